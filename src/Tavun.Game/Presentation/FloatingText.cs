using System.Collections;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.UI;

namespace Tavun.Game.Presentation;

/// <summary>
/// One pop-up text. It lives exactly as long as its animator's clip; over that time it rises and fades out, driven
/// from here because the clips themselves only swap sprites.
/// </summary>
public sealed class FloatingText : Component
{
    /// <summary>Canvas units the text climbs over its clip.</summary>
    public const float Rise = 60f;

    public Animator? popupAnimator;
    public Label? pointText;

    private UiElement? element;
    private Vector2 origin;
    private bool hasOrigin;
    private float baseAlpha = 1f;

    public override void OnEnable()
    {
        var life = popupAnimator?.CurrentClipLength ?? 0f;
        StartCoroutine(DestroyAfter(life));
        pointText = popupAnimator?.GameObject.GetComponent<Label>();
        baseAlpha = pointText?.Color.A ?? 1f;
        element = GameObject.GetComponent<UiElement>();

        // The maker places the copy right after enabling it, so the start point is taken on the first frame.
        hasOrigin = false;
    }

    public override void Update()
    {
        var length = popupAnimator?.CurrentClipLength ?? 0f;
        var t = length <= 0 ? 1f : Math.Clamp(popupAnimator!.StateTime / length, 0f, 1f);
        if (element is not null)
        {
            if (!hasOrigin)
            {
                origin = element.Position;
                hasOrigin = true;
            }

            element.Position = new Vector2(origin.X, origin.Y - (Rise * t));
        }

        if (pointText is not null)
        {
            pointText.Color = pointText.Color.WithAlpha(baseAlpha * (1f - t));
        }
    }

    public void SetText(string text)
    {
        if (pointText is not null)
        {
            pointText.Text = text;
        }
    }

    private IEnumerator DestroyAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        GameObject.Scene?.Destroy(GameObject);
    }
}
