using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;

namespace Tavun.Game.Scenes;

/// <summary>Small helpers that make scene objects read like the scene they build.</summary>
internal static class Kit
{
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

    // UI ---------------------------------------------------------------------------------------------------------

    public static GameObject Canvas(string name, int order, string tag = "Untagged")
    {
        var o = new GameObject(name, tag);
        var c = o.AddComponent<Canvas>();
        c.SortOrder = order;
        var el = o.AddComponent<UiElement>();
        el.Stretch = true;
        return o;
    }

    public static UiElement Ui(GameObject o, float ax, float ay, float x, float y, float w, float h, float px = 0.5f, float py = 0.5f)
    {
        var el = o.GetComponent<UiElement>() ?? o.AddComponent<UiElement>();
        el.Anchor = new Vector2(ax, ay);
        el.Position = new Vector2(x, y);
        el.Size = new Vector2(w, h);
        el.Pivot = new Vector2(px, py);
        return el;
    }

    public static GameObject UiObj(string name, GameObject parent, float ax, float ay, float x, float y, float w, float h, string tag = "Untagged")
    {
        var o = new GameObject(name, tag, parent);
        Ui(o, ax, ay, x, y, w, h);
        return o;
    }

    /// <summary>A full-size child that stretches over its parent.</summary>
    public static GameObject Fill(string name, GameObject parent, Color color, float margin = 0)
    {
        var o = new GameObject(name, "Untagged", parent);
        var el = o.AddComponent<UiElement>();
        el.Stretch = true;
        el.Margin = margin;
        Image(o, null, color);
        return o;
    }

    public static Image Image(GameObject o, Sprite? sprite, Color? color = null, bool raycast = false)
    {
        var i = o.AddComponent<Image>();
        i.Sprite = sprite;
        i.Color = color ?? Color.White;
        var el = o.GetComponent<UiElement>();
        if (el is not null)
        {
            el.RaycastTarget = raycast;
        }

        return i;
    }

    public static Label Text(GameObject o, string text, float size, Color? color = null, TextAlign align = TextAlign.Center, float outline = 2.5f)
    {
        var l = o.AddComponent<Label>();
        l.Text = text;
        l.FontSize = size;
        l.Color = color ?? Color.White;
        l.Align = align;
        l.Outline = outline;
        return l;
    }

    public static Label TextObj(string name, GameObject parent, string text, float ax, float ay, float x, float y, float w, float h, float size, Color? color = null, TextAlign align = TextAlign.Center, string tag = "Untagged")
    {
        var o = UiObj(name, parent, ax, ay, x, y, w, h, tag);
        return Text(o, text, size, color, align);
    }

    public static Button Button(string name, GameObject parent, float ax, float ay, float x, float y, float w, float h, Sprite? background, Action onClick, string? label = null, Sprite? icon = null, float fontSize = 30)
    {
        var o = UiObj(name, parent, ax, ay, x, y, w, h);
        Image(o, background, Color.White, raycast: true);
        var b = o.AddComponent<Button>();
        b.Clicked += onClick;
        if (icon is not null)
        {
            var io = UiObj(name + " Icon", o, label is null ? 0.5f : 0.18f, 0.5f, 0, 0, Math.Min(w, h) * 0.62f, Math.Min(w, h) * 0.62f);
            Image(io, icon).PreserveAspect = true;
        }

        if (label is not null)
        {
            var lo = UiObj(name + " Label", o, icon is null ? 0.5f : 0.58f, 0.5f, 0, -2, icon is null ? w - 16 : w * 0.7f, h);
            Text(lo, label, fontSize, Color.White, TextAlign.Center, 3f);
        }

        return b;
    }
}
