/*
 * Runs the hero's stay in one numbered location, from scene load to the frame-by-frame checks of
 * play. Start finds the scene's objects by tag, reads the stored upgrades and settings, and then
 * either begins a fresh run or restores the one handed over through the store before a reload.
 * Update waits behind a start gate until the player taps, releases the camera once the hero has
 * dropped below the start rock, and then polls score, lives, music, ads and camera pace. Much of
 * the state is held in one-shot flags that Start resets and a check in Update consumes, so the
 * order of both methods matters.
 */
using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Player;

/// <summary>
/// The hero's run controller in the numbered locations: configures the level, resumes or starts the run, and runs the
/// per-frame sequence of checks. Contacts, controls, Angaza, death and level end live in the other parts of this class.
/// </summary>
public sealed partial class PlayerScript : WalkingHero, ILevelHero, IWalkingHero, IRewardedRun
{
    /// <summary>
    /// With button controls, SetSensitivity replaces this speed by the stored step's value; with
    /// joystick or tilt it sets their own factor and leaves speed alone.
    /// </summary>
    public PlayerScript()
    {
        speed = 3.5f;
        maxVelocity = 10f;
        animScale = 1f;
    }

    /// <summary>The birds banked over all runs, as the store keeps them.</summary>
    public int gainCoinCount { get => Counters.gainCoinCount; set => Counters.gainCoinCount = value; }

    protected override HeroCounters CountersOf(RunCounters run) => run.Location;

    protected override float TiltTurnsAbove => 0.1f;

    protected override bool LevelTiltStands => false;
    public GameObject? startPlatform;
    public GameObject? tapText;
    public GameObject? angazaSet3;
    public GameObject? angazaSet4;
    public GameObject? angazaSet5;
    public GameObject? angazaSet6;
    public GameObject? angazaSet7;
    public GameObject?[] listener1 = new GameObject?[8];
    public GameObject?[] listener2 = new GameObject?[8];
    public Animator? platformEffects;
    public Animator? door2;
    public Animator? shieldAnimator;
    public Animator? x2CoinAnimator;
    public AudioClip? x2buffSound;
    public CameraScript? cameraScript;
    public CloudSpawnerScript? platformScript;
    public BGSpawner? bgSpawner;
    public Label? CompleteScoreText;
    public Label? CompleteCoinText;
    public GameObject? ready;
    public GameObject? continueButton;
    public GameObject? ShieldObject;
    public bool invulnerableState;
    public bool shieldState;
    public bool x2CoinState;
    public bool x2CoinActive;
    public int maxhealth;
    public float shieldLength;
    public float x2CoinLevelLength;
    public int currentHealthLevel;
    public int currentShieldLevel;
    public int currentTeleportLevel;
    public int currentX2CoincLevel;
    public int teleportLevel;
    /// <summary>
    /// The birds the hero already carried when this scene loaded, taken after any hand-over was
    /// restored.
    /// </summary>
    public int startCoinCount;
    public GhostSprites? ghostScript;
    public bool reduceHealth;
    /// <summary>
    /// First half of the first location's start gate: true once the stored guide state is 0. The
    /// other half is mjiStartgame.
    /// </summary>
    public bool tutorialRead;
    public GameObject? tutorialBox;
    public int tutorialPlay;
    /// <summary>
    /// Set once, when the hero drops below the start rock; it keeps the release of the camera and
    /// the start of the protection sequence from running again.
    /// </summary>
    public bool startPlatformPassed;
    public int levelCoinValue;
    /// <summary>
    /// Multiplied by the stored ground multiplier, this is the score that fills the lion bar.
    /// </summary>
    public int levelPlatformScore;
    public bool startgame;
    public bool mjiStartgame;
    public int levelNumber;
    public bool levelCompleted;
    public int coinPoint;
    public int coinPointx2;
    public ShieldScript? shieldScript;
    public int angazaTeleports;
    public int platformSmashes;
    public GoogleAds? googleAds;
    public FaceBookAds? fbAdsScript;
    public GameObject? continueUI;
    /// <summary>
    /// Latched when the lion bar fills, so the glow is switched on once in a scene load and not on
    /// every later frame.
    /// </summary>
    public bool ring;
    /// <summary>
    /// A reused copy of the frame's touches. Only the first myTouchCount entries are current; those
    /// behind them may be left from earlier frames.
    /// </summary>
    public Touch[] myTouches = new Touch[8];
    public int myTouchCount;
    /// <summary>
    /// A request to continue the run: Update answers it with ContinueLevelAd and clears it.
    /// </summary>
    public bool adOn;
    public UIElementsScripts? uiScript;
    public Label? scoreText;
    public Label? birdText;
    /// <summary>
    /// Asks for the bonus count-up: AddBonusPoints is called every frame, does nothing while this
    /// is false, and clears it when done.
    /// </summary>
    public bool addBonus;
    /// <summary>
    /// Keeps a second contact in the same scene load from costing another life; Start clears it for
    /// the next load.
    /// </summary>
    public bool lifeReduced;
    public GameObject? videoObj;
    public GameObject? awokentext;
    /// <summary>
    /// Tells the two presses of the den door's continue apart: false means the next press asks for
    /// the ad, true means it goes on.
    /// </summary>
    public bool watchedAd;

