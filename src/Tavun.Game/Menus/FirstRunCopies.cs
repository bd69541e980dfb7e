using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The shorter copies of the first-run values kept by the main menu and by the options' reset. All copies test the
/// same "GamePlayed" key, so only the first one to find it absent writes anything.
/// </summary>
public static class FirstRunCopies
{
    public static void MainMenu()
    {
        if (Runtime.Current.Store.HasKey(SceneLoadManager.GamePlayedKey))
        {
            return;
        }

        Scores();
        GamePreferences.SetMusicState(1);
        GamePreferences.SetTavunCostumeRedBrownState(0);
        GamePreferences.SetTavunCostumeRedState(1);
        GamePreferences.SetTavunCostumeGreenState(0);
        GamePreferences.SetTavunCostumeGreenYellowState(0);
        GamePreferences.SetTavunCostumeBlueState(0);
        GamePreferences.SetTavunCostumeBlueGreenState(0);
        GamePreferences.SetTavunCostumePurpleState(0);
        GamePreferences.SetTavunCostumeWhiteState(0);
        GamePreferences.SetTavunCostumeOrangeState(0);
        GamePreferences.SetTavunCostumeBrownState(0);
        GamePreferences.SetEquipedLionsDenTutorialstate(1);
        Runtime.Current.Store.SetInt(SceneLoadManager.GamePlayedKey, 1);
    }

    public static void OptionsReset()
    {
        if (Runtime.Current.Store.HasKey(SceneLoadManager.GamePlayedKey))
        {
            return;
        }

        Scores();
        GamePreferences.SetMusicState(1);
        GamePreferences.SetTavunCostumeRedBrownState(0);
        GamePreferences.SetTavunCostumeRedState(1);
        GamePreferences.SetTavunCostumeGreenState(0);
        GamePreferences.SetTavunCostumeGreenYellowState(1);
        GamePreferences.SetTavunCostumeBlueState(0);
        GamePreferences.SetTavunCostumeBlueGreenState(0);
        GamePreferences.SetTavunCostumePurpleState(0);
        GamePreferences.SetTavunCostumeWhiteState(1);
        GamePreferences.SetTavunCostumeOrangeState(0);
        GamePreferences.SetTavunCostumeBrownState(0);
        GamePreferences.SetGroundMultiplier(1);
        GamePreferences.SetStoryWatched(0);

        // 11: the female hero in the red costume.
        GamePreferences.SetTavunGender(11);
        GamePreferences.SetLanguage(0);
        GamePreferences.SetLanguagePrompt(0);
        GamePreferences.SetEquipedLionsDenTutorialstate(1);
        Runtime.Current.Store.SetInt(SceneLoadManager.GamePlayedKey, 1);
    }

    /// <summary>The control defaults, written once (and again after a reset).</summary>
    public static void ControlDefaults()
    {
        if (GamePreferences.GetFirstTimeSensitivity() != 0)
        {
            return;
        }

        GamePreferences.SetActiveControls(0);
        GamePreferences.SetButtonSensitivity(5);
        GamePreferences.SetTiltSensitivity(4);
        GamePreferences.SetJoyStickSensitivity(2);
        GamePreferences.SetFirstTimeSensitivity(1);
    }

    // Medium to start with; every score and bird record at zero.
    private static void Scores()
    {
        GamePreferences.SetEasyDifficultyState(0);
        GamePreferences.SetMediumDifficultyState(1);
        GamePreferences.SetHardDifficultyState(0);
        GamePreferences.SetEasyDifficultyHighscore(0);
        GamePreferences.SetMediumDifficultyHighscore(0);
        GamePreferences.SetHardDifficultyHighscore(0);
        GamePreferences.SetEasyDifficultyCoinScore(0);
        GamePreferences.SetMediumDifficultyCoinScore(0);
        GamePreferences.SetHardDifficultyCoinScore(0);
    }
}
