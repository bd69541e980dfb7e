using System.Collections.ObjectModel;

namespace Tavun.Engine.Audio;

/// <summary>
/// A voice's filters. Edited on the main thread; every edit publishes a fresh array that the audio thread reads
/// without locking, so a list changed mid-block can never be seen half-updated.
/// </summary>
internal sealed class FilterList : Collection<IAudioFilter>
{
    private volatile IAudioFilter[] snapshot = [];

    public IAudioFilter[] Snapshot => snapshot;

    protected override void InsertItem(int index, IAudioFilter item)
    {
        ArgumentNullException.ThrowIfNull(item);
        base.InsertItem(index, item);
        Publish();
    }

    protected override void SetItem(int index, IAudioFilter item)
    {
        ArgumentNullException.ThrowIfNull(item);
        base.SetItem(index, item);
        Publish();
    }

    protected override void RemoveItem(int index)
    {
        base.RemoveItem(index);
        Publish();
    }

    protected override void ClearItems()
    {
        base.ClearItems();
        Publish();
    }

    private void Publish() => snapshot = [.. Items];
}
