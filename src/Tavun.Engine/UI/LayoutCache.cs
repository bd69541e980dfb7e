namespace Tavun.Engine.UI;

/// <summary>
/// Laid-out texts of one runtime, kept across scene loads: a panel made again with the scene, or a text that comes
/// back, lays out without garbage. Counters are not kept (their digits change in place); the cache stops growing at
/// <see cref="Room"/> texts.
/// </summary>
internal sealed class LayoutCache
{
    public const int Room = 2048;

    private readonly Dictionary<LayoutKey, List<LaidRun>> layouts = new(Room);

    public int Count => layouts.Count;

    public bool TryGet(LayoutKey key, out List<LaidRun> runs) => layouts.TryGetValue(key, out runs!);

    public void Add(LayoutKey key, List<LaidRun> runs)
    {
        if (layouts.Count < Room)
        {
            layouts[key] = runs;
        }
    }
}
