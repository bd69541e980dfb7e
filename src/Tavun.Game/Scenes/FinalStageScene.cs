using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Game.Art;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.State;
using Tavun.Game.Tutorial;
using Tavun.Game.World;

namespace Tavun.Game.Scenes;

/// <summary>
/// "17_FinalStage": a fall through the dusk over a hand-laid column of clouds, birds and thorns to the rock of the five
/// dens, where the sleeping lions lie under the corruption. The view sinks with the hero; the HUD and panels are
/// <see cref="FinalStageHud"/>.
/// </summary>
internal static class FinalStageScene
{
    public const string Name = StageTable.FinalStage;

    /// <summary>The walking floor before the dens, in world units.</summary>
    public const float FloorY = -28f;

    private const int SkyOrder = -120;
    private const int WispOrder = -110;
    private const int DenOrder = -90;
    private const int LionOrder = 6;
    private const int CorruptionOrder = 12;

    /// <summary>The column, top to bottom: x, y and whether the cloud is a charged one that gives a further charge.</summary>
    public static readonly (float X, float Y, bool Charged)[] Clouds =
    [
        (-1.3f, -1.9f, false),
        (0.9f, -3.8f, true),
        (-0.8f, -5.8f, false),
        (1.4f, -7.7f, false),
        (-0.2f, -9.6f, true),
        (-1.5f, -11.5f, false),
        (0.6f, -13.4f, false),
        (1.6f, -15.3f, true),
        (0.1f, -17.2f, false),
        (-1.4f, -19.1f, false),
        (0.4f, -21.0f, true),
        (1.5f, -22.9f, false),
        (-0.3f, -24.8f, false),
    ];

    // Thorns beside the fall, where an overshoot or a wild teleport meets them; the path from cloud to cloud is clear.
    private static readonly (float X, float Y)[] Thorns = [(2.0f, -2.9f), (-2.0f, -6.9f), (2.0f, -10.6f), (-1.9f, -14.4f), (-2.0f, -16.3f), (2.0f, -19.9f), (-2.0f, -23.9f)];

    private static readonly (float X, float Y, int Count, string Shape)[] Birds =
    [
        (0.9f, -3.0f, 3, "arc"), (-0.8f, -5.0f, 4, "row"), (1.4f, -6.9f, 3, "v"), (-0.2f, -8.8f, 5, "arc"), (-1.5f, -10.7f, 3, "row"),
        (0.6f, -12.6f, 4, "v"), (1.6f, -14.5f, 3, "arc"), (0.1f, -16.4f, 5, "row"), (-1.4f, -18.3f, 3, "arc"), (0.4f, -20.2f, 4, "v"),
        (1.5f, -22.1f, 3, "row"), (-0.3f, -24.0f, 4, "arc"),
    ];

    private static readonly (float X, float Y)[] Lives = [(-1.5f, -10.0f), (0.1f, -16.0f)];

    public static void Build(Scene scene)
    {
        var rt = Runtime.Current;
        var half = LocationScene.ViewHalfHeight(rt.ScreenWidth, rt.ScreenHeight);
        SoundObjects.Build();

        var start = Cloud("StartPlatform", 0, 0, "cloud.2");
        var hero = BuildHero(start);
        var p = hero.GetComponent<FinalStagePScript>()!;
        BuildSky(BuildView(hero, half), half);
        BuildColumn(scene, p);
        BuildDens(scene, p);
        var manager = FinalStageHud.Build(p);
        manager.sleepingLion = p.door?.GameObject;
    }

    private static GameObject BuildHero(GameObject start)
    {
        var hero = StageHero.Build(start, flameChild: 1);
        var p = hero.AddComponent<FinalStagePScript>();
        p.effects = hero.GetChild(0).GetComponent<Animator>();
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
        return hero;
    }

