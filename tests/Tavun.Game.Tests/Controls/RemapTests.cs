/*
 * Drives the options' controls page as a player does: open the page, press a cell, then give the
 * key or button it waits for. The tests check the message shown, the live map and the stored text,
 * which is written as keys, a bar, then pad buttons. Refused and cancelled changes must leave the
 * binding as it was. The last test starts the game four times on one data folder, to show that a
 * change reaches play and that restoring the defaults lasts as well.
 */
using Tavun.Engine.Input;
using Tavun.Game.Player;
using Tavun.Game.Tests.Menus;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Controls;

/// <summary>The options' controls page: rebinding, refusals, defaults, and a map kept across launches.</summary>
public sealed class RemapTests
{
    /// <summary>
    /// A row gives the cell, the key or the button pressed, the text that must appear and the
    /// stored map. A null map marks a refusal. Changing one side keeps the other: C on KeyDash
    /// stores "C|X", with the pad's X untouched, and RightBumper on PadDash stores "X|RightBumper",
    /// with the key X untouched.
    /// </summary>
    public static TheoryData<string, Key?, PadButton?, string, string?> Rebindings => new()
    {
        { "KeyDash", Key.C, null, "Dash (Angaza): C", "C|X" },
        { "KeyWalkLeft", Key.J, null, "Walk left: J", "J|DPadLeft" },
        { "KeyPause", Key.P, null, "Pause: P", "P|Start" },
        { "PadDash", null, PadButton.RightBumper, "Dash (Angaza): RB", "X|RightBumper" },
        { "KeyDash", Key.F11, null, "F11 already does: Full screen", null },
        { "KeyBack", Key.Space, null, "SPACE is kept for the menus", null },
        { "KeyFullScreen", Key.D, null, "D already does: Walk right", null },
        { "PadPause", null, PadButton.X, "X already does: Dash (Angaza)", null },
        { "KeyDash", Key.Enter, null, "ENTER is kept for the menus", null },
        { "PadBack", null, PadButton.DPadUp, "D-PAD UP is kept for the menus", null },
    };

    /// <summary>
    /// The ellipsis is asserted before the input is given, which proves that the cell was waiting
    /// and that the key was not simply handled by the menu.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rebindings))]
    public void A_cell_takes_the_next_key_or_button_unless_it_clashes_or_the_menus_need_it(string cell, Key? key, PadButton? button, string said, string? stored)
    {
        using var run = new MenuPlayer("Options", ("LanguagePrompt", "1"));
        Assert.True(run.Press("ControlsButton"));
        Assert.Contains("Choose a key or a button to change it", run.Texts());
        Assert.True(run.Press(cell));
        Assert.Contains("…", run.Texts());
        Give(run, key, button);

        Assert.Contains(said, run.Texts());
        // Dropping the three letters of "Key" or "Pad" leaves the action, so KeyDash and PadDash
        // both lead to "Controls.Dash", the single entry that holds both sides.
        var action = "Controls." + cell[3..];
        // A refused row expects an empty read, meaning that the clash left nothing in the store.
        Assert.Equal(stored ?? string.Empty, run.Runtime.Store.GetString(action));
        Assert.True(run.Shown("ControlsPage"), "the page stays open");
        Assert.Equal("Options", run.Scene);
    }

    /// <summary>
    /// Holds whichever of the two is not null for one frame, then runs a frame without it, so the
    /// press is over before the page is read.
    /// </summary>
    private static void Give(MenuPlayer run, Key? key, PadButton? button)
    {
        run.Host.StepWith(f =>
        {
            if (key is { } k)
            {
                f.KeysHeld.Add(k);
            }

            if (button is { } b)
            {
                f.PadButtonsHeld.Add(b);
            }
        });
        run.Frames(1);
    }

