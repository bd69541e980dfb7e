/*
 * Checks how a slider turns pointer positions and assigned values into whole numbers, and when it
 * reports them. Build sets up a 0 to 10 slider 200 units wide, with a fill image and a list that
 * collects each ValueChanged; the tests then drag with Press and Release or set values directly,
 * and compare that list.
 */
using System.Numerics;
using Tavun.Engine.UI;
using Xunit;
using static Tavun.Engine.Tests.UI.UiScene;

namespace Tavun.Engine.Tests.UI;

public sealed class SliderTests
{
    private static (TestGame Game, Slider Slider, Image Fill, List<float> Changes) Build()
    {
        Slider? slider = null;
        Image? fill = null;
        var changes = new List<float>();
        var game = new TestGame(_ =>
        {
            var canvas = Canvas();

            // Canvas x 170..370 at the canvas's middle height (screen y 480).
            var el = Element("Slider", canvas.GameObject, new Vector2(0.5f, 0.5f), new Vector2(200, 40));
            slider = el.GameObject.AddComponent<Slider>();
            slider.MaxValue = 10;
            slider.WholeNumbers = true;
            var fillEl = Element("Fill", el.GameObject, new Vector2(0.5f, 0.5f), new Vector2(200, 40), raycastTarget: false);
            fill = fillEl.GameObject.AddComponent<Image>();
            slider.Fill = fill;
            // Subscribed after the range and rounding are set, so that setup adds nothing to the
            // list.
            slider.ValueChanged += changes.Add;
        });
        return (game, slider!, fill!, changes);
    }

    [Fact]
    public void Dragging_a_whole_number_slider_reports_each_new_value_once()
    {
        var (game, slider, fill, changes) = Build();
        using var _ = game;

        // Each whole value spans 20 units, so most frames change nothing. Past x 370 the value is
        // held at 10, and on the way back 310 gives (310 - 170) / 200 * 10 = 7.
        for (var x = 170; x <= 400; x++)
        {
            Press(game, new Vector2(x, 480));
        }

        for (var x = 400; x >= 310; x--)
        {
            Press(game, new Vector2(x, 480));
        }

        Release(game, new Vector2(310, 480));

        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 9, 8, 7], changes);
        Assert.Equal(7, slider.Value);
        Assert.Equal(0.7f, fill.FillAmount, 5);
    }

    [Fact]
    public void Setting_a_value_notifies_only_a_real_change()
    {
        var (game, slider, _, changes) = Build();
        using var _ = game;

        // 3.2, 3.4 and 2.6 all round to 3, so only the first is reported. The silent 5 makes the
        // next 5 no change, 20 and 30 both clamp to 10, and -1 clamps to 0.
        slider.Value = 3.2f;
        slider.Value = 3.4f;
        slider.Value = 2.6f;
        slider.SetWithoutNotify(5);
        slider.Value = 5;
        slider.Value = 20;
        slider.Value = 30;
        slider.Value = -1;

        Assert.Equal([3, 10, 0], changes);
    }

    [Fact]
    public void A_slider_that_is_not_interactable_ignores_drags()
    {
        var (game, slider, _, changes) = Build();
        using var _ = game;
        slider.Interactable = false;

        // On a working slider these points would give about 6.5 and 9.5 before rounding, so an
        // empty list shows that the drag was ignored.
        Press(game, new Vector2(300, 480));
        Press(game, new Vector2(360, 480));

        Assert.Empty(changes);
    }
}
