using Tavun.Engine.Core;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// Where the end screens' buttons lead: a retry for energy, the level select. The skinned buttons that call these
/// play the touch sound themselves, so these operations do not play it again.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>The active scene at creation: the target of every retry.</summary>
    public string reloadLevel = string.Empty;

    /// <summary>The panel shown when the energy does not cover a retry.</summary>
    public GameObject? moreEnergy;

    /// <summary>The scene's energy clock, which takes the retry's energy.</summary>
    public TimeScript? tScript;

    // Taken on the first frame: while the scene is being built the one before it is still the active one.
    public override void Start() => reloadLevel = Runtime.Current.SceneManager.ActiveName;

    /// <summary>A fresh run of the same level; it costs 2 energy and needs at least 2, except where the level select plays the stage for nothing.</summary>
    public void ReloadLevel()
    {
        Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        if (StageTable.PlaysWithoutEnergy(reloadLevel))
        {
            Engine.Packages.LevelSelect.Instance.LoadLevel(reloadLevel);
            return;
        }

        var energy = GamePreferences.GetPlayerEnergyState();
        if (energy <= 1)
        {
            moreEnergy?.SetActive(true);
            DebugLog.Log("retry: not enough energy (" + energy + ")");
            return;
        }

        Engine.Packages.LevelSelect.Instance.LoadLevel(reloadLevel);
        if (tScript is not null)
        {
            tScript.ReduceEnergy(EnergyRules.PlayCost);
        }
        else
        {
            GamePreferences.SetPlayerEnergyState(Math.Max(energy - EnergyRules.PlayCost, 0));
        }
    }

    /// <summary>To the level select, which opens its energy panel on arrival.</summary>
    public void BuyEnergy()
    {
        GamePreferences.SetBuyEnergyState(1);
        Engine.Packages.LevelSelect.Instance.LoadLevel("LevelSelect");
    }

    public void LevelSelect() => Runtime.Current.SceneManager.Load("LevelSelect");

    public void CloseMoreEnergy() => moreEnergy?.SetActive(false);

    // The tutorial stages' navigation: the way on, and the replay that shows the stage's guide again.

    /// <summary>The full-screen fader a replay fades out through.</summary>
    public GameObject? fader;

    public void Tutorial1() => LoadingScreens.Load("0_TutorialStage");

    public void Tutorial2() => LoadingScreens.Load("0_TutorialStage2");

    public void Tutorial3() => LoadingScreens.Load("0_TutorialStage3");

    /// <summary>Replays a tutorial stage from its guide; no energy is charged.</summary>
    public void ReloadVideo()
    {
        if (reloadLevel == "0_TutorialStage2")
        {
            GamePreferences.SetTutorial2Read(0);
        }
        else if (reloadLevel == "0_TutorialStage3")
        {
            GamePreferences.SetTutorial3Read(0);
        }

        StartCoroutine(ReloadGame());
    }

    private System.Collections.IEnumerator ReloadGame()
    {
        fader?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        var fade = fader?.GetComponent<Presentation.GamePlayFaderScript>()?.BeginFade(1) ?? 0f;
        yield return Wait.Seconds(fade);
        Engine.Packages.LevelSelect.Instance.LoadLevel(reloadLevel);
    }
}