    private const string MjiYaNgoma = "1_Mji_Ya_Ngoma";

    private static string SceneName => Runtime.Current.SceneManager.ActiveName;

    private static bool InMji => SceneName == MjiYaNgoma;

    private static bool InFirstFour => StageTable.IsFirstFour(SceneName);

    /// <summary>The start prompt still waits for its tap; in the first location only a tap after the guide counts.</summary>
    public bool AwaitsStartTap => ready is not null && ready.ActiveInHierarchy && !(InMji ? mjiStartgame : startgame);

    /// <summary>
    /// The order carries weight: scene objects and stored levels come first, then the run's
    /// counters, then whatever is worked out from them. Moving a step up can make it read a field
    /// that still has its old or default value.
    /// </summary>
    public override void Start()
    {
        PrepareSequences();
        var scene = GameObject.Scene!;
        body = GetComponent<Rigidbody2D>();
        spriteRenderer = GetComponent<SpriteRenderer>();

        watchedAd = false;
        videoObj?.SetActive(false);
        awokentext?.SetActive(false);
        sliderCheck = false;
        addBonus = false;
        Tweener.Init();

        angazaUIAnim = scene.FindWithTag("AngazaU.I")?.GetComponent<Animator>();
        ring = false;
        lifeReduced = false;
        levelCompleted = false;
        levelNumber = 0;
        lionBar = scene.FindWithTag("LionBar")?.GetComponent<Image>();
        if (lionGlow is not null)
        {
            glowTween ??= GlowTween(lionGlow);
        }

        angazaSet3 = scene.FindWithTag("set3");
        angazaSet4 = scene.FindWithTag("set4");
        angazaSet5 = scene.FindWithTag("set5");
        angazaSet6 = scene.FindWithTag("set6");
        angazaSet7 = scene.FindWithTag("set7");
        // All five meters go dark here; CheckTeleportLevel lights the one that fits the stored
        // level further down.
        angazaSet3?.SetActive(false);
        angazaSet4?.SetActive(false);
        angazaSet5?.SetActive(false);
        angazaSet6?.SetActive(false);
        angazaSet7?.SetActive(false);

        joyStick = scene.FindWithTag("JoyStick")?.GetComponent<VirtualJoystick>();
        var manager = scene.FindWithTag("Manager");
        googleAds = manager?.GetComponent<GoogleAds>();
        fbAdsScript = manager?.GetComponent<FaceBookAds>();
        continueUI = scene.FindWithTag("Ad");
        continueUI?.SetActive(false);
        angazaText = scene.FindWithTag("Angazatext")?.GetComponent<Label>();
        angazaText2 = scene.FindWithTag("Angazatext2")?.GetComponent<Label>();
        audioSource = scene.FindWithTag("BGMusic")?.GetComponent<AudioSource>();
        audioSource2 = scene.Find("SFX")?.GetComponent<AudioSource>();
        audioSource3 = scene.Find("SFX2")?.GetComponent<AudioSource>();
        audioSource4 = scene.Find("SFX3")?.GetComponent<AudioSource>();
        uiScript = manager?.GetComponent<UIElementsScripts>();
        angazaText2?.GameObject.SetActive(true);
        darkCloud = scene.FindWithTag("Darkness")?.GetComponent<Animator>();

        startPlatformPassed = false;
        dustParticle?.SetActive(false);
        tutorialRead = false;
        TutorialUI = true;

        Checklevellionspawnscore();

        soundManager = scene.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        ambientSound = scene.FindWithTag("CameraMover")?.GetComponent<AudioSource>();
        FloatingTextController.Initialize();

        gainCoinCount = GamePreferences.GetGainedCoins();
        currentHealthLevel = GamePreferences.GetHealthLevelstate();
        currentShieldLevel = GamePreferences.GetShieldLevelState();
        currentTeleportLevel = GamePreferences.GetTeleportLevelState();
        currentX2CoincLevel = GamePreferences.Getx2CoinLevelState();
        tutorialPlay = GamePreferences.GetEquipedLionsDenTutorialstate();
        activeControls = GamePreferences.GetActiveControls();
        // Cleared before the first Update, which would otherwise swap the video button for the
        // awoken text at once because of a bonus watched earlier.
        GamePreferences.SetBonusWatched(0);
        musicBoostCount = 0;

        gyrowalk = true;
        grounded = true;
        animator = GetComponent<Animator>();
        CheckGender();

        if (!InMji)
        {
            startgame = false;
        }
        else
        {
            // Relies on tutorialPlay having been read from the store above, and on tutorialRead
            // and TutorialUI having been set to their unread state, since it changes them only
            // when the guide is already done.
            CheckTutorial();
        }

        if (InFirstFour)
        {
            tapText?.SetActive(false);
        }

        if (sensitivitySlider is not null)
        {
            sensitivitySlider.ValueChanged += ChangeSensitivity;
        }

        // Leaves the controls to the first Update, which applies the stored scheme and sensitivity
        // and then drops the flag.
        sliderCheck = true;
        endScoreBG?.SetActive(false);
        awakenBG?.SetActive(false);

        // Zero is only the starting point: the two run checks below may overwrite the score and
        // birds.
        scoreCount = 0;
        coinCount = 0;
        startCoinCount = 0;

        TakeViewEdge();

        easyDifficulty = GamePreferences.GetEasyDifficultyState();
        mediumDifficulty = GamePreferences.GetMediumDifficultyState();
        hardDifficulty = GamePreferences.GetHardDifficultyState();
        fadeScript = fader?.GetComponent<GamePlayFaderScript>();
        // Must come before IsTheGameStartedFromMainMenu, which fills the lives from maxhealth.
        CheckMaxHealth();

        cameraScript = scene.FindWithTag("CameraMover")?.GetComponent<CameraScript>();
        platformScript = scene.FindWithTag("Spawner")?.GetComponent<CloudSpawnerScript>();
        ghostScript = scene.FindWithTag("Player")?.GetComponent<GhostSprites>();
        // Needed before the run checks, which reset or restore the smash count kept on this
        // script.
        shieldScript = scene.FindWithTag("TavunSheild")?.GetComponent<ShieldScript>();
        // The shield is taken by position, as the hero's third child, so reordering the children
        // would pick another object. With fewer than three, the field stays as it was.
        if (GameObject.ChildCount > 2)
        {
            ShieldObject = GameObject.GetChild(2);
            shieldAnimator = ShieldObject.GetComponent<Animator>();
        }

        bgSpawner = scene.FindWithTag("BGSpawner")?.GetComponent<BGSpawner>();
        ShieldObject?.SetActive(false);

        // The fresh start is tested first, so if both flags were set, the values of the resumed
        // run would win.
        IsTheGameStartedFromMainMenu();
        IsTheGameResumedAfterPlayerDied();

        startCoinCount = coinCount;
        // Birds brought over were banked before the reload, so counting starts from them. Resuming
        // with 40 and picking up 12 makes coinCount 52, and BankBirds adds 52 - 40 = 12.
        bankedCoinCount = coinCount;
        DoorUI?.SetActive(false);
        continueButton?.SetActive(false);
        // Unless it is changed later, ReloadGame comes back to this same scene.
        reloadLevel = SceneName;

        // Needs both the difficulty states and cameraScript from above; without the camera script
        // only the bird points are set.
        CheckDifficultySetting();
        CheckShieldLevel();
        CheckTeleportLevel();
        CheckX2CoinLevel();

        x2CoinState = false;
        x2CoinActive = false;
        ready?.SetActive(true);
        magn = 4;
        rough = 3;
        fadeIn = 1;
        fadeOut = 1;
        if (ghostScript is not null)
        {
            ghostScript.trailSize = 0;
        }

        reduceHealth = true;

        CheckLevelScore();

        awakenState = false;
        if (cameraScript is not null)
        {
            cameraScript.moveCamera = false;
        }

        // Has to follow CheckTeleportLevel, which works out teleportLevel. Update shows this
        // counter in both Angaza labels.
        mBoostChecker = teleportLevel;

        // Stays true while the hero waits on the start rock; leaving the rock starts the Invun
        // sequence and clears it.
        invulnerableState = true;
        shieldState = false;
        pauseGate = true;
        adOn = false;
        var glowImage = lionGlow?.GetComponent<Image>();
        if (glowImage is not null)
        {
            glowImage.Enabled = false;
        }

        lionTween = false;
        // Allows Tween to start the glow; its first successful call sets this to false.
        lionTweenChecker = true;
        mjiStartgame = false;
    }

