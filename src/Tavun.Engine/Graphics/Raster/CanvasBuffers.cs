namespace Tavun.Engine.Graphics.Raster;

/// <summary>
/// Large float buffers of finished paintings, handed to the next canvas, clip or blur of the same length. Painting a
/// location makes the same few sizes over and over (about 150 MB of them); reusing them keeps that churn off the
/// large-object heap. Held weakly, so the pool never keeps memory a collection would have given back.
/// </summary>
internal static class CanvasBuffers
{
    /// <summary>Smaller buffers are cheap young garbage and never reach the large-object heap.</summary>
    public const int MinLength = 85_000 / sizeof(float);

    private const int MaxKept = 64;

    private static readonly Lock Gate = new();
    private static readonly List<WeakReference<float[]>> Free = [];
    private static readonly List<WeakReference<Coverage>> Grids = [];

    /// <summary>A zeroed buffer of exactly <paramref name="length"/> floats.</summary>
    public static float[] Rent(int length)
    {
        if (length >= MinLength && Take(length) is { } found)
        {
            Array.Clear(found);
            return found;
        }

        return new float[length];
    }

    /// <summary>Gives a buffer back; whoever returns it must not touch it again.</summary>
    public static void Return(float[] buffer)
    {
        if (buffer.Length < MinLength)
        {
            return;
        }

        using (Gate.EnterScope())
        {
            if (Free.Count >= MaxKept)
            {
                Free.RemoveAt(0);
            }

            Free.Add(new WeakReference<float[]>(buffer));
        }
    }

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

    private static float[]? Take(int length)
    {
        using (Gate.EnterScope())
        {
            for (int i = Free.Count - 1; i >= 0; i--)
            {
                if (!Free[i].TryGetTarget(out var b))
                {
                    Free.RemoveAt(i);
                }
                else if (b.Length == length)
                {
                    Free.RemoveAt(i);
                    return b;
                }
            }
        }

        return null;
    }
}
