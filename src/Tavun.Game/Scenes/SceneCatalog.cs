/*
 * Ties scene names to the code that builds them. Register runs over the fixed scenes, the stage
 * table and the tutorial names and gives the scene manager a name, a number, a build delegate and,
 * for many scenes, delegates that prepare art and list textures. The delegates run later, so what
 * they read from the runtime is current when a scene is asked for. Register also hooks the
 * runtime's Built and Ticked events, through which held art is let go as scenes change.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>Every scene of the build with its fixed number: the stages keep the numbers of the stage table.</summary>
public static class SceneCatalog
{
    public const string Intro = "Intro";

    /// <summary>
    /// Register does not read this list, so a new scene needs both an entry here and a
    /// registration. The value is worked out once, when the class is first used.
    /// </summary>
    public static IReadOnlyList<string> Names { get; } =
        [Intro, LevelSelectScene.Name, ShopScene.Name, .. StageTable.Locations.Select(s => s.Scene), StoryScene.Intro, StoryScene.End, .. MenuScenes.Names, .. TutorialStageScene.Names, FinalStageScene.Name];

    /// <summary>Registers the scenes; the boot hands over to <paramref name="bootTarget"/>.</summary>
    public static void Register(Runtime runtime, string bootTarget)
    {
        runtime.SceneManager.Register(Intro, 0, _ => IntroScene.Build(bootTarget));
        runtime.SceneManager.Register(LevelSelectScene.Name, LevelSelectScene.Number, _ => LevelSelectScene.Build(), Menus.MenuPreparation.LevelSelect, Menus.MenuPreparation.LevelSelectTextures);
        // The shop, the package loading scene and both story scenes share -1, so that number
        // cannot tell them apart; their names do.
        runtime.SceneManager.Register(ShopScene.Name, -1, _ => ShopScene.Build());
        runtime.SceneManager.Register(LoadingScenes.PackageScene, -1, _ => LoadingScenes.BuildPackage(), Menus.MenuPreparation.PackageLoading, Menus.MenuPreparation.PackageLoadingTextures);
        runtime.SceneManager.Register(LoadingScenes.GameScene, LoadingScenes.GameSceneNumber, _ => LoadingScenes.BuildGame(), Menus.MenuPreparation.GameLoading);
        // Destination reads this same service back to learn where a loading scene leads.
        runtime.Services.Set(new Tavun.Engine.Packages.LoadingScreen(LoadingScenes.PackageScene));
        foreach (var stage in StageTable.Locations)
        {
            // Declared inside the loop so that the delegates below, which outlive it, each hold
            // their own stage's location.
            var level = stage.Location;
            runtime.SceneManager.Register(
                stage.Scene,
                stage.SceneNumber,
                scene => LocationScene.Build(scene, level),
                () => ScenePreparation.Location(level, Costume(runtime)),
                () => ScenePreparation.LocationTextures(level, Costume(runtime)));
        }

        Func<Task> story = () => ScenePreparation.Story(Costume(runtime));
        Func<IEnumerable<Texture>> storyTextures = () => ScenePreparation.StoryTextures(Costume(runtime));
        runtime.SceneManager.Register(StoryScene.Intro, -1, _ => StoryScene.Build(StoryScene.Intro), story, storyTextures);
        runtime.SceneManager.Register(StoryScene.End, -1, _ => StoryScene.Build(StoryScene.End), story, storyTextures);
        MenuScenes.Register(runtime);

        // The tutorial stages, under the first location's sky.
        foreach (var name in TutorialStageScene.Names)
        {
            // Looked up while registering, so a tutorial name missing from the stage table fails
            // here and not when its scene is opened.
            var number = StageTable.Find(name)!.SceneNumber;
            runtime.SceneManager.Register(
                name,
                number,
                scene => TutorialStageScene.Build(scene, name),
                () => ScenePreparation.Location(TutorialStageScene.Look, Costume(runtime)),
                () => ScenePreparation.LocationTextures(TutorialStageScene.Look, Costume(runtime)));
        }

        runtime.SceneManager.Register(
            FinalStageScene.Name,
            StageTable.Find(FinalStageScene.Name)!.SceneNumber,
            _ => FinalStageScene.Build(),
            () => ScenePreparation.FinalStage(FinalStageScene.Look, Costume(runtime)),
            () => ScenePreparation.FinalStageTextures(FinalStageScene.Look, Costume(runtime)));

        // Art only other scenes show goes as each scene comes in; its textures are retired with the next frame.
        runtime.SceneManager.Built += scene =>
        {
            if (Art.HeldArt.LetsGo(runtime))
            {
                // Destination is null except on the two loading scenes, where the target's name
                // goes along with the scene's own.
                ScenePreparation.Keep(runtime, scene.Name, Destination(runtime, scene.Name), Costume(runtime));
            }
        };
        runtime.Ticked += () => Art.HeldArt.RetireWaiting(runtime);
    }

    /// <summary>
    /// Read from the store on each call and not cached, so a costume changed in play counts from
    /// the next preparation.
    /// </summary>
    private static int Costume(Runtime runtime) => runtime.Store.GetInt(State.GamePreferences.TavunGender);

    // Where a loading scene is on its way to.
    private static string? Destination(Runtime runtime, string scene) =>
        scene is LoadingScenes.PackageScene or LoadingScenes.GameScene ? runtime.Services.Get<Engine.Packages.LoadingScreen>()?.Target : null;
}
