using System.Collections;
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
/// The hero's controller in the final stage: keyboard and tilt walking, teleports in the air, pickups and charges, the
/// five sleeping lions, death and reload. Contacts, death and the Awakening live in the other part of this class.
/// </summary>
public sealed partial class FinalStagePScript : Component
{
    // Process-wide counters of the final stage, apart from the locations' and the tutorials'.
    public static int lifeCount;
    public static int coinCount;
    public static int scoreCount;
    public static int musicBoostCount;
    public static bool TutorialUI;

    /// <summary>Lives a fresh final stage starts with, and the cap kept every frame.</summary>
    public const int MaxLives = 2;

    /// <summary>Charges the hero can hold.</summary>
    public const int MaxCharges = 4;

    public Label? lifeCountText;
    public Label? angazaText;
    public GameObject?[] tutorialPlatforms = [];
    public bool gyrowalk;
    public float speed = 8f;
    public float maxVelocity = 3f;
    public bool grounded;

    /// <summary>The 32 costume animators, by costume code (0 male brown … 31 royal female topaz).</summary>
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
    public int mBoostChecker;
    public float animScale = 2f;
    public CameraScript? cameraScript;
    public int easyDifficulty;
    public int mediumDifficulty;
    public int hardDifficulty;
    public GameObject? endScoreBG;
    public GameObject? DoorUI;
    public GameObject? fader;
    public GamePlayFaderScript? fadeScript;
    public ShakeInstance? miniShake;
    public ShakeInstance? lionShake;
    public GameObject? pauseUI;
    public bool pauseGate;
    public GameObject? tutorialEndBox;

    /// <summary>The ancestors' ring that circles over the dens while they wake.</summary>
    public GameObject? spiritRing;

    /// <summary>The music's filter: muffled while the corruption holds the sky, open once it dies.</summary>
    public LowPass? muffle;

    public Label? endScoreText;
    public Label? endCoinText;

    private Rigidbody2D? body;
    private SpriteRenderer? spriteRenderer;

    // The music switch here leaves the ambience to its own check.
    private readonly StageMusic music = new() { ambientFollows = false };

    /// <summary>Hand-damping of the walk once the keys are let go, per second, so the hero does not skate off a cloud.</summary>
    private const float WalkDamping = 8f;

    /// <summary>The music's cut-off under the corruption.</summary>
    public const float ShadowCutoff = 1400f;

    public const float OpenCutoff = 20000f;

    /// <summary>The hero's body, taken at creation.</summary>
    public Rigidbody2D? Body => body;

    /// <summary>The Awakening has begun: walking and teleports are over for this stage.</summary>
    public bool Awakening { get; private set; }

