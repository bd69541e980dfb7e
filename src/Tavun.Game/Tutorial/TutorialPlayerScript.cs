using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The hero's controller in the three tutorial stages: the location hero's walking, pickups, death and Awakening,
/// reduced to what the lessons need, plus the guide gate (<see cref="TutorialUI"/>), the lion bar and pointers driven
/// by birds, teleports at a touched pointer, the clouds that give charges and the slow-motion zones. Contacts,
/// controls, teleports and the Awakening live in the other parts of this class.
/// </summary>
public sealed partial class TutorialPlayerScript : Component, IHeroPause
{
    public const string Stage1 = "0_TutorialStage";
    public const string Stage2 = "0_TutorialStage2";
    public const string Stage3 = "0_TutorialStage3";

    // The tutorial's own counters: they outlive a reload of a stage and are not the locations' run counters.
    private HeroCounters? counters;

    private HeroCounters Counters => counters ??= RunCounters.Current.Tutorial;

    public int lifeCount { get => Counters.lifeCount; set => Counters.lifeCount = value; }

    public int coinCount { get => Counters.coinCount; set => Counters.coinCount = value; }

    public int scoreCount { get => Counters.scoreCount; set => Counters.scoreCount = value; }

    public int musicBoostCount { get => Counters.musicBoostCount; set => Counters.musicBoostCount = value; }

    public int mBoostChecker { get => Counters.mBoostChecker; set => Counters.mBoostChecker = value; }

    public bool TutorialUI { get => Counters.TutorialUI; set => Counters.TutorialUI = value; }

    public bool TutorialsRead { get => Counters.TutorialsRead; set => Counters.TutorialsRead = value; }

    public bool moveRight;
    public bool moveLeft;
    public VirtualJoystick? joyStick;
    public Label? angazaText;
    public Label? angazaText2;
    public GameObject? bottomAngazaBar;
    public Label? lifeCountText;
    public GameObject?[] tutorialPlatforms = [];
    public bool gyrowalk;
    public float speed = 8f;
    public float maxVelocity = 3f;
    public bool grounded;

    /// <summary>The 32 costume animators, by costume code (0 male brown … 31 royal female topaz).</summary>
    public AnimatorController?[] costumeControllers = new AnimatorController?[32];
    public Animator? angazaUIAnim;
    public Animator? animator;
    public Animator? effects;
    public Animator? effects2;
    public Animator? landFxAnimator;
    public Animator? door;
    public Material boostMat = Material.Glowing;
    public Material NormalMat = Material.Normal;
    public Image? lionBar;
    public GameObject? lionGlow;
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
    public AudioClip? landSound;
    public GameObject? musicOn;
    public GameObject? musicOff;
    public AudioSource? audioSource;
    public AudioSource? audioSource2;
    public AudioSource? audioSource3;
    public AudioSource? audioSource4;
    public ShakeInstance? deathShake;
    public ShakeInstance? miniShake;
    public ShakeInstance? lionShake;
    public Vector3 boundaries;

    /// <summary>How far the stage's side walls reach in from the column's edges, in world units.</summary>
    public float wallDepth;
    public int playMusic1;
    public float animScale = 2f;
    public int easyDifficulty;
    public int mediumDifficulty;
    public int hardDifficulty;
    public GameObject? awakenBG;
    public GameObject? endScoreBG;
    public Label? endScoreText;
    public Label? endCoinText;
    public GameObject? DoorUI;
    public GameObject? fader;
    public GamePlayFaderScript? fadeScript;
    public GameObject? dustParticle;
    public float magn = 3f;
    public float rough = 3f;
    public float fadeIn = 1f;
    public float fadeOut = 2f;
    public Vector3 touchPosWorld;
    public GameObject? touchedObject;
    public GameObject? touchedNull;
    public GameObject? click1;
    public GameObject? click2;
    public GameObject? click3;
    public GameObject? click4;
    public GameObject? tapText1;
    public GameObject? tapText2;
    public GameObject? tapText3;

    /// <summary>The layer of the pointer markers, "Pointers".</summary>
    public int pointer;
    public bool coinAnalyticsCheck;
    public bool coinAnalyticsCheck2;
    public GameObject? pauseUI;
    public bool pauseGate;
    public TumbleTimerScript? tumbletimerScript;
    public GameObject? TutorialOne;
    public GameObject? awakenText;
    public Slider? sensitivitySlider;
    public Slider? sensitivitySlider2;
    public Label? sensitivityText;
    public Label? sensitivityText2;
    public float joyStickSensitivity;
    public float tiltSensitivity;
    public GameObject? arrow1;
    public GameObject? arrow2;
    public GameObject? arrow3;
    public GameObject? arrow4;
    public bool lionTween;
    public bool lionTweenChecker;
    public int activeControls;
    public bool sliderCheck;
    public GameObject? joyStickControls;
    public GameObject? buttonControls;
    public bool awakenState;

