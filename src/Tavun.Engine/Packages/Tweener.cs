using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Packages;

/// <summary>Runs the value tweens of a runtime each frame in scaled time; a tween ends with its target.</summary>
public sealed class Tweener
{
    // Room for a busy frame's tweens, so a tween started in play does not grow the list.
    private readonly List<TweenHandle> running = new(64);

    public int Count => running.Count;

    /// <summary>Set-up with the library's defaults; kept for the callers that expect it.</summary>
    public static void Init()
    {
    }

    public TweenHandle Scale(Transform t, Vector3 to, float duration) => Add(new TweenHandle(t, TweenKind.Scale, t.LocalScale, to, duration));

    public TweenHandle Move(Transform t, Vector3 to, float duration) => Add(new TweenHandle(t, TweenKind.Move, t.Position, to, duration));

    public TweenHandle LocalMove(Transform t, Vector3 to, float duration) => Add(new TweenHandle(t, TweenKind.LocalMove, t.LocalPosition, to, duration));

    /// <summary>Shakes the scale away from its value and back, <paramref name="vibrato"/> times, ending where it began.</summary>
    public TweenHandle PunchScale(Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1)
    {
        var h = new TweenHandle(t, TweenKind.PunchScale, t.LocalScale, punch, duration) { Vibrato = Math.Max(1, vibrato), Elasticity = elasticity };
        return Add(h);
    }

    /// <summary>A scale tween made now (as its scene loads) and run later by <see cref="Start"/>, so starting it allocates nothing.</summary>
    public static TweenHandle ScaleLater(Transform t, Vector3 to, float duration) => new(t, TweenKind.Scale, t.LocalScale, to, duration);

    /// <summary>Runs a tween made by <see cref="ScaleLater"/> from its target's value now, as <see cref="Scale"/> would.</summary>
    public TweenHandle Start(TweenHandle h)
    {
        h.From = h.Target.LocalScale;
        h.Elapsed = 0;
        h.IsDone = false;
        return IsRunning(h) ? h : Add(h);
    }

    // By reference: the default comparer a first Contains would make is garbage in the frame that starts the tween.
    private bool IsRunning(TweenHandle h)
    {
        foreach (var r in running)
        {
            if (ReferenceEquals(r, h))
            {
                return true;
            }
        }

        return false;
    }

    private TweenHandle Add(TweenHandle h)
    {
        running.Add(h);
        return h;
    }

    internal void Tick(float dt)
    {
        for (var i = 0; i < running.Count; i++)
        {
            var h = running[i];
            if (h.IsDone)
            {
                continue;
            }

            if (h.Target.GameObject.IsDestroyed)
            {
                h.IsDone = true;
                continue;
            }

            h.Elapsed += dt;
            var cycle = h.Elapsed / h.Duration;
            var index = (int)MathF.Floor(cycle);
            var t = cycle - index;
            if (h.Loops >= 0 && index >= h.Loops)
            {
                index = h.Loops - 1;
                t = 1;
                h.IsDone = true;
            }

            if (h.Yoyo && index % 2 == 1)
            {
                t = 1 - t;
            }

            Apply(h, Eased(h.Ease, t), t);
        }

        running.RemoveAll(static h => h.IsDone);
    }

    internal void Clear() => running.Clear();

    private static void Apply(TweenHandle h, float e, float raw)
    {
        switch (h.Kind)
        {
            case TweenKind.Scale:
                h.Target.LocalScale = Vector3.Lerp(h.From, h.To, e);
                break;
            case TweenKind.Move:
                h.Target.Position = Vector3.Lerp(h.From, h.To, e);
                break;
            case TweenKind.LocalMove:
                h.Target.LocalPosition = Vector3.Lerp(h.From, h.To, e);
                break;
            case TweenKind.PunchScale:
                // A damped sine: full strength at the start, back to rest at the end.
                var decay = 1 - raw;
                var wave = MathF.Sin(raw * h.Vibrato * MathF.PI);
                var amount = wave * decay * (raw < 0.5f / h.Vibrato ? 1 : Math.Max(h.Elasticity, 0.35f));
                h.Target.LocalScale = h.From + (h.To * amount);
                if (h.IsDone)
                {
                    h.Target.LocalScale = h.From;
                }

                break;
        }
    }

    private static float Eased(Ease ease, float t) => ease switch
    {
        Ease.Linear => t,
        Ease.OutQuad => 1 - ((1 - t) * (1 - t)),
        Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1) / 2,
        Ease.OutBack => 1 + (2.70158f * MathF.Pow(t - 1, 3)) + (1.70158f * MathF.Pow(t - 1, 2)),
        _ => t,
    };
}
