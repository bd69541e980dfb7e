using System.Collections;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;

namespace Tavun.Game.Presentation;

/// <summary>Volume fades for any audio source, as tasks the caller runs on one of its own components.</summary>
public static class AudioFadeScript
{
    /// <summary>Where a fade-in ends: below full volume.</summary>
    public const float FadeInVolume = 0.6f;

    /// <summary>Fades out stop here and leave the source playing quietly.</summary>
    public const float FadeOutFloor = 0.09f;

    /// <summary>Starts the source silent and raises it to 0.6 over three times the fade time.</summary>
    public static IEnumerator FadeIn(AudioSource? audioSource, float FadeTime)
    {
        if (audioSource is null)
        {
            yield break;
        }

        audioSource.Volume = 0f;
        audioSource.Play();
        while (audioSource.Volume < FadeInVolume)
        {
            audioSource.Volume += 0.2f * Time.DeltaTime / FadeTime;
            yield return null;
        }

        audioSource.Volume = FadeInVolume;
    }

    /// <summary>Lowers the volume in steps of its starting level until it is at or below 0.09; never stops the source.</summary>
    public static IEnumerator FadeOut(AudioSource? audioSource, float FadeTime)
    {
        if (audioSource is null)
        {
            yield break;
        }

        var startVolume = audioSource.Volume;
        while (audioSource.Volume > FadeOutFloor)
        {
            audioSource.Volume -= startVolume * Time.DeltaTime / FadeTime;
            yield return null;
        }
    }
}