    private readonly StageMusic music = new();
    private Rigidbody2D? body;
    private SpriteRenderer? spriteRenderer;
    private string stage = string.Empty;

    /// <summary>The layer number the pointer markers are put on.</summary>
    public const int PointersLayer = 8;

    public Rigidbody2D? Body => body;

    /// <summary>The stage this controller runs, taken at creation.</summary>
    public string StageName => stage;

    public override void Start()
    {
        var scene = GameObject.Scene!;
        stage = scene.Name;
        body = GetComponent<Rigidbody2D>();
        spriteRenderer = GetComponent<SpriteRenderer>();

        Tweener.Init();
        coinAnalyticsCheck = false;
        coinAnalyticsCheck2 = false;

        if (stage != Stage1)
        {
            lionBar = scene.FindWithTag("LionBar")?.GetComponent<Image>();
            angazaUIAnim = scene.FindWithTag("AngazaU.I")?.GetComponent<Animator>();
            if (stage == Stage2)
            {
                Analytics.Send("level_start", new Dictionary<string, object> { [Stage2] = 1 });
            }
            else if (stage == Stage3)
            {
                Analytics.Send("level_start", new Dictionary<string, object> { [Stage3] = 1 });
                Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
            }
        }

        joyStick = scene.FindWithTag("JoyStick")?.GetComponent<VirtualJoystick>();
        angazaText = scene.FindWithTag("Angazatext")?.GetComponent<Label>();
        angazaText2 = scene.FindWithTag("Angazatext2")?.GetComponent<Label>();
        audioSource = scene.FindWithTag("BGMusic")?.GetComponent<AudioSource>();
        audioSource2 = scene.Find("SFX")?.GetComponent<AudioSource>();
        audioSource3 = scene.Find("SFX2")?.GetComponent<AudioSource>();
        audioSource4 = scene.Find("SFX3")?.GetComponent<AudioSource>();
        soundManager = scene.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        ambientSound = scene.FindWithTag("Manager")?.GetComponent<AudioSource>();
        var up = scene.FindWithTag("BoundaryUp");
        darkCloud = up is { ChildCount: > 0 } ? up.GetChild(0).GetComponent<Animator>() : null;
        angazaText2?.GameObject.SetActive(true);
        reloadLevel = stage;
        FloatingTextController.Initialize();
        (music.music, music.sfx1, music.sfx2, music.sfx3, music.ambient) = (audioSource, audioSource2, audioSource3, audioSource4, ambientSound);
        (music.musicOn, music.musicOff) = (musicOn, musicOff);

        coinCount = 0;
        TutorialUI = true;
        TutorialsRead = false;
        musicBoostCount = 5;
        mBoostChecker = 0;
        awakenState = false;
        grounded = true;
        gyrowalk = true;

        if (sensitivitySlider is not null)
        {
            sensitivitySlider.ValueChanged += ChangeSensitivity;
        }

        if (stage == Stage1 && sensitivitySlider2 is not null)
        {
            sensitivitySlider2.ValueChanged += ChangeSensitivity;
        }

        sliderCheck = true;
        endScoreBG?.SetActive(false);
        awakenBG?.SetActive(false);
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

        var store = Runtime.Current.Store;
        if (store.GetInt(GamePreferences.GameStartedFromMainMenu) == 1)
        {
            scoreCount = 0;
            coinCount = 0;
            lifeCount = 3;
            store.SetInt(GamePreferences.GameStartedFromMainMenu, 0);
        }

        if (store.GetInt(GamePreferences.GameResumedAfterPlayerDied) == 1)
        {
            (scoreCount, coinCount, lifeCount) = StageHandOver.Read(store, 3);
            store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 0);
        }

        CheckGender();
        DoorUI?.SetActive(false);
        dustParticle?.SetActive(false);
        pointer = PointersLayer;
        pauseGate = true;
        TutrorialChecker();
        coinCount = 0;

