/*
 * Checks how InputScript turns pad lines into per-frame input, and that a malformed line is
 * refused with a message naming the problem.
 */
using Tavun.Engine.Input;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Controls;

/// <summary>Input scripts drive the pad: buttons for a frame or held, and the stick for a while.</summary>
public sealed class PadScriptTests
{
    [Fact]
    public void Pad_buttons_and_the_stick_reach_the_frames_they_name()
    {
        // The hold covers frames 3 and 4 and the stick frames 4 and 5, so both act in frame 4. The
        // button name is read without regard to case, and the stick's -2 is limited to -1.
        var script = InputScript.Parse("2 pad X\n3 padhold dpadleft 2\n4 stick 0.5 -2 2\n");
        var frames = Enumerable.Range(1, 6).Select(n =>
        {
            var f = new InputFrame();
            script.Apply(n, f);
            return (string.Join(",", f.PadButtonsHeld.Order()), f.StickX, f.StickY);
        }).ToArray();

        Assert.Equal(
            [("", 0f, 0f), ("X", 0f, 0f), ("DPadLeft", 0f, 0f), ("DPadLeft", 0.5f, -1f), ("", 0.5f, -1f), ("", 0f, 0f)],
            frames);
    }

    [Theory]
    [InlineData("1 pad Banana", "unknown pad button 'Banana'")]
    [InlineData("1 pad 3", "unknown pad button '3'")]
    [InlineData("1 pad None", "unknown pad button 'None'")]
    [InlineData("1 padhold A", "'padhold' takes 2 values")]
    [InlineData("1 stick 1 x 3", "'x' is not a number")]
    public void A_bad_pad_line_is_a_bad_argument(string line, string says)
    {
        // Parse itself throws, before any frame is applied; numbers and None are refused as button
        // names too.
        var e = Assert.Throws<ArgumentException>(() => InputScript.Parse(line));
        Assert.Contains(says, e.Message, StringComparison.Ordinal);
    }
}
