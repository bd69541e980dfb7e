using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>Where the end screens' buttons lead.</summary>
internal static class LevelNavigation
{
    /// <summary>A fresh run of the same level; it costs 2 energy and needs at least 2.</summary>
    public static void Retry(string level)
    {
        var store = Runtime.Current.Store;
        store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        var energy = GamePreferences.GetPlayerEnergyState();
        if (energy <= 1)
        {
            DebugLog.Log("retry: not enough energy (" + energy + ")");
            return;
        }

        Tavun.Engine.Packages.LevelSelect.Instance.LoadLevel(level);
        GamePreferences.SetPlayerEnergyState(Math.Max(energy - 2, 0));
    }

    public static void OpenLevelSelect() => Runtime.Current.SceneManager.Load("LevelSelect");
}
