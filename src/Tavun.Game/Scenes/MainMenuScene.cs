/*
 * Assembles the main menu scene in code and connects it to its controller. Build first creates the
 * sound objects, the camera and a manager object carrying the controller and the text script, then
 * the canvas with its art, counters and buttons, and finally the panels that lie over it. Buttons
 * are bound to methods of the controller made earlier in the same call, and objects it must change
 * later are stored in its fields. Round is the shared helper for square icon buttons, and the
 * options scene uses it too.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;

namespace Tavun.Game.Scenes;

/// <summary>
/// The main menu: the savanna at dusk behind the title, the play button, the screens' buttons, and the panels that
/// open over it (character selection, language box, share box, rating window).
/// </summary>
internal static class MainMenuScene
{
    /// <summary>
    /// The key under which the scene is registered with the scene manager.
    /// </summary>
    public const string Name = "MainMenu";

    // Where the menu's rows sit, from the bottom of the screen.
    private const float ScreensRowY = -246;
    // The scores row opens between Play and the screens' row, centred, clear of both.
    private const float ScoresRowY = -340;
    /// <summary>
    /// Measured from the middle of the screen, unlike the rows, which hang from the bottom edge.
    /// Positive y runs downwards, so 40 is a little below the centre.
    /// </summary>
    private const float PlayY = 40;
    private const float SocialRowY = -92;

    public static void Build()
    {
        SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);
        CharacterFigures.WarmUp();

        // The manager and its scripts come before the UI, because the buttons below take the
        // controller's methods and the builders write into both scripts.
        var manager = Kit.Obj("Manager", "Manager");
        var menu = manager.AddComponent<MainMenuControllerScript>();
        var texts = manager.AddComponent<MainMenuLanguageScript>();
        menu.touchClip = GameSounds.Touch;
        menu.android = UiArt.Get("icon.gamepad");

        var canvas = Ui.Canvas("MenuCanvas", 0);
        Ui.Image("MenuArt", UiArt.Get("title.bg")).In(canvas).Stretch();
        var logo = Ui.Image("Logo").In(canvas).Anchor(Anchors.Top).At(0, 176).Size(400, 152).Art("title.logo");
        // With yoyo the logo swings between its normal size and 1.03 times that size, 1.4 seconds
        // each way; -1 sets no limit on the loops.
        Runtime.Current.Tweens.Scale(logo.Object.Transform, new Vector3(1.03f, 1.03f, 1), 1.4f).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);

        var birds = Ui.Node("BirdTotal").In(canvas).Anchor(Anchors.TopLeft).At(104, 48).Size(176, 58).Panel(PanelLook.Dark);
        Ui.Image("BirdIcon").In(birds).Anchor(Anchors.Left).At(30, 0).Size(46, 46).Art("icon.bird");
        // The left pivot pins the number's left edge at x = 58, just past the bird icon, which
        // ends at 30 + 23 = 53, so a longer number grows to the right.
        menu.GainedScoreText = Ui.Label("GainedScoreText", "0").In(birds).Anchor(Anchors.Left).Pivot(Anchors.Left).At(58, -1).Size(110, 44)
            .Style(Styles.Count.Sized(30) with { Align = TextAlign.Left }).Text.Fit();
        // The badge is created without art. The controller holds its picture here and a gamepad
        // sprite in its android field.
        menu.holder = Ui.Image("PlatformBadge").In(canvas).Anchor(Anchors.TopRight).At(-126, 48).Size(50, 50).Picture;
        menu.holder.PreserveAspect = true;
        Round("QuitButton", menu.QuitButton, canvas, Anchors.TopRight, -52, 48, 64, ButtonLook.Red, "icon.quit");

        // Created before the play button so that it lies behind it; it is wider than the button,
        // so its pulse shows around the edges.
        var glow = Ui.Image("PlayGlow", UiArt.Get("figure.marker")).In(canvas).Anchor(Anchors.Center).At(0, PlayY + 4).Size(330, 110);
        Runtime.Current.Tweens.Scale(glow.Object.Transform, new Vector3(1.12f, 1.2f, 1), 0.9f).SetLoops(-1, yoyo: true).SetEase(Ease.InOutSine);
        var play = Ui.Button("PlayButton", menu.TavunGenderSelectOpen).In(canvas).Anchor(Anchors.Center).At(0, PlayY).Size(250, 104)
            .Look(ButtonLook.Green).Icon("icon.play");

        // These three arrays run in parallel: an entry added to one needs its partner at the same
        // index in the others.
        string[] screens = ["HighscoreButton", "AchievmentsButton", "OptionsButton", "ScoresButton"];
        Action[] actions = [menu.HighscoreButton, menu.AchievmentsButton, menu.OptionsButton, menu.ShowScoresButton];
        string[] icons = ["icon.trophy", "icon.kiosk", "icon.gear", "icon.scores"];
        for (var i = 0; i < screens.Length; i++)
        {
            // Four buttons centred on the screen, 114 apart: x is -171, -57, 57 and 171. At 96
            // wide they leave gaps of 18.
            Round(screens[i], actions[i], canvas, Anchors.Bottom, -171 + (i * 114), ScreensRowY, 96, ButtonLook.Blue, icons[i]);
        }

        // A 1 by 1 node that serves as the origin for the three buttons. The node stays active
        // while each button starts hidden on its own, so the controller can reveal them
        // separately.
        var scores = Ui.Node("ScoresRow").In(canvas).Anchor(Anchors.Bottom).At(0, ScoresRowY).Size(1, 1);
        menu.lboardButton = Round("LeaderboardButton", menu.ShowLeaderboards, scores, Anchors.Center, -92, 0, 78, ButtonLook.Gold, "icon.leaderboard").Hidden();
        menu.achievementsButton = Round("AchievementsButton", menu.ShowAchievements, scores, Anchors.Center, 0, 0, 78, ButtonLook.Gold, "icon.medal").Hidden();
        menu.facebookButton = Round("FacebookButton", menu.FacebookLogin, scores, Anchors.Center, 92, 0, 78, ButtonLook.Gold, "icon.facebook").Hidden();

        Round("FacebookPage", menu.FacebookPage, canvas, Anchors.Bottom, -84, SocialRowY, 70, ButtonLook.Gold, "icon.facebook");
        Round("TwitterPage", menu.TwitterPage, canvas, Anchors.Bottom, 0, SocialRowY, 70, ButtonLook.Gold, "icon.twitter");
        Round("InstagramPage", menu.InstagramPage, canvas, Anchors.Bottom, 84, SocialRowY, 70, ButtonLook.Gold, "icon.instagram");
        canvas.Object.AddComponent<FocusGroup>().First = play.Button;

        // The panels come last, once both scripts exist for them to fill.
        CharacterSelectPanel.Build(menu, texts);
        MainMenuPanels.BuildLanguageBox(menu, texts);
        MainMenuPanels.BuildShareBox(menu, texts);
        MainMenuPanels.BuildRateBox(menu, texts);
    }

    /// <summary>A square icon button; the menus' buttons play their sound through the controller's operations.</summary>
    public static UiNode Round(string name, Action click, GameObject parent, Vector2 anchor, float x, float y, float side, ButtonLook look, string icon) =>
        Ui.Button(name, click).In(parent).Anchor(anchor).At(x, y).Size(side, side).Look(look).Icon(icon);
}
