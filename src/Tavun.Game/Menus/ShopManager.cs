using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The shop (the Kiosk): four upgrade tracks of four levels and sixteen costumes, bought with birds, and the gift
/// panel after a gift video. Every purchase writes the item and the birds in the same frame, so the store commits
/// both or neither.
/// </summary>
public sealed partial class ShopManager : Component, IGiftReceiver
{
    public const int LevelCap = 4;
    public const int OriginalPrice = 2000;
    public const int RoyalPrice = 3000;

    public AudioClip? touchClip;
    public Label? GainedScoreText;
    public Label? HealthCostText;
    public Label? ShieldCostText;
    public Label? TeleportCostText;
    public Label? x2CoinCostText;
    public Label? HealthDetailsText;
    public Label? ShieldDetailsText;
    public Label? TeleportDetailsText;
    public Label? x2CoinDetailsText;
    public int gainedCoinCount;
    public int healthLevel;
    public int shieldLevel;
    public int teleportLevel;
    public int x2CoinLevel;
    public int levelCap;
    public int levelZeroCost;
    public int levelOneCost;
    public int levelTwoCost;
    public int levelThreeCost;
    public int healthResetValue;
    public int shieldResetValue;
    public int teleportReseValue;
    public int x2CoinResetValue;
    public GameObject? giftTab;
    public GameObject? notEnoughBirdsNotice;
    public Image?[] healthBars = new Image?[4];
    public Image?[] shieldBars = new Image?[4];
    public Image?[] angazaBars = new Image?[4];
    public Image?[] x2birdBars = new Image?[4];
    public Sprite?[] emptyBar = new Sprite?[3];
    public Sprite?[] healthImageBars = new Sprite?[3];
    public Sprite?[] shieldImageBars = new Sprite?[3];
    public Sprite?[] angazaImageBars = new Sprite?[3];
    public Sprite?[] x2birdImageBars = new Sprite?[3];
    public SoundManager? soundManager;
    public GameObject? upgradeTab;
    public GameObject? shopTab;
    public Material normalMat = Material.Normal;
    public Material additiveMat = Material.Additive;
    public Button? Upgrades;
    public Button? Shop;
    public bool giveCoins;
    public GoogleAds? googleAds;
    public Button? healthBuySprite;
    public Button? shieldBuySprite;
    public Button? angazaBuySprite;
    public Button? x2CoinBuySprite;

