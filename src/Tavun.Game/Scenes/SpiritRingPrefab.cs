using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Art;
using Tavun.Game.Sound;
using Tavun.Game.World;

namespace Tavun.Game.Scenes;

/// <summary>
/// Templates of the spirit ring sequences, for the scenes that show the ancestors: made outside any scene, placed with
/// <see cref="Scene.Instantiate"/>. The ring's root is its centre; the five spirits start round it, Shujja on top and
/// the rest clockwise, and only Shujja is active until the sequence calls the others.
/// </summary>
internal static class SpiritRingPrefab
{
    public const float Radius = 1.7f;
    public const float SpiritScale = 0.7f;
    public const int Order = 30;

    public static readonly string[] Names = ["Shujja", "Shaka", "Ajja", "Riziki", "Mila"];

    /// <summary>The costumes of the two young lions of the dance.</summary>
    public const int DanceMale = 10;

    public const int DanceFemale = 11;

    /// <summary>Spirits appear, speed up, take trails, slow to a halt, flash and fade.</summary>
    public static GameObject Spawner()
    {
        var root = GameObject.CreatePrefab("SpiritRing");
        var spirits = Spirits(root, 180, flame: false, fx: true);
        var s = root.AddComponent<SpiritSpawner>();
        (s.Shujja, s.Shaka, s.Ajja, s.Riziki, s.Mila) = (spirits[0], spirits[1], spirits[2], spirits[3], spirits[4]);
        (s.Shujjafx, s.Shakafx, s.Ajjafx, s.Rizikifx, s.Milafx) = (Fx(spirits[0]), Fx(spirits[1]), Fx(spirits[2]), Fx(spirits[3]), Fx(spirits[4]));
        s.TrailMaterial = Material.Glowing;
        return root;
    }

    /// <summary>The ring of the dance: it speeds up and comes to rest with the spirits a little apart.</summary>
    public static GameObject Panther()
    {
        var root = GameObject.CreatePrefab("PantherRing");
        var spirits = Spirits(root, 100, flame: false, fx: true);
        var s = root.AddComponent<BpantherScript>();
        (s.Shujja, s.Shaka, s.Ajja, s.Riziki, s.Mila) = (spirits[0], spirits[1], spirits[2], spirits[3], spirits[4]);
        return root;
    }

    /// <summary>The burning ring: spinning fast from the start, slowing once all five are there, each swelling once.</summary>
    public static GameObject Flame()
    {
        var root = GameObject.CreatePrefab("FlameRing");
        var spirits = Spirits(root, 450, flame: true, fx: false);
        var s = root.AddComponent<FlameSpin>();
        (s.Shujja, s.Shaka, s.Ajja, s.Riziki, s.Mila) = (spirits[0], spirits[1], spirits[2], spirits[3], spirits[4]);
        return root;
    }

    /// <summary>
    /// The two young lions between the sleeping lion and the ring of the dance: they dance, the ring rises above them,
    /// the spirits flare and the lion roars awake, then sits.
    /// </summary>
    public static GameObject Dance(int maleCostume = DanceMale, int femaleCostume = DanceFemale)
    {
        var root = GameObject.CreatePrefab("SpiritDance");
        var male = Kit.Obj("MaleTavun", "Untagged", root, -0.75f, -1.65f);
        Kit.Sprite(male, LionArt.Frames(maleCostume, LionPose.Idle)[0], Order - 5);
        var maleAnim = Grounded(Kit.Anim(male, Anims.Lion(maleCostume)));
        var female = Kit.Obj("FemaleTavun", "Untagged", root, 0.75f, -1.65f);
        Kit.Sprite(female, LionArt.Frames(femaleCostume, LionPose.Idle)[0], Order - 5).FlipX = true;
        var femaleAnim = Grounded(Kit.Anim(female, Anims.Lion(femaleCostume)));
        var lion = Kit.Obj("Lion", "Untagged", root, 0, -1.5f);
        lion.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1);
        Kit.Sprite(lion, CharacterArt.Get("den.lion.sleep"), Order - 6);
        var lionAnim = Kit.Anim(lion, Anims.DenLion());
        var voice = lion.AddComponent<LionRoarSound>();
        voice.lion = lionAnim;
        voice.roar = GameSounds.Roar;

