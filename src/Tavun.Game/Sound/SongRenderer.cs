using Tavun.Engine.Audio;
using Tavun.Engine.Core;
namespace Tavun.Game.Sound;

/// <summary>
/// Plays a <see cref="SongPlan"/> into one looping buffer. Every note wraps around and the reverb and filters run over
/// the loop twice, so whatever rings past the end is already sounding at the start: the loop is seamless by
/// construction. Each part lists its notes from its own seed, and the loop is mixed a stretch at a time across cores
/// without a whole-length buffer per part; neither depends on threads.
/// </summary>
internal static class SongRenderer
{
    // Accents of the twelve pulses: the four dotted beats lead, the first of the bar most.
    private static readonly float[] Accent = [1f, 0.55f, 0.7f, 0.85f, 0.55f, 0.7f, 0.95f, 0.55f, 0.7f, 0.85f, 0.55f, 0.7f];

    // The standard West African time line in 12/8.
    private static readonly int[] BellPulses = [0, 2, 4, 5, 7, 9, 11];

    private static readonly string MainDrums = "B.TT.SB.TT.S";
    private static readonly string OtherDrums = "B.TTS.B.TTSS";
    private static readonly string FillDrums = "B.TS.STSTSSS";
    private static readonly string SoftDrums = "B..T..B..T..";

    // (pulse, length in pulses, 0 root / 1 fifth / 2 octave): a rolling figure that leans into the next bar.
    private static readonly (int Pulse, int Length, int Degree)[] BassLine = [(0, 3, 0), (4, 1, 1), (6, 2, 0), (9, 2, 1), (11, 1, 2)];

    // Stretches of the loop mixed at a time: small enough to stay in cache, enough of them to keep every core busy.
    private const int Chunk = 8192;

    private static readonly float[] Gains = [0.45f, 0.6f, 0.5f, 0.75f, 0.6f, 0.2f, 0.08f];
    private static readonly float[] Sends = [0.35f, 0.35f, 0.0f, 0.1f, 0.12f, 0.4f, 0.6f];

    // Stretches of the reverb's send made at a time: the reverb takes one while the cores mix the next.
    private const int Stretch = 16 * Chunk;

    public static float[] Render(SongPlan plan) => Render(plan, new SongNotes());

    /// <summary>Renders the song from instrument sounds that other songs may share.</summary>
    public static float[] Render(SongPlan plan, SongNotes notes) => Render(plan, notes, Stretch);

    /// <summary>Renders the song with the reverb's send made <paramref name="stretch"/> samples at a time.</summary>
    public static float[] Render(SongPlan plan, SongNotes notes, int stretch)
    {
        using SampleBuffer song = Play(plan, notes, stretch);
        return song.Span.ToArray();
    }

    /// <summary>The same song stored as 16-bit samples, without a whole float copy of it on the heap.</summary>
    public static short[] Store(SongPlan plan, SongNotes notes)
    {
        using SampleBuffer song = Play(plan, notes, Stretch);
        return AudioClip.Quantize(song.Span);
    }

    /// <summary>
    /// Mixes the song outside the collected heap, where a loop of half a minute and more is several megabytes of floats.
    /// Only the dry mix is kept whole: the reverb's send is made again for the reverb's second lap of the loop, a
    /// stretch at a time, instead of being kept beside it.
    /// </summary>
    private static SampleBuffer Play(SongPlan plan, SongNotes notes, int stretch)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(stretch);
        var parts = new SongTrack[7];
        Parallel.Invoke(
            () => parts[0] = KalimbaPart(plan, notes),
            () => parts[1] = MarimbaPart(plan, notes),
            () => parts[2] = BassPart(plan, notes),
            () => parts[3] = DrumPart(plan, notes),
            () => parts[4] = ShakerPart(plan, notes),
            () => parts[5] = BellPart(plan, notes),
            () => parts[6] = PadPart(plan, notes));

