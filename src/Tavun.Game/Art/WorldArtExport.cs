/*
 * Renders the world, location and UI sprites into PNG sheets in a given folder, where ExportAll
 * runs the other two exports after writing the world sheet. ExportUi and ExportLocation create the
 * folder themselves, so either can be called alone.
 */
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Writes every sprite of the game's world, locations and UI to PNG sheets for looking at.</summary>
public static class WorldArtExport
{
    public static void ExportAll(string folder)
    {
        Directory.CreateDirectory(folder);
        // System.IO.Path is written out because Path is aliased to the raster type above.
        SpriteSheet.Export(System.IO.Path.Combine(folder, "world.png"), WorldArt.Keys.SelectMany(WorldArt.Anim), 4);
        // Locations are numbered from 1, so the loop includes Count.
        for (int n = 1; n <= LocationArt.Count; n++)
        {
            ExportLocation(folder, n);
        }

        ExportUi(folder);
    }

    public static void ExportUi(string folder)
    {
        Directory.CreateDirectory(folder);
        // These two keys are left out of ui.png and go to ui-screens.png instead.
        var big = new HashSet<string> { "title.bg", "ad.frame" };
        SpriteSheet.Export(System.IO.Path.Combine(folder, "ui.png"), UiArt.Keys.Where(k => !big.Contains(k)).Select(UiArt.Get), 6);
        SpriteSheet.Export(System.IO.Path.Combine(folder, "ui-screens.png"), big.Select(UiArt.Get), 3);
        string[] styles = ["gold", "green", "red", "blue", "grey"];
        SpriteSheet.Export(
            System.IO.Path.Combine(folder, "ui-panels.png"),
            [UiArt.Panel(360, 240, "wood"), UiArt.Panel(360, 240, "dark"), UiArt.Panel(360, 240, "paper"), .. styles.Select(s => UiArt.Button(200, 64, s)), UiArt.Button(96, 96, "gold")],
            3);
    }

    public static void ExportLocation(string folder, int n)
    {
        var look = LocationArt.For(n);
        Directory.CreateDirectory(folder);
        // The number is padded to two digits, as in location03.png, so files sort in order.
        string file = System.IO.Path.Combine(folder, $"location{n:00}.png");
        SpriteSheet.Export(file, [look.Backdrop, look.SideLeft, look.SideRight, look.EndStrip, look.Ground, look.StartPlatform], 3);
    }
}
