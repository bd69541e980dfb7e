/*
 * Turns the chosen control scheme into sideways steps of the hero. CheckActiveControls picks one
 * of three walks by activeControls and shows only that scheme's on-screen controls. Each walk
 * gives up when CannotWalk holds; otherwise it works out a signed step, turns the hero, sets the
 * animator's WalkG, moves the transform and switches the dust. The pointer handlers only set
 * moveRight and moveLeft, which the button walk reads on its next call.
 */
using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.World;

namespace Tavun.Game.Player;

/// <summary>
/// A hero who walks by the chosen scheme (tilt, joystick or the on-screen arrows) with its stored sensitivity: the
/// location's and the tutorials'. Their other shared fields live here too.
/// </summary>
public abstract class WalkingHero : HeroScript
{
    public bool moveRight;
    public bool moveLeft;
    public VirtualJoystick? joyStick;
    public Label? angazaText2;
    public GameObject? bottomAngazaBar;
    public Animator? landFxAnimator;
    public Animator? angazaUIAnim;
    public AudioClip? landSound;
    public int playMusic1;
    public GameObject? awakenBG;
    public Label? endScoreText;
    public Label? endCoinText;
    public GameObject? dustParticle;
    public float magn = 3f;
    public float rough = 3f;
    public float fadeIn = 1f;
    public float fadeOut = 2f;
    public ShakeInstance? deathShake;
    public Image? lionBar;
    public GameObject? lionGlow;
    public TumbleTimerScript? tumbletimerScript;
    public Slider? sensitivitySlider;
    public Label? sensitivityText;
    public float joyStickSensitivity;
    public float tiltSensitivity;
    public bool lionTween;
    public bool lionTweenChecker;
    public int activeControls;
    public bool sliderCheck;
    public GameObject? joyStickControls;
    public GameObject? buttonControls;
    public bool awakenState;

    // Sensitivity steps 1..10 for the buttons, the joystick (no 0.3 step) and the tilt.
    private static readonly float[] ButtonSpeeds = [1.5f, 2.5f, 3.5f, 4.5f, 5.5f, 6.5f, 7.5f, 8.5f, 9.5f, 10.5f];
    private static readonly float[] JoystickSteps = [0.05f, 0.1f, 0.15f, 0.2f, 0.25f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f];
    private static readonly float[] TiltSteps = [0.1f, 0.15f, 0.2f, 0.25f, 0.3f, 0.35f, 0.4f, 0.45f, 0.5f, 0.55f];

    public static float? ButtonSpeed(int step) => Valid(step) ? ButtonSpeeds[step - 1] : null;

    /// <summary>
    /// The joystick table skips 0.3, so step 5 gives 0.25 and step 6 gives 0.35.
    /// </summary>
    public static float? JoystickFactor(int step) => Valid(step) ? JoystickSteps[step - 1] : null;

    public static float? TiltFactor(int step) => Valid(step) ? TiltSteps[step - 1] : null;

    /// <summary>
    /// Steps count from 1 and the tables from 0: step 1 reads index 0 and step 10 index 9. Steps 0
    /// and 11 give null instead of an index error, so each table must keep ten entries.
    /// </summary>
    private static bool Valid(int step) => step is >= 1 and <= 10;

    /// <summary>Below this time scale a tilt walks without turning the hero or his walk.</summary>
    protected abstract float TiltTurnsAbove { get; }

    /// <summary>Whether a level phone stops the walk animation.</summary>
    protected abstract bool LevelTiltStands { get; }

    protected override void ControlsChanged() => sliderCheck = true;

    public void CheckActiveControls()
    {
        // While this is set the hero isn't walked and both control objects keep their last
        // visibility.
        if (awakenState)
        {
            return;
        }

        // A value outside 0 to 2 moves nothing and switches no controls.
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

        // The signed distance for one call: a tilt of 0.4 at sensitivity 0.25 gives 0.1.
        var a = Input.Acceleration.X * tiltSensitivity;
        // A time scale equal to the limit already counts as slow. The step below is still taken
        // then, but the hero keeps his facing.
        if (a > 0 && Time.TimeScale > TiltTurnsAbove)
        {
            Face(right: true);
            animator?.SetFloat("WalkG", 1);
        }
        else if (a < 0 && Time.TimeScale > TiltTurnsAbove)
        {
            Face(right: false);
            animator?.SetFloat("WalkG", 1);
        }
        else if (LevelTiltStands)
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

        // The axis is read only when there is no joystick object; a centred stick gives 0 and does
        // not fall back to it.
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
        if (CannotWalk)
        {
            return;
        }

        var s = 0f;
        // The absolute value makes the speed limit hold in both directions; without a body the
        // speed counts as 0.
        var vx = MathF.Abs(body?.Velocity.X ?? 0);
        // Right wins when both buttons are held. At maxVelocity or above the step is 0, yet the
        // hero still turns and his walk animation plays on.
        if (moveRight)
        {
            s = vx < maxVelocity ? speed : 0;
            Face(right: true);
        }
        else if (moveLeft)
        {
            s = vx < maxVelocity ? -speed : 0;
            Face(right: false);
        }

        animator?.SetFloat("WalkG", moveRight || moveLeft ? 1 : 0);
        // Scales speed down to a distance per call: 5.5 moves him 0.055.
        Transform.Translate(new Vector3(s * 0.01f, 0, 0));
        dustParticle?.SetActive(grounded && (moveRight || moveLeft));
    }

    public void OnPointerDownRight() => moveRight = true;

    public void OnPointerUpRight() => moveRight = false;

    public void OnPointerDownLeft() => moveLeft = true;

    public void OnPointerUpLeft() => moveLeft = false;

    public void Shake() => deathShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);
}