    /// <summary>A death is under way in this scene load.</summary>
    public bool Dying { get; private set; }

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
        coinCount = 0;
        TutorialUI = true;
        musicBoostCount = 0;
        mBoostChecker = 0;
        grounded = true;
        gyrowalk = true;
        endScoreBG?.SetActive(false);
        animator = GetComponent<Animator>();
        scoreCount = 0;
        var cam = Camera.Main;
        if (cam is not null)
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
            lifeCount = MaxLives;
            store.SetInt(GamePreferences.GameStartedFromMainMenu, 0);
        }

        if (store.GetInt(GamePreferences.GameResumedAfterPlayerDied) == 1)
        {
            // A damaged hand-over must not start the stage dead or in debt.
            scoreCount = Math.Max(0, store.GetInt(GamePreferences.CurrentScore));
            coinCount = Math.Max(0, store.GetInt(GamePreferences.CurrentCoinScore));
            lifeCount = Math.Clamp(store.GetInt(GamePreferences.CurrentLifes), 0, MaxLives);
            store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 0);
        }

        (music.music, music.sfx1, music.sfx2, music.sfx3, music.ambient) = (audioSource, audioSource2, audioSource3, audioSource4, ambientSound);
        (music.musicOn, music.musicOff) = (musicOn, musicOff);
        CheckGender();
        DoorUI?.SetActive(false);
        pauseGate = true;
        reloadLevel = GameObject.Scene?.Name ?? string.Empty;

        if (audioSource is not null)
        {
            // The music source may come from an earlier scene; it keeps one filter for every visit.
            muffle = audioSource.GameObject.GetComponent<LowPass>() ?? audioSource.GameObject.AddComponent<LowPass>();
            muffle.cutoff = ShadowCutoff;
            muffle.Enabled = true;
        }
    }

    public override void OnDestroy()
    {
        if (muffle is not null)
        {
            muffle.cutoff = OpenCutoff;
            muffle.Enabled = false;
        }
    }

    public override void Update()
    {
        if (!TutorialUI)
        {
            KeyboardWalk();
            TiltWalk();
        }

        if (lifeCount > MaxLives)
        {
            lifeCount = MaxLives;
        }

        CheckMusicBoostCount();
        if (CanTeleport())
        {
            StartCoroutine(Teleport());
        }

        music.CheckMusic();
        music.AmbientChecker();
        lifeCountText?.SetNumber(lifeCount);
        angazaText?.SetNumber(mBoostChecker);
        animator?.SetBool("Grounded", grounded);
    }

    public override void LateUpdate() => CheckBounds();

    /// <summary>Keeps the hero between the view's two sides.</summary>
    public void CheckBounds()
    {
        var bx = boundaries.X;
        var p = Transform.Position;
        if (p.X > bx)
        {
            Transform.Position = p with { X = bx };
        }
        else if (p.X < -bx)
        {
            Transform.Position = p with { X = -bx };
        }
    }

    public void CheckGender()
    {
        var code = GamePreferences.GetTavunGender();
        if (animator is not null && code >= 0 && code < costumeControllers.Length && costumeControllers[code] is { } c)
        {
            animator.Controller = c;
        }
    }

    private bool PausePanelOpen => pauseUI is not null && pauseUI.ActiveInHierarchy;

    /// <summary>The "Horizontal" axis pushes the hero up to <see cref="maxVelocity"/>.</summary>
    public void KeyboardWalk()
    {
        if (!gyrowalk || body is null)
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
            body.AddForce(Vector2.Zero);
            var k = Math.Clamp(1f - (WalkDamping * Time.DeltaTime), 0f, 1f);
            body.Velocity = body.Velocity with { X = body.Velocity.X * k };
        }
    }

    /// <summary>The phone's tilt moves the hero straight; on desktop the arrow keys stand in for it.</summary>
    public void TiltWalk()
    {
        if (!gyrowalk || PausePanelOpen)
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

            // The walk pose follows the tilt; without this it would keep walking once the phone is level again.
            animator?.SetFloat("WalkG", a != 0 ? 1 : 0);
        }

        Transform.Translate(new Vector3(a, 0, 0));
    }

    /// <summary>Grants one waiting charge a frame, keeps the charges within 0 to 4 and shows them on the hero.</summary>
    public void CheckMusicBoostCount()
    {
        if (musicBoostCount > 0)
        {
            musicBoostCount -= 1;
            mBoostChecker += 1;
        }

        if (mBoostChecker == -1)
        {
            mBoostChecker = 0;
        }

        if (mBoostChecker > MaxCharges)
        {
            mBoostChecker = MaxCharges;
        }

        if (spriteRenderer is not null)
        {
            spriteRenderer.Material = mBoostChecker > 0 ? boostMat : NormalMat;
        }
    }

    // A teleport needs a touch, a charge and the hero in the air; a tap on a button is the button's.
    private bool CanTeleport() =>
        Input.TouchCount > 0 && mBoostChecker > 0 && !grounded && !TutorialUI && !Awakening && !Dying && !PausePanelOpen
        && !Input.IsPointerOverUi(Input.GetTouch(0).FingerId);

    private IEnumerator Teleport()
    {
        var t = Input.GetTouch(0);
        if (t.Phase == TouchPhase.Began)
        {
            FloatingTextController.CreateFloatingTeleportText("-1", Transform);
            animator?.SetBool("Flash", true);
            soundManager?.RandomizeSfx2(dashSound, dashSound2);
            HeroSteps.DashToward(Transform, t.Position);
            if (body is not null)
            {
                body.Velocity = Vector2.Zero;
            }

            mBoostChecker -= 1;
        }

        yield return Wait.Seconds(0.4f);
        animator?.SetBool("Flash", false);
    }

    public void TurnMusicOn() => music.TurnMusicOn();

    public void TurnMusicOff() => music.TurnMusicOff();
}
