/*
 * Checks the buttons and the keyboard focus of the HUD's panels in a running level. One test
 * clicks buttons directly and looks at the sound source; the other opens the pause panel, changes
 * the control scheme and resumes with key presses only. Find is shared with the other HUD tests
 * and searches the scene's canvases for an object by name.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Hud;

public sealed class HudKitTests
{
    [Theory]
    [InlineData("MusicOn")]
    [InlineData("Tilt")]
    [InlineData("Achievements")]
    [InlineData("Buttons")]
    [InlineData("Resume")]
    public void Every_skinned_button_plays_the_touch_sound_itself(string name)
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        var efx = SoundManager.instance!.efxSource!;
        // Silenced first, so that a sound playing afterwards can only come from the click.
        efx.Stop();
        // Calls the button itself and not a pointer over it, so the panel it sits on need not be
        // open.
        Find(run, name).GetComponent<Button>()!.Click();
        Assert.Same(GameSounds.Touch, efx.Clip);
        Assert.True(efx.IsPlaying);
    }

    [Fact]
    public void The_pause_panel_is_played_with_keys_alone()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        Press(run, Key.Escape);
        Assert.True(run.Player.pauseUI!.ActiveInHierarchy);

        // The first key shows the focus on the resume button; arrows move it; Enter presses.
        Press(run, Key.Down);
        Assert.Equal("Resume", run.Runtime.Ui.Focus.Focused!.GameObject.Name);
        Press(run, Key.Down);
        Assert.Equal("LevelSelect", run.Runtime.Ui.Focus.Focused!.GameObject.Name);
        // Steps on only as far as needed, so rows between the two may change a little. The limit
        // ends the loop if the focus never arrives, and the check after it then fails.
        for (var i = 0; i < 3 && run.Runtime.Ui.Focus.Focused!.GameObject.Name != "Joystick"; i++)
        {
            Press(run, Key.Down);
        }

        Assert.Equal("Joystick", run.Runtime.Ui.Focus.Focused!.GameObject.Name);
        Press(run, Key.Enter);
        // The press must reach the stored preference, where 1 is the joystick scheme.
        Assert.Equal(1, run.Runtime.Store.GetInt("ActiveControls"));

        for (var i = 0; i < 4 && run.Runtime.Ui.Focus.Focused!.GameObject.Name != "Resume"; i++)
        {
            Press(run, Key.Up);
        }

        // Enter acts on whatever has the focus, so the panel closes only if the loop above came
        // back to the resume button.
        Press(run, Key.Enter);
        Assert.False(run.Player.pauseUI!.ActiveInHierarchy);
    }

    private static void Press(LevelRun run, Key key)
    {
        run.Host.StepWith(f => f.KeysHeld.Add(key));
        run.Frames(1);
    }

    /// <summary>An object of the HUD or the panels by name, shown or not.</summary>
    internal static GameObject Find(LevelRun run, string name)
    {
        // Starts only from top-level objects that carry a canvas, so a level object of the same
        // name outside the HUD is not found by mistake.
        foreach (var root in run.Scene.Objects.Where(o => o.Parent is null && o.GetComponent<Canvas>() is not null))
        {
            if (Search(root, name) is { } found)
            {
                return found;
            }
        }

        // Throwing here names the missing object and lets callers use the result without a null
        // check.
        throw new InvalidOperationException("no " + name);
    }

    /// <summary>
    /// Goes depth first, each object before its children, and returns the first match; of two
    /// objects with one name, the earlier in that order wins. It does not ask whether an object is
    /// active, which is how closed panels are found.
    /// </summary>
    private static GameObject? Search(GameObject o, string name)
    {
        if (o.Name == name)
        {
            return o;
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            if (Search(o.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
