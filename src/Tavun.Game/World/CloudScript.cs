using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.State;

namespace Tavun.Game.World;

/// <summary>
/// A scoring (corrupted) cloud: the first landing while it is armed scores its points; the run controller disarms it
/// in its own reaction to the same contact, and leaving the view arms it again.
/// </summary>
public sealed class CloudScript : Component
{
    private const string EffectParameter = "CorEffect";

    public GameObject? corruption;
    public Animator? fx1;
    public Animator? fx2;
    public Animator? fx3;
    public Animator? fx4;
    public bool platformVibeState = true;
    public int easyDifficultyPoints;
    public int mediumDifficultyPoints;
    public int hardDifficultyPoints;
    public int easyDifficulty;
    public int mediumDifficulty;
    public int hardDifficulty;
    public int levelPlatformScore;

    public override void Start()
    {
        SetEffects(false);
        platformVibeState = true;
        easyDifficulty = GamePreferences.GetEasyDifficultyState();
        mediumDifficulty = GamePreferences.GetMediumDifficultyState();
        hardDifficulty = GamePreferences.GetHardDifficultyState();
        easyDifficultyPoints = 25;
        mediumDifficultyPoints = 38;
        hardDifficultyPoints = 50;
        CheckLevelScore();
    }

    /// <summary>The per-level bonus by the active scene; scenes not listed keep their value.</summary>
    public void CheckLevelScore()
    {
        levelPlatformScore = StageTable.Find(Runtime.Current.SceneManager.ActiveName)?.CloudBonus ?? levelPlatformScore;
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag != "Player" || !platformVibeState)
        {
            return;
        }

        SetEffects(true);

        // The tutorial controller keeps its own score counter; both are credited.
        if (easyDifficulty == 1)
        {
            Score(easyDifficultyPoints);
        }

        if (mediumDifficulty == 1)
        {
            Score(mediumDifficultyPoints);
        }

        if (hardDifficulty == 1)
        {
            Score(hardDifficultyPoints);
        }
    }

    public override void OnBecameInvisible()
    {
        SetEffects(false);
        platformVibeState = true;
    }

    private void Score(int points)
    {
        corruption?.SetActive(true);
        RunCounters.Current.Location.scoreCount += points + levelPlatformScore;
        RunCounters.Current.Tutorial.scoreCount += points + levelPlatformScore;
    }

    private void SetEffects(bool on)
    {
        fx1?.SetBool(EffectParameter, on);
        fx2?.SetBool(EffectParameter, on);
        fx3?.SetBool(EffectParameter, on);
        fx4?.SetBool(EffectParameter, on);
    }
}
