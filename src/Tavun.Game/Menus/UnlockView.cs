using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The focused icon's offer: for a location still to be bought, the offer text with its price and the buy button;
/// the completed mark when the focused level is completed; the illustration by the view's lock.
/// </summary>
public sealed class UnlockView : Component
{
    public int levelsLocked;
    public int completedLevels;
    public GameObject? unlockButton;
    public GameObject? levelLock;
    public Image? levelIllustration;
    public Engine.Graphics.Sprite? lockedSprite;
    public Engine.Graphics.Sprite? unlockedSprite;
    public GameObject? completedText;
    public LevelGrid? gridLayout;
    public UnlcokLevelScript? unlockScript;
    public int Level3Cost;
    public int Level4Cost;
    public int Level5Cost;
    public int Level6Cost;
    public int Level7Cost;
    public int Level8Cost;
    public int Level9Cost;
    public int Level10Cost;
    public int Level11Cost;
    public int Level12Cost;
    public int Level13Cost;
    public int Level14Cost;
    public int Level15Cost;
    public Label? unlockText;
    public Label? unlockCost;

    public override void Awake()
    {
        unlockButton?.SetActive(false);
        var scene = GameObject.Scene;
        unlockScript ??= scene?.FindWithTag(UnlcokLevelScript.ObjectTag)?.GetComponent<UnlcokLevelScript>();
        gridLayout ??= scene?.FindWithTag("Grid")?.GetComponent<LevelGrid>();
        TakeCounts();
        if (unlockScript is { } u)
        {
            (Level3Cost, Level4Cost, Level5Cost, Level6Cost, Level7Cost) = (u.Level3Cost, u.Level4Cost, u.Level5Cost, u.Level6Cost, u.Level7Cost);
            (Level8Cost, Level9Cost, Level10Cost, Level11Cost) = (u.Level8Cost, u.Level9Cost, u.Level10Cost, u.Level11Cost);
            (Level12Cost, Level13Cost, Level14Cost, Level15Cost) = (u.Level12Cost, u.Level13Cost, u.Level14Cost, u.Level15Cost);
            u.Bought += Show;
        }

        if (gridLayout is not null)
        {
            gridLayout.FocusChanged += _ => Show();
        }
    }

    public override void OnEnable() => Show();

    public override void Update()
    {
        TakeCounts();
        IllustrationChecker();
    }

    /// <summary>While the lock shows, the illustration takes the unlocked sprite, and the other way round.</summary>
    public void IllustrationChecker()
    {
        if (levelIllustration is null || levelLock is null)
        {
            return;
        }

        levelIllustration.Sprite = levelLock.ActiveInHierarchy ? unlockedSprite : lockedSprite;
    }

    /// <summary>What the view shows for the icon in focus; runs whenever the focus moves or a purchase lands.</summary>
    public void Show()
    {
        unlockButton?.SetActive(false);
        var icon = gridLayout?.FocusedIcon;
        if (icon is null)
        {
            completedText?.SetActive(false);
            return;
        }

        var stage = icon.Index >= 0 && icon.Index < StageTable.All.Count ? StageTable.All[icon.Index] : null;
        if (stage is { BoughtKey: { } key, OfferText: { } offer } && icon.Index is >= UnlcokLevelScript.FirstBoughtIndex and <= UnlcokLevelScript.LastBoughtIndex
            && Runtime.Current.Store.GetInt(key) != 1)
        {
            var price = PriceOf(icon.Index).ToString(CultureInfo.InvariantCulture);
            if (unlockText is not null)
            {
                unlockText.Text = offer + price;
            }

            if (unlockCost is not null)
            {
                unlockCost.Text = price;
            }

            unlockButton?.SetActive(true);
        }

        completedText?.SetActive(icon.IsCompleted);
    }

    private int PriceOf(int index) => index switch
    {
        6 => Level3Cost,
        7 => Level4Cost,
        8 => Level5Cost,
        9 => Level6Cost,
        10 => Level7Cost,
        11 => Level8Cost,
        12 => Level9Cost,
        13 => Level10Cost,
        14 => Level11Cost,
        15 => Level12Cost,
        16 => Level13Cost,
        17 => Level14Cost,
        18 => Level15Cost,
        _ => 0,
    };

    private void TakeCounts()
    {
        if (gridLayout is not null)
        {
            levelsLocked = gridLayout.LockedCount;
            completedLevels = gridLayout.CompletedCount;
        }
    }
}
