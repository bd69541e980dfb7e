/*
 * Runs locations and inspects what they draw and hold: whether the ground covers the view at the
 * den, how much of the screen is painted over per frame, and whether a location's textures are
 * released when another loads. The first two read the runtime's draw list, with FindItem picking
 * out a texture by its name's ending and InPlay choosing the frames that count. The last one reads
 * the held art and the queue of retired textures, which are static and so shared by the whole
 * process.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Game.Art;
using Tavun.Game.Player;
using Tavun.Game.Tests.Art;
using Xunit;

namespace Tavun.Game.Tests.Levels;

/// <summary>The background column as the location scenes build it: what the view shows mid-fall and at the den.</summary>
[Collection(AloneCollection.Name)]
public sealed class SceneryTests
{
    /// <summary>
    /// MemberData looks the name up in this class, so the list kept in WorldArtTests is passed on
    /// from here.
    /// </summary>
    public static TheoryData<int> Levels() => WorldArtTests.Levels();

    [Theory]
    [MemberData(nameof(Levels))]
    public void At_the_den_the_closing_strip_reaches_past_the_views_bottom_edge(int level)
    {
        // Level numbers start at 1 and the table at 0.
        using var run = new LevelRun(LevelTable.Locations[level - 1], ("GroundMultiplier", "0"));
        run.Frames(2);
        run.Tap();
        run.BringLowestStrip();
        Assert.NotNull(run.Spawner().sLion);

        // Lower the view by small steps until the closing ground stops the camera, as the descent would.
        var rig = run.CameraRig;
        for (var i = 0; i < 400 && rig.moveCamera; i++)
        {
            run.Runtime.MakeCurrent();
            rig.Transform.Position -= new Vector3(0, 0.02f, 0);
            // The hero is carried along one unit above the rig, so that lowering the view does not
            // leave him behind. With 400 steps of 0.02 the view can sink by 8 units at most.
            run.Player.Transform.Position = rig.Transform.Position + new Vector3(0, 1, 10);
            run.Frames(1);
        }

        Assert.False(rig.moveCamera);
        var end = FindItem(run, ".end");
        // Screen heights grow downwards, so this sum is the strip's lower edge. On a screen 1080
        // high, Y 700 with origin 100 and height 481 gives 1081, which just passes.
        Assert.True(end.Y - end.OriginY + end.Height >= run.Runtime.ScreenHeight + 1, "the den's earth stops above the view's bottom edge");

        // Opaque backdrop under it: no pixel of the view is left to the clear colour.
        Assert.True(run.Runtime.DrawList.ClearCovered(run.Runtime.ScreenWidth, run.Runtime.ScreenHeight));
    }

    [Theory]
    [InlineData("9_Tundavala")]
    [InlineData("16_Kribi")]
    public void A_busy_location_fills_at_most_two_playfields_a_frame_in_play(string scene)
    {
        using var run = new LevelRun(scene, bot: true);
        var rt = run.Runtime;
        var fills = new List<double>();
        for (var i = 0; i < 2400; i++)
        {
            run.Frames(1);
            // The bot may die or reach another scene, so only frames that play the named location
            // are measured.
            if (rt.SceneManager.ActiveName == scene && InPlay(run))
            {
                fills.Add(rt.DrawList.FilledPlayfields(rt.ScreenWidth, rt.ScreenHeight));
            }
        }

        // Keeps the averages below from resting on a handful of frames, or on none.
        Assert.True(fills.Count > 600, "too few play frames: " + fills.Count);
        fills.Sort();
        // The list is sorted, so with 1000 frames this is entry 950. Checking it beside the mean
        // stops many cheap frames from hiding a run of costly ones.
        var p95 = fills[(int)(fills.Count * 0.95)];
        Assert.True(fills.Average() <= 2.0 && p95 <= 2.0, $"mean {fills.Average():0.00}, 95th percentile {p95:0.00} playfields");
    }

    [Fact]
    public void Loading_another_location_lets_go_of_the_last_ones_art()
    {
        using var run = new LevelRun("2_Flamingo");
        run.Frames(2);
        // Fetched before the switch, because the texture ids are needed after the location has let
        // go of them.
        var flamingo = LocationArt.For(2);
        // Empties the queue first, so that the ids collected later come from this change of
        // location.
        while (Texture.TryTakeRetired(out _))
        {
        }

        run.Runtime.SceneManager.LoadNow("11_Blyde");
        run.Frames(2);

        Assert.Equal([11], LocationArt.Held);
        var retired = new List<int>();
        while (Texture.TryTakeRetired(out var id))
        {
            retired.Add(id);
        }

        Assert.Contains(flamingo.Backdrop.Texture.Id, retired);
        Assert.Contains(flamingo.SideLeft.Texture.Id, retired);
        Assert.Contains(flamingo.EndStrip.Texture.Id, retired);
        Assert.DoesNotContain(LocationArt.For(11).Backdrop.Texture.Id, retired);

        // Shared art is not a location's to let go of.
        Assert.DoesNotContain(WorldArt.Get("cloud.1").Texture.Id, retired);
    }

    // The view descends and no panel dims the screen (panels have their own budget).
    private static bool InPlay(LevelRun run)
    {
        var rt = run.Runtime;
        if (!run.CameraRig.moveCamera)
        {
            return false;
        }

        foreach (var item in rt.DrawList.Items)
        {
            // Compares areas: a plain rectangle covering nine tenths of the screen or more is
            // taken for a dimming panel.
            if (item.Kind == DrawKind.Rect && item.Width * item.Height >= 0.9f * rt.ScreenWidth * rt.ScreenHeight)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>
    /// Returns the first match in draw order; items without a texture are passed over.
    /// </summary>
    private static DrawItem FindItem(LevelRun run, string suffix)
    {
        foreach (var item in run.Runtime.DrawList.Items)
        {
            if (item.Texture?.Name.EndsWith(suffix, StringComparison.Ordinal) == true)
            {
                return item;
            }
        }

        Assert.Fail("nothing drawn with a texture ending in " + suffix);
        // Assert.Fail throws, but the compiler still asks for a return value here.
        return default;
    }
}
