using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The level select's score panel: the bird total, the best score and a score to beat, the nudge to the Kiosk as the
/// birds pass 200, 400 and 600, and a fresh start with the base lion-bar multiplier for the next level.
/// </summary>
public sealed class ScoreResetScript : Component
{
    public const float MusicVolume = 0.6f;
    public const int ScoreToBeatMargin = 1000;

    private static readonly int[] KioskThresholds = [200, 400, 600];

    private ScreenshotShare? sharing;

    public string ScreenshotName = "screenshot.png";
    public SoundManager? soundManager;
    public AudioSource? audiosauce;
    public AudioClip? touchClip;
    public GameObject? kioskPrompt;
    public Label? GainedScoreText;
    public int kioskChecker;
    public int gainedCoinCount;
    public GameObject? fbLogin;
    public GameObject? fbLogOut;
    public Label? PlayerHighScoreText;
    public Label? PlayerHighScoreText2;
    public Label? PlayerScoreToBeat;

    public override void Start()
    {
        kioskPrompt?.SetActive(false);
        kioskChecker = GamePreferences.GetKioskChecker();
        var scene = GameObject.Scene;
        soundManager ??= MenuSound.Find(scene);
        audiosauce ??= scene?.FindWithTag("BGMusic")?.GetComponent<AudioSource>();
        if (audiosauce is not null)
        {
            audiosauce.Volume = MusicVolume;
        }

        Runtime.Current.Store.SetInt(GamePreferences.GameStartedFromMainMenu, 1);
        GamePreferences.SetGroundMultiplier(1);
        gainedCoinCount = GamePreferences.GetGainedCoins();
        ShowBirds();
        KioskPrompt();
        ScoreDisplay();
    }

    public override void Update()
    {
        gainedCoinCount = GamePreferences.GetGainedCoins();
        ShowBirds();
    }

    /// <summary>One step per threshold passed; a player far past them all sees the prompt once.</summary>
    public void KioskPrompt()
    {
        var birds = gainedCoinCount;
        while (kioskChecker is >= 0 and < 3 && birds >= KioskThresholds[kioskChecker])
        {
            kioskPrompt?.SetActive(true);
            kioskChecker++;
            GamePreferences.SetKioskChecker(kioskChecker);
        }
    }

    public void KioskPromptCloser()
    {
        kioskPrompt?.SetActive(false);
    }

    public void IngameShop()
    {
        LevelPackage.LoadLevel("Achievments");
    }

    public void MainMenu()
    {
        LevelPackage.LoadLevel("MainMenu");
    }

    public void StoryIntro()
    {
        LevelPackage.LoadLevel("StoryIntro");
    }

    /// <summary>Takes a screenshot and, once it is taken, opens the share panel with it.</summary>
    public void ShareTavun()
    {
        sharing = Runtime.Current.Services.Get<ScreenshotShare>();
        if (sharing is null)
        {
            return;
        }

        sharing.ScreenshotTaken += OnScreenshotTaken;
        sharing.TakeScreenshot();
    }

    public override void OnDestroy()
    {
        if (sharing is not null)
        {
            sharing.ScreenshotTaken -= OnScreenshotTaken;
        }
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

    /// <summary>The button's own touch sound is all an invite does here.</summary>
    public void Invite()
    {
    }

    private void ScoreDisplay()
    {
        var best = BestOfThree.HighScore();
        if (best > 0)
        {
            GooglePlayScript.AddScoreToLeaderboard(GameServiceIds.leaderboard_tavun_champions, best);
        }

        PlayerHighScoreText?.SetNumber(best);
        PlayerScoreToBeat?.SetNumber((int)Math.Min((long)best + ScoreToBeatMargin, int.MaxValue));
    }

    // A damaged negative total shows as none rather than as a debt.
    private void ShowBirds() => GainedScoreText?.SetNumber(Math.Max(gainedCoinCount, 0));
}
