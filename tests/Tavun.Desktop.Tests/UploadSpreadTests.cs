/*
 * Checks two decisions about drawing and uploading. OpaqueCover.LastIndex finds the last item that
 * hides everything beneath it, and UploadBudget tells whether the current frame may take another
 * upload. The cover tests build their lists from Cover, which fills the playfield, and Sprite,
 * which is too small to hide it.
 */
using System.Diagnostics;
using Tavun.Engine.Graphics;
using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>What may wait for a later frame: sprites under a full-strength fade, and uploads past the frame's budget.</summary>
public class UploadSpreadTests
{
    private const int W = 540;
    private const int H = 960;

    private static readonly Texture Opaque = new("opaque", 2, 2, Enumerable.Repeat((byte)255, 16).ToArray());
    /// <summary>
    /// All bytes are zero, alpha included, so nothing of it is opaque.
    /// </summary>
    private static readonly Texture Clear = new("clear", 2, 2, new byte[16]);

    /// <summary>
    /// Each row departs from Cover() only as its name says, so a wrong answer points at the
    /// condition that was missed.
    /// </summary>
    public static TheoryData<string, DrawItem, bool> Covers => new()
    {
        { "fade at full strength", Cover(), true },
        { "opaque rectangle", Cover() with { Kind = DrawKind.Rect, Texture = null }, true },
        { "fade on its way", Cover() with { Tint = new Color(1, 1, 1, 0.99f) }, false },
        { "see-through texture", Cover() with { Texture = Clear }, false },
        { "additive", Cover() with { Material = Material.Additive }, false },
        { "short of the bottom", Cover() with { Height = H - 1 }, false },
        { "shifted right", Cover() with { X = 1 }, false },
        { "rotated", Cover() with { Rotation = 90 }, false },
        { "partly filled", Cover() with { Fill = 0.5f }, false },
        { "text", Cover() with { Kind = DrawKind.Text, Text = "x" }, false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_an_opaque_item_over_the_whole_playfield_hides_what_lies_under_it(string what, DrawItem top, bool covers)
    {
        DrawItem[] items = [Sprite(), top, Sprite()];
        // The item under test sits at index 1 between two small sprites, so 1 means it covers. The
        // predicate tells whether an item can be drawn yet; here all can.
        Assert.True(covers == (OpaqueCover.LastIndex(items, W, H, _ => true) == 1), what);
    }

    [Fact]
    public void The_last_cover_counts_and_one_not_drawable_yet_hides_nothing()
    {
        DrawItem[] items = [Cover(), Sprite(), Cover(), Sprite()];
        Assert.Equal(2, OpaqueCover.LastIndex(items, W, H, _ => true));
        // With no item drawable, even a full cover is passed over, and -1 stands for no cover.
        Assert.Equal(-1, OpaqueCover.LastIndex(items, W, H, _ => false));
        Assert.Equal(-1, OpaqueCover.LastIndex([Sprite()], W, H, _ => true));
    }

    [Fact]
    public void The_budget_always_lets_one_upload_through_then_stops_at_its_share_of_the_frame()
    {
        var budget = new UploadBudget();
        // The budget is fed Stopwatch ticks, so this is the number of ticks in a millisecond.
        long ms = Stopwatch.Frequency / 1000;
        Assert.True(budget.Allows);

        budget.Add(20 * ms);
        // One 20 ms upload uses up the frame, though it was allowed to start.
        Assert.False(budget.Allows);

        budget.BeginFrame();
        budget.Add(2 * ms);
        budget.Add(2 * ms);
        Assert.True(budget.Allows);
        // The 4 ms already spent plus a whole FrameMs is past the limit, whatever FrameMs is.
        budget.Add((long)(UploadBudget.FrameMs * ms));
        Assert.False(budget.Allows);
        // Four uploads were added in all; 3 shows that BeginFrame also restarts the count.
        Assert.Equal(3, budget.Count);
    }

    private static DrawItem Cover() => new()
    {
        Kind = DrawKind.Sprite,
        Texture = Opaque,
        Width = W,
        Height = H,
        Tint = Color.White,
        Fill = 1f,
    };

    private static DrawItem Sprite() => new()
    {
        Kind = DrawKind.Sprite,
        Texture = Opaque,
        X = 100,
        Y = 100,
        Width = 50,
        Height = 50,
        Tint = Color.White,
        Fill = 1f,
    };
}
