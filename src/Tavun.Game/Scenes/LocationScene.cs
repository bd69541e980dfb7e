using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Game.Art;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Scenes;

/// <summary>
/// Builds a numbered location: the sound objects, the camera rig with its zones, the background column, the start
/// ledge, the hero and the HUD. Creation order is start order: the rig first (the view must be fitted before anyone
/// converts screen points), then the world, then the hero and the UI.
/// </summary>
internal static class LocationScene
{
    /// <summary>Height of one background strip in world units.</summary>
    public const float StripHeight = 8f;

    private const float StripColliderHeight = 0.5f;

    // Back to front: the backdrop, the side scenery, the closing strip's landmark, then its ground (-90).
    private const int BackdropOrder = -120;
    private const int SideOrder = -110;
    private const int EndOrder = -100;

    public static void Build(Scene scene, int level)
    {
        var look = LocationArt.For(level);
        LocationArt.Keep(level, Runtime.Current);
        var recipe = LocationRecipe.For(level);
        var rt = Runtime.Current;
        var half = ViewHalfHeight(rt.ScreenWidth, rt.ScreenHeight);

        SoundObjects.Build();

        var rig = BuildRig(recipe, half, out _);
        var bgSpawner = rig.Transform.GetChild(4).GameObject.GetComponent<BGSpawner>()!;
        bgSpawner.endBG = look.EndStrip;
        BuildBackdrop(rig, look, half);
        BuildBackgrounds(look);
        var ledge = BuildLedge(look);
        var hero = HeroBuilder.Build(ledge);
        var darkness = Kit.Obj("Darkness", "Darkness", null, 0, 0, 0);
        Kit.Sprite(darkness, CharacterArt.Get("darkness"), 12, new Color(1, 1, 1, 0.95f));
        Kit.Anim(darkness, Anims.Darkness());
        darkness.AddComponent<DenDarkness>().spawner = bgSpawner;

        hero.GetComponent<PlayerScript>()!.wallDepth = look.WallDepth;
        LevelHud.Build(hero.GetComponent<PlayerScript>()!, level);
    }

    /// <summary>The orthographic half-height the camera will fit, computed ahead so the zones sit at the view's edges.</summary>
    public static float ViewHalfHeight(int width, int height)
    {
        var pixelsHigh = MathF.Ceiling(480f / Math.Max(1, width) * height);
        return MathF.Max(pixelsHigh / 100f * 0.5f, 3.7f);
    }

