/*
 * Sells sixteen costumes for birds and shows which are owned, using one index from 0 to 15 for a
 * costume's key, state, marker and buy button. Each Update of the component first calls
 * ReadCostumes, which copies the stored flags into the state fields, and later CostumeChecker,
 * which acts on those copies. A purchase goes through BuyCostume, which writes to the store and
 * leaves the fields alone, so the page shows it when Update next runs. Any change to the order
 * must be made in the key list, the three array builders and the Buy methods together.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>The shop's costume page: ownership read every frame, a marker and a buy button per costume.</summary>
public sealed partial class ShopManager
{
    /// <summary>
    /// Copies of the stored ownership flags, overwritten by ReadCostumes, so setting one here buys
    /// nothing. They are declared in a different order from CostumeKeys: red is first here but has
    /// index 1 there. States() puts them in marker order by name.
    /// </summary>
    public int redCostumeState;
    public int greenCostumeState;
    /// <summary>
    /// Belongs with orangeTick, orangeBuySprite and the key TavunCostumeOrange, all at index 4.
    /// </summary>
    public int yellowCostumeState;
    public int blueCostumeState;
    public int whiteCostumeState;
    public int purpleCostumeState;
    public int brownCostumeState;
    public int redBrownCostumeState;
    public int greenYellowCostumeState;
    public int blueGreenCostumeState;
    public int tavunRoyalAmythestCostumeState;
    public int tavunRoyalBronzeCostumeState;
    public int tavunRoyalGoldCostumeState;
    public int tavunRoyalJadeCostumeState;
    public int tavunRoyalRedCostumeState;
    public int tavunRoyalTopazCostumeState;
    /// <summary>
    /// A marker left null is skipped wherever the markers are walked, so a scene may leave some
    /// unset.
    /// </summary>
    public GameObject? whiteTick;
    public GameObject? redTick;
    public GameObject? greenTick;
    public GameObject? purpleTick;
    public GameObject? orangeTick;
    public GameObject? blueTick;
    public GameObject? brownTick;
    public GameObject? redBrownTick;
    public GameObject? greenYellowTick;
    public GameObject? blueGreenTick;
    public GameObject? royalAmythestTick;
    public GameObject? royalBronzeTick;
    public GameObject? royalGoldTick;
    public GameObject? royalJadeTick;
    public GameObject? royalRedTick;
    public GameObject? royalTopazTick;
    public Button? whiteBuySprite;
    public Button? redBuySprite;
    public Button? greenBuySprite;
    public Button? purpleBuySprite;
    public Button? orangeBuySprite;
    public Button? blueBuySprite;
    public Button? brownBuySprite;
    public Button? redBrownBuySprite;
    public Button? greenYellowBuySprite;
    public Button? blueGreenBuySprite;
    public Button? royalAmythestBuySprite;
    public Button? royalBronzeBuySprite;
    public Button? royalGoldBuySprite;
    public Button? royalJadeBuySprite;
    public Button? royalRedBuySprite;
    public Button? royalTopazBuySprite;

    /// <summary>The ownership keys of the marker order: white, red, green, purple, yellow, blue, brown, red-brown,
    /// green-yellow, blue-green, then the six royal ones.</summary>
    public static readonly string[] CostumeKeys =
    [
        "TavunCostumeWhite", "TavunCostumeRed", "TavunCostumeGreen", "TavunCostumePurple", "TavunCostumeOrange",
        "TavunCostumeBlue", "TavunCostumeBrown", "TavunCostumeRedBrown", "TavunCostumeGreenYellow", "TavunCostumeBlueGreen",
        "TavunRoyalAmythest", "TavunRoyalBronze", "TavunRoyalGold", "TavunRoyalJade", "TavunRoyalRed", "TavunRoyalTopaz",
    ];

    // The refund takes back the plain costumes bought with birds, not the white one given from the start or the royal ones.
    private static readonly string[] RefundedCostumes =
    [
        "TavunCostumeRed", "TavunCostumeGreen", "TavunCostumeBlue", "TavunCostumeOrange", "TavunCostumePurple",
        "TavunCostumeBrown", "TavunCostumeRedBrown", "TavunCostumeGreenYellow", "TavunCostumeBlueGreen",
    ];

    /// <summary>
    /// The number passed by each of these methods is the costume's position in CostumeKeys, not its
    /// place among the state fields.
    /// </summary>
    public void BuyWhiteCostume() => BuyCostume(0);

    public void BuyRedCostume() => BuyCostume(1);

    public void BuyGreenCostume() => BuyCostume(2);

    public void BuyPurpleCostume() => BuyCostume(3);

    public void BuyYellowCostume() => BuyCostume(4);

    public void BuyBlueCostume() => BuyCostume(5);

    public void BuyBrownCostume() => BuyCostume(6);

    public void BuyRedBrownCostume() => BuyCostume(7);

    public void BuyGreenYellowCostume() => BuyCostume(8);

    public void BuyBlueGreenCostume() => BuyCostume(9);

    /// <summary>
    /// Index 10 is the first royal costume and the point where CostumePrice changes from 2000 to
    /// 3000, so a plain costume inserted before it would also need that limit moved.
    /// </summary>
    public void BuyTavunRoyalAmythestCostume() => BuyCostume(10);

    public void BuyTavunRoyalBronzeCostume() => BuyCostume(11);

    public void BuyTavunRoyalGoldCostume() => BuyCostume(12);

    public void BuyTavunRoyalJadeCostume() => BuyCostume(13);

    public void BuyTavunRoyalRedCostume() => BuyCostume(14);

    public void BuyTavunRoyalTopazCostume() => BuyCostume(15);

    /// <summary>The buy operation of a costume in marker order (the scene binds its buttons through this).</summary>
    public Action BuyAction(int costume) => () => BuyCostume(costume);

    /// <summary>2000 birds for a plain costume, 3000 for a royal one.</summary>
    public static int CostumePrice(int costume) => costume >= 10 ? RoyalPrice : OriginalPrice;

    /// <summary>Hides the marker and locks the buy button of every costume owned (stored 1; anything else is for sale).</summary>
    public void CostumeChecker()
    {
        // The three arrays run parallel to CostumeKeys, so one index reaches the same costume in
        // each; an array shorter than the key list would throw in the loop.
        var ticks = Ticks();
        var buys = BuyButtons();
        var states = States();
        for (var i = 0; i < CostumeKeys.Length; i++)
        {
            if (states[i] == 1)
            {
                ticks[i]?.SetActive(false);
                if (buys[i] is { } b)
                {
                    b.Interactable = false;
                }
            }
        }
    }

    /// <summary>
    /// Expects an index from 0 to 15; any other throws at the key lookup, before anything is
    /// written. Ownership and birds are read from the store instead of the page's fields, which are
    /// only as fresh as the last Update.
    /// </summary>
    private void BuyCostume(int costume)
    {
        var key = CostumeKeys[costume];
        var store = Runtime.Current.Store;
        var birds = GamePreferences.GetGainedCoins();
        // Only 1 is bought: a damaged value is a costume still for sale.
        if (store.GetInt(key) == 1)
        {
            // An owned costume ends here without a charge, a sound or a notice.
            return;
        }

        // The exact price is enough: 2000 birds buy costume 9 and leave 0, while 2999 are too few
        // for costume 10 and bring up the notice.
        var price = CostumePrice(costume);
        if (birds < price)
        {
            notEnoughBirdsNotice?.SetActive(true);
            return;
        }

        Skin.TouchSound();

        // The costume and the birds in the same frame: the store commits them together.
        store.SetInt(key, 1);
        // Cannot go below zero, because fewer birds than the price returned earlier.
        GamePreferences.SetGainedCoins(birds - price);
    }

    /// <summary>
    /// Awake calls this so that every marker starts visible; CostumeChecker then only has to hide
    /// those of owned costumes.
    /// </summary>
    private void ShowAllMarkers()
    {
        foreach (var t in Ticks())
        {
            t?.SetActive(true);
        }
    }

    /// <summary>
    /// Must run before CostumeChecker in a frame, or the checker would judge by the previous
    /// frame's flags.
    /// </summary>
    private void ReadCostumes()
    {
        var s = Runtime.Current.Store;
        whiteCostumeState = s.GetInt(CostumeKeys[0]);
        redCostumeState = s.GetInt(CostumeKeys[1]);
        greenCostumeState = s.GetInt(CostumeKeys[2]);
        purpleCostumeState = s.GetInt(CostumeKeys[3]);
        yellowCostumeState = s.GetInt(CostumeKeys[4]);
        blueCostumeState = s.GetInt(CostumeKeys[5]);
        brownCostumeState = s.GetInt(CostumeKeys[6]);
        redBrownCostumeState = s.GetInt(CostumeKeys[7]);
        greenYellowCostumeState = s.GetInt(CostumeKeys[8]);
        blueGreenCostumeState = s.GetInt(CostumeKeys[9]);
        tavunRoyalAmythestCostumeState = s.GetInt(CostumeKeys[10]);
        tavunRoyalBronzeCostumeState = s.GetInt(CostumeKeys[11]);
        tavunRoyalGoldCostumeState = s.GetInt(CostumeKeys[12]);
        tavunRoyalJadeCostumeState = s.GetInt(CostumeKeys[13]);
        tavunRoyalRedCostumeState = s.GetInt(CostumeKeys[14]);
        tavunRoyalTopazCostumeState = s.GetInt(CostumeKeys[15]);
    }

    // Made once on first use: the named fields are the scene's, the arrays only walk them without allocating.
    private GameObject?[]? ticks;
    private Button?[]? buys;
    /// <summary>
    /// Needs one slot per entry in CostumeKeys.
    /// </summary>
    private readonly int[] states = new int[16];

    /// <summary>
    /// First built during Awake through ShowAllMarkers, so a marker field assigned after that is
    /// not picked up.
    /// </summary>
    private GameObject?[] Ticks() => ticks ??=
    [
        whiteTick, redTick, greenTick, purpleTick, orangeTick, blueTick, brownTick, redBrownTick, greenYellowTick,
        blueGreenTick, royalAmythestTick, royalBronzeTick, royalGoldTick, royalJadeTick, royalRedTick, royalTopazTick,
    ];

    private Button?[] BuyButtons() => buys ??=
    [
        whiteBuySprite, redBuySprite, greenBuySprite, purpleBuySprite, orangeBuySprite, blueBuySprite, brownBuySprite,
        redBrownBuySprite, greenYellowBuySprite, blueGreenBuySprite, royalAmythestBuySprite, royalBronzeBuySprite,
        royalGoldBuySprite, royalJadeBuySprite, royalRedBuySprite, royalTopazBuySprite,
    ];

    /// <summary>
    /// Refills and returns the same array on each call, so a caller that keeps the result will see
    /// it change with the next call.
    /// </summary>
    private int[] States()
    {
        (states[0], states[1], states[2], states[3]) = (whiteCostumeState, redCostumeState, greenCostumeState, purpleCostumeState);
        (states[4], states[5], states[6], states[7]) = (yellowCostumeState, blueCostumeState, brownCostumeState, redBrownCostumeState);
        (states[8], states[9], states[10], states[11]) = (greenYellowCostumeState, blueGreenCostumeState, tavunRoyalAmythestCostumeState, tavunRoyalBronzeCostumeState);
        (states[12], states[13], states[14], states[15]) = (tavunRoyalGoldCostumeState, tavunRoyalJadeCostumeState, tavunRoyalRedCostumeState, tavunRoyalTopazCostumeState);
        return states;
    }
}
