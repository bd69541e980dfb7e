using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The music switch of the tutorial and final stages: the music source, the three effect channels, the ambience and
/// the two faces of the music button, kept in step with the stored "IsTheMusicOn".
/// </summary>
public sealed class StageMusic
{
    public AudioSource? music;
    public AudioSource? sfx1;
    public AudioSource? sfx2;
    public AudioSource? sfx3;
    public AudioSource? ambient;
    public GameObject? musicOn;
    public GameObject? musicOff;

    /// <summary>Whether switching the music also mutes the ambience (the tutorials do, the final stage does not).</summary>
    public bool ambientFollows = true;

    public void CheckMusic()
    {
        if (music is null)
        {
            return;
        }

        var m = GamePreferences.GetMusicState();
        if (m == 1)
        {
            if (music.IsPlaying)
            {
                musicOff?.SetActive(false);
                musicOn?.SetActive(true);
            }
            else
            {
                music.Loop = true;
                music.Mute = false;
                music.Play();
                MuteEffects(false);
                musicOff?.SetActive(false);
            }
        }
        else if (m == 0)
        {
            if (music.IsPlaying)
            {
                music.Loop = false;
                music.Stop();
                music.Mute = true;
                MuteEffects(true);
                musicOn?.SetActive(false);
            }
            else
            {
                musicOff?.SetActive(true);
                musicOn?.SetActive(false);
            }
        }
    }

    /// <summary>The ambience follows the setting: 1 unmutes it, 0 mutes it.</summary>
    public void AmbientChecker()
    {
        var m = GamePreferences.GetMusicState();
        if (ambient is null)
        {
            return;
        }

        if (m == 1)
        {
            ambient.Mute = false;
        }
        else if (m == 0)
        {
            ambient.Mute = true;
        }
    }

    public void TurnMusicOn()
    {
        if (music is not null && !music.IsPlaying)
        {
            music.Loop = true;
            music.Mute = false;
            music.Play();
            MuteEffects(false);
            musicOff?.SetActive(false);
            musicOn?.SetActive(true);
        }

        GamePreferences.SetMusicState(1);
    }

    public void TurnMusicOff()
    {
        if (music is not null && music.IsPlaying)
        {
            music.Loop = false;
            music.Stop();
            music.Mute = true;
            MuteEffects(true);
            musicOn?.SetActive(false);
            musicOff?.SetActive(true);
        }

        GamePreferences.SetMusicState(0);
    }

    private void MuteEffects(bool mute)
    {
        foreach (var s in (ReadOnlySpan<AudioSource?>)[sfx1, sfx2, sfx3])
        {
            if (s is not null)
            {
                s.Mute = mute;
            }
        }

        if (ambientFollows && ambient is not null)
        {
            ambient.Mute = mute;
        }
    }
}
