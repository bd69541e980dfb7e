namespace Tavun.Game.Sound;

/// <summary>A small seeded generator (xorshift64*), so every build of the sounds comes out bit-identical.</summary>
internal struct Rng
{
    private ulong state;

    public Rng(ulong seed) => state = (seed * 0x9E3779B97F4A7C15UL) | 1;

    /// <summary>Uniform in [0, 1).</summary>
    public float Next()
    {
        state ^= state >> 12;
        state ^= state << 25;
        state ^= state >> 27;
        return ((state * 0x2545F4914F6CDD1DUL) >> 40) / 16777216f;
    }

    /// <summary>Uniform in [-1, 1).</summary>
    public float Signed() => (Next() * 2) - 1;

    public float Range(float low, float high) => low + ((high - low) * Next());
}
