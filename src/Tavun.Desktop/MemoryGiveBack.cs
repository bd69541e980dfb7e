namespace Tavun.Desktop;

/// <summary>
/// Gives the memory that painting churned through back to the system. Drawing a screen's art makes hundreds of
/// megabytes of short-lived buffers, and the collector keeps the room it grew to long after; once nothing has been
/// painted for <see cref="SettleFrames"/> frames, one compacting collection returns it. It costs a few milliseconds
/// once per burst of painting, when a screen's art is done: behind a title or a fade, or while a level waits for its
/// start tap. Pixels let go after their upload are garbage too: once <see cref="ReleasedEnough"/> bytes of them
/// have piled up, the next quiet stretch gives them back as well.
/// </summary>
internal sealed class MemoryGiveBack
{
    public const int SettleFrames = 30;
    public const long ReleasedEnough = 16L << 20;

    private readonly Action giveBack;
    private int quiet;
    private long releasedAtLast;

    public MemoryGiveBack(Action? giveBack = null)
    {
        this.giveBack = giveBack ?? Collect;
    }

    /// <summary>Times given back so far.</summary>
    public int Count { get; private set; }

    /// <summary>
    /// Called once a frame with whether any art is being painted (the start-up's painting counts) and the bytes of
    /// pixels released so far.
    /// </summary>
    public void Frame(bool painting, long released = 0)
    {
        if (painting || (quiet < 0 && released - releasedAtLast >= ReleasedEnough))
        {
            quiet = 0;
            return;
        }

        if (quiet < 0)
        {
            return;
        }

        quiet++;
        if (quiet >= SettleFrames)
        {
            quiet = -1;
            releasedAtLast = released;
            Count++;
            giveBack();
        }
    }

    private static void Collect() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
}
