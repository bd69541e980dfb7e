namespace Tavun.Game.Services;

/// <summary>The engine's own advertising service as the boot scene starts it.</summary>
public interface IEngineAdService
{
    bool IsInitialized { get; }

    void Initialize(string gameId);
}
