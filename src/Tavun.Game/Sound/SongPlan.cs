namespace Tavun.Game.Sound;

/// <summary>
/// The score of a looping song in 12/8: twelve pulses a bar, felt as four dotted beats, with the iron bell's time line
/// over it. The loop is a whole number of bars, so it repeats sample-exactly.
/// </summary>
internal sealed class SongPlan
{
    public const int PulsesPerBar = 12;

    private const int LeadIn = 1100;

    // Gameplay: 9000 samples a pulse is 98 dotted-quarter beats a minute; sixteen bars make 39.2 s.
    public static readonly SongPlan Main = new()
    {
        Name = "Music",
        PulseSamples = 9000,
        Chords = [Chord.G, Chord.C, Chord.G, Chord.D, Chord.G, Chord.C, Chord.G, Chord.D,
                  Chord.Em, Chord.C, Chord.G, Chord.D, Chord.G, Chord.C, Chord.G, Chord.D],
        Parts = [.. Section(Intro, 4), .. Section(Groove, 4), .. Section(Full, 4), .. Section(Full, 4)],
        KalimbaPattern = [0, 3, 1, 4, 2, 3, 0, 3, 1, 4, 2, 1],
        Melody =
        [
            .. MelodyNote.Phrase(
                4,
                [0, 2, 71, 2, 1, 74, 3, 3, 79, 6, 2, 76, 8, 1, 74, 9, 3, 71],
                [0, 2, 72, 2, 1, 76, 3, 3, 79, 6, 2, 81, 8, 1, 79, 9, 3, 76],
                [0, 2, 74, 2, 1, 71, 3, 2, 74, 5, 1, 76, 6, 3, 74, 9, 2, 71, 11, 1, 69],
                [0, 2, 69, 2, 1, 74, 3, 3, 78, 6, 2, 76, 8, 1, 74, 9, 3, 69]),
            .. MelodyNote.Phrase(
                8,
                [0, 3, 83, 3, 3, 79, 6, 6, 76],
                [0, 3, 79, 3, 3, 76, 6, 3, 72, 9, 3, 76],
                [0, 3, 74, 3, 3, 79, 6, 3, 83, 9, 2, 81, 11, 1, 79],
                [0, 6, 81, 6, 3, 78, 9, 3, 74]),
            .. MelodyNote.Phrase(
                12,
                [0, 2, 79, 2, 1, 76, 3, 2, 74, 5, 1, 71, 6, 3, 74, 9, 3, 79],
                [0, 2, 76, 2, 1, 79, 3, 2, 81, 5, 1, 79, 6, 3, 76, 9, 3, 72],
                [0, 2, 71, 2, 1, 74, 3, 2, 79, 5, 1, 81, 6, 3, 83, 9, 2, 81, 11, 1, 79],
                [0, 3, 78, 3, 2, 76, 5, 1, 74, 6, 3, 69, 9, 3, 74]),
        ],
        Seed = 1,
    };

    // Menus: slower (82 beats a minute), darker chords, no hand drums until the tune comes in; 8 bars make 23.5 s.
    public static readonly SongPlan Menu = new()
    {
        Name = "MenuMusic",
        PulseSamples = 10800,
        Chords = [Chord.Em, Chord.C, Chord.G, Chord.D, Chord.Em, Chord.C, Chord.G, Chord.D],
        Parts = [.. Section(SongParts.Kalimba | SongParts.Pad | SongParts.Bass | SongParts.Shaker, 4),
                 .. Section(SongParts.Kalimba | SongParts.Pad | SongParts.Bass | SongParts.Shaker | SongParts.Marimba | SongParts.LightDrums, 4)],
        KalimbaPattern = [0, -1, 2, 3, -1, 1, 4, -1, 2, 3, -1, 1],
        Melody =
        [
            .. MelodyNote.Phrase(
                4,
                [0, 6, 76, 6, 3, 79, 9, 3, 74],
                [0, 6, 72, 6, 3, 76, 9, 3, 79],
                [0, 3, 74, 3, 3, 71, 6, 6, 67],
                [0, 6, 69, 6, 3, 74, 9, 3, 78]),
        ],
        Seed = 2,
    };

    private const SongParts Intro = SongParts.Kalimba | SongParts.Bass | SongParts.LightDrums | SongParts.Shaker;
    private const SongParts Groove = Intro | SongParts.Marimba | SongParts.Drums | SongParts.Bell;
    private const SongParts Full = Groove | SongParts.Pad;

    public required string Name { get; init; }
    public required int PulseSamples { get; init; }
    public required Chord[] Chords { get; init; }
    public required SongParts[] Parts { get; init; }

    /// <summary>Per pulse, the chord tone the kalimba plucks (-1: rest).</summary>
    public required int[] KalimbaPattern { get; init; }

    public required MelodyNote[] Melody { get; init; }
    public required ulong Seed { get; init; }

    public int BarSamples => PulseSamples * PulsesPerBar;
    public int Length => BarSamples * Chords.Length;

    /// <summary>
    /// Where a pulse starts in the clip. Everything sits a little after the clip's start, so the loop point falls among
    /// ringing tails rather than on an attack.
    /// </summary>
    public int Start(int bar, int pulse) => LeadIn + (bar * BarSamples) + (pulse * PulseSamples);

    /// <summary>A section of equal bars whose last bar carries a drum fill into the next.</summary>
    private static IEnumerable<SongParts> Section(SongParts parts, int bars) =>
        Enumerable.Range(0, bars).Select(i => i == bars - 1 ? parts | SongParts.Fill : parts);
}
