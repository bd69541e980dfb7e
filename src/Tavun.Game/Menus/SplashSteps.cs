using System.Collections;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>What both splash components do: apply the music switch, and leave after a pause and a fade.</summary>
internal static class SplashSteps
{
    public const float SplashSeconds = 2f;

    public static AudioSource? MusicSource(Scene? scene) => scene?.FindWithTag("BGMusic")?.GetComponent<AudioSource>();

    public static AudioSource? EffectSource(Scene? scene, string name) => scene?.Find(name)?.GetComponent<AudioSource>();

    /// <summary>
    /// Only a change of state touches the sources: music that already plays stays as it is when the switch is on,
    /// and silent music leaves the effects alone when it is off.
    /// </summary>
    public static void CheckMusic(AudioSource? music, AudioSource? sfx, AudioSource? sfx2, AudioSource? sfx3)
    {
        switch (GamePreferences.GetMusicState())
        {
            case 1:
                if (music is { IsPlaying: true })
                {
                    return;
                }

                if (music is not null)
                {
                    music.Loop = true;
                    music.Mute = false;
                    music.Play();
                }

                SetMute(false, sfx, sfx2, sfx3);
                break;
            case 0:
                if (music is not { IsPlaying: true })
                {
                    return;
                }

                music.Loop = false;
                music.Stop();
                music.Mute = true;
                SetMute(true, sfx, sfx2, sfx3);
                break;
        }
    }

    /// <summary>Shows the fader, waits the splash time, darkens the screen and loads the next scene by name.</summary>
    public static IEnumerator FadeAndLoad(GameObject? fader, GamePlayFaderScript? fadeScript, string level)
    {
        fader?.SetActive(true);
        yield return Wait.Seconds(SplashSeconds);
        var fadeTime = fadeScript?.BeginFade(1) ?? 0f;
        yield return Wait.Seconds(fadeTime);
        Runtime.Current.SceneManager.Load(level);
    }

    private static void SetMute(bool mute, AudioSource? a, AudioSource? b, AudioSource? c)
    {
        if (a is not null)
        {
            a.Mute = mute;
        }

        if (b is not null)
        {
            b.Mute = mute;
        }

        if (c is not null)
        {
            c.Mute = mute;
        }
    }
}
