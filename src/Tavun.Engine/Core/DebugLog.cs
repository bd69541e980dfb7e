namespace Tavun.Engine.Core;

/// <summary>Diagnostics for game code; never shown to the player.</summary>
public static class DebugLog
{
    public static void Log(string line) => Runtime.TryCurrent?.Logger.Log(line);

    public static void Error(string line) => Runtime.TryCurrent?.Logger.Error(line);
}
