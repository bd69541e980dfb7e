/*
 * Moves the hero sideways by translating the transform a small step per call, from tilt
 * (activeControls 0), joystick (1) or arrow buttons (2). CheckActiveControls shows the matching
 * controls and runs that one mover; the movers stop while gyrowalk is off or the pause panel is
 * open. The sensitivity methods turn a stored step of 1 to 10 into the factor the mover uses.
 * Facing, walk animation and dust follow from the same input, while the ground and movement
 * checkers copy the shared flags to the animator.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Physics;
using Tavun.Game.State;

namespace Tavun.Game.Player;

/// <summary>Walking by tilt, joystick or arrow buttons with the stored sensitivities; facing, dust and landings.</summary>
public sealed partial class PlayerScript
{
    // Sensitivity steps 1..10. The button speed set on load and pause differs from the one set by the slider from
    // step 7 on, and the joystick column skips 0.3; both are deliberate tuning.
    private static readonly float[] ButtonSpeedOnLoad = [1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f, 8.5f, 9.5f, 10.5f];
    /// <summary>
    /// Step 8 reads index 7 and gives 10.5 here but 8.5 on load, so a later SetSensitivity call
    /// lowers the speed for the same stored step.
    /// </summary>
    private static readonly float[] ButtonSpeedOnSlide = [1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 8.5f, 10.5f, 12.5f, 14.5f];
    /// <summary>
    /// Multiplied by the stick's horizontal value and applied per call, with no frame time in it:
    /// at step 5 a value of 1 moves the hero 0.25 units.
    /// </summary>
    private static readonly float[] JoystickSteps = [0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f];
    private static readonly float[] TiltSteps = [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f];

    /// <summary>
    /// A missing panel counts as closed, so it never blocks walking.
    /// </summary>
    private bool PausePanelOpen => pauseUI is not null && pauseUI.ActiveInHierarchy;

    public void CheckActiveControls()
    {
        // Returns before the switch, so an awakened hero no longer walks and the controls stay
        // shown or hidden as they were.
        if (awakenState)
        {
            return;
        }

        switch (activeControls)
        {
            case 0:
                joyStickControls?.SetActive(false);
                buttonControls?.SetActive(false);
                Gyrowalk();
                break;
            case 1:
                joyStickControls?.SetActive(true);
                buttonControls?.SetActive(false);
                JoyStickMove();
                break;
            case 2:
                joyStickControls?.SetActive(false);
                buttonControls?.SetActive(true);
                MobileButtonMove();
                break;
        }
    }

    /// <summary>
    /// Sets the same visibility as CheckActiveControls but moves nothing and does not look at
    /// awakenState, so it can be used before play starts.
    /// </summary>
    public void SetFirstControls()
    {
        switch (activeControls)
        {
            case 2:
                joyStickControls?.SetActive(false);
                buttonControls?.SetActive(true);
                break;
            case 1:
                joyStickControls?.SetActive(true);
                buttonControls?.SetActive(false);
                break;
            case 0:
                joyStickControls?.SetActive(false);
                buttonControls?.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Loads the step for the active control only. A stored value outside 1 to 10 is still shown,
    /// but the factor in use stays as it was.
    /// </summary>
    public void SetSensitivity()
    {
        switch (activeControls)
        {
            case 2:
            {
                var v = GamePreferences.GetButtonSensitivity();
                ShowStep(v);
                if (Step(v) is { } i)
                {
                    speed = ButtonSpeedOnLoad[i];
                }

                break;
            }

            case 1:
            {
                var v = GamePreferences.GetJoyStickSensitivity();
                ShowStep(v);
                if (Step(v) is { } i)
                {
                    joyStickSensitivity = JoystickSteps[i];
                }

                break;
            }

            case 0:
            {
                var v = GamePreferences.GetTiltSensitivity();
                ShowStep(v);
                if (Step(v) is { } i)
                {
                    tiltSensitivity = TiltSteps[i];
                }

                break;
            }
        }
    }

    public void ChangeSensitivity(float sense)
    {
        // The slider's fraction is dropped, so 7.9 is stored, shown and applied as 7.
        var v = (int)MathF.Truncate(sense);
        switch (activeControls)
        {
            case 2:
                GamePreferences.SetButtonSensitivity(v);
                sensitivityText?.SetNumber(v);
                if (Step(v) is { } b)
                {
                    speed = ButtonSpeedOnSlide[b];
                }

                break;
            case 1:
                GamePreferences.SetJoyStickSensitivity(v);
                sensitivityText?.SetNumber(v);
                if (Step(v) is { } j)
                {
                    joyStickSensitivity = JoystickSteps[j];
                }

                break;
            case 0:
                GamePreferences.SetTiltSensitivity(v);
                sensitivityText?.SetNumber(v);
                if (Step(v) is { } t)
                {
                    tiltSensitivity = TiltSteps[t];
                }

                break;
        }
    }

    private void ShowStep(int v)
    {
        if (sensitivitySlider is not null)
        {
            sensitivitySlider.Value = v;
        }

        sensitivityText?.SetNumber(v);
    }

    /// <summary>
    /// Maps a step to an array index: 1 gives 0, 10 gives 9, while 0 or 11 gives null and the
    /// callers leave their factor alone.
    /// </summary>
    private static int? Step(int v) => v is >= 1 and <= 10 ? v - 1 : null;

    public void Gyrowalk()
    {
        // Both the distance and the direction: an acceleration of 0.2 at step 5 (0.3) gives a step
        // of 0.06 units to the right.
        var a = Input.Acceleration.X * tiltSensitivity;
        if (!gyrowalk || PausePanelOpen)
        {
            return;
        }

        // Turning and the walk pose need time to be running. A value of exactly 0 leaves both as
        // they were.
        if (a > 0 && Time.TimeScale > 0.1f)
        {
            Face(right: true);
            animator?.SetFloat("WalkG", 1);
        }
        else if (a < 0 && Time.TimeScale > 0.1f)
        {
            Face(right: false);
            animator?.SetFloat("WalkG", 1);
        }

        Transform.Translate(new Vector3(a, 0, 0));
        dustParticle?.SetActive(a != 0 && grounded);
    }

    public void JoyStickMove()
    {
        if (!gyrowalk || PausePanelOpen)
        {
            return;
        }

        // Without an on-screen stick the engine's horizontal axis is read instead.
        var h = joyStick?.Horizontal() ?? Input.GetAxis("Horizontal");
        if (h > 0)
        {
            Face(right: true);
            animator?.SetFloat("WalkG", 1);
        }
        else if (h < 0)
        {
            Face(right: false);
            animator?.SetFloat("WalkG", 1);
        }
        else
        {
            animator?.SetFloat("WalkG", 0);
        }

        var step = h * joyStickSensitivity;
        Transform.Translate(new Vector3(step, 0, 0));
        dustParticle?.SetActive(step != 0 && grounded);
    }

    public void MobileButtonMove()
    {
        if (!gyrowalk || PausePanelOpen)
        {
            return;
        }

        var s = 0f;
        // Read from the physics body, not from the steps made here. At maxVelocity or above the
        // step stays 0, though the hero still turns and plays the walk.
        var vx = MathF.Abs(body?.Velocity.X ?? 0);
        // Checked first, so right wins while both buttons are held.
        if (moveRight)
        {
            if (vx < maxVelocity)
            {
                s = speed;
            }

            Face(right: true);
            animator?.SetFloat("WalkG", 1);
        }
        else if (moveLeft)
        {
            if (vx < maxVelocity)
            {
                s = -speed;
            }

            Face(right: false);
            animator?.SetFloat("WalkG", 1);
        }
        else
        {
            animator?.SetFloat("WalkG", 0);
        }

        // Scales the button speeds down to a step per call: 5.5 becomes 0.055 units.
        Transform.Translate(new Vector3(s * 0.01f, 0, 0));
        dustParticle?.SetActive(grounded && (moveRight || moveLeft));
    }

    /// <summary>
    /// Mirrors the hero through the sign of the X scale and keeps Y and Z. The width comes from
    /// animScale, so any other X scale is overwritten at each turn.
    /// </summary>
    private void Face(bool right)
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = s with { X = right ? animScale : -animScale };
    }

    public void MovementChecker()
    {
        // The movers return early while gyrowalk is off and leave WalkG untouched, so the walk
        // animation has to be ended here.
        if (!gyrowalk)
        {
            animator?.SetFloat("WalkG", 0);
        }
    }

    public void GroundChecker()
    {
        if (grounded)
        {
            animator?.SetBool("Grounded", true);
            // In these levels the tap hint is visible only while the hero is in the air.
            if (InFirstFour)
            {
                tapText?.SetActive(false);
            }
        }
        else
        {
            animator?.SetBool("Grounded", false);
            if (InFirstFour)
            {
                tapText?.SetActive(true);
            }
        }
    }

    /// <summary>
    /// The four pointer handlers only hold flags; MobileButtonMove reads them on each call, so the
    /// hero walks for as long as a button is down.
    /// </summary>
    public void OnPointerDownRight() => moveRight = true;

    public void OnPointerUpRight() => moveRight = false;

    public void OnPointerDownLeft() => moveLeft = true;

    public void OnPointerUpLeft() => moveLeft = false;

}
