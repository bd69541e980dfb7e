namespace Tavun.Game.State;

/// <summary>The twenty stages in level-select order: the one place their numbers, targets and offers live.</summary>
public static class StageTable
{
    public const string FinalStage = "17_FinalStage";

    /// <summary>The Kiosk's price of the step up from each upgrade level, 0 to 3, the same on all four tracks.</summary>
    public static readonly int[] UpgradeCosts = [300, 1000, 2000, 3000];

    // The prices of the thirteen bought locations come from what a run brings. The economy bench (bench/Tavun.Bench,
    // "economy") plays the whole game with the autopilot from a fresh folder and counts the birds banked per run in
    // each location, with the upgrades it has bought by then; over seeds 1 to 3 they were, for locations 1 to 16:
    // 23 61 63 78 83 74 138 152 154 166 150 156 161 189 205 155. The price of location k + 1 is what the runs planned
    // in location k bring, less a fifth for the energy a player tops up with birds and a sixth for the upgrades that keep the later
    // locations winnable (runs × birds × 0.65), rounded to
    // 50 and at least 50 above the one before. The planned runs are 2 + (k - 3) / 3, from 2 in location 3 to 6 in
    // location 15, so the next goal is always a few runs away and a little further each time. The upgrade
    // costs stay as the Kiosk's refunds expect (a track's refund must stay far below its cost): that sixth buys the
    // first level of a track every few locations. The bench's figures are in the
    // README; rerun it after changing a price, a target or a bird value.

    // An array, so the look-ups that run every frame walk it without an enumerator.
    private static readonly Stage[] Stages =
    [
        Free(0, "0_TutorialStage", 9, 0, "A NEW HOPE", 4000, 20, 1, "lionsDevImage"),
        Free(1, "0_TutorialStage2", 10, 0, "POTENTIAL WITHIN", 4000, 20, 1, "lionsDevImage"),
        Free(2, "0_TutorialStage3", 11, 0, "ANGAZA", 4000, 20, 1, "lionsDevImage") with { RunConfigured = false },
        Free(3, "1_Mji_Ya_Ngoma", 12, 1, "TAVUN's DUTY", 4000, 20, 1, "lionsDevImage"),
        Free(4, "2_Flamingo", 13, 2, "LAKE NAKURU", 6000, 40, 1, "lakeNakuruImage"),
        Free(5, "3_Buffalo_Miggration", 14, 3, "FONTAINHAS", 8000, 60, 1, "fontainhasImage"),
        Bought(6, "4_Mountain_Gorrilas", 4, "CONGO FOREST", 9000, 80, 1, 3, 100, "Unlock Congo Forest Cost : ", "congoForestImage"),
        Bought(7, "5_Pyramids", 5, "GIZA PYRAMIDS", 10000, 100, 1, 4, 150, "Unlock Giza Pyramids Cost : ", "pyramidsImage"),
        Bought(8, "6_Zambezi", 6, "VICTORIA FALLS", 11000, 120, 1, 5, 200, "Unlock Victoria Falls Cost : ", "victoriaFallsImage"),
        Bought(9, "7_Viruga", 7, "VIRUNGA MTs", 13000, 140, 2, 6, 250, "Unlock Virunga Mountains Cost : ", "virungaImage"),
        Bought(10, "8_Bandigarg", 8, "BANDIAGARA ESCARPMENTS", 15000, 160, 2, 7, 300, "Unlock Bandiagara Escarpments Cost : ", "bandiagardImage"),
        Bought(11, "9_Tundavala", 9, "TUNDAVALA", 17000, 180, 2, 8, 350, "Unlock Tundavala Cost : ", "tundavalaImage"),
        Bought(12, "10_Chebika", 10, "CHEBIKA OASIS", 19000, 200, 2, 9, 400, "Unlock Chebika Oasis Cost : ", "chebikaImage"),
        Bought(13, "11_Blyde", 11, "BLYDE RIVER CANYON", 21000, 220, 2, 10, 450, "Unlock Blyde River Canyon Cost : ", "blydeImage"),
        Bought(14, "12_RiftValley", 12, "THE RIFT VALLEY", 23000, 240, 3, 11, 500, "Unlock The Rift Valley Cost : ", "riftImage"),
        Bought(15, "13_TreeDelta", 13, "SALOUM TREE DELTA", 26000, 260, 3, 12, 550, "Unlock Saloum Tree Delta Cost : ", "sineImage"),
        Bought(16, "14_CamelCanyon", 14, "CAMEL CANYON", 29000, 280, 3, 13, 600, "Unlock Camel Canyon Cost : ", "camelImage"),
        Bought(17, "15_NamibDesert", 15, "NAMIB DESERT", 32000, 300, 3, 14, 700, "Unlock Namib Desert Cost : ", "namibImage"),
        Bought(18, "16_Kribi", 16, "KRIBI BEACH", 35000, 320, 3, 15, 800, "Unlock Kribi Beach Cost : ", "kribiImage"),
        new(19, FinalStage, 28, 0, "", 0, null, 0, false, null, null, 0, null, "finalstageImage"),
    ];

    public static IReadOnlyList<Stage> All => Stages;

    /// <summary>The level select's scene names, in order.</summary>
    public static IReadOnlyList<string> Scenes { get; } = [.. Stages.Select(s => s.Scene)];

    /// <summary>The sixteen numbered locations, in order.</summary>
    public static IReadOnlyList<Stage> Locations { get; } = [.. Stages.Where(s => s.IsLocation)];

    /// <summary>The stage of a scene name, or null for scenes that are not stages (menus, the boot).</summary>
    public static Stage? Find(string? scene)
    {
        foreach (var s in Stages)
        {
            if (s.Scene == scene)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>The stage with this scene number, or null.</summary>
    public static Stage? FindByNumber(int sceneNumber)
    {
        foreach (var s in Stages)
        {
            if (s.SceneNumber == sceneNumber)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>1 for "1_Mji_Ya_Ngoma" … 16 for "16_Kribi"; 0 for any other scene.</summary>
    public static int LocationNumber(string? scene) => Find(scene)?.Location ?? 0;

    /// <summary>
    /// The stages a play costs no energy for: the three tutorials, the first location and the final stage. The level
    /// select's icons and a level's retry both ask here, so the two never disagree.
    /// </summary>
    public static bool PlaysWithoutEnergy(string? scene) => Find(scene) is { } s && (s.Index <= 3 || s.Scene == FinalStage);

    /// <summary>The first four locations teach walking: they show the teleport tap hint while the hero is in the air.</summary>
    public static bool IsFirstFour(string? scene) => LocationNumber(scene) is >= 1 and <= 4;

    private static Stage Free(int index, string scene, int number, int location, string name, int target, int bonus, int coins, string picture) =>
        new(index, scene, number, location, name, target, bonus, coins, true, null, null, 0, null, picture);

    // Bought locations carry the key and the price field of the same suffix ("Level3Bought", "Level3Cost").
    private static Stage Bought(int index, string scene, int location, string name, int target, int bonus, int coins, int key, int price, string offer, string picture) =>
        new(index, scene, 11 + location, location, name, target, bonus, coins, true, "Level" + key + "Bought", "Level" + key + "Cost", price, offer, picture);
}
