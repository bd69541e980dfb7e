/*
 * Fills the runtime's service registry with the stage list, settings, callback queue,
 * game-services account and advertising services. One queue is shared by the account and the ad
 * simulator, and PlatformSetup.Register requires it later.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>Registers the packages and service stand-ins every scene can reach.</summary>
public static class GameServicesSetup
{
    /// <summary>The level select's twenty stages, in order.</summary>
    public static IReadOnlyList<string> Levels => StageTable.Scenes;

    public static void Register(Runtime runtime, GameSettings settings)
    {
        runtime.Services.Set(new LevelSelect(Levels));
        runtime.Services.Set(settings);
        var queue = new CallbackQueue(runtime);
        runtime.Services.Set(queue);
        var services = new LocalGameServices(runtime, queue);
        runtime.Services.Set(services);
        // The same instance goes in under both types: GooglePlayScript looks it up by the
        // interface, and a second one would keep its own unlock cache and pending scores.
        runtime.Services.Set<IGameServicesClient>(services);
        runtime.Services.Set<IEngineAdService>(new LocalEngineAdService());
        runtime.Services.Set(new AdSimulator(runtime, settings, queue));
    }
}
