/*
 * Turns the player's chosen control scheme and its stored sensitivity step into on-screen controls
 * and walking factors, and passes the hero's walking and grounded state to the animator.
 * activeControls picks the branch throughout: 2 for buttons, 1 for joystick, 0 for tilt. Update
 * applies the stored values through SetSensitivity and SetFirstControls while sliderCheck is set,
 * and from then on the slider's ValueChanged event brings changes to ChangeSensitivity. The two
 * checkers at the end run every frame.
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
    // The button speed set by the slider differs from the one set on load and pause from step 7 on: deliberate tuning.
    private static readonly float[] ButtonSpeedOnSlide = [1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 8.5f, 10.5f, 12.5f, 14.5f];

    /// <summary>
    /// Tilt needs nothing on screen, so both control sets are hidden for it. A value outside 0 to 2
    /// leaves them as they were.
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
    /// A stored step for which the conversion gives null still shows on the slider and label, but
    /// the factor in use keeps its former value.
    /// </summary>
    public void SetSensitivity()
    {
        switch (activeControls)
        {
            case 2:
            {
                var v = GamePreferences.GetButtonSensitivity();
                // The slider moves before speed is set: should that raise ValueChanged, the speed
                // from ButtonSpeed still has the last word.
                ShowStep(v);
                if (ButtonSpeed(v) is { } s)
                {
                    speed = s;
                }

                break;
            }

            case 1:
            {
                var v = GamePreferences.GetJoyStickSensitivity();
                ShowStep(v);
                if (JoystickFactor(v) is { } j)
                {
                    joyStickSensitivity = j;
                }

                break;
            }

            case 0:
            {
                var v = GamePreferences.GetTiltSensitivity();
                ShowStep(v);
                if (TiltFactor(v) is { } t)
                {
                    tiltSensitivity = t;
                }

                break;
            }
        }
    }

    /// <summary>
    /// The fraction is cut off, so 7.9 is stored as step 7. The step is saved before its range is
    /// checked.
    /// </summary>
    public void ChangeSensitivity(float sense)
    {
        var v = (int)MathF.Truncate(sense);
        switch (activeControls)
        {
            case 2:
                GamePreferences.SetButtonSensitivity(v);
                sensitivityText?.SetNumber(v);
                if (Step(v) is { } b)
                {
                    // Step 7 becomes index 6, which gives 8.5.
                    speed = ButtonSpeedOnSlide[b];
                }

                break;
            case 1:
                GamePreferences.SetJoyStickSensitivity(v);
                sensitivityText?.SetNumber(v);
                if (JoystickFactor(v) is { } j)
                {
                    joyStickSensitivity = j;
                }

                break;
            case 0:
                GamePreferences.SetTiltSensitivity(v);
                sensitivityText?.SetNumber(v);
                if (TiltFactor(v) is { } t)
                {
                    tiltSensitivity = t;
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
    /// Maps steps 1 to 10 onto the ten table indexes 0 to 9; null tells the caller to leave the
    /// speed alone.
    /// </summary>
    private static int? Step(int v) => v is >= 1 and <= 10 ? v - 1 : null;

    public void MovementChecker()
    {
        if (!gyrowalk)
        {
            animator?.SetFloat("WalkG", 0);
        }
    }

    /// <summary>
    /// In the first four locations the tap hint follows the same flag: shown in the air, hidden on
    /// the ground.
    /// </summary>
    public void GroundChecker()
    {
        if (grounded)
        {
            animator?.SetBool("Grounded", true);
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

}
