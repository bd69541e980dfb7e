/*
 * Moves the keyboard focus around menu screens with simulated key presses and checks where it
 * lands. Tap sends the key through the host's input, while Select on the focus navigator puts the
 * focus on a chosen button directly. Each test taps Down once after starting, before it relies on
 * the focus, and then reads Focused and Top to see the button and the group in charge. A new run
 * is built for each case, so focus and settings do not leak between them.
 */
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>Every control of a screen can be reached with the arrows alone, and a switch keeps the focus where it is.</summary>
public sealed class ArrowReachTests
{
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Options")]
    [InlineData("LevelSelect")]
    [InlineData("Achievments")]
    [InlineData("HighScore")]
    [InlineData("Facebook")]
    public void Every_button_of_a_screen_is_reached_by_the_arrows(string scene)
    {
        // Every stage done, so Play stays pressable wherever the walk takes the grid's focus.
        using var run = new MenuRun(scene, [.. MenuRun.CompletedStages(20), ("LanguagePrompt", "1"), ("GameServices.SignedIn", "1"), ("KioskChecker", "3"), ("ShareTimer", "-100"), ("RateTimer", "-100")]);
        run.Frames(3);
        var nav = run.Runtime.Ui.Focus;
        Tap(run, Key.Down);
        // The walk starts from wherever the first Down lands; if nothing has the focus after it,
        // the test fails here or at the first Select.
        var start = nav.Focused!;
        var all = new List<Button>();
        UiScreen.Buttons(run.Runtime.Ui, all);
        var group = nav.Top!.GameObject;
        // Only buttons under the top focus group count, as others are not part of this walk. They
        // are compared by name, so two buttons with the same name count as one.
        var wanted = all.Where(b => IsUnder(b.GameObject, group)).Select(b => b.GameObject.Name).ToHashSet();

        // From every button reached, each arrow once: what the arrows can get to from the first focus.
        var reached = new HashSet<Button> { start };
        var todo = new Queue<Button>([start]);
        // A breadth-first search over the buttons. Add returns false for a button already seen, so
        // each one is queued once and the loop ends even when the arrows lead round in a circle.
        while (todo.Count > 0)
        {
            var from = todo.Dequeue();
            foreach (var key in new[] { Key.Up, Key.Down, Key.Left, Key.Right })
            {
                // The previous arrow may have moved the focus, so it is put back before the next
                // one is tried; otherwise the four moves would be chained together.
                nav.Select(from);
                Tap(run, key);
                if (nav.Focused is { } to && reached.Add(to))
                {
                    todo.Enqueue(to);
                }
            }
        }

        // An arrow must only move the focus. A changed scene would mean that the walk had set off
        // a button.
        Assert.Equal(run.SceneName, scene);
        Assert.Empty(wanted.Except(reached.Select(b => b.GameObject.Name)));
    }

    [Theory]
    [InlineData("LanguageLeft", "Down")]
    [InlineData("LanguageRight", "Down")]
    [InlineData("FacebookPage", "Up")]
    [InlineData("ShareScreenShot", "Up")]
    public void The_sign_out_button_is_reached_from_the_rows_above_and_below_it(string from, string key)
    {
        using var run = new MenuRun("Options", ("GameServices.SignedIn", "1"));
        run.Frames(3);
        var nav = run.Runtime.Ui.Focus;
        Tap(run, Key.Down);
        // Places the focus straight on the starting row, so the result depends on a single arrow
        // press and not on the path to that row.
        nav.Select(run.Runtime.SceneManager.Active!.Find(from)!.GetComponent<Button>()!);
        Tap(run, Enum.Parse<Key>(key));
        Assert.Equal("GoogleLogout", nav.Focused!.GameObject.Name);
    }

    [Theory]
    [InlineData("LevelSelect", "MoreEnergy")]
    [InlineData("LevelSelect", "ShareScore")]
    [InlineData("MainMenu", "PlayButton")]
    [InlineData("Options", "AboutButton")]
    [InlineData("Options", "ResetButton")]
    public void A_panel_closed_with_esc_gives_the_focus_back_to_the_button_that_opened_it(string scene, string opener)
    {
        using var run = new MenuRun(scene, ("LanguagePrompt", "1"), ("KioskChecker", "3"), ("ShareTimer", "-100"), ("RateTimer", "-100"));
        run.Frames(3);
        var nav = run.Runtime.Ui.Focus;
        Tap(run, Key.Down);
        var button = run.Runtime.SceneManager.Active!.Find(opener)!.GetComponent<Button>()!;
        nav.Select(button);
        var group = nav.Top;
        Tap(run, Key.Enter);
        // Proves that Enter really opened a panel with its own group. Without this, the comparison
        // after Escape could pass although nothing had opened.
        Assert.NotEqual(group, nav.Top);
        Tap(run, Key.Escape);
        Assert.Equal((group, button, true), (nav.Top, nav.Focused, nav.Visible));
    }

    [Fact]
    public void The_music_switch_keeps_the_focus_and_the_next_enter_toggles_it_back()
    {
        using var run = new MenuRun("Options", ("IsTheMusicOn", "1"));
        run.Frames(3);
        var nav = run.Runtime.Ui.Focus;
        Tap(run, Key.Down);
        // Alternates Up and Right, starting with Up, until MusicOn has the focus. After twelve
        // taps it gives up, and the assertion after Enter then fails if the switch was not found.
        for (var i = 0; i < 12 && nav.Focused!.GameObject.Name != "MusicOn"; i++)
        {
            Tap(run, i % 2 == 0 ? Key.Up : Key.Right);
        }

        Tap(run, Key.Enter);
        // The switch is two buttons, MusicOn and MusicOff, and pressing one hands the focus to the
        // other. That is why the second Enter reaches the right button without any arrow.
        Assert.Equal(("MusicOff", 0), (nav.Focused!.GameObject.Name, run.Int("IsTheMusicOn")));
        Tap(run, Key.Enter);
        Assert.Equal(("MusicOn", 1, "Options"), (nav.Focused!.GameObject.Name, run.Int("IsTheMusicOn"), run.SceneName));
    }

    /// <summary>
    /// Starts at the object itself, so a root counts as being under itself.
    /// </summary>
    private static bool IsUnder(Tavun.Engine.Core.GameObject o, Tavun.Engine.Core.GameObject root)
    {
        for (var x = o; x is not null; x = x.Parent)
        {
            if (x == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The key is held for one step and the following frame runs without it, so two taps of the
    /// same key are two separate presses.
    /// </summary>
    private static void Tap(MenuRun run, Key key)
    {
        run.Host.StepWith(i => i.KeysHeld.Add(key));
        run.Frames(1);
    }
}