    public override void Update()
    {
        if (GamePreferences.GetBonusWatched() == 1)
        {
            videoObj?.SetActive(false);
            awokentext?.SetActive(true);
        }

        // Read every frame so that a scheme changed in the settings reaches CheckActiveControls
        // without a scene reload.
        activeControls = GamePreferences.GetActiveControls();
        if (sliderCheck)
        {
            SetSensitivity();
            SetFirstControls();
            sliderCheck = false;
        }

        if (InMji)
        {
            // Polled because GuideRead only writes the preference: this is where reading the guide
            // opens the first half of the gate.
            tutorialPlay = GamePreferences.GetEquipedLionsDenTutorialstate();
            if (tutorialPlay == 0)
            {
                tutorialRead = true;
            }
        }

        // The first location needs the guide read and a tap after it, and does not look at the
        // time scale. Elsewhere a tap is enough, but the gate also closes while time is at 0.1 or
        // slower.
        var gateOpen = InMji ? tutorialRead && mjiStartgame : startgame && Time.TimeScale > 0.1f;
        if (gateOpen)
        {
            CheckActiveControls();
            // The hero counts as gone from the rock once his Y is below the rock's: with the rock
            // at 2, a hero at 1.9 has left it.
            if (startPlatform is not null && startPlatform.Transform.Position.Y > Transform.Position.Y && !startPlatformPassed)
            {
                if (cameraScript is not null)
                {
                    cameraScript.moveCamera = true;
                }

                grounded = false;
                startPlatformPassed = true;
                ready?.SetActive(false);
                if (invulnerableState)
                {
                    StartSequence(Invun);
                    invulnerableState = false;
                }
            }
        }

        Checklifes();

        // Mouse, start key and first touch are equal here, but only while the ready prompt is
        // visible. The gate was evaluated earlier in this frame, so the tap opens it from the next
        // one.
        var startTap = ready is not null && ready.ActiveInHierarchy
            && (Input.GetMouseButtonDown(0) || StartKeyPressed || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began));
        if (startTap)
        {
            startgame = true;
        }

