/*
 * Feeds InputReader.Sort a queue of pressed keys and checks the two counts it returns, full-screen
 * switches and screenshots, together with the set of game keys it fills.
 */
using Raylib_cs;
using Tavun.Engine.Input;
using Xunit;

namespace Tavun.Desktop.Tests;

public sealed class HostKeyTests
{
    /// <summary>
    /// Order matters: Alt queued before Enter switches the screen, but "Enter LeftAlt" leaves both
    /// as game keys. F12 is counted and still reaches the game, while F11 does not.
    /// </summary>
    [Theory]
    [InlineData("F11 F11 F11 F11", false, 4, 0, "")]
    [InlineData("F12 F12", false, 0, 2, "F12")]
    [InlineData("LeftAlt Enter", false, 1, 0, "LeftAlt")]
    [InlineData("RightAlt KpEnter", false, 1, 0, "RightAlt")]
    [InlineData("Enter", true, 1, 0, "")]
    [InlineData("Enter LeftAlt", false, 0, 0, "Enter LeftAlt")]
    [InlineData("Enter Space Escape", false, 0, 0, "Enter Space Escape")]
    public void Every_press_in_the_queue_counts_once_and_Alt_Enter_is_full_screen_not_a_button(
        string queue, bool altHeld, int fullScreen, int screenshots, string gameKeys)
    {
        var pressed = queue.Split(' ').Select(Enum.Parse<KeyboardKey>).ToArray();
        var keys = new HashSet<Key>();

        var taps = InputReader.Sort(pressed, altHeld, keys);

        Assert.Equal((fullScreen, screenshots), taps);
        // Splitting an empty string yields one empty name, which Enum.Parse would reject.
        var expected = gameKeys.Length == 0 ? [] : gameKeys.Split(' ').Select(Enum.Parse<Key>).ToHashSet();
        Assert.True(expected.SetEquals(keys), "game keys: " + string.Join(' ', keys));
    }
}
