/*
 * Resolves the final-stage hero's trigger contacts and runs what follows from them: pickups,
 * charges, death with reload or game over, and the waking of the lions. Die and AwakeComand
 * exclude each other through Dying and Awakening, so a dying hero wakes no lions and a waking
 * stage cannot kill him. Scores and lives are static and cross a reload through the store, where
 * Start picks them up. AwakenAtDoor is the guarded entry: it completes the stage only if the
 * Awakening really started.
 */
using System.Collections;
using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>What the hero touches in the final stage, the death and reload, and the Awakening of the five lions.</summary>
public sealed partial class FinalStagePScript
{
    /// <summary>From the door button to the closing panel.</summary>
    public const float EndBoxDelay = 17.5f;

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.Tag;
        var obj = other.GameObject;
        if (tag == "Door")
        {
            DoorUI?.SetActive(true);
            gyrowalk = false;
            animator?.SetFloat("WalkG", 0);
            if (body is not null)
            {
                // Removes only the sideways speed left from the keyboard push; the vertical part
                // stays, so a hero in the air still comes down.
                body.Velocity = body.Velocity with { X = 0 };
            }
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
            StartCoroutine(Pulse(effects, "Coin"));
        }

        if (tag == "Life")
        {
            lifeCount += 1;
            scoreCount += 300;
            soundManager?.RandomizeSfx(lifeSound, lifeSound);
            // The pickup is switched off in the same call that counts it, so it cannot pay twice.
            obj.SetActive(false);
            StartCoroutine(Pulse(effects, "Heal"));
        }

        if (tag == "Boundary")
        {
            if (cameraScript is not null)
            {
                // Stops the camera before the death sequence starts.
                cameraScript.moveCamera = false;
            }

            soundManager?.RandomizeSfx2(deathSound, deathSound);
            Die();
        }

        if (tag == "Deadly")
        {
            soundManager?.RandomizeSfx2(deathSound, deathSound);
            HeroSteps.PlayAt(deathSound, obj.Transform.Position);
            Die();
        }

        // Looks the object up by identity in tutorialPlatforms. The queued charge reaches
        // mBoostChecker in Update, one per frame and up to 4.
        if (Array.IndexOf(tutorialPlatforms, obj) >= 0)
        {
            FloatingTextController.CreateFloatingTeleportText("+1", Transform);
            musicBoostCount += 1;
            soundManager?.RandomizeSfx3(VibrationSound, VibrationSound);
        }

        if (tag == "Clouds")
        {
            // Set even while the start panel is open, since Update passes it to the animator and
            // Teleport needs it; only the charge depends on the panel.
            grounded = true;

            // Settling onto the first cloud behind the start panel is no landing of the player's.
            if (!TutorialUI)
            {
                musicBoostCount += 1;
            }
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        if (other.Tag == "Clouds")
        {
            // Leaving a cloud is what makes Teleport possible, provided a charge is left.
            grounded = false;
        }

        if (other.Tag == "Door" && cameraScript is not null)
        {
            cameraScript.moveCamera = true;
        }
    }

    private IEnumerator PlatformAnimation()
    {
        effects2?.SetBool("Vibrate", false);
        yield return Wait.Seconds(0.4f);
        effects2?.SetBool("Vibrate", false);
    }

    private static IEnumerator Pulse(Animator? a, string parameter)
    {
        a?.SetBool(parameter, true);
        yield return Wait.Seconds(0.7f);
        a?.SetBool(parameter, false);
    }

    // One life per scene load: a hazard and the boundary met in the same fall cost one life, not two.
    private void Die()
    {
        if (Dying || Awakening)
        {
            return;
        }

        // Must precede the coroutine, which waits 0.8 seconds before moving the hero away and so
        // leaves time for further contacts.
        Dying = true;
        StartCoroutine(DeathAnimation());
    }

