using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;
using Tavun.Game.State;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The guides' typewriter as the player sees it, frame by frame, in the stages' own panels.</summary>
public sealed class TypewriterRowsTests
{
    public static TheoryData<string, string, int> FirstGuides
    {
        get
        {
            var d = new TheoryData<string, string, int>();
            foreach (var (scene, line) in new[] { ("0_TutorialStage", "MovementEndLine"), ("0_TutorialStage2", "CorruptionGuideLine"), ("0_TutorialStage3", "AngazaGuideLine"), ("17_FinalStage", "FinalStartLine") })
            {
                for (var language = 0; language < 4; language++)
                {
                    d.Add(scene, line, language);
                }
            }

            return d;
        }
    }

    [Theory]
    [MemberData(nameof(FirstGuides))]
    public void No_word_moves_to_another_row_while_the_line_is_typed(string scene, string lineName, int language)
    {
        using var run = new LevelRun(scene, ("Language", language.ToString(CultureInfo.InvariantCulture)));
        run.Frames(2);
        run.Runtime.MakeCurrent();
        var label = run.Scene.FindIncludingInactive(lineName)!.GetComponent<Label>()!;
        var typer = label.GameObject.GetComponent<TextManager>()!;

        // The end panel of the first stage opens after the walk; its typewriter is started here as the panel would.
        label.GameObject.Parent!.Parent!.SetActive(true);
        var frames = new List<string>();
        run.Until(
            () =>
            {
                frames.Add(label.Text);
                return typer.textTyped;
            },
            3000,
            "the line is typed");

        run.Runtime.MakeCurrent();
        var width = label.GameObject.GetComponent<UiElement>()!.Rect.Width;
        var measurer = run.Runtime.Ui.Measurer;
        var final = Rows(label.Text, width, label.FontSize, measurer);
        Assert.True(final.Count > 1, "a line long enough to wrap: " + label.Text);
        foreach (var shown in frames)
        {
            var rows = Rows(shown, width, label.FontSize, measurer);

            // Every word on screen, the one being typed included, sits on the row it ends on.
            for (var w = 0; w < rows.Count; w++)
            {
                Assert.True(rows[w] == final[w], "\"" + shown + "\": word " + w + " on row " + rows[w] + ", ends on row " + final[w]);
            }
        }
    }

    [Fact]
    public void A_guide_that_opens_later_shows_no_letter_before_its_typing_starts()
    {
        // The lion-bar guide opens from the stage's own frame update, with the third bird.
        using var run = new LevelRun("0_TutorialStage2", ("Language", "1"));
        run.Until(() => run.Scene.Find("CorruptionGuideNext") is not null, 900, "the first guide is typed");
        run.Press("CorruptionGuideNext");
        run.Frames(5);
        var line = run.Scene.FindIncludingInactive("LionBarGuideLine")!.GetComponent<Label>()!;
        var typer = line.GameObject.GetComponent<TextManager>()!;
        run.Runtime.MakeCurrent();
        RunCounters.Current.Tutorial.coinCount = 3;
        var shown = new List<string>();
        run.Until(
            () =>
            {
                var texts = new List<string>();
                UiScreen.Texts(run.Runtime.Ui, texts);
                if (line.GameObject.ActiveInHierarchy && texts.Contains(line.Text))
                {
                    shown.Add(line.Text);
                }

                return typer.textTyped;
            },
            3000,
            "the lion-bar guide is typed");

        // The frame the panel opens in shows the blank, or the first letter: never the whole line.
        Assert.NotEmpty(shown);
        Assert.True(shown[0].Trim().Length <= 1, "first shown: \"" + shown[0] + "\"");
        var whole = " " + typer.theString;
        for (var i = 1; i < shown.Count; i++)
        {
            var now = shown[i].Replace('\n', ' ').TrimEnd();
            Assert.True(whole.StartsWith(now, StringComparison.Ordinal) && now.Length >= shown[i - 1].Replace('\n', ' ').TrimEnd().Length, "letters only ever come in order: \"" + shown[i] + "\"");
        }
    }

    /// <summary>The row of each word as the label's own greedy wrapping lays the text out.</summary>
    private static List<int> Rows(string text, float width, float size, ITextMeasurer m)
    {
        var rows = new List<int>();
        var row = 0;
        var paragraphs = text.Split('\n');
        for (var p = 0; p < paragraphs.Length; p++)
        {
            var used = 0f;
            foreach (var word in Words(paragraphs[p]))
            {
                var w = m.Measure(word, size);
                if (used > 0 && used + w > width && word.Trim().Length > 0)
                {
                    row++;
                    used = m.Measure(word.TrimStart(), size);
                }
                else
                {
                    used += w;
                }

                if (word.Trim().Length > 0)
                {
                    rows.Add(row);
                }
            }

            row++;
        }

        return rows;
    }

    // Words with the blanks before them, as the label splits a line.
    private static IEnumerable<string> Words(string s)
    {
        var start = 0;
        for (var i = 1; i < s.Length; i++)
        {
            if (s[i] == ' ' && s[i - 1] != ' ')
            {
                yield return s[start..i];
                start = i;
            }
        }

        if (start < s.Length)
        {
            yield return s[start..];
        }
    }
}
