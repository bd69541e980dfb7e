using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>Where the tutorials lead: after the third stage the story's introduction until it was watched, then the level select.</summary>
public static class TutorialRoute
{
    public const string StoryIntro = NarrativeLevelManager.StoryIntro;

    /// <summary>The scene after the last tutorial. Any stored value but 1 counts as not watched, so the story is never lost.</summary>
    public static string AfterTutorialsScene(SceneManager scenes) =>
        GamePreferences.GetStoryWatched() != 1 && scenes.Exists(StoryIntro) ? StoryIntro : StoryExit.Destination(scenes);

    public static void AfterTutorials()
    {
        var scenes = Runtime.Current.SceneManager;
        Services.LoadingScreens.Load(AfterTutorialsScene(scenes));
    }

    /// <summary>A fresh try of the stage after the last life: full lives, the stage's guide again, no energy taken.</summary>
    public static void TryAgain()
    {
        var store = Runtime.Current.Store;
        store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        var stage = Runtime.Current.SceneManager.ActiveName;
        if (stage == TutorialPlayerScript.Stage2)
        {
            GamePreferences.SetTutorial2Read(0);
        }
        else if (stage == TutorialPlayerScript.Stage3)
        {
            GamePreferences.SetTutorial3Read(0);
        }

        Services.LevelPackage.LoadLevel(stage);
    }
}
