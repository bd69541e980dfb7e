using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The loading-screen package's scene: the destination's picture and a bar of the real progress of its preparation;
/// the bar never goes back and is full only once the destination can be built, which then happens at once.
/// </summary>
public sealed class LoadingBarScript : Component
{
    public const float HoldWhenDone = 0.1f;

    public Image? progressBar;
    public Label? percentText;
    public Image? picture;

    private LevelPreparation? preparation;
    private string? target;
    private float shown;
    private int shownPercent = -1;

    /// <summary>What the bar shows now, 0 to 1.</summary>
    public float Shown => shown;

    public override void Start()
    {
        target = LoadingScreen.Instance?.Target;
        if (target is null)
        {
            return;
        }

        if (picture is not null && MenuPreparation.PictureFor(target) is { } name)
        {
            picture.Sprite = DestinationPictures.Get(name);
        }

        preparation = LevelPreparation.Start(target);
        Show(0);
        StartCoroutine(Load());
    }

    private IEnumerator Load()
    {
        while (!preparation!.IsDone)
        {
            // Short of full until the work is done, whatever the count says.
            Show(Math.Min(preparation.Progress, 0.95f));
            yield return null;
        }

        Show(1);
        yield return Wait.RealSeconds(HoldWhenDone);
        Runtime.Current.SceneManager.Load(target!);
    }

    private void Show(float value)
    {
        shown = Math.Max(shown, value);
        if (progressBar is not null)
        {
            progressBar.FillAmount = shown;
        }

        var percent = (int)(shown * 100);
        if (percentText is not null && percent != shownPercent)
        {
            shownPercent = percent;
            percentText.SetNumber(percent);
        }
    }
}
