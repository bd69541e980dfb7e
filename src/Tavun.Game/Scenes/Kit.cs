/*
 * Creates scene objects and attaches ready-configured components to them. Obj comes first, since
 * the other helpers take an existing object, add one component to it and return that component for
 * further settings. They do not look for a component already there, so a second call on the same
 * object asks for another one.
 */
using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.Scenes;

/// <summary>Small helpers that make world objects read like the scene they build; UI is laid out with <see cref="Tavun.Engine.UI.Ui"/>.</summary>
internal static class Kit
{
    /// <summary>
    /// The position is local: under a parent, x, y and z are offsets from that parent, not world
    /// coordinates.
    /// </summary>
    public static GameObject Obj(string name, string tag = "Untagged", GameObject? parent = null, float x = 0, float y = 0, float z = 0)
    {
        var o = new GameObject(name, tag, parent);
        o.Transform.LocalPosition = new Vector3(x, y, z);
        return o;
    }

    public static SpriteRenderer Sprite(GameObject o, Sprite? sprite, int order, Color? color = null)
    {
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingOrder = order;
        // A null colour falls back to white, a tint that leaves the sprite's own colours
        // unchanged.
        r.Color = color ?? Color.White;
        return r;
    }

    /// <summary>A looping animation on the object's renderer.</summary>
    public static Animator Loop(GameObject o, IReadOnlyList<Sprite> frames, float fps)
    {
        var a = o.AddComponent<Animator>();
        a.Controller = ClipController.Single(new Clip("loop", frames, fps));
        return a;
    }

    public static Animator Anim(GameObject o, AnimatorController controller)
    {
        var a = o.AddComponent<Animator>();
        a.Controller = controller;
        return a;
    }

    /// <summary>
    /// Colliders are triggers unless told otherwise, so they report overlaps without blocking; pass
    /// false for a solid one.
    /// </summary>
    public static BoxCollider2D Box(GameObject o, float w, float h, float ox = 0, float oy = 0, bool trigger = true)
    {
        var c = o.AddComponent<BoxCollider2D>();
        c.Size = new Vector2(w, h);
        c.Offset = new Vector2(ox, oy);
        c.IsTrigger = trigger;
        return c;
    }

    public static CircleCollider2D Circle(GameObject o, float r, bool trigger = true)
    {
        var c = o.AddComponent<CircleCollider2D>();
        c.Radius = r;
        c.IsTrigger = trigger;
        return c;
    }

    /// <summary>
    /// A kinematic body is moved by code rather than by forces, and its gravity scale is zeroed as
    /// well.
    /// </summary>
    public static Rigidbody2D Kinematic(GameObject o)
    {
        var b = o.AddComponent<Rigidbody2D>();
        b.BodyType = BodyType.Kinematic;
        b.GravityScale = 0;
        return b;
    }

    public static AudioSource Audio(GameObject o, AudioClip? clip = null, bool loop = false, float volume = 1f)
    {
        var a = o.AddComponent<AudioSource>();
        a.Clip = clip;
        a.Loop = loop;
        a.Volume = volume;
        return a;
    }
}
