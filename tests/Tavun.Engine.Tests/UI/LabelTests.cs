/*
 * Checks that a label's text, number and layout stay right while it reuses earlier work. Build
 * makes a game with one label in a 400 by 60 box, and DrawnText steps a frame and returns the text
 * that reached the draw list, so tests can compare what the label holds with what is shown. The
 * other tests measure allocation, copy a label, or compare its layout with the general one.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Xunit;
using static Tavun.Engine.Tests.UI.UiScene;

namespace Tavun.Engine.Tests.UI;

[Collection(AllocationCollection.Name)]
public sealed class LabelTests
{
    private static (TestGame Game, Label Label) Build()
    {
        Label? label = null;
        var game = new TestGame(_ =>
        {
            var el = Element("Score", Canvas().GameObject, new Vector2(0.5f, 0.5f), new Vector2(400, 60), raycastTarget: false);
            label = el.GameObject.AddComponent<Label>();
        });
        return (game, label!);
    }

    /// <summary>
    /// Steps a frame before looking, so a change made just before the call is in the list. Returns
    /// the first text item, which suffices for a scene with a single label, and throws when there
    /// is none.
    /// </summary>
    private static DrawItem DrawnText(TestGame game)
    {
        game.Step();
        foreach (var item in game.Runtime.DrawList.Items)
        {
            if (item.Kind == DrawKind.Text)
            {
                return item;
            }
        }

        throw new Xunit.Sdk.XunitException("no text drawn");
    }

    [Fact]
    public void Set_number_shows_the_number_and_reuses_the_text_while_it_stays()
    {
        var (game, label) = Build();
        using var _ = game;

        label.SetNumber(-1250);
        var text = label.Text;
        label.SetNumber(-1250);

        Assert.Equal("-1250", text);
        // Same asks for the identical string object, so repeating a number must not build a new
        // string.
        Assert.Same(text, label.Text);
        Assert.Equal("-1250", DrawnText(game).Text);

        // Text set by hand must not be mistaken for the number set earlier: the same -1250 has to
        // be written again here.
        label.Text = "ready";
        label.SetNumber(-1250);
        Assert.Equal("-1250", label.Text);

        label.SetNumber(7);
        Assert.Equal("7", DrawnText(game).Text);
    }

    [Theory]
    [InlineData("Align")]
    [InlineData("LineSpacing")]
    [InlineData("Wrap")]
    public void Changing_how_a_label_is_laid_out_shows_at_once(string change)
    {
        var (game, label) = Build();
        using var _ = game;

        // Two lines when wrapped into the 400 wide box.
        label.Text = "one two three four five six seven eight";
        label.FontSize = 20;
        label.LineSpacing = 1;
        // Wrapping starts off only in the case that turns it on; the other two need the wrapped
        // text from the start.
        label.Wrap = change != "Wrap";
        // Drawing here makes the label lay itself out once, so a layout kept from this frame and
        // wrongly reused would make the second draw equal the first.
        var before = DrawnText(game);

        switch (change)
        {
            case "Align": label.Align = TextAlign.Left; break;
            case "LineSpacing": label.LineSpacing = 2; break;
            case "Wrap": label.Wrap = true; break;
        }

        var after = DrawnText(game);
        Assert.True(before.X != after.X || before.Y != after.Y || before.Text != after.Text, change + " changed nothing");
    }

    [Fact]
    public void A_counter_changing_every_frame_draws_without_allocating()
    {
        var (game, label) = Build();
        using var _ = game;
        // One number of each length, 1 to 3 digits, is drawn before measuring, so first-use
        // allocations stay out of the count. The measured numbers, 101 to 399, all have three
        // digits.
        foreach (var warm in new[] { 1, 10, 100 })
        {
            label.SetNumber(warm);
            game.Step();
        }

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var n = 101; n < 400; n++)
        {
            label.SetNumber(n);
            game.Step();
        }

        // The counter covers this thread only. The drawn text is read after it, so a string built
        // for that check is not counted.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("399", DrawnText(game).Text);
    }

    [Fact]
    public void A_copied_counter_keeps_its_own_number()
    {
        var (game, label) = Build();
        using var _ = game;
        label.SetNumber(42);
        var copy = game.Scene.Instantiate(label.GameObject).GetComponent<Label>()!;

        // Both numbers have two digits, like the copied 42, so if the labels shared a character
        // buffer, writing 13 would also overwrite the 57.
        label.SetNumber(57);
        copy.SetNumber(13);

        Assert.Equal("57", label.Text);
        Assert.Equal("13", copy.Text);
    }

    [Theory]
    [InlineData("1234", TextAlign.Center, false)]
    [InlineData("  ready go ", TextAlign.Right, false)]
    [InlineData("score", TextAlign.Left, true)]
    [InlineData("one two three four five six seven eight nine", TextAlign.Center, true)]
    [InlineData("", TextAlign.Center, false)]
    [InlineData("<color=red>red</color> text", TextAlign.Center, false)]
    [InlineData("two\nlines", TextAlign.Left, false)]
    public void Single_lines_laid_out_the_short_way_match_the_general_layout(string text, TextAlign align, bool wrap)
    {
        var (game, label) = Build();
        using var _ = game;
        label.Text = text;
        label.Align = align;
        label.Wrap = wrap;
        label.FontSize = 30;
        var measurer = new ApproximateTextMeasurer();

        // The expected layout must get the same inputs as the label: size 30, a box of 400 and the
        // label's own line spacing. Without wrapping the line limit is infinite, while 400 still
        // serves for alignment.
        var general = TextLayout.Lay(RichText.Parse(text), 30, wrap ? 400 : float.PositiveInfinity, align, 400, label.LineSpacing, measurer);

        Assert.Equal(general, label.Layout(400, measurer));
    }
}
