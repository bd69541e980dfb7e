/*
 * Carries the state of one tween between frames: Tweener.Tick advances Elapsed, writes the eased
 * value to Target and drops the handle once IsDone is set.
 */
using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Engine.Packages;

/// <summary>A running tween of one transform property; loops of -1 run forever, back and forth in yo-yo mode.</summary>
public sealed class TweenHandle
{
    internal TweenHandle(Transform target, TweenKind kind, Vector3 from, Vector3 to, float duration)
    {
        Target = target;
        Kind = kind;
        From = from;
        To = to;
        // Keeps Elapsed / Duration finite in Tick; a duration of 0 becomes 0.0001.
        Duration = Math.Max(0.0001f, duration);
    }

    public Transform Target { get; }

    internal TweenKind Kind { get; }

    internal Vector3 From { get; set; }

    /// <summary>
    /// For PunchScale this is the offset swung around From, not an end value.
    /// </summary>
    internal Vector3 To { get; set; }

    internal float Duration { get; }

    internal float Elapsed { get; set; }

    internal int Loops { get; private set; } = 1;

    /// <summary>
    /// Odd cycles run backwards, so two loops finish at From: index 1, t = 1 - 1 = 0.
    /// </summary>
    internal bool Yoyo { get; private set; }

    internal int Vibrato { get; set; } = 10;

    internal float Elasticity { get; set; } = 1;

    public Ease Ease { get; private set; } = Ease.OutQuad;

    public bool IsDone { get; internal set; }

    public TweenHandle SetLoops(int loops, bool yoyo)
    {
        Loops = loops;
        Yoyo = yoyo;
        return this;
    }

    public TweenHandle SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public void Kill() => IsDone = true;
}
