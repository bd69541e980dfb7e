using System.Collections.Concurrent;

namespace Tavun.Game.Sound;

/// <summary>
/// The instrument sounds the songs are played from, each made once and shared: the two songs use the same thumb piano,
/// marimba, drums and bells, so rendering them side by side need not make every note twice. Safe across threads; a
/// sound is a pure function of its key, so sharing never changes a song.
/// </summary>
internal sealed class SongNotes
{
    private readonly ConcurrentDictionary<(char Instrument, int A, int B), Lazy<float[]>> sounds = new();

    public float[] Kalimba(int midi, int variant) => Get(('k', midi, variant), static k => Sound.Kalimba.Note(k.A, k.B));

    public float[] Marimba(int midi, int variant) => Get(('m', midi, variant), static k => Sound.Marimba.Note(k.A, k.B));

    public float[] Bass(int midi, int samples) => Get(('b', midi, samples), static k => Sound.Bass.Note(k.A, k.B));

    public float[] Djembe(DjembeStroke stroke, int variant) => Get(('d', (int)stroke, variant), static k => Sound.Djembe.Hit((DjembeStroke)k.A, k.B));

    public float[] Shaker(int variant) => Get(('s', variant, 0), static k => Sound.Shaker.Shake(k.A));

    public float[] Bell(bool low) => Get(('i', low ? 1 : 0, 0), static k => Sound.Bell.Iron(k.A == 1));

    public float[] Pad(int midi, int holdSamples) => Get(('p', midi, holdSamples), static k => Sound.Pad.Note(k.A, k.B));

    private float[] Get((char, int A, int B) key, Func<(char, int A, int B), float[]> make) =>
        sounds.GetOrAdd(key, static (k, m) => new Lazy<float[]>(() => m(k)), make).Value;
}
