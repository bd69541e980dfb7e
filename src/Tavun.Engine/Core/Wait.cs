namespace Tavun.Engine.Core;

/// <summary>Typed waits for tasks: <c>yield return Wait.Seconds(0.5f)</c>; <c>yield return null</c> waits one frame.</summary>
public abstract class Wait
{
    public static Wait Seconds(float seconds) => new ScaledWait(seconds);

    public static Wait RealSeconds(float seconds) => new RealWait(seconds);

    internal sealed class ScaledWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }

    internal sealed class RealWait(float seconds) : Wait
    {
        public float Duration { get; } = seconds;
    }
}
