using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Sound;

namespace Tavun.Game.Presentation;

/// <summary>
/// The game's look on top of the engine's layout calls: skinned buttons that play the touch sound themselves,
/// panels, icons, the modal shade. A panel reads like its layout:
/// <code>
/// var box = Ui.Node("PauseBox").In(shade).Anchor(Anchors.Center).Size(440, 640).Panel(PanelLook.Wood);
/// Ui.Label("PauseTitle", "PAUSED").In(box).Anchor(Anchors.Top).At(0, 60).Size(400, 60).Style(Styles.Title);
/// Skin.Button("Resume", pause.ResumeButton).In(box).Anchor(Anchors.Top).At(0, 150).Size(300, 70)
///     .Look(ButtonLook.Green).Caption("RESUME", Styles.ButtonText, icon: "icon.play");
/// Skin.Button("Achievements", ShowAchievements).In(box).Anchor(Anchors.TopLeft).At(58, 60).Size(60, 60).Icon("icon.trophy");
/// </code>
/// Sizes come before the looks that are drawn to fit them (panels, buttons, captions).
/// </summary>
public static class Skin
{
    /// <summary>A gold button that plays the shared touch sound before its handler.</summary>
    public static UiNode Button(string name, Action onClick)
    {
        var node = Ui.Button(name, TouchSound);
        node.Button.Clicked += onClick;
        return node;
    }

    /// <summary>A full-screen dim layer that keeps touches from what lies under it.</summary>
    public static UiNode Shade(string name, string tag = "Untagged") =>
        Ui.Image(name).Tag(tag).Stretch().Color(Palette.Dim).BlocksTouches();

    /// <summary>The shared touch sound, for controls that are not skinned buttons.</summary>
    public static void TouchSound() => SoundManager.instance?.RandomizeSfx(GameSounds.Touch, GameSounds.Touch);

    /// <summary>A button face drawn to the node's size.</summary>
    public static UiNode Look(this UiNode node, ButtonLook look) =>
        node.Sprite(UiArt.Button(Width(node), Height(node), Key(look)));

    /// <summary>A panel drawn to the node's size.</summary>
    public static UiNode Panel(this UiNode node, PanelLook look) =>
        node.Sprite(UiArt.Panel(Width(node), Height(node), look.ToString().ToLowerInvariant()));

    /// <summary>The words of a button, with an icon before them when given.</summary>
    public static UiNode Caption(this UiNode node, string text, TextStyle style, string? icon = null)
    {
        var (w, h) = (node.CurrentSize.X, node.CurrentSize.Y);
        if (icon is not null)
        {
            IconChild(node, icon, 0.18f);
        }

        Ui.Label(node.Object.Name + " Label", text).In(node).Anchor(Anchors.At(icon is null ? 0.5f : 0.58f, 0.5f)).At(0, -2)
            .Size(icon is null ? w - 16 : w * 0.7f, h).Style(style);
        return node;
    }

    /// <summary>An icon in the middle of a button or a slot.</summary>
    public static UiNode Icon(this UiNode node, string icon)
    {
        IconChild(node, icon, 0.5f);
        return node;
    }

    /// <summary>The label of a captioned button.</summary>
    public static Label CaptionLabel(this UiNode node) => node.Object.GetChild(node.Object.ChildCount - 1).GetComponent<Label>()!;

    /// <summary>A sprite from the UI sheet, drawn whole inside the node.</summary>
    public static UiNode Art(this UiNode node, string key) => node.Sprite(UiArt.Get(key), preserveAspect: true);

    private static void IconChild(UiNode node, string icon, float x)
    {
        var side = Math.Min(node.CurrentSize.X, node.CurrentSize.Y) * 0.62f;
        Ui.Image(node.Object.Name + " Icon").In(node).Anchor(Anchors.At(x, 0.5f)).Size(side, side).Art(icon);
    }

    private static string Key(ButtonLook look) => look.ToString().ToLowerInvariant();

    private static int Width(UiNode node) => (int)node.CurrentSize.X;

    private static int Height(UiNode node) => (int)node.CurrentSize.Y;
}
