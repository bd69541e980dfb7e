using Tavun.Engine.Core;

namespace Tavun.Engine.UI;

/// <summary>A button that reports being pressed and released (the arrow buttons hold while touched).</summary>
public sealed class HoldButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public event Action? Down;

    public event Action? Up;

    public void OnPointerDown(PointerEvent e) => Down?.Invoke();

    public void OnPointerUp(PointerEvent e) => Up?.Invoke();
}