    /// <summary>
    /// The view rig: the camera (tagged "MainCamera", with the level camera's fitting but no scroll of its own), the
    /// shadow that hangs from the top of the view, and the floor far below the world that catches a lost hero.
    /// </summary>
    private static GameObject BuildView(GameObject hero, float half)
    {
        var rig = Kit.Obj("ViewRig", "CameraMover");
        // The hero is kept a little above the middle, so what lies below him is in sight.
        var follow = rig.AddComponent<StageFollow>();
        follow.target = hero.Transform;
        follow.lead = -0.8f;
        follow.catchUp = 3.5f;
        follow.top = -0.4f;
        follow.bottom = FloorY - 1.0f + half;
        rig.Transform.Position = new Vector3(0, follow.top, 0);

        var camObj = Kit.Obj("Main Camera", "MainCamera", rig, 0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = half;
        cam.Background = Color.Hex(0x0A0720);
        camObj.AddComponent<CameraShaker>();
        var fit = camObj.AddComponent<CameraScript>();
        fit.minSpeed = 0;
        fit.maxSpeed = 0;
        fit.speed = 0;

        // The shadow over the sky: its first child is the cloud that dies when the lions roar.
        var up = Kit.Obj("BoundaryUp", "BoundaryUp", rig, 0, half - 0.55f, -1);
        var shadow = Kit.Obj("Shadow", "Untagged", up, 0, 0);
        shadow.Transform.LocalScale = new Vector3(2.2f, 1.1f, 1);
        Kit.Sprite(shadow, CharacterArt.Get("darkness"), CorruptionOrder, new Color(1, 1, 1, 0.85f));
        Kit.Anim(shadow, Anims.Darkness());

        var floor = Kit.Obj("Boundary", "Boundary", null, 0, FloorY - 12f);
        Kit.Box(floor, 1000, 4);
        return rig;
    }

    private static void BuildSky(GameObject rig, float half)
    {
        var cam = rig.Transform.GetChild(0).GameObject;
        var sky = Kit.Obj("Sky", "Untagged", cam, 0, 0, 20);
        var k = MathF.Max(2f * half / FinalStagePainter.SkyHeight, 4.8f / FinalStagePainter.Width);
        sky.Transform.LocalScale = new Vector3(k * 1.06f, k * 1.06f, 1);
        Kit.Sprite(sky, FinalStagePainter.Sky, SkyOrder);
        var sway = sky.AddComponent<Parallax>();
        sway.parallaxScale = new Vector2(0.15f, 0f);
        sway.accelerometerScale = 0.4f;

        // Wisps of the shadow drifting across the fall, each on its own slow sine.
        var wisps = Kit.Obj("Wisps");
        for (var i = 0; i < 7; i++)
        {
            var w = Kit.Obj("Wisp", "Untagged", wisps, 0, -2.5f - (i * 3.7f), 8);
            w.Transform.LocalScale = new Vector3(1.1f + (0.2f * (i % 3)), 0.6f, 1);
            Kit.Sprite(w, CharacterArt.Get("darkness"), WispOrder, new Color(1, 1, 1, 0.35f));
            Kit.Anim(w, Anims.Darkness());
            var drift = w.AddComponent<SinePhase>();
            drift.amplitude = 1.4f + (0.3f * (i % 2));
            drift.frequency = 0.25f + (0.05f * (i % 4));
            drift.phase = i * 1.3f;
        }
    }

    private static void BuildColumn(Scene scene, FinalStagePScript p)
    {
        var charged = new List<GameObject?>();
        var art = 1;
        foreach (var (x, y, isCharged) in Clouds)
        {
            var c = isCharged ? ChargedCloud(x, y) : Cloud("Cloud", x, y, "cloud." + ((art++ % 3) + 1));
            if (isCharged)
            {
                charged.Add(c);
            }
        }

        p.tutorialPlatforms = [.. charged];
        var birdTemplates = new Dictionary<(int, string), GameObject>();
        foreach (var (x, y, count, shape) in Birds)
        {
            if (!birdTemplates.TryGetValue((count, shape), out var template))
            {
                template = Prefabs.BirdSet("CoinSet", count, shape);
                birdTemplates[(count, shape)] = template;
            }

            scene.Instantiate(template, new Vector3(x, y, 0)).Name = "Birds";
        }

        var life = Prefabs.Pickup("Life", "Life", "pickup.life");
        foreach (var (x, y) in Lives)
        {
            scene.Instantiate(life, new Vector3(x, y, 0)).Name = "Life";
        }

        var thorn = Prefabs.Thorn();
        foreach (var (x, y) in Thorns)
        {
            scene.Instantiate(thorn, new Vector3(x, y, 0)).Name = "Thorn";
        }
    }

    private static GameObject Cloud(string name, float x, float y, string art)
    {
        var o = Kit.Obj(name, "Clouds", null, x, y);
        Kit.Sprite(o, WorldArt.Get(art), Prefabs.CloudOrder);
        Prefabs.CloudCollider(o, WorldArt.CloudHalfWidth(art) * 1.7f);
        o.AddComponent<TumbleTimerScript>();
        return o;
    }

    /// <summary>A cloud alive with the ancestors' light: landing on it gives a further charge.</summary>
    private static GameObject ChargedCloud(float x, float y)
    {
        var o = Cloud("ChargedCloud", x, y, "cloud.1");
        o.AddComponent<Animator>().Controller = ClipController.Single(new Clip("vibe", WorldArt.Anim("cloud.1.vibe"), 8));
        var glow = Kit.Obj("Glow", "Untagged", o, 0, 0.25f);
        Kit.Sprite(glow, CharacterArt.Get("fx.sparkle"), Prefabs.CloudOrder + 1).Material = Material.Additive;
        Kit.Loop(glow, CharacterArt.Anim("fx.sparkle"), 8);
        return o;
    }

    /// <summary>The rock of the five dens, a sleeping lion before each, the corruption over them and the ancestors' ring.</summary>
    private static void BuildDens(Scene scene, FinalStagePScript p)
    {
        const float Fit = 4.8f / FinalStagePainter.Width;
        var top = FloorY + (FinalStagePainter.FloorTop * Fit);
        var rock = Kit.Obj("DenRock", "Untagged", null, 0, top - (FinalStagePainter.DenHeight * Fit / 2f), 4);
        rock.Transform.LocalScale = new Vector3(Fit, Fit, 1);
        Kit.Sprite(rock, FinalStagePainter.DenRock, DenOrder);

        var ground = Kit.Obj("Ground", "Clouds", null, 0, FloorY - 0.4f);
        var c = Kit.Box(ground, 6, 0.8f, 0, 0, trigger: true);
        c.Solid = true;
        c.SolidInset = 0.05f;
        ground.AddComponent<TumbleTimerScript>();

        // The door is the middle den's threshold: the hero walks up to it, in front of the great lion.
        var doorZone = Kit.Obj("DenDoors", "Door", null, 0, FloorY + 0.35f);
        Kit.Box(doorZone, 0.9f, 0.5f);

        var lions = new Animator[5];
        for (var i = 0; i < 5; i++)
        {
            var (x, y, s) = FinalStagePainter.Dens[i];
            var lion = Kit.Obj("SleepingLion" + (i + 1), "Untagged", null, (x - (FinalStagePainter.Width / 2f)) * Fit, top - (y * Fit), 3);
            lion.Transform.LocalScale = new Vector3(i < 2 ? s : -s, s, 1);
            Kit.Sprite(lion, CharacterArt.Get("den.lion.sleep"), LionOrder + (i % 2 == 0 ? 1 : 0));
            lions[i] = Kit.Anim(lion, Anims.DenLion());

            // Child 0: the sleep sparkle; child 1: the aura that rises as the lion wakes.
            var zzz = Kit.Obj("Sleep", "Untagged", lion, 0.4f, 1.0f);
            Kit.Sprite(zzz, CharacterArt.Get("fx.sparkle"), LionOrder + 2, new Color(1, 1, 1, 0.6f));
            Kit.Loop(zzz, CharacterArt.Anim("fx.sparkle"), 3);
            var aura = Kit.Obj("Aura", "Untagged", lion, 0, 0.7f, 0.01f);
            Kit.Sprite(aura, CharacterArt.Get("den.aura"), LionOrder - 1);
            Kit.Loop(aura, CharacterArt.Anim("den.aura"), 6);
            aura.SetActive(false);
        }

        (p.door, p.door2, p.door3, p.door4, p.door5) = (lions[2], lions[0], lions[4], lions[1], lions[3]);

        var corruption = Kit.Obj("Corruption", "Untagged", null, 0, FloorY + 3.5f, 2);
        corruption.Transform.LocalScale = new Vector3(1.7f, 0.95f, 1);
        Kit.Sprite(corruption, CharacterArt.Get("darkness"), CorruptionOrder, new Color(1, 1, 1, 0.9f));
        p.corruption = Kit.Anim(corruption, Anims.Darkness());
        var drift = corruption.AddComponent<SinePhase>();
        drift.amplitude = 0.25f;
        drift.frequency = 0.6f;

        var ring = scene.Instantiate(SpiritRingPrefab.Spawner(), new Vector3(0, FloorY + 2.2f, 1));
        ring.Name = "SpiritRing";
        ring.SetActive(false);
        p.spiritRing = ring;
    }
}
