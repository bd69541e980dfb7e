/*
 * Holds one direction key for many frames, records the greatest distance from the centre and
 * compares it with the inner edge of the painted wall. In the locations the hero must pass out at
 * one side and come in at the other; in the tutorials and the final stage he must stop. Both kinds
 * of test take the edge from InnerEdge, so they follow the art's wall depth and the hero's column
 * width.
 */
using Tavun.Engine.Input;
using Tavun.Game.Art;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The painted side walls bound the walk: the hero stops at them (or comes out at the other one), never behind the rock.</summary>
public sealed class SideWallTests
{
    /// <summary>
    /// The rows come from the stage table, so a location added there is tested without a change
    /// here.
    /// </summary>
    public static TheoryData<string> Locations()
    {
        var data = new TheoryData<string>();
        foreach (var s in StageTable.Locations)
        {
            data.Add(s.Scene);
        }

        return data;
    }

    /// <summary>
    /// The column is centred on x 0, so one distance serves both walls; a deeper wall brings the
    /// edge nearer the centre.
    /// </summary>
    private static float InnerEdge(int look) => Tavun.Game.Player.HeroScript.ColumnHalfWidth - LocationArt.For(look).WallDepth;

    [Fact]
    public void Every_location_has_walls_of_some_depth_and_room_between_them()
    {
        // Looks are numbered from 1, so the count itself is included.
        for (var n = 1; n <= LocationArt.Count; n++)
        {
            Assert.InRange(LocationArt.For(n).WallDepth, 0.2f, 0.9f);
        }
    }

    [Theory]
    [MemberData(nameof(Locations))]
    public void In_a_location_the_hero_wraps_round_at_the_walls_inner_edges(string scene)
    {
        using var run = new LevelRun(scene, ("LionsDenTutorial", "0"), ("ActiveControls", "1"), ("JoyStickSensitivity", "10"));
        run.Tap();
        run.Frames(3);
        var edge = InnerEdge(StageTable.Find(scene)!.Location);
        var hero = run.Player;
        var widest = 0f;
        var wrapped = false;
        var last = hero.Transform.Position.X;
        for (var i = 0; i < 150; i++)
        {
            run.Host.StepWith(input => input.KeysHeld.Add(Key.Right));
            var x = hero.Transform.Position.X;
            // Positions 50 or more from the centre are left out, so they spoil neither the widest
            // reach nor the last x.
            if (MathF.Abs(x) < 50)
            {
                widest = MathF.Max(widest, MathF.Abs(x));
                // A wrap is a jump from beyond 1 to beyond -1 between two readings, such as 2 to
                // -2. The last x must be updated after this check, or there would be nothing to
                // compare.
                wrapped |= last > 1f && x < -1f;
                last = x;
            }
        }

        Assert.True(wrapped, "the hero came out at the left wall");
        Assert.True(widest <= edge, $"the hero reached x {widest:0.00}, the walls stand at {edge:0.00}");
    }

    [Theory]
    [InlineData("0_TutorialStage", Key.Left)]
    [InlineData("0_TutorialStage2", Key.Right)]
    [InlineData("0_TutorialStage3", Key.Left)]
    [InlineData("17_FinalStage", Key.Right)]
    public void In_the_tutorials_and_the_final_stage_the_hero_stops_at_the_walls(string scene, Key key)
    {
        using var run = new LevelRun(scene, ("Tutorial2Read", "1"), ("Tutorial3Read", "1"), ("ActiveControls", "1"), ("JoyStickSensitivity", "10"));
        run.Frames(5);
        // Both flags are cleared because the same code serves tutorials and the final stage; no
        // panel is pressed away here.
        RunCounters.Current.Tutorial.TutorialUI = false;
        RunCounters.Current.FinalStage.TutorialUI = false;
        var hero = run.Scene.FindWithTag("Player")!.Transform;
        var edge = InnerEdge(1);
        var widest = 0f;
        for (var i = 0; i < 90; i++)
        {
            run.Host.StepWith(input => input.KeysHeld.Add(key));
            if (MathF.Abs(hero.Position.X) < 50)
            {
                widest = MathF.Max(widest, MathF.Abs(hero.Position.X));
            }
        }

        // A hero who never moved would satisfy the upper bound alone, so he must also come within
        // 0.5 of the wall.
        Assert.True(widest > edge - 0.5f, "the hero walked up to the wall");
        Assert.True(widest <= edge, $"the hero reached x {widest:0.00}, the walls stand at {edge:0.00}");
    }
}
