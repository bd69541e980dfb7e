/*
 * Runs a splash scene from Start alone: it hides the fader, starts the coroutine built by
 * SplashSteps.FadeAndLoad, then looks up the sound sources and applies the music switch to them.
 */
using System.Collections;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Game.Presentation;

namespace Tavun.Game.Menus;

/// <summary>A splash scene that needs no set-up: it applies the music switch and moves on after the pause and fade.</summary>
public sealed class SceneLoadManager1 : Component
{
    public string level = string.Empty;
    public GameObject? fader;
    public GamePlayFaderScript? fadeScript;
    public AudioSource? audioSource;
    public AudioSource? audioSource2;
    public AudioSource? audioSource3;
    public AudioSource? audioSource4;

    public override void Start()
    {
        var scene = GameObject.Scene;
        // Must be set before SceneLoadWait is called, because that call hands over the field's
        // value at that moment.
        fadeScript = fader?.GetComponent<GamePlayFaderScript>();
        fader?.SetActive(false);
        StartCoroutine(SceneLoadWait());
        audioSource = SplashSteps.MusicSource(scene);
        audioSource2 = SplashSteps.EffectSource(scene, "SFX");
        audioSource3 = SplashSteps.EffectSource(scene, "SFX2");
        audioSource4 = SplashSteps.EffectSource(scene, "SFX3");
        // Comes after the lookups, since it passes on the four fields as they stand.
        CheckMusic();
    }

    public void CheckMusic() => SplashSteps.CheckMusic(audioSource, audioSource2, audioSource3, audioSource4);

    public IEnumerator SceneLoadWait() => SplashSteps.FadeAndLoad(fader, fadeScript, level);
}
