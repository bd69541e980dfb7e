/*
 * Spends and refills the charges in mBoostChecker and runs the level's ending. A touch goes
 * through MusicBoost, an aimed dash through AimedDash, and both reach DashTo, which moves the hero
 * and takes a charge; a cleared cloud or the door gives charges back. AwakeComand plays the den
 * scene, while Awaken records the result and starts the sequence that opens the level-complete
 * screen. The sequences defined here are built on first use and kept, so their steps read fields
 * as they stand when they run.
 */
using System.Collections.Frozen;
using System.Collections;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Player;

/// <summary>Angaza charges, the dash to a touched point, corrupted-cloud clearing, the den door and the Awakening.</summary>
public sealed partial class PlayerScript
{
    private static readonly FrozenDictionary<string, object> MjiComplete = new Dictionary<string, object> { [MjiYaNgoma] = 1 }.ToFrozenDictionary();

    /// <summary>The charges step, capped at the Angaza upgrade's meter.</summary>
    public void CheckMusicBoostCount() => StepCharges(spriteRenderer, teleportLevel);

    /// <summary>
    /// In the air a touch and a charge are enough; on the ground the start platform must also be
    /// passed and the Awakening not begun. A touch that DashAnimateStart rejects costs no charge,
    /// because DashTo does the counting.
    /// </summary>
    public void MusicBoost()
    {
        if (Input.TouchCount < 1 || mBoostChecker < 1)
        {
            return;
        }

        if ((awakenBG is not null && awakenBG.ActiveInHierarchy) || (endScoreBG is not null && endScoreBG.ActiveInHierarchy))
        {
            return;
        }

        if (!grounded)
        {
            DashAnimateStart();
        }
        else if (startPlatformPassed && !awakenState)
        {
            body?.AddForce(new Vector2(0, 0.1f), ForceMode.Impulse);
            DashAnimateStart();
        }
    }

    /// <summary>
    /// The first finger wins if it has just landed outside the interface. Otherwise a second finger
    /// that has just landed may dash, so a player can hold a button with one and aim with the
    /// other.
    /// </summary>
    private void DashAnimateStart()
    {
        var t0 = Input.GetTouch(0);
        if (t0.Phase == TouchPhase.Began && !Input.IsPointerOverUi(t0.FingerId))
        {
            DashTo(t0.Position);
            StartSequence(Dash);
        }
        else if (myTouchCount > 1 && myTouches[1].Phase == TouchPhase.Began && !Runtime.Current.Ui.IsOverUi(myTouches[1].Position))
        {
            DashTo(myTouches[1].Position);
            StartSequence(DashSecondFinger);
        }
        else
        {
            StartSequence(DashMissed);
        }
    }

    /// <summary>A dash aimed with keys or a pad may be made now: a touch's conditions, with no panel over the run.</summary>
    public bool CanAimDash =>
        mBoostChecker >= 1 && gyrowalk && !awakenState
        && (awakenBG is null || !awakenBG.ActiveInHierarchy) && (endScoreBG is null || !endScoreBG.ActiveInHierarchy)
        && (pauseUI is null || !pauseUI.ActiveInHierarchy)
        && (!grounded || startPlatformPassed);

    /// <summary>The aimed dash: what a touch on that point does, standing hop included.</summary>
    public void AimedDash(Vector2 screen)
    {
        // Tested again so that a call made without asking CanAimDash cannot take a charge from an
        // empty meter.
        if (!CanAimDash)
        {
            return;
        }

        if (grounded)
        {
            body?.AddForce(new Vector2(0, 0.1f), ForceMode.Impulse);
        }

        DashTo(screen);
        StartSequence(Dash);
    }

    /// <summary>
    /// Takes a charge without testing the meter, so callers check it first: 3 becomes 2. DashEnd
    /// works out the landing point from x and y alone, and z is set to 0. CounterValue reads
    /// angazaTeleports for the teleport achievements.
    /// </summary>
    private void DashTo(Vector2 screen)
    {
        BeginDash();
        var cam = Camera.Main;
        if (cam is not null)
        {
            var target = cam.ScreenToWorldPoint(new Vector3(screen, 0));
            var p = Transform.Position;
            Transform.Position = new Vector3(DashEnd(new Vector2(p.X, p.Y), new Vector2(target.X, target.Y)), 0);
        }

        mBoostChecker -= 1;
        angazaTeleports += 1;
    }

