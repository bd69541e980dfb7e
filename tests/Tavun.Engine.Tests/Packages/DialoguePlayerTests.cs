/*
 * Checks the parsing of dialogue books from JSON and the player that types out a script line by
 * line. The tests parse the same small book, play its two-line script and drive it with game steps
 * and presses. A press means one of two things, depending on whether the line is still being
 * typed, so the order of steps and presses is part of what is checked.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Xunit;

namespace Tavun.Engine.Tests.Packages;

public class DialoguePlayerTests
{
    /// <summary>
    /// The second line leaves out portrait, cue and French text on purpose, so the tests can reach
    /// the defaults for each.
    /// </summary>
    private const string Book = """
        {
          "speakers": { "a": { "Standard": "Amani", "fr": "Amanie" }, "b": { "Standard": "Baraka" } },
          "scripts": {
            "Two": [
              { "speaker": "a", "portrait": "a.smile", "cue": "dawn", "text": { "Standard": "Hello there.", "fr": "Bonjour." } },
              { "speaker": "b", "text": { "Standard": "Bye." } }
            ]
          }
        }
        """;

    /// <summary>
    /// Each book breaks one rule, and the second value is a piece of the message expected for it.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("{ not json", "not valid JSON")]
    [InlineData("[1, 2]", "\"speakers\"")]
    [InlineData("""{ "speakers": {}, "scripts": { "S": [] } }""", "no lines")]
    [InlineData("""{ "speakers": {}, "scripts": { "S": [ { "speaker": "x", "text": { "Standard": "Hi" } } ] } }""", "unknown speaker x")]
    [InlineData("""{ "speakers": { "x": { "Standard": "X" } }, "scripts": { "S": [ { "speaker": "x", "text": { "fr": "Salut" } } ] } }""", "no Standard text")]
    [InlineData("""{ "speakers": { "x": { "Standard": "X" } }, "scripts": { "S": [ { "speaker": "x", "text": { "Standard": 3 } } ] } }""", "not a string")]
    [InlineData("""{ "speakers": { "x": { "Standard": "X" } }, "scripts": { "S": [ { "text": { "Standard": "Hi" } } ] } }""", "no speaker")]
    [InlineData("""{ "speakers": { "x": "X" }, "scripts": {} }""", "must be an object")]
    public void A_damaged_book_is_refused_with_a_reason(string json, string reason)
    {
        Assert.Null(DialogueBook.TryParse(json, out var error));
        Assert.Contains(reason, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_typewriter_completes_on_the_first_press_and_moves_on_with_the_second()
    {
        DialoguePlayer? player = null;
        using var game = new TestGame(_ => player = new GameObject("Dialogue").AddComponent<DialoguePlayer>());
        var started = new List<string?>();
        var finished = 0;
        player!.LineStarted += l => started.Add(l.Cue);
        player.Finished += () => finished++;
        player.CharactersPerSecond = 6;

        Assert.True(player.Play(DialogueBook.TryParse(Book, out _)!, "Two"));
        // 33 frames of a sixtieth are 0.55 s, which at 6 characters a second is 3.3, so three
        // letters show.
        game.Step(33);
        Assert.Equal("Hel", player.VisibleText);
        Assert.True(player.IsTyping);
        player.Press();
        Assert.Equal("Hello there.", player.VisibleText);
        Assert.Equal(0, player.Index);
        player.Press();
        Assert.Equal(1, player.Index);
        Assert.Equal("Baraka", player.SpeakerName);
        // The line names no portrait, so the speaker's id stands in for it.
        Assert.Equal("b", player.Current!.Portrait);
        // One second types up to six characters, enough for the four of "Bye.", so the next press
        // moves on instead of completing the line.
        game.Step(60);
        Assert.False(player.IsTyping);
        player.Press();
        // A press after the end does nothing; the count of finishes below stays at one.
        player.Press();

        Assert.True(player.IsFinished);
        Assert.Equal(1, finished);
        Assert.Equal(["dawn", null], started);
        Assert.False(player.Play(DialogueBook.TryParse(Book, out _)!, "Three"));
    }

    [Fact]
    public void A_language_falls_back_to_the_standard_text_and_a_forced_refresh_rereads_the_line()
    {
        DialoguePlayer? player = null;
        DialogueLocalization? words = null;
        using var game = new TestGame(_ =>
        {
            var o = new GameObject("Dialogue");
            words = o.AddComponent<DialogueLocalization>();
            player = o.AddComponent<DialoguePlayer>();
            player.Localization = words;
        });
        game.Step();
        words!.SetLanguage("fr", forceRefresh: false);
        player!.Play(DialogueBook.TryParse(Book, out _)!, "Two");
        // Completes the typing, so the visible text is the whole line.
        player.Press();
        Assert.Equal("Bonjour.", player.VisibleText);
        Assert.Equal("Amanie", player.SpeakerName);

        words.SetLanguage("sw", forceRefresh: false);
        // Without a forced refresh the line on show keeps the language it was started in.
        Assert.Equal("Bonjour.", player.FullText);
        words.SetLanguage("sw", forceRefresh: true);
        // The book has no "sw" text, so the reread line falls back to Standard.
        Assert.Equal("Hello there.", player.FullText);
        // A single press reaches the next line, so the refresh did not start the typing again.
        player.Press();
        Assert.Equal("Bye.", player.FullText);
        Assert.Equal("Baraka", player.SpeakerName);
    }
}
