using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The options screen: difficulty, language and music selectors that store each change at once, the game-services
/// sign-in, the social pages, a screenshot to share, About and Credits, and the wipe of all progress.
/// </summary>
public sealed class OptionsMenuScripts : Component
{
    public string ScreenshotName = "screenshot.png";
    public GameObject? screenShotImage;
    /// <summary>
    /// Start overwrites this and the four audio sources with what it finds in the scene, so values
    /// assigned beforehand do not last.
    /// </summary>
    public SoundManager? soundManager;
    public GameObject? musicOn;
    public GameObject? musicOff;
    public AudioClip? touchClip;
    public AudioSource? audioSource;
    public AudioSource? audioSource2;
    public AudioSource? audioSource3;
    public AudioSource? audioSource4;
    public GameObject? easyBtn;
    public GameObject? mediumBtn;
    public GameObject? hardBtn;
    public GameObject? english;
    public GameObject? french;
    public GameObject? kiswahili;
    public GameObject? italy;
    public GameObject? spanish;
    public GameObject? german;
    public GameObject? aboutTab;
    public GameObject? creditsTab;
    public GameObject? fbLogin;
    public GameObject? fbLogOut;
    public GameObject? googleLogin;
    public GameObject? googleLogout;
    public string subject = "Tavun";
    public string body = "Tavun, the awakening of the lions";

    /// <summary>
    /// The service last asked for a screenshot, kept so that OnDestroy can unsubscribe from the
    /// same instance; null until the first share.
    /// </summary>
    private ScreenshotShare? sharing;

    public override void Start()
    {
        var scene = GameObject.Scene;
        soundManager = scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        CheckDifficulty();
        LanguageChecker();
        audioSource = SplashSteps.MusicSource(scene);
        audioSource2 = SplashSteps.EffectSource(scene, "SFX");
        audioSource3 = SplashSteps.EffectSource(scene, "SFX2");
        audioSource4 = SplashSteps.EffectSource(scene, "SFX3");
        // Both panels start closed, whatever state the scene was saved in.
        aboutTab?.SetActive(false);
        creditsTab?.SetActive(false);
    }

    public override void Update()
    {
        CheckMusic();
        CheckLoginStatus();
    }

    public override void OnDestroy()
    {
        if (sharing is not null)
        {
            // Removing a handler that is no longer attached does nothing, so this also works after
            // the picture has arrived. If one is still pending, the service would otherwise keep
            // calling a destroyed screen.
            sharing.ScreenshotTaken -= OnScreenshotTaken;
        }
    }

    private void Touch() => MenuSound.Touch(soundManager, touchClip);

    public void BackButton()
    {
        Touch();
        Runtime.Current.SceneManager.Load("MainMenu");
    }

    /// <summary>Shows the stored difficulty; with several flags set the last wins, with none the selector stays.</summary>
    public void CheckDifficulty()
    {
        if (GamePreferences.GetEasyDifficultyState() == 1)
        {
            ShowDifficulty(0);
        }

        if (GamePreferences.GetMediumDifficultyState() == 1)
        {
            ShowDifficulty(1);
        }

        if (GamePreferences.GetHardDifficultyState() == 1)
        {
            ShowDifficulty(2);
        }
    }

    /// <summary>
    /// Takes the first active object in the order Easy, Medium, Hard as 0, 1 or 2. Null means none
    /// is active, and the arrows then do nothing.
    /// </summary>
    private int? ShownDifficulty =>
        easyBtn is { ActiveSelf: true } ? 0
        : mediumBtn is { ActiveSelf: true } ? 1
        : hardBtn is { ActiveSelf: true } ? 2
        : null;

    private void ShowDifficulty(int d)
    {
        easyBtn?.SetActive(d == 0);
        mediumBtn?.SetActive(d == 1);
        hardBtn?.SetActive(d == 2);
    }

    /// <summary>Easy → Medium → Hard → Easy.</summary>
    public void DifficultyRight() => StepDifficulty(1);

    /// <summary>Easy → Hard → Medium → Easy.</summary>
    public void DifficultyLeft() => StepDifficulty(2);

