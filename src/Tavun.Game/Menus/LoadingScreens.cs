using Tavun.Engine.Core;
using Tavun.Engine.Packages;

namespace Tavun.Game.Menus;

/// <summary>The loading-screen package's load by scene name, as the menus reach it: through its loading scene and bar.</summary>
internal static class LoadingScreens
{
    public static void Load(string scene)
    {
        if (LoadingScreen.Instance is { } package)
        {
            package.LoadScene(scene);
        }
        else
        {
            Runtime.Current.SceneManager.Load(scene);
        }
    }
}
