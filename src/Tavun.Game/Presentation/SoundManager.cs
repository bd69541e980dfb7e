using Tavun.Engine.Audio;
using Tavun.Engine.Core;

namespace Tavun.Game.Presentation;

/// <summary>
/// The one sound player of the game: three effect channels that play a random clip of a list at a slightly random
/// pitch, and the music channel. The first one made (in the boot scene) survives every load; later copies remove
/// themselves.
/// </summary>
public sealed class SoundManager : Component
{
    public AudioSource? efxSource;
    public AudioSource? efxSource2;
    public AudioSource? efxSource3;
    public AudioSource? musicSource;
    public static SoundManager? instance;
    public float lowPitchRange = 0.95f;
    public float highPitchRange = 1.05f;

    public override void Start()
    {
        // A player whose object is gone, or that belongs to another game in the same process (its object is in none of
        // this game's scenes), no longer counts; one kept through this game's loads is in this scene by now.
        if (instance is null || !GameObject.Exists(instance.GameObject) || instance.GameObject.Scene != GameObject.Scene)
        {
            instance = this;

            // Each source makes its mixer voice on its first sound; made now, as the scene loads, a first pickup or
            // press in play allocates nothing.
            _ = efxSource?.Filters;
            _ = efxSource2?.Filters;
            _ = efxSource3?.Filters;
            _ = musicSource?.Filters;
        }
        else if (instance != this)
        {
            GameObject.Scene?.Destroy(GameObject);
        }

        SceneManager.DontDestroyOnLoad(GameObject);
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
}