    /// <summary>
    /// Going left adds 2 instead of subtracting 1, which is the same step modulo 3 without a
    /// negative remainder: from Easy, (0 + 2) % 3 = 2 gives Hard; from Hard, going right, (2 + 1) %
    /// 3 = 0 gives Easy.
    /// </summary>
    private void StepDifficulty(int by)
    {
        if (ShownDifficulty is not { } shown)
        {
            return;
        }

        Touch();
        var next = (shown + by) % 3;
        // The three flags are written together so that exactly one is 1; a leftover flag would
        // mislead CheckDifficulty the next time the screen opens.
        GamePreferences.SetEasyDifficultyState(next == 0 ? 1 : 0);
        GamePreferences.SetMediumDifficultyState(next == 1 ? 1 : 0);
        GamePreferences.SetHardDifficultyState(next == 2 ? 1 : 0);
        ShowDifficulty(next);
    }

    /// <summary>Shows the stored language, Swahili included; other values leave the selector as it is.</summary>
    public void LanguageChecker()
    {
        var stored = GamePreferences.GetLanguage();
        if (stored is >= LanguageSteps.English and <= LanguageSteps.Italian)
        {
            Languages.Show(stored);
        }
    }

    // The options' ring of all four.
    private LanguageSelector Languages => new(withSwahili: true, english, french, kiswahili, italy);

    public void LanguageRight() => StepLanguage(right: true);

    public void LanguageLeft() => StepLanguage(right: false);

    private void StepLanguage(bool right)
    {
        if (Languages.Shown is null)
        {
            return;
        }

        Touch();
        Languages.Step(right);
    }

    public void TurnMusicOn()
    {
        Touch();
        if (audioSource is { IsPlaying: false })
        {
            audioSource.Loop = true;
            audioSource.Mute = false;
            audioSource.Play();
            SetEffectsMute(false);
            musicOff?.SetActive(false);
            musicOn?.SetActive(true);
        }

        // Stored even if the source is missing or already playing. CheckMusic obeys this value on
        // each frame, so with a 0 left in the store it would stop the music just started.
        GamePreferences.SetMusicState(1);
    }

    public void TurnMusicOff()
    {
        if (audioSource is { IsPlaying: true })
        {
            audioSource.Loop = false;
            audioSource.Stop();
            audioSource.Mute = true;
            SetEffectsMute(true);
            musicOn?.SetActive(false);
            musicOff?.SetActive(true);
        }

        // Without this write CheckMusic would still read 1 on the next frame and start the music
        // again.
        GamePreferences.SetMusicState(0);
    }

    /// <summary>Keeps the music and the switch in step with the stored value, every frame.</summary>
    public void CheckMusic()
    {
        // A missing source counts as not playing.
        var playing = audioSource is { IsPlaying: true };
        switch (GamePreferences.GetMusicState())
        {
            case 1 when playing:
                musicOff?.SetActive(false);
                musicOn?.SetActive(true);
                break;
            // Music is wanted but silent, so it is started here. Only the off object is hidden
            // now; once the source reports that it plays, the case above shows the on object in a
            // later frame.
            case 1:
                if (audioSource is not null)
                {
                    audioSource.Loop = true;
                    audioSource.Mute = false;
                    audioSource.Play();
                }

                SetEffectsMute(false);
                musicOff?.SetActive(false);
                break;
            case 0 when playing:
                // The null-forgiving mark holds because playing is true only for a source that
                // exists.
                audioSource!.Loop = false;
                audioSource.Stop();
                audioSource.Mute = true;
                SetEffectsMute(true);
                // The off object is not shown yet: with the source stopped, the next frame falls
                // into the plain 0 case, which shows it.
                musicOn?.SetActive(false);
                break;
            case 0:
                musicOff?.SetActive(true);
                musicOn?.SetActive(false);
                break;
        }
    }

    private void SetEffectsMute(bool mute)
    {
        foreach (var s in (ReadOnlySpan<AudioSource?>)[audioSource2, audioSource3, audioSource4])
        {
            if (s is not null)
            {
                s.Mute = mute;
            }
        }
    }

    public void GoogleLogin()
    {
        Touch();
        // The answer is ignored. The buttons below switch at once, and CheckLoginStatus corrects
        // them from IsSignedIn on the next Update.
        Runtime.Current.Services.Get<IGameServicesClient>()?.SignIn(static _ => { });
        googleLogin?.SetActive(false);
        googleLogout?.SetActive(true);
    }

