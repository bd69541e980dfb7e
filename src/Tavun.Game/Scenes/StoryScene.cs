/*
 * Builds either story scene from its name: a stage in world units, the components that run the
 * story, and the dialogue canvas. Build makes the stage first, then the dialogue player and the
 * manager, which share one localization component, and hands them all to the director. BuildUi
 * comes last, since it fills the director's fields and binds the skip button to the manager. Most
 * of what can appear on the stage is made up front and left inactive, with references kept in
 * StoryStage so that it can be shown later.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.State;
using Tavun.Game.Tutorial;
using static Tavun.Engine.UI.Anchors;

namespace Tavun.Game.Scenes;

/// <summary>
/// The story scenes ("StoryIntro", "StoryEnd"): the savanna at night with what the lines' cues bring onto it, and the
/// dialogue box at the bottom with the speaker's portrait, the typed line and the skip button.
/// </summary>
internal static class StoryScene
{
    public const string Intro = NarrativeLevelManager.StoryIntro;
    public const string End = "StoryEnd";

    /// <summary>
    /// World units. It sets the ground height and the backdrop's scale but is not passed to the
    /// camera, so changing it alone does not change the view.
    /// </summary>
    private const float ViewHeight = 10f;
    /// <summary>
    /// Tavun's drawing order; the lions and crows are placed behind him by subtracting from it.
    /// </summary>
    private const int StageOrder = 20;

    private static readonly TextStyle SpeakerStyle = new(30, Palette.Gold, TextAlign.Left, Outline: 3f);
    private static readonly TextStyle LineStyle = new(23, Palette.Cream, TextAlign.Left, Outline: 2f);

    /// <summary>
    /// The name does two jobs: it goes to the director as its script, and BuildUi compares it with
    /// Intro to choose the skip button. A name other than Intro gets the ending's button.
    /// </summary>
    public static void Build(string name)
    {
        SoundObjects.Build();
        var camera = Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10);
        camera.AddComponent<Camera>().Background = Color.Hex(0x0E0A26);
        camera.AddComponent<CameraShaker>();
        // Read once, so the lion on the stage and the director work from the same costume number.
        var costume = GamePreferences.GetTavunGender();

        var stage = BuildStage(costume);
        var dialogue = Kit.Obj("Dialogue");
        var words = dialogue.AddComponent<DialogueLocalization>();
        var player = dialogue.AddComponent<DialoguePlayer>();
        player.Localization = words;

        var manager = Kit.Obj("NarrativeLevelManager").AddComponent<NarrativeLevelManager>();
        manager.AmbientSound = GameSounds.StoryAmbient;
        manager.TavunOST = GameSounds.Music;
        manager.locozation = words;

        var director = Kit.Obj("StoryDirector").AddComponent<StoryDirector>();
        director.script = name;
        director.costume = costume;
        director.player = player;
        director.manager = manager;
        director.stage = stage;
        BuildUi(name, manager, director);
    }

    private static StoryStage BuildStage(int costume)
    {
        var stageObj = Kit.Obj("Stage");
        var stage = stageObj.AddComponent<StoryStage>();
        // The stage's centre is y 0, so its top is at 5, and GroundLine is the share of the height
        // measured down from there. A share of 0.8, for example, would give 5 - 8 = -3. The
        // sleepers, Tavun, the crows and both spots are placed relative to this value.
        var ground = (ViewHeight / 2) - (ViewHeight * StoryArt.GroundLine);
        var fit = ViewHeight / StoryBackdropPainter.Height;

        var night = Kit.Obj("Night", "Untagged", stageObj, 0, 0, 1);
        night.Transform.LocalScale = new Vector3(fit, fit, 1);
        stage.nightSky = Kit.Sprite(night, StoryArt.Backdrop(dawn: false), -20);
        var dawn = Kit.Obj("Dawn", "Untagged", stageObj, 0, 0, 1);
        dawn.Transform.LocalScale = new Vector3(fit, fit, 1);
        // Dawn lies one order above the night but starts fully transparent, so the night shows
        // through until its alpha is raised.
        stage.dawnSky = Kit.Sprite(dawn, StoryArt.Backdrop(dawn: true), -19, Color.White.WithAlpha(0));

        var darkness = Kit.Obj("Corruption", "Untagged", stageObj);
        // Each entry is x, y and scale. The order matters: the drift below is given to the child
        // at index 2, the large cloud near the middle, so a cloud inserted before it would take
        // the drift instead.
        foreach (var (x, y, s) in new[] { (-1.6f, 3.7f, 0.5f), (1.5f, 4.0f, 0.42f), (0.1f, 3.1f, 0.62f) })
        {
            var cloud = Kit.Obj("Darkness", "Untagged", darkness, x, y);
            cloud.Transform.LocalScale = new Vector3(s, s, 1);
            Kit.Sprite(cloud, CharacterArt.Get("darkness"), -10, new Color(1, 1, 1, 0.9f));
            Kit.Anim(cloud, Anims.Darkness());
        }

        // The middle cloud drifts over the sky.
        var drift = darkness.GetChild(2).AddComponent<SinePhase>();
        drift.amplitude = 0.8f;
        drift.frequency = 0.35f;
        darkness.SetActive(false);
        stage.darkness = darkness;

        var sleepers = Kit.Obj("SleepingLions", "Untagged", stageObj);
        // Each entry is x, offset from the ground, scale and whether to mirror. The right-hand
        // pair repeats the left with a negative x scale, so the two sides face opposite ways.
        foreach (var (x, dy, s, flip) in new[] { (-2.15f, -0.1f, 0.55f, false), (-1.4f, 0.12f, 0.45f, false), (2.15f, -0.1f, 0.55f, true), (1.4f, 0.12f, 0.45f, true) })
        {
            var lion = Kit.Obj("SleepingLion", "Untagged", sleepers, x, ground + dy);
            lion.Transform.LocalScale = new Vector3(flip ? -s : s, s, 1);
            // The 0.45 lions stand a little higher and get order 17, behind the 0.55 ones at 18,
            // which makes them look farther away.
            Kit.Sprite(lion, CharacterArt.Get("den.lion.sleep"), s < 0.5f ? StageOrder - 3 : StageOrder - 2);
            Kit.Anim(lion, Anims.DenLion());
        }

        sleepers.SetActive(false);
        stage.sleepers = sleepers;

        var tavun = Kit.Obj("Tavun", "Untagged", stageObj, 0, ground - 0.2f);
        Kit.Sprite(tavun, LionArt.Frames(costume, LionPose.Idle)[0], StageOrder);
        // A costume outside 0 to 31 gets the animations of costume 11: 31 stays 31, while 32 or -1
        // becomes 11.
        var a = Kit.Anim(tavun, Anims.Lion(costume is >= 0 and < 32 ? costume : 11));
        // The same two flags that SpiritRingPrefab sets on its dancing lions.
        a.SetBool("Tumbled", true);
        a.SetBool("Grounded", true);
        tavun.SetActive(false);
        stage.tavun = tavun;

        // A ring of radius 1.7 centred here starts with its lowest spirits at about ground + 1.5,
        // since 2.9 - 1.7 * cos 36° is roughly 1.52.
        stage.ringSpot = Kit.Obj("RingSpot", "Untagged", stageObj, 0, ground + 2.9f).Transform;
        stage.groundSpot = Kit.Obj("GroundSpot", "Untagged", stageObj, 0, ground + 1.45f).Transform;
        stage.crows = Crows(stageObj, ground);
        // These are templates made outside the scene, so nothing of them shows until they are
        // instantiated. The dance keeps its default costumes and does not take the player's.
        stage.ringTemplate = SpiritRingPrefab.Panther();
        stage.flameTemplate = SpiritRingPrefab.Flame();
        stage.farewellTemplate = SpiritRingPrefab.Spawner();
        stage.danceTemplate = SpiritRingPrefab.Dance();
        return stage;
    }

    /// <summary>Crows of the shadow: two perched in the acacia, two circling; the burning ring sends them off.</summary>
    private static GameObject Crows(GameObject stageObj, float ground)
    {
        var crows = Kit.Obj("Crows", "Untagged", stageObj);
        // The tag is what tells the perched pair from the circling pair, as all four share the
        // same sprite, scale and controller setup. Keep its spelling, including the full stop, in
        // step with whatever looks it up.
        foreach (var (x, y, tag) in new[] { (-1.95f, ground + 1.55f, "Peeking."), (-1.45f, ground + 1.7f, "Peeking."), (1.1f, ground + 3.3f, "FlyingCrow"), (2.0f, ground + 3.8f, "FlyingCrow") })
        {
            var crow = Kit.Obj("Crow", tag, crows, x, y);
            crow.Transform.LocalScale = new Vector3(0.45f, 0.45f, 1);
            Kit.Sprite(crow, CharacterArt.Get("crow"), StageOrder - 4);
            // The clip follows the Fly flag alone, not the tag, and the flag is not set here. The
            // names returned must match those of the two clips below.
            Kit.Anim(crow, new ClipController(
                "StoryCrow",
                static a => a.GetBool("Fly") ? "fly" : "perch",
                new Clip("perch", CharacterArt.Anim("crow"), 6),
                new Clip("fly", CharacterArt.Anim("crow.chase"), 12)));
        }

        crows.SetActive(false);
        return crows;
    }

    private static void BuildUi(string name, NarrativeLevelManager manager, StoryDirector director)
    {
        var canvas = Ui.Canvas("StoryCanvas", 10);
        // The box is 512 by 252 units. The line's area ends at 80 + 150 = 230 down and 32 + 450 =
        // 482 across, so larger text or a longer line has little room to spare.
        var box = Ui.Node("DialogueBox").In(canvas).Anchor(Bottom).Pivot(Bottom).At(0, -18).Size(512, 252).Panel(PanelLook.Dark);
        var frame = Ui.Image("Portrait").In(box).Anchor(TopLeft).At(92, -14).Size(150, 150);
        // The director gets both the picture, to change what is shown, and the element that holds
        // it.
        director.portrait = frame.Picture;
        director.portraitFrame = frame;
        director.speaker = Ui.Label("Speaker", string.Empty).In(box).Anchor(TopLeft).Pivot(Left).At(180, 34).Size(310, 44).Style(SpeakerStyle).Text;
        director.line = Ui.Label("Line", string.Empty).In(box).Anchor(TopLeft).Pivot(TopLeft).At(32, 80).Size(450, 150).Style(LineStyle).Text;
        var next = Ui.Image("Next").In(box).Anchor(BottomRight).At(-36, -30).Size(34, 34).Art("icon.play");
        // Loops without end, shrinking to 0.8 and returning, so one full pulse takes 2 * 0.45 =
        // 0.9.
        Runtime.Current.Tweens.Scale(next.Object.Transform, new Vector3(0.8f, 0.8f, 1), 0.45f).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
        director.nextHint = next;

        // Only the introduction's skip button has words; the ending's shows the arrow alone.
        var skip = Skin.Button("Skip", manager.LoadLevelSelectSkip).In(canvas).Anchor(TopRight);
        if (name == Intro)
        {
            skip.At(-90, 52).Size(150, 58).Look(ButtonLook.Gold).Caption("SKIP", Styles.ButtonText);
            // The manager gets the label only in this branch; in the ending its skipText is not
            // assigned here.
            manager.skipText = skip.CaptionLabel();
        }
        else
        {
            skip.At(-52, 52).Size(70, 58).Look(ButtonLook.Gold).Icon("icon.play");
        }
    }
}
