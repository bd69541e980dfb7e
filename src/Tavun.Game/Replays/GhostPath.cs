using Tavun.Engine.Input;

namespace Tavun.Game.Replays;

/// <summary>A best run's path, read out of its replay once: where the hero was, his score and his look, every second frame.</summary>
public sealed class GhostPath
{
    private GhostPath(int costume, int[] x, int[] y, int[] score, byte[] look)
    {
        Costume = costume;
        X = x;
        Y = y;
        Score = score;
        Look = look;
    }

    public int Costume { get; }

    /// <summary>Hundredths of a world unit.</summary>
    public int[] X { get; }

    public int[] Y { get; }

    public int[] Score { get; }

    /// <summary>Facing (bit 7), pose (bits 4–6) and frame (bits 0–3).</summary>
    public byte[] Look { get; }

    public int Count => X.Length;

    public static GhostPath Of(Replay r)
    {
        var x = new List<int>();
        var y = new List<int>();
        var score = new List<int>();
        var look = new List<byte>();
        var t = new TapeReader(r.Path);
        int px = 0, py = 0, ps = 0;
        while (!t.AtEnd)
        {
            px += t.Int();
            py += t.Int();
            ps += t.Int();
            x.Add(px);
            y.Add(py);
            score.Add(ps);
            look.Add(t.Byte());
        }

        return new GhostPath(r.Costume, [.. x], [.. y], [.. score], [.. look]);
    }
}
