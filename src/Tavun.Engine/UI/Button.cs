using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Engine.UI;

/// <summary>Calls its handlers when a press is released over it; dims and ignores touches when not interactable.</summary>
public sealed class Button : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool pressed;

    public event Action? Clicked;

    public bool Interactable { get; set; } = true;

    /// <summary>Whether the keys' focus may rest on it; a pointer can press it either way.</summary>
    public bool Focusable { get; set; } = true;

    /// <summary>Scale while held, for a tactile press.</summary>
    public float PressScale { get; set; } = 0.92f;

    public Color DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.8f);

    public bool IsPressed => pressed;

    public void OnPointerDown(PointerEvent e)
    {
        if (!Interactable)
        {
            return;
        }

        pressed = true;
        Transform.LocalScale = new Vector3(PressScale, PressScale, 1);
    }

    public void OnPointerUp(PointerEvent e)
    {
        pressed = false;
        Transform.LocalScale = Vector3.One;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (Interactable)
        {
            Click();
        }
    }

    /// <summary>Presses the button from code or the keyboard.</summary>
    public void Click() => Clicked?.Invoke();

    public override void OnDisable()
    {
        pressed = false;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnCloned() => Clicked = null;
}
