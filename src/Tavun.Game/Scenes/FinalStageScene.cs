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
/// Builds the final stage: a column of clouds under the Rift Valley's sky, two spinning thorns on the way, and on the
/// ground the five sleeping lions under the corruption's cloud; the view follows the hero down to them.
/// </summary>
internal static class FinalStageScene
{
    public const string Name = StageTable.FinalStage;

    /// <summary>The final stage is played under the Rift Valley's sky, where the story says it all began.</summary>
    public const int Look = 12;

    private const float GroundY = -16f;

    // Every placement of the stage: clouds (x, y, corrupted), thorns, and the five lions along the ground.
    private static readonly (float X, float Y, bool Corrupt)[] Clouds =
    [
        (-1.2f, -0.8f, true), (1.1f, -2.6f, false), (-1.0f, -4.6f, false), (1.2f, -6.5f, true), (-1.1f, -8.6f, false),
        (0.9f, -10.5f, true), (-0.8f, -12.4f, false), (1.0f, -14.2f, false),
    ];

    private static readonly Vector2[] Thorns = [new(0.1f, -3.7f), new(-0.1f, -9.6f)];

    private static readonly float[] LionXs = [-1.8f, -0.9f, 0f, 0.9f, 1.8f];

    public static void Build()
    {
        var look = LocationArt.For(Look);
        LocationArt.Keep(Look);
        var rt = Runtime.Current;
        var half = TutorialCameraScript.HalfHeight(480, 100, rt.ScreenWidth, rt.ScreenHeight);
        var scene = rt.SceneManager.Active!;

        SoundObjects.Build();
        var cam = StageWorld.Camera(half, top: 0, bottom: GroundY + half - 1.6f);
        StageWorld.Backdrop(cam, look, half);
        StageWorld.Boundaries(cam, half, lowerTag: "Boundary");
        StageWorld.Sides(look, 5.3f, GroundY - 4);
        var ledge = StageWorld.Ledge(look, 0, 1.3f);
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
        var lions = Dens(ground, out var corruption);

        var hero = StageHero.Build(ledge, flameChild: 1);
        var p = hero.AddComponent<FinalStagePScript>();
        Wire(hero, p);
        (p.door, p.door2, p.door3, p.door4, p.door5) = (lions[0], lions[1], lions[2], lions[3], lions[4]);
        p.corruption = corruption;
        p.spiritRing = SpiritRingPrefab.Spawner();
        cam.GetComponent<StageFollow>()!.target = hero.Transform;
        FinalStageHud.Build(p, lions[2].GameObject.Parent);
    }

    /// <summary>The five sleeping lions side by side, each a den door, and the dark cloud that hangs over them.</summary>
    private static Animator[] Dens(GameObject ground, out Animator corruption)
    {
        var top = ground.Transform.Position.Y + 0.4f;
        var dens = Kit.Obj("SleepingLions", "Untagged", null, 0, top);
        var lions = new Animator[5];
        for (var i = 0; i < 5; i++)
        {
            var lion = Kit.Obj("DenDoor" + (i + 1), "Door", dens, LionXs[i], i % 2 == 0 ? 0 : 0.1f);
            lion.Transform.LocalScale = new Vector3(0.55f, 0.55f, 1);

            // The outer lions face the middle.
            Kit.Sprite(lion, CharacterArt.Get("den.lion.sleep"), 6 - (i % 2)).FlipX = i >= 3;
            lions[i] = Kit.Anim(lion, Anims.DenLion());
            Kit.Box(lion, 1.2f, 1.2f, 0, 0.6f);
            var zzz = Kit.Obj("Sleep", "Untagged", lion, 0.4f, 1.0f);
            Kit.Sprite(zzz, CharacterArt.Get("fx.sparkle"), 7, new Color(1, 1, 1, 0.6f));
            Kit.Loop(zzz, CharacterArt.Anim("fx.sparkle"), 3);
            var aura = Kit.Obj("Aura", "Untagged", lion, 0, 0.7f, 0.01f);
            Kit.Sprite(aura, CharacterArt.Get("den.aura"), 5);
            Kit.Loop(aura, CharacterArt.Anim("den.aura"), 6);
            aura.SetActive(false);
        }

        var dark = Kit.Obj("Corruption", "Untagged", dens, 0, 2.3f, 0.5f);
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