    public void GoogleLogOut()
    {
        Touch();
        Runtime.Current.Services.Get<IGameServicesClient>()?.SignOut();
        googleLogin?.SetActive(true);
        googleLogout?.SetActive(false);
    }

    /// <summary>Every frame: the buttons follow the account, which also undoes the Logout shown after a failed sign-in.</summary>
    public void CheckLoginStatus()
    {
        // With no services client registered the player counts as signed out, so the login button
        // shows.
        var signedIn = Runtime.Current.Services.Get<IGameServicesClient>()?.IsSignedIn ?? false;
        googleLogin?.SetActive(!signedIn);
        googleLogout?.SetActive(signedIn);
    }

    public void FacebookPage()
    {
        Touch();
        GameAddresses.Open(GameAddresses.Facebook);
    }

    public void TwitterPage()
    {
        Touch();
        GameAddresses.Open(GameAddresses.Twitter);
    }

    public void InstagramPage()
    {
        Touch();
        GameAddresses.Open(GameAddresses.Instagram);
    }

    public void AboutTabOn() => Tab(aboutTab, true);

    public void AboutTabOff() => Tab(aboutTab, false);

    public void CreditsTabOn() => Tab(creditsTab, true);

    public void CreditsTabOff() => Tab(creditsTab, false);

    /// <summary>
    /// Shared by About and Credits, which are independent: opening one does not close the other.
    /// </summary>
    private void Tab(GameObject? tab, bool on)
    {
        Touch();
        tab?.SetActive(on);
    }

    public void ShareScreenShot()
    {
        // Shown before the picture is requested and hidden again by OnScreenshotTaken, or just
        // below when there is no service.
        screenShotImage?.SetActive(true);
        sharing = Runtime.Current.Services.Get<ScreenshotShare>();
        if (sharing is null)
        {
            screenShotImage?.SetActive(false);
            return;
        }

        // Subscribed before the request, so the event is not missed even if it is raised during
        // the call.
        sharing.ScreenshotTaken += OnScreenshotTaken;
        sharing.TakeScreenshot();
    }

    private void OnScreenshotTaken(Screenshot shot)
    {
        // Each request adds the handler once, so it is removed once here; left attached, it would
        // run twice for the next share.
        sharing!.ScreenshotTaken -= OnScreenshotTaken;
        screenShotImage?.SetActive(false);
        sharing.ShareScreenshot(shot);
    }

    /// <summary>
    /// Wipes all progress: every stored key of the game, the level profile, then this screen's first-run values. The
    /// game-services account keeps its own records (on a phone they live with the account, not in the game's store).
    /// The player then has a new player's energy, and the selectors show what is stored now.
    /// </summary>
    public void ResetPrefs()
    {
        var store = Runtime.Current.Store;
        foreach (var (key, _) in store.Snapshot())
        {
            if (!key.StartsWith(LocalGameServices.Prefix, StringComparison.Ordinal))
            {
                store.DeleteKey(key);
            }
        }

        Runtime.Current.Services.Get<LevelSelect>()?.ResetProfile();
        IsFirstTimeTesting();
        IsTheGamePlayedForTheFirstTime();
        GamePreferences.SetTavunCostumeGreenYellowState(1);
        GamePreferences.SetTavunCostumeWhiteState(1);
        GamePreferences.SetTavunCostumeRedState(1);

        // The control map was wiped with the rest: the keys work by the defaults from now on.
        Runtime.Current.Input.Controls.Load(store);
        // A new player's energy at once, not only from the next start.
        GamePreferences.SetPlayerEnergyState(EnergyRules.Maximum);
        GamePreferences.SetNewPlayerEnergyState(1);
        CheckDifficulty();
        LanguageChecker();
        Runtime.Current.Log("options: all progress reset");
    }

    public void IsFirstTimeTesting() => FirstRunDefaults.WriteControls(DefaultsPath.Reset);

    public void IsTheGamePlayedForTheFirstTime() => FirstRunDefaults.WriteFirstRun(DefaultsPath.Reset);
}
