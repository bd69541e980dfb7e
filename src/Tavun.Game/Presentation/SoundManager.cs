using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

public sealed class SoundManager : Component
{
    public static SoundManager? instance;
    public AudioSource? efxSource;
    public AudioSource? efxSource2;
    public AudioSource? efxSource3;
    public AudioSource? musicSource;

    public void PlaySingle(AudioClip? clip)
    {
    }

    public void RandomizeSfx(params AudioClip?[] clips)
    {
    }

    public void RandomizeSfx2(params AudioClip?[] clips)
    {
    }

    public void RandomizeSfx3(params AudioClip?[] clips)
    {
    }
}
