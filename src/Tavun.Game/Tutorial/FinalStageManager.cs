using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>The final stage's start and end panels: the summons, then the adversary's words and the way to the ending.</summary>
public sealed class FinalStageManager : Component
{
    public const string StoryEnd = "StoryEnd";

    public float magn = 5f;
    public float rough = 5f;
    public float fadeIn = 2f;
    public float fadeOut = 4f;
    public GameObject? TutorialUI;
    public GameObject? TutorialEndUi;
    public GameObject? sleepingLion;
    public ShakeInstance? roarShake;

    public override void Start() => (magn, rough, fadeIn, fadeOut) = (4, 4, 2, 4);

    /// <summary>The start panel's button: play.</summary>
    public void Tutorial2Start()
    {
        TutorialUI?.SetActive(false);
        RunCounters.Current.FinalStage.TutorialUI = false;
        Time.TimeScale = 1;
    }

    /// <summary>The end panel's button: the final stage's achievement, then the story's ending.</summary>
    public void TutorialFinalEnd()
    {
        TutorialEndUi?.SetActive(false);
        GooglePlayScript.UnlockAchievement(GameServiceIds.achievement_the_awakening_has_begun);
        Services.LevelPackage.LoadLevel(StoryEnd);
    }

    public void Shake() => roarShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);
}
