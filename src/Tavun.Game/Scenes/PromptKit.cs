using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Scenes;

/// <summary>Prompts that follow the device used last.</summary>
internal static class PromptKit
{
    /// <summary>
    /// Makes the label a one-line prompt that names the device used last; the answer is the label the language
    /// component writes the touch wording into (never drawn: the prompt copies it over while a pointer is in use). The
    /// prompt's component sits on the label's canvas, so a hidden prompt is kept current too.
    /// </summary>
    public static Label ForDevice(this Label label, Func<InputDevice, int, ControlMap, string> text)
    {
        label.Wrap = false;
        var words = new GameObject(label.GameObject.Name + " Touch", parent: label.GameObject);
        words.SetActive(false);
        var source = words.AddComponent<Label>();
        source.Text = label.Text;
        var host = label.GameObject.GetComponentInParent<Canvas>()?.GameObject ?? label.GameObject;
        var prompt = host.AddComponent<DevicePrompt>();
        prompt.label = label;
        prompt.source = source;
        prompt.text = text;
        return source;
    }
}
