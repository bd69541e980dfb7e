namespace Tavun.Engine.Core;

/// <summary>A small, fast, seedable generator (xorshift*), allocation-free.</summary>
public sealed class RandomSource
{
    private ulong state;

    public RandomSource(int seed)
    {
        Reseed(seed);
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
}
