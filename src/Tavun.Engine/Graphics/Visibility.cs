using Tavun.Engine.Core;

namespace Tavun.Engine.Graphics;

/// <summary>Tracks which renderers the main camera sees and tells their objects when that changes.</summary>
public sealed class Visibility
{
    // Room for a busy location's renderers, so one switched on in play does not grow the list.
    private readonly List<SpriteRenderer> renderers = new(1024);
    private readonly HashSet<SpriteRenderer> known = new(1024);

    public IReadOnlyList<SpriteRenderer> Renderers => renderers;

    internal void Add(SpriteRenderer r)
    {
        if (known.Add(r))
        {
            renderers.Add(r);
        }
    }

    internal void Remove(SpriteRenderer r)
    {
        if (known.Remove(r))
        {
            renderers.Remove(r);
        }

        r.IsVisible = false;
    }

    /// <summary>A deactivated object stops being seen without being told.</summary>
    internal void Forget(GameObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is SpriteRenderer r)
            {
                r.IsVisible = false;
            }
        }
    }

    internal void Clear()
    {
        renderers.Clear();
        known.Clear();
    }

    internal void Update(Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        var view = camera.ViewBounds;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            var visible = r.IsActiveAndEnabled && r.Sprite is not null && r.Bounds.Intersects(view);
            if (visible == r.IsVisible)
            {
                continue;
            }

            r.IsVisible = visible;
            var cs = r.GameObject.Components;
            for (var j = 0; j < cs.Count; j++)
            {
                if (cs[j].IsActiveAndEnabled)
                {
                    Invoker.Call(cs[j], visible ? Callback.OnBecameVisible : Callback.OnBecameInvisible);
                }
            }
        }
    }
}
