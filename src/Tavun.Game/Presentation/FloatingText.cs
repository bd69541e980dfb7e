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
    private bool alphaTaken;
    private float life;
    private Sequence? lifetime;

    // A pop-up shows many times a run: its copy is put back in the template's pool, not destroyed, and shown again.
    private FloatingText? template;
    private List<FloatingText>? spare;

    static FloatingText() => CollectionCopies.List<FloatingText>();

    public override void OnEnable()
    {
        life = popupAnimator?.CurrentClipLength ?? 0f;
        StartSequence(lifetime ??= MakeLifetime());
        pointText = popupAnimator?.GameObject.GetComponent<Label>();
        if (!alphaTaken)
        {
            // A copy shown again has faded out: its first alpha is the one to fade from.
            baseAlpha = pointText?.Color.A ?? 1f;
            alphaTaken = true;
        }
        else if (pointText is not null)
        {
            pointText.Color = pointText.Color.WithAlpha(baseAlpha);
        }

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

    /// <summary>Makes copies ready to show, as the scene loads, so the first pop-ups of a run copy nothing.</summary>
    internal void PrepareCopies(Scene scene, GameObject parent, int count)
    {
        spare ??= new List<FloatingText>(count * 2);
        while (spare.Count < count)
        {
            var copy = scene.Instantiate(GameObject, parent: parent);
            copy.SetActive(false);
            if (copy.GetComponent<FloatingText>() is { } text)
            {
                text.template = this;
                text.lifetime = text.MakeLifetime();
                spare.Add(text);
            }
            else
            {
                return;
            }
        }
    }

    /// <summary>Lays out texts the copies will show, so their first showing costs nothing.</summary>
    internal void PrepareTexts(string[] texts)
    {
        if (popupAnimator?.GameObject.GetComponent<Label>() is { } label)
        {
            foreach (var t in texts)
            {
                label.Prepare(t);
            }
        }
    }

    /// <summary>A copy of this template to show: one put away earlier, else a new one.</summary>
    internal GameObject TakeCopy(Scene scene, GameObject parent, string text)
    {
        spare ??= new List<FloatingText>(8);
        while (spare.Count > 0)
        {
            // One that showed the same text last keeps its laid-out label.
            var pick = spare.Count - 1;
            for (var i = pick; i >= 0; i--)
            {
                if (spare[i].pointText?.Text == text)
                {
                    pick = i;
                    break;
                }
            }

            var shown = spare[pick];
            spare.RemoveAt(pick);
            if (GameObject.Exists(shown.GameObject) && shown.GameObject.Parent == parent)
            {
                // As a new copy starts: the clip from its beginning, at the template's place.
                if (shown.popupAnimator is { } a)
                {
                    a.StateName = popupAnimator?.StateName;
                    a.StateTime = popupAnimator?.StateTime ?? 0f;
                    a.StateEnded = popupAnimator?.StateEnded ?? false;
                }

                if (shown.GameObject.GetComponent<UiElement>() is { } e && GameObject.GetComponent<UiElement>() is { } te)
                {
                    e.Position = te.Position;
                }

                return shown.GameObject;
            }
        }

        var copy = scene.Instantiate(GameObject, parent: parent);
        if (copy.GetComponent<FloatingText>() is { } made)
        {
            made.template = this;
        }

        return copy;
    }

    private Sequence MakeLifetime() => new Sequence(ready: 1).Wait(() => life).Do(PutAway);

    private void PutAway()
    {
        if (template is { spare: { } pool } && GameObject.Exists(template.GameObject))
        {
            GameObject.SetActive(false);
            pool.Add(this);
            return;
        }

        GameObject.Scene?.Destroy(GameObject);
    }
}