    private static readonly string[] DetailFor25 = ["25%", "25%", "25%", "25%", "MAX"];
    // What the player has and what the next level gives, as a level counts them: lives (the level's cap is the
    // health level + 1) and Angaza charges (the meter holds the Angaza level + 3).
    private static readonly string[] HealthDetails = ["1 » 2", "2 » 3", "3 » 4", "4 » 5", "MAX"];
    private static readonly string[] AngazaDetails = ["3 » 4", "4 » 5", "5 » 6", "6 » 7", "MAX"];
    private static readonly int[] Refunds = [0, 150, 300, 600, 1100];
    private static readonly string[] PriceTexts = [.. StageTable.UpgradeCosts.Select(c => c.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    public override void Awake()
    {
        googleAds ??= GetComponent<GoogleAds>();
        gainedCoinCount = GamePreferences.GetGainedCoins();
        healthLevel = GamePreferences.GetHealthLevelstate();
        shieldLevel = GamePreferences.GetShieldLevelState();
        teleportLevel = GamePreferences.GetTeleportLevelState();
        x2CoinLevel = GamePreferences.Getx2CoinLevelState();
        upgradeTab?.SetActive(true);
        shopTab?.SetActive(false);
        giftTab?.SetActive(false);
        notEnoughBirdsNotice?.SetActive(false);
        giveCoins = false;
        levelCap = LevelCap;
        (levelZeroCost, levelOneCost, levelTwoCost, levelThreeCost) = (UpgradeCosts[0], UpgradeCosts[1], UpgradeCosts[2], UpgradeCosts[3]);
        ShowAllMarkers();
        soundManager ??= MenuSound.Find(GameObject.Scene);
        Tint(Upgrades, true);
        Tint(Shop, false);
    }

    public override void Update()
    {
        ReadCostumes();
        gainedCoinCount = GamePreferences.GetGainedCoins();

        // A damaged negative total shows as none, and buys as none.
        if (gainedCoinCount < 0)
        {
            gainedCoinCount = 0;
        }

        GainedScoreText?.SetNumber(gainedCoinCount);
        healthLevel = GamePreferences.GetHealthLevelstate();
        shieldLevel = GamePreferences.GetShieldLevelState();
        teleportLevel = GamePreferences.GetTeleportLevelState();
        x2CoinLevel = GamePreferences.Getx2CoinLevelState();
        healthResetValue = Track(healthLevel, healthBars, healthImageBars, HealthCostText, HealthDetailsText, HealthDetails, healthBuySprite);
        shieldResetValue = Track(shieldLevel, shieldBars, shieldImageBars, ShieldCostText, ShieldDetailsText, DetailFor25, shieldBuySprite);
        teleportReseValue = Track(teleportLevel, angazaBars, angazaImageBars, TeleportCostText, TeleportDetailsText, AngazaDetails, angazaBuySprite);
        x2CoinResetValue = Track(x2CoinLevel, x2birdBars, x2birdImageBars, x2CoinCostText, x2CoinDetailsText, DetailFor25, x2CoinBuySprite);
        CostumeChecker();
        FollowGift();
        if (giveCoins)
        {
            giftTab?.SetActive(true);
            giveCoins = false;
        }

        CheckAchievment();
    }

    /// <summary>The advertising component's call when a gift video was watched to the end.</summary>
    public void GiftWatched() => giveCoins = true;

    public void UpgradeTab() => ShowPage(upgradeTab, shopTab, Upgrades, Shop);

    public void ShopTab() => ShowPage(shopTab, upgradeTab, Shop, Upgrades);

    public void UpgradeHealthLevel() => BuyLevel(GamePreferences.HealthLevel);

    public void UpgradeShieldLevel() => BuyLevel(GamePreferences.ShieldLevel);

    public void UpgradeTeleportLevel() => BuyLevel(GamePreferences.TeleportLevel);

    public void UpgradeX2CoinLevel() => BuyLevel(GamePreferences.X2CoinLevel);

    /// <summary>The short notice shown when no gift video can be had; hides by itself.</summary>
    public GameObject? noVideoNotice;
    public Label? noVideoText;

    /// <summary>Seconds the no-video notice stays.</summary>
    public const float NoVideoSeconds = 2.5f;

    // One gift video at a time: a request is on its way from the tap until its video closes or no network has one.
    private bool giftAsked;
    private bool giftShown;
    private bool noVideoHooked;

    /// <summary>
    /// The gift video button. While a request is on its way further taps do nothing; when no network has a video
    /// to show now, a short notice says so instead of a wait that would pile up videos.
    /// </summary>
    public void CoinAd()
    {
        if (giftAsked || AdOverlay.Showing is not null)
        {
            return;
        }

        if (googleAds is null || !AnyVideoNow())
        {
            NoVideoNow();
            return;
        }

        if (!noVideoHooked)
        {
            googleAds.NoGiftVideo += NoVideoNow;
            noVideoHooked = true;
        }

        giftAsked = true;
        giftShown = false;
        googleAds.ShowGiftVideoAd();
    }

    private static bool AnyVideoNow()
    {
        if (AdSimulator.Instance is not { } sim)
        {
            return false;
        }

        for (var network = 1; network <= 3; network++)
        {
            if (sim.FillOf(network) == AdFill.Fill)
            {
                return true;
            }
        }

        return false;
    }

    private void NoVideoNow()
    {
        giftAsked = false;
        if (noVideoNotice is null)
        {
            return;
        }

        if (noVideoText is not null)
        {
            noVideoText.Text = Localization.GiftVideoTexts.NoVideoNow(GamePreferences.GetLanguage());
        }

        noVideoNotice.SetActive(true);
        StopAllCoroutines();
        StartCoroutine(HideNoVideo());
    }

    private System.Collections.IEnumerator HideNoVideo()
    {
        yield return Wait.Seconds(NoVideoSeconds);
        noVideoNotice?.SetActive(false);
    }

    // The request ends when its video has come and gone.
    private void FollowGift()
    {
        if (!giftAsked)
        {
            return;
        }

        var showing = AdOverlay.Showing is { } o && o.GameObject.ActiveInHierarchy;
        giftShown |= showing;
        if (giftShown && !showing)
        {
            giftAsked = false;
        }
    }

    public void CloseGift() => giftTab?.SetActive(false);

    public void CloseNotice() => notEnoughBirdsNotice?.SetActive(false);

    /// <summary>The fully upgraded hero: all four tracks at their cap.</summary>
    public void CheckAchievment()
    {
        if (shieldLevel == LevelCap && x2CoinLevel == LevelCap && teleportLevel == LevelCap && healthLevel == LevelCap)
        {
            GooglePlayScript.UnlockAchievement(GameServiceIds.achievement_unlock_the_olari_within);
        }
    }

    public void IncreaseGainedPoints() => AddBirds(100);

    public void AddCoins() => AddBirds(2000);

    /// <summary>Gives back a little of what the upgrades and the plain costumes cost, and takes them back.</summary>
    public void Reset()
    {
        var birds = (long)Math.Max(GamePreferences.GetGainedCoins(), 0)
            + RefundOf(GamePreferences.GetHealthLevelstate()) + RefundOf(GamePreferences.GetShieldLevelState())
            + RefundOf(GamePreferences.GetTeleportLevelState()) + RefundOf(GamePreferences.Getx2CoinLevelState());
        GamePreferences.SetHealthLevelState(0);
        GamePreferences.SetShieldLevelState(0);
        GamePreferences.SetTeleportLevelState(0);
        GamePreferences.Setx2CoinLevelState(0);
        foreach (var key in RefundedCostumes)
        {
            Runtime.Current.Store.SetInt(key, 0);
        }

        GamePreferences.SetGainedCoins((int)Math.Min(birds, int.MaxValue));
    }

    public void MainMenu() => LevelPackage.LoadLevel("MainMenu");

    public void LevelSelect() => LevelPackage.LoadLevel("LevelSelect");

    /// <summary>The fixed price of the step up from a level (0 at the cap), as the shop sets it.</summary>
    public static int UpgradePrice(int level) => level switch
    {
        <= 0 => UpgradeCosts[0],
        < LevelCap => UpgradeCosts[level],
        _ => int.MaxValue,
    };

    private static int[] UpgradeCosts => StageTable.UpgradeCosts;

    /// <summary>The refund of a track's level; an unknown level gives nothing.</summary>
    public static int RefundOf(int level) => level <= 0 ? 0 : Refunds[Math.Min(level, LevelCap)];

    /// <summary>The price of the step up from a level; 0 at the cap or outside the track.</summary>
    public int PriceFrom(int level) => level switch
    {
        0 => levelZeroCost,
        1 => levelOneCost,
        2 => levelTwoCost,
        3 => levelThreeCost,
        _ => 0,
    };

    private void BuyLevel(string key)
    {
        var store = Runtime.Current.Store;
        // A damaged negative level counts as none bought; past the cap nothing is sold.
        var level = Math.Max(store.GetInt(key), 0);
        if (level >= LevelCap)
        {
            return;
        }

        var price = PriceFrom(level);
        var birds = Math.Max(GamePreferences.GetGainedCoins(), 0);
        if (birds < price)
        {
            notEnoughBirdsNotice?.SetActive(true);
            return;
        }

        if (levelCap <= level)
        {
            return;
        }

        // The Angaza track's last two steps are bought in silence.
        if (key != GamePreferences.TeleportLevel || level < 2)
        {
            Skin.TouchSound();
        }

        // The level and the birds in the same frame: the store commits them together.
        store.SetInt(key, level + 1);
        GamePreferences.SetGainedCoins(birds - price);
        if (level + 1 == LevelCap)
        {
            RefreshLevels();
            CheckAchievment();
        }
    }

    private void RefreshLevels()
    {
        healthLevel = GamePreferences.GetHealthLevelstate();
        shieldLevel = GamePreferences.GetShieldLevelState();
        teleportLevel = GamePreferences.GetTeleportLevelState();
        x2CoinLevel = GamePreferences.Getx2CoinLevelState();
    }

    private void AddBirds(int n) =>
        GamePreferences.SetGainedCoins((int)Math.Min((long)Math.Max(GamePreferences.GetGainedCoins(), 0) + n, int.MaxValue));

    /// <summary>Draws a track and returns its refund value.</summary>
    private int Track(int level, Image?[] bars, Sprite?[] filled, Label? cost, Label? detail, string[] details, Button? buy)
    {
        // A damaged negative level counts as none bought.
        level = Math.Max(level, 0);
        var shown = Math.Min(level, LevelCap);
        for (var i = 0; i < bars.Length; i++)
        {
            if (bars[i] is { } bar)
            {
                var part = i == 0 ? 0 : i == bars.Length - 1 ? 2 : 1;
                bar.Sprite = i < shown ? filled[part] : emptyBar[part];
            }
        }

        if (level is >= 0 and < LevelCap)
        {
            if (cost is not null)
            {
                cost.Text = PriceTexts[level];
            }

            if (detail is not null)
            {
                detail.Text = details[level];
            }

            if (buy is not null)
            {
                buy.Interactable = true;
            }

            return Refunds[level];
        }

        // At the cap (or past it, in a damaged store) nothing more is for sale.
        if (cost is not null)
        {
            cost.Text = "MAX";
        }

        if (detail is not null)
        {
            detail.Text = "MAX";
        }

        if (buy is not null)
        {
            buy.Interactable = false;
        }

        return Refunds[LevelCap];
    }

    private void ShowPage(GameObject? show, GameObject? hide, Button? on, Button? off)
    {
        if (show is null || show.ActiveSelf)
        {
            return;
        }

        show.SetActive(true);
        hide?.SetActive(false);
        Tint(on, true);
        Tint(off, false);
    }

    private void Tint(Button? tab, bool open)
    {
        if (tab?.GetComponent<Image>() is { } image)
        {
            image.Material = open ? additiveMat : normalMat;
        }
    }
}
