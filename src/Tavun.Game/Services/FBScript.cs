using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;

namespace Tavun.Game.Services;

/// <summary>The social screen: the best score for the leaderboard, a screenshot to share, the reward panel, the way back.</summary>
public sealed class FBScript : Component
{
    public AudioClip? touchClip;
    public AudioClip? BirdClip;
    public SoundManager? soundManager;
    public GameObject? rewardUI;

    private ScreenshotShare? sharing;

    public override void Start()
    {
        rewardUI?.SetActive(false);
        soundManager = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        FloatingTextController.Initialize();
    }

    public override void OnDestroy()
    {
        if (sharing is not null)
        {
            sharing.ScreenshotTaken -= OnScreenshotTakenDelegate;
        }
    }

    /// <summary>Submits the best stored high score and returns it; 0 when there is none (nothing above zero).</summary>
    public int GetDifficultyAndSetScore() => ScoreBoard.SubmitBestHighScore();

    public void RewardClose() => rewardUI?.SetActive(false);

    public void RewardSound() => Play(BirdClip);

    public void Sound() => Play(touchClip);

    private void Play(AudioClip? clip)
    {
        if (soundManager?.efxSource is { } channel && clip is not null)
        {
            channel.Clip = clip;
            channel.Play();
        }
    }

    public void MainMenu()
    {
        LevelPackage.LoadLevel("MainMenu");
        Sound();
    }

    public void ShareTavun()
    {
        sharing = Runtime.Current.Services.Get<ScreenshotShare>();
        if (sharing is null)
        {
            return;
        }

        sharing.ScreenshotTaken += OnScreenshotTakenDelegate;
        sharing.TakeScreenshot();
    }

    public void OnScreenshotTakenDelegate(Screenshot shot)
    {
        sharing!.ScreenshotTaken -= OnScreenshotTakenDelegate;
        sharing.ShareScreenshot(shot);
    }
}
