/*
 * Keeps an object's sound settings in its own fields and passes them to a mixer voice that is made
 * only when Play or Filters first needs one. Setters write the field first, then the voice if
 * there is one, so settings made earlier reach the voice on its creation. Stopping and reading the
 * state never create a voice, and OnDestroy takes it out of the mixer.
 */
using Tavun.Engine.Core;

namespace Tavun.Engine.Audio;

/// <summary>A sound channel on an object: the engine's mixer plays it while the object lives.</summary>
public sealed class AudioSource : Component
{
    private AudioVoice? voice;
    private AudioClip? clip;
    private bool loop;
    private bool mute;
    private float volume = 1;
    private float pitch = 1;
    private float pan;
    private AudioBus bus;

    public bool PlayOnAwake { get; set; }

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            // A different clip also stops an existing voice, so Play must follow; the same clip
            // again leaves it playing.
            clip = value;
            if (voice is not null)
            {
                voice.Clip = value;
            }
        }
    }

    public bool Loop
    {
        get => loop;
        set
        {
            loop = value;
            if (voice is not null)
            {
                voice.Loop = value;
            }
        }
    }

    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            if (voice is not null)
            {
                voice.Mute = value;
            }
        }
    }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (voice is not null)
            {
                voice.Volume = volume;
            }
        }
    }

    public float Pitch
    {
        get => pitch;
        set
        {
            // Kept as given, while the voice turns a negative pitch into 0 and a non-finite one
            // into 1, so this getter can differ from what is heard.
            pitch = value;
            if (voice is not null)
            {
                voice.Pitch = value;
            }
        }
    }

    /// <summary>-1 left, 0 centre, 1 right.</summary>
    public float Pan
    {
        get => pan;
        set
        {
            pan = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0;
            if (voice is not null)
            {
                voice.Pan = pan;
            }
        }
    }

    /// <summary>The mixer's level (music or effects) this source answers to.</summary>
    public AudioBus Bus
    {
        get => bus;
        set
        {
            bus = value;
            if (voice is not null)
            {
                voice.Bus = value;
            }
        }
    }

    public bool IsPlaying => voice?.IsPlaying ?? false;

    public float Time => voice?.Time ?? 0f;

    /// <summary>
    /// Reading this may create the voice; null without a runtime or once destroyed. Filters live on
    /// the voice alone and go with it.
    /// </summary>
    public IList<IAudioFilter>? Filters => Voice?.Filters;

    private AudioVoice? Voice
    {
        get
        {
            if (voice is null && Runtime.TryCurrent is { } rt && !Destroyed)
            {
                // The mixer already lists the voice here, but it stays silent until Play, so no
                // half-copied settings are heard.
                voice = rt.Mixer.CreateVoice();
                voice.Clip = clip;
                voice.Loop = loop;
                voice.Mute = mute;
                voice.Volume = volume;
                voice.Pitch = pitch;
                voice.Pan = pan;
                voice.Bus = bus;
            }

            return voice;
        }
    }

    public void Play() => Voice?.Play();

    public void Stop() => voice?.Stop();

    public override void Awake()
    {
        if (PlayOnAwake && clip is not null)
        {
            Play();
        }
    }

    public override void OnDisable() => voice?.Stop();

    public override void OnDestroy()
    {
        if (voice is not null)
        {
            Runtime.TryCurrent?.Mixer.Remove(voice);
            voice = null;
        }
    }

    /// <summary>
    /// Only forgets the reference: removing the voice from the mixer here would silence another
    /// source still using it.
    /// </summary>
    protected override void OnCloned() => voice = null;
}
