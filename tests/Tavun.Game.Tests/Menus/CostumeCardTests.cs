/*
 * Opens the shop and measures, on each costume card, the gaps between the portrait, the name below
 * it and the buy button at the bottom. Two languages are tried, as the length of a name can change
 * its height.
 */
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>A costume's name, on one line or two, stays clear of its portrait and of its buy button.</summary>
public sealed class CostumeCardTests
{
    /// <summary>
    /// The least gap between portrait and name, in canvas units: a portrait ending at 100 needs its
    /// name at 106 or lower. The button only has to avoid overlap and may touch the name.
    /// </summary>
    private const float Clearance = 6;

    [Theory]
    [InlineData("0")]
    [InlineData("2")]
    public void Every_costume_name_sits_clear_of_the_cubs_feet_and_the_button(string language)
    {
        using var run = new MenuPlayer("Achievments", ("Language", language));
        Assert.True(run.Press("Shop"));
        run.Frames(2);
        var scene = run.Runtime.SceneManager.Active!;
        for (var i = 1; i <= 16; i++)
        {
            var card = scene.Find("Costume" + i)!;
            // Only direct children are looked at, so the three parts must stay immediately under
            // the card, or First throws.
            var parts = Enumerable.Range(0, card.ChildCount).Select(card.GetChild).ToList();
            var portrait = parts.First(o => o.Name == "Portrait").GetComponent<UiElement>()!.Rect;
            var name = parts.First(o => o.Name == "Name").GetComponent<UiElement>()!.Rect;
            var buy = parts.First(o => o.Name.StartsWith("BuyCostume", StringComparison.Ordinal)).GetComponent<UiElement>()!.Rect;
            Assert.True(name.Y - (portrait.Y + portrait.Height) >= Clearance, $"card {i}: name at {name.Y}, feet at {portrait.Y + portrait.Height}");
            Assert.True(buy.Y - (name.Y + name.Height) >= 0, $"card {i}: name ends at {name.Y + name.Height}, button at {buy.Y}");
        }
    }
}
