using Tavun.Engine.Core;
using Tavun.Engine.Packages;

namespace Tavun.Game.Services;

/// <summary>
/// The level-select package as the menus use it. A host that has not set the package up still gets the scene's
/// name and a plain load by name, which is all the package does for these calls.
/// </summary>
internal static class LevelPackage
{
    public static string CurrentLevelName =>
        Runtime.Current.Services.Get<LevelSelect>()?.CurrentLevelName ?? Runtime.Current.SceneManager.ActiveName;

    public static void LoadLevel(string name)
    {
        var package = Runtime.Current.Services.Get<LevelSelect>();
        if (package is not null)
        {
            package.LoadLevel(name);
        }
        else
        {
            Runtime.Current.SceneManager.Load(name);
        }
    }
}
