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
            var price = (unlockScript?.PriceOf(icon.Index) ?? 0).ToString(CultureInfo.InvariantCulture);
            if (unlockText is not null)
            {
                unlockText.Text = Localization.PanelTexts.Offer(offer) + price;
            }

            if (unlockCost is not null)
            {
                unlockCost.Text = price;
            }

            unlockButton?.SetActive(true);
        }

        completedText?.SetActive(icon.IsCompleted);
    }

    private void TakeCounts()
    {
        if (gridLayout is not null)
        {
            levelsLocked = gridLayout.LockedCount;
            completedLevels = gridLayout.CompletedCount;
        }
    }
}
