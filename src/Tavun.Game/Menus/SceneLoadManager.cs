using System.Collections;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The boot splash ("Intro"): connects the platform services, starts the music, writes what a first start needs,
/// counts launches for the share and rate prompts, grants a new player's energy, and after a pause fades out and
/// loads <see cref="level"/>.
/// </summary>
public sealed class SceneLoadManager : Component
{
    /// <summary>Only its presence counts; it is not one of the facade's keys.</summary>
    public const string GamePlayedKey = FirstRunDefaults.GamePlayedKey;

    public string level = string.Empty;
    public GameObject? fader;
    public SoundManager? soundManager;
    public AudioClip? bgAudio;
    public AudioSource? audioSource;
    public AudioSource? audioSource2;
    public AudioSource? audioSource3;
    public AudioSource? audioSource4;
    public bool signIn;
    public int sharetimer;
    public int ratetimer;
    public GamePlayFaderScript? fadeScript;

    /// <summary>The advertising account of this build; a setting, not a constant of the game.</summary>
    public string adsGameId = "tavun-local";

    public override void Start()
    {
        signIn = false;
        var scene = GameObject.Scene;
        if (LevelPackage.CurrentLevelName == "Intro")
        {
            var services = Runtime.Current.Services;
            services.Get<IGameServicesClient>()?.Initialize();
            services.Get<IEngineAdService>()?.Initialize(adsGameId);
            soundManager = scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
            soundManager?.PlaySingle(bgAudio);
            SignIn();
        }

        // The first-start values go in before the music check: on a fresh install the switch would read "off" and
        // silence the intro music just started.
        IsFirstTimeTesting();
        IsTheGamePlayedForTheFirstTime();
        audioSource = SplashSteps.MusicSource(scene);
        audioSource2 = SplashSteps.EffectSource(scene, "SFX");
        audioSource3 = SplashSteps.EffectSource(scene, "SFX2");
        audioSource4 = SplashSteps.EffectSource(scene, "SFX3");
        CheckMusic();
        sharetimer = GamePreferences.GetShareTimer();
        ratetimer = GamePreferences.GetRateTimer();
        fadeScript = fader?.GetComponent<GamePlayFaderScript>();
        fader?.SetActive(false);
        StartCoroutine(SceneLoadWait());
        SetPlaytimes();
        CheckEnergy();

        // These three are owned on every start, whatever the store says.
        GamePreferences.SetTavunCostumeGreenYellowState(1);
        GamePreferences.SetTavunCostumeWhiteState(1);
        GamePreferences.SetTavunCostumeRedState(1);
    }

    public override void Update()
    {
        if (!signIn && LevelPackage.CurrentLevelName == "Intro2")
        {
            soundManager = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
            signIn = true;
        }
    }

    /// <summary>
    /// Asks for the platform sign-in, unless the player signed out (that lasts until they sign in again); whatever
    /// the answer, the splash goes on as it was.
    /// </summary>
    public void SignIn()
    {
        if (Runtime.Current.Services.Get<IGameServicesClient>() is { SignedOutByPlayer: false } client)
        {
            client.SignIn(static _ => { });
        }
    }

    public void CheckMusic() => SplashSteps.CheckMusic(audioSource, audioSource2, audioSource3, audioSource4);

    public IEnumerator SceneLoadWait() => SplashSteps.FadeAndLoad(fader, fadeScript, level);

    public void SetPlaytimes()
    {
        sharetimer++;
        ratetimer++;
        GamePreferences.SetShareTimer(sharetimer);
        GamePreferences.SetRateTimer(ratetimer);
    }

    /// <summary>Writes the control defaults once: tilt, with the starting sensitivity of each scheme.</summary>
    public void IsFirstTimeTesting() => FirstRunDefaults.WriteControls(DefaultsPath.Boot);

    /// <summary>A new player (or one after a full reset) starts with 60 energy.</summary>
    public void CheckEnergy()
    {
        if (GamePreferences.GetNewPlayerEnergyState() != 0)
        {
            return;
        }

        GamePreferences.SetPlayerEnergyState(60);
        GamePreferences.SetNewPlayerEnergyState(1);
    }

    /// <summary>
    /// The values of a fresh installation, written once; the main menu and the options reset write their shorter
    /// parts of the same table behind the same key, so whichever runs first wins.
    /// </summary>
    public void IsTheGamePlayedForTheFirstTime() => FirstRunDefaults.WriteFirstRun(DefaultsPath.Boot);
}
