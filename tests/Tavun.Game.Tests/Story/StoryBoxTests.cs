/*
 * Plays one-line scratch stories and the shipped story in real scenes, and measures the dialogue
 * box against the text it shows. Scratch stories are written by Book and Scratch, opened through
 * StoryData.FilePath and deleted in Dispose. Inside checks what is on screen at that moment, and
 * Press drives the story as a player would. The shipped lines must also keep their fixed size and
 * fit one page.
 */
using System.Globalization;
using System.Text.Json;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Story;

/// <summary>The story's dialogue box holding whatever line the story file brings, frame by frame in the scene.</summary>
public sealed class StoryBoxTests : IDisposable
{
    /// <summary>
    /// The files this test made. xUnit builds a new instance for each case and disposes it
    /// afterwards, so the list covers one case.
    /// </summary>
    private readonly List<string> scratch = new();

    public void Dispose()
    {
        foreach (var f in scratch)
        {
            File.Delete(f);
        }
    }

    private static readonly string Long = string.Join(' ', Enumerable.Repeat("The lions of the sky sang back to the clouds as the sun rose over the savanna.", 9));

    /// <summary>
    /// Shapes that strain the layout in different ways: more text than one page, a word of 140
    /// letters with no space to break at, a very wide speaker's name, surrogate pairs and direction
    /// marks, and eight rows forced by line breaks.
    /// </summary>
    public static TheoryData<string, string> Shapes => new()
    {
        { "narrator", Long },
        { "narrator", "Tavun looked at the sky: " + new string('A', 140) + " and then he roared." },
        { "long", "A short line under a very long name." },
        { "narrator", "Simba \U0001F981 ameamka \u200FTavun\u200E \u2728 kwa furaha!" },
        { "long", "Line one\nLine two\nLine three\nLine four\nLine five\nLine six\nLine seven\nLine eight" },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Any_line_of_the_story_file_stays_inside_the_box_and_every_letter_is_read(string speaker, string text)
    {
        var book = Scratch(Book(speaker, text));

        // Typed through as a player who waits sees it: every frame inside the box.
        using (var run = new LevelRun("StoryIntro"))
        {
            // Set once the run exists and before its first frame, so that the scene opens with the
            // scratch book.
            StoryData.FilePath = book;
            run.Frames(2);
            var director = run.Scene.FindObjectOfType<StoryDirector>()!;
            // The cap keeps a line that never finishes from hanging the test; the assertion after
            // the loop tells the two endings apart.
            for (var i = 0; i < 3000 && director.player!.IsTyping; i++)
            {
                run.Frames(1);
                Inside(run, director);
            }

            Assert.False(director.player!.IsTyping);
        }

        // Completed by a press: its first page, then one page a press, then on to the next line.
        using (var run = new LevelRun("StoryIntro"))
        {
            StoryData.FilePath = book;
            run.Frames(5);
            var director = run.Scene.FindObjectOfType<StoryDirector>()!;
            var player = director.player!;
            Press(run);
            var pages = new List<string>();
            // The first press has completed page one. Each pass then records the page and presses:
            // with three pages, the third pass records the last one and its press moves Index to
            // 1. The limit of 30 stops a page that will not turn.
            while (player.Index == 0 && pages.Count < 30)
            {
                Inside(run, director);
                pages.Add(director.line!.Text);
                Press(run);
            }

            Assert.Equal(1, player.Index);
            // The same page recorded twice would mean that a press did not turn it.
            Assert.Equal(pages.Count, pages.Distinct().Count());
            // Breaking lines and pages changes the white space, so the letters alone are compared:
            // none lost, doubled or moved.
            Assert.Equal(Letters(text), Letters(string.Concat(pages)));
        }
    }

    private static void Inside(LevelRun run, StoryDirector director)
    {
        // The measuring happens between steps, so this run's runtime is made the current one
        // first.
        run.Runtime.MakeCurrent();
        var m = run.Runtime.Ui.Measurer;
        var line = director.line!;
        var name = director.speaker!;
        var box = line.GameObject.GetComponent<UiElement>()!.Size;
        var rows = line.Text.Split('\n');
        // The height is rows times font size times line spacing: at a spacing of 1, four rows of
        // size 23 need 92. The small allowance is for float rounding.
        Assert.True(rows.Length * line.FontSize * line.LineSpacing <= box.Y + 0.01f, rows.Length + " rows at " + line.FontSize + " overflow the box");
        Assert.All(rows, r => Assert.True(m.Measure(r, line.FontSize) <= box.X, "\"" + r + "\" runs off the box"));
        Assert.True(m.Measure(name.Text, name.FontSize) <= name.GameObject.GetComponent<UiElement>()!.Size.X, "the name runs off: " + name.Text);
    }

    private static string Letters(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c)));

    [Fact]
    public void Every_shipped_line_looks_as_it_did_set_at_its_own_size_on_one_page()
    {
        foreach (var language in new[] { 0, 1, 2, 3 })
        {
            foreach (var scene in new[] { "StoryIntro", "StoryEnd" })
            {
                using var run = new LevelRun(scene, ("Language", language.ToString(CultureInfo.InvariantCulture)));
                run.Frames(2);
                var director = run.Scene.FindObjectOfType<StoryDirector>()!;
                var player = director.player!;
                // Stops at the end of the script or when the scene is left; the guard bounds a
                // story that does neither.
                for (var guard = 0; guard < 200 && player.IsPlaying && run.Runtime.SceneManager.ActiveName == scene; guard++)
                {
                    var index = player.Index;
                    Press(run);
                    run.Runtime.MakeCurrent();
                    var width = director.line!.GameObject.GetComponent<UiElement>()!.Size.X;
                    Assert.Equal(23f, director.line.FontSize);
                    // After one press the box must hold the whole text as wrapped at size 23,
                    // which also shows that no part was kept for a second page.
                    Assert.Equal(DialogueWrap.Break(player.FullText, width, 23, run.Runtime.Ui.Measurer), director.line.Text);
                    Press(run);
                    // When the script has ended, -1 stands in for the index, so finishing also
                    // counts as having moved on.
                    Assert.NotEqual(index, player.IsPlaying ? player.Index : -1);
                }
            }
        }
    }

    private static void Press(LevelRun run)
    {
        // One step with the key held and one without, so that the next call is a new press and not
        // the same one still held.
        run.Host.StepWith(i => i.KeysHeld.Add(Key.Enter));
        run.Host.StepWith(_ => { });
    }

    private string Scratch(string content)
    {
        var path = Path.Combine(Path.GetTempPath(), "tavun-story-box-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, content);
        scratch.Add(path);
        return path;
    }

    // A story of one line and a short second one, with the shipped file's shape.
    private static string Book(string speaker, string text) => JsonSerializer.Serialize(new
    {
        speakers = new Dictionary<string, object>
        {
            ["narrator"] = new Dictionary<string, string> { ["Standard"] = "Narrator" },
            ["long"] = new Dictionary<string, string> { ["Standard"] = "Mfalme Simba Mkuu wa Nyanda Zote za Afrika na Mawingu Yake" },
        },
        scripts = new Dictionary<string, object>
        {
            ["StoryIntro"] = new object[]
            {
                new { speaker, portrait = "none", cue = "sky", text = new Dictionary<string, string> { ["Standard"] = text } },
                new { speaker = "narrator", portrait = "none", cue = "sky", text = new Dictionary<string, string> { ["Standard"] = "The end." } },
            },
        },
    });
}
