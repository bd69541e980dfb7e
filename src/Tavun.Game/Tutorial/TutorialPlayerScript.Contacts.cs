using System.Collections;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Tutorial;

/// <summary>What the tutorial hero touches, by the other object's tag, and the death with its reload.</summary>
public sealed partial class TutorialPlayerScript
{
    /// <summary>Set once a death is being handled in this load, so a second contact in the same fall costs nothing more.</summary>
    public bool Dying { get; private set; }

    /// <summary>The pointer of the slow zone the hero fell into, shown until he teleports or lands.</summary>
    public GameObject? zonePointer;

    /// <summary>
    /// A slow zone holds time only in the air and only while a tap can end it: with no charge, slow motion would
    /// leave the player a minute of falling with nothing to do.
    /// </summary>
    private bool CanSlow => !grounded && mBoostChecker > 0 && !zoneSpent;

    /// <summary>The hero teleported out of a zone's wait: he falls on unslowed until he lands.</summary>
    public bool zoneSpent;

    private void EnterSlowZone(Collider2D zone)
    {
        zonePointer ??= PointerBelow(zone.Transform.Position.Y);
        StartCoroutine(SlowMotion());
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.Tag;
        var obj = other.GameObject;
        if (tag == "Stoptime" && CanSlow)
        {
            EnterSlowZone(other);
        }

        if (tag == "Door")
        {
            DoorUI?.SetActive(true);
            gyrowalk = false;
            animator?.SetFloat("WalkG", 0);
        }

        if (tag == "plateffects")
        {
            effects2 = obj.GetComponent<Animator>();
            StartCoroutine(PlatformAnimation());
        }

        if (tag == "Coins")
        {
            coinCount += 1;
            scoreCount += 200;
            soundManager?.RandomizeSfx(coinSound, coinSound2);
            obj.SetActive(false);
            StartCoroutine(Toggle(effects, "Coin", 0.7f));
        }

        if (tag == "Life")
        {
            lifeCount += 1;
            scoreCount += 300;
            soundManager?.RandomizeSfx(lifeSound, lifeSound);
            obj.SetActive(false);
            StartCoroutine(Toggle(effects, "Heal", 0.7f));
        }

        if (tag == "BoundaryUp")
        {
            soundManager?.RandomizeSfx2(deathSound, deathSound);
            Shake();
            Death("BoundaryUp");
        }

        if (tag == "BoundaryDown")
        {
            soundManager?.RandomizeSfx2(deathSound, deathSound);
            Shake();
            Death("BoundaryDown");
            Time.TimeScale = 1;
        }

        if (tag == "Deadly")
        {
            soundManager?.RandomizeSfx2(deathSound, deathSound);
            Death("EnemieMob");
            Time.TimeScale = 1;
        }

        if (tag == "GroundT")
        {
            if (StageName == Stage2 && coinCount <= 3)
            {
                Death("Ground_Tutorial_2");
                Time.TimeScale = 1;
            }
            else if (StageName == Stage3 && coinCount <= 9)
            {
                Death("Ground_Tutorial_3");
                Time.TimeScale = 1;
            }

            grounded = true;
            mBoostChecker += 1;
        }

        if (Array.IndexOf(tutorialPlatforms, obj) >= 0)
        {
            Time.TimeScale = 1;
            StartCoroutine(MiniSlowMotion());
            FloatingTextController.CreateFloatingTeleportText("+1", bottomAngazaBar?.Transform);
            FloatingTextController.CreateFloatingTeleportText("+1", angazaText2?.Transform);
            StartCoroutine(Toggle(angazaUIAnim, "angaza", 0.4f));
            StartCoroutine(LandFX());
            mBoostChecker += 1;
            soundManager?.RandomizeSfx3(VibrationSound, VibrationSound);
        }

        if (tag == "Clouds" || tag == "GroundT")
        {
            zonePointer = null;
            zoneSpent = false;
        }

        if (tag == "Clouds")
        {
            tumbletimerScript = obj.GetComponent<TumbleTimerScript>();
            StartCoroutine(LandFX());
            grounded = true;
            if (tumbletimerScript is { tumble: false })
            {
                StartCoroutine(Tumble());
            }
        }
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (other.Tag == "Stoptime" && CanSlow)
        {
            EnterSlowZone(other);
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == "Clouds")
        {
            grounded = false;
        }
    }