    private static GameObject BuildRig(LocationRecipe recipe, float half, out CameraScript cameraScript)
    {
        var rig = Kit.Obj("CameraMover", "CameraMover");
        cameraScript = rig.AddComponent<CameraScript>();
        cameraScript.middleAreaSpeed = recipe.MiddleAreaSpeed;
        // The ambience is background like the music, and answers to its level.
        var bed = Kit.Audio(rig, GameSounds.Ambient, loop: true, volume: 0.5f);
        bed.PlayOnAwake = true;
        bed.Bus = AudioBus.Music;

        var camObj = Kit.Obj("Main Camera", "MainCamera", rig, 0, 0, -10);
        var cam = camObj.AddComponent<Camera>();
        cam.OrthographicSize = half;
        camObj.AddComponent<CameraShaker>();

        // Child 1: the cloud spawner's zone at the lower edge of the view.
        var spawnerObj = Kit.Obj("Spawner", "Spawner", rig, 0, -half - 0.2f);
        Kit.Box(spawnerObj, 12, 0.4f);
        Kit.Kinematic(spawnerObj);
        var spawner = spawnerObj.AddComponent<CloudSpawnerScript>();
        spawner.distanceBetweenClouds = recipe.CloudSpacing;
        spawner.clouds = PoolTemplates(recipe);
        // Several bird sets, so birds (the currency) come often; one of each power-up keeps those rare.
        spawner.collectables =
        [
            Prefabs.Pickup("Life", "Life", "pickup.life"),
            Prefabs.BirdSet("CoinSet", 3, "row"),
            Prefabs.BirdSet("CoinSet", 4, "row"),
            Prefabs.BirdSet("CoinSet", 3, "arc"),
            Prefabs.BirdSet("CoinSet2", 5, "arc"),
            Prefabs.BirdSet("CoinSet2", 4, "v"),
            Prefabs.BirdSet("CoinSet2", 5, "row"),
            Prefabs.BirdSet("CoinSet3", 5, "v"),
            Prefabs.BirdSet("CoinSet3", 6, "arc"),
            Prefabs.Pickup("Shield", "Shield", "pickup.shield"),
            Prefabs.Pickup("CoinBuff", "CoinBuff", "pickup.x2"),
        ];

        // Child 2: the collector beyond the upper edge.
        var collector = Kit.Obj("Collector", "Untagged", rig, 0, half + 1.4f);
        Kit.Box(collector, 12, 0.6f);
        Kit.Kinematic(collector);
        collector.AddComponent<CloudCollectorScript>();

        // Child 3: the killer clears the pool around the start, so the first fall is onto a cloud.
        var killer = Kit.Obj("Killer", "Untagged", rig, 0, -0.4f);
        Kit.Box(killer, 12, 2.0f);
        Kit.Kinematic(killer);
        killer.AddComponent<CloudKiller>();

        // Child 4: the background spawner's zone at the lower edge; child 5 its collector above the view.
        var bg = Kit.Obj("BGSpawner", "BGSpawner", rig, 0, -half - 0.05f);
        Kit.Box(bg, 12, 0.3f);
        Kit.Kinematic(bg);
        var bgSpawner = bg.AddComponent<BGSpawner>();
        bgSpawner.spawnDistance = StripHeight / StripColliderHeight;
        var bgCollector = Kit.Obj("BGCollector", "Untagged", rig, 0, half + 0.9f);
        Kit.Box(bgCollector, 12, 0.3f);
        Kit.Kinematic(bgCollector);
        bgCollector.AddComponent<BGCollector>();

        // The view's edges cost a life. They reach far, so a hero thrown out of the playfield still meets one.
        var up = Kit.Obj("BoundaryUp", "BoundaryUp", rig, 0, half + 0.45f + 250f);
        Kit.Box(up, 1000, 500);
        var down = Kit.Obj("BoundaryDown", "BoundaryDown", rig, 0, -half - 0.9f - 250f);
        Kit.Box(down, 1000, 500);
        return rig;
    }

    private static GameObject[] PoolTemplates(LocationRecipe r)
    {
        var list = new List<GameObject>();
        void Add(int count, Func<GameObject> make)
        {
            for (var i = 0; i < count; i++)
            {
                list.Add(make());
            }
        }

        Add(r.PlainClouds, () => Prefabs.PlainCloud("Cloud" + ((list.Count % 3) + 1), "cloud." + ((list.Count % 3) + 1)));
        Add(r.CorruptClouds1, () => Prefabs.CorruptCloud("Platform1"));
        Add(r.CorruptClouds2, () => Prefabs.CorruptCloud("Platform2"));
        Add(r.BreakingClouds, Prefabs.BreakingCloud);
        Add(r.Thorns, Prefabs.Thorn);
        Add(r.Crows, () => Prefabs.Crow(r.CrowsChase));
        Add(r.DarkBallSets, Prefabs.DarkBalls);
        Add(r.BlackClouds, Prefabs.BlackCloudHazard);
        if (r.Vortices > 0)
        {
            list.Add(Prefabs.Vortex("ZambeziDarkBlackHole"));
        }

        if (r.Vortices > 1)
        {
            list.Add(Prefabs.Vortex("ZambeziDarkBlackHole1"));
        }

        if (r.WaterSpirits > 0)
        {
            list.Add(Prefabs.WaterSpirit());
        }

        if (r.CirclePlatforms > 0)
        {
            list.Add(Prefabs.CirclePlatform());
        }

        return list.ToArray();
    }

