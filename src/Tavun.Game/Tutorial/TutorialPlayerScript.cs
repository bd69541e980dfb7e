/*
 * Runs a tutorial stage from one component that the engine drives through Start, Update and
 * LateUpdate. Start finds the stage's objects by tag or name, resets the lesson, then lets stored
 * flags decide score and lives and whether the guide opens. Each Update reads the control scheme,
 * walks the hero unless TutorialUI holds him, and refreshes the labels, charges and music. On the
 * third stage it then handles pointers and taps. The bird count, coinCount, is the shared progress
 * value: the lion bar, the pointers, the ground's deadliness and the analytics steps all follow
 * from it.
 */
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
public sealed partial class TutorialPlayerScript : WalkingHero
{
    /// <summary>
    /// These are scene names, compared with the loaded scene's name and also used as analytics
    /// keys. Renaming a scene without its constant makes the stage checks here miss it.
    /// </summary>
    public const string Stage1 = "0_TutorialStage";
    public const string Stage2 = "0_TutorialStage2";
    public const string Stage3 = "0_TutorialStage3";

    /// <summary>The stage's guide was read before this load.</summary>
    public bool TutorialsRead { get => Counters.TutorialsRead; set => Counters.TutorialsRead = value; }

    // The tutorial's own counters: they outlive a reload of a stage and are not the locations' run counters.
    protected override HeroCounters CountersOf(RunCounters run) => run.Tutorial;

    protected override float TiltTurnsAbove => 0.05f;

    protected override bool LevelTiltStands => true;
    /// <summary>
    /// AfterContact looks a touched object up in this array by reference; a match gives one charge
    /// and a short slow motion. Left empty, no platform does so.
    /// </summary>
    public GameObject?[] tutorialPlatforms = [];
    public Animator? effects2;
    public Vector3 touchPosWorld;
    /// <summary>
    /// TouchRay sets this to touchedNull before testing the pointers, so a tap that hits none
    /// cannot reuse an earlier pointer. DashAnimateStart goes on only if it is one of click1 to
    /// click4.
    /// </summary>
    public GameObject? touchedObject;
    public GameObject? touchedNull;
    public GameObject? click1;
    public GameObject? click2;
    public GameObject? click3;
    public GameObject? click4;
    /// <summary>
    /// The hints are numbered against the pointers: tapText1 goes with click3, tapText2 with click2
    /// and tapText3 with click1. click4 has no hint.
    /// </summary>
    public GameObject? tapText1;
    public GameObject? tapText2;
    public GameObject? tapText3;

    /// <summary>The layer of the pointer markers, "Pointers".</summary>
    public int pointer;
    public bool coinAnalyticsCheck;
    public bool coinAnalyticsCheck2;
    public GameObject? TutorialOne;
    public GameObject? awakenText;
    public Slider? sensitivitySlider2;
    public Label? sensitivityText2;
    public GameObject? arrow1;
    public GameObject? arrow2;
    public GameObject? arrow3;
    public GameObject? arrow4;

    private readonly StageMusic music = new();
    /// <summary>
    /// Set by Start from the scene's name, so a stage check is valid only after Start has run.
    /// </summary>
    private string stage = string.Empty;

