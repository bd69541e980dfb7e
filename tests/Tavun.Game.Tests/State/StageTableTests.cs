/*
 * Holds the stage table to a second, hand-typed copy of its values, and checks that the other
 * readers agree with it. One theory takes a stage by index and follows it through the lookups by
 * scene and by number, the services' level list, LevelTable and the price rules. The other asks
 * for scenes that are not stages. A changed stage value has to be changed in the rows here too.
 */
using Tavun.Game.Player;
using Tavun.Game.Services;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.State;

public sealed class StageTableTests
{
    // The values the game fixes, typed out once more on purpose: a slip in the table shows here.
    // bought: "" for a free stage; bonus -1: clouds keep their own; coins -1: the run controller leaves its values at 0.
    [Theory]
    [InlineData(0, "0_TutorialStage", 9, 0, "A NEW HOPE", "", 4000, 20, 1, "lionsDevImage")]
    [InlineData(1, "0_TutorialStage2", 10, 0, "POTENTIAL WITHIN", "", 4000, 20, 1, "lionsDevImage")]
    [InlineData(2, "0_TutorialStage3", 11, 0, "ANGAZA", "", 4000, 20, -1, "lionsDevImage")]
    [InlineData(3, "1_Mji_Ya_Ngoma", 12, 1, "TAVUN's DUTY", "", 4000, 20, 1, "lionsDevImage")]
    [InlineData(4, "2_Flamingo", 13, 2, "LAKE NAKURU", "", 6000, 40, 1, "lakeNakuruImage")]
    [InlineData(5, "3_Buffalo_Miggration", 14, 3, "FONTAINHAS", "", 8000, 60, 1, "fontainhasImage")]
    [InlineData(6, "4_Mountain_Gorrilas", 15, 4, "CONGO FOREST", "Level3Bought", 9000, 80, 1, "congoForestImage")]
    [InlineData(7, "5_Pyramids", 16, 5, "GIZA PYRAMIDS", "Level4Bought", 10000, 100, 1, "pyramidsImage")]
    [InlineData(8, "6_Zambezi", 17, 6, "VICTORIA FALLS", "Level5Bought", 11000, 120, 1, "victoriaFallsImage")]
    [InlineData(9, "7_Viruga", 18, 7, "VIRUNGA MTs", "Level6Bought", 13000, 140, 2, "virungaImage")]
    [InlineData(10, "8_Bandigarg", 19, 8, "BANDIAGARA ESCARPMENTS", "Level7Bought", 15000, 160, 2, "bandiagardImage")]
    [InlineData(11, "9_Tundavala", 20, 9, "TUNDAVALA", "Level8Bought", 17000, 180, 2, "tundavalaImage")]
    [InlineData(12, "10_Chebika", 21, 10, "CHEBIKA OASIS", "Level9Bought", 19000, 200, 2, "chebikaImage")]
    [InlineData(13, "11_Blyde", 22, 11, "BLYDE RIVER CANYON", "Level10Bought", 21000, 220, 2, "blydeImage")]
    [InlineData(14, "12_RiftValley", 23, 12, "THE RIFT VALLEY", "Level11Bought", 23000, 240, 3, "riftImage")]
    [InlineData(15, "13_TreeDelta", 24, 13, "SALOUM TREE DELTA", "Level12Bought", 26000, 260, 3, "sineImage")]
    [InlineData(16, "14_CamelCanyon", 25, 14, "CAMEL CANYON", "Level13Bought", 29000, 280, 3, "camelImage")]
    [InlineData(17, "15_NamibDesert", 26, 15, "NAMIB DESERT", "Level14Bought", 32000, 300, 3, "namibImage")]
    [InlineData(18, "16_Kribi", 27, 16, "KRIBI BEACH", "Level15Bought", 35000, 320, 3, "kribiImage")]
    [InlineData(19, "17_FinalStage", 28, 0, "", "", 0, -1, -1, "finalstageImage")]
    public void Every_reader_sees_the_fixed_values_of_a_stage(int index, string scene, int number, int location, string name, string bought, int target, int bonus, int coins, string picture)
    {
        // The row's index is the stage's place in the list, so moving a stage breaks its row even
        // when its values stay the same.
        var s = StageTable.All[index];
        Assert.Equal((index, scene, number, location, name), (s.Index, s.Scene, s.SceneNumber, s.Location, s.Name));
        Assert.Equal(bought.Length == 0 ? null : bought, s.BoughtKey);
        // The price field is named after the bought key: Level3Bought goes with Level3Cost.
        Assert.Equal(bought.Length == 0 ? null : bought.Replace("Bought", "Cost", StringComparison.Ordinal), s.PriceField);
        Assert.Equal((target, bonus < 0 ? null : (int?)bonus, picture), (s.Target, s.CloudBonus, s.LoadingPicture));
        // Both lookups must return the very object in the list, not an equal one. The scene
        // numbers run nine ahead of the index, from 9 to 28.
        Assert.Same(s, StageTable.Find(scene));
        Assert.Same(s, StageTable.FindByNumber(number));

        Assert.Equal(scene, GameServicesSetup.Levels[index]);
        var row = LevelTable.Lookup(scene);
        // The third tutorial stage and the final stage have no row, so Lookup must give null for
        // them.
        Assert.Equal(coins < 0 ? null : new LevelTable.Row(scene, location, target, coins), row);
        Assert.Equal(location, LevelTable.LocationNumber(scene));
        // Being among the first four is not the same as being free: location 4 is among them and
        // has a bought key.
        Assert.Equal(location is >= 1 and <= 4, StageTable.IsFirstFour(scene));

        // Bought locations have an offer and a price; the prices rise with the locations.
        Assert.Equal(s.IsBought, s.OfferText is not null && s.Price > 0);
        // Stage 0 is free, so the test stops before it reads index -1. The first bought stage
        // follows a free one and has no earlier price to beat.
        if (s.IsBought && StageTable.All[index - 1].IsBought)
        {
            Assert.True(s.Price > StageTable.All[index - 1].Price);
        }
    }

    [Theory]
    [InlineData("Intro")]
    [InlineData("MainMenu")]
    [InlineData("")]
    [InlineData(null)]
    public void Scenes_outside_the_table_have_no_stage(string? scene)
    {
        Assert.Null(StageTable.Find(scene));
        // Location 0 is also what the tutorial stages and the final stage give, so it is the null
        // from Find that tells an unknown scene apart.
        Assert.Equal(0, StageTable.LocationNumber(scene));
    }
}