        var dry = new SampleBuffer(plan.Length);
        try
        {
            Reverberate(parts, dry, Math.Min(stretch, plan.Length));
            Span<float> mix = dry.Span;
            Filter(mix, Biquad.HighPass(32));
            Dsp.Scale(mix, Dsp.DbToGain(-18) / Dsp.Rms(mix));
            Dsp.SoftLimit(mix, 0.6f, 0.89f);
            return dry;
        }
        catch
        {
            dry.Dispose();
            throw;
        }
    }

    /// <summary>
    /// Mixes the parts into <paramref name="dry"/> and adds their reverb, which runs over the loop twice so its tail
    /// wraps round: the first lap mixes the dry stretches and only moves the reverb on, the second makes the send again
    /// and adds the wet. The reverb takes the stretches in order, each while the next one is mixed, so the result is
    /// the same as with one whole-length send.
    /// </summary>
    private static void Reverberate(SongTrack[] parts, SampleBuffer dry, int stretch)
    {
        var reverb = new Reverb(size: 0.75f, damping: 0.55f);
        int stretches = (dry.Length + stretch - 1) / stretch;
        using var first = new SampleBuffer(stretch);
        using var second = new SampleBuffer(stretch);
        SampleBuffer[] sends = [first, second];
        MixStretch(parts, dry, 0, stretch, first, withDry: true);
        for (int step = 0; step < 2 * stretches; step++)
        {
            int at = step;
            Parallel.Invoke(
                () =>
                {
                    int from = at % stretches * stretch;
                    int count = Math.Min(stretch, dry.Length - from);
                    ReadOnlySpan<float> send = sends[at % 2].Span[..count];
                    if (at < stretches)
                    {
                        reverb.Listen(send);
                    }
                    else
                    {
                        reverb.Add(send, dry.Span.Slice(from, count), 0.9f);
                    }
                },
                () =>
                {
                    int next = at + 1;
                    if (next < 2 * stretches)
                    {
                        MixStretch(parts, dry, next % stretches * stretch, stretch, sends[next % 2], withDry: next < stretches);
                    }
                });
        }
    }

    /// <summary>Mixes one stretch of the send, and on the first lap of the dry mix too, a chunk on each core.</summary>
    private static void MixStretch(SongTrack[] parts, SampleBuffer dry, int from, int stretch, SampleBuffer send, bool withDry)
    {
        int count = Math.Min(stretch, dry.Length - from);
        send.Span.Clear();

        // Each chunk sums its parts in a fixed order, so the mix is the same whichever core made it.
        Parallel.For(0, (count + Chunk - 1) / Chunk, chunk =>
        {
            int start = chunk * Chunk;
            int length = Math.Min(Chunk, count - start);
            Span<float> part = stackalloc float[length];
            Span<float> dryChunk = withDry ? dry.Span.Slice(from + start, length) : [];
            Mix(parts, from + start, part, dryChunk, send.Span.Slice(start, length));
        });
    }

    /// <summary>
    /// Adds every part of one stretch of the loop to the reverb's send, and to the dry mix unless that is empty, at
    /// their levels.
    /// </summary>
    private static void Mix(SongTrack[] parts, int from, Span<float> part, Span<float> dry, Span<float> send)
    {
        for (int p = 0; p < parts.Length; p++)
        {
            part.Clear();
            parts[p].Render(from, part);
            float gain = Gains[p];
            float sendGain = Sends[p];
            if (dry.IsEmpty)
            {
                for (int i = 0; i < part.Length; i++)
                {
                    float s = part[i] * gain;
                    send[i] += s * sendGain;
                }
            }
            else
            {
                for (int i = 0; i < part.Length; i++)
                {
                    float s = part[i] * gain;
                    dry[i] += s;
                    send[i] += s * sendGain;
                }
            }
        }
    }

    private static SongTrack KalimbaPart(SongPlan plan, SongNotes notes)
    {
        var played = new List<Played>();
        var rng = RandomSource.FromSeed(plan.Seed * 101);
        for (int bar = 0; bar < plan.Chords.Length; bar++)
        {
            if (!plan.Parts[bar].HasFlag(SongParts.Kalimba))
            {
                continue;
            }

            // Under the tune the thumb piano steps back.
            float level = plan.Parts[bar].HasFlag(SongParts.Marimba) ? 0.6f : 1f;
            for (int pulse = 0; pulse < SongPlan.PulsesPerBar; pulse++)
            {
                int tone = plan.KalimbaPattern[pulse];
                if (tone < 0)
                {
                    continue;
                }

                // The chord tones are voiced for the pad; the thumb piano plays them an octave up, where it sparkles.
                int midi = plan.Chords[bar].Tones[tone] + 12;
                int variant = (bar + pulse) % 2;
                float velocity = level * Accent[pulse] * rng.Range(0.85f, 1f);
                played.Add(new(plan.Start(bar, pulse) + Humanize(rng), () => notes.Kalimba(midi, variant), velocity));
            }
        }

        return Track(plan, played);
    }

    private static SongTrack MarimbaPart(SongPlan plan, SongNotes notes)
    {
        var played = new List<Played>();
        var rng = RandomSource.FromSeed(plan.Seed * 103);
        foreach (MelodyNote n in plan.Melody)
        {
            if (!plan.Parts[n.Bar].HasFlag(SongParts.Marimba))
            {
                continue;
            }

            int start = plan.Start(n.Bar, n.Pulse) + Humanize(rng);
            float velocity = Accent[n.Pulse] * rng.Range(0.85f, 1f);
            played.Add(new(start, () => notes.Marimba(n.Midi, 0), velocity));

            // Long notes are rolled, as a marimba player sustains them.
            if (n.Length >= 6)
            {
                int step = plan.PulseSamples / 2;
                for (int t = step * 2, k = 1; t < (n.Length * plan.PulseSamples) - step; t += step, k++)
                {
                    int variant = k % 2;
                    played.Add(new(start + t + Humanize(rng), () => notes.Marimba(n.Midi, variant), velocity * rng.Range(0.3f, 0.4f)));
                }
            }
        }

        return Track(plan, played);
    }

    private static SongTrack BassPart(SongPlan plan, SongNotes notes)
    {
        var played = new List<Played>();
        var rng = RandomSource.FromSeed(plan.Seed * 107);
        for (int bar = 0; bar < plan.Chords.Length; bar++)
        {
            if (!plan.Parts[bar].HasFlag(SongParts.Bass))
            {
                continue;
            }

            Chord chord = plan.Chords[bar];
            bool sparse = !plan.Parts[bar].HasFlag(SongParts.Drums);
            foreach ((int pulse, int pulses, int degree) in BassLine)
            {
                if (sparse && pulse is 4 or 11)
                {
                    continue;
                }

                int midi = degree switch { 0 => chord.Root, 1 => chord.Fifth, _ => chord.Root + 12 };
                int samples = (pulses * plan.PulseSamples) - Dsp.Samples(0.03);
                float velocity = (pulse == 0 ? 1f : 0.8f) * rng.Range(0.9f, 1f);
                played.Add(new(plan.Start(bar, pulse) + Humanize(rng), () => notes.Bass(midi, samples), velocity));
            }
        }

        return Track(plan, played);
    }

    private static SongTrack DrumPart(SongPlan plan, SongNotes notes)
    {
        var played = new List<Played>();
        var rng = RandomSource.FromSeed(plan.Seed * 109);
        for (int bar = 0; bar < plan.Chords.Length; bar++)
        {
            SongParts parts = plan.Parts[bar];
            bool full = parts.HasFlag(SongParts.Drums);
            if (!full && !parts.HasFlag(SongParts.LightDrums))
            {
                continue;
            }

            string pattern = parts.HasFlag(SongParts.Fill) ? FillDrums : !full ? SoftDrums : bar % 2 == 0 ? MainDrums : OtherDrums;
            for (int pulse = 0; pulse < SongPlan.PulsesPerBar; pulse++)
            {
                DjembeStroke? stroke = pattern[pulse] switch
                {
                    'B' => DjembeStroke.Bass,
                    'T' => DjembeStroke.Tone,
                    'S' => DjembeStroke.Slap,
                    _ => null,
                };
                if (stroke is not { } s)
                {
                    continue;
                }

                int variant = (int)(rng.Value() * 3);
                float velocity = Accent[pulse] * rng.Range(0.8f, 1f) * (full ? 1f : 0.7f);
                if (parts.HasFlag(SongParts.Fill) && pulse >= 6)
                {
                    velocity *= 0.8f + (0.05f * (pulse - 6));
                }

                played.Add(new(plan.Start(bar, pulse) + Humanize(rng), () => notes.Djembe(s, variant), velocity));
            }
        }

        return Track(plan, played);
    }

    private static SongTrack ShakerPart(SongPlan plan, SongNotes notes)
    {
        var track = new SongTrack(plan.Length);
        var rng = RandomSource.FromSeed(plan.Seed * 113);
        float[][] shakes = [notes.Shaker(0), notes.Shaker(1)];
        for (int bar = 0; bar < plan.Chords.Length; bar++)
        {
            if (!plan.Parts[bar].HasFlag(SongParts.Shaker))
            {
                continue;
            }

            for (int pulse = 0; pulse < SongPlan.PulsesPerBar; pulse++)
            {
                float velocity = Accent[pulse] * Accent[pulse] * rng.Range(0.75f, 1f);
                track.Add(plan.Start(bar, pulse) + Humanize(rng) - Dsp.Samples(0.006), shakes[pulse % 2], velocity);
            }
        }

        return track;
    }

    private static SongTrack BellPart(SongPlan plan, SongNotes notes)
    {
        var track = new SongTrack(plan.Length);
        var rng = RandomSource.FromSeed(plan.Seed * 127);
        float[] low = notes.Bell(low: true);
        float[] high = notes.Bell(low: false);
        for (int bar = 0; bar < plan.Chords.Length; bar++)
        {
            if (!plan.Parts[bar].HasFlag(SongParts.Bell))
            {
                continue;
            }

            foreach (int pulse in BellPulses)
            {
                float velocity = rng.Range(0.8f, 1f);
                track.Add(plan.Start(bar, pulse) + Humanize(rng), pulse == 0 ? low : high, velocity);
            }
        }

        return track;
    }

    private static SongTrack PadPart(SongPlan plan, SongNotes notes)
    {
        var played = new List<Played>();
        for (int bar = 0; bar < plan.Chords.Length; bar++)
        {
            if (!plan.Parts[bar].HasFlag(SongParts.Pad))
            {
                continue;
            }

            // Close voicing of the chord's lower three tones, a held organ under the bar.
            foreach (int midi in plan.Chords[bar].Tones.Take(3))
            {
                played.Add(new(plan.Start(bar, 0) - Dsp.Samples(0.1), () => notes.Pad(midi, plan.BarSamples), 0.33f));
            }
        }

        return Track(plan, played);
    }

    /// <summary>
    /// A part's notes in the order played. Listing them asks for one sound at a time, and the sounds of a part are tens
    /// of milliseconds of synthesis on one core: they are made side by side first, then added in that order.
    /// </summary>
    private static SongTrack Track(SongPlan plan, List<Played> played)
    {
        var sounds = new float[played.Count][];
        Parallel.For(0, played.Count, i => sounds[i] = played[i].Sound());
        var track = new SongTrack(plan.Length);
        for (int i = 0; i < played.Count; i++)
        {
            track.Add(played[i].Start, sounds[i], played[i].Gain);
        }

        return track;
    }

    /// <summary>A few milliseconds either way, as real hands play.</summary>
    private static int Humanize(RandomSource rng) => (int)(rng.Signed() * Dsp.Samples(0.004));

    /// <summary>Runs a filter over looping material twice, keeping the second pass, so its state is continuous at the seam.</summary>
    private static void Filter(Span<float> data, Biquad filter)
    {
        foreach (float s in data)
        {
            filter.Process(s);
        }

        filter.Process(data);
    }

    /// <summary>A note of a part: where it starts, the sound it plays (made when the part is), and its level.</summary>
    private readonly record struct Played(int Start, Func<float[]> Sound, float Gain);
}
