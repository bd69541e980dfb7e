namespace Tavun.Desktop;

/// <summary>
/// Gives the memory a load's painting churned through back to the system. Drawing a screen's art makes hundreds of
/// megabytes of short-lived buffers, and the collector keeps the room it grew to long after; once a load is over and
/// nothing has been painted for <see cref="SettleFrames"/> frames, one compacting collection returns it. It costs a
/// few milliseconds once per load, at a moment nothing moves yet (a level waits for its start tap).
/// </summary>
internal sealed class MemoryGiveBack
{
    public const int SettleFrames = 30;

    private readonly Action giveBack;
    private int quiet;

    public MemoryGiveBack(Action? giveBack = null)
    {
        this.giveBack = giveBack ?? Collect;
    }

    /// <summary>Times given back so far.</summary>
    public int Count { get; private set; }

    /// <summary>Called once a frame: whether a scene is loading, and whether any art is still being painted.</summary>
    public void Frame(bool loading, bool painting)
    {
        if (loading)
        {
            quiet = 0;
            return;
        }

        if (quiet < 0)
        {
            return;
        }

        quiet = painting ? 0 : quiet + 1;
        if (quiet >= SettleFrames)
        {
            quiet = -1;
            Count++;
            giveBack();
        }
    }

    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
