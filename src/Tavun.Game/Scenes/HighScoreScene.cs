/*
 * Builds the high score screen in one call, with a fixed order. The Manager object and its two
 * scripts come first, because each label is stored in a script field as it is made: the numbers go
 * to HighScoreScript and their captions to HighSchoreLanguageScript. The back button and the focus
 * group then take their handler from the same HighScoreScript.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;

namespace Tavun.Game.Scenes;

/// <summary>The high scores: the best score over the difficulties and the best bird score, under a trophy.</summary>
internal static class HighScoreScene
{
    public static void Build()
    {
        SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);
        var manager = Kit.Obj("Manager", "Manager");
        var script = manager.AddComponent<HighScoreScript>();
        var texts = manager.AddComponent<HighSchoreLanguageScript>();
        script.touchClip = GameSounds.Touch;

        var canvas = Ui.Canvas("HighScoreCanvas", 0);
        Ui.Image("HighScoreArt", UiArt.Get("title.bg")).In(canvas).Stretch();
        Ui.Image("HighScoreShade").In(canvas).Stretch().Color(new Color(0.05f, 0.02f, 0.08f, 0.3f));
        var box = Ui.Node("HighScoreBox").In(canvas).Anchor(Anchors.Center).At(0, -20).Size(480, 640).Panel(PanelLook.Wood);
        Ui.Image("Trophy").In(box).Anchor(Anchors.Top).At(0, 92).Size(120, 120).Art("icon.trophy");

        // Wrap is off and Fit adds a FitLabel, so a longer translation shrinks on its one line.
        // Fit returns the same label, which lets the chain end in the assignment.
        texts.highscoreText = Ui.Label("HighscoreText", "HIGHSCORE").In(box).Anchor(Anchors.Top).At(0, 196).Size(420, 46).Style(Styles.Paper.Sized(32) with { Wrap = false }).Text.Fit();
        var score = Ui.Node("ScorePlate").In(box).Anchor(Anchors.Top).At(0, 264).Size(340, 78).Panel(PanelLook.Dark);
        script.scoreText = Ui.Label("ScoreText", "0").In(score).Stretch(6).Style(Styles.Counter.Sized(44)).Text.Fit();

        // Repeats the score pair 164 units lower: captions at 196 and 360, plates at 264 and 428.
        texts.birdscoreText = Ui.Label("BirdscoreText", "BIRDSCORE").In(box).Anchor(Anchors.Top).At(0, 360).Size(420, 46).Style(Styles.Paper.Sized(32) with { Wrap = false }).Text.Fit();
        var birds = Ui.Node("BirdPlate").In(box).Anchor(Anchors.Top).At(0, 428).Size(340, 78).Panel(PanelLook.Dark);
        Ui.Image("BirdIcon").In(birds).Anchor(Anchors.Left).At(44, 0).Size(52, 52).Art("icon.bird");
        // Moved 24 right of centre to clear the bird: the icon ends at 44 + 26 = 70 and this label
        // starts at 170 + 24 - 120 = 74.
        script.coinText = Ui.Label("CoinText", "0").In(birds).Anchor(Anchors.Center).At(24, 0).Size(240, 66).Style(Styles.Counter.Sized(44)).Text.Fit();

        var back = MainMenuScene.Round("BackButton", script.BackButton, box, Anchors.Bottom, 0, -70, 76, ButtonLook.Red, "icon.home");
        var focus = canvas.Object.AddComponent<FocusGroup>();
        // The same handler as the round button, so both ways out behave alike.
        focus.Back = script.BackButton;
        focus.First = back.Button;
    }
}
