using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Game.Art;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// Paints the menus' destination pictures on other cores when their scene is asked for, so the scene's build only
/// puts objects together. Each picture is painted once and kept while a scene that shows it is active, so asking again
/// is free.
/// </summary>
public static class MenuPreparation
{
    // The UI skin; a level's preparation paints it too, so by the level select it is nearly always done.
    private static readonly Lazy<Task> Skin = new(() => Task.Run(() =>
    {
        foreach (var k in UiArt.Keys)
        {
            UiArt.Get(k);
        }
    }));

    /// <summary>The level select's twenty icons and the UI skin.</summary>
    public static Task LevelSelect() => Task.WhenAll(DestinationPictures.PrepareAll(icons: true), Skin.Value);

    /// <summary>The textures of <see cref="LevelSelect"/>, for a window to upload before the level select shows.</summary>
    public static IEnumerable<Texture> LevelSelectTextures() =>
        DestinationPictures.Names.Select(n => DestinationPictures.Icon(n)).Concat(UiArt.Keys.Select(UiArt.Get)).Select(s => s.Texture);

    /// <summary>The game's loading screen holds all eighteen pictures, one of them shown.</summary>
    public static Task GameLoading() => DestinationPictures.PrepareAll(icons: false);

    /// <summary>
    /// The package's loading scene shows the picture of the stage it is about to load, over the title's picture: both
    /// painted again where a story let them go.
    /// </summary>
    public static Task PackageLoading()
    {
        var screens = ScenePreparation.PaintScreens();
        var picture = PictureFor(LoadingScreen.Instance?.Target);
        return picture is null ? screens : Task.WhenAll(screens, Task.Run(() => DestinationPictures.Get(picture)));
    }

    /// <summary>The textures <see cref="PackageLoading"/> paints again, for a window to upload before the loading scene shows.</summary>
    public static IEnumerable<Texture> PackageLoadingTextures() => [UiArt.Get("title.bg").Texture];

    /// <summary>The destination picture of a scene: a stage's own, the level select's; null for other scenes.</summary>
    public static string? PictureFor(string? scene) =>
        StageTable.Find(scene)?.LoadingPicture ?? (scene == "LevelSelect" ? DestinationPictures.Names[0] : null);
}
