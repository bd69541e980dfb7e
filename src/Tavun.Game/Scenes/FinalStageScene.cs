using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Art;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.State;
using Tavun.Game.Tutorial;
using Tavun.Game.World;

namespace Tavun.Game.Scenes;

/// <summary>
/// Builds the final stage: a column of clouds falling through a dusk under the corruption's eclipsed moon, two spinning
/// thorns on the way, and at the foot the rock of the five dens, a sleeping lion before each under the corruption's
/// cloud; the view follows the hero down to them.
/// </summary>
internal static class FinalStageScene
{
    public const string Name = StageTable.FinalStage;

    /// <summary>The clouds, birds and pickups are the Rift Valley's, where the story says it all began; the sky is the stage's own.</summary>
    public const int Look = 12;

    private const int SkyOrder = -120;
    private const int WispOrder = -110;
    private const int RockOrder = -90;

    // Low enough under the last cloud that the upper dens stand clear of it.
    private const float GroundY = -17.6f;

    // Every placement of the stage: clouds (x, y, corrupted), thorns, and the five lions along the ground.
    private static readonly (float X, float Y, bool Corrupt)[] Clouds =
    [
        (-1.2f, -0.8f, true), (1.1f, -2.6f, false), (-1.0f, -4.6f, false), (1.2f, -6.5f, true), (-1.1f, -8.6f, false),
        (0.9f, -10.5f, true), (-0.8f, -12.4f, false), (1.0f, -14.2f, false),
    ];

    private static readonly Vector2[] Thorns = [new(0.1f, -3.7f), new(-0.1f, -9.6f)];

    public static void Build()
    {
        var look = LocationArt.For(Look);
        LocationArt.Keep(Look, Runtime.Current);
        var rt = Runtime.Current;
        var half = TutorialCameraScript.HalfHeight(480, 100, rt.ScreenWidth, rt.ScreenHeight);
        var scene = rt.SceneManager.Active!;

        SoundObjects.Build();
        var cam = StageWorld.Camera(half, top: 0, bottom: GroundY + half - 1.6f);
        Sky(cam, half);
        StageWorld.Boundaries(cam, half, lowerTag: "Boundary");
        var ledge = StageWorld.Ledge(look, 0, 1.3f);
        ledge.GetComponent<SpriteRenderer>()!.Sprite = WorldArt.Get("cloud.2");
        var top = ledge.GetComponent<Tavun.Engine.Physics.BoxCollider2D>()!;
        top.Size = top.Size with { X = WorldArt.CloudHalfWidth("cloud.2") * 1.7f };
        foreach (var (x, y, corrupt) in Clouds)
        {
            var template = corrupt ? Prefabs.CorruptCloud("Platform1") : Prefabs.PlainCloud("Cloud1", "cloud." + (((int)(x * 10) & 1) + 1));
            scene.Instantiate(template, new Vector3(x, y, 0));
            StageWorld.Bird(x - 0.35f, y + 0.5f);
            StageWorld.Bird(x + 0.35f, y + 0.5f);
        }

        foreach (var t in Thorns)
        {
            var thorn = Kit.Obj("Thorn", "Deadly", null, t.X, t.Y);
            Kit.Sprite(thorn, CharacterArt.Get("thorn"), Prefabs.HazardOrder);
            Kit.Circle(thorn, 0.22f);
            thorn.AddComponent<SpinDeadlyScript>().spinSpeed = 120;
        }

        var ground = StageWorld.Ground(look, GroundY, "Clouds");
        DenRock(ground);
        var lions = Dens(ground, out var corruption);

        var hero = StageHero.Build(ledge, flameChild: 1);
        var p = hero.AddComponent<FinalStagePScript>();
        p.wallDepth = look.WallDepth;
        Wire(hero, p);
        (p.door, p.door2, p.door3, p.door4, p.door5) = (lions[0], lions[1], lions[2], lions[3], lions[4]);
        p.corruption = corruption;
        p.spiritRing = SpiritRingPrefab.Spawner();
        cam.GetComponent<StageFollow>()!.target = hero.Transform;
        FinalStageHud.Build(p, lions[2].GameObject.Parent);
    }

    /// <summary>
    /// The sky rides with the view: the dusk painting, and wisps of the shadow drifting across the fall, each on its own
    /// slow sine.
    /// </summary>
    private static void Sky(GameObject cam, float half)
    {
        var sky = Kit.Obj("Sky", "Untagged", cam, 0, 0, 20);
        var k = MathF.Max(2f * half / FinalStagePainter.SkyHeight, 4.8f / FinalStagePainter.Width) * 1.06f;
        sky.Transform.LocalScale = new Vector3(k, k, 1);
        Kit.Sprite(sky, FinalStagePainter.Sky, SkyOrder);
        var sway = sky.AddComponent<Parallax>();
        sway.parallaxScale = new Vector2(0.15f, 0f);
        sway.accelerometerScale = 0.4f;

        var wisps = Kit.Obj("Wisps");
        for (var i = 0; i < 5; i++)
        {
            var w = Kit.Obj("Wisp", "Untagged", wisps, 0, -1.5f - (i * 3.4f), 8);
            w.Transform.LocalScale = new Vector3(1.1f + (0.2f * (i % 3)), 0.6f, 1);
            Kit.Sprite(w, CharacterArt.Get("darkness"), WispOrder, new Color(1, 1, 1, 0.3f));
            Kit.Anim(w, Anims.Darkness());
            var drift = w.AddComponent<SinePhase>();
            drift.amplitude = 1.4f + (0.3f * (i % 2));
            drift.frequency = 0.25f + (0.05f * (i % 4));
            drift.phase = i * 1.3f;
        }
    }

