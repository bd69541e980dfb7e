using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;

namespace Tavun.Game.Player;

/// <summary>
/// The dash without a pointer. The dash key (X, the pad's X) shows a target near the hero; the walking keys, Up and
/// Down, the d-pad or the stick move it across the screen while the hero holds still; the dash key again dashes there,
/// through the same teleport a touch makes. Back or pause, or losing the last charge, puts the target away. The target
/// lives in screen pixels, so it keeps its place on the screen while the view scrolls.
/// </summary>
public sealed class DashAim : Component
{
    /// <summary>How fast the target crosses the screen, in playfield pixels per second at a full push.</summary>
    public const float Speed = 620f;

    /// <summary>Where the target first shows: ahead of the hero and a little below, in playfield pixels.</summary>
    public static readonly Vector2 FirstOffset = new(150, -110);

    /// <summary>Room kept from the screen's edges, so the target never hides behind them.</summary>
    public const float Margin = 30f;

    /// <summary>Whether a dash can be aimed now (charges, the run going, no panel over it).</summary>
    public Func<bool>? canDash;

    /// <summary>Dashes to a screen point.</summary>
    public Action<Vector2>? dash;

    /// <summary>Where the first target shows, when the scene has a better place than ahead of the hero (the tutorial's pointers).</summary>
    public Func<Vector2?>? firstTarget;

    /// <summary>The hero, whose screen position and facing place the first target.</summary>
    public Transform? hero;

    /// <summary>The marker on the HUD canvas.</summary>
    public UiElement? marker;

    public bool Aiming { get; private set; }

    /// <summary>The target in playfield pixels from the bottom-left.</summary>
    public Vector2 Target { get; private set; }

    public override void Start() => marker?.GameObject.SetActive(false);

    public override void Update()
    {
        var can = canDash?.Invoke() ?? false;
        if (Aiming && (!can || Input.GetActionDown(InputAction.Back) || Input.GetActionDown(InputAction.Pause) || Time.TimeScale == 0))
        {
            Stop();
            return;
        }

        if (!Input.GetActionDown(InputAction.Dash) || Runtime.Current.Ui.Focus.TakesKeys)
        {
            if (Aiming)
            {
                Steer();
            }

            return;
        }

        if (Aiming)
        {
            var at = Target;
            Stop();
            dash?.Invoke(at);
        }
        else if (can)
        {
            Begin();
        }
    }

    public override void OnDisable() => Stop();

    private void Begin()
    {
        Aiming = true;
        Input.AxisClaimed = true;
        Target = Clamp(firstTarget?.Invoke() ?? Ahead());
        Place();
        marker?.GameObject.SetActive(true);
    }

    private void Stop()
    {
        if (Aiming)
        {
            Input.AxisClaimed = false;
        }

        Aiming = false;
        marker?.GameObject.SetActive(false);
    }

    private Vector2 Ahead()
    {
        var cam = Camera.Main;
        if (hero is null || cam is null)
        {
            return new Vector2(Runtime.Current.ScreenWidth / 2f, Runtime.Current.ScreenHeight / 2f);
        }

        var s = cam.WorldToScreenPoint(hero.Position);
        var facing = hero.LocalScale.X < 0 ? -1 : 1;
        var scale = Runtime.Current.ScreenWidth / Canvas.ReferenceWidth;
        return new Vector2(s.X + (facing * FirstOffset.X * scale), s.Y + (FirstOffset.Y * scale));
    }

    private void Steer()
    {
        var x = Input.StickX;
        var y = Input.StickY;
        if (Input.GetAction(InputAction.WalkLeft) || Input.GetKey(Key.Left) || Input.GetPadButton(PadButton.DPadLeft))
        {
            x = -1;
        }
        else if (Input.GetAction(InputAction.WalkRight) || Input.GetKey(Key.Right) || Input.GetPadButton(PadButton.DPadRight))
        {
            x = 1;
        }

        if (Input.GetKey(Key.Up) || Input.GetPadButton(PadButton.DPadUp))
        {
            y = 1;
        }
        else if (Input.GetKey(Key.Down) || Input.GetPadButton(PadButton.DPadDown))
        {
            y = -1;
        }

        if (x == 0 && y == 0)
        {
            return;
        }

        // Real time: the target moves at the same pace through the slow motion of a smash.
        var scale = Runtime.Current.ScreenWidth / Canvas.ReferenceWidth;
        Target = Clamp(Target + (new Vector2(x, y) * Speed * scale * Time.UnscaledDeltaTime));
        Place();
    }

    private static Vector2 Clamp(Vector2 p)
    {
        var rt = Runtime.Current;
        var m = Margin * rt.ScreenWidth / Canvas.ReferenceWidth;
        return new Vector2(Math.Clamp(p.X, m, Math.Max(m, rt.ScreenWidth - m)), Math.Clamp(p.Y, m, Math.Max(m, rt.ScreenHeight - m)));
    }

    private void Place()
    {
        if (marker?.Canvas is { } canvas)
        {
            marker.Position = canvas.ScreenToCanvas(Target);
        }
    }
}
