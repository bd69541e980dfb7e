using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>
/// Where the story leads: the level select, or, in a build that does not have it yet, the nearest scene that exists
/// (the main menu, the first stage, the boot), so leaving the story never ends on an unknown scene.
/// </summary>
public static class StoryExit
{
    public const string LevelSelect = "LevelSelect";
    public const string MainMenu = "MainMenu";

    public static string Destination(SceneManager scenes)
    {
        if (scenes.Exists(LevelSelect))
        {
            return LevelSelect;
        }

        if (scenes.Exists(MainMenu))
        {
            return MainMenu;
        }

        foreach (var stage in StageTable.All)
        {
            if (scenes.Exists(stage.Scene))
            {
                return stage.Scene;
            }
        }

        return "Intro";
    }

    public static void Load()
    {
        var scenes = Runtime.Current.SceneManager;
        var to = Destination(scenes);
        if (to == LevelSelect)
        {
            Services.LoadingScreens.Load(to);
            return;
        }

        DebugLog.Log("story: no \"" + LevelSelect + "\" scene in this build, going on to \"" + to + "\"");
        scenes.Load(to);
    }
}
