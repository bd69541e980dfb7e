namespace Tavun.Game.Player;

/// <summary>Per-level configuration of the run controller, by scene name.</summary>
public static class LevelTable
{
    public sealed record Row(string Scene, int Number, int PlatformScore, int CoinValue);

    private static readonly Row[] Rows =
    [
        new("0_TutorialStage", 0, 4000, 1),
        new("0_TutorialStage2", 0, 4000, 1),
        new("1_Mji_Ya_Ngoma", 1, 4000, 1),
        new("2_Flamingo", 2, 6000, 1),
        new("3_Buffalo_Miggration", 3, 8000, 1),
        new("4_Mountain_Gorrilas", 4, 9000, 1),
        new("5_Pyramids", 5, 10000, 1),
        new("6_Zambezi", 6, 11000, 1),
        new("7_Viruga", 7, 13000, 2),
        new("8_Bandigarg", 8, 15000, 2),
        new("9_Tundavala", 9, 17000, 2),
        new("10_Chebika", 10, 19000, 2),
        new("11_Blyde", 11, 21000, 2),
        new("12_RiftValley", 12, 23000, 3),
        new("13_TreeDelta", 13, 26000, 3),
        new("14_CamelCanyon", 14, 29000, 3),
        new("15_NamibDesert", 15, 32000, 3),
        new("16_Kribi", 16, 35000, 3),
    ];

    /// <summary>The sixteen numbered locations in order.</summary>
    public static readonly string[] Locations =
    [
        "1_Mji_Ya_Ngoma", "2_Flamingo", "3_Buffalo_Miggration", "4_Mountain_Gorrilas", "5_Pyramids", "6_Zambezi",
        "7_Viruga", "8_Bandigarg", "9_Tundavala", "10_Chebika", "11_Blyde", "12_RiftValley", "13_TreeDelta",
        "14_CamelCanyon", "15_NamibDesert", "16_Kribi",
    ];

    public static Row? Lookup(string scene)
    {
        foreach (var r in Rows)
        {
            if (r.Scene == scene)
            {
                return r;
            }
        }

        return null;
    }

    public static bool IsLocation(string scene) => Array.IndexOf(Locations, scene) >= 0;

    /// <summary>1 for "1_Mji_Ya_Ngoma" … 16 for "16_Kribi"; 0 for any other scene.</summary>
    public static int LocationNumber(string scene) => Array.IndexOf(Locations, scene) + 1;
}
