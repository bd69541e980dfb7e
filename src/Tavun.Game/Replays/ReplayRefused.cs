namespace Tavun.Game.Replays;

/// <summary>A replay file that cannot be played, with the one line that says why.</summary>
public sealed class ReplayRefused : Exception
{
    public ReplayRefused(string message)
        : base(message)
    {
    }

    public ReplayRefused()
    {
    }

    public ReplayRefused(string message, Exception inner)
        : base(message, inner)
    {
    }
}
