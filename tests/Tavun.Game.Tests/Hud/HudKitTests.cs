using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Sound;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Hud;

[Collection("Statics")]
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
        efx.Stop();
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
        // The menu buttons (levels, main menu) sit between when those scenes are in the build.
        var downs = 0;
        do
        {
            Press(run, Key.Down);
        }
        while (run.Runtime.Ui.Focus.Focused!.GameObject.Name != "Joystick" && ++downs < 4);

        Assert.Equal("Joystick", run.Runtime.Ui.Focus.Focused!.GameObject.Name);
        Press(run, Key.Enter);
        Assert.Equal(1, run.Runtime.Store.GetInt("ActiveControls"));

        for (var i = 0; i <= downs; i++)
        {
            Press(run, Key.Up);
        }

        Assert.Equal("Resume", run.Runtime.Ui.Focus.Focused!.GameObject.Name);
        Press(run, Key.Enter);
        Assert.False(run.Player.pauseUI!.ActiveInHierarchy);
    }

    private static void Press(LevelRun run, Key key)
    {
        run.Host.StepWith(f => f.KeysHeld.Add(key));
        run.Frames(1);
    }

    private static GameObject Find(LevelRun run, string name)
    {
        var canvas = run.Scene.FindWithTag("Canvas")!;
        return Search(canvas, name) ?? throw new InvalidOperationException("no " + name);
    }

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
