using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Scenes;
using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>
/// The desktop's share sheet: the screenshot, and where it was saved (or why it was not). Close or Esc dismisses it.
/// </summary>
public sealed class SharePanel : Component
{
    public const int Order = 95;
    private const float PathFont = 17;
    private const float PathWidth = 420;

    public static SharePanel? Showing { get; private set; }

    public Label? SavedLabel { get; private set; }

    public Label? PathLabel { get; private set; }

    public static SharePanel Open(Scene scene, Screenshot shot)
    {
        Showing?.Close();
        var l = GamePreferences.GetLanguage();
        var root = Kit.Canvas("SharePanel", Order);
        root.GetComponent<UiElement>()!.RaycastTarget = true;
        root.AddComponent<Image>().Color = Palette.Dim;
        var panel = root.AddComponent<SharePanel>();

        var box = Kit.UiObj("ShareBox", root, 0.5f, 0.5f, 0, 0, 480, 800);
        Kit.Image(box, UiArt.Panel(480, 800, "wood"), raycast: true);
        Kit.TextObj("ShareTitle", box, PlatformTexts.Share(l), 0.5f, 0, 0, 58, 420, 56, 40, Palette.Gold);

        var frame = Kit.UiObj("ShareFrame", box, 0.5f, 0, 0, 330, 260, 440);
        Kit.Image(frame, UiArt.Panel(260, 440, "dark"));
        if (shot.Picture is { } picture)
        {
            Kit.Image(Kit.UiObj("SharePicture", frame, 0.5f, 0.5f, 0, 0, 236, 416), picture).PreserveAspect = true;
        }

        var saved = shot.Path is not null ? PlatformTexts.SavedTo(l) : PlatformTexts.NotSaved(l);
        panel.SavedLabel = Kit.TextObj("ShareSaved", box, saved, 0.5f, 1, 0, -222, 440, 34, 22, Palette.Ink);
        panel.SavedLabel.Outline = 0;
        var detail = shot.Path ?? shot.Error ?? string.Empty;
        panel.PathLabel = Kit.TextObj("SharePath", box, PanelText.BreakLines(detail, PathWidth, PathFont), 0.5f, 1, 0, -160, 440, 90, PathFont, Palette.Ink);
        panel.PathLabel.Outline = 0;

        Kit.Button("ShareClose", box, 0.5f, 1, 0, -66, 240, 64, UiArt.Button(240, 64, "gold"), panel.Close, PlatformTexts.Close(l));
        Showing = panel;
        _ = scene;
        return panel;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Close();
        }
    }

    public void Close()
    {
        if (Showing == this)
        {
            Showing = null;
        }

        GameObject.Scene?.Destroy(GameObject);
    }

    public override void OnDestroy()
    {
        if (Showing == this)
        {
            Showing = null;
        }
    }
}
