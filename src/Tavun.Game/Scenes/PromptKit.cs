using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>Prompts that follow the device used last.</summary>
internal static class PromptKit
{
    public static Label ForDevice(this Label label, Func<InputDevice, int, ControlMap, string> text)
    {
        var prompt = label.GameObject.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.text = text;

        // The keys' and the pad's wordings laid out with the scene, so the first key or button pressed in play makes
        // nothing; at the size a fitted box shows each at.
        var language = GamePreferences.GetLanguage();
        var chosen = label.FontSize;
        var width = (label.GameObject.GetComponent<UiElement>()?.Rect.Width ?? 0) - (2 * FitLabel.Padding);
        foreach (var device in (ReadOnlySpan<InputDevice>)[InputDevice.Keyboard, InputDevice.Pad])
        {
            var words = text(device, language, Input.Controls);
            label.FontSize = FitLabel.SizeFor(words, chosen, width);
            label.Prepare(words);
        }

        label.FontSize = chosen;
        return label;
    }
}
