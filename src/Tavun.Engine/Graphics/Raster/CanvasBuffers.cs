namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// Where a painting's layers, masks and scratch come from and go back to. Layers live outside the collected heap
/// and are freed the moment they are given back; coverage grids, small and of any size, are handed from one finished
/// painting to the next, held weakly so the pool never keeps memory a collection would have given back.
/// </summary>
internal static class CanvasBuffers
{
    private const int MaxKept = 64;

    private static readonly Lock Gate = new();
    private static readonly List<WeakReference<Coverage>> Grids = [];

    /// <summary>A zeroed buffer of exactly <paramref name="length"/> floats.</summary>
    public static NativeFloats Rent(int length) => new(length);

    /// <summary>Gives a buffer back; whoever returns it must not touch it again.</summary>
    public static void Return(NativeFloats buffer) => buffer.Dispose();

    /// <summary>A coverage grid a finished painting left, or a new one.</summary>
    public static Coverage RentCoverage()
    {
        using (Gate.EnterScope())
        {
            while (Grids.Count > 0)
            {
                var last = Grids[^1];
                Grids.RemoveAt(Grids.Count - 1);
                if (last.TryGetTarget(out var grid))
                {
                    return grid;
                }
            }
        }

        return new Coverage();
    }

    public static void ReturnCoverage(Coverage grid)
    {
        using (Gate.EnterScope())
        {
            if (Grids.Count >= MaxKept)
            {
                Grids.RemoveAt(0);
            }

            Grids.Add(new WeakReference<Coverage>(grid));
        }
    }
}