    /// <summary>The layer number the pointer markers are put on.</summary>
    public const int PointersLayer = 8;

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
            // A missing object leaves its field null, and later uses skip it with a null check, so
            // a stage may leave out parts it does not need.
            lionBar = scene.FindWithTag("LionBar")?.GetComponent<Image>();
            angazaUIAnim = scene.FindWithTag("AngazaU.I")?.GetComponent<Animator>();
            if (stage == Stage2)
            {
                Analytics.Send("level_start", new Dictionary<string, object> { [Stage2] = 1 });
            }
            else if (stage == Stage3)
            {
                Analytics.Send("level_start", new Dictionary<string, object> { [Stage3] = 1 });
                // Setting this here makes the fresh-start block further down run in the same
                // Start, so each load of the third stage begins with three lives unless a death's
                // hand-over replaces them.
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
        // Holds the controls by default. TutrorialChecker overwrites it on the second and third
        // stages; on the first it stays true, and the hero cannot walk until it is cleared.
        TutorialUI = true;
        TutorialsRead = false;
        musicBoostCount = 5;
        mBoostChecker = 0;
        awakenState = false;
        grounded = true;
        gyrowalk = true;

        if (sensitivitySlider is not null)
        {
            // SetSensitivity fills the slider with SetWithoutNotify, so showing the stored value
            // does not come back through this handler and get written again.
            sensitivitySlider.ValueChanged += ChangeSensitivity;
        }

        if (stage == Stage1 && sensitivitySlider2 is not null)
        {
            sensitivitySlider2.ValueChanged += ChangeSensitivity;
        }

        // Puts the first sensitivity read off to Update, because SetSensitivity picks the stored
        // value by activeControls, which Update reads just before.
        sliderCheck = true;
        endScoreBG?.SetActive(false);
        awakenBG?.SetActive(false);
        animator = GetComponent<Animator>();
        scoreCount = 0;
        TakeViewEdge();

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

        // Must come after the fresh-start block: if both flags are set, the values saved at death
        // win over zero score and three lives. Each flag is cleared once used, so it counts for
        // one load.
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
        // Drops the bird count just read from the hand-over while score and lives stay. A hero who
        // died with 6 birds starts again at 0, so the bar and pointers begin the lesson anew.
        coinCount = 0;

        if (stage != Stage1)
        {
            var glow = lionGlow?.GetComponent<Image>();
            if (glow is not null)
            {
                glow.Enabled = false;
            }

            // Arms the glow's pulse: Full sets lionTween, and Tween clears lionTweenChecker once
            // the pulse has started.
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
                // The first stage has no lion bar to update, so only walking runs here.
                CheckActiveControls();
            }
            else if (stage == Stage2 || (stage == Stage3 && Time.TimeScale > 0.1f))
            {
                // On the third stage a slow zone sets the time scale to 0.05, below the 0.1 limit,
                // so walking and the bar stop until a tap restores time. The 0.65 of a platform
                // landing is above it and leaves them running.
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
            // The order matters: pointers are shown or hidden first, TouchRay then accepts active
            // ones only, and MusicBoost acts on the touchedObject it found.
            TutorialPointerChecker();
            TouchRay();
            MusicBoost();
            angazaText?.SetNumber(mBoostChecker);
            angazaText2?.SetNumber(mBoostChecker);
        }

        TutorialPointerAnalyticsChecker();
    }

    /// <summary>
    /// Runs after Update, so the limit applies to the position the frame's walking produced.
    /// </summary>
    public override void LateUpdate() => CheckBounds();

    /// <summary>The hero never walks behind the side walls nor out of the view.</summary>
    public void CheckBounds() => KeepBetweenWalls();

    /// <summary>A guide read before this load (the stage was reloaded) stays closed; otherwise it opens and holds the controls.</summary>
    public void TutrorialChecker()
    {
        var read = stage switch
        {
            Stage2 => GamePreferences.GetTutorial2Read() == 1,
            Stage3 => GamePreferences.GetTutorial3Read() == 1,
            _ => (bool?)null,
        };
        // The first stage has no stored guide flag, so TutorialUI and TutorialsRead keep the
        // values Start gave them.
        if (read is null)
        {
            return;
        }

        TutorialsRead = read.Value;
        TutorialOne?.SetActive(!read.Value);
        TutorialUI = !read.Value;
    }

    /// <summary>
    /// Called every frame while the hero may walk, so each case must be harmless to repeat.
    /// </summary>
    public void CheckLionStatus()
    {
        if (stage == Stage2)
        {
            // Four birds fill the bar by quarters. At 4 it is full, which is also the first count
            // at which OnGround no longer kills the hero on this stage.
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
            // Below 3 birds the bar is left as it was. For example, 7 birds give half and 9 give
            // three quarters; 10 fill it, matching OnGround, where 9 or fewer is still a death.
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

    /// <summary>
    /// Full calls this on every frame with a full bar, and the loop has no end, so without the
    /// lionTweenChecker guard a new endless tween would be added each frame.
    /// </summary>
    public void Tween()
    {
        if (!lionTween || !lionTweenChecker || lionGlow is null)
        {
            return;
        }

        Runtime.Current.Tweens.Scale(lionGlow.Transform, new Vector3(0.64f, 0.53f, 0), 0.5f).SetLoops(-1, yoyo: true);
        lionTweenChecker = false;
    }

    /// <summary>The charges step; the tutorial holds at most four.</summary>
    public void CheckMusicBoostCount() => StepCharges(spriteRenderer, 4);

    /// <summary>The teleport lesson's two steps, sent from its own stage only: the other stages send their own funnel.</summary>
    public void TutorialPointerAnalyticsChecker()
    {
        if (stage != Stage3)
        {
            return;
        }

        // The test is "at least", with a flag, because this runs every frame: the step is sent
        // once per load, even if the count passes 4 between frames. Start clears the flags, so a
        // reload can send the steps again.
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

    /// <summary>
    /// Relies on Start having handed the audio sources and the musicOn and musicOff objects to
    /// music.
    /// </summary>
    public override void TurnMusicOn() => music.TurnMusicOn();

    public override void TurnMusicOff() => music.TurnMusicOff();
}