    private void Death(string area)
    {
        if (Dying)
        {
            return;
        }

        Analytics.Send("Death_Event", new Dictionary<string, object> { ["Tutorial_Death_Area "] = area });
        CheckGameStatus();
    }

    /// <summary>One death: a reload with the score and lives kept, or after the last life the end panel.</summary>
    public void CheckGameStatus()
    {
        // The hero is moved away at once, so two contacts in one step (ground and hazard) are still one death.
        if (Dying)
        {
            return;
        }

        Dying = true;
        lifeCount -= 1;
        StartCoroutine(DeathAnimation());
        Transform.Position = new Vector3(100, 100, Transform.Position.Z);
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
            body.Enabled = false;
        }

        if (lifeCount < 0)
        {
            KeepRecords();
            lifeCount = 0;
            StartCoroutine(ReloadMainMenuAfterPlayerHasNoMoreLifesLeft());
            return;
        }

        var store = Runtime.Current.Store;
        store.SetInt(GamePreferences.CurrentScore, scoreCount);
        store.SetInt(GamePreferences.CurrentCoinScore, coinCount);
        store.SetInt(GamePreferences.CurrentLifes, lifeCount);
        store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 1);
        StartCoroutine(ReloadGame());
    }

    private void KeepRecords()
    {
        var store = Runtime.Current.Store;
        void Raise(string high, string birds)
        {
            if (scoreCount > store.GetInt(high))
            {
                store.SetInt(high, scoreCount);
            }

            if (coinCount > store.GetInt(birds))
            {
                store.SetInt(birds, coinCount);
            }
        }

        if (easyDifficulty == 1)
        {
            Raise(GamePreferences.EasyDifficultyHighScore, GamePreferences.EasyDifficultyCoinScore);
        }

        if (mediumDifficulty == 1)
        {
            Raise(GamePreferences.MediumDifficultyHighScore, GamePreferences.MediumDifficultyCoinScore);
        }

        if (hardDifficulty == 1)
        {
            Raise(GamePreferences.HardDifficultyHighScore, GamePreferences.HardDifficultyCoinScore);
        }
    }

    private IEnumerator ReloadMainMenuAfterPlayerHasNoMoreLifesLeft()
    {
        yield return Wait.Seconds(0.6f);
        endScoreBG?.SetActive(true);
        endScoreText?.SetNumber(scoreCount);
        endCoinText?.SetNumber(coinCount);
    }

    private IEnumerator ReloadGame()
    {
        pauseGate = false;
        fader?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        var t = fadeScript?.BeginFade(1) ?? 0f;
        yield return Wait.Seconds(t);
        reloadLevel = Runtime.Current.SceneManager.ActiveName;
        Services.LevelPackage.LoadLevel(reloadLevel);
    }

    private IEnumerator SlowMotion()
    {
        Time.TimeScale = 0.05f;
        yield return Wait.Seconds(0.05f);
    }

    private IEnumerator MiniSlowMotion()
    {
        Time.TimeScale = 0.65f;
        yield return Wait.Seconds(0.4f);
        Time.TimeScale = 1;
    }

    private IEnumerator Tumble()
    {
        animator?.SetBool("Tumbled", false);
        yield return Wait.Seconds(0.1f);
        body?.AddForce(new Vector2(0, 0.4f), ForceMode.Impulse);
        yield return Wait.Seconds(0.3f);
        animator?.SetBool("Tumbled", true);
    }

    private IEnumerator LandFX()
    {
        landFxAnimator?.SetBool("Land", true);
        soundManager?.RandomizeSfx2(landSound, landSound);
        yield return Wait.Seconds(0.25f);
        landFxAnimator?.SetBool("Land", false);
    }

    private IEnumerator PlatformAnimation()
    {
        effects2?.SetBool("Vibrate", false);
        yield return Wait.Seconds(0.5f);
    }

    private IEnumerator DeathAnimation()
    {
        animator?.SetBool("Death", true);
        yield return Wait.Seconds(0.8f);
    }

    private static IEnumerator Toggle(Animator? a, string parameter, float seconds)
    {
        a?.SetBool(parameter, true);
        yield return Wait.Seconds(seconds);
        a?.SetBool(parameter, false);
    }
}
