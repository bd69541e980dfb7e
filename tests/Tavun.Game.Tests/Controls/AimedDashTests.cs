/*
 * Plays the dash aimed without a pointer in running levels, where one press shows a target, held
 * directions move it and a second press dashes to it. Each test steps a LevelRun frame by frame
 * with keys or pad buttons held, then reads DashAim, the hero and the count of dash charges.
 * Screen and world positions are converted through Camera.Main, and the tests make their runtime
 * current before they use it. Use and Dash let the same steps run on either device.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Game.Player;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tests.Tutorial;
using Tavun.Game.Tutorial;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Controls;

/// <summary>The dash made without a pointer: a target the keys or the pad move, a second press dashes there.</summary>
public sealed class AimedDashTests
{
    /// <summary>
    /// Callers pass both versions of the input and only the one for the chosen device runs. It is
    /// applied anew in each frame, so with frames above 1 the input stays held.
    /// </summary>
    private static void Use(LevelRun run, bool pad, Action<InputFrame> keys, Action<InputFrame> buttons, int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            run.Host.StepWith(pad ? buttons : keys);
        }
    }

    private static void Dash(LevelRun run, bool pad) =>
        Use(run, pad, f => f.KeysHeld.Add(Key.X), f => f.PadButtonsHeld.Add(PadButton.X));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_air_the_first_press_shows_a_target_the_second_dashes_onto_it(bool pad)
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        Use(run, pad, f => f.KeysHeld.Add(Key.Space), f => f.PadButtonsHeld.Add(PadButton.A));
        Assert.True(run.Player.startgame);
        // Walks right until the hero is both off the ground and past the start platform. The cap
        // of 400 frames ends the loop if that never happens, and the grounded check after it then
        // reports a hero who is still standing.
        for (var i = 0; i < 400 && (run.Player.grounded || !run.Player.startPlatformPassed); i++)
        {
            Use(run, pad, f => f.KeysHeld.Add(Key.Right), f => f.StickX = 1);
        }

        Assert.False(run.Player.grounded);
        run.Frames(1);
        var aim = run.Scene.FindObjectOfType<DashAim>()!;
        var marker = run.Scene.FindIncludingInactive("DashTarget")!;
        // Noted before the first press, so the test can tell that showing and moving the target
        // costs nothing and only the dash takes a charge.
        var charges = RunCounters.Current.Location.mBoostChecker;
        Assert.True(charges > 0);
        Assert.False(marker.ActiveInHierarchy);

        Dash(run, pad);
        Assert.True(aim.Aiming);
        Assert.True(marker.ActiveInHierarchy);
        var first = aim.Target;
        var x = run.Player.Transform.Position.X;

        // Left and down: the target moves, the hero does not walk.
        Use(run, pad, f => { f.KeysHeld.Add(Key.Left); f.KeysHeld.Add(Key.Down); }, f => { f.StickX = -1; f.StickY = -1; }, 20);
        Assert.True(aim.Target.X < first.X - 100 && aim.Target.Y < first.Y - 100, "the target moved " + first + " -> " + aim.Target);
        // While aiming, the direction keys belong to the target, so the hero's X must stay the
        // same to three decimals.
        Assert.Equal(x, run.Player.Transform.Position.X, 3);
        Assert.Equal(charges, RunCounters.Current.Location.mBoostChecker);

        // The target is turned into a world point before the second press, while the camera still
        // shows the view it was aimed in.
        var target = aim.Target;
        run.Runtime.MakeCurrent();
        var world = Camera.Main!.ScreenToWorldPoint(new Vector3(target, 0));
        Dash(run, pad);
        Assert.False(aim.Aiming);
        Assert.False(marker.ActiveInHierarchy);
        Assert.Equal(charges - 1, RunCounters.Current.Location.mBoostChecker);
        Assert.Equal(1, run.Player.angazaTeleports);
        // Only X and Y are compared, so a difference in depth does not count.
        Assert.InRange(Vector2.Distance(new Vector2(world.X, world.Y), new Vector2(run.Player.Transform.Position.X, run.Player.Transform.Position.Y)), 0, 0.3f);

        // After it the walking keys walk again.
        Use(run, pad, f => f.KeysHeld.Add(Key.Right), f => f.StickX = 1, 10);
        Assert.True(run.Player.Transform.Position.X > world.X + 0.05f);
    }

    [Fact]
    public void No_target_shows_on_the_start_rock_or_without_charges_and_pausing_puts_it_away()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        var aim = run.Scene.FindObjectOfType<DashAim>()!;
        Dash(run, pad: false);
        Assert.False(aim.Aiming);

        run.Tap();
        for (var i = 0; i < 400 && (run.Player.grounded || !run.Player.startPlatformPassed); i++)
        {
            run.Host.StepWith(f => f.KeysHeld.Add(Key.Right));
        }

        Dash(run, pad: false);
        Assert.True(aim.Aiming);
        // The same step that stops the clock must also put the target away.
        run.Host.StepWith(f => f.KeysHeld.Add(Key.Escape));
        Assert.False(aim.Aiming);
        Assert.Equal(0f, run.Runtime.Clock.TimeScale);
        run.Host.StepWith(f => f.KeysHeld.Add(Key.Escape));
        run.Frames(130);

        RunCounters.Current.Location.mBoostChecker = 0;
        run.Frames(1);
        Dash(run, pad: false);
        Assert.False(aim.Aiming);
    }

    [Fact]
    public void On_the_teleport_stage_the_target_starts_on_the_shown_pointer_and_only_a_pointer_takes_the_dash()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Tutorial3Read", "1"));
        run.Frames(10);
        var hero = run.Hero();
        // Sets the coin count directly instead of collecting a coin; the frame after it lets the
        // stage react before the pointer is read.
        RunCounters.Current.Tutorial.coinCount = 1;
        run.Frames(1);
        var aim = run.Scene.FindObjectOfType<DashAim>()!;
        var pointer = hero.click1!.Transform.Position;
        var before = hero.Transform.Position;

        // Moved off the pointer, the second press does nothing, as a tap beside it.
        Dash(run, pad: true);
        Assert.True(aim.Aiming);
        run.Host.StepWith(f => f.StickY = 1);
        // With the step before it, the stick is held up for 31 frames, which takes the target well
        // off the pointer.
        for (var i = 0; i < 30; i++)
        {
            run.Host.StepWith(f => f.StickY = 1);
        }

        Dash(run, pad: true);
        // The refused dash leaves all 4 charges in place, and the hero has not moved at all along
        // X.
        Assert.Equal(4, RunCounters.Current.Tutorial.mBoostChecker);
        Assert.Equal(before.X, hero.Transform.Position.X);

        Dash(run, pad: false);
        run.Runtime.MakeCurrent();
        var s = Camera.Main!.WorldToScreenPoint(pointer);
        // The next press shows the target back on the pointer, not where the stick had left it.
        // Pressing again there is accepted and takes the count from 4 to 3.
        Assert.InRange(Vector2.Distance(aim.Target, new Vector2(s.X, s.Y)), 0, 1f);
        run.Frames(1);
        Dash(run, pad: false);
        Assert.Equal(3, RunCounters.Current.Tutorial.mBoostChecker);
        Assert.InRange(hero.Transform.Position.X, pointer.X - 0.3f, pointer.X + 0.3f);
    }

    [Fact]
    public void In_the_final_stage_the_aimed_dash_needs_the_air_and_a_charge()
    {
        using var run = new LevelRun("17_FinalStage");
        run.Frames(3);
        run.Until(() => run.Scene.Find("FinalStartNext") is not null, 900, "the start panel's button shows");
        TutorialRun.Press(run, "FinalStartNext");
        var hero = run.Scene.FindWithTag("Player")!.GetComponent<FinalStagePScript>()!;
        var aim = run.Scene.FindObjectOfType<DashAim>()!;
        // A charge is in hand, so the refusal that follows cannot be for want of one.
        Assert.Equal(1, hero.mBoostChecker);
        Dash(run, pad: true);
        Assert.False(aim.Aiming);

        // Walks left with the direction pad until the hero leaves the ground, for 200 frames at
        // most.
        for (var i = 0; i < 200 && hero.grounded; i++)
        {
            run.Host.StepWith(f => f.PadButtonsHeld.Add(PadButton.DPadLeft));
        }

        Dash(run, pad: true);
        Assert.True(aim.Aiming);
        run.Host.StepWith(f => f.StickX = 1);
        var target = aim.Target;
        run.Runtime.MakeCurrent();
        var world = Camera.Main!.ScreenToWorldPoint(new Vector3(target, 5));
        Dash(run, pad: true);
        Assert.Equal(0, hero.mBoostChecker);

        // A target over the rock wall lands him at its inner edge, where walking stops too.
        var limit = Tavun.Game.Player.HeroScript.WalkLimit(hero.wallDepth, hero.boundaries.X);
        // With a limit of 2, a target at 2.6 is expected to land him at 2, while one at -1 stays
        // at -1.
        var expected = Math.Clamp(world.X, -limit, limit);
        Assert.InRange(hero.Transform.Position.X, expected - 0.3f, expected + 0.3f);
    }
}
