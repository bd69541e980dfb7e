using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.Menus;
using Tavun.Game.Services;

namespace Tavun.Game.Tutorial;

/// <summary>The final stage's start and end panels, and the shake as the corruption breaks.</summary>
public sealed class FinalStageManager : Component
{
    public const string StoryEnd = "StoryEnd";

    public float magn = 5f;
    public float rough = 5f;
    public float fadeIn = 2f;
    public float fadeOut = 4f;

    /// <summary>The start panel.</summary>
    public GameObject? TutorialUI;

    /// <summary>The end panel.</summary>
    public GameObject? TutorialEndUi;

    public GameObject? sleepingLion;
    public ShakeInstance? roarShake;

    public override void Start()
    {
        magn = 4f;
        rough = 4f;
        fadeIn = 2f;
        fadeOut = 4f;
    }

    /// <summary>The start panel's button: the controls come on and time runs.</summary>
    public void Tutorial2Start()
    {
        TutorialUI?.SetActive(false);
        FinalStagePScript.TutorialUI = false;
        Time.TimeScale = 1f;
    }

    /// <summary>The end panel's button: the final stage's achievement, then the story's ending.</summary>
    public void TutorialFinalEnd()
    {
        TutorialEndUi?.SetActive(false);
        GooglePlayScript.UnlockAchievement(GameServiceIds.achievement_the_awakening_has_begun);
        LevelPackage.LoadLevel(StoryEnd);
    }

    public void Shake() => roarShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);
}
