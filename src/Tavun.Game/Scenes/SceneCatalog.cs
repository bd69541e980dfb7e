using Tavun.Engine.Core;
using Tavun.Game.Player;

namespace Tavun.Game.Scenes;

/// <summary>Every scene of the build with its fixed number: the stages keep the numbers the game relies on.</summary>
public static class SceneCatalog
{
    public const string Intro = "Intro";

    /// <summary>Scene numbers of the sixteen locations start here, in location order.</summary>
    public const int FirstLocationNumber = 12;

    public static IReadOnlyList<string> Names { get; } = [Intro, .. LevelTable.Locations];

    /// <summary>Registers the scenes; the boot hands over to <paramref name="bootTarget"/>.</summary>
    public static void Register(Runtime runtime, string bootTarget)
    {
        runtime.SceneManager.Register(Intro, 0, scene => IntroScene.Build(scene, bootTarget));
        for (var i = 0; i < LevelTable.Locations.Length; i++)
        {
            var level = i + 1;
            runtime.SceneManager.Register(
                LevelTable.Locations[i],
                FirstLocationNumber + i,
                scene => LocationScene.Build(scene, level),
                () => ScenePreparation.Location(level, runtime.Store.GetInt(State.GamePreferences.TavunGender)));
        }
    }
}