        if (stage != Stage1)
        {
            var glow = lionGlow?.GetComponent<Image>();
            if (glow is not null)
            {
                glow.Enabled = false;
            }

            lionTween = false;
            lionTweenChecker = true;
        }
    }

    public override void Update()
    {
        activeControls = GamePreferences.GetActiveControls();
        if (sliderCheck)
        {
            SetSensitivity();
            sliderCheck = false;
        }

        if (!TutorialUI)
        {
            if (stage == Stage1)
            {
                CheckActiveControls();
            }
            else if (stage == Stage2 || (stage == Stage3 && Time.TimeScale > 0.1f))
            {
                CheckActiveControls();
                CheckLionStatus();
            }
        }

        lifeCountText?.SetNumber(lifeCount);
        animator?.SetBool("Grounded", grounded);
        if (!gyrowalk)
        {
            animator?.SetFloat("WalkG", 0);
        }

        if (lifeCount > 3)
        {
            lifeCount = 3;
        }

        CheckMusicBoostCount();
        music.CheckMusic();
        playMusic1 = GamePreferences.GetMusicState();
        music.AmbientChecker();

        if (stage == Stage3)
        {
            TutorialPointerChecker();
            TouchRay();
            MusicBoost();
            angazaText?.SetNumber(mBoostChecker);
            angazaText2?.SetNumber(mBoostChecker);
        }

        TutorialPointerAnalyticsChecker();
    }

    public override void LateUpdate() => CheckBounds();

    /// <summary>The hero never walks behind the side walls nor out of the view.</summary>
    public void CheckBounds() => HeroSteps.KeepBetween(Transform, HeroSteps.WalkLimit(wallDepth, boundaries.X));

    public void CheckGender()
    {
        var code = GamePreferences.GetTavunGender();
        if (animator is not null && code is >= 0 and < 32 && costumeControllers[code] is { } c)
        {
            animator.Controller = c;
        }
    }

    /// <summary>A guide read before this load (the stage was reloaded) stays closed; otherwise it opens and holds the controls.</summary>
    public void TutrorialChecker()
    {
        var read = stage switch
        {
            Stage2 => GamePreferences.GetTutorial2Read() == 1,
            Stage3 => GamePreferences.GetTutorial3Read() == 1,
            _ => (bool?)null,
        };
        if (read is null)
        {
            return;
        }

        TutorialsRead = read.Value;
        TutorialOne?.SetActive(!read.Value);
        TutorialUI = !read.Value;
    }

    public void CheckLionStatus()
    {
        if (stage == Stage2)
        {
            switch (coinCount)
            {
                case 1:
                    Fill(0.25f);
                    arrow1?.SetActive(false);
                    break;
                case 2:
                    Fill(0.5f);
                    arrow2?.SetActive(false);
                    break;
                case 3:
                    Fill(0.75f);
                    arrow3?.SetActive(false);
                    break;
                case 4:
                    Full();
                    arrow4?.SetActive(false);
                    break;
            }
        }
        else if (stage == Stage3)
        {
            switch (coinCount)
            {
                case >= 3 and <= 5:
                    Fill(0.25f);
                    break;
                case 6 or 7:
                    Fill(0.5f);
                    break;
                case 8 or 9:
                    Fill(0.75f);
                    break;
                case >= 10:
                    Full();
                    break;
            }
        }
    }

    private void Fill(float amount)
    {
        if (lionBar is not null)
        {
            lionBar.FillAmount = amount;
        }
    }

    private void Full()
    {
        Fill(1f);
        var glow = lionGlow?.GetComponent<Image>();
        if (glow is not null)
        {
            glow.Enabled = true;
        }

        lionTween = true;
        Tween();
    }

    public void Tween()
    {
        if (!lionTween || !lionTweenChecker || lionGlow is null)
        {
            return;
        }

        Runtime.Current.Tweens.Scale(lionGlow.Transform, new Vector3(0.64f, 0.53f, 0), 0.5f).SetLoops(-1, yoyo: true);
        lionTweenChecker = false;
    }

    public void CheckMusicBoostCount()
    {
        if (musicBoostCount > 0)
        {
            mBoostChecker += 1;
            musicBoostCount -= 1;
        }

        if (mBoostChecker == -1)
        {
            mBoostChecker = 0;
        }

        if (mBoostChecker == 0 && spriteRenderer is not null)
        {
            spriteRenderer.Material = NormalMat;
        }

        if (mBoostChecker > 0)
        {
            if (spriteRenderer is not null)
            {
                spriteRenderer.Material = boostMat;
            }

            if (mBoostChecker > 4)
            {
                mBoostChecker = 4;
            }
        }
    }

    /// <summary>The teleport lesson's two steps, sent from its own stage only: the other stages send their own funnel.</summary>
    public void TutorialPointerAnalyticsChecker()
    {
        if (stage != Stage3)
        {
            return;
        }

        if (coinCount >= 4 && !coinAnalyticsCheck)
        {
            Analytics.Send("tutorial_step", new Dictionary<string, object> { ["tutorial_id"] = "Tutorial_three", ["step_index"] = 1 });
            coinAnalyticsCheck = true;
        }

        if (coinCount >= 9 && !coinAnalyticsCheck2)
        {
            Analytics.Send("tutorial_step", new Dictionary<string, object> { ["tutorial_id"] = "Tutorial_three", ["step_index"] = 2 });
            coinAnalyticsCheck2 = true;
        }
    }

    bool IHeroPause.PauseGateOpen => pauseGate;

    void IHeroPause.ControlsChanged() => sliderCheck = true;

    public void TurnMusicOn() => music.TurnMusicOn();

    public void TurnMusicOff() => music.TurnMusicOff();
}
