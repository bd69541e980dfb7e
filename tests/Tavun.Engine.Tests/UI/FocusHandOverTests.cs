using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Engine.Tests.UI;

/// <summary>A key press that opens or closes a panel is used up by it: the panel under or over it does not act on it too.</summary>
public sealed class FocusHandOverTests
{
    [Fact]
    public void Enter_that_opens_a_panel_does_not_also_press_the_panels_button()
    {
        var pressed = new List<string>();
        GameObject panel = null!;
        using var game = new TestGame(_ =>
        {
            var canvas = Ui.Canvas("Menu", 0).Focus();
            Ui.Button("Open", () => panel.SetActive(true)).In(canvas).Anchor(Anchors.Center).Size(100, 60);
            var top = Ui.Canvas("Top", 10);
            panel = Ui.Node("Panel").In(top).Stretch().Focus(() => panel.SetActive(false));
            Ui.Button("Confirm", () => pressed.Add("Confirm")).In(panel).Anchor(Anchors.Center).Size(100, 60);
        });
        game.Step();
        panel.SetActive(false);

        // Open it once and close it, so its focus group is already running when it opens again.
        for (var round = 0; round < 2; round++)
        {
            Press(game, Key.Enter);
            if (round == 0)
            {
                Press(game, Key.Enter);
            }

            Assert.True(panel.ActiveSelf);
            Assert.Empty(pressed);
            Press(game, Key.Escape);
            Assert.False(panel.ActiveSelf);
        }

        Press(game, Key.Enter);
        Press(game, Key.Enter);
        Assert.Equal(["Confirm"], pressed);
    }

    private static void Press(TestGame game, Key key)
    {
        game.Input.KeysHeld.Add(key);
        game.Step();
        game.Input.KeysHeld.Remove(key);
        game.Step();
    }
}
