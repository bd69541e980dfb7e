using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>The first stage's guide: the control choice before play, the end panel at the sixth bird, the way on.</summary>
public sealed class MovmentTutorialScript : Component
{
    public float magn = 5f;
    public float rough = 5f;
    public float fadeIn = 2f;
    public float fadeOut = 4f;
    public GameObject? controlMenu;
    public GameObject? TutorialUI;
    public GameObject? TutorialEndUi;
    public GameObject? sleepingLion;
    public ShakeInstance? roarShake;
    public SoundManager? soundManager;
    public AudioClip? touchClip;
    public bool checkCoins;
    public bool checkCoins2;

    public override void Start()
    {
        checkCoins = false;
        checkCoins2 = false;
        controlMenu?.SetActive(true);
        soundManager = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        TutorialEndUi?.SetActive(false);
        sleepingLion?.SetActive(false);
        (magn, rough, fadeIn, fadeOut) = (4, 4, 2, 4);
        Analytics.Send("first_interaction", new Dictionary<string, object> { ["Play"] = 1 });
    }

    public override void Update()
    {
        var birds = RunCounters.Current.Tutorial.coinCount;
        // From the sixth bird on: two birds taken in one step must not skip the panel, the stage's only way on.
        if (birds >= 6)
        {
            TutorialEndUi?.SetActive(true);
        }

        if (birds == 3 && !checkCoins)
        {
            Analytics.Send("tutorial_step", new Dictionary<string, object> { ["tutorial_id"] = "Tutorial_One", ["step_index"] = 1 });
            checkCoins = true;
        }

        if (birds == 5 && !checkCoins2)
        {
            Analytics.Send("tutorial_step", new Dictionary<string, object> { ["tutorial_id"] = "Tutorial_One", ["step_index"] = 2 });
            checkCoins2 = true;
        }
    }

    /// <summary>The guide's button: the controls are the player's from now on.</summary>
    public void TutorialStart()
    {
        RunCounters.Current.Tutorial.TutorialUI = false;
        Analytics.Send("level_start", new Dictionary<string, object> { [TutorialPlayerScript.Stage1] = 1 });
        Analytics.Send("tutorial_start", new Dictionary<string, object> { ["tutorial_id"] = "Tutorial_One" });
        TutorialUI?.SetActive(false);
        controlMenu?.SetActive(false);
    }

    /// <summary>The end panel's button: the stage is done, on to the second.</summary>
    public void Tutorial2()
    {
        soundManager?.RandomizeSfx(touchClip, touchClip);
        Runtime.Current.Services.Get<LevelSelect>()?.MarkCompleted(Runtime.Current.SceneManager.ActiveName);
        Analytics.Send("level_complete", new Dictionary<string, object> { [TutorialPlayerScript.Stage1] = 1 });
        Analytics.Send("tutorial_complete", new Dictionary<string, object> { ["tutorial_id"] = "Tutorial_One" });
        Services.LoadingScreens.Load(TutorialPlayerScript.Stage2);
    }

    public void Shake() => roarShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);
}
