using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// Buys the focused location with birds (thirteen locations must be bought once before they can be played) and
/// chooses where the grid's focus starts. Found by the tag "UnlockLevel".
/// </summary>
public sealed class UnlcokLevelScript : Component
{
    public const string ObjectTag = "UnlockLevel";

    /// <summary>Index of the first and the last location bought with birds.</summary>
    public const int FirstBoughtIndex = 6;

    public const int LastBoughtIndex = 18;

    public int levelsLocked;
    public int gainedCoins;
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
    public GameObject? notEnoughBirdsNotice;
    public GameObject? unlockButton;

    /// <summary>The offer's own buy button, where the keys go from an icon still to be bought.</summary>
    public Button? buyButton;
    public LevelIcon? nakuruIcon;
    public LevelGrid? MadGrid;
    public IReadOnlyList<LevelIcon> levelIcons = [];
    public bool levelsUnlcoked;
    public AudioClip? touchClip;
    public SoundManager? soundManager;

    /// <summary>A location dearer than this asks once before the birds go.</summary>
    public const int AskAbove = 250;

    /// <summary>The question before a costly purchase, its text, and its two answers' captions.</summary>
    public GameObject? confirmPanel;
    public Label? confirmText;
    public Label? confirmYesText;
    public Label? confirmNoText;

    // The location the question is about: the answer buys that one, wherever the grid's focus has gone since.
    private int asked = -1;

    /// <summary>A purchase changed what the view shows.</summary>
    public event Action? Bought;

    public override void Awake()
    {
        notEnoughBirdsNotice?.SetActive(false);
        levelsLocked = MadGrid?.LockedCount ?? 0;
        levelIcons = MadGrid?.Icons ?? [];
        gainedCoins = GamePreferences.GetGainedCoins();
        LevelLookChecker();
    }

    public override void Start() => soundManager ??= MenuSound.Find(GameObject.Scene);

    /// <summary>
    /// Where the grid opens: on the next stage to play, the first one open and not completed yet (the last open one
    /// once every open stage is completed), whatever the count of locked stages.
    /// </summary>
    public void LevelLookChecker()
    {
        if (MadGrid is null || MadGrid.Icons.Count == 0)
        {
            return;
        }

        LevelIcon? next = null;
        LevelIcon? lastOpen = null;
        foreach (var icon in MadGrid.Icons)
        {
            if (icon.IsLocked)
            {
                continue;
            }

            lastOpen = icon;
            if (next is null && !icon.IsCompleted)
            {
                next = icon;
            }
        }

        if ((next ?? lastOpen ?? nakuruIcon) is { } open)
        {
            MadGrid.Focus(open);
        }
    }

    /// <summary>
    /// The buy button: the focused location for its price, if it is one of the thirteen and not bought yet. One
    /// that costs more than <see cref="AskAbove"/> birds asks first; one the birds do not cover says so at once.
    /// </summary>
    public void UnlockLevel()
    {
        var icon = MadGrid?.FocusedIcon;
        if (icon is null || ForSale(icon.Index) is not { } price)
        {
            return;
        }

        gainedCoins = GamePreferences.GetGainedCoins();
        if (gainedCoins < price || price < 0)
        {
            notEnoughBirdsNotice?.SetActive(true);
            return;
        }

        if (price > AskAbove && confirmPanel is not null)
        {
            asked = icon.Index;
            var language = GamePreferences.GetLanguage();
            if (confirmText is not null)
            {
                confirmText.Text = Localization.PurchaseTexts.Question(language, StageTable.All[asked].Name, price);
            }

            if (confirmYesText is not null)
            {
                confirmYesText.Text = Localization.PurchaseTexts.Yes(language);
            }

            if (confirmNoText is not null)
            {
                confirmNoText.Text = Localization.PurchaseTexts.No(language);
            }

            confirmPanel.SetActive(true);
            return;
        }

        Buy(icon.Index);
    }

    /// <summary>The question's yes: buys the location it asked about.</summary>
    public void ConfirmUnlock()
    {
        confirmPanel?.SetActive(false);
        var index = asked;
        asked = -1;
        if (index >= 0)
        {
            Buy(index);
        }
    }

    /// <summary>The question's no (and Esc): nothing is bought.</summary>
    public void CancelUnlock()
    {
        confirmPanel?.SetActive(false);
        asked = -1;
    }

    // The price of a location still to be bought; null for a free stage or one already bought.
    private int? ForSale(int index)
    {
        if (index is < FirstBoughtIndex or > LastBoughtIndex)
        {
            return null;
        }

        var key = StageTable.All[index].BoughtKey;
        // Only 1 means bought; a damaged flag must not lock the location away for good, so it is for sale again.
        return key is null || Runtime.Current.Store.GetInt(key) == 1 ? null : PriceOf(index);
    }

    private void Buy(int index)
    {
        if (ForSale(index) is not { } price)
        {
            return;
        }

        gainedCoins = GamePreferences.GetGainedCoins();
        if (gainedCoins < price || price < 0)
        {
            notEnoughBirdsNotice?.SetActive(true);
            return;
        }

        // Birds and flag in the same frame: the store commits them together or not at all.
        gainedCoins -= price;
        GamePreferences.SetGainedCoins(gainedCoins);
        unlockButton?.SetActive(false);
        Runtime.Current.Store.SetInt(StageTable.All[index].BoughtKey!, 1);
        Bought?.Invoke();
    }

    public void CloseNotice() => notEnoughBirdsNotice?.SetActive(false);

    /// <summary>The price of the location at a level-select index (0 outside the thirteen).</summary>
    public int PriceOf(int index) => index switch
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

    public int GetLevel3Score() => Level3Cost;

    public int GetLevel4Score() => Level4Cost;

    public int GetLevel5Score() => Level5Cost;

    public int GetLevel6Score() => Level6Cost;

    public int GetLevel7Score() => Level7Cost;

    public int GetLevel8Score() => Level8Cost;

    public int GetLevel9Score() => Level9Cost;

    public int GetLevel10Score() => Level10Cost;

    public int GetLevel11Score() => Level11Cost;

    public int GetLevel12Score() => Level12Cost;

    public int GetLevel13Score() => Level13Cost;

    public int GetLevel14Score() => Level14Cost;

    public int GetLevel15Score() => Level15Cost;
}
