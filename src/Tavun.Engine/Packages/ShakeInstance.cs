/*
 * Turns elapsed time into a fading camera offset: Update advances the clocks, then scales two
 * noise samples by Amount and Magnitude. CameraShaker sums the offsets of its running shakes. Once
 * IsDone is true it keeps the instance for Restart, which resets all state.
 */
using System.Numerics;

namespace Tavun.Engine.Packages;

/// <summary>One shake: it fades in, then straight out again, moving the camera by smooth noise.</summary>
public sealed class ShakeInstance
{
    private float seed;
    private float tick;
    private float elapsed;

    internal ShakeInstance(float magnitude, float roughness, float fadeIn, float fadeOut, float seed) =>
        Restart(magnitude, roughness, fadeIn, fadeOut, seed);

    public float Magnitude { get; private set; }

    public float Roughness { get; private set; }

    public float FadeIn { get; private set; }

    public float FadeOut { get; private set; }

    /// <summary>Starts over as a new shake would; the shaker reuses finished ones.</summary>
    internal void Restart(float magnitude, float roughness, float fadeIn, float fadeOut, float seed)
    {
        Magnitude = magnitude;
        Roughness = roughness;
        FadeIn = Math.Max(0, fadeIn);
        // Stays above zero because Amount divides by it.
        FadeOut = Math.Max(0.0001f, fadeOut);
        this.seed = seed;
        tick = 0;
        elapsed = 0;
    }

    public bool IsDone => elapsed >= FadeIn + FadeOut;

    /// <summary>Strength now, 0..1.</summary>
    public float Amount
    {
        get
        {
            if (elapsed < FadeIn)
            {
                return FadeIn <= 0 ? 1 : elapsed / FadeIn;
            }

            // With FadeIn 0.1 and FadeOut 0.4, elapsed 0.3 gives 1 - 0.2 / 0.4 = 0.5.
            return Math.Clamp(1 - ((elapsed - FadeIn) / FadeOut), 0, 1);
        }
    }

    internal Vector3 Update(float dt, Vector3 influence)
    {
        elapsed += dt;
        // Roughness speeds the walk through the noise, not the fade, which runs on elapsed.
        tick += dt * Roughness;
        var a = Amount * Magnitude;
        // The shifted seed gives Y its own curve, so the two axes do not move in step.
        return new Vector3(
            Noise.Smooth(tick, seed) * a * influence.X,
            Noise.Smooth(tick, seed + 37.1f) * a * influence.Y,
            0);
    }
}
