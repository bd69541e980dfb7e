using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>The bright, rewarding sounds: a bird saved, a life, the power-up, the den door, the count-up tick.</summary>
internal static class PickupSounds
{
    /// <summary>A saved bird: two quick tweets over a two-note sparkle and a dusting of glitter.</summary>
    public static float[] Coin(int variant)
    {
        float[] data = new float[Dsp.Samples(0.8)];
        var rng = RandomSource.FromSeed(40 + (ulong)variant);
        if (variant == 0)
        {
            Synth.Tweet(data, 0.0, 0.055, 2600, 4300, 0.45);
            Synth.Tweet(data, 0.065, 0.05, 3300, 4900, 0.4);
            Synth.Place(data, 0.04, Bell.Chime(Dsp.Hz(88), 0.55, 0.8), 0.55);
            Synth.Place(data, 0.11, Bell.Chime(Dsp.Hz(95), 0.6, 0.7), 0.5);
        }
        else
        {
            Synth.Tweet(data, 0.0, 0.07, 3900, 2700, 0.4, warble: 45);
            Synth.Tweet(data, 0.075, 0.06, 2900, 4700, 0.42);
            Synth.Place(data, 0.04, Bell.Chime(Dsp.Hz(91), 0.55, 0.8), 0.55);
            Synth.Place(data, 0.11, Bell.Chime(Dsp.Hz(98), 0.6, 0.7), 0.5);
        }

        Glitter(data, rng, 0.1, 0.45, 9, 0.1);
        return Synth.Finish(Synth.WithReverb(data, 0.4f, 0.4f, 0.3f), -4);
    }

    /// <summary>An extra life: a warm major arpeggio over a soft swell.</summary>
    public static float[] Life()
    {
        float[] data = new float[Dsp.Samples(1.7)];
        int[] notes = [72, 76, 79, 84];
        for (int i = 0; i < notes.Length; i++)
        {
            float[] chime = Bell.Chime(Dsp.Hz(notes[i]), 0.9 + (i * 0.18), 0.55);
            Dsp.Fade(chime, 0.004, 0);
            Synth.Place(data, i * 0.075, chime, 0.45 + (i * 0.07));
        }

        foreach (int midi in new[] { 60, 67 })
        {
            double f = Dsp.Hz(midi);
            Synth.Glide(data, 0, 1.6, _ => f, t => 0.16 * Synth.Attack(t, 0.25) * Dsp.Decay(t, 1.6), 0.3, 0.08);
        }

        return Synth.Finish(Synth.WithReverb(data, 0.6f, 0.5f, 0.6f), -4);
    }

    /// <summary>The double buff: a fast two-octave pentatonic run, a rising swish and a shimmering chord.</summary>
    public static float[] X2Buff()
    {
        float[] data = new float[Dsp.Samples(1.6)];
        var rng = RandomSource.FromSeed(77);
        int[] run = [74, 76, 78, 81, 83, 86, 88, 90, 93, 95, 98];
        for (int i = 0; i < run.Length; i++)
        {
            double f = Dsp.Hz(run[i]);
            double level = 0.22 + (i * 0.012);
            foreach (double detune in new[] { 0.996, 1.004 })
            {
                Synth.Glide(data, i * 0.042, 0.45, _ => f * detune, t => level * Synth.Strike(t, 0.003, 0.32), 0, 0.33, 0, 0.2);
            }
        }

        Synth.NoiseSweep(data, 0, 0.55, t => 500 * Math.Pow(14, t / 0.55), 2.2, t => 0.25 * Math.Sin(Math.PI * t / 0.55), rng);
        foreach (int midi in new[] { 86, 90, 93, 98 })
        {
            double f = Dsp.Hz(midi);
            Synth.Glide(
                data,
                0.46,
                1.1,
                t => f * (1 + (0.004 * Math.Sin(Dsp.TwoPi * 5.5 * t))),
                t => 0.12 * Synth.Strike(t, 0.02, 1.0) * (0.75 + (0.25 * Math.Sin(Dsp.TwoPi * 11 * t))),
                0.2);
        }

        Glitter(data, rng, 0.45, 1.1, 12, 0.07);
        return Synth.Finish(Synth.WithReverb(data, 0.6f, 0.45f, 0.6f), -4);
    }

    /// <summary>The den door: three rising bell strokes with a low note that rounds them off.</summary>
    public static float[] DoorChime()
    {
        float[] data = new float[Dsp.Samples(2.2)];
        int[] notes = [79, 84, 88];
        for (int i = 0; i < notes.Length; i++)
        {
            Synth.Place(data, i * 0.17, Bell.Chime(Dsp.Hz(notes[i]), 1.5, 0.9), 0.5);
        }

        Synth.Place(data, 0.34, Bell.Chime(Dsp.Hz(60), 1.8, 0.4), 0.35);
        return Synth.Finish(Synth.WithReverb(data, 0.7f, 0.5f, 0.6f), -4);
    }

    /// <summary>The count-up tick: a tiny glassy blip that can repeat fast without tiring the ear.</summary>
    public static float[] Tick()
    {
        float[] data = new float[Dsp.Samples(0.09)];
        var rng = RandomSource.FromSeed(5);
        Dsp.Ring(data, 2093, 1.0, 0.05);
        Dsp.Ring(data, 4186 * 1.003, 0.22, 0.025);
        Dsp.Ring(data, 6280, 0.06, 0.012);
        int click = Dsp.Samples(0.001);
        for (int i = 0; i < click; i++)
        {
            data[i] += rng.Signed() * 0.2f * (1 - (i / (float)click));
        }

        return Synth.Finish(data, -7);
    }

    /// <summary>Scattered tiny high pings, fading out over the window.</summary>
    private static void Glitter(float[] data, RandomSource rng, double from, double to, int count, double amplitude)
    {
        for (int i = 0; i < count; i++)
        {
            double start = from + ((to - from) * i / count) + (rng.Value() * 0.03);
            double fade = 1 - (i / (double)count * 0.7);
            int first = Dsp.Samples(start);
            if (first < data.Length)
            {
                Dsp.Ring(data.AsSpan(first), rng.Range(4200f, 8200f), amplitude * fade * rng.Range(0.6f, 1f), rng.Range(0.05f, 0.12f), attack: 0.0015);
            }
        }
    }
}
