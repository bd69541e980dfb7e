/*
 * Plays levels through LevelRun and checks how the HUD and its overlays behave: which keys start a
 * level or turn a guide, when hints show, what is drawn over what, and whether the HUD keeps clear
 * of the hero. Each test builds its own run, lets two frames pass, then acts through keys, taps or
 * direct changes and steps further frames before it looks at the result. Objects are looked up by
 * name with HudKitTests.Find, which also returns hidden ones.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Hud;

public sealed class HudFaultTests
{
    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void Space_and_Enter_are_the_start_tap(Key key)
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        Press(run, key);
        Assert.True(run.Player.startgame);
    }

    [Fact]
    public void A_key_during_the_first_guide_is_no_start_tap_but_reads_the_guide()
    {
        using var run = new LevelRun("1_Mji_Ya_Ngoma", (GamePreferences.LionsDenTutorial, "1"));
        run.Frames(2);
        Assert.True(run.Player.tutorialBox!.ActiveInHierarchy);

        // The guide's two panels: the den, then the lives.
        Press(run, Key.Space);
        Press(run, Key.Enter);
        // Three presses read the guide to its end: after two the box has given way to the lives
        // panel, and the third closes that. None of them may start the level; only the fourth
        // press, with no guide left, does.
        Assert.False(run.Player.tutorialBox!.ActiveInHierarchy);
        Assert.NotNull(run.Scene.Find("LivesGuide"));
        Press(run, Key.Enter);
        Assert.Null(run.Scene.Find("LivesGuide"));
        Assert.False(run.Player.mjiStartgame);

        Press(run, Key.Space);
        Assert.True(run.Player.mjiStartgame);
    }

    /// <summary>
    /// Each row gives the stored language, the stored control scheme and the hint expected.
    /// Language 7 expects the same words as language 0, so a number without a translation of its
    /// own falls back to English.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Walk with the LEFT and RIGHT keys (or A and D)")]
    [InlineData(1, 1, "Faites glisser le joystick pour marcher\nou les flèches GAUCHE et DROITE")]
    [InlineData(2, 2, "Shikilia vitufe vya mishale ili utembee\nau vitufe vya KUSHOTO na KULIA")]
    [InlineData(3, 0, "Cammina con i tasti SINISTRA e DESTRA (o A e D)")]
    [InlineData(7, 0, "Walk with the LEFT and RIGHT keys (or A and D)")]
    public void After_the_tap_a_hint_on_the_start_rock_says_how_to_walk_until_the_hero_walks_off(int language, int scheme, string hint)
    {
        using var run = new LevelRun("2_Flamingo", (GamePreferences.Language, language.ToString(System.Globalization.CultureInfo.InvariantCulture)), (GamePreferences.ActiveControls, scheme.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(2);
        var label = HudKitTests.Find(run, "WalkHint");
        var words = HudKitTests.Find(run, "TapToStart");
        Assert.False(label.ActiveInHierarchy);

        run.Tap();
        run.Frames(1);
        Assert.True(label.ActiveInHierarchy);
        Assert.Equal(hint, label.GetComponent<Label>()!.Text);
        Assert.False(words.ActiveInHierarchy);

        // Holds the right key until the hero is off the start rock. The limit of 600 frames turns
        // a hero who never gets there into a failed check below instead of an endless loop.
        for (var i = 0; i < 600 && !run.Player.startPlatformPassed; i++)
        {
            run.Host.StepWith(f => f.KeysHeld.Add(Key.Right));
        }

        run.Frames(1);
        Assert.True(run.Player.startPlatformPassed);
        Assert.False(label.ActiveInHierarchy);
    }

    [Fact]
    public void Pop_ups_draw_under_the_modal_panels()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        HudKitTests.Find(run, "ContinueOffer").SetActive(true);
        FloatingTextController.CreateFloatingHealthText("-1", run.Player.Transform);
        run.Frames(2);
        // The list is in drawing order, so a lower index means drawn earlier and therefore
        // underneath.
        var texts = run.Runtime.DrawList.Items.ToArray().Where(i => i.Kind == DrawKind.Text).Select(i => i.Text).ToList();
        // Needed before the comparison: IndexOf gives -1 for a missing text, which would pass as
        // lying below the panel.
        Assert.Contains("-1", texts);
        Assert.True(texts.IndexOf("-1") < texts.IndexOf("CONTINUE?"), "the pop-up is drawn over the continue panel");
    }

    [Theory]
    [InlineData("Score", 0.6f)]
    [InlineData("LionBarHolder", 1.1f)]
    [InlineData("AngazaMeter", -0.45f)]
    public void The_HUD_makes_way_while_the_hero_is_behind_it_at_an_edge(string element, float fromEdge)
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        var el = HudKitTests.Find(run, element).GetComponent<UiElement>()!;
        // Camera.Main is static, so this run is made the current one before it is read.
        run.Runtime.MakeCurrent();
        var view = Camera.Main!.ViewBounds;
        // A positive distance is measured down from the top edge and a negative one up from the
        // bottom: -0.45 gives MinY + 0.45.
        var y = fromEdge > 0 ? view.MaxY - fromEdge : view.MinY - fromEdge;
        for (var i = 0; i < 20; i++)
        {
            // Set anew before each frame, so that the level's own movement cannot carry the hero
            // away while the element has time to fade.
            run.Player.Transform.Position = new Vector3(0, y, 0);
            run.Frames(1);
        }

        Assert.True(el.Opacity <= HudClearance.Faded + 0.01f, element + " still covers the hero");

        for (var i = 0; i < 20; i++)
        {
            run.Player.Transform.Position = new Vector3(0, (view.MinY + view.MaxY) / 2, 0);
            run.Frames(1);
        }

        // Once the hero is back in the middle the element must return to full opacity, not just
        // close to it.
        Assert.Equal(1f, el.Opacity);
    }

    [Fact]
    public void The_teleport_hint_stays_clear_of_every_scheme_s_controls()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        var hint = Rect(run, "TapHint");
        // The controls belong to different schemes and need not be on screen together; their
        // rectangles are compared whether they are shown or not.
        foreach (var control in (string[])["Joystick", "LeftArrow", "RightArrow", "PauseButtonButtons", "AngazaMeter"])
        {
            var r = Rect(run, control);
            // Two rectangles are apart when, on either axis, one ends before or where the other
            // begins. Touching edges pass: a hint from 100 to 150 is clear of a control starting
            // at 150.
            var apart = hint.X + hint.Width <= r.X || r.X + r.Width <= hint.X || hint.Y + hint.Height <= r.Y || r.Y + r.Height <= hint.Y;
            Assert.True(apart, "the hint overlaps " + control);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_advertisement_hides_the_screen_behind_it(bool rewarded)
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        // Another panel is already up, so the advertisement has to cover more than the bare level.
        HudKitTests.Find(run, "RunOver").SetActive(true);
        AdOverlay.Open(run.Scene, 1, "interstitial", rewarded, 5, autoSkip: false, () => { }, _ => { });
        run.Frames(1);
        var root = AdOverlay.Showing!.GameObject;
        // Hiding what is behind takes all three: filling the screen, being fully opaque, and
        // sorting above the panel's canvas.
        Assert.True(root.GetComponent<UiElement>()!.Stretch);
        Assert.Equal(1f, root.GetComponent<Image>()!.Color.A);
        Assert.True(root.GetComponent<Canvas>()!.SortOrder > HudKitTests.Find(run, "RunOver").GetComponentInParent<Canvas>()!.SortOrder);
    }

    private static UiRect Rect(LevelRun run, string name) => HudKitTests.Find(run, name).GetComponent<UiElement>()!.Rect;

    /// <summary>
    /// Holds the key for one step and then runs a frame without adding it, so that the next Press
    /// of the same key counts as a new one. The guide test relies on this when it presses Enter
    /// twice in a row.
    /// </summary>
    private static void Press(LevelRun run, Key key)
    {
        run.Host.StepWith(f => f.KeysHeld.Add(key));
        run.Frames(1);
    }
}
