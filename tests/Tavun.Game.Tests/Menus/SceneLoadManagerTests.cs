/*
 * Tests the two splash loaders: SceneLoadManager, used when boot is true, and SceneLoadManager1,
 * used otherwise. Build makes the splash scene by hand, Game supplies a harness with an empty
 * MainMenu as the target, and stepping frames lets the loader do its work. RecordingStore keeps
 * the writes in sequence, so the tests can check the order of the defaults and that later starts
 * leave the player's settings alone. Other tests cover the music switch, the timing of the fade
 * and scene change, and the services that only the Intro scene connects.
 */
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Menus;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;
using Tavun.Game.Tests.Presentation;
using Xunit;

namespace Tavun.Game.Tests.Menus;

public sealed class SceneLoadManagerTests
{
    /// <summary>
    /// The writes of a first start, in the order the loader must make them. The array is compared
    /// as a sequence, so moving an entry fails the test even when the stored values end up the
    /// same.
    /// </summary>
    private static readonly (string Key, int Value)[] BootDefaults =
    [
        ("EasyDifficulty", 0), ("MediumDifficulty", 1), ("HardDifficulty", 0),
        ("EasyDifficultyHighScore", 0), ("MediumDifficultyHighScore", 0), ("HardDifficultyHighScore", 0),
        ("EasyDifficultyCoinScore", 0), ("MediumDifficultyCoinScore", 0), ("HardDifficultyCoinScore", 0),
        ("IsTheMusicOn", 1),
        ("TavunCostumeRedBrown", 0), ("TavunCostumeRed", 1), ("TavunCostumeGreen", 0), ("TavunCostumeGreenYellow", 1),
        ("TavunCostumeBlue", 0), ("TavunCostumeBlueGreen", 0), ("TavunCostumePurple", 0), ("TavunCostumeWhite", 1),
        ("TavunCostumeOrange", 0), ("TavunCostumeBrown", 0),
        ("GroundMultiplier", 1), ("StoryWatched", 0), ("TavunGener", 11), ("Language", 0), ("LanguagePrompt", 0),
        ("LionsDenTutorial", 1),
        ("Level3Bought", 0), ("Level4Bought", 0), ("Level5Bought", 0), ("Level6Bought", 0), ("Level7Bought", 0),
        ("Level8Bought", 0), ("Level9Bought", 0), ("Level10Bought", 0), ("Level11Bought", 0), ("Level12Bought", 0),
        ("Level13Bought", 0), ("Level14Bought", 0), ("Level15Bought", 0),
        ("PlayerEnergy", 60), ("BuyEnergyState", 0), ("GamePlayed", 1),
    ];

    /// <summary>
    /// Holds the objects of one built splash scene, because Build runs inside a load callback and
    /// the test needs them afterwards. Loader is a plain Component since its type depends on the
    /// boot flag.
    /// </summary>
    private sealed class Splash
    {
        public AudioSource Music { get; set; } = null!;

        public AudioSource[] Effects { get; set; } = null!;

        public GameObject Fader { get; set; } = null!;

        public Component Loader { get; set; } = null!;
    }

    /// <summary>A splash scene as the boot scenes are built: music object, three effect objects, a fader, the loader.</summary>
    private static Splash Build(bool boot, float fadeSpeed = 1f, Action<Splash>? before = null)
    {
        var splash = new Splash();
        var music = new GameObject("BGMusic", "BGMusic");
        var player = music.AddComponent<SoundManager>();
        // The same source is both kept for the test and assigned to the SoundManager, so checks on
        // splash.Music see what the loader does through the manager.
        splash.Music = player.musicSource = music.AddComponent<AudioSource>();
        splash.Music.Clip = SceneHarness.Clip("menu theme");
        splash.Effects = new[] { "SFX", "SFX2", "SFX3" }.Select(n => new GameObject(n).AddComponent<AudioSource>()).ToArray();
        (player.efxSource, player.efxSource2, player.efxSource3) = (splash.Effects[0], splash.Effects[1], splash.Effects[2]);
        splash.Fader = new GameObject("Fader");
        splash.Fader.AddComponent<GamePlayFaderScript>().fadeSpeed = fadeSpeed;
        var holder = new GameObject("Scene loader");
        if (boot)
        {
            // Only the boot loader is given an intro clip; the other one has just a target scene
            // and a fader.
            var loader = holder.AddComponent<SceneLoadManager>();
            (loader.level, loader.fader, loader.bgAudio) = ("MainMenu", splash.Fader, SceneHarness.Clip("intro theme"));
            splash.Loader = loader;
        }
        else
        {
            var loader = holder.AddComponent<SceneLoadManager1>();
            (loader.level, loader.fader) = ("MainMenu", splash.Fader);
            splash.Loader = loader;
        }

        // The callback runs after all components are added and wired but before any frame is
        // stepped, which is where a test sets the music and mute state that the loader will find.
        before?.Invoke(splash);
        return splash;
    }

