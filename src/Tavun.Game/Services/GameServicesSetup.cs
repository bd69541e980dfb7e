using Tavun.Engine.Core;
using Tavun.Engine.Packages;

namespace Tavun.Game.Services;

/// <summary>Registers the packages and service stand-ins every scene can reach.</summary>
public static class GameServicesSetup
{
    /// <summary>The level select's twenty stages, in order.</summary>
    public static readonly string[] Levels =
    [
        "0_TutorialStage", "0_TutorialStage2", "0_TutorialStage3",
        "1_Mji_Ya_Ngoma", "2_Flamingo", "3_Buffalo_Miggration", "4_Mountain_Gorrilas", "5_Pyramids", "6_Zambezi",
        "7_Viruga", "8_Bandigarg", "9_Tundavala", "10_Chebika", "11_Blyde", "12_RiftValley", "13_TreeDelta",
        "14_CamelCanyon", "15_NamibDesert", "16_Kribi", "17_FinalStage",
    ];

    public static void Register(Runtime runtime, GameSettings settings)
    {
        runtime.Services.Set(new LevelSelect(Levels));
        runtime.Services.Set(settings);
        var queue = new CallbackQueue(runtime);
        runtime.Services.Set(queue);
        var services = new LocalGameServices(runtime, queue);
        runtime.Services.Set(services);
        runtime.Services.Set<IGameServicesClient>(services);
        runtime.Services.Set<IEngineAdService>(new LocalEngineAdService());
        runtime.Services.Set(new AdSimulator(runtime, settings, queue));
    }
}
