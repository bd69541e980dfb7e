using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Xunit;
using static Tavun.Engine.Tests.UI.UiScene;

namespace Tavun.Engine.Tests.UI;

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
        Assert.Same(text, label.Text);
        Assert.Equal("-1250", DrawnText(game).Text);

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
        label.Wrap = change != "Wrap";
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
}
