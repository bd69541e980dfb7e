using Tavun.Game.State;

namespace Tavun.Game.Player;

/// <summary>The run controller's view of the stage table: level number, lion-bar target and birds per bird.</summary>
public static class LevelTable
{
    public sealed record Row(string Scene, int Number, int PlatformScore, int CoinValue);

    /// <summary>The sixteen numbered locations in order.</summary>
    public static readonly string[] Locations = [.. StageTable.Locations.Select(s => s.Scene)];

    // Read every frame: made once, so a look-up allocates nothing.
    private static readonly Row?[] Rows = [.. StageTable.All.Select(s => s.RunConfigured ? new Row(s.Scene, s.Location, s.Target, s.CoinValue) : null)];

    /// <summary>The row of a scene the run controller configures itself from, or null (the level's values stay 0).</summary>
    public static Row? Lookup(string scene) => StageTable.Find(scene) is { } s ? Rows[s.Index] : null;

    public static bool IsLocation(string scene) => StageTable.Find(scene)?.IsLocation ?? false;

    /// <summary>1 for "1_Mji_Ya_Ngoma" … 16 for "16_Kribi"; 0 for any other scene.</summary>
    public static int LocationNumber(string scene) => StageTable.LocationNumber(scene);
}
