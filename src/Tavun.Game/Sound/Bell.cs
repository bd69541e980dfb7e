namespace Tavun.Game.Sound;

/// <summary>
/// Small metal bells. The iron double bell that keeps the time in West African ensembles, and a glassy chime for the
/// pickups, both from inharmonic modes.
/// </summary>
internal static class Bell
{
    /// <summary>The time-line bell; the low mouth marks the start of the bar.</summary>
    public static float[] Iron(bool low)
    {
        double f = low ? 830 : 1245;
        float[] data = new float[Dsp.Samples(0.45)];
        Dsp.Ring(data, f, 1.0, 0.4);
        Dsp.Ring(data, f * 2.31, 0.45, 0.22);
        Dsp.Ring(data, f * 3.87, 0.22, 0.12);
        Dsp.Ring(data, f * 5.6, 0.1, 0.06);
        Dsp.Fade(data, 0.0005, 0.03);
        return data;
    }

    /// <summary>A bright chime: a warm fundamental with partials that die away first.</summary>
    public static float[] Chime(double frequency, double ring, double brightness = 1)
    {
        float[] data = new float[Dsp.Samples(ring * 1.05)];
        Dsp.Ring(data, frequency, 1.0, ring);
        Dsp.Ring(data, frequency * 2.0, 0.35 * brightness, ring * 0.5);
        Dsp.Ring(data, frequency * 3.0, 0.12 * brightness, ring * 0.3);
        Dsp.Ring(data, frequency * 4.16, 0.1 * brightness, ring * 0.18);
        Dsp.Ring(data, frequency * 5.43, 0.06 * brightness, ring * 0.1);
        Dsp.Fade(data, 0.002, 0.03);
        return data;
    }
}
