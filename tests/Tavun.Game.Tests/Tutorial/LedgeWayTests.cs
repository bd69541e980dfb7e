using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>
/// Every way off a tutorial's start ledge leads to the stage's end: its end panel, or a death and what follows it.
/// After the first landing the player plays as the hints say: he walks from wall to wall, taps a pointer when time
/// slows and wakes the lion at the door. Nothing may hold him where the stage cannot end.
/// </summary>
public sealed class LedgeWayTests
{
    public enum Way
    {
        Left,
        Right,

        /// <summary>One step off the ledge, then no steering at all while he falls.</summary>
        None,
    }

    // A minute of play: the slowest stage takes half of it.
    private const int Limit = 3600;

    [Theory]
    [InlineData("0_TutorialStage", Way.Left)]
    [InlineData("0_TutorialStage", Way.Right)]
    [InlineData("0_TutorialStage", Way.None)]
    [InlineData("0_TutorialStage2", Way.Left)]
    [InlineData("0_TutorialStage2", Way.Right)]
    [InlineData("0_TutorialStage2", Way.None)]
    [InlineData("0_TutorialStage3", Way.Left)]
    [InlineData("0_TutorialStage3", Way.Right)]
    [InlineData("0_TutorialStage3", Way.None)]
    public void Every_way_off_the_ledge_ends_the_stage(string stage, Way way)
    {
        using var run = new LevelRun(stage, ("Tutorial2Read", "1"), ("Tutorial3Read", "1"), ("ActiveControls", "0"));
        run.Frames(3);
        if (stage == TutorialPlayerScript.Stage1)
        {
            run.Until(() => run.Scene.Find("MovementNext") is not null, 600, "the guide's button shows");
            run.Press("MovementNext");
        }

        run.Until(() => !RunCounters.Current.Tutorial.TutorialUI, 60, "the guide lets go of the controls");
        var hero = run.Hero();
        var ledgeY = hero.Transform.Position.Y;
        var key = way == Way.Left ? Key.Left : Key.Right;

        // Off the ledge.
        var frames = 0;
        while (hero.Transform.Position.Y > ledgeY - 0.3f && frames++ < 600)
        {
            Step(run, key);
        }

        Assert.True(hero.Transform.Position.Y <= ledgeY - 0.3f, "the hero left the ledge");

        // The fall: steered the same way, or not at all, until he lands somewhere.
        while (!hero.grounded && !Ended(run) && frames++ < Limit)
        {
            Hold(run, hero, way == Way.None ? null : key);
        }

        // Then as the hints say: from wall to wall, a tap on a pointer, the lion woken.
        var lastX = hero.Transform.Position.X;
        var still = 0;
        while (!Ended(run) && frames++ < Limit)
        {
            if (hero.DoorUI is { ActiveInHierarchy: true } && !hero.awakenState)
            {
                run.Press("Awaken");
                frames++;
                continue;
            }

            Hold(run, hero, key);
            var x = hero.Transform.Position.X;
            still = MathF.Abs(x - lastX) < 0.001f ? still + 1 : 0;
            lastX = x;
            if (still > 10)
            {
                key = key == Key.Left ? Key.Right : Key.Left;
                still = 0;
            }
        }

        Assert.True(Ended(run), $"{stage} came to no end within {Limit} frames going {way}: {RunCounters.Current.Tutorial.coinCount} birds, time scale {Time.TimeScale}, hero at {hero.Transform.Position}, grounded {hero.grounded}");
    }

    /// <summary>One frame of play; in slow motion there must be a pointer to tap and a charge to tap it with, and he taps it.</summary>
    private static void Hold(LevelRun run, TutorialPlayerScript hero, Key? key)
    {
        if (Time.TimeScale < 0.1f)
        {
            var pointer = LowestPointerInView(run, hero);
            Assert.True(pointer is not null, "time is slowed with a pointer in view");
            Assert.True(RunCounters.Current.Tutorial.mBoostChecker > 0, "time is slowed with a charge to tap with");
            run.ClickWorld(pointer!.Transform.Position);
            return;
        }

        Step(run, key);
    }

    /// <summary>The shown pointer furthest down inside the view: the one the hint beside it asks for.</summary>
    private static GameObject? LowestPointerInView(LevelRun run, TutorialPlayerScript hero)
    {
        run.Runtime.MakeCurrent();
        var view = Tavun.Engine.Graphics.Camera.Main!.ViewBounds;
        return new[] { hero.click1, hero.click2, hero.click3, hero.click4 }
            .Where(o => o is { ActiveInHierarchy: true } && o.Transform.Position.X >= view.MinX && o.Transform.Position.X <= view.MaxX
                && o.Transform.Position.Y >= view.MinY && o.Transform.Position.Y <= view.MaxY)
            .OrderBy(o => o!.Transform.Position.Y)
            .FirstOrDefault();
    }

    private static void Step(LevelRun run, Key? key) => run.Host.StepWith(input =>
    {
        if (key is { } k)
        {
            input.KeysHeld.Add(k);
        }
    });

    private static bool Ended(LevelRun run) =>
        run.Events("Death_Event").Any()
        || Visible(run, "MovementEnd") || Visible(run, "CorruptionEnd") || Visible(run, "AngazaEnd") || Visible(run, "RunOver");

    private static bool Visible(LevelRun run, string name) => run.Scene.Find(name) is { ActiveInHierarchy: true };
}