    /// <summary>
    /// The far layer rides with the camera, so it fills the view whatever the column does; the tilt sways it a little
    /// against the strips that scroll past in front of it.
    /// </summary>
    private static void BuildBackdrop(GameObject rig, LocationLook look, float half)
    {
        var cam = rig.Transform.GetChild(0).GameObject;
        var backdrop = Kit.Obj("Backdrop", "Untagged", cam, 0, 0, 20);
        var view = LocationBackdrop.ViewHeight / LocationArt.StripPixelsPerUnit;
        var k = MathF.Max(1f, 2f * half / view);
        backdrop.Transform.LocalScale = new Vector3(k, k, 1);
        Kit.Sprite(backdrop, look.Backdrop, BackdropOrder);
        var sway = backdrop.AddComponent<Parallax>();
        sway.parallaxScale = new Vector2(0.25f, 0f);
        sway.accelerometerScale = 0.5f;
    }

    private static void BuildBackgrounds(LocationLook look)
    {
        const float Edge = 2.4f;
        for (var i = 0; i < 4; i++)
        {
            // The strip itself draws nothing until it becomes the closing strip and takes the end art.
            var strip = Kit.Obj("Background", "Background", null, 0, StripHeight * (1 - i), 5);
            Kit.Sprite(strip, null, EndOrder);
            Kit.Box(strip, 4.8f, StripColliderHeight, 0, (-StripHeight / 2) + (StripColliderHeight / 2));
            BuildDen(strip, look);
            var left = Kit.Obj("SideLeft", "Untagged", strip, -Edge, 0);
            Kit.Sprite(left, look.SideLeft, SideOrder);
            var right = Kit.Obj("SideRight", "Untagged", strip, Edge, 0);
            Kit.Sprite(right, look.SideRight, SideOrder);
        }
    }

    /// <summary>The closing ground, hidden on every strip until one becomes the closing strip: den door first, then the ground.</summary>
    private static void BuildDen(GameObject strip, LocationLook look)
    {
        var den = Kit.Obj("Den", "Untagged", strip);
        var groundTop = (-StripHeight / 2) + 0.8f;
        var lion = Kit.Obj("DenDoor", "Door", den, 1.05f, groundTop);
        Kit.Sprite(lion, CharacterArt.Get("den.lion.sleep"), 6);
        Kit.Anim(lion, Anims.DenLion());
        Kit.Box(lion, 1.2f, 1.2f, 0, 0.6f);
        var zzz = Kit.Obj("Sleep", "Untagged", lion, 0.4f, 1.0f);
        Kit.Sprite(zzz, CharacterArt.Get("fx.sparkle"), 7, new Color(1, 1, 1, 0.6f));
        Kit.Loop(zzz, CharacterArt.Anim("fx.sparkle"), 3);
        var aura = Kit.Obj("Aura", "Untagged", lion, 0, 0.7f, 0.01f);
        Kit.Sprite(aura, CharacterArt.Get("den.aura"), 5);
        Kit.Loop(aura, CharacterArt.Anim("den.aura"), 6);
        aura.SetActive(false);

        var ground = Kit.Obj("Ground", "BGGround", den, 0, groundTop - 0.4f);
        Kit.Sprite(ground, look.Ground, -90);
        var c = Kit.Box(ground, 6, 0.8f, 0, 0, trigger: true);
        c.Solid = true;
        c.SolidInset = 0.05f;
        ground.AddComponent<TumbleTimerScript>();
        ground.AddComponent<GroundClearer>();
        den.SetActive(false);
    }

    private static GameObject BuildLedge(LocationLook look)
    {
        // Made before the spawner's copies, so it is the first cloud found and the hero starts on it.
        var ledge = Kit.Obj("StartPlatform", "Clouds", null, 0, 1.3f);
        Kit.Sprite(ledge, look.StartPlatform, Prefabs.CloudOrder + 1);
        var c = Kit.Box(ledge, 2.1f, 0.3f, 0, WorldArt.CloudTop - 0.15f);
        c.Solid = true;
        c.SolidInset = 0.06f;
        ledge.AddComponent<TumbleTimerScript>();
        return ledge;
    }
}
