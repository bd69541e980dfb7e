using Tavun.Engine.Core;

namespace Tavun.Game.Menus;

/// <summary>The loading-screen package's load by scene name, as the menus of this part of the game reach it.</summary>
internal static class LoadingScreens
{
    public static void Load(string scene) => Runtime.Current.SceneManager.Load(scene);
}
