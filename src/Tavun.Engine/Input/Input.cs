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
