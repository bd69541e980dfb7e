using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Localization;
using Tavun.Game.Scenes;
using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>Shows an address the system could not open, so the player can open it by hand.</summary>
public sealed class AddressPanel : Component
{
    public const int Order = 96;
    private const float AddressFont = 22;

    public static AddressPanel? Showing { get; private set; }

    public string Address { get; private set; } = string.Empty;

    public static AddressPanel Open(Scene scene, string address)
    {
        Showing?.Close();
        var l = GamePreferences.GetLanguage();
        var root = Kit.Canvas("AddressPanel", Order);
        root.GetComponent<UiElement>()!.RaycastTarget = true;
        root.AddComponent<Image>().Color = Palette.Dim;
        var panel = root.AddComponent<AddressPanel>();
        panel.Address = address;
        var box = Kit.UiObj("AddressBox", root, 0.5f, 0.5f, 0, 0, 480, 360);
        Kit.Image(box, UiArt.Panel(480, 360, "wood"), raycast: true);
        var prompt = Kit.TextObj("AddressPrompt", box, PlatformTexts.OpenAddress(l), 0.5f, 0, 0, 70, 420, 60, 24, Palette.Ink);
        prompt.Outline = 0;
        prompt.Wrap = true;
        var text = Kit.TextObj("AddressText", box, PanelText.BreakLines(address, 420, AddressFont), 0.5f, 0, 0, 170, 420, 110, AddressFont, Color(0x8A2A12));
        text.Outline = 0;
        Kit.Button("AddressClose", box, 0.5f, 1, 0, -62, 220, 60, UiArt.Button(220, 60, "gold"), panel.Close, PlatformTexts.Close(l));
        Showing = panel;
        _ = scene;
        return panel;
    }

    private static Tavun.Engine.Graphics.Color Color(uint hex) => Tavun.Engine.Graphics.Color.Hex(hex);

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Close();
        }
    }

    public void Close() => GameObject.Scene?.Destroy(GameObject);

    public override void OnDestroy()
    {
        if (Showing == this)
        {
            Showing = null;
        }
    }
}
