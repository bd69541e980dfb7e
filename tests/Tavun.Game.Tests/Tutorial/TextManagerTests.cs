/*
 * Builds a label, a next button and a TextManager by hand inside a running stage, then steps
 * frames and records the texts the label passes through. The typewriter takes its text from the
 * label itself, so the label is filled before typing starts.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The typewriter of the guides, on a label of a running scene.</summary>
public sealed class TextManagerTests
{
    [Fact]
    public void Five_letters_appear_one_at_a_time_after_a_blank_and_the_next_button_comes_with_the_last()
    {
        using var run = new LevelRun("0_TutorialStage");
        run.Runtime.MakeCurrent();
        var label = new GameObject("Typed").AddComponent<Label>();
        label.Text = "Hello";
        var next = new GameObject("Next");
        var typer = label.GameObject.AddComponent<TextManager>();
        typer.theText = label;
        typer.nextButton = next;
        typer.typeSpeed = 0.1f;

        var seen = new List<string>();
        for (var i = 0; i < 60 && !typer.textTyped; i++)
        {
            run.Frames(1);
            // A text that stays for several frames is recorded once, so the list holds the steps
            // and not their timing.
            if (seen.Count == 0 || seen[^1] != label.Text)
            {
                seen.Add(label.Text);
            }

            // Checked on each frame, so the button can appear neither before the last letter nor
            // after it.
            Assert.Equal(typer.textTyped, next.ActiveSelf);
        }

        Assert.Equal([" H", " He", " Hel", " Hell", " Hello"], seen);
        Assert.True(next.ActiveSelf);
        run.Frames(20);
        Assert.Equal(" Hello", label.Text);
    }
}
