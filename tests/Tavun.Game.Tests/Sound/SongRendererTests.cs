using Tavun.Game.Sound;
using Xunit;

namespace Tavun.Game.Tests.Sound;

/// <summary>
/// The reverb's send is made a stretch at a time, twice round the loop, while the reverb takes the stretch before on
/// another core: the song must come out as if the send were made whole in one go.
/// </summary>
public sealed class SongRendererTests
{
    private static readonly SongNotes Notes = new();
    private static readonly Lazy<float[]> Whole = new(() => SongRenderer.Render(SongPlan.Menu, Notes, SongPlan.Menu.Length));

    [Theory]
    [InlineData(1000)] // shorter than a chunk of the mix
    [InlineData(12_345)] // chunks cut short inside every stretch, and a short last stretch
    [InlineData(131_072)] // the game's own
    [InlineData(1_036_799)] // one short of the loop: the second stretch is a single sample
    public void A_song_is_the_same_whether_its_send_is_made_whole_or_a_stretch_at_a_time(int stretch)
    {
        Assert.Equal(1_036_800, SongPlan.Menu.Length);

        Assert.Equal(Whole.Value, SongRenderer.Render(SongPlan.Menu, Notes, stretch));
    }
}
