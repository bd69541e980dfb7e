namespace Tavun.Engine.Graphics;

/// <summary>The frame's draw commands in painter's order; reused from frame to frame so a steady frame allocates nothing.</summary>
public sealed class DrawList
{
    private DrawItem[] items = new DrawItem[256];

    public int Count { get; private set; }

    /// <summary>Background colour of the playfield.</summary>
    public Color Clear { get; set; } = Color.Black;

    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, Count);

    public void Reset() => Count = 0;

    public ref DrawItem Add()
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        ref var item = ref items[Count++];
        item = default;
        item.Fill = 1f;
        return ref item;
    }
}
