namespace Tavun.Engine.Core;

/// <summary>
/// A small, fast, seedable generator (xorshift64*), allocation-free: the game's random numbers and the synthesised
/// sounds' noise come from it, so the same seed gives the same run and bit-identical sounds.
/// </summary>
public sealed class RandomSource
{
    private ulong state;

    public RandomSource(int seed)
    {
        Reseed(seed);
    }

    private RandomSource(ulong state) => this.state = state;

    /// <summary>A generator seeded from a 64-bit value (the sound builders' seeds).</summary>
    public static RandomSource FromSeed(ulong seed) => new((seed * 0x9E3779B97F4A7C15UL) | 1);

    /// <summary>The whole state, so a replay can start where its recording did (never zero).</summary>
    public ulong State
    {
        get => state;
        set => state = value == 0 ? 1 : value;
    }

    public void Reseed(int seed) => state = ((ulong)(uint)seed * 0x9E3779B97F4A7C15UL) ^ 0xD1B54A32D192ED03UL | 1UL;

    public ulong Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return state * 0x2545F4914F6CDD1DUL;
    }

    public float Range(float min, float max)
    {
        // 24 random bits over 2^24 - 1 so both ends can come up.
        var t = (Next() >> 40) / (float)((1 << 24) - 1);
        return min + ((max - min) * t);
    }

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        return min + (int)(Next() % (ulong)(maxExclusive - min));
    }

    /// <summary>Uniform in [0, 1).</summary>
    public float Value() => (Next() >> 40) / 16777216f;

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => (Value() * 2) - 1;
}
