/*
 * Builds the two loading screens from a common base: Frame makes the sound, camera, background and
 * wooden picture frame, and Bar adds an empty progress bar. Each public method calls Frame first,
 * since the rest is parented to what it returns, then gives its script the picture, fill and text
 * references to drive. The package screen has a single picture, while the game's own stacks one
 * per destination and matches them to the manager's fields by position.
 */
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using static Tavun.Engine.UI.Anchors;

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

    public static void BuildPackage()
    {
        var (canvas, frame) = Frame();
        var picture = Ui.Image("Picture").In(frame).Size(440, 385);
        var bar = Bar(canvas, out var fill);
        var loader = Kit.Obj("LoadingBar").AddComponent<LoadingBarScript>();
        loader.picture = picture.Picture;
        loader.progressBar = fill;
        // The script's text holds the number alone. Its box spans -70 to 20 and is right-aligned,
        // and the sign's box starts at 20, so the number grows leftwards and the sign stays put.
        loader.percentText = Ui.Label("Percent", "0").In(bar).Anchor(Bottom).At(-25, 30).Size(90, 40).Style(Styles.Value.Sized(28) with { Align = TextAlign.Right }).Text;
        Ui.Label("PercentSign", "%").In(bar).Anchor(Bottom).At(42, 30).Size(44, 40).Style(Styles.Value.Sized(28) with { Align = TextAlign.Left });
    }

    public static void BuildGame()
    {
        var (canvas, frame) = Frame();
        var m = Kit.Obj("LoadingScreenManager").AddComponent<LoadingScreenManager>();
        // The order of Names is a contract with the assignments below: index 1 becomes
        // lionsDevImage, index 17 finalstageImage. A name inserted midway would shift the later
        // pictures to wrong fields without a compile error, and fewer than 18 names would throw.
        var pictures = new Image[DestinationPictures.Names.Length];
        for (var i = 0; i < pictures.Length; i++)
        {
            var name = DestinationPictures.Names[i];
            pictures[i] = Ui.Image(name, DestinationPictures.Get(name)).In(frame).Size(440, 385).Picture;
        }

        (m.levelselectImage, m.lionsDevImage, m.lakeNakuruImage, m.fontainhasImage, m.congoForestImage, m.pyramidsImage) =
            (pictures[0], pictures[1], pictures[2], pictures[3], pictures[4], pictures[5]);
        (m.victoriaFallsImage, m.virungaImage, m.bandiagardImage, m.tundavalaImage, m.chebikaImage, m.blydeImage) =
            (pictures[6], pictures[7], pictures[8], pictures[9], pictures[10], pictures[11]);
        (m.riftImage, m.sineImage, m.camelImage, m.namibImage, m.kribiImage, m.finalstageImage) =
            (pictures[12], pictures[13], pictures[14], pictures[15], pictures[16], pictures[17]);

        // Until the destination is known the icons are the lion's head.
        var waiting = Ui.Image("LoadingIcon").In(frame).Size(120, 120).Art("icon.awaken").Picture;
        // Both fields point at one image, so a change made through either shows in both.
        m.loadingIcon = waiting;
        m.loadingDoneIcon = waiting;
        var bar = Bar(canvas, out var fill);
        m.progressBar = fill;
        m.loadingText = Ui.Label("LoadingText", "LOADING...").In(bar).Anchor(Bottom).At(0, 30).Size(400, 40).Style(Styles.Value.Sized(28)).Text;
        // Added to the canvas last, so it covers everything, and hidden until the fade. Its colour
        // equals the camera background.
        m.fadeOverlay = Ui.Image("FadeOverlay").In(canvas).Stretch().Color(Color.Hex(0x1A0C06)).Hidden().Picture;
    }

    private static (UiNode Canvas, UiNode Frame) Frame()
    {
        SoundObjects.Build();
        Kit.Obj("Main Camera", "MainCamera", null, 0, 0, -10).AddComponent<Camera>().Background = Color.Hex(0x1A0C06);
        var canvas = Ui.Canvas("Canvas", 0, "Canvas");
        Ui.Image("Background", UiArt.Get("title.bg")).In(canvas).Stretch();
        Ui.Image("Shade").In(canvas).Stretch().Color(new Color(0.05f, 0.02f, 0.01f, 0.55f));
        // Larger than the 440 by 385 pictures by 28 each way, which leaves a 14-unit wooden rim;
        // resize them together.
        var frame = Ui.Node("PictureFrame").In(canvas).Anchor(At(0.5f, 0.42f)).Size(468, 413).Panel(PanelLook.Wood);
        return (canvas, frame);
    }

    private static UiNode Bar(UiNode canvas, out Image fill)
    {
        var bar = Ui.Node("ProgressBar").In(canvas).Anchor(At(0.5f, 0.72f)).Size(420, 36).Panel(PanelLook.Dark);
        // Starts at zero, so the bar is empty until a script raises the fill; the out parameter
        // hands over the part that moves, the return value the parent for labels.
        fill = Ui.Image("Fill", UiArt.Get("white")).In(bar).Size(404, 22).Color(Palette.Gold).Fill(0).Picture;
        return bar;
    }
}
