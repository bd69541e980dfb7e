/*
 * Turns the pointer's place on the background into a direction no longer than 1 and moves the knob
 * to match. A press is handled as a drag, so touching off centre steers at once, and release
 * returns both to zero. Horizontal falls back to the input axis when the stick gives no sideways
 * value.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Player;

/// <summary>The on-screen joystick on its background image; its first child is the knob, which follows the drag sideways.</summary>
public sealed class VirtualJoystick : Component, IDragHandler, IPointerDownHandler, IPointerUpHandler
{
    public UiElement? bgImg;
    public UiElement? joystickImg;
    public Vector3 inputVector;

    public override void OnEnable()
    {
        bgImg = GetComponent<UiElement>();
        joystickImg = GameObject.ChildCount > 0 ? GameObject.GetChild(0).GetComponent<UiElement>() : null;
    }

    public void OnDrag(PointerEvent e)
    {
        if (bgImg is null || bgImg.Canvas is not { } canvas)
        {
            return;
        }

        // Local point relative to the background's pivot, y up like the screen.
        var p = canvas.ScreenToCanvas(e.Position);
        var r = bgImg.Rect;
        var pivotX = r.X + (bgImg.Pivot.X * r.Width);
        var pivotY = r.Y + (bgImg.Pivot.Y * r.Height);
        var x = (p.X - pivotX) / r.Width;
        var y = (pivotY - p.Y) / r.Height;
        // Doubling makes half the background count as full tilt: with a centred pivot, the right
        // edge gives x = 0.5 and so X = 1.
        inputVector = new Vector3(2 * x, 0, 2 * y);
        if (inputVector.Length() > 1)
        {
            inputVector = Vector3.Normalize(inputVector);
        }

        if (joystickImg is not null)
        {
            // Y is negated again because canvas positions grow downwards.
            joystickImg.Position = new Vector2(inputVector.X * (r.Width / 3.5f), -inputVector.Y * (r.Height / 3.5f));
        }
    }

    public void OnPointerDown(PointerEvent e) => OnDrag(e);

    public void OnPointerUp(PointerEvent e)
    {
        inputVector = Vector3.Zero;
        if (joystickImg is not null)
        {
            joystickImg.Position = Vector2.Zero;
        }
    }

    public float Horizontal() => inputVector.X != 0 ? inputVector.X : Tavun.Engine.Input.Input.GetAxis("Horizontal");
}
