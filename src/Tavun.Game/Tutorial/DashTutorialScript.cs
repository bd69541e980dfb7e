using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>The second stage's guide: the first panel, the lion-bar panel at the third bird, the sleeping lion at the fourth.</summary>
public sealed class DashTutorialScript : Component
{
    public float magn = 5f;
    public float rough = 5f;
    public float fadeIn = 2f;
    public float fadeOut = 4f;
    /// <summary>
    /// The panel object of this scene, distinct from the static bool
    /// TutorialPlayerScript.TutorialUI that the buttons lower.
    /// </summary>
    public GameObject? TutorialUI;
    public GameObject? TutorialUI4;
    public GameObject? TutorialEndUi;
    public GameObject? textOne;
    public GameObject? textTwo;
    public GameObject? sleepingLion;
    public bool awoken;
    public bool beforeAwoken;
    public ShakeInstance? roarShake;

    public override void Start()
    {
        awoken = false;
        beforeAwoken = false;
        TutorialEndUi?.SetActive(false);
        TutorialUI4?.SetActive(false);
        textOne?.SetActive(false);
        textTwo?.SetActive(false);
        sleepingLion?.SetActive(false);
        (magn, rough, fadeIn, fadeOut) = (4, 4, 2, 4);
    }

    public override void Update()
    {
        var birds = RunCounters.Current.Tutorial.coinCount;
        if (birds > 3 && !awoken)
        {
            sleepingLion?.SetActive(true);
            textOne?.SetActive(false);
            textTwo?.SetActive(true);
            awoken = true;
        }

        if (birds == 3 && !RunCounters.Current.Tutorial.TutorialsRead && !beforeAwoken)
        {
            TutorialUI4?.SetActive(true);
            beforeAwoken = true;
        }

        if (TutorialUI4 is { ActiveInHierarchy: true })
        {
            RunCounters.Current.Tutorial.TutorialUI = true;
        }
    }

    /// <summary>The first panel's button: play, with the first instruction; the guide counts as read from now on.</summary>
    public void Tutorial2Start()
    {
        // The stage's start is sent by its controller, once a load.
        RunCounters.Current.Tutorial.TutorialUI = false;
        TutorialUI?.SetActive(false);
        textOne?.SetActive(true);
        GamePreferences.SetTutorial2Read(1);
    }

    public void Tutorial3Start()
    {
    }

    public void Tutorial3End() => RunCounters.Current.Tutorial.TutorialUI = false;

    /// <summary>The lion-bar panel's button.</summary>
    public void Tutorial4End()
    {
        TutorialUI4?.SetActive(false);
        RunCounters.Current.Tutorial.TutorialUI = false;
    }

    public void Tutorial5End() => RunCounters.Current.Tutorial.TutorialUI = false;

    public void Shake() => roarShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);
}
