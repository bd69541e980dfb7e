using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The hero's controller in the final stage: a further reduced tutorial hero. He walks by tilt (or the keyboard),
/// teleports in the air to a touched point, earns a charge with every landing, and at the first den wakes all five
/// lions at once. Contacts, death and the Awakening live in the other part of this class.
/// </summary>
public sealed partial class FinalStagePScript : Component, IHeroPause
{
    // The final stage's own counters, apart from the locations' and the tutorials'.
    private HeroCounters? counters;

    private HeroCounters Counters => counters ??= RunCounters.Current.FinalStage;

    public int lifeCount { get => Counters.lifeCount; set => Counters.lifeCount = value; }

    public int coinCount { get => Counters.coinCount; set => Counters.coinCount = value; }

    public int scoreCount { get => Counters.scoreCount; set => Counters.scoreCount = value; }

    public int musicBoostCount { get => Counters.musicBoostCount; set => Counters.musicBoostCount = value; }

    public bool TutorialUI { get => Counters.TutorialUI; set => Counters.TutorialUI = value; }

    public Label? lifeCountText;
    public Label? angazaText;
    public GameObject?[] tutorialPlatforms = [];
    public bool gyrowalk;
    public float speed = 8f;
    public float maxVelocity = 3f;
    public bool grounded;

    /// <summary>The 32 costume animators, by costume code.</summary>
    public AnimatorController?[] costumeControllers = new AnimatorController?[32];
    public Animator? animator;
    public Animator? effects;
    public Animator? effects2;
    public Animator? door;
    public Animator? door2;
    public Animator? door3;
    public Animator? door4;
    public Animator? door5;
    public Animator? corruption;
    public Material boostMat = Material.Glowing;
    public Material NormalMat = Material.Normal;
    public Animator? darkCloud;
    public string reloadLevel = string.Empty;
    public SoundManager? soundManager;
    public AudioSource? ambientSound;
    public AudioClip? lifeSound;
    public AudioClip? coinSound;
    public AudioClip? coinSound2;
    public AudioClip? VibrationSound;
    public AudioClip? deathSound;
    public AudioClip? dashSound;
    public AudioClip? dashSound2;
    public AudioClip? roarSound;
    public GameObject? musicOn;
    public GameObject? musicOff;
    public AudioSource? audioSource;
    public AudioSource? audioSource2;
    public AudioSource? audioSource3;
    public AudioSource? audioSource4;
    public Vector3 boundaries;

    /// <summary>How far the stage's side walls reach in from the column's edges, in world units.</summary>
    public float wallDepth;
    public int mBoostChecker;
    public float animScale = 2f;
    public CameraScript? cameraScript;
    public int easyDifficulty;
    public int mediumDifficulty;
    public int hardDifficulty;
    public GameObject? endScoreBG;

    /// <summary>The summons shown before play; skipped on a reload after a death.</summary>
    public GameObject? startPanel;
    public GameObject? DoorUI;
    public GameObject? fader;
    public GamePlayFaderScript? fadeScript;
    public ShakeInstance? miniShake;
    public ShakeInstance? lionShake;
    public GameObject? pauseUI;
    public bool pauseGate;
    public GameObject? tutorialEndBox;

    /// <summary>The ring of the five ancestors that gathers over the dens as they wake.</summary>
    public GameObject? spiritRing;

    /// <summary>The muffle on the ambience while the corruption holds the land; the Awakening opens it.</summary>
    public LowPass? muffle;

    private readonly StageMusic music = new() { ambientFollows = false };
    private Rigidbody2D? body;
    private SpriteRenderer? spriteRenderer;

    public Rigidbody2D? Body => body;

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
        if (Camera.Main is { } cam)
        {
            boundaries = cam.ScreenToWorldPoint(new Vector3(cam.PixelWidth, 0, 0));
        }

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

        var code = GamePreferences.GetTavunGender();
        if (animator is not null && code is >= 0 and < 32 && costumeControllers[code] is { } c)
        {
            animator.Controller = c;
        }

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

        if (musicBoostCount > 0)
        {
            mBoostChecker += 1;
            musicBoostCount -= 1;
        }

        if (mBoostChecker == -1)
        {
            mBoostChecker = 0;
        }

        if (spriteRenderer is not null)
        {
            spriteRenderer.Material = mBoostChecker > 0 ? boostMat : NormalMat;
        }

        if (mBoostChecker > 4)
        {
            mBoostChecker = 4;
        }

        StartCoroutine(Teleport());
        music.CheckMusic();
        music.AmbientChecker();
        animator?.SetBool("Grounded", grounded);
        lifeCountText?.SetNumber(lifeCount);
        angazaText?.SetNumber(mBoostChecker);
    }

    /// <summary>The hero never walks behind the side walls nor out of the view.</summary>
    public override void LateUpdate() => HeroSteps.KeepBetween(Transform, HeroSteps.WalkLimit(wallDepth, boundaries.X));

    private bool CannotWalk => !gyrowalk || (pauseUI is not null && pauseUI.ActiveInHierarchy);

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
            HeroSteps.Face(Transform, right: true, animScale);
            animator?.SetInteger("Walk", 1);
        }
        else if (h < 0)
        {
            body.AddForce(new Vector2(v < maxVelocity ? -speed : 0, 0));
            HeroSteps.Face(Transform, right: false, animScale);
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
                HeroSteps.Face(Transform, right: true, animScale);
            }
            else if (a < 0)
            {
                HeroSteps.Face(Transform, right: false, animScale);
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
        FloatingTextController.CreateFloatingTeleportText("-1", Transform);
        animator?.SetBool("Flash", true);
        soundManager?.RandomizeSfx2(dashSound, dashSound2);
        HeroSteps.DashToward(Transform, screen);
        if (body is not null)
        {
            body.Velocity = Vector2.Zero;
        }

        mBoostChecker -= 1;
        yield return Wait.Seconds(0.4f);
        animator?.SetBool("Flash", false);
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
            FloatingTextController.CreateFloatingTeleportText("-1", Transform);
            animator?.SetBool("Flash", true);
            soundManager?.RandomizeSfx2(dashSound, dashSound2);
            HeroSteps.DashToward(Transform, touch.Position);
            if (body is not null)
            {
                body.Velocity = Vector2.Zero;
            }

            mBoostChecker -= 1;
        }

        yield return Wait.Seconds(0.4f);
        animator?.SetBool("Flash", false);
    }

    bool IHeroPause.PauseGateOpen => pauseGate;

    // The final stage walks by tilt alone: it has no scheme to read again.
    void IHeroPause.ControlsChanged()
    {
    }

    public void TurnMusicOn() => music.TurnMusicOn();

    public void TurnMusicOff() => music.TurnMusicOff();

    public void LionShake() => lionShake = CameraShaker.Shake(4, 3, 2, 2);

    public void MiniShake() => miniShake = CameraShaker.Shake(2, 2, 0.5f, 0.5f);
}