    private static SceneHarness Game(RecordingStore? store = null)
    {
        var game = new SceneHarness(store);
        // The loaders finish by loading MainMenu by name, so a scene with that name has to be
        // registered, even an empty one.
        game.Register("MainMenu", _ => { });
        return game;
    }

    [Fact]
    public void First_start_writes_every_default_in_order_with_the_controls_and_the_energy()
    {
        var store = new RecordingStore();
        using var game = Game(store);

        game.Load("Intro", _ => Build(boot: true));
        game.Step();

        // The comparison starts at the first default and covers exactly as many writes as the
        // table has. Writes before or after that run, such as those for the controls, are checked
        // by value below.
        var from = store.Writes.IndexOf(("EasyDifficulty", 0));
        Assert.Equal(BootDefaults, store.Writes.Skip(from).Take(BootDefaults.Length));
        Assert.Equal(
            [0, 5, 4, 2, 1],
            new[] { "ActiveControls", "ButtonSensitivity", "TiltSensitivity", "JoyStickSensitivity", "FirstTimeSensitivity" }.Select(k => store.GetInt(k)));
        Assert.Equal(60, GamePreferences.GetPlayerEnergyState());
        Assert.Equal(1, GamePreferences.GetNewPlayerEnergyState());
        // The first launch already counts, so both timers stand at 1 and the next start writes 2.
        Assert.Equal((1, 1), (GamePreferences.GetShareTimer(), GamePreferences.GetRateTimer()));
        Assert.Empty(game.Runtime.Logger.Errors);
    }

    [Fact]
    public void Later_starts_only_count_launches_and_give_back_the_three_costumes()
    {
        var store = new RecordingStore();
        using var game = Game(store);
        game.Register("Intro", _ => Build(boot: true));
        // This first start marks the game as played, which makes the starts in the loop later
        // ones.
        game.Runtime.SceneManager.LoadNow("Intro");
        game.Step();

        // Settings a player could have changed, and the three costumes taken away. The next starts
        // must leave the first group untouched and write 1 for the costumes.
        GamePreferences.SetMediumDifficultyState(0);
        GamePreferences.SetHardDifficultyState(1);
        GamePreferences.SetLanguage(2);
        GamePreferences.SetActiveControls(2);
        GamePreferences.SetPlayerEnergyState(10);
        GamePreferences.SetTavunCostumeRedState(0);
        GamePreferences.SetTavunCostumeWhiteState(0);
        GamePreferences.SetTavunCostumeGreenYellowState(0);

        for (var start = 2; start <= 3; start++)
        {
            // Clearing the record lets each start be compared alone. The comparison covers the
            // full list of writes, so one extra write to difficulty, language, controls or energy
            // would fail it.
            store.Writes.Clear();
            game.Runtime.SceneManager.LoadNow("Intro");
            game.Step();

            Assert.Equal(
                [("ShareTimer", start), ("RateTimer", start), ("TavunCostumeGreenYellow", 1), ("TavunCostumeWhite", 1), ("TavunCostumeRed", 1)],
                store.Writes);
        }
    }

