/*
 * Builds a panel over the current screen that shows a screenshot's picture and its path or error,
 * and keeps track of the one that is open. Open closes any earlier panel, builds the new one and
 * records it in Showing; the button and the back action both lead to Close, which destroys the
 * object, and OnDestroy then clears the record.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>
/// The desktop's share sheet: the screenshot, and where it was saved (or why it was not). Close or Esc dismisses it.
/// </summary>
public sealed class SharePanel : Component
{
    public const int Order = 95;
    private const float PathFont = 17;
    /// <summary>
    /// Narrower than the 440 wide label, so lines broken to this width leave a margin.
    /// </summary>
    private const float PathWidth = 420;

    public static SharePanel? Showing
    {
        get => RunState.One<SharePanel>().Value;
        private set => RunState.One<SharePanel>().Value = value;
    }

    public Label? SavedLabel { get; private set; }

    public Label? PathLabel { get; private set; }

    public static SharePanel Open(Screenshot shot)
    {
        // Closing the earlier panel first keeps two from stacking up.
        Showing?.Close();
        var l = GamePreferences.GetLanguage();
        var root = Ui.Canvas("SharePanel", Order);
        Skin.Shade("ShareShade").In(root);
        var panel = root.Object.AddComponent<SharePanel>();

        var box = Ui.Node("ShareBox").In(root).Anchor(Anchors.Center).Size(480, 800).Panel(PanelLook.Wood).BlocksTouches();
        Ui.Label("ShareTitle", PlatformTexts.Share(l)).In(box).Anchor(Anchors.Top).At(0, 62).Size(420, 56).Style(Styles.Title.Sized(40));
        var frame = Ui.Node("ShareFrame").In(box).Anchor(Anchors.Top).At(0, 330).Size(264, 444).Panel(PanelLook.Dark);
        if (shot.Picture is { } picture)
        {
            Ui.Image("SharePicture").In(frame).Anchor(Anchors.Center).Size(240, 420).Sprite(picture, preserveAspect: true);
        }

        var saved = shot.Path is not null ? PlatformTexts.SavedTo(l) : PlatformTexts.NotSaved(l);
        panel.SavedLabel = Ui.Label("ShareSaved", saved).In(box).Anchor(Anchors.Bottom).At(0, -226).Size(440, 34).Style(Styles.Paper.Sized(21)).Text;
        // Lines are broken here with the same font size the label uses, which is why its own
        // wrapping is off; changing only one of the sizes would make lines overflow or break
        // early.
        var detail = PanelText.BreakLines(shot.Path ?? shot.Error ?? string.Empty, PathWidth, PathFont);
        panel.PathLabel = Ui.Label("SharePath", detail).In(box).Anchor(Anchors.Bottom).At(0, -160).Size(440, 92).Style(Styles.Paper.Sized(PathFont) with { Wrap = false }).Text;
        var close = Skin.Button("ShareClose", panel.Close).In(box).Anchor(Anchors.Bottom).At(0, -66).Size(240, 64)
            .Look(ButtonLook.Gold).Caption(PlatformTexts.Close(l), Styles.ButtonText);
        var focus = root.Object.AddComponent<FocusGroup>();
        focus.Back = panel.Close;
        focus.First = close.Button;
        Showing = panel;
        return panel;
    }

    public void Close() => GameObject.Scene?.Destroy(GameObject);

    public override void OnDestroy()
    {
        // A replaced panel may be destroyed after its successor is recorded, and must not clear
        // that record.
        if (Showing == this)
        {
            Showing = null;
        }
    }
}
