using Tavun.Game.Sound;
using Xunit;

namespace Tavun.Game.Tests.Sound;

/// <summary>A song's part mixed a stretch at a time is, sample for sample, the part added into one looping buffer.</summary>
public sealed class SongTrackTests
{
    private const int Loop = 50_000;

    [Theory]
    [InlineData(Loop)]
    [InlineData(8192)]
    [InlineData(7)]
    [InlineData(12_345)]
    public void Stretches_of_any_size_add_up_to_the_looping_buffer(int stretch)
    {
        // Real notes, placed to cross the seam, to start before the loop, and (the pad) to outlast it.
        float[] kalimba = Kalimba.Note(79, 1);
        float[] bell = Bell.Iron(low: true);
        float[] pad = Pad.Note(55, Loop);
        (int Offset, float[] Sound, float Gain)[] notes =
        [
            (1100, kalimba, 0.8f),
            (Loop - 3000, kalimba, 0.5f),
            (-700, bell, 0.9f),
            (Loop - 1, bell, 0.3f),
            (1100, bell, 0.7f),
            (2 * Loop + 40, pad, 0.33f),
            (Loop / 2, pad, 0.33f),
        ];
        float[] whole = new float[Loop];
        var track = new SongTrack(Loop);
        foreach ((int offset, float[] sound, float gain) in notes)
        {
            Dsp.Add(whole, offset, sound, gain, wrap: true);
            track.Add(offset, sound, gain);
        }

        float[] stretched = new float[Loop];
        for (int from = 0; from < Loop; from += stretch)
        {
            track.Render(from, stretched.AsSpan(from, Math.Min(stretch, Loop - from)));
        }

        Assert.Equal(whole, stretched);
    }
}