        var ring = Panther();
        var spirits = Kit.Obj("Spirits", "Untagged", root, 0, 0.9f);
        ring.Transform.SetParent(spirits.Transform, keepWorldPosition: false);
        var c = root.AddComponent<Bpanthercontroller>();
        c.MaleTavun = maleAnim;
        c.FemaleTavun = femaleAnim;
        c.Lion = lionAnim;
        c.Spirits = spirits;
        var fx = new GameObject?[5];
        for (var i = 0; i < 5; i++)
        {
            fx[i] = ring.GetChild(i).Transform.ChildCount > 1 ? ring.GetChild(i).GetChild(1) : null;
        }

        (c.FxShujja, c.FxShakka, c.FxAjaa, c.FxRiziki, c.FxMila) = (fx[0], fx[1], fx[2], fx[3], fx[4]);
        spirits.SetActive(false);
        return root;
    }

    private static Animator Grounded(Animator a)
    {
        a.SetBool("Tumbled", true);
        a.SetBool("Grounded", true);
        return a;
    }

    private static GameObject[] Spirits(GameObject root, int speed, bool flame, bool fx)
    {
        var spirits = new GameObject[5];
        for (var i = 0; i < 5; i++)
        {
            // Clockwise from the top: the ring turns the other way, so a spirit called in later never lands on one
            // that has moved on to its place.
            var angle = (MathF.PI / 2) - (i * MathF.Tau / 5);
            var o = Kit.Obj(Names[i], "Untagged", root, MathF.Cos(angle) * Radius, MathF.Sin(angle) * Radius);
            o.Transform.LocalScale = new Vector3(SpiritScale, SpiritScale, 1);
            var body = SpiritArt.Body(Names[i]);
            var renderer = Kit.Sprite(o, body[0], Order, Color.White);
            Kit.Loop(o, body, 10);
            var orbit = o.AddComponent<RotateAround>();
            orbit.target = root.Transform;
            orbit.speed = speed;

            // Child 0: the tail, child 1: the flash (or the flames of the burning ring).
            var tail = Kit.Obj("Trail", "Untagged", o);
            var tailRenderer = Kit.Sprite(tail, SpiritArt.Anim("spirit." + Names[i].ToLowerInvariant() + ".trail")[0], Order - 1);
            tailRenderer.Enabled = false;
            tailRenderer.Material = Material.Additive;
            var trail = o.AddComponent<SpiritTrail>();
            trail.body = renderer;
            trail.trail = tailRenderer;
            trail.trailMaterial = Material.Glowing;
            if (flame)
            {
                var aura = Kit.Obj("Flame", "Untagged", o, 0, 0.05f);
                aura.Transform.LocalScale = new Vector3(1.7f, 1.5f, 1);
                var frames = SpiritArt.Anim("spirit." + Names[i].ToLowerInvariant() + ".flame");
                Kit.Sprite(aura, frames[0], Order - 2).Material = Material.Additive;
                Kit.Loop(aura, frames, 12);
            }

            if (fx)
            {
                var flash = Kit.Obj(Names[i] + "fx", "Untagged", o);
                flash.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
                var frames = SpiritArt.Anim("spirit." + Names[i].ToLowerInvariant() + ".flash");
                Kit.Sprite(flash, frames[0], Order + 1).Material = Material.Additive;
                var a = flash.AddComponent<Animator>();
                a.Controller = ClipController.Single(new Clip("flash", frames, 14, loop: false));
                flash.SetActive(false);
            }

            if (i > 0)
            {
                var place = o.AddComponent<RingSlot>();
                place.lead = spirits[0].Transform;
                place.centre = root.Transform;
                place.slot = i;
            }

            o.SetActive(i == 0);
            spirits[i] = o;
        }

        return spirits;
    }

    private static GameObject? Fx(GameObject spirit) => spirit.Transform.ChildCount > 1 ? spirit.GetChild(1) : null;
}
