using Tavun.Engine.Core;
using Tavun.Engine.Packages;

namespace Tavun.Game.Services;

/// <summary>The loading-screen package's load by scene name; a host without the package loads the scene directly.</summary>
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