    /// <summary>
    /// Esc has two roles during a wait. For most actions it ends the wait, but the Back cell must
    /// be able to accept it, or a player who moved Back to another key could never choose Esc
    /// again.
    /// </summary>
    [Fact]
    public void The_back_key_cancels_a_wait_but_Pause_and_Back_may_take_it()
    {
        using var run = new MenuPlayer("Options", ("LanguagePrompt", "1"));
        run.Press("ControlsButton");
        run.Press("KeyDash");
        run.Key(Key.Escape);
        Assert.True(run.Shown("ControlsPage"));
        Assert.Contains("Choose a key or a button to change it", run.Texts());
        Assert.Equal([Key.X], run.Runtime.Input.Controls.KeysOf(InputAction.Dash).ToArray());

        // Back is first moved to Backspace, so the Esc that follows has something to change.
        // Returning to the default binding removes the stored entry instead of writing the default
        // out, hence the missing key below.
        run.Press("KeyBack");
        run.Key(Key.Backspace);
        run.Press("KeyBack");
        run.Key(Key.Escape);
        Assert.Contains("Back: ESC", run.Texts());
        Assert.False(run.Runtime.Store.HasKey("Controls.Back"));

        // Esc with no wait closes the page, not the options.
        run.Key(Key.Escape);
        Assert.False(run.Shown("ControlsPage"));
        Assert.Equal("Options", run.Scene);
    }

    /// <summary>
    /// Each launch is disposed before the next one opens the same folder, so what a later launch
    /// sees can only have come from disk.
    /// </summary>
    [Fact]
    public void A_rebinding_is_kept_across_launches_acts_in_play_and_Defaults_undo_it_for_good()
    {
        var dir = Path.Combine(Path.GetTempPath(), "tavun-remap-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var options = new MenuRun("Options", MenuRun.T0, dir, ("LanguagePrompt", "1")))
            {
                options.Frames(3);
                options.Press("ControlsButton");
                options.Press("KeyDash");
                options.Host.StepWith(f => f.KeysHeld.Add(Key.C));
                options.Frames(1);
                Assert.Equal("C|X", options.Str("Controls.Dash"));
            }

            using (var level = new HeadlessRunner(new GameOptions { Scene = "2_Flamingo", DataDir = dir, Seed = 7 }))
            {
                level.Run(2);
                Assert.Equal([Key.C], level.Runtime.Input.Controls.KeysOf(InputAction.Dash).ToArray());
                var player = level.Runtime.SceneManager.Active!.FindWithTag("Player")!.GetComponent<PlayerScript>()!;
                level.StepWith(f => f.KeysHeld.Add(Key.Space));
                // Walks right until the player is in the air and past the starting platform, for
                // 400 frames at most, because the dash is tried from there.
                for (var i = 0; i < 400 && (player.grounded || !player.startPlatformPassed); i++)
                {
                    level.StepWith(f => f.KeysHeld.Add(Key.Right));
                }

                var aim = level.Runtime.SceneManager.Active!.FindObjectOfType<DashAim>()!;
                // The old key is tried first, while no aim is running; after C the aim would
                // already be on and X could not be judged.
                level.StepWith(f => f.KeysHeld.Add(Key.X));
                Assert.False(aim.Aiming);
                level.StepWith(f => f.KeysHeld.Add(Key.C));
                Assert.True(aim.Aiming);
            }

            using (var options = new MenuRun("Options", MenuRun.T0, dir, ("LanguagePrompt", "1")))
            {
                options.Frames(3);
                options.Press("ControlsButton");
                Assert.Contains("C", options.Host.Runtime.Input.Controls.KeysOf(InputAction.Dash).ToArray().Select(k => k.ToString()));
                options.Press("ControlsDefaults");
                // The entry is removed, not overwritten, and the launch after this one shows that
                // the removal was saved too.
                Assert.False(options.Runtime.Store.HasKey("Controls.Dash"));
            }

            using (var again = new MenuRun("Options", MenuRun.T0, dir, ("LanguagePrompt", "1")))
            {
                again.Frames(3);
                Assert.Equal([Key.X], again.Runtime.Input.Controls.KeysOf(InputAction.Dash).ToArray());
            }
        }
        finally
        {
            // A folder that cannot be deleted is left behind, since an exception thrown here would
            // replace the test's own failure.
            try
            {
                Directory.Delete(dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
