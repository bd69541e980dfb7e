using Tavun.Engine.Storage;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The score, birds and lives a tutorial stage or the final stage carries over a reload, read back from the store.
/// A damaged or edited record must not start a stage dead, in debt or with more lives than it grants.
/// </summary>
public static class StageHandOver
{
    public static (int Score, int Birds, int Lives) Read(ISettingsStore store, int maxLives) =>
        (Math.Max(0, store.GetInt(GamePreferences.CurrentScore)),
         Math.Max(0, store.GetInt(GamePreferences.CurrentCoinScore)),
         Math.Clamp(store.GetInt(GamePreferences.CurrentLifes), 0, maxLives));

    /// <summary>A stored sensitivity step as the slider can show it, 1 to 10.</summary>
    public static int Step(int stored) => Math.Clamp(stored, 1, 10);
}