    /// <summary>
    /// Takes the life first, lets the death animation play, then either ends the run or hands the
    /// counters to the next load. Each branch finishes with a scene load.
    /// </summary>
    private IEnumerator DeathAnimation()
    {
        lifeCount -= 1;
        animator?.SetBool("Death", true);
        yield return Wait.Seconds(0.8f);
        var p = Transform.Position;
        Transform.Position = new Vector3(100, 100, p.Z);
        if (body is not null)
        {
            // Clears the speed built up during the 0.8 seconds, so the hero does not carry it to
            // the place he is moved to.
            body.Velocity = Vector2.Zero;
        }

        // A hero with 1 life drops to 0 and plays on; one with 0 drops to -1 and the run is over.
        if (lifeCount < 0)
        {
            RaiseRecords();
            // Puts the count back to zero so that the life label does not show -1 during the five
            // seconds of the closing panel.
            lifeCount = 0;
            endScoreText?.SetNumber(scoreCount);
            endCoinText?.SetNumber(coinCount);
            endScoreBG?.SetActive(true);
            yield return Wait.Seconds(5f);
            fader?.SetActive(true);
            pauseGate = false;
            Runtime.Current.Store.SetInt(GamePreferences.MainMenuOpenedFromGameplay, 1);
            yield return Wait.Seconds(fadeScript?.BeginFade(1) ?? 0f);
            LevelPackage.LoadLevel("MainMenu");
            yield break;
        }

        var store = Runtime.Current.Store;
        store.SetInt(GamePreferences.CurrentScore, scoreCount);
        store.SetInt(GamePreferences.CurrentCoinScore, coinCount);
        store.SetInt(GamePreferences.CurrentLifes, lifeCount);
        // Tells Start to restore the three values above instead of keeping its fresh zeros; Start
        // clears the flag once it has used it.
        store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 1);
        pauseGate = false;
        fader?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        yield return Wait.Seconds(fadeScript?.BeginFade(1) ?? 0f);
        // Keeps the previous name if the object has no scene.
        reloadLevel = GameObject.Scene?.Name ?? reloadLevel;
        LevelPackage.LoadLevel(reloadLevel);
    }

    /// <summary>The run-over panel's button: the final stage again from the start, with full lives.</summary>
    public void TryAgain()
    {
        pauseGate = false;
        // Makes Start begin a new run with zero score, zero birds and 2 lives; the flag is used up
        // by that one load.
        Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        LevelPackage.LoadLevel(reloadLevel);
    }

    // Each difficulty played keeps its best score and birds.
    private void RaiseRecords()
    {
        // The three flags are tested independently rather than as alternatives, so each one that
        // is set has its own records raised.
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

    private static void Raise(string scoreKey, string birdsKey)
    {
        var store = Runtime.Current.Store;
        // Strictly greater, so a tie writes nothing. Score and birds are compared apart, and the
        // two bests may come from different runs.
        if (scoreCount > store.GetInt(scoreKey))
        {
            store.SetInt(scoreKey, scoreCount);
        }

        if (coinCount > store.GetInt(birdsKey))
        {
            store.SetInt(birdsKey, coinCount);
        }
    }

    /// <summary>Starts the Awakening of the five lions; true when it started (once a stage).</summary>
    public bool AwakeComand()
    {
        // The result tells AwakenAtDoor whether to complete the stage, so a refused press has no
        // effect at all.
        if (Awakening || Dying)
        {
            return false;
        }

        Awakening = true;
        gyrowalk = false;
        StartCoroutine(AwakenAnimation());
        return true;
    }

    /// <summary>The five lions: their auras, the roars one after another, the corruption's end, and they sit up.</summary>
    public IEnumerable<Animator?> Lions => [door, door2, door3, door4, door5];

    /// <summary>
    /// Seconds from the press: 0.5 the ring, 6 the small shake and the lions' child objects, 10 the
    /// first roar, 11.5 the corruption's end, 13 sitting, 15 the dark cloud. Lions is read anew for
    /// each pass and sets the order of the roars.
    /// </summary>
    private IEnumerator AwakenAnimation()
    {
        animator?.SetBool("Dance", true);
        yield return Wait.Seconds(0.5f);
        if (GameObject.ChildCount > 1)
        {
            GameObject.GetChild(1).SetActive(true);
        }

        spiritRing?.SetActive(true);
        yield return Wait.Seconds(5.5f);
        MiniShake();
        foreach (var lion in Lions)
        {
            // Skips a missing lion as well as one without a second child, where GetChild(1) would
            // be out of range.
            if (lion?.GameObject is { ChildCount: > 1 } o)
            {
                o.GetChild(1).SetActive(true);
            }
        }

        yield return Wait.Seconds(4f);
        var first = true;
        foreach (var lion in Lions)
        {
            lion?.SetBool("Roar", true);
            HeroSteps.PlayAt(roarSound, Transform.Position);
            // The shake belongs to the first roar alone; the four that follow at 0.3-second steps
            // only animate and sound.
            if (first)
            {
                LionShake();
                first = false;
            }

            yield return Wait.Seconds(0.3f);
        }

        corruption?.SetBool("Death", true);
        GameObject.Scene?.FindWithTag("Manager")?.GetComponent<FinalStageManager>()?.Shake();
        // Started as a separate coroutine so that its three seconds overlap the waits below: the
        // sound opens from 11.5 to about 14.5 seconds while the lions already sit down.
        StartCoroutine(OpenMusic());
        yield return Wait.Seconds(1.5f);
        foreach (var lion in Lions)
        {
            lion?.SetBool("Roar", false);
            lion?.SetBool("Sit", true);
        }

        yield return Wait.Seconds(2f);
        darkCloud?.SetBool("Death", true);
    }

    // The music comes out from under the corruption over three seconds.
    private IEnumerator OpenMusic()
    {
        if (muffle is null)
        {
            yield break;
        }

        var from = muffle.cutoff;
        for (var t = 0f; t < 3f; t += Time.DeltaTime)
        {
            var k = t / 3f;
            // Moves by equal ratios instead of equal steps, which suits the way pitch is heard. At
            // t = 1.5, k is 0.5 and the cutoff is the geometric mean of from and OpenCutoff. The
            // starting value has to be above zero.
            muffle.cutoff = from * MathF.Pow(OpenCutoff / from, k);
            yield return null;
        }

        // The loop ends before k reaches 1, so the exact final value is set here.
        muffle.cutoff = OpenCutoff;
    }

    /// <summary>Completes the final stage in the level select's profile; the closing panel follows.</summary>
    public void Awaken()
    {
        // Recorded as soon as the button is pressed, ahead of the animation. StageTable.FinalStage
        // stands in when the object has no scene.
        Runtime.Current.Services.Get<LevelSelect>()?.MarkCompleted(GameObject.Scene?.Name ?? StageTable.FinalStage);
        DoorUI?.SetActive(false);
        StartCoroutine(ShowEndBox());
    }

    private IEnumerator ShowEndBox()
    {
        // EndBoxDelay is counted from the press and leaves 2.5 seconds after the dark cloud's cue
        // at 15; adjust it when a wait in AwakenAnimation changes.
        yield return Wait.Seconds(EndBoxDelay);
        tutorialEndBox?.SetActive(true);
    }

    /// <summary>The door panel's button: the lions wake and the stage is complete.</summary>
    public void AwakenAtDoor()
    {
        if (AwakeComand())
        {
            Awaken();
        }
    }

    /// <summary>
    /// The arguments follow the order the guides use: magn, rough, fadeIn, fadeOut.
    /// </summary>
    public void LionShake() => lionShake = CameraShaker.Shake(4, 3, 2, 2);

    public void MiniShake() => miniShake = CameraShaker.Shake(2, 2, 0.5f, 0.5f);
}