    /// <summary>
    /// Sorts clouds by name into the two fixed-length lists that AfterContact searches. Matches
    /// beyond a list's length are dropped: with a length of 3, a fourth plat1 is not watched.
    /// </summary>
    public void checkPlatforms()
    {
        if (platformScript is null)
        {
            return;
        }

        var clouds = platformScript.cloudsInGame;
        int i1 = 0, i2 = 0;
        foreach (var c in clouds)
        {
            if (c is null)
            {
                continue;
            }

            if (c.Name == "plat1" && i1 < listener1.Length)
            {
                listener1[i1++] = c;
            }
            else if (c.Name == "plat2" && i2 < listener2.Length)
            {
                listener2[i2++] = c;
            }
        }
    }

    /// <summary>
    /// Matches by object, not by name, and pays when the cloud still has its vibe state: 1 charge
    /// becomes 3.
    /// </summary>
    private void ClearWatchedCloud(GameObject touched, GameObject?[] watched)
    {
        foreach (var w in watched)
        {
            if (w != touched)
            {
                continue;
            }

            var cloud = w.GetComponent<CloudScript>();
            if (cloud is null || !cloud.platformVibeState)
            {
                continue;
            }

            mBoostChecker += 2;
            FloatingTextController.CreateFloatingTeleportText("+2", bottomAngazaBar?.Transform);
            StartSequence(AngazaAnimate);
            StartSequence(SlowMotion);
            MiniShake();
            StartSequence(LandFX);
            soundManager?.RandomizeSfx3(VibrationSound, VibrationSound);
            // Makes the reward single: a later contact, or a second slot holding the same cloud,
            // finds false and is skipped.
            cloud.platformVibeState = false;
            platformSmashes += 1;
        }
    }

    public void AngazaAnimateCom() => StartSequence(AngazaAnimate);

    private void DoorReached()
    {
        TutorialUI = true;
        if (cameraScript is not null)
        {
            cameraScript.moveCamera = false;
        }

        DoorUI?.SetActive(true);
        continueButton?.SetActive(true);
        // CanAimDash requires gyrowalk, so this also shuts off aimed dashes at the door.
        gyrowalk = false;
        grounded = true;
        mBoostChecker += 1;
        FloatingTextController.CreateFloatingTeleportText("+1", bottomAngazaBar?.Transform);
        StartSequence(AngazaAnimate);
        MiniShake();
        animator?.SetFloat("WalkG", 0);
    }