    public static TheoryData<bool, int, bool, bool, bool, bool, bool> MusicCases()
    {
        // switch, music playing before, effects muted before -> music playing, music muted, effects muted.
        // Silent music starts muted, playing music unmuted.
        (int Switch, bool Playing, bool EffectsMuted, bool PlayingAfter, bool MusicMutedAfter, bool EffectsMutedAfter)[] rows =
        [
            (1, false, true, true, false, false),
            (1, true, true, true, false, true),
            (0, true, false, false, true, true),
            (0, false, false, false, true, false),
            (2, true, false, true, false, false),
        ];
        var data = new TheoryData<bool, int, bool, bool, bool, bool, bool>();
        // Both loaders must follow the same rows, so the five rows become ten cases.
        foreach (var boot in new[] { true, false })
        {
            foreach (var r in rows)
            {
                data.Add(boot, r.Switch, r.Playing, r.EffectsMuted, r.PlayingAfter, r.MusicMutedAfter, r.EffectsMutedAfter);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(MusicCases))]
    public void The_music_switch_only_acts_on_a_change_of_state(
        bool boot, int musicSwitch, bool playing, bool effectsMuted, bool playingAfter, bool musicMutedAfter, bool effectsMutedAfter)
    {
        using var game = Game();
        game.Store.SetInt(GamePreferences.IsTheMusicOn, musicSwitch);
        // Marks the game as already played. On a first start the boot loader writes IsTheMusicOn
        // as 1, which would overwrite the switch of the row under test.
        game.Store.SetInt(SceneLoadManager.GamePlayedKey, 1);
        Splash splash = null!;

        // Not "Intro": the boot loader starts the intro music only there.
        game.Load("Intro2", _ => splash = Build(boot, before: s =>
        {
            s.Music.Mute = !playing;
            if (playing)
            {
                s.Music.Play();
            }

            foreach (var e in s.Effects)
            {
                e.Mute = effectsMuted;
            }
        }));
        game.Step();

        Assert.Equal(playingAfter, splash.Music.IsPlaying);
        Assert.Equal(musicMutedAfter, splash.Music.Mute);
        Assert.All(splash.Effects, e => Assert.Equal(effectsMutedAfter, e.Mute));
        // Looping is checked only where the loader itself started the music; music that was
        // already playing was started by the test.
        if (playingAfter && !playing)
        {
            Assert.True(splash.Music.Loop);
        }
    }

    /// <summary>
    /// The fade lasts about fadeSpeed seconds, so the change is due near 3 seconds for 1 and near
    /// 2.5 for 0.5. The steps below end just before and just after that point.
    /// </summary>
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 1f)]
    public void The_next_scene_is_loaded_by_name_after_two_seconds_and_the_fade(bool boot, float fadeSpeed)
    {
        using var game = Game();
        Splash splash = null!;
        game.Load("Intro", _ => splash = Build(boot, fadeSpeed));
        var fade = splash.Fader.GetComponent<GamePlayFaderScript>()!;

        game.Step();
        Assert.True(splash.Fader.ActiveSelf);
        // Direction -1 is the opening fade, and 1 the closing fade that begins once two seconds
        // have passed.
        Assert.Equal(-1, fade.fadeDirection);

        game.StepSeconds(2.05f);
        Assert.Equal(1, fade.fadeDirection);

        // For a speed of 1 this reaches about 2.9 seconds, where Intro is still active; the next
        // 0.2 passes 3 seconds and MainMenu is loaded.
        game.StepSeconds(fadeSpeed - 0.15f);
        Assert.Equal("Intro", game.Runtime.SceneManager.ActiveName);

        game.StepSeconds(0.2f);
        Assert.Equal(["Intro", "MainMenu"], game.Runtime.SceneManager.History);
    }

    [Fact]
    public void Only_the_intro_scene_connects_the_services_and_starts_the_intro_music()
    {
        using var game = Game();
        var services = new FakeServices();
        // One fake stands in for both services, so its counters show the sign-in and the ad start
        // together.
        game.Runtime.Services.Set<IGameServicesClient>(services);
        game.Runtime.Services.Set<IEngineAdService>(services);
        Splash splash = null!;
        game.Register("Intro2", _ => splash = Build(boot: true));

        game.Load("Intro", _ => splash = Build(boot: true));
        game.Step();
        var loader = (SceneLoadManager)splash.Loader;
        Assert.Equal((1, 1, "tavun-local"), (services.Initialized, services.SignIns, services.AdsGameId));
        Assert.Equal("intro theme", splash.Music.Clip?.Name);
        Assert.True(splash.Music.IsPlaying);
        Assert.NotNull(loader.soundManager);

        game.Runtime.SceneManager.LoadNow("Intro2");
        game.Step();
        loader = (SceneLoadManager)splash.Loader;
        // The counts stay at 1 after the second scene, so Intro2 did not connect again, while its
        // loader still reports signIn as true.
        Assert.Equal((1, 1), (services.Initialized, services.SignIns));
        Assert.True(loader.signIn);
        // The second splash builds a music object of its own, so the loader must hold the manager
        // that SoundManager.instance names and not merely some manager in the scene.
        Assert.Same(SoundManager.instance, loader.soundManager);
    }
}