        // In the first location a tap made while the guide is still unread sets startgame alone,
        // which that location's gate ignores.
        if (GamePreferences.GetEquipedLionsDenTutorialstate() == 0 && startTap)
        {
            mjiStartgame = true;
        }

        MovementChecker();
        CheckMusicBoostCount();
        CheckLionStatus();
        MusicBoost();
        GroundChecker();
        CheckMusic();
        AmbientChecker();
        CheckAchievments();
        CheckGamesPlayedAd();
        CheckAdon();
        CheckAdon2();
        if (adOn)
        {
            // ContinueLevelAd writes the hand-over and starts the reload, so clearing the flag
            // right after it keeps the next frame from doing both again.
            ContinueLevelAd();
            adOn = false;
        }

        PlayerSceenPositionChecker();
        AddBonusPoints();
        CheckHealthLevel();
        angazaText?.SetNumber(mBoostChecker);
        angazaText2?.SetNumber(mBoostChecker);

        var touches = Input.Touches;
        // Grows to twice the need, so that a rising number of touches seldom allocates: nine
        // touches in the 8-slot buffer make it 18.
        if (myTouches.Length < touches.Length)
        {
            myTouches = new Touch[touches.Length * 2];
        }

        touches.CopyTo(myTouches);
        myTouchCount = touches.Length;
    }

    /// <summary>
    /// The wrap runs in the late pass, to act on the position the frame's movement has left.
    /// </summary>
    public override void LateUpdate() => CheckBounds();

    /// <summary>
    /// A scene missing from the level table gets number 0 and platform score 0.
    /// </summary>
    public void Checklevellionspawnscore()
    {
        (levelNumber, levelPlatformScore) = LevelTable.Lookup(SceneName) is { } row
            ? (row.Number, row.PlatformScore)
            : (0, 0);
    }

    public void CheckLevelScore() => levelCoinValue = LevelTable.Lookup(SceneName)?.CoinValue ?? 0;

    /// <summary>
    /// State 1 shows the guide and leaves the gate shut; state 0 skips it and opens that half of
    /// the gate at once. Another value changes nothing.
    /// </summary>
    public void CheckTutorial()
    {
        if (tutorialPlay == 1)
        {
            tutorialBox?.SetActive(true);
        }
        else if (tutorialPlay == 0)
        {
            tutorialBox?.SetActive(false);
            TutorialUI = false;
            tutorialRead = true;
        }
    }

    /// <summary>
    /// Outside the first location the limit is the stored level plus one, so level 2 gives 3 lives.
    /// A level outside 0 to 4 leaves the former limit standing.
    /// </summary>
    public void CheckMaxHealth()
    {
        if (InMji)
        {
            maxhealth = 5;
            return;
        }

        if (currentHealthLevel is >= 0 and <= 4)
        {
            maxhealth = currentHealthLevel + 1;
        }
    }

    /// <summary>
    /// The three states are tested one after another, not as alternatives: if more than one were 1,
    /// the harder setting would overwrite the easier one's speed and points.
    /// </summary>
    public void CheckDifficultySetting()
    {
        if (easyDifficulty == 1)
        {
            cameraScript?.SetEasySpeed();
            coinPoint = 50;
            coinPointx2 = 70;
        }

        if (mediumDifficulty == 1)
        {
            cameraScript?.SetMediumSpeed();
            coinPoint = 75;
            coinPointx2 = 150;
        }

        if (hardDifficulty == 1)
        {
            cameraScript?.SetHardSpeed();
            coinPoint = 100;
            coinPointx2 = 200;
        }
    }

    /// <summary>
    /// Indexed by upgrade level 0 to 4 and shared by the shield and the double-bird bonus, so
    /// changing an entry changes both: level 2 gives 4.7 for each.
    /// </summary>
    private static readonly float[] UpgradeLengths = [3f, 3.75f, 4.7f, 5.9f, 7.4f];

    public void CheckShieldLevel()
    {
        if (currentShieldLevel is >= 0 and <= 4)
        {
            shieldLength = UpgradeLengths[currentShieldLevel];
        }
    }

    public void CheckX2CoinLevel()
    {
        if (currentX2CoincLevel is >= 0 and <= 4)
        {
            x2CoinLevelLength = UpgradeLengths[currentX2CoincLevel];
        }
    }

    /// <summary>
    /// Level 0 to 4 becomes 3 to 7 teleports, with the meter of the same number: level 2 gives 5
    /// and lights angazaSet5. Outside that range no meter is lit and teleportLevel keeps its value.
    /// </summary>
    public void CheckTeleportLevel()
    {
        if (currentTeleportLevel is < 0 or > 4)
        {
            return;
        }

        teleportLevel = currentTeleportLevel + 3;
        var meter = currentTeleportLevel switch
        {
            0 => angazaSet3,
            1 => angazaSet4,
            2 => angazaSet5,
            3 => angazaSet6,
            _ => angazaSet7,
        };
        meter?.SetActive(true);
    }

    /// <summary>
    /// Acts on a flag in the store that is cleared at the end, so later reloads within the same run
    /// do not reset score, birds and lives.
    /// </summary>
    public void IsTheGameStartedFromMainMenu()
    {
        var store = Runtime.Current.Store;
        if (store.GetInt(GamePreferences.GameStartedFromMainMenu) != 1)
        {
            return;
        }

        // Sits behind the flag test, so level_start is sent for a fresh run and not after each
        // lost life.
        CheckCurrentLevelOnBegin();
        scoreCount = 0;
        coinCount = 0;
        lifeCount = maxhealth;
        if (shieldScript is not null)
        {
            shieldScript.shieldSmashCount = 0;
        }

        angazaTeleports = 0;
        platformSmashes = 0;
        store.SetInt(GamePreferences.GameStartedFromMainMenu, 0);
    }

    /// <summary>
    /// Reads back what WriteHandOver stored before the reload. A value that is to survive a lost
    /// life has to be added in both places, under the same key.
    /// </summary>
    public void IsTheGameResumedAfterPlayerDied()
    {
        var store = Runtime.Current.Store;
        if (store.GetInt(GamePreferences.GameResumedAfterPlayerDied) != 1)
        {
            // A load that resumes nothing gives the player his continues back: CheckGameStatus
            // offers one only while this count is below 4. A resumed load keeps the count.
            GamePreferences.SetVideoAdsWatched(0);
            return;
        }

        scoreCount = store.GetInt(GamePreferences.CurrentScore);
        coinCount = store.GetInt(GamePreferences.CurrentCoinScore);
        lifeCount = store.GetInt(GamePreferences.CurrentLifes);
        if (shieldScript is not null)
        {
            shieldScript.shieldSmashCount = store.GetInt(GamePreferences.CurrentShieldKills);
        }

        angazaTeleports = store.GetInt(GamePreferences.CurrentAngazaTeleports);
        platformSmashes = store.GetInt(GamePreferences.CurrentSmashes);
        // Spends the hand-over, so that a later load does not restore the same run again.
        store.SetInt(GamePreferences.GameResumedAfterPlayerDied, 0);
    }

    public void CheckCurrentLevelOnBegin()
    {
        if (LevelTable.IsLocation(SceneName))
        {
            Analytics.Send("level_start", new Dictionary<string, object> { [SceneName] = 1 });
        }
    }

    /// <summary>
    /// Written every frame, so code that changes lifeCount need not update the label itself.
    /// </summary>
    public void Checklifes() => lifeCountText?.SetNumber(lifeCount);

    /// <summary>
    /// Trims extra lives each frame: to 3 in the first location, elsewhere to the stored level plus
    /// one, so level 1 turns 4 lives into 2. It only lowers the count, and reads the level afresh
    /// from the store instead of using currentHealthLevel.
    /// </summary>
    public void CheckHealthLevel()
    {
        if (InMji)
        {
            if (lifeCount > 3)
            {
                lifeCount = 3;
            }

            return;
        }

        var level = GamePreferences.GetHealthLevelstate();
        if (level is >= 0 and <= 4 && lifeCount > level + 1)
        {
            lifeCount = level + 1;
        }
    }

    public void CheckLionStatus()
    {
        // With no score yet the bar keeps the fill it has, and the glow cannot be set off.
        if (scoreCount <= 0)
        {
            return;
        }

        // With a multiplier of 2 and a platform score of 500 the target is 1000, so a score of 250
        // fills a quarter of the bar and 990 is enough to light the glow.
        var target = GamePreferences.GetGroundMultiplier() * levelPlatformScore;
        var fill = scoreCount / (float)target;
        if (lionBar is not null)
        {
            lionBar.FillAmount = float.IsNaN(fill) ? 1f : fill;
        }

        if (fill >= 0.99f && !ring)
        {
            ring = true;
            var glowImage = lionGlow?.GetComponent<Image>();
            if (glowImage is not null)
            {
                glowImage.Enabled = true;
            }

            // Must be set before the call, because Tween returns at once without it.
            lionTween = true;
            Tween();
        }
    }

    // Made with the scene, so the frame the bar fills makes nothing; the bar's glow starts once a run.
    private TweenHandle? glowTween;

    private static TweenHandle GlowTween(GameObject glow) =>
        Tweener.ScaleLater(glow.Transform, new Vector3(0.64f, 0.53f, 0), 0.5f).SetLoops(-1, yoyo: true);

    /// <summary>
    /// Starts the glow at most once per scene load: lionTween says the bar is full, and
    /// lionTweenChecker turns false after the start.
    /// </summary>
    public void Tween()
    {
        if (!lionTween || !lionTweenChecker || lionGlow is null)
        {
            return;
        }

        // Falls back to making the tween here when Start had no lionGlow to make it from.
        Runtime.Current.Tweens.Start(glowTween ??= GlowTween(lionGlow));
        lionTweenChecker = false;
    }

    /// <summary>
    /// Steers the camera's pace by where the hero stands on the screen. At a height of 1080, a is
    /// 360: above 720 the acceleration turns negative, between 480 and 720 the speed is drawn
    /// towards middleAreaSpeed, and below 480 the acceleration is 0.64. Exactly on 480 or 720
    /// nothing changes.
    /// </summary>
    public void PlayerSceenPositionChecker()
    {
        // The main camera is the one on the object tagged "MainCamera", kept by the runtime for the frame.
        var cam = Camera.Main;
        if (cam is null || cameraScript is null)
        {
            return;
        }

        var y = cam.WorldToScreenPoint(Transform.Position).Y;
        var a = (float)(cam.PixelHeight / 3);
        if (y > 2 * a)
        {
            // A negative value already set is kept, so the milder -0.4 of the middle band is not
            // raised to -0.8 when the hero climbs out of it.
            if (cameraScript.acceleration >= 0)
            {
                cameraScript.acceleration = -0.8f;
            }
        }
        else if (y > a + (a / 3) && y < 2 * a)
        {
            // Too slow always sets a positive acceleration, while too fast sets a negative one
            // only if none is in force. At exactly the middle speed the acceleration stays as it
            // is.
            if (cameraScript.speed < cameraScript.middleAreaSpeed)
            {
                cameraScript.acceleration = 0.4f;
            }

            if (cameraScript.speed > cameraScript.middleAreaSpeed && cameraScript.acceleration >= 0)
            {
                cameraScript.acceleration = -0.4f;
            }
        }
        else if (y < a + (a / 3))
        {
            cameraScript.acceleration = 0.64f;
        }
    }

    /// <summary>
    /// The hero wraps round at the side walls' inner edges, where the player sees him go and come back, not
    /// behind the rock or off the screen.
    /// </summary>
    public void CheckBounds()
    {
        // The hero reappears on the limit itself, inside the slack. With a limit of 4 he wraps
        // beyond 4.05 and lands on -4, which is not past -4.05, so the second test does not send
        // him straight back.
        var limit = WalkLimit(wallDepth, boundaries.X);
        var p = Transform.Position;
        if (p.X > limit + WrapSlack)
        {
            Transform.Position = p with { X = -limit };
            p = Transform.Position;
        }

        if (p.X < -limit - WrapSlack)
        {
            Transform.Position = p with { X = limit };
        }
    }

    // How far past a wall's edge a step may carry the hero before he comes out at the other.
    private const float WrapSlack = 0.05f;

    /// <summary>
    /// Brings the music into line with the stored setting each frame: 1 plays, 0 stops. Without a
    /// music source it returns early and the on and off buttons are not touched either.
    /// </summary>
    public void CheckMusic()
    {
        var m = GamePreferences.GetMusicState();
        if (audioSource is null)
        {
            return;
        }

        if (m == 1)
        {
            if (audioSource.IsPlaying)
            {
                // The on button appears here, in a frame that finds the music already playing; the
                // branch that starts it only hides the off button.
                musicOff?.SetActive(false);
                musicOn?.SetActive(true);
            }
            else
            {
                audioSource.Loop = true;
                audioSource.Mute = false;
                audioSource.Play();
                SetMute(false);
                if (ambientSound is not null)
                {
                    ambientSound.Mute = false;
                }

                musicOff?.SetActive(false);
            }
        }
        else if (m == 0)
        {
            if (audioSource.IsPlaying)
            {
                audioSource.Loop = false;
                audioSource.Stop();
                audioSource.Mute = true;
                SetMute(true);
                if (ambientSound is not null)
                {
                    ambientSound.Mute = true;
                }
            }
            else
            {
                // Reached once the source is silent, so after a stop by this method the off button
                // shows up a frame later than the on button goes.
                musicOff?.SetActive(true);
            }

            musicOn?.SetActive(false);
        }
    }

    /// <summary>
    /// Sets the ambient sound from the stored setting on every frame, even when there is no music
    /// source and CheckMusic has returned early.
    /// </summary>
    public void AmbientChecker()
    {
        playMusic1 = GamePreferences.GetMusicState();
        if (ambientSound is null)
        {
            return;
        }

        if (playMusic1 == 1)
        {
            ambientSound.Mute = false;
        }
        else if (playMusic1 == 0)
        {
            ambientSound.Mute = true;
        }
    }

    /// <summary>
    /// The setting is stored first because CheckMusic follows it every frame: if only the source
    /// were started, the next check would stop it again.
    /// </summary>
    public override void TurnMusicOn()
    {
        GamePreferences.SetMusicState(1);
        if (audioSource is not null && !audioSource.IsPlaying)
        {
            audioSource.Loop = true;
            audioSource.Mute = false;
            audioSource.Play();
        }

        SetMute(false);
        musicOff?.SetActive(false);
        musicOn?.SetActive(true);
    }

    /// <summary>
    /// The counterpart of TurnMusicOn. The source is muted even if it was not playing, so the mute
    /// is kept apart from the stop.
    /// </summary>
    public override void TurnMusicOff()
    {
        GamePreferences.SetMusicState(0);
        if (audioSource is not null && audioSource.IsPlaying)
        {
            audioSource.Loop = false;
            audioSource.Stop();
        }

        if (audioSource is not null)
        {
            audioSource.Mute = true;
        }

        SetMute(true);
        musicOn?.SetActive(false);
        musicOff?.SetActive(true);
    }

    /// <summary>
    /// Covers the three effect sources only; callers mute the music source themselves, and the
    /// ambient sound is set in CheckMusic and AmbientChecker.
    /// </summary>
    private void SetMute(bool mute)
    {
        if (audioSource2 is not null)
        {
            audioSource2.Mute = mute;
        }

        if (audioSource3 is not null)
        {
            audioSource3.Mute = mute;
        }

        if (audioSource4 is not null)
        {
            audioSource4.Mute = mute;
        }
    }
}
