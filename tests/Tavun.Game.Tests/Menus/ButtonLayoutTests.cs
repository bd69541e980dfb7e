/*
 * Opens each screen, presses its way to a particular panel and then checks the rectangles of the
 * buttons found there. The first pass holds each button against the bounds of its canvas, the
 * second compares the buttons in pairs. Panel decides which pairs matter, since a button in a
 * modal may well lie over one on the page behind it.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>Every visible button of every screen lies inside the playfield and clear of the other buttons of its panel.</summary>
public sealed class ButtonLayoutTests
{
    /// <summary>
    /// Each entry is a scene and the buttons to press, in order. With "PlayButton" and
    /// "CostumeLeft" the layout is checked only after both presses.
    /// </summary>
    public static TheoryData<string, string[]> Screens() => new()
    {
        { "MainMenu", [] },
        { "MainMenu", ["ScoresButton"] },
        { "MainMenu", ["PlayButton"] },
        { "MainMenu", ["PlayButton", "CostumeLeft"] },
        { "LevelSelect", [] },
        { "LevelSelect", ["ShareScore"] },
        { "LevelSelect", ["MoreEnergy"] },
        { "LevelSelect", ["Level19", "Buy"] },
        { "Achievments", [] },
        { "Achievments", ["Shop"] },
        { "Options", [] },
        { "Options", ["ResetButton"] },
        { "Options", ["AboutButton"] },
        { "HighScore", [] },
        { "Facebook", [] },
        { "2_Flamingo", [] },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_button_is_inside_the_playfield_and_clear_of_the_others(string scene, string[] presses)
    {
        using var run = new MenuPlayer(scene, ("LanguagePrompt", "1"), ("GainedCoins", "5000"), ("KioskChecker", "3"), ("StoryWatched", "1"));
        run.Frames(3);
        foreach (var p in presses)
        {
            // A press that fails stops the test with the button's name, so the layout of the wrong
            // panel is never measured in its place.
            Assert.True(run.Press(p), p);
            run.Frames(2);
        }

        var buttons = new List<Button>();
        UiScreen.Buttons(run.Runtime.Ui, buttons);
        Assert.NotEmpty(buttons);
        // The width limit is a constant, but the height is read from each button's own canvas, so
        // it is kept beside the rectangle.
        var laid = buttons.Select(b => (b.GameObject, Rect: b.GameObject.GetComponent<UiElement>()!.Rect, Height: b.GameObject.GetComponent<UiElement>()!.Canvas!.Height)).ToList();
        foreach (var (o, r, height) in laid)
        {
            Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= Canvas.ReferenceWidth && r.Y + r.Height <= height, $"{o.Name} at {r.X},{r.Y} {r.Width}x{r.Height}");
        }

        for (var i = 0; i < laid.Count; i++)
        {
            // Starting at i + 1 compares each pair once and never a button with itself.
            for (var j = i + 1; j < laid.Count; j++)
            {
                var (a, ra, _) = laid[i];
                var (b, rb, _) = laid[j];
                // A button nested inside another is meant to share its area, so such pairs are
                // skipped in both directions.
                if (Panel(a) != Panel(b) || IsUnder(a, b) || IsUnder(b, a))
                {
                    continue;
                }

                // The comparisons are strict, so touching edges are allowed: a button ending at x
                // 100 and one starting at 100 do not overlap.
                var overlap = ra.X < rb.X + rb.Width && rb.X < ra.X + ra.Width && ra.Y < rb.Y + rb.Height && rb.Y < ra.Y + ra.Height;
                Assert.False(overlap, $"{a.Name} overlaps {b.Name}");
            }
        }
    }

    // The panel a button belongs to: its nearest focus group (a modal's own), else its canvas.
    private static GameObject? Panel(GameObject o)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (x.GetComponent<FocusGroup>() is not null || x.GetComponent<Canvas>() is not null)
            {
                return x;
            }
        }

        // Two buttons without a group or canvas both give null, which counts as the same panel, so
        // they are still compared.
        return null;
    }

    /// <summary>
    /// Begins at the parent, so an object is not under itself.
    /// </summary>
    private static bool IsUnder(GameObject o, GameObject root)
    {
        for (var x = o.Parent; x is not null; x = x.Parent)
        {
            if (x == root)
            {
                return true;
            }
        }

        return false;
    }
}
