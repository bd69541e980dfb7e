namespace Tavun.Game.Sound;

/// <summary>One note of a tune: where it starts (bar, pulse), how many pulses it lasts, and its MIDI pitch.</summary>
internal readonly record struct MelodyNote(int Bar, int Pulse, int Length, int Midi)
{
    /// <summary>Places a phrase written as (pulse, length, pitch) triples, one array per bar, from <paramref name="firstBar"/> on.</summary>
    public static IEnumerable<MelodyNote> Phrase(int firstBar, params int[][] bars)
    {
        for (int b = 0; b < bars.Length; b++)
        {
            for (int i = 0; i + 2 < bars[b].Length; i += 3)
            {
                yield return new MelodyNote(firstBar + b, bars[b][i], bars[b][i + 1], bars[b][i + 2]);
            }
        }
    }
}
