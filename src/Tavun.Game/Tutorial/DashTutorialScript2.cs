using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>The third stage's guide: the Angaza panels, the instruction lines by birds, the sleeping lion at the tenth bird.</summary>
public sealed class DashTutorialScript2 : Component
{
    public float magn = 5f;
    public float rough = 5f;
    public float fadeIn = 2f;
    public float fadeOut = 4f;
    public GameObject? TutorialUI;
    public GameObject? TutorialUI3;
    public GameObject? TutorialEndUi;
    public GameObject? textInstruct;
    public GameObject? textInstruct2;
    public GameObject? sleepingLion;
    public bool awoken;
    public bool beforeAwoken;
    public ShakeInstance? roarShake;

    /// <summary>The stage's hero, found at the start: his den door and Awakening end the lesson's lines.</summary>
    public TutorialPlayerScript? player;

    public override void Start()
    {
        awoken = false;
        beforeAwoken = false;
        TutorialEndUi?.SetActive(false);
        TutorialUI3?.SetActive(false);
        textInstruct?.SetActive(false);
        textInstruct2?.SetActive(false);
        sleepingLion?.SetActive(false);
        (magn, rough, fadeIn, fadeOut) = (4, 4, 2, 4);
        player = GameObject.Scene?.FindWithTag("Player")?.GetComponent<TutorialPlayerScript>();
        Analytics.Send("first_interaction_three", new Dictionary<string, object> { ["Play"] = 1 });
    }

    public override void Update()
    {
        var birds = RunCounters.Current.Tutorial.coinCount;
        if (birds > 9 && !awoken)
        {
            sleepingLion?.SetActive(true);
            awoken = true;
        }

        // From the den door on the lesson is over: its lines must not come back over the Awakening and the end panel.
        if (player is { } p && (p.awakenState || Open(p.DoorUI) || Open(p.awakenBG)))
        {
            textInstruct?.SetActive(false);
            textInstruct2?.SetActive(false);
            return;
        }

        if (birds == 1)
        {
            beforeAwoken = true;
            textInstruct?.SetActive(true);
            textInstruct2?.SetActive(true);
        }

        var panelsClosed = !Open(TutorialUI3) && !Open(TutorialUI);
        if (panelsClosed)
        {
            RunCounters.Current.Tutorial.TutorialUI = false;
        }

        if (birds > 1)
        {
            textInstruct2?.SetActive(false);
            if (birds > 7)
            {
                textInstruct?.SetActive(true);
            }
        }

        if (birds <= 0 && panelsClosed)
        {
            textInstruct?.SetActive(true);
        }
    }

    private static bool Open(GameObject? panel) => panel is { ActiveInHierarchy: true };

    /// <summary>The first panel's button: on to the panel that shows the charges.</summary>
    public void Tutorial2Start()
    {
        // The stage's start is sent by its controller, once a load.
        Analytics.Send("tutorial_start", new Dictionary<string, object> { ["tutorial_id"] = " Tutorial_three" });
        TutorialUI?.SetActive(false);
        TutorialUI3?.SetActive(true);
    }

    /// <summary>The second panel's button: play; the guide counts as read from now on.</summary>
    public void Tutorial3End()
    {
        TutorialUI3?.SetActive(false);
        RunCounters.Current.Tutorial.TutorialUI = false;
        GamePreferences.SetTutorial3Read(1);
    }

    public void SetPreviouseLevel()
    {
        // Without a registered LevelSelect the call does nothing.
        if (Runtime.Current.Services.Get<LevelSelect>() is { } levels)
        {
            levels.LastPlayedLevel = "1_Mji_Ya_Ngoma";
        }
    }

    public void Shake() => roarShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);
}