    /// <summary>The rock of the five dens over the ground, its walking lip level with the ground's top.</summary>
    private static void DenRock(GameObject ground)
    {
        ground.GetComponent<SpriteRenderer>()!.Enabled = false;
        ground.GetChild(0).SetActive(false);
        var top = ground.Transform.Position.Y + 0.4f;
        var rockTop = top + (FinalStagePainter.FloorTop * DenFit);
        var rock = Kit.Obj("DenRock", "Untagged", null, 0, rockTop - (FinalStagePainter.DenHeight * DenFit / 2f), 4);
        rock.Transform.LocalScale = new Vector3(DenFit, DenFit, 1);
        Kit.Sprite(rock, FinalStagePainter.DenRock, RockOrder);
    }

    // The den rock is painted to the view's width.
    private const float DenFit = 4.8f / FinalStagePainter.Width;

    /// <summary>
    /// The five sleeping lions, one at each den's mouth and each a den door (the two on the upper shelf are out of
    /// reach, so only the three on the floor take the hero), and the dark cloud that hangs over them.
    /// </summary>
    private static Animator[] Dens(GameObject ground, out Animator corruption)
    {
        var top = ground.Transform.Position.Y + 0.4f;
        var dens = Kit.Obj("SleepingLions", "Untagged", null, 0, top);
        var lions = new Animator[5];
        for (var i = 0; i < 5; i++)
        {
            var (x, y, size) = FinalStagePainter.Dens[i];
            var upper = i is 1 or 3;
            var lion = Kit.Obj("DenDoor" + (i + 1), upper ? "Untagged" : "Door", dens, (x - (FinalStagePainter.Width / 2f)) * DenFit, (FinalStagePainter.FloorTop - y) * DenFit);
            lion.Transform.LocalScale = new Vector3(size, size, 1);

            // The outer lions face the middle.
            Kit.Sprite(lion, CharacterArt.Get("den.lion.sleep"), upper ? 5 : 6).FlipX = i >= 3;
            lions[i] = Kit.Anim(lion, Anims.DenLion());
            if (!upper)
            {
                Kit.Box(lion, 1.2f, 1.2f, 0, 0.6f);
            }

            var zzz = Kit.Obj("Sleep", "Untagged", lion, 0.4f, 1.0f);
            Kit.Sprite(zzz, CharacterArt.Get("fx.sparkle"), 7, new Color(1, 1, 1, 0.6f));
            Kit.Loop(zzz, CharacterArt.Anim("fx.sparkle"), 3);
            var aura = Kit.Obj("Aura", "Untagged", lion, 0, 0.7f, 0.01f);
            Kit.Sprite(aura, CharacterArt.Get("den.aura"), 5);
            Kit.Loop(aura, CharacterArt.Anim("den.aura"), 6);
            aura.SetActive(false);
        }

        var dark = Kit.Obj("Corruption", "Untagged", dens, 0, 3.1f, 0.5f);
        dark.Transform.LocalScale = new Vector3(1.25f, 0.9f, 1);
        Kit.Sprite(dark, CharacterArt.Get("darkness"), 12, new Color(1, 1, 1, 0.92f));
        corruption = Kit.Anim(dark, Anims.Darkness());
        var drift = dark.AddComponent<SinePhase>();
        drift.amplitude = 0.25f;
        drift.frequency = 0.3f;
        return lions;
    }

    private static void Wire(GameObject hero, FinalStagePScript p)
    {
        for (var i = 0; i < hero.ChildCount; i++)
        {
            if (hero.GetChild(i).Name == "Effects")
            {
                p.effects = hero.GetChild(i).GetComponent<Animator>();
            }
        }

        p.animScale = 1f;
        var code = GamePreferences.GetTavunGender();
        if (code is >= 0 and < 32)
        {
            p.costumeControllers[code] = Anims.Lion(code);
        }

        p.lifeSound = GameSounds.Life;
        p.coinSound = GameSounds.Coin1;
        p.coinSound2 = GameSounds.Coin2;
        p.VibrationSound = GameSounds.Vibration;
        p.deathSound = GameSounds.Death;
        p.dashSound = GameSounds.Dash1;
        p.dashSound2 = GameSounds.Dash2;
        p.roarSound = GameSounds.Roar;
    }
}