    /// <summary>Wakes the den lion, if it is on screen yet; true when the Awakening started.</summary>
    public bool AwakeComand()
    {
        // Fetched anew on each call, because the lion may not be there yet; AwakenAnimation then
        // uses the door found here. On false nothing has started, so the call can be repeated.
        door = bgSpawner?.sLion;
        if (door is not null && door.IsActiveAndEnabled)
        {
            StartSequence(AwakenAnimation);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Counted from the start, the steps fall at 0, 0.5, 5.5, 9.5 and 11.5 seconds; changing one
    /// wait shifts the steps after it.
    /// </summary>
    private Sequence AwakenAnimation => awakenAnimation ??= new Sequence()
        .Do(() =>
        {
            // Set in the first step, so hazards, magnets and chasers leave the hero alone during
            // the scene: their handlers test this flag.
            awakenState = true;
            joyStickControls?.SetActive(false);
            buttonControls?.SetActive(false);
            angazaText2?.GameObject.SetActive(false);
            animator?.SetBool("Dance", true);
        })
        .Wait(0.5f)
        .Do(() =>
        {
            if (GameObject.ChildCount > 5)
            {
                GameObject.GetChild(5).SetActive(true);
            }
        })
        .Wait(5f)
        .Do(() =>
        {
            MiniShake();
            var denLion = door?.GameObject;
            if (denLion is not null && denLion.ChildCount > 1)
            {
                denLion.GetChild(1).SetActive(true);
            }
        })
        .Wait(4f)
        .Do(() =>
        {
            door?.SetBool("Roar", true);
            LionShake();
            soundManager?.RandomizeSfx3(roarSound, roarSound);
        })
        .Wait(2f)
        .Do(() =>
        {
            darkCloud?.SetBool("Death", true);
            door?.SetBool("Roar", false);
            door?.SetBool("Sit", true);
        });

    /// <summary>Completes the location: profile, birds, records; the level-complete screen follows 14 s later.</summary>
    public void Awaken()
    {
        // Starting this first does not show the screen early: it opens with an 11 s wait, while
        // the calls below run at once, so BankBirds comes before AwakenScreen reads the gained
        // coins.
        StartSequence(AwakenRoar);
        var levels = Runtime.Current.Services.Get<LevelSelect>();
        levels?.MarkCompleted(SceneName);
        DoorUI?.SetActive(false);
        continueButton?.SetActive(false);
        // CheckAchievments needs this flag to unlock the location's normal or hard completion.
        levelCompleted = true;
        if (InMji)
        {
            if (levels is not null)
            {
                levels.LastPlayedLevel = MjiYaNgoma;
            }

            Analytics.Send("level_complete", MjiComplete);
        }

        BankBirds();
        CheckCurrentLevelOnComplete();
        CheckHighScore();
    }

    /// <summary>
    /// Fixed 11 s into AwakenRoar and read 3 s later, so a change of the stored multiplier in
    /// between does not alter the announced bonus.
    /// </summary>
    private int roarMultiplier;

    private Sequence AwakenRoar => awakenRoar ??= new Sequence()
        .Wait(11f)

        // The screen announces what the bonus video will add, so both use the same multiplier rule.
        .Do(() => roarMultiplier = BonusMultiplier(GamePreferences.GetGroundMultiplier()))
        .Wait(3f)
        .Do(AwakenScreen);

    /// <summary>
    /// The Complete texts show the run's score and the stored gained coins; scoreText and birdText
    /// show the bonus alone, with a plus sign.
    /// </summary>
    private void AwakenScreen()
    {
        var gMultiplier = roarMultiplier;
        awakenBG?.SetActive(true);
        uiScript?.IncreaseNumber(0, scoreCount, CompleteScoreText, coinSound);
        CompleteScoreText?.SetNumber(scoreCount);
        uiScript?.IncreaseNumber(0, GamePreferences.GetGainedCoins(), CompleteCoinText, coinSound2);
        CompleteCoinText?.SetNumber(GamePreferences.GetGainedCoins());
        scoreText?.SetNumber(BonusPoints(levelNumber, gMultiplier), "+");
        birdText?.SetNumber(BonusBirds(levelNumber, gMultiplier), "+");
        videoObj?.SetActive(true);
        GamePreferences.SetGamesPlayedAd(GamePreferences.GetGamesPlayedAd() + 1);
    }

    /// <summary>The ground multiplier the bonus counts with: the stored one when above 1, otherwise 1.</summary>
    public static int BonusMultiplier(int stored) => BonusRule.Multiplier(stored);

    /// <summary>The bonus video's points as the level-complete screen announces them.</summary>
    public static long BonusPoints(int level, int multiplier) => BonusRule.Points(level, multiplier);

    public static long BonusBirds(int level, int multiplier) => BonusRule.Birds(level, multiplier);

    /// <summary>
    /// Acts on door2, separate from the lion in door. Roar is cleared before Sit is set.
    /// </summary>
    private Sequence AwakenAnimation2 => awakenAnimation2 ??= new Sequence()
        .Do(() => door2?.SetBool("Roar", true))
        .Wait(2f)
        .Do(() =>
        {
            door2?.SetBool("Roar", false);
            door2?.SetBool("Sit", true);
        });

    /// <summary>For the den's animation events.</summary>
    public void StartAwakenAnimation2() => StartSequence(AwakenAnimation2);
}
