/*
 * Runs the costume selector of the main menu, from opening it to storing the chosen costume code
 * and leaving for the next scene. The page shown is not kept in a field: the paging methods switch
 * the colour rows on and off, and Page reads the answer back from them. The choice lives in
 * characterGender and characterColor, which the button handlers set, ShowFigures and Highlight
 * make visible, and SetCharacter turns into a code. Ownership comes from two places: the lock
 * badges use values cached by ReadCostumeStates, while the locked panel and the confirm read the
 * store each time. ReadCostumeStates therefore has to run before LockChecker for the badges to be
 * right.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The character selection: three pages (original, country, royal), the gender and colour choice, the lock badges
/// and the confirm that stores the costume code. The choice is only stored when it is confirmed and owned.
/// </summary>
public sealed partial class MainMenuControllerScript
{
    public GameObject? genderBG;
    /// <summary>
    /// Cached ownership, one value per costume, where 1 means owned. ReadCostumeStates fills these
    /// and Lock pairs each with its badge; a change in the store does not reach the badges until
    /// both ReadCostumeStates and LockChecker have run again.
    /// </summary>
    public int redBrownCostumeState, redCostumeState, greenCostumeState, greenYellowCostumeState, orangeCostumeState;
    public int blueCostumeState, blueGreenCostumeState, whiteCostumeState, purpleCostumeState, brownCostumeState;
    public int tavunRoyalAmythestCostumeState, tavunRoyalBronzeCostumeState, tavunRoyalGoldCostumeState;
    public int tavunRoyalJadeCostumeState, tavunRoyalRedCostumeState, tavunRoyalTopazCostumeState;
    public GameObject? originalColors;
    public GameObject? royalColors;
    public GameObject? flags;
    public Label? costumeCategory;
    public GameObject? originalCostumes;
    public GameObject? royalCostumes;
    public GameObject? countryCostumes;
    /// <summary>
    /// Compared with CostumeTable.Male when the marker is placed: any other value puts it under the
    /// female figure.
    /// </summary>
    public int characterGender;
    /// <summary>
    /// The colour key used by Figures, Lock and CostumeTable. The royal set has its own keys, so
    /// red is "RED" on the original page and "RRED" on the royal one.
    /// </summary>
    public string characterColor = string.Empty;
    public GameObject[] originalColorsOutline = [];
    public GameObject[] royalColorsOutline = [];
    /// <summary>
    /// The colour buttons of a set, each with its ring as first child. SelectStored finds a button
    /// by position, so the order must be that of the set's costumes in CostumeTable.All.
    /// </summary>
    public GameObject[] originalCostumeOutline = [];
    public GameObject[] royalCostumesOutline = [];
    /// <summary>
    /// The pair now on show. ShowFigures hides exactly these two before showing the next pair, so a
    /// figure switched on elsewhere without being recorded here would stay visible beside the new
    /// ones.
    /// </summary>
    public GameObject? activeMaleCostume;
    public GameObject? activeFemaleCostume;
    public GameObject? redColorButton;
    public GameObject? royalRedColorButton;
    public GameObject? lockedUI;
    public GameObject? comingSoon;
    public GameObject? redBrownMale, redBrownFemale, redMale, redFemale, greenMale, greenFemale, greenYellowMale, greenYellowFemale;
    public GameObject? orangeMale, orangeFemale, blueMale, blueFemale, blueGreenMale, blueGreenFemale, whiteMale, whiteFemale;
    public GameObject? purpleMale, purpleFemale, brownMale, brownFemale;
    public GameObject? royalAmythestMale, royalAmythestFeMale, royalBronzeMale, royalBronzeFeMale, royalGoldMale, royalGoldFeMale;
    public GameObject? royalJadeMale, royalJadeFemale, royalRedMale, royalRedFemale, royalTopazMale, royalopazFemale;
    /// <summary>
    /// The badge names do not all match the state names: yellowLock goes with orangeCostumeState,
    /// both under the key "YELLOW".
    /// </summary>
    public GameObject? redLock, whiteLock, greenLock, yellowLock, blueLock, brownLock, purpleLock, redBrownLock;
    public GameObject? greenYellowLock, blueGreenLock, amythestRLock, bronzeRLock, goldRLock, jadeRLock, redRLock, topazRLock;
    public Button? rightButton;
    public Button? leftButton;

    /// <summary>The page shown, known from which colour row is active (null when none is).</summary>
    public CostumeSet? Page =>
        originalColors is { ActiveSelf: true } ? CostumeSet.Original
        : royalColors is { ActiveSelf: true } ? CostumeSet.Royal
        : flags is { ActiveSelf: true } ? CostumeSet.Country
        : null;

    /// <summary>
    /// Copies ownership from the preferences into the fields that Lock reads. It changes nothing on
    /// screen; LockChecker does that afterwards.
    /// </summary>
    private void ReadCostumeStates()
    {
        redBrownCostumeState = GamePreferences.GetTavunCostumeRedBrownState();
        redCostumeState = GamePreferences.GetTavunCostumeRedState();
        greenCostumeState = GamePreferences.GetTavunCostumeGreenState();
        greenYellowCostumeState = GamePreferences.GetTavunCostumeGreenYellowState();
        orangeCostumeState = GamePreferences.GetTavunCostumeOrangeState();
        blueCostumeState = GamePreferences.GetTavunCostumeBlueState();
        blueGreenCostumeState = GamePreferences.GetTavunCostumeBlueGreenState();
        whiteCostumeState = GamePreferences.GetTavunCostumeWhiteState();
        purpleCostumeState = GamePreferences.GetTavunCostumePurpleState();
        brownCostumeState = GamePreferences.GetTavunCostumeBrownState();
        tavunRoyalAmythestCostumeState = GamePreferences.GetTavunRoyalAmythest();
        tavunRoyalBronzeCostumeState = GamePreferences.GetTavunRoyalBronze();
        tavunRoyalGoldCostumeState = GamePreferences.GetTavunRoyalGold();
        tavunRoyalJadeCostumeState = GamePreferences.GetTavunRoyalJade();
        tavunRoyalRedCostumeState = GamePreferences.GetTavunRoyalRed();
        tavunRoyalTopazCostumeState = GamePreferences.GetTavunRoyalTopaz();
    }

    /// <summary>
    /// Maps a colour key to its two figures. "YELLOW" gives the orange pair, and the royal keys
    /// name a colour where the fields name a material, such as "RGREEN" for jade. An unknown key
    /// gives two nulls, which callers pass through null-conditional calls, so no figure is shown
    /// for it.
    /// </summary>
    private (GameObject? Male, GameObject? Female) Figures(string colour) => colour switch
    {
        "BROWN" => (brownMale, brownFemale),
        "BLUE" => (blueMale, blueFemale),
        "GREEN" => (greenMale, greenFemale),
        "YELLOW" => (orangeMale, orangeFemale),
        "PURPLE" => (purpleMale, purpleFemale),
        "RED" => (redMale, redFemale),
        "WHITE" => (whiteMale, whiteFemale),
        "REDBROWN" => (redBrownMale, redBrownFemale),
        "GREENYELLOW" => (greenYellowMale, greenYellowFemale),
        "BLUEGREEN" => (blueGreenMale, blueGreenFemale),
        "RPURPLE" => (royalAmythestMale, royalAmythestFeMale),
        "RBROWN" => (royalBronzeMale, royalBronzeFeMale),
        "RYELLOW" => (royalGoldMale, royalGoldFeMale),
        "RGREEN" => (royalJadeMale, royalJadeFemale),
        "RRED" => (royalRedMale, royalRedFemale),
        "RBLUE" => (royalTopazMale, royalopazFemale),
        _ => (null, null),
    };

    /// <summary>A costume's lock badge with the ownership value read when the menu opened.</summary>
    private (GameObject? Badge, int State) Lock(string colour) => colour switch
    {
        "BROWN" => (brownLock, brownCostumeState),
        "BLUE" => (blueLock, blueCostumeState),
        "GREEN" => (greenLock, greenCostumeState),
        "YELLOW" => (yellowLock, orangeCostumeState),
        "PURPLE" => (purpleLock, purpleCostumeState),
        "RED" => (redLock, redCostumeState),
        "WHITE" => (whiteLock, whiteCostumeState),
        "REDBROWN" => (redBrownLock, redBrownCostumeState),
        "GREENYELLOW" => (greenYellowLock, greenYellowCostumeState),
        "BLUEGREEN" => (blueGreenLock, blueGreenCostumeState),
        "RPURPLE" => (amythestRLock, tavunRoyalAmythestCostumeState),
        "RBROWN" => (bronzeRLock, tavunRoyalBronzeCostumeState),
        "RYELLOW" => (goldRLock, tavunRoyalGoldCostumeState),
        "RGREEN" => (jadeRLock, tavunRoyalJadeCostumeState),
        "RRED" => (redRLock, tavunRoyalRedCostumeState),
        "RBLUE" => (topazRLock, tavunRoyalTopazCostumeState),
        _ => (null, 0),
    };

    /// <summary>
    /// Reads the store on each call, unlike the cached state fields, so a purchase made since the
    /// menu opened counts at once.
    /// </summary>
    private static int StoredOwnership(Costume c) => Runtime.Current.Store.GetInt(c.OwnershipKey);

    /// <summary>
    /// The marker is by convention the first child, both of a figure and of a colour button. Null,
    /// or an object without children, gives null and the caller's switch is skipped; another child
    /// placed first would be toggled in its stead.
    /// </summary>
    private static GameObject? Marker(GameObject? figure) => figure is { ChildCount: > 0 } ? figure.GetChild(0) : null;

    /// <summary>
    /// Sets each row and figure group explicitly, so Page reads Original whatever the scene had
    /// active.
    /// </summary>
    private void ShowOriginalPageAtStart()
    {
        originalColors?.SetActive(true);
        Title("ORIGINAL", "L'ORIGINAL");
        royalColors?.SetActive(false);
        flags?.SetActive(false);
        royalCostumes?.SetActive(false);
        originalCostumes?.SetActive(true);
    }

    /// <summary>
    /// Sets up the red female choice without ShowFigures, because no pair is recorded yet for it to
    /// hide. The loop clears the figures of the whole table instead.
    /// </summary>
    private void SelectRedAtStart()
    {
        characterGender = CostumeTable.Female;
        characterColor = "RED";
        foreach (var c in CostumeTable.All)
        {
            var (male, female) = Figures(c.Colour);
            // The royal red pair stays active as well, as it is the default of the royal page.
            var keep = c.Colour is "RED" or "RRED";
            male?.SetActive(keep);
            female?.SetActive(keep);
        }

        activeMaleCostume = redMale;
        activeFemaleCostume = redFemale;
        Marker(redFemale)?.SetActive(true);
        redMale?.SetActive(true);
        redFemale?.SetActive(true);
    }

    /// <summary>
    /// The page titles exist in English and French only; every other language shows the English one, so a page is
    /// never shown under the title of the page before it.
    /// </summary>
    private void Title(string english, string french)
    {
        if (costumeCategory is not null)
        {
            costumeCategory.Text = GamePreferences.GetLanguage() == LanguageSteps.French ? french : english;
        }
    }

    /// <summary>
    /// Back to the set's red cub, keeping the gender chosen so far: the marker stays under that cub, and what is
    /// marked is what Next stores.
    /// </summary>
    private void SelectDefault(CostumeSet set)
    {
        // Any set other than Royal falls back to the original red.
        var royal = set == CostumeSet.Royal;
        characterColor = royal ? "RRED" : "RED";
        ShowFigures(royal ? royalRedMale : redMale, royal ? royalRedFemale : redFemale);

        // The highlight follows the choice, so it never rests on a colour that Next would not store.
        if ((royal ? royalRedColorButton : redColorButton) is { } red)
        {
            Highlight(royal ? royalCostumesOutline : originalCostumeOutline, red);
        }
    }

    /// <summary>Makes these the two figures shown, with the marker under the cub of the chosen gender only.</summary>
    private void ShowFigures(GameObject? male, GameObject? female)
    {
        // The old pair is hidden before the new one is shown, so choosing the same costume again
        // still ends with it visible. In the other order it would be switched off last.
        activeMaleCostume?.SetActive(false);
        activeFemaleCostume?.SetActive(false);
        activeMaleCostume = male;
        activeFemaleCostume = female;
        var isMale = characterGender == CostumeTable.Male;
        // Both markers are set, not just the chosen one, since a figure keeps the marker state
        // from the last time it was shown.
        Marker(activeMaleCostume)?.SetActive(isMale);
        Marker(activeFemaleCostume)?.SetActive(!isMale);
        activeMaleCostume?.SetActive(true);
        activeFemaleCostume?.SetActive(true);
    }

    /// <summary>The stored costume when it is one the player owns; otherwise none (the red female default).</summary>
    private static (Costume Costume, int Gender)? StoredCostume()
    {
        var code = GamePreferences.GetTavunGender();
        foreach (var c in CostumeTable.All)
        {
            // One code carries both costume and gender, so it is tested against both codes of each
            // costume. A code whose costume is not owned gives no match, and the selector then
            // opens on the default.
            if ((code == c.MaleCode || code == c.FemaleCode) && StoredOwnership(c) == 1)
            {
                return (c, code == c.MaleCode ? CostumeTable.Male : CostumeTable.Female);
            }
        }

        return null;
    }

    /// <summary>Opens the selector on the costume the hero wears, on its own page, ringed and marked.</summary>
    private void SelectStored()
    {
        // The pattern fails on null and otherwise unpacks the pair. Without a stored costume the
        // rows stay as TavunGenderSelectOpen has just set them, on the original page.
        if (StoredCostume() is not var (costume, gender))
        {
            characterGender = CostumeTable.Female;
            SelectDefault(CostumeSet.Original);
            LockedUiFor("RED", CostumeSet.Original);
            return;
        }

        var royal = costume.Set == CostumeSet.Royal;
        originalColors?.SetActive(!royal);
        originalCostumes?.SetActive(!royal);
        royalColors?.SetActive(royal);
        royalCostumes?.SetActive(royal);
        // The original title needs no call here, because TavunGenderSelectOpen sets it before
        // calling this method.
        if (royal)
        {
            Title("ROYAL", "ROYAL");
        }

        characterGender = gender;
        characterColor = costume.Colour;
        var (male, female) = Figures(costume.Colour);
        ShowFigures(male, female);
        // StoredCostume returns owned costumes only, so the locked panel can go without another
        // look at the store.
        lockedUI?.SetActive(false);
        var outlines = royal ? royalCostumesOutline : originalCostumeOutline;
        // Counts the costumes of the same set that come before this one in the table, which gives
        // its button's index. The third costume of its set ends with 2, however many of other sets
        // stand between, since those add 0.
        var at = 0;
        foreach (var c in CostumeTable.All)
        {
            if (c == costume)
            {
                break;
            }

            at += c.Set == costume.Set ? 1 : 0;
        }

        // With fewer buttons than costumes the rings are left as they were rather than indexing
        // past the end.
        if (at < outlines.Length)
        {
            Highlight(outlines, outlines[at]);
        }
    }

    /// <summary>
    /// A colour that is not in the set leaves the locked panel as it was.
    /// </summary>
    private void LockedUiFor(string colour, CostumeSet set)
    {
        if (CostumeTable.Find(set, colour) is { } c)
        {
            lockedUI?.SetActive(StoredOwnership(c) != 1);
        }
    }

    /// <summary>
    /// The original page is laid out first and SelectStored then switches to the royal one if the
    /// stored costume belongs there. LockChecker comes last and sets the badges from the cached
    /// states.
    /// </summary>
    public void TavunGenderSelectOpen()
    {
        Touch();
        genderBG?.SetActive(true);
        royalColors?.SetActive(false);
        flags?.SetActive(false);
        royalCostumes?.SetActive(false);
        comingSoon?.SetActive(false);
        originalColors?.SetActive(true);
        originalCostumes?.SetActive(true);
        Title("ORIGINAL", "L'ORIGINAL");
        SelectStored();
        LockChecker();
    }

    public void TavunGenderSelectClose()
    {
        Touch();
        genderBG?.SetActive(false);
    }

    /// <summary>
    /// The pages lie in the order royal, original, country, and this moves one step right.
    /// </summary>
    public void CostumeSeletorRight()
    {
        switch (Page)
        {
            case CostumeSet.Original:
                Touch();
                originalColors?.SetActive(false);
                flags?.SetActive(true);
                Title("COUNTRY", "PAYS");
                // The country page offers no costume to lock, so the panel is hidden and the
                // coming-soon notice takes its place. SetCharacter refuses to confirm from this
                // page.
                lockedUI?.SetActive(false);
                comingSoon?.SetActive(true);
                break;
            case CostumeSet.Royal:
                RoyalToOriginal();
                break;
            // Country is the last page, so this arm covers it as well as no page at all; returning
            // here also skips LockChecker.
            default:
                return;
        }

        LockChecker();
    }

    /// <summary>
    /// From the original page this opens the royal one, and from the country page it returns to the
    /// original. Each move resets the colour to the new page's red, so characterColor is a key of
    /// the set that SetCharacter will search.
    /// </summary>
    public void CostumeSeletorLeft()
    {
        switch (Page)
        {
            case CostumeSet.Original:
                Touch();
                originalColors?.SetActive(false);
                royalColors?.SetActive(true);
                originalCostumes?.SetActive(false);
                royalCostumes?.SetActive(true);
                Title("ROYAL", "ROYAL");
                SelectDefault(CostumeSet.Royal);
                LockedUiFor("RRED", CostumeSet.Royal);
                break;
            case CostumeSet.Country:
                Touch();
                flags?.SetActive(false);
                originalColors?.SetActive(true);
                originalCostumes?.SetActive(true);
                Title("ORIGINAL", "L'ORIGINAL");
                SelectDefault(CostumeSet.Original);
                LockedUiFor("RED", CostumeSet.Original);
                comingSoon?.SetActive(false);
                break;
            case CostumeSet.Royal:
                RoyalToOriginal();
                break;
            default:
                return;
        }

        LockChecker();
    }

    // Both arrows lead from the royal page back to the original one.
    private void RoyalToOriginal()
    {
        Touch();
        royalColors?.SetActive(false);
        originalColors?.SetActive(true);
        royalCostumes?.SetActive(false);
        originalCostumes?.SetActive(true);
        Title("ORIGINAL", "L'ORIGINAL");
        SelectDefault(CostumeSet.Original);
        LockedUiFor("RED", CostumeSet.Original);
    }

    /// <summary>
    /// Records the gender only. ShowFigures reads it the next time it places the marker, and
    /// SetCharacter when it looks up the code.
    /// </summary>
    public void SetGender(int gender)
    {
        Touch();
        characterGender = gender;
    }

    /// <summary>
    /// Has to run before SetOriginalCosutmeUI or SetRoyalCostumeUI, which look up the colour stored
    /// here.
    /// </summary>
    public void SetColor(string color)
    {
        Touch();
        characterColor = color;
    }

    public void SetOriginalCosutmeUI() => ShowSelectedFigures(CostumeSet.Original);

    public void SetRoyalCostumeUI() => ShowSelectedFigures(CostumeSet.Royal);

    /// <summary>
    /// A colour unknown to the set leaves the figures and the locked panel untouched. A costume
    /// that is not owned is still shown, under the locked panel, so it can be looked at before it
    /// is bought.
    /// </summary>
    private void ShowSelectedFigures(CostumeSet set)
    {
        if (CostumeTable.Find(set, characterColor) is not { } costume)
        {
            return;
        }

        var (male, female) = Figures(costume.Colour);
        ShowFigures(male, female);
        lockedUI?.SetActive(StoredOwnership(costume) != 1);
    }

    public void SetOrignalCostumeOutline(GameObject button) => Highlight(originalCostumeOutline, button);

    public void SetRoyalCostumeOutline(GameObject button) => Highlight(royalCostumesOutline, button);

    private static void Highlight(GameObject[] outlines, GameObject button)
    {
        // IndexOf gives -1 for a button outside the array, which no index equals, so all rings go
        // out. Otherwise exactly the ring at that index is lit.
        var at = Array.IndexOf(outlines, button);
        for (var i = 0; i < outlines.Length; i++)
        {
            Marker(outlines[i])?.SetActive(i == at);
        }
    }

    /// <summary>
    /// Badges follow the values read when the menu opened: 1 is owned and hides the badge; anything else (0, or a
    /// damaged value) is not owned and shows it, as for every other bought flag.
    /// </summary>
    public void LockChecker()
    {
        foreach (var c in CostumeTable.All)
        {
            var (badge, state) = Lock(c.Colour);
            badge?.SetActive(state != 1);
        }
    }

    /// <summary>Stores the confirmed, owned costume and starts the game; anything else does nothing at all.</summary>
    public void SetCharacter()
    {
        // Page is null when no colour row is active, and the country page has nothing to confirm.
        if (Page is not { } page || page == CostumeSet.Country)
        {
            return;
        }

        // The colour must belong to the page shown, must have a code for the chosen gender, and
        // must be owned according to the store now, not the cached badge state. Nothing has been
        // written before these checks, so a refusal leaves the earlier costume stored.
        if (CostumeTable.Find(page, characterColor) is not { } costume
            || CostumeTable.Code(page, characterColor, characterGender) is not { } code
            || StoredOwnership(costume) != 1)
        {
            return;
        }

        // Stored before any scene load starts, because LevelPreparation reads this code to decide
        // which art to prepare for a stage.
        GamePreferences.SetTavunGender(code);
        Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        // A build without the story scenes goes straight on to the level select.
        if (storyWatched == 1 || !Runtime.Current.SceneManager.Exists("StoryIntro"))
        {
            LoadingScreens.Load("LevelSelect");
        }
        else
        {
            LevelPackage.LoadLevel("StoryIntro");
        }

        Touch();
    }
}
