using System.Collections;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Presentation;
using Tavun.Game.Services;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>
/// The story scenes' own part: gives the dialogue the stored language, swaps the music for the story's ambience, and
/// on leaving records that the story was watched, brings the theme back and goes on to the level select.
/// </summary>
public sealed class NarrativeLevelManager : Component
{
    public const string StoryIntro = "StoryIntro";

    public AudioSource? BGSound;
    public AudioClip? AmbientSound;
    public AudioClip? TavunOST;
    public DialogueLocalization? locozation;
    public Label? skipText;

    private int storyWatched;
    private bool leaving;

    public int StoryWatched => storyWatched;

    public override void Start()
    {
        LaunguageCheck();
        BGSound = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<AudioSource>();

        // The night plays on the music's source, so the music switch silences it as it does the music.
        if (BGSound is not null && GamePreferences.GetMusicState() == 0)
        {
            BGSound.Mute = true;
        }

        StartCoroutine(AudioFadeScript.FadeOut(BGSound, 0.5f));
        if (BGSound is not null)
        {
            BGSound.Clip = AmbientSound;
            BGSound.Loop = true;
        }

        StartCoroutine(AudioFadeScript.FadeIn(BGSound, 1f));
    }

    public void LaunguageCheck()
    {
        (string Code, string Skip)? pick = GamePreferences.GetLanguage() switch
        {
            0 => ("Standard", "SKIP"),
            1 => ("fr", "PASSER"),
            2 => ("sw", "RUKA"),
            3 => ("it", "SALTARE"),
            _ => null,
        };
        if (pick is not { } p)
        {
            return;
        }

        locozation?.SetLanguage(p.Code, forceRefresh: false);
        if (skipText is not null && Runtime.Current.SceneManager.ActiveName == StoryIntro)
        {
            skipText.Text = p.Skip;
        }
    }

    public void LoadLevelSelect()
    {
        storyWatched = 1;
        GamePreferences.SetStoryWatched(1);

        // A second press while the theme comes back would only restart the fades.
        if (leaving)
        {
            return;
        }

        leaving = true;

        // The menus' pictures the story let go are painted again while the music changes.
        _ = ScenePreparation.PaintScreens();
        StartCoroutine(AudioFadeScript.FadeOut(BGSound, 0.2f));
        if (BGSound is not null)
        {
            BGSound.Clip = TavunOST;
            BGSound.Loop = true;
        }

        StartCoroutine(AudioFadeScript.FadeIn(BGSound, 0.2f));
        StartCoroutine(Leave());
    }

    public void LoadLevelSelectSkip() => LoadLevelSelect();

    public void ReloadLevel()
    {
        storyWatched = 1;
        GamePreferences.SetStoryWatched(1);
        LevelPackage.LoadLevel(StoryIntro);
    }

    private static IEnumerator Leave()
    {
        yield return Wait.Seconds(0.5f);
        StoryExit.Load();
    }
}
