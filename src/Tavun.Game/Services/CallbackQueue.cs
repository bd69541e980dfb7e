using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>Delivers service callbacks on the main thread a few frames after the request, as real clients do.</summary>
public sealed class CallbackQueue
{
    public const int DelayFrames = 3;

    private readonly Runtime runtime;
    // Room for a busy frame's callbacks, so a request in play does not grow the lists.
    private readonly List<(long Frame, Action Callback)> pending = new(64);
    private readonly List<Action> due = new(64);

    public CallbackQueue(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Ticked += Deliver;
    }

    public int Pending => pending.Count;

    /// <summary>Drops every callback not yet delivered (those of a watched replay, once the player leaves it).</summary>
    public void Drop() => pending.Clear();

    public void Later(Action callback) => pending.Add((runtime.Clock.FrameCount + DelayFrames, callback));

    private void Deliver()
    {
        if (pending.Count == 0)
        {
            return;
        }

        due.Clear();
        var now = runtime.Clock.FrameCount;
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            if (pending[i].Frame <= now)
            {
                due.Add(pending[i].Callback);
            }
            else
            {
                pending[kept++] = pending[i];
            }
        }

        pending.RemoveRange(kept, pending.Count - kept);
        foreach (var callback in due)
        {
            try
            {
                callback();
            }
#pragma warning disable CA1031 // a failing callback is logged like any other fault of the game
            catch (Exception e)
#pragma warning restore CA1031
            {
                runtime.Logger.Error("services: callback failed: " + e);
            }
        }
    }
}
