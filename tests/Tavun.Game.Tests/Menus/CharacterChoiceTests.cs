/*
 * Drives the main menu's character selector and the shop by pressing named buttons, then compares
 * what is marked on screen with the number stored under TavunGener. That number covers both
 * costume and cub: 10 is the red male, 11 the red female. SelectNext is the step that confirms a
 * choice, so the tests read the stored value after it. Ownership comes from one flag per costume,
 * written into the settings before the run starts.
 */
using Tavun.Game.Menus;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>What the character selection highlights is what it stores, and it opens on the costume the hero wears.</summary>
public sealed class CharacterChoiceTests
{
    /// <summary>
    /// Owns two costumes, royal topaz and blue; TavunGener is left out, so tests using only this
    /// list start without a stored choice.
    /// </summary>
    private static readonly (string, string)[] Owned =
        [("LanguagePrompt", "1"), ("StoryWatched", "1"), ("TavunRoyalTopaz", "1"), ("TavunCostumeBlue", "1")];

    [Theory]
    [InlineData("CostumeRight", "CostumeLeft", "REDMale", "REDFemale", 10)]
    [InlineData("CostumeLeft", "CostumeRight", "REDMale", "REDFemale", 10)]
    // A choice not confirmed is not kept: the selector opens again on the stored cub, marked.
    [InlineData("SelectClose", "PlayButton", "REDFemale", "REDMale", 11)]
    public void The_cub_marked_after_a_page_change_or_a_reopening_is_the_one_stored(string first, string then, string marked, string unmarked, int code)
    {
        using var run = new MenuPlayer("MainMenu", Owned);
        Assert.True(run.Press("PlayButton"));
        Assert.True(run.Press("MaleButton"));
        Assert.True(run.Press(first));
        Assert.True(run.Press(then));

        var scene = run.Runtime.SceneManager.Active!;
        Assert.True(scene.Find(marked + " Marker") is { ActiveInHierarchy: true });
        // A marker that is missing and one that is hidden both pass here, since the pattern is
        // false for null. The line above is stricter and needs the marker to exist.
        Assert.False(scene.Find(unmarked + " Marker") is { ActiveInHierarchy: true });
        Assert.True(run.Press("SelectNext"));
        Assert.Equal(code, run.Int("TavunGener"));
    }

    [Theory]
    [InlineData(30, "RBLUE", "ROYAL", "RBLUEMale", 30)]
    [InlineData(3, "BLUE", "ORIGINAL", "BLUEFemale", 3)]
    [InlineData(16, "RED", "ORIGINAL", "REDFemale", 11)] // a costume no longer owned: the red female cub
    [InlineData(77, "RED", "ORIGINAL", "REDFemale", 11)]
    public void The_selector_opens_on_the_stored_costume_and_a_second_play_keeps_it(int code, string swatch, string page, string marked, int stored)
    {
        // Writes the green and yellow costume as not owned, which makes code 16 fall back to 11.
        // Code 77 ends at the same red female cub.
        using var run = new MenuPlayer("MainMenu", [.. Owned, ("TavunGener", code.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("TavunCostumeGreenYellow", "0")]);
        Assert.True(run.Press("PlayButton"));

        var scene = run.Runtime.SceneManager.Active!;
        Assert.Contains(page, run.Texts());
        // Child 0 of a swatch is active on the costume being shown; child 1, checked in the
        // damaged flag test, is active on one that is not owned.
        Assert.True(scene.Find("Swatch " + swatch)!.GetChild(0).ActiveSelf);
        Assert.True(scene.Find(marked + " Marker") is { ActiveInHierarchy: true });
        Assert.False(run.Shown("LockedUI"));
        Assert.True(run.Press("SelectNext"));

        Assert.Equal(stored, run.Int("TavunGener"));
    }

    [Theory]
    [InlineData("2")]
    [InlineData("-1")]
    [InlineData("7")]
    public void A_damaged_costume_flag_is_a_costume_not_bought(string flag)
    {
        using (var menu = new MenuPlayer("MainMenu", ("LanguagePrompt", "1"), ("StoryWatched", "1"), ("TavunCostumeBrown", flag)))
        {
            menu.Press("PlayButton");
            menu.Press("Swatch BROWN");
            Assert.True(menu.Shown("LockedUI"));
            Assert.True(menu.Runtime.SceneManager.Active!.Find("Swatch BROWN")!.GetChild(1).ActiveSelf);
            menu.Press("SelectNext");
            menu.Frames(2);
            // SelectNext on a locked costume must neither leave the menu nor store that costume,
            // so the value is still 11.
            Assert.Equal(("MainMenu", 11), (menu.Scene, menu.Int("TavunGener")));
        }

        using var shop = new MenuPlayer("Achievments", ("GainedCoins", "2500"), ("TavunCostumeBrown", flag));
        shop.Frames(2);
        var buy = ShopCostumeBuy(shop, "TavunCostumeBrown");
        Assert.True(buy.Interactable);
        buy.Click();
        shop.Frames(1);
        // The purchase takes 2,000 of the 2,500 coins, leaving 500, and replaces the damaged flag
        // with 1.
        Assert.Equal((1, 500), (shop.Int("TavunCostumeBrown"), shop.Int("GainedCoins")));
    }

    private static Tavun.Engine.UI.Button ShopCostumeBuy(MenuPlayer run, string key)
    {
        // Takes the first ShopManager among the scene's objects and throws if there is none. A key
        // other than the brown costume's is refused, so a new case needs its own line in the
        // switch.
        var shop = run.Runtime.SceneManager.Active!.Objects.Select(o => o.GetComponent<ShopManager>()).First(s => s is not null)!;
        return key switch
        {
            "TavunCostumeBrown" => shop.brownBuySprite!,
            _ => throw new ArgumentOutOfRangeException(nameof(key)),
        };
    }
}
