/*
 * Checks the breaking of dialogue text into rows and the partly typed form of the broken text.
 * Breaking turns spaces into line breaks and adds or removes nothing, so a count of typed
 * characters fits both the plain and the broken text.
 */
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Engine.Tests.Packages;

public class DialogueWrapTests
{
    private static readonly ApproximateTextMeasurer Measurer = new();

    [Theory]
    [InlineData("Long ago, the lions of Africa kept the balance of the sky. Their roar woke the sun, and the clouds sang back.", 300f)]
    [InlineData("Kila wingu lililotakaswa linakupa Angaza, mwanga wa mababu.", 180f)]
    [InlineData("Short.", 400f)]
    [InlineData("One\nline break kept, then a long row that has to be broken again somewhere", 200f)]
    public void Rows_fit_the_width_and_the_text_keeps_its_length(string text, float width)
    {
        var broken = DialogueWrap.Break(text, width, 23, Measurer);

        Assert.Equal(text.Length, broken.Length);
        Assert.Equal(text.Replace('\n', ' '), broken.Replace('\n', ' '));
        // A row may be too wide only if it is a single word, which has no space to break at.
        Assert.All(broken.Split('\n'), row => Assert.True(Measurer.Measure(row, 23) <= width || !row.Contains(' ', StringComparison.Ordinal), row));
    }

    [Fact]
    public void A_word_longer_than_the_row_stays_whole()
    {
        Assert.Equal("Supercalifragilistic", DialogueWrap.Break("Supercalifragilistic", 20, 23, Measurer));
    }

    /// <summary>
    /// The break after "cd" is itself a character, so 5 and 6 look alike. Breaks not yet reached
    /// are kept, which holds the row count at three, and a count past the end gives the whole text.
    /// </summary>
    [Theory]
    [InlineData(0, "\n\n")]
    [InlineData(5, "ab cd\n\n")]
    [InlineData(6, "ab cd\n\n")]
    [InlineData(8, "ab cd\nef\n")]
    [InlineData(99, "ab cd\nef gh\nij")]
    public void Typed_text_keeps_the_rows_still_to_come(int typed, string expected)
    {
        Assert.Equal(expected, DialogueWrap.Typed("ab cd\nef gh\nij", typed));
    }
}
