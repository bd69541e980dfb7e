using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The main menu: the bird total, the way to every other screen, the first-visit language box, the share and rate
/// prompts every few launches, and the character selection (in its own part of the class).
/// </summary>
public sealed partial class MainMenuControllerScript : Component
{
    public string ScreenshotName = "screenshot.png";
    public Image? holder;
    public Sprite? android;
    public Sprite? ios;
    public Label? GainedScoreText;
    public AudioClip? touchClip;
    public AudioSource? audioSource;
    public SoundManager? soundManager;
    public string level = string.Empty;
    public GameObject? lboardButton;
    public GameObject? facebookButton;
    public GameObject? achievementsButton;
    public GameObject? shareBox;
    public GameObject? rateBox;
    public int gainedCoinCount;
    public int storyWatched;

    private ScreenshotShare? sharing;

    public override void Start()
    {
        if (holder is not null)
        {
            holder.Sprite = android;
        }

        storyWatched = GamePreferences.GetStoryWatched();
        gainedCoinCount = GamePreferences.GetGainedCoins();
        Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);

        shareBox?.SetActive(false);
        rateBox?.SetActive(false);
        var scene = GameObject.Scene;
        soundManager = scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        audioSource = (scene?.FindWithTag("SFX") ?? scene?.Find("SFX"))?.GetComponent<AudioSource>();
        Time.TimeScale = 1;

        // A phone would also be kept from dimming here; a desktop screen follows its own power settings.
        IsTheGamePlayedForTheFirstTime();
        ReadCostumeStates();
        ShowOriginalPageAtStart();
        SelectRedAtStart();
        CheckDifficultyAndSetScore();
        genderBG?.SetActive(false);
        languageBox?.SetActive(false);
        if (GamePreferences.GetLanguagePrompt() == 0)
        {
            languageBox?.SetActive(true);
        }

        LockChecker();
        Runtime.Current.Services.Get<RatingBox>()?.Attach(rateBox);
        ShareChecker();
        RateChecker();
    }

    public override void Update()
    {
        ShareChecker();
        RateChecker();

        // A stored balance below zero is not a number of birds anyone has.
        GainedScoreText?.SetNumber(Math.Max(0, gainedCoinCount));
    }

    public override void OnDestroy()
    {
        if (sharing is not null)
        {
            sharing.ScreenshotTaken -= OnScreenshotTaken;
        }
    }

    private void Touch() => MenuSound.Touch(soundManager, touchClip);

    public void StartGameButton()
    {
        Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        LevelPackage.LoadLevel("LevelSelect");
    }

    public void PlayStory()
    {
        Touch();
        LevelPackage.LoadLevel("StoryIntro");
    }

    // The high-score screen submits the best score when it opens; submitting here too would report it twice.
    public void HighscoreButton()
    {
        LevelPackage.LoadLevel("HighScore");
        Touch();
    }

    public void AchievmentsButton()
    {
        LevelPackage.LoadLevel("Achievments");
        Touch();
    }

    public void OptionsButton()
    {
        LevelPackage.LoadLevel("Options");
        Touch();
    }

    /// <summary>The window closes once this frame's writes are committed.</summary>
    public void QuitButton() => Runtime.Current.Quit();

    public void ShowScoresButton()
    {
        Touch();
        var allShown = lboardButton is { ActiveSelf: true } && achievementsButton is { ActiveSelf: true } && facebookButton is { ActiveSelf: true };
        lboardButton?.SetActive(!allShown);
        achievementsButton?.SetActive(!allShown);
        facebookButton?.SetActive(!allShown);
    }

    public void FacebookLogin()
    {
        Touch();
        LevelPackage.LoadLevel("Facebook");
    }

    public void FacebookPage() => GameAddresses.Open(GameAddresses.Facebook);

    public void TwitterPage() => GameAddresses.Open(GameAddresses.Twitter);

    public void InstagramPage() => GameAddresses.Open(GameAddresses.Instagram);

    // The screen opens once the sign-in has answered: asked at once, it would find no one signed in yet.
    public void ShowAchievements() => Runtime.Current.Services.Get<IGameServicesClient>()?.SignIn(static ok =>
    {
        if (ok)
        {
            GooglePlayScript.ShowAchievementsUI();
        }
    });

    public void ShowLeaderboards() => Runtime.Current.Services.Get<IGameServicesClient>()?.SignIn(static ok =>
    {
        if (ok)
        {
            GooglePlayScript.ShowLeaderboardsUI();
        }
    });

    public void SignIn() => Runtime.Current.Services.Get<IGameServicesClient>()?.SignIn(static _ => { });

    public void ShareTavun()
    {
        shareBox?.SetActive(false);
        sharing = Runtime.Current.Services.Get<ScreenshotShare>();
        if (sharing is null)
        {
            return;
        }

        sharing.ScreenshotTaken += OnScreenshotTaken;
        sharing.TakeScreenshot();
    }

    private void OnScreenshotTaken(Screenshot shot)
    {
        if (sharing is null)
        {
            return;
        }

        sharing.ScreenshotTaken -= OnScreenshotTaken;
        sharing.ShareScreenshot(shot);
    }

    public void ShareBoxCloser()
    {
        shareBox?.SetActive(false);
        Touch();
    }

    public void RateBoxCloser()
    {
        rateBox?.SetActive(false);
        Touch();
    }

    public void RateBoxRater() => GameAddresses.Open(GameAddresses.Store);

    /// <summary>The rating window's second button: the page where players leave a comment.</summary>
    public void RateBoxComment() => GameAddresses.Open(GameAddresses.Feedback);

    /// <summary>Plays a clip once on a throw-away object, gone when the clip ends.</summary>
    public AudioSource PlayClipAt(AudioClip clip, System.Numerics.Vector3 position)
    {
        var temp = new GameObject("TempAudio");
        temp.Transform.Position = position;
        var source = temp.AddComponent<AudioSource>();
        source.Clip = clip;
        source.Volume = 1;
        SoundManager.AsEffect(source, position);
        source.Play();
        StartCoroutine(DestroyAfter(temp, clip.Length));
        return source;
    }

    private static System.Collections.IEnumerator DestroyAfter(GameObject temp, float seconds)
    {
        yield return Wait.Seconds(seconds);
        temp.Scene?.Destroy(temp);
    }

    /// <summary>The launch counters reach the share box at 3 and the rating window at 4; any count past them starts over.</summary>
    public void ShareChecker()
    {
        var timer = GamePreferences.GetShareTimer();
        if (timer == 3)
        {
            shareBox?.SetActive(true);
            GamePreferences.SetShareTimer(0);
        }
        else if (timer >= 4)
        {
            GamePreferences.SetShareTimer(0);
        }
    }

    public void RateChecker()
    {
        var timer = GamePreferences.GetRateTimer();
        if (timer == 4)
        {
            Runtime.Current.Services.Get<RatingBox>()?.ShowRatingWindow();
            GamePreferences.SetRateTimer(0);
        }
        else if (timer >= 5)
        {
            GamePreferences.SetRateTimer(0);
        }
    }

    public void CheckDifficultyAndSetScore() => ScoreBoard.SubmitBestHighScore();

    /// <summary>The menu's copy of the first-run values; it only acts on a store the boot never set up.</summary>
    public void IsTheGamePlayedForTheFirstTime() => FirstRunDefaults.WriteFirstRun(DefaultsPath.MainMenu);
}
