using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The hero's controller in the final stage: a further reduced tutorial hero. He walks by tilt (or the keyboard),
/// teleports in the air to a touched point, earns a charge with every landing, and at the first den wakes all five
/// lions at once. Contacts, death and the Awakening live in the other part of this class.
/// </summary>
public sealed partial class FinalStagePScript : HeroScript
{
    // The final stage's own counters, apart from the locations' and the tutorials'.
    protected override HeroCounters CountersOf(RunCounters run) => run.FinalStage;
    public GameObject?[] tutorialPlatforms = [];
    public Animator? effects2;
    public Animator? door2;
    public Animator? door3;
    public Animator? door4;
    public Animator? door5;
    public Animator? corruption;
    public CameraScript? cameraScript;

    /// <summary>The summons shown before play; skipped on a reload after a death.</summary>
    public GameObject? startPanel;
    public GameObject? tutorialEndBox;

    /// <summary>The ring of the five ancestors that gathers over the dens as they wake.</summary>
    public GameObject? spiritRing;

    /// <summary>The muffle on the ambience while the corruption holds the land; the Awakening opens it.</summary>
    public LowPass? muffle;

    private readonly StageMusic music = new() { ambientFollows = false };

    public override void Start()
    {
        var scene = GameObject.Scene!;
        body = GetComponent<Rigidbody2D>();
        spriteRenderer = GetComponent<SpriteRenderer>();
        angazaText = scene.FindWithTag("Angazatext")?.GetComponent<Label>();
        audioSource = scene.FindWithTag("BGMusic")?.GetComponent<AudioSource>();
        audioSource2 = scene.Find("SFX")?.GetComponent<AudioSource>();
        audioSource3 = scene.Find("SFX2")?.GetComponent<AudioSource>();
        audioSource4 = scene.Find("SFX3")?.GetComponent<AudioSource>();
        tutorialEndBox?.SetActive(false);
        var up = scene.FindWithTag("BoundaryUp");
        darkCloud = up is { ChildCount: > 0 } ? up.GetChild(0).GetComponent<Animator>() : null;
        soundManager = scene.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        ambientSound = scene.FindWithTag("Manager")?.GetComponent<AudioSource>();
        FloatingTextController.Initialize();
        (music.music, music.sfx1, music.sfx2, music.sfx3, music.ambient) = (audioSource, audioSource2, audioSource3, audioSource4, ambientSound);
        (music.musicOn, music.musicOff) = (musicOn, musicOff);

        coinCount = 0;
        TutorialUI = true;
        musicBoostCount = 0;
        mBoostChecker = 0;
        grounded = true;
        gyrowalk = true;
        endScoreBG?.SetActive(false);
        animator = GetComponent<Animator>();
        scoreCount = 0;
        TakeViewEdge();

        easyDifficulty = GamePreferences.GetEasyDifficultyState();
        mediumDifficulty = GamePreferences.GetMediumDifficultyState();
        hardDifficulty = GamePreferences.GetHardDifficultyState();
        fadeScript = fader?.GetComponent<GamePlayFaderScript>();
        fader?.SetActive(false);
        cameraScript = scene.FindWithTag("MainCamera")?.GetComponent<CameraScript>();

        var store = Runtime.Current.Store;
        if (store.GetInt(GamePreferences.GameStartedFromMainMenu) == 1)
        {
            scoreCount = 0;
            coinCount = 0;
            lifeCount = 2;
            store.SetInt(GamePreferences.GameStartedFromMainMenu, 0);
        }

        if (store.GetInt(GamePreferences.GameResumedAfterPlayerDied) == 1)
        {
            // A damaged hand-over must not start the stage dead or in debt.
            (scoreCount, coinCount, lifeCount) = StageHandOver.Read(store, 2);
            store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 0);

            // The summons is read once a visit: a reload after a death goes straight back to play.
            startPanel?.SetActive(false);
            TutorialUI = false;
            Time.TimeScale = 1;
        }

        CheckGender();

        DoorUI?.SetActive(false);
        pauseGate = true;
    }

    public override void Update()
    {
        if (!TutorialUI)
        {
            KeyboardWalk();
            TiltWalk();
        }

        if (lifeCount > 2)
        {
            lifeCount = 2;
        }

        StepCharges(spriteRenderer, 4);

        StartCoroutine(Teleport());
        music.CheckMusic();
        music.AmbientChecker();
        animator?.SetBool("Grounded", grounded);
        lifeCountText?.SetNumber(lifeCount);
        angazaText?.SetNumber(mBoostChecker);
    }

    /// <summary>The hero never walks behind the side walls nor out of the view.</summary>
    public override void LateUpdate() => KeepBetweenWalls();

    /// <summary>
    /// The keyboard pushes the hero. Where the tilt is only emulated (a desktop), the same keys already tilt, so
    /// the push is left out there rather than walking at twice the speed.
    /// </summary>
    private void KeyboardWalk()
    {
        if (CannotWalk || !Input.HasAccelerometer || body is null)
        {
            return;
        }

        var h = Input.GetAxis("Horizontal");
        var v = MathF.Abs(body.Velocity.X);
        if (h > 0)
        {
            body.AddForce(new Vector2(v < maxVelocity ? speed : 0, 0));
            Face(right: true);
            animator?.SetInteger("Walk", 1);
        }
        else if (h < 0)
        {
            body.AddForce(new Vector2(v < maxVelocity ? -speed : 0, 0));
            Face(right: false);
            animator?.SetInteger("Walk", 1);
        }
        else
        {
            animator?.SetInteger("Walk", 0);
        }
    }

    private void TiltWalk()
    {
        if (CannotWalk)
        {
            return;
        }

        var a = Input.Acceleration.X * 0.2f;
        if (Time.TimeScale == 1f)
        {
            if (a > 0)
            {
                Face(right: true);
            }
            else if (a < 0)
            {
                Face(right: false);
            }

            animator?.SetFloat("WalkG", a != 0 ? 1 : 0);
        }

        Transform.Translate(new Vector3(a, 0, 0));
    }

    /// <summary>A dash aimed with keys or a pad may be made: in the air, with a charge, no panel over the stage.</summary>
    public bool CanAimDash => mBoostChecker > 0 && !grounded && !CannotWalk;

    /// <summary>The aimed dash: what a touch on that point does.</summary>
    public void AimedDash(Vector2 screen)
    {
        if (!CanAimDash)
        {
            return;
        }

        StartCoroutine(TeleportTo(screen));
    }

    private System.Collections.IEnumerator TeleportTo(Vector2 screen)
    {
        DashFrom(screen);
        yield return Wait.Seconds(0.4f);
        animator?.SetBool("Flash", false);
    }

    // A touch and an aimed dash teleport alike, the spent charge said over the hero.
    private void DashFrom(Vector2 screen)
    {
        FloatingTextController.CreateFloatingTeleportText("-1", Transform);
        TeleportToward(screen);
    }

    private System.Collections.IEnumerator Teleport()
    {
        if (Input.TouchCount < 1 || mBoostChecker <= 0 || grounded)
        {
            yield break;
        }

        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began && !Input.IsPointerOverUi(touch.FingerId))
        {
            DashFrom(touch.Position);
        }

        yield return Wait.Seconds(0.4f);
        animator?.SetBool("Flash", false);
    }

    public override void TurnMusicOn() => music.TurnMusicOn();

    public override void TurnMusicOff() => music.TurnMusicOff();
}
