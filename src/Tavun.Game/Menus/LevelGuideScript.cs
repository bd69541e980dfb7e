using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// Plays the chosen icon of the level select: a location bought with birds needs its flag, five icons are free and
/// every other play costs 2 energy; without the energy the energy panel opens. It also owns that panel's offer of
/// two energy points for birds.
/// </summary>
public sealed class LevelGuideScript : Component
{
    /// <summary>Birds for the energy panel's two points.</summary>
    public const int EnergyOfferPrice = 100;

    public int levelsLocked;
    public int completed;
    public Label? energyText;
    public GameObject? energyUI;
    public LevelIcon? finalLevel;
    public LevelIcon? tutLevel1;
    public LevelIcon? tutLevel2;
    public LevelIcon? tutLevel3;
    public LevelIcon? tutLevel4;
    public GameObject? notEnoughBirdsNotice;
    public int y;

    /// <summary>The notice that the offer would go over the maximum the level select keeps.</summary>
    public GameObject? energyFullNotice;

    /// <summary>The grid whose plays come here (the package calls <see cref="OnLevelLoad"/>).</summary>
    public LevelGrid? grid;

    /// <summary>The screen's energy clock: a play first writes the stamp a frame at 20 left pending.</summary>
    public TimeScript? timeScript;

    public AudioClip? touchClip;
    public SoundManager? soundManager;

    public override void Start()
    {
        Time.TimeScale = 1;
        Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        var energy = GamePreferences.GetPlayerEnergyState();
        if (energy > EnergyRules.Maximum)
        {
            GamePreferences.SetPlayerEnergyState(EnergyRules.Maximum);
        }
        else if (energy < 0)
        {
            // The value never goes below 0; a damaged one is brought back rather than shown.
            GamePreferences.SetPlayerEnergyState(0);
        }

        ShowEnergy();
        GamePreferences.SetTutorial3Read(0);
        GamePreferences.SetTutorial2Read(0);
        TakeCounts();
        soundManager ??= MenuSound.Find(GameObject.Scene);
        if (grid is not null)
        {
            grid.Play += OnLevelLoad;
        }

        CheckBuyEnergy();
    }

    /// <summary>The offer's buy button (see <see cref="OnLevelLoad"/>).</summary>
    public Button? buyButton;

    public override void Update()
    {
        TakeCounts();
        ShowEnergy();
    }

    public void CheckBuyEnergy()
    {
        if (GamePreferences.GetBuyEnergyState() == 1)
        {
            EnergyUISwitch();
            GamePreferences.SetBuyEnergyState(0);
        }
    }

    /// <summary>The package asks to play an icon.</summary>
    public void OnLevelLoad(LevelIcon icon)
    {
        var stage = StageTable.Find(icon.LevelName);
        if (stage is { BoughtKey: { } key } && Runtime.Current.Store.GetInt(key) != 1)
        {
            // Played with the keys, an icon still to be bought leads to its own buy button.
            var focus = Runtime.Current.Ui.Focus;
            if (focus.Visible && buyButton is { IsActiveAndEnabled: true } buy)
            {
                focus.Select(buy);
            }

            return;
        }

        if (IsFree(icon))
        {
            Load(icon.LevelName);
            return;
        }

        var energy = GamePreferences.GetPlayerEnergyState();
        if (energy > 1)
        {
            timeScript?.FlushStamp();
            GamePreferences.SetPlayerEnergyState(energy - EnergyRules.PlayCost);
            ShowEnergy();
            Load(icon.LevelName);
        }
        else
        {
            EnergyUISwitch();
        }
    }

    public void EnergyUISwitch() => energyUI?.SetActive(!energyUI.ActiveSelf);

    /// <summary>
    /// Two energy points for birds; a total equal to the price is not enough. Refused, with its own notice, where the
    /// points would go over the maximum, since the next opening of the level select would take them away again.
    /// </summary>
    public void Buyx2Energy(int cost)
    {
        var birds = GamePreferences.GetGainedCoins();
        var energy = GamePreferences.GetPlayerEnergyState();
        switch (EnergyRules.RefuseOffer(energy, birds, cost))
        {
            case OfferRefusal.EnergyFull:
                energyFullNotice?.SetActive(true);
                return;
            case OfferRefusal.NotEnoughBirds:
                notEnoughBirdsNotice?.SetActive(true);
                return;
        }

        timeScript?.FlushStamp();

        // Both writes in the same frame: the store commits them together.
        GamePreferences.SetGainedCoins(birds - cost);
        GamePreferences.SetPlayerEnergyState(Math.Max(energy, 0) + EnergyRules.OfferPoints);
        ShowEnergy();
    }

    public void CloseNotEnoughBirds() => notEnoughBirdsNotice?.SetActive(false);

    public static void LoadScene(int levelNum) => LoadingScreenManager.LoadScene(levelNum);

    private static void Load(string scene)
    {
        var package = LoadingScreen.Instance;
        if (package is not null)
        {
            package.LoadScene(scene);
        }
        else
        {
            LevelPackage.LoadLevel(scene);
        }
    }

    // The five icons are the stages the retry also plays for nothing: one rule for both.
    private bool IsFree(LevelIcon icon) =>
        icon == finalLevel || icon == tutLevel1 || icon == tutLevel2 || icon == tutLevel3 || icon == tutLevel4
        || StageTable.PlaysWithoutEnergy(icon.LevelName);

    private void TakeCounts()
    {
        if (grid is not null)
        {
            levelsLocked = grid.LockedCount;
            completed = grid.CompletedCount;
        }
    }

    private void ShowEnergy() => energyText?.SetNumber(Math.Max(GamePreferences.GetPlayerEnergyState(), 0));
}
