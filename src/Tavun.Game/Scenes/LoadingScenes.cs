using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Menus;

namespace Tavun.Game.Scenes;

/// <summary>
/// The two loading scenes: the loading-screen package's (by name, a bar under the destination) and the game's own
/// (scene number 2, by number, with the destination's picture, its texts and a fade).
/// </summary>
internal static class LoadingScenes
{
    public const string PackageScene = "Loading";
    public const string GameScene = "LoadingScreen";
    public const int GameSceneNumber = 2;

    public static void BuildPackage(Scene scene)
    {
        var (canvas, frame) = Frame();
        var picture = Kit.Image(Kit.UiObj("Picture", frame, 0.5f, 0.5f, 0, 0, 440, 385), null);
        var bar = Bar(canvas, out var fill);
        var loader = Kit.Obj("LoadingBar").AddComponent<LoadingBarScript>();
        loader.picture = picture;
        loader.progressBar = fill;
        loader.percentText = Kit.TextObj("Percent", bar, "0", 0.5f, 1, -12, 30, 120, 40, 28, Palette.Gold, TextAlign.Right);
        Kit.TextObj("PercentSign", bar, "%", 0.5f, 1, 30, 30, 40, 40, 28, Palette.Gold, TextAlign.Left);
        _ = scene;
    }

    public static void BuildGame(Scene scene)
    {
        var (canvas, frame) = Frame();
        var m = Kit.Obj("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        var pictures = new Image[DestinationPictures.Names.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var name = DestinationPictures.Names[i];
            pictures[i] = Kit.Image(Kit.UiObj(name, frame, 0.5f, 0.5f, 0, 0, 440, 385), DestinationPictures.Get(name));
        }

        (m.levelselectImage, m.lionsDevImage, m.lakeNakuruImage, m.fontainhasImage, m.congoForestImage, m.pyramidsImage) =
            (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4], pictures[5]);
        (m.victoriaFallsImage, m.virungaImage, m.bandiagardImage, m.tundavalaImage, m.chebikaImage, m.blydeImage) =
            (pictures[6], pictures[7], pictures[8], pictures[9], pictures[10], pictures[11]);
        (m.riftImage, m.sineImage, m.camelImage, m.namibImage, m.kribiImage, m.finalstageImage) =
            (pictures[12], pictures[13], pictures[14], pictures[15], pictures[16], pictures[17]);

        // Until the destination is known the icons are the lion's head, waiting and done.
        var waiting = Kit.Image(Kit.UiObj("LoadingIcon", frame, 0.5f, 0.5f, 0, 0, 120, 120), UiArt.Get("icon.awaken"));
        waiting.PreserveAspect = true;
        m.loadingIcon = waiting;
        m.loadingDoneIcon = waiting;
        var bar = Bar(canvas, out var fill);
        m.progressBar = fill;
        m.loadingText = Kit.TextObj("LoadingText", bar, "LOADING...", 0.5f, 1, 0, 30, 400, 40, 28, Palette.Gold);
        var overlay = Kit.UiObj("FadeOverlay", canvas, 0.5f, 0.5f, 0, 0, 540, 960);
        overlay.GetComponent<UiElement>()!.Stretch = true;
        m.fadeOverlay = Kit.Image(overlay, null, Color.Hex(0x1A0C06));
        overlay.SetActive(false);
        _ = scene;
    }

    private static (GameObject Canvas, GameObject Frame) Frame()
    {
        SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);
        var canvas = Kit.Canvas("Canvas", 0, "Canvas");
        Kit.Fill("Background", canvas, Color.White).GetComponent<Image>()!.Sprite = UiArt.Get("title.bg");
        Kit.Fill("Shade", canvas, new Color(0.05f, 0.02f, 0.01f, 0.55f));
        var frame = Kit.UiObj("PictureFrame", canvas, 0.5f, 0.42f, 0, 0, 468, 413);
        Kit.Image(frame, UiArt.Panel(468, 413, "wood"));
        return (canvas, frame);
    }

    private static GameObject Bar(GameObject canvas, out Image fill)
    {
        var bar = Kit.UiObj("ProgressBar", canvas, 0.5f, 0.72f, 0, 0, 420, 36);
        Kit.Image(bar, UiArt.Panel(420, 36, "dark"));
        var fillObj = Kit.UiObj("Fill", bar, 0.5f, 0.5f, 0, 0, 404, 22);
        fill = Kit.Image(fillObj, UiArt.Get("white"), Palette.Gold);
        fill.FillAmount = 0;
        return bar;
    }
}
