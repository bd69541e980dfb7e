using Tavun.Engine.Core;

namespace Tavun.Game.State;

/// <summary>The stored switch of the best run's ghost, kept here so the options page can show it beside the other comfort switches.</summary>
public static class ReplayKeys
{
    /// <summary>1 (the default) shows the ghost of the best run in a location, 0 hides it.</summary>
    public const string Ghost = "ShowGhost";

    public static bool GetGhost() => Runtime.Current.Store.GetInt(Ghost, 1) != 0;

    public static void SetGhost(bool on) => Runtime.Current.Store.SetInt(Ghost, on ? 1 : 0);
}
