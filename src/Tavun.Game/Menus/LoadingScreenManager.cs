using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;

namespace Tavun.Game.Menus;

/// <summary>
/// The game's own loading screen: a load by scene number through loading scene 2, which shows a picture of the
/// destination and a bar of the real progress of its preparation, then fades and lets the destination replace it.
/// The request is the game's one load request (the loading-screen package's), never cleared, so coming back to the
/// loading scene repeats it.
/// </summary>
public sealed class LoadingScreenManager : Component
{
    public const int loadingSceneIndex = 2;

    /// <summary>The number of the scene asked for, -1 when none is.</summary>
    public static int sceneToLoad
    {
        get => Request is { Target: { } name } ? Runtime.Current.SceneManager.Find(name)?.Number ?? -1 : -1;
        set => Request?.Ask(Runtime.Current.SceneManager.Find(value)?.Name);
    }

    /// <summary>The destination whose picture shows; always the scene asked for.</summary>
    public static int levelToLoad
    {
        get => sceneToLoad;
        set => sceneToLoad = value;
    }

    public Image? levelselectImage;
    public Image? lionsDevImage;
    public Image? lakeNakuruImage;
    public Image? fontainhasImage;
    public Image? congoForestImage;
    public Image? pyramidsImage;
    public Image? victoriaFallsImage;
    public Image? virungaImage;
    public Image? bandiagardImage;
    public Image? tundavalaImage;
    public Image? chebikaImage;
    public Image? blydeImage;
    public Image? riftImage;
    public Image? sineImage;
    public Image? camelImage;
    public Image? namibImage;
    public Image? kribiImage;
    public Image? finalstageImage;
    public Image? loadingIcon;
    public Image? loadingDoneIcon;
    public Label? loadingText;
    public Image? progressBar;
    public Image? fadeOverlay;
    public float waitOnLoadEnd = 0.25f;
    public float fadeDuration = 0.25f;

    /// <summary>0: the destination replaces the loading scene (the only mode this engine has).</summary>
    public int loadSceneMode;

    public LevelPreparation? operation;
    public Scene? currentScene;

    private float lastProgress;

    /// <summary>Asks for the destination and goes to the loading scene.</summary>
    public static void LoadScene(int levelNum)
    {
        var manager = Runtime.Current.SceneManager;
        if (manager.Find(levelNum) is not { } destination)
        {
            Runtime.Current.Logger.Error("loading screen: no scene numbered " + levelNum.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        Request!.LoadScene(destination.Name, manager.Find(loadingSceneIndex)!.Name);
    }

    private static LoadingScreen? Request => LoadingScreen.Instance;

    public override void Start()
    {
        if (sceneToLoad < 0)
        {
            return;
        }

        fadeOverlay?.GameObject.SetActive(true);
        currentScene = GetCurrentScene();
        StartCoroutine(LoadAsync(sceneToLoad));
        Deactivator();
        CheckLevelLionSpawnScore();
    }

    public Scene? GetCurrentScene() => currentScene ?? GameObject.Scene;

    public void Deactivator()
    {
        foreach (var picture in Pictures())
        {
            picture?.GameObject.SetActive(false);
        }
    }

    /// <summary>The destination's picture serves as both icons; a number without a picture leaves them as they were.</summary>
    public void CheckLevelLionSpawnScore()
    {
        Image? chosen = levelToLoad switch
        {
            4 => levelselectImage,
            9 or 10 or 11 or 12 => lionsDevImage,
            13 => lakeNakuruImage,
            14 => fontainhasImage,
            15 => congoForestImage,
            16 => pyramidsImage,
            17 => victoriaFallsImage,
            18 => virungaImage,
            19 => bandiagardImage,
            20 => tundavalaImage,
            21 => chebikaImage,
            22 => blydeImage,
            23 => riftImage,
            24 => sineImage,
            25 => camelImage,
            26 => namibImage,
            27 => kribiImage,
            28 => finalstageImage,
            _ => null,
        };
        if (chosen is null)
        {
            return;
        }

        loadingIcon = chosen;
        loadingDoneIcon = chosen;
        chosen.GameObject.SetActive(true);
    }

    public void StartOperation(int levelNum)
    {
        var entry = Runtime.Current.SceneManager.Find(levelNum);
        operation = LevelPreparation.Start(entry?.Name ?? string.Empty);
        lastProgress = 0;
    }

    /// <summary>Held activation: the operation counts as loaded at 0.9, as an engine's held load does.</summary>
    public bool DoneLoading() => operation is null || operation.IsDone;

    public IEnumerator FadeIn() => Fade(0f);

    public IEnumerator FadeOut() => Fade(1f);

    public void ShowLoadingVisuals()
    {
        loadingIcon?.GameObject.SetActive(true);
        loadingDoneIcon?.GameObject.SetActive(false);
        if (progressBar is not null)
        {
            progressBar.FillAmount = 0;
        }

        if (loadingText is not null)
        {
            loadingText.Text = Localization.PanelTexts.Loading;
        }
    }

    public void ShowCompletionVisuals()
    {
        loadingIcon?.GameObject.SetActive(false);
        loadingDoneIcon?.GameObject.SetActive(true);
        if (progressBar is not null)
        {
            progressBar.FillAmount = 1;
        }

        if (loadingText is not null)
        {
            loadingText.Text = Localization.PanelTexts.LoadingDone;
        }
    }

    private IEnumerator LoadAsync(int levelNum)
    {
        ShowLoadingVisuals();
        yield return null;
        StartCoroutine(FadeIn());
        StartOperation(levelNum);
        while (!DoneLoading())
        {
            // Held at 0.9 until the end, like a held scene load; only real progress moves it.
            var progress = 0.9f * operation!.Progress;
            if (MathF.Abs(progress - lastProgress) > 1e-4f && progress > lastProgress)
            {
                lastProgress = progress;
                if (progressBar is not null)
                {
                    progressBar.FillAmount = progress;
                }
            }

            yield return null;
        }

        ShowCompletionVisuals();
        yield return Wait.Seconds(waitOnLoadEnd);
        StartCoroutine(FadeOut());
        yield return Wait.Seconds(fadeDuration);
        Runtime.Current.SceneManager.Load(levelNum);
    }

    // Fades ignore the time scale: a paused game still loads.
    private IEnumerator Fade(float to)
    {
        if (fadeOverlay is null)
        {
            yield break;
        }

        var from = fadeOverlay.Color.A;
        var t = 0f;
        while (t < fadeDuration)
        {
            t += Time.UnscaledDeltaTime;
            var a = from + ((to - from) * Math.Clamp(t / fadeDuration, 0f, 1f));
            fadeOverlay.Color = fadeOverlay.Color.WithAlpha(a);
            yield return null;
        }

        fadeOverlay.Color = fadeOverlay.Color.WithAlpha(to);
    }

    private Image?[] Pictures() =>
    [
        levelselectImage, lionsDevImage, lakeNakuruImage, fontainhasImage, congoForestImage, pyramidsImage,
        victoriaFallsImage, virungaImage, bandiagardImage, tundavalaImage, chebikaImage, blydeImage, riftImage,
        sineImage, camelImage, namibImage, kribiImage, finalstageImage,
    ];
}
