using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;

namespace Tavun.Game.Scenes;

/// <summary>Prompts that follow the device used last.</summary>
internal static class PromptKit
{
    public static Label ForDevice(this Label label, Func<InputDevice, int, ControlMap, string> text)
    {
        var prompt = label.GameObject.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.text = text;
        return label;
    }
}
