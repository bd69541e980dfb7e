using Tavun.Engine.Core;

namespace Tavun.Game.Scenes;

/// <summary>The main menu and the screens it opens besides the level select and the shop; their numbers are free ones.</summary>
internal static class MenuScenes
{
    public const string Options = "Options";
    public const string HighScore = "HighScore";
    public const string Facebook = "Facebook";

    public static IReadOnlyList<string> Names { get; } = [MainMenuScene.Name, Options, HighScore, Facebook];

    public static void Register(Runtime runtime)
    {
        runtime.SceneManager.Register(MainMenuScene.Name, 29, _ => MainMenuScene.Build());
        runtime.SceneManager.Register(Options, 30, _ => OptionsScene.Build());
        runtime.SceneManager.Register(HighScore, 31, _ => HighScoreScene.Build());
        runtime.SceneManager.Register(Facebook, 32, _ => SocialScene.Build());
    }
}
