using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>Walking by tilt, joystick or arrow buttons with the stored sensitivities, and the camera shakes.</summary>
public sealed partial class TutorialPlayerScript
{
    private bool CannotWalk => !gyrowalk || (pauseUI is not null && pauseUI.ActiveInHierarchy);

    public void CheckActiveControls()
    {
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

    public void Gyrowalk()
    {
        if (CannotWalk)
        {
            return;
        }

        var a = Input.Acceleration.X * tiltSensitivity;
        if (a > 0 && Time.TimeScale > 0.05f)
        {
            HeroSteps.Face(Transform, right: true, animScale);
            animator?.SetFloat("WalkG", 1);
        }
        else if (a < 0 && Time.TimeScale > 0.05f)
        {
            HeroSteps.Face(Transform, right: false, animScale);
            animator?.SetFloat("WalkG", 1);
        }
        else
        {
            animator?.SetFloat("WalkG", 0);
        }

        Transform.Translate(new Vector3(a, 0, 0));
        dustParticle?.SetActive(a != 0 && grounded);
    }

    public void JoyStickMove()
    {
        if (CannotWalk)
        {
            return;
        }

        var h = joyStick?.Horizontal() ?? Input.GetAxis("Horizontal");
        if (h > 0)
        {
            HeroSteps.Face(Transform, right: true, animScale);
            animator?.SetFloat("WalkG", 1);
        }
        else if (h < 0)
        {
            HeroSteps.Face(Transform, right: false, animScale);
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
        if (CannotWalk)
        {
            return;
        }

        var s = 0f;
        var vx = MathF.Abs(Body?.Velocity.X ?? 0);
        if (moveRight)
        {
            s = vx < maxVelocity ? speed : 0;
            HeroSteps.Face(Transform, right: true, animScale);
        }
        else if (moveLeft)
        {
            s = vx < maxVelocity ? -speed : 0;
            HeroSteps.Face(Transform, right: false, animScale);
        }

        animator?.SetFloat("WalkG", moveRight || moveLeft ? 1 : 0);
        Transform.Translate(new Vector3(s * 0.01f, 0, 0));
        dustParticle?.SetActive(grounded && (moveRight || moveLeft));
    }

    /// <summary>Reads the current scheme's stored sensitivity into the slider(s), the label(s) and the walking factor.</summary>
    public void SetSensitivity()
    {
        var v = activeControls switch
        {
            2 => GamePreferences.GetButtonSensitivity(),
            1 => GamePreferences.GetJoyStickSensitivity(),
            0 => GamePreferences.GetTiltSensitivity(),
            _ => (int?)null,
        };
        if (v is not { } stored)
        {
            return;
        }

        // An odd stored step is shown and walked as the nearest step the slider has.
        var value = StageHandOver.Step(stored);

        if (sensitivitySlider is not null)
        {
            sensitivitySlider.SetWithoutNotify(value);
        }

        if (StageName == Stage1 && sensitivitySlider2 is not null)
        {
            sensitivitySlider2.SetWithoutNotify(value);
        }

        ShowSensitivity(value);
        Apply(value);
    }

    /// <summary>A slider moved: the step is stored for the current scheme and applied at once.</summary>
    public void ChangeSensitivity(float sense)
    {
        var v = (int)MathF.Truncate(sense);
        switch (activeControls)
        {
            case 2:
                GamePreferences.SetButtonSensitivity(v);
                break;
            case 1:
                GamePreferences.SetJoyStickSensitivity(v);
                break;
            case 0:
                GamePreferences.SetTiltSensitivity(v);
                break;
            default:
                return;
        }

        ShowSensitivity(v);
        Apply(v);
    }

    private void ShowSensitivity(int v)
    {
        sensitivityText?.SetNumber(v);
        if (StageName == Stage1)
        {
            sensitivityText2?.SetNumber(v);
        }
    }

    private void Apply(int v)
    {
        switch (activeControls)
        {
            case 2 when HeroSteps.ButtonSpeed(v) is { } s:
                speed = s;
                break;
            case 1 when HeroSteps.JoystickFactor(v) is { } j:
                joyStickSensitivity = j;
                break;
            case 0 when HeroSteps.TiltFactor(v) is { } t:
                tiltSensitivity = t;
                break;
        }
    }

    public void OnPointerDownRight() => moveRight = true;

    public void OnPointerUpRight() => moveRight = false;

    public void OnPointerDownLeft() => moveLeft = true;

    public void OnPointerUpLeft() => moveLeft = false;

    public void Shake() => deathShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);

    public void LionShake() => lionShake = CameraShaker.Shake(4, 3, 2, 2);

    public void MiniShake() => miniShake = CameraShaker.Shake(2, 2, 0.5f, 0.5f);
}
