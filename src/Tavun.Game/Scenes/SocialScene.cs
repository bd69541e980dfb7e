/*
 * Builds the social screen in a single pass: the sound objects, the camera, a manager object with
 * four components, then the canvases. The components come first because the buttons made later
 * bind their click handlers to those instances. As the labels are made, their texts are stored in
 * fields of the language component, and the score value goes to the score component. Repeated
 * captioned buttons go through Caption, which returns the label so that its text can be stored in
 * the same way.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.Sound;

namespace Tavun.Game.Scenes;

/// <summary>
/// The social screen: what playing with friends brings, the best score for the leaderboard, sharing a screenshot,
/// the challenge (the account's leaderboard), the game's page for signing in and inviting, and the way back.
/// </summary>
internal static class SocialScene
{
    public static void Build()
    {
        SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);
        var manager = Kit.Obj("Manager", "Manager");
        var fb = manager.AddComponent<FBScript>();
        var back = manager.AddComponent<FacebookLevelManager>();
        var texts = manager.AddComponent<FaceBookLanguageScript>();
        var board = manager.AddComponent<SocialScoreScript>();
        fb.touchClip = GameSounds.Touch;
        fb.BirdClip = GameSounds.Coin1;
        // The score component and the buttons bound to fb below share this one instance.
        board.fb = fb;

        var canvas = Ui.Canvas("SocialCanvas", 0);
        Ui.Image("SocialArt", UiArt.Get("title.bg")).In(canvas).Stretch();
        Ui.Image("SocialShade").In(canvas).Stretch().Color(new Color(0.05f, 0.02f, 0.08f, 0.35f));
        // Children anchored to the top count y downwards from the box's upper edge; those at the
        // bottom move up with a negative y. The places are fixed, so a taller row pushes nothing
        // down: the perks end at 106 + 330 = 436, and the friends board runs from 528 to 698.
        var box = Ui.Node("SocialBox").In(canvas).Anchor(Anchors.Center).Size(512, 900).Panel(PanelLook.Wood);
        Ui.Image("SocialIcon").In(box).Anchor(Anchors.Top).At(-130, 64).Size(64, 64).Art("icon.facebook");
        texts.welcomeText = Ui.Label("WelcomeText", "WELCOME").In(box).Anchor(Anchors.Top).At(30, 64).Size(300, 56).Style(Styles.Title.Sized(40)).Text.Fit();

        var perks = Ui.Node("Perks").In(box).Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, 106).Size(450, 330).Panel(PanelLook.Paper);
        // The whole list is one label, spaced by blank lines. Alone among the texts given to the
        // language component it does not go through Fit, so check a longer wording against the
        // paper panel.
        texts.loginFBText = Ui.Label("LoginFBText", "- Share Tavun with your Friends!\n\n- Invite your Facebook Friends and Enjoy Tavun with them.\n\n\n- Compete on our Social Leaderboard!\n\n\n- Challenge them with your awesome High Scores!").In(perks).Stretch(24).Style(Styles.Paper.Sized(19)).Text;

        var score = Ui.Node("ScoreRow").In(box).Anchor(Anchors.Top).At(0, 482).Size(400, 66).Panel(PanelLook.Dark);
        texts.scoreText = Ui.Label("ScoreText", "SCORE:").In(score).Anchor(Anchors.Left).Pivot(Anchors.Left).At(20, -1).Size(170, 50)
            .Style(Styles.Heading.Sized(26) with { Align = TextAlign.Left }).Text.Fit();
        // Anchor, pivot and alignment are all on the right, so the last digit stays put and a
        // longer number grows to the left.
        board.scoreValue = Ui.Label("ScoreValue", "0").In(score).Anchor(Anchors.Right).Pivot(Anchors.Right).At(-20, -1).Size(200, 54)
            .Style(Styles.Counter.Sized(34) with { Align = TextAlign.Right }).Text.Fit();

        var friends = Ui.Node("FriendsBoard").In(box).Anchor(Anchors.Top).Pivot(Anchors.Top).At(0, 528).Size(450, 170).Panel(PanelLook.Dark);
        texts.pleaseText = Ui.Label("PleaseText", "Please Login\n\nto\n\nFacebook").In(friends).Anchor(Anchors.Left).Pivot(Anchors.Left).At(14, 0).Size(200, 150)
            .Style(Styles.Caption.Sized(17) with { Wrap = false }).Text.Fit();
        // The centres lie 72 apart and each button is 56 high, which leaves 16 units between the
        // two.
        texts.facebookText = Caption("FacebookLogin", board.OpenPage, friends, Anchors.Right, -110, -36, ButtonLook.Blue, "Login", "icon.facebook");
        texts.refreshText = Caption("Refresh", board.RefreshButton, friends, Anchors.Right, -110, 36, ButtonLook.Gold, "Refresh", "icon.retry");

        // Three buttons 150 wide at steps of 156 take 2 * 156 + 150 = 462 of the box's 512 units.
        texts.shareText = Caption("ShareTavun", fb.ShareTavun, box, Anchors.Top, -156, 748, ButtonLook.Green, "Share", "icon.share");
        texts.inviteText = Caption("Invite", board.Invite, box, Anchors.Top, 0, 748, ButtonLook.Blue, "Invite", "icon.person");
        texts.challengeText = Caption("Challenge", board.Challenge, box, Anchors.Top, 156, 748, ButtonLook.Gold, "Challenge", "icon.leaderboard");
        // Built without Caption, because the focus group below needs the button itself and Caption
        // hands back only its label.
        var close = Ui.Button("CloseButton", fb.MainMenu).In(box).Anchor(Anchors.Bottom).At(0, -56).Size(200, 60).Look(ButtonLook.Red)
            .Caption("Close", Styles.ButtonText);
        texts.closeText = close.CaptionLabel().Fit();

        // A canvas of its own, at order 20 against 0 for the main one, keeps the reward above the
        // rest of the screen.
        var reward = Skin.Shade("RewardUI").In(Ui.Canvas("RewardCanvas", 20));
        var rewardBox = Ui.Node("RewardBox").In(reward).Anchor(Anchors.Center).Size(400, 300).Panel(PanelLook.Wood).BlocksTouches();
        Ui.Image("RewardBird").In(rewardBox).Anchor(Anchors.Top).At(0, 96).Size(96, 96).Art("icon.bird");
        Ui.Button("RewardClose", fb.RewardClose).In(rewardBox).Anchor(Anchors.Bottom).At(0, -60).Size(110, 60).Look(ButtonLook.Green).Icon("icon.close");
        fb.rewardUI = reward;

        var focus = canvas.Object.AddComponent<FocusGroup>();
        // Going back runs BackMain while the close button runs MainMenu on fb, so a change to one
        // way out does not reach the other.
        focus.Back = back.BackMain;
        focus.First = close.Button;
    }

    /// <summary>
    /// Size and text style are fixed here, so a change reaches all five buttons made through it.
    /// </summary>
    private static Label Caption(string name, Action click, GameObject parent, System.Numerics.Vector2 anchor, float x, float y, ButtonLook look, string text, string icon) =>
        Ui.Button(name, click).In(parent).Anchor(anchor).At(x, y).Size(150, 56).Look(look).Caption(text, Styles.ButtonText.Sized(20), icon).CaptionLabel().Fit();
}
