/*
 * Builds a panel from code that displays an address, with one button to close it. Open is the
 * entry point: it closes a panel already showing, builds the new one and records it in Showing.
 * The button and the back action both call Close, which destroys the panel's object, and OnDestroy
 * then clears Showing.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>Shows an address the system could not open, so the player can open it by hand.</summary>
public sealed class AddressPanel : Component
{
    public const int Order = 96;
    /// <summary>
    /// Used both to break the address into lines and to draw it; the two must agree or the lines
    /// would not fit the label.
    /// </summary>
    private const float AddressFont = 22;

    public static AddressPanel? Showing
    {
        get => RunState.One<AddressPanel>().Value;
        private set => RunState.One<AddressPanel>().Value = value;
    }

    public string Address { get; private set; } = string.Empty;

    public static AddressPanel Open(string address)
    {
        // Keeps one address panel at a time: a second request replaces the first instead of
        // stacking on it.
        Showing?.Close();
        var l = GamePreferences.GetLanguage();
        var root = Ui.Canvas("AddressPanel", Order);
        Skin.Shade("AddressShade").In(root);
        var panel = root.Object.AddComponent<AddressPanel>();
        panel.Address = address;
        var box = Ui.Node("AddressBox").In(root).Anchor(Anchors.Center).Size(480, 380).Panel(PanelLook.Wood).BlocksTouches();
        Ui.Label("AddressPrompt", PlatformTexts.OpenAddress(l)).In(box).Anchor(Anchors.Top).At(0, 78).Size(410, 70).Style(Styles.Paper);
        // The lines are broken beforehand to the label's 410 width, so Wrap is turned off below to
        // keep the label from breaking them again.
        Ui.Label("AddressText", PanelText.BreakLines(address, 410, AddressFont)).In(box).Anchor(Anchors.Top).At(0, 180).Size(410, 110)
            .Style(Styles.Paper.Sized(AddressFont).Colored(Engine.Graphics.Color.Hex(0x8A2A12)) with { Wrap = false });
        var close = Skin.Button("AddressClose", panel.Close).In(box).Anchor(Anchors.Bottom).At(0, -64).Size(220, 62)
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
        // When a panel is replaced, the old one's OnDestroy may run after the new one is recorded;
        // the comparison keeps it from clearing its successor.
        if (Showing == this)
        {
            Showing = null;
        }
    }
}
