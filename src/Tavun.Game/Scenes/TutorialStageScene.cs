/*
 * Puts a tutorial stage together from its layout record, in an order the later parts rely on.
 * Build makes the camera and scenery, then the clouds, birds and slow zones, then the ground, den
 * and hero, and wires what it made into the player script. Arrow, SpecialCloud and Pointers make
 * the pieces that only some stages have; where a stage lacks them, the player's fields stay null
 * or empty. The HUD comes last, since it reads the camera, the den and the pointers.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Game.Art;
using Tavun.Game.Sound;
using Tavun.Game.Tutorial;
using Tavun.Game.World;

namespace Tavun.Game.Scenes;

/// <summary>
/// Builds a tutorial stage: a short column of clouds under the lion's-den sky of the first location, laid out by
/// <see cref="TutorialLayout"/>, with a view that follows the hero down to the ground, the den (in the second and
/// third stages), the hero and the HUD with the stage's guide panels.
/// </summary>
internal static class TutorialStageScene
{
    public static readonly string[] Names = [TutorialPlayerScript.Stage1, TutorialPlayerScript.Stage2, TutorialPlayerScript.Stage3];

    /// <summary>The tutorials are played under the first location's sky.</summary>
    public const int Look = 1;

    /// <summary>
    /// Height of the start ledge; the side walls also begin from it, 4 units higher.
    /// </summary>
    private const float StartY = 1.3f;

    public static void Build(Scene scene, string name)
    {
        var look = LocationArt.For(Look);
        LocationArt.Keep(Look, Runtime.Current);
        // The layout is chosen by comparing the name with literal strings, so a changed stage
        // constant has to be changed there too.
        var layout = TutorialLayout.For(name);
        var rt = Runtime.Current;
        var half = TutorialCameraScript.HalfHeight(480, 100, rt.ScreenWidth, rt.ScreenHeight);

        SoundObjects.Build();
        // The view's centre stops where its lower edge is 1.3 below the ground. With a half of 4.8
        // and the ground at -11.5, the centre stops at -8.0 and the edge at -12.8.
        var cam = StageWorld.Camera(half, top: 0, bottom: layout.GroundY + half - 1.3f);
        StageWorld.Backdrop(cam, look, half);
        StageWorld.Boundaries(cam, half);
        StageWorld.Sides(look, StartY + 4, layout.GroundY - 4);
        var ledge = StageWorld.Ledge(look, 0, StartY);
        var special = new List<GameObject?>();
        foreach (var (x, y, kind) in layout.Clouds)
        {
            // A plain cloud's picture follows from its x: ten times x, cut to a whole number, is
            // tested for being odd. So -1.2 gives -12 and the first picture, 1.1 gives 11 and the
            // second, the same on each build.
            var cloud = kind switch
            {
                TutorialCloud.Corrupt => Prefabs.CorruptCloud("Platform1"),
                TutorialCloud.Special => SpecialCloud(),
                _ => Prefabs.PlainCloud("Cloud" + ((special.Count % 3) + 1), "cloud." + (((int)(x * 10) & 1) + 1)),
            };
            var placed = scene.Instantiate(cloud, new Vector3(x, y, 0));
            if (kind == TutorialCloud.Special)
            {
                special.Add(placed);
            }
        }

        // Indexed by the layout's arrow numbers 1 to 4, hence five places; 0 means a bird without
        // an arrow. A number above 4 would run past the array.
        var arrows = new GameObject?[5];
        foreach (var (x, y, arrow) in layout.Birds)
        {
            StageWorld.Bird(x, y);
            if (arrow > 0)
            {
                arrows[arrow] = Arrow(x, y + 0.65f);
            }
        }

        foreach (var zone in layout.SlowZones)
        {
            // The zone has a box and a tag but no script of its own, so the tag is what identifies
            // it.
            var z = Kit.Obj("Stoptime", "Stoptime", null, zone.X, zone.Y);
            Kit.Box(z, 4.8f, 0.5f);
        }

        var ground = StageWorld.Ground(look, layout.GroundY, "GroundT");
        var den = layout.Den ? StageWorld.Den(ground, layout.DenX, out var door) : null;
        var hero = StageHero.Build(ledge, flameChild: 4);
        var p = hero.AddComponent<TutorialPlayerScript>();
        StageHero.Wire(hero, p);
        p.tutorialPlatforms = [.. special];
        p.wallDepth = look.WallDepth;
        (p.arrow1, p.arrow2, p.arrow3, p.arrow4) = (arrows[1], arrows[2], arrows[3], arrows[4]);
        if (den is not null)
        {
            p.door = den.GetChild(0).GetComponent<Animator>();
        }

        // Has to run before the HUD is built, which pins its tap hints to these pointers.
        Pointers(p, layout);
        cam.GetComponent<StageFollow>()!.target = hero.Transform;
        TutorialHud.Build(name, p, den, half);
    }

    /// <summary>A cloud that gives a charge on landing: the cleansed cloud, glowing.</summary>
    private static GameObject SpecialCloud()
    {
        var o = GameObject.CreatePrefab("AngazaCloud", "Clouds");
        Kit.Sprite(o, WorldArt.Get("cloud.cleansed"), Prefabs.CloudOrder);
        Kit.Loop(o, WorldArt.Anim("cloud.cleansed"), 8);
        var glow = Kit.Obj("Glow", "Untagged", o, 0, 0.2f);
        glow.Transform.LocalScale = new Vector3(1.6f, 1.0f, 1);
        Kit.Sprite(glow, CharacterArt.Get("fx.sparkle"), Prefabs.CloudOrder + 1, new Color(0.6f, 0.9f, 1f, 0.7f)).Material = Material.Additive;
        Kit.Loop(glow, CharacterArt.Anim("fx.sparkle"), 6);
        // The collider is given 1.7 half-widths, which is 85 percent of the picture's full width.
        Prefabs.CloudCollider(o, WorldArt.CloudHalfWidth("cloud.cleansed") * 1.7f);
        o.AddComponent<TumbleTimerScript>();
        return o;
    }

    /// <summary>An arrow over a bird of the second stage, bobbing, that goes once the bird is taken.</summary>
    private static GameObject Arrow(float x, float y)
    {
        var arrow = Kit.Obj("BirdArrow", "Untagged", null, x, y, -0.5f);
        // The picture points left; the quarter turn aims it down at the bird.
        arrow.Transform.LocalRotation = 90;
        Kit.Sprite(arrow, StageWorld.FromUi("icon.arrow.left", 300), Prefabs.PickupOrder + 2);
        // Rises 0.18 and sinks back without end, 0.45 seconds each way.
        Runtime.Current.Tweens.Move(arrow.Transform, new Vector3(x, y + 0.18f, -0.5f), 0.45f).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
        return arrow;
    }

    /// <summary>The four pointers of the third stage: a pulsing target that a tap teleports to.</summary>
    private static void Pointers(TutorialPlayerScript p, TutorialLayout layout)
    {
        var clicks = new GameObject?[4];
        // Stops at the layout's last pointer or at four, whichever comes first; places not filled
        // stay null.
        for (var i = 0; i < layout.Pointers.Length && i < 4; i++)
        {
            var at = layout.Pointers[i];
            var o = Kit.Obj("Pointer" + (i + 1), "Untagged", null, at.X, at.Y, -0.5f);
            o.Layer = TutorialPlayerScript.PointersLayer;
            Kit.Box(o, 0.95f, 0.95f);
            var ring = Kit.Obj("Ring", "Untagged", o);
            Kit.Sprite(ring, CharacterArt.Get("fx.land"), Prefabs.PickupOrder + 3, new Color(0.55f, 0.9f, 1f, 0.95f)).Material = Material.Additive;
            Kit.Loop(ring, CharacterArt.Anim("fx.land"), 8);
            var hand = Kit.Obj("Hand", "Untagged", o, 0.1f, -0.15f);
            Kit.Sprite(hand, StageWorld.FromUi("ready.hand", 260), Prefabs.PickupOrder + 4);
            Runtime.Current.Tweens.Scale(hand.Transform, new Vector3(0.85f, 0.85f, 1), 0.4f).SetLoops(-1, yoyo: true);
            // Pointers start inactive and can't be seen until a script turns them on.
            o.SetActive(false);
            clicks[i] = o;
        }

        (p.click1, p.click2, p.click3, p.click4) = (clicks[0], clicks[1], clicks[2], clicks[3]);
        p.touchedNull = Kit.Obj("NothingTouched");
    }
}
