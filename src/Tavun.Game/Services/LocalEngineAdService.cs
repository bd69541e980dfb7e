using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>The engine's advertising service on this machine: it only needs to know the game's identifier.</summary>
public sealed class LocalEngineAdService : IEngineAdService
{
    public bool IsInitialized { get; private set; }

    public string GameId { get; private set; } = string.Empty;

    public void Initialize(string gameId)
    {
        GameId = gameId;
        IsInitialized = true;
        DebugLog.Log("ads: engine service ready for " + gameId);
    }
}
