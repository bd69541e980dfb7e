using System.Numerics;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Sound;
using Tavun.Game.State;

namespace Tavun.Game.Presentation;

/// <summary>
/// The one sound player of the game: three effect channels that play a random clip of a list at a slightly random
/// pitch, and the music channel. The first one made (in the boot scene) survives every load; later copies remove
/// themselves. Effects are heard from where the hero is on the screen (pickups, landings, dashes and deaths happen
/// there); the interface's touches and ticks come from the middle. Every frame it gives the mixer the player's levels.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>How far to the side an effect at the screen's edge is heard: not all the way, so both ears keep some.</summary>
    public const float PanWidth = 0.8f;

    private GameObject? hero;
    private Scene? heroScene;

    public AudioSource? efxSource;
    public AudioSource? efxSource2;
    public AudioSource? efxSource3;
    public AudioSource? musicSource;
    /// <summary>The game's sound player.</summary>
    public static SoundManager? instance
    {
        get => RunState.One<SoundManager>().Value;
        set => RunState.One<SoundManager>().Value = value;
    }

    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    public override void Start()
    {
        // A player whose object is gone no longer counts; one kept through the loads is in this scene by now.
        if (instance is null || !GameObject.Exists(instance.GameObject) || instance.GameObject.Scene != GameObject.Scene)
        {
            instance = this;

            // Each source makes its mixer voice on its first sound; made now, as the scene loads, a first pickup or
            // press in play allocates nothing.
            _ = efxSource?.Filters;
            _ = efxSource2?.Filters;
            _ = efxSource3?.Filters;
            _ = musicSource?.Filters;
            foreach (AudioSource? effect in (ReadOnlySpan<AudioSource?>)[efxSource, efxSource2, efxSource3])
            {
                if (effect is not null)
                {
                    effect.Bus = AudioBus.Effects;
                }
            }

            if (musicSource is not null)
            {
                musicSource.Bus = AudioBus.Music;
            }

            SoundLevels.Apply(Runtime.Current.Store, Runtime.Current.Mixer);
        }
        else if (instance != this)
        {
            GameObject.Scene?.Destroy(GameObject);
        }

        SceneManager.DontDestroyOnLoad(GameObject);
    }

    public override void Update()
    {
        if (ReferenceEquals(instance, this))
        {
            SoundLevels.Apply(Runtime.Current.Store, Runtime.Current.Mixer);
        }
    }

    /// <summary>Where a sound at this place is heard: -<see cref="PanWidth"/> at the screen's left edge, + at its right.</summary>
    public static float PanFor(Vector3 world)
    {
        var camera = Camera.Main;
        if (camera is null || camera.PixelWidth <= 0)
        {
            return 0;
        }

        float across = camera.WorldToScreenPoint(world).X / camera.PixelWidth;
        return float.IsFinite(across) ? Math.Clamp(((2 * across) - 1) * PanWidth, -PanWidth, PanWidth) : 0;
    }

    /// <summary>
    /// Makes a source of a short-lived object an effect like the three channels: on the effects level, silent while
    /// the music switch is off, and heard from its place.
    /// </summary>
    public static void AsEffect(AudioSource source, Vector3 position)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Bus = AudioBus.Effects;
        source.Mute = GamePreferences.GetMusicState() == 0;
        source.Pan = PanFor(position);
    }

    public void PlaySingle(AudioClip? clip)
    {
        if (musicSource is null)
        {
            return;
        }

        musicSource.Clip = clip;
        musicSource.Play();
    }

    public void RandomizeSfx(params AudioClip?[] clips) => Randomize(efxSource, clips);

    public void RandomizeSfx2(params AudioClip?[] clips) => Randomize(efxSource2, clips);

    public void RandomizeSfx3(params AudioClip?[] clips) => Randomize(efxSource3, clips);

    // The game always passes two clips: these take them without a params array, which allocated on every landing.
    public void RandomizeSfx(AudioClip? a, AudioClip? b) => Randomize(efxSource, a, b);

    public void RandomizeSfx2(AudioClip? a, AudioClip? b) => Randomize(efxSource2, a, b);

    public void RandomizeSfx3(AudioClip? a, AudioClip? b) => Randomize(efxSource3, a, b);

    private void Randomize(AudioSource? source, AudioClip? a, AudioClip? b)
    {
        if (source is null)
        {
            return;
        }

        var index = Rand.Range(0, 2);
        Play(source, index == 0 ? a : b);
    }

    private void Play(AudioSource source, AudioClip? clip)
    {
        source.Pan = Pan(clip);
        source.Pitch = Rand.Range(lowPitchRange, highPitchRange);
        source.Clip = clip;
        source.Loop = false;
        source.Play();
    }

    private void Randomize(AudioSource? source, AudioClip?[]? clips)
    {
        if (source is null || clips is null || clips.Length == 0)
        {
            return;
        }

        var index = Rand.Range(0, clips.Length);
        Play(source, clips[index]);
    }

    /// <summary>The hero's place on the screen for the run's effects; the middle for the interface's and with no hero.</summary>
    private float Pan(AudioClip? clip)
    {
        if (clip is null || ReferenceEquals(clip, GameSounds.Touch) || ReferenceEquals(clip, GameSounds.Tick))
        {
            return 0;
        }

        var scene = Runtime.Current.SceneManager.Active;
        if (hero is null || heroScene != scene || !GameObject.Exists(hero) || !hero.ActiveInHierarchy)
        {
            hero = scene?.FindWithTag("Player");
            heroScene = scene;
        }

        return hero is null ? 0 : PanFor(hero.Transform.Position);
    }
}
