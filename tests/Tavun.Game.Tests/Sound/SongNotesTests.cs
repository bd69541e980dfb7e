/*
 * Checks that SongNotes can hand the same instrument sounds to several songs without changing what
 * is rendered. One test renders two songs at once from one shared set and compares them with songs
 * rendered without it. The other compares the kept sounds with ones made directly by the
 * instruments.
 */
using Tavun.Game.Sound;
using Xunit;

namespace Tavun.Game.Tests.Sound;

public sealed class SongNotesTests
{
    [Fact]
    public void Songs_rendered_side_by_side_from_shared_notes_equal_songs_rendered_alone()
    {
        var shared = new SongNotes();
        float[]? main = null;
        float[]? menu = null;
        // Both songs draw on the same notes at the same time, so a sound altered or mixed up by
        // sharing could show in either result.
        Parallel.Invoke(
            () => main = SongRenderer.Render(SongPlan.Main, shared),
            () => menu = SongRenderer.Render(SongPlan.Menu, shared));

        Assert.Equal(SongRenderer.Render(SongPlan.Main), main);
        Assert.Equal(SongRenderer.Render(SongPlan.Menu), menu);
    }

    [Fact]
    public void Each_instrument_sound_is_made_once_and_kept_apart_from_the_others()
    {
        var notes = new SongNotes();

        // Same reference, not just equal samples: the second request must return the array kept
        // from the first.
        Assert.Same(notes.Kalimba(79, 1), notes.Kalimba(79, 1));
        Assert.Equal(Kalimba.Note(79, 1), notes.Kalimba(79, 1));
        // Same arguments as the kalimba above, so a store that forgot to tell instruments apart
        // would return the wrong sound here.
        Assert.Equal(Marimba.Note(79, 1), notes.Marimba(79, 1));
        Assert.Equal(Bass.Note(43, 20_000), notes.Bass(43, 20_000));
        Assert.Equal(Pad.Note(43, 20_000), notes.Pad(43, 20_000));
        Assert.Equal(Djembe.Hit(DjembeStroke.Slap, 2), notes.Djembe(DjembeStroke.Slap, 2));
        Assert.Equal(Shaker.Shake(1), notes.Shaker(1));
        Assert.Equal(Bell.Iron(low: false), notes.Bell(low: false));
    }
}
