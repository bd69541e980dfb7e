using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The pause button and panel of every playable stage: pausing stops time and offers resume, quit, level select and
/// the control scheme; resuming runs at half speed for a moment first. Esc opens and closes the panel too.
/// Put it on an object that stays active: the panel it hides at creation must not carry it.
/// </summary>
public sealed class UIPauseScript : Component
{
    private const string FirstTutorialStage = "0_TutorialStage";
    private const string FinalStage = StageTable.FinalStage;

    public AudioSource? audioSource;
    public bool audioSourceWasPlayingBefore;
    public float continueSong;
    public IHeroPause? player;
    public IHeroPause? tplayer;
    public IHeroPause? fsplayer;
    public GameObject? pauseUI;
    public GameObject? resumeBtn;
    public GameObject? quitBtn;
    public Image? tutorialJoyStick;
    public Image? tutorialButtom;
    public Image? tutorialTilt;
    public Image? tutorialJoyStick2;
    public Image? tutorialButtom2;
    public Image? tutorialTilt2;
    public Image? joystickControls;
    public Image? buttonControls;
    public Image? tiltControls;
    public GameObject? pauseButtonNormal;
    public GameObject? pauseButtonButtons;
    public float waitTime = 1.5f;
    public int y;

    private string StageName => GameObject.Scene?.Name ?? string.Empty;

    private bool IsTutorialStage => y is 9 or 10 or 11;

    private bool IsFinalStage => y == 28;

    public override void Start()
    {
        CheckPauseButton();
        PauseChecker();
        audioSource = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<AudioSource>();
        pauseUI?.SetActive(false);
        if (StageName == FirstTutorialStage)
        {
            CheckTutorialSetControls();
        }
    }

    public override void Update()
    {
        // Esc closes a screen shown over the panel first; it must not also resume the game.
        var shown = pauseUI is { ActiveSelf: true };

        // Over the panel both the pause and the back keys resume (Esc, the pad's Start and B by default).
        var pressed = Input.GetActionDown(InputAction.Pause) || (shown && Input.GetActionDown(InputAction.Back));
        if (!pressed || Services.GameServicesScreen.Showing is not null || Runtime.Current.Ui.Focus.WentBack)
        {
            return;
        }

        // A guide or another panel over the play holds the keys: a pause opened now would hide under it, and
        // Enter would press its unseen buttons.
        if (Runtime.Current.Ui.Focus.Top is { } top && top.GameObject != pauseUI)
        {
            return;
        }

        if (shown)
        {
            ResumeButton();
        }
        else if (Time.TimeScale != 0)
        {
            PauseButton();
        }
    }

    /// <summary>
    /// Shows the pause button placed for the stored scheme: one place for the arrows, the other for tilt, joystick and
    /// a stored value outside the three (no arrows are shown then, so nothing is in the way), never both.
    /// </summary>
    public void CheckPauseButton()
    {
        if (StageName == FinalStage)
        {
            return;
        }

        var arrows = GamePreferences.GetActiveControls() == 2;
        pauseButtonNormal?.SetActive(!arrows);
        pauseButtonButtons?.SetActive(arrows);
    }

    /// <summary>Finds the stage number from the scene name and the run controller of that kind of stage.</summary>
    public void PauseChecker()
    {
        y = StageNumber(StageName, y);
        if (IsFinalStage)
        {
            FindFinalStageController();
        }
        else if (IsTutorialStage)
        {
            FindTutorialController();
        }
        else
        {
            player = GameObject.Scene?.FindWithTag("Player")?.GetComponent<IHeroPause>();
        }
    }

    public void PauseButton()
    {
        PauseChecker();
        if (IsFinalStage)
        {
            PauseFinalStage();
        }
        else if (IsTutorialStage)
        {
            PauseTutorialStage();
        }
        else
        {
            PauseNumberedLocation();
        }
    }

    /// <summary>
    /// The window lost focus or was minimised: a run in progress pauses as the pause button would pause it, so it does
    /// not go on unseen. A panel already open, a stopped clock or a stage that does not allow pausing yet stays as it is.
    /// </summary>
    /// <returns>True when this call paused the stage.</returns>
    public bool PauseForFocusLoss()
    {
        if (pauseUI is { ActiveSelf: true } || Time.TimeScale == 0)
        {
            return false;
        }

        PauseButton();
        return Time.TimeScale == 0;
    }

    /// <summary>Closes the panel and runs at half speed for one scaled second (two real ones) before full speed.</summary>
    public void ResumeButton()
    {
        pauseUI?.SetActive(false);
        Time.TimeScale = 0.5f;
        if (StageName != FinalStage)
        {
            // The button follows a scheme changed in the panel.
            CheckPauseButton();
        }

        StartSequence(resume);
    }

