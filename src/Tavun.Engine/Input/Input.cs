using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Input;

/// <summary>This frame's input, for game code. Touch 0 is the mouse on desktop.</summary>
public static class Input
{
    private static InputState State => Runtime.Current.Input;

    /// <summary>Touches that are down or ended this frame (an ended touch is listed for the frame it lifts).</summary>
    public static int TouchCount => State.TouchCount;

    public static ReadOnlySpan<Touch> Touches => State.Touches;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static bool GetMouseButtonDown(int button) => button == 0 && State.PrimaryPressed;

    public static bool GetMouseButton(int button) => button == 0 && State.PrimaryDown;

    public static bool GetMouseButtonUp(int button) => button == 0 && State.PrimaryReleased;

    public static Vector2 MousePosition => State.PointerPosition;

    /// <summary>Only "Horizontal" exists: keys and the gamepad stick, smoothed.</summary>
    public static float GetAxis(string name) => name == "Horizontal" ? State.Horizontal : 0f;

    public static float GetAxisRaw(string name) => name == "Horizontal" ? State.HorizontalRaw : 0f;

    public static Vector3 Acceleration => State.Acceleration;

    public static bool HasAccelerometer => State.HasAccelerometer;

    public static bool GetKey(Key key) => State.Held(key);

    public static bool GetKeyDown(Key key) => State.Pressed(key);

    /// <summary>A bound action's key or pad button is down.</summary>
    public static bool GetAction(InputAction action) => State.Held(action);

    /// <summary>A bound action's key or pad button went down this frame.</summary>
    public static bool GetActionDown(InputAction action) => State.Pressed(action);

    /// <summary>A menu key from any device (arrows from the d-pad and the stick, Enter from the pad's A).</summary>
    public static bool GetNavDown(Key key) => State.NavPressed(key);

    public static bool GetPadButton(PadButton button) => State.Held(button);

    public static bool GetPadButtonDown(PadButton button) => State.Pressed(button);

    /// <summary>The device used last: prompts name its keys or buttons.</summary>
    public static InputDevice LastInputDevice => State.LastDevice;

    /// <summary>The keys and buttons of every action.</summary>
    public static ControlMap Controls => State.Controls;

    /// <summary>The stick's horizontal position, -1..1, unsmoothed.</summary>
    public static float StickX => State.StickX;

    /// <summary>While true, walking keys and the stick leave the "Horizontal" axis at rest (they aim something else).</summary>
    public static bool AxisClaimed
    {
        get => State.AxisClaimed;
        set => State.AxisClaimed = value;
    }

    /// <summary>The stick's vertical position, up positive, -1..1.</summary>
    public static float StickY => State.StickY;

    /// <summary>Whether a finger (0: the mouse) is over a UI element that takes touches.</summary>
    public static bool IsPointerOverUi(int fingerId)
    {
        foreach (var t in State.Touches)
        {
            if (t.FingerId == fingerId)
            {
                return Runtime.Current.Ui.IsOverUi(t.Position);
            }
        }

        return false;
    }
}
