using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Game.Player;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>The stored sensitivities of the walking schemes, read into the stage's sliders.</summary>
public sealed partial class TutorialPlayerScript
{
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
        // Drops the fraction toward zero: 3.9 is stored as 3.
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
            case 2 when ButtonSpeed(v) is { } s:
                speed = s;
                break;
            case 1 when JoystickFactor(v) is { } j:
                joyStickSensitivity = j;
                break;
            case 0 when TiltFactor(v) is { } t:
                tiltSensitivity = t;
                break;
        }
    }
}