    // Neither load restores the time scale: the main menu and the level select set it when they start.
    public void QuitButton() => LevelPackage.LoadLevel("MainMenu");

    public void LevelSelect() => LevelPackage.LoadLevel("LevelSelect");

    public void CheckSetControls()
    {
        if (StageName == FinalStage)
        {
            return;
        }

        TintSchemes(GamePreferences.GetActiveControls(), tiltControls, joystickControls, buttonControls);
    }

    /// <summary>The first stage's two control choices, the guide's and the end panel's, show the stored scheme.</summary>
    public void CheckTutorialSetControls()
    {
        var scheme = GamePreferences.GetActiveControls();
        TintSchemes(scheme, tutorialTilt, tutorialJoyStick, tutorialButtom);
        TintSchemes(scheme, tutorialTilt2, tutorialJoyStick2, tutorialButtom2);
    }

    public void SetTiltControls() => ChooseScheme(0);

    public void SetJoyStickControls() => ChooseScheme(1);

    public void SetButtonControls() => ChooseScheme(2);

    private static int StageNumber(string scene, int unknown) => StageTable.Find(scene)?.SceneNumber ?? unknown;

    /// <summary>White for the chosen scheme, grey for the two others; a value outside the schemes changes nothing.</summary>
    private static void TintSchemes(int scheme, Image? tilt, Image? joystick, Image? buttons)
    {
        if (scheme is < 0 or > 2)
        {
            return;
        }

        Tint(tilt, scheme == 0);
        Tint(joystick, scheme == 1);
        Tint(buttons, scheme == 2);
    }

    private static void Tint(Image? image, bool chosen)
    {
        if (image is not null)
        {
            image.Color = chosen ? Color.White : Color.Grey;
        }
    }

    // The game resumes a second after the panel closes; made with the scene, not at the first resume in play.
    private readonly Sequence resume = new Sequence().Wait(1f).Do(static () => Time.TimeScale = 1f);

    private void PauseNumberedLocation()
    {
        if (player is null || !player.PauseGateOpen)
        {
            return;
        }

        // Without the music object the panel is not shown; time still stops.
        if (audioSource is not null)
        {
            player.ControlsChanged();
            pauseUI?.SetActive(true);
            CheckSetControls();
        }

        if (Time.TimeScale != 0)
        {
            Time.TimeScale = 0;
        }
    }

    private void ChooseScheme(int scheme)
    {
        GamePreferences.SetActiveControls(scheme);
        var stage = StageName;
        if (stage == FirstTutorialStage)
        {
            CheckTutorialSetControls();
            TintSchemes(scheme, tiltControls, joystickControls, buttonControls);
            NotifyTutorialController();
            return;
        }

        TintSchemes(scheme, tiltControls, joystickControls, buttonControls);
        if (stage is "0_TutorialStage2" or "0_TutorialStage3")
        {
            NotifyTutorialController();
        }
        else if (stage != FinalStage && player is not null)
        {
            // The controller re-reads the scheme and its sensitivity next frame.
            player.ControlsChanged();
        }
    }

    private void FindTutorialController() =>
        tplayer = GameObject.Scene?.FindWithTag("Player")?.GetComponent<IHeroPause>();

    // The same as a numbered location, through the tutorial controller's own pauseGate and sliderCheck.
    private void PauseTutorialStage()
    {
        if (tplayer is null || !tplayer.PauseGateOpen)
        {
            return;
        }

        if (audioSource is not null)
        {
            tplayer.ControlsChanged();
            pauseUI?.SetActive(true);
            CheckSetControls();
        }

        if (Time.TimeScale != 0)
        {
            Time.TimeScale = 0;
        }
    }

    // The controller re-reads the chosen scheme and its sensitivity next frame.
    private void NotifyTutorialController()
    {
        tplayer?.ControlsChanged();
    }

    private void FindFinalStageController() =>
        fsplayer = GameObject.Scene?.FindWithTag("Player")?.GetComponent<IHeroPause>();

    // Behind its pauseGate: the panel (no recolouring, no flag) and time stopped; the final stage has no scheme for
    // its controller to re-read.
    private void PauseFinalStage()
    {
        if (fsplayer is null || !fsplayer.PauseGateOpen)
        {
            return;
        }

        if (audioSource is not null)
        {
            pauseUI?.SetActive(true);
        }

        if (Time.TimeScale != 0)
        {
            Time.TimeScale = 0;
        }
    }
}
