/*
 * Presses the shop's GiftVideo button three times in a row and checks that the taps do not add up.
 * One test seeds the three simulated networks so that no video comes and expects only a notice;
 * the other lets a video come and counts how often the overlay appears. The coins, seeded at 100,
 * show whether a reward was paid.
 */
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>The shop's gift video: one request at a time, and a short notice when no video can be had.</summary>
public sealed class GiftVideoTests
{
    [Theory]
    [InlineData("never", "0", "No video right now. Try again later!")]
    [InlineData("fail", "1", "Pas de vidéo pour le moment. Réessayez plus tard !")]
    [InlineData("fail", "2", "Hakuna video sasa hivi. Jaribu tena baadaye!")]
    [InlineData("never", "3", "Nessun video al momento. Riprova più tardi!")]
    public void With_no_video_to_show_taps_say_so_and_pile_up_nothing(string fill, string language, string notice)
    {
        // All three networks get the same setting, so none can step in for another and the request
        // has to end in the notice.
        using var run = new MenuRun("Achievments", ("AdSim.Network1", fill), ("AdSim.Network2", fill), ("AdSim.Network3", fill), ("GainedCoins", "100"), ("Language", language));
        run.Frames(2);
        for (var i = 0; i < 3; i++)
        {
            run.Press("GiftVideo");
        }

        Assert.Contains(notice, run.Texts());

        // Videos coming back later play nothing that was asked for while there were none.
        foreach (var n in new[] { "AdSim.Network1", "AdSim.Network2", "AdSim.Network3" })
        {
            run.Runtime.MakeCurrent();
            run.Runtime.Store.SetString(n, "fill");
        }

        run.Frames(240);
        Assert.Null(AdOverlay.Showing);
        Assert.Equal(100, run.Int("GainedCoins"));
    }

    [Fact]
    public void Taps_while_a_video_is_on_its_way_ask_for_one_video_only()
    {
        using var run = new MenuRun("Achievments", ("GainedCoins", "100"));
        run.Frames(30);
        for (var i = 0; i < 3; i++)
        {
            run.Press("GiftVideo");
        }

        var shown = 0;
        var was = false;
        // Runs until one video has appeared and closed again, or 2000 frames have passed. Only a
        // change from hidden to showing is counted, so a video that stays up for many frames
        // counts once.
        for (var f = 0; f < 2000 && (shown == 0 || AdOverlay.Showing is not null); f++)
        {
            var now = AdOverlay.Showing is not null;
            shown += now && !was ? 1 : 0;
            was = now;
            run.Frames(1);
        }

        run.Frames(240);
        Assert.Null(AdOverlay.Showing);
        // One video pays 30, taking 100 to 130; three queued taps would have paid more.
        Assert.Equal((1, 130), (shown, run.Int("GainedCoins")));
        Assert.DoesNotContain(run.Texts(), t => t.Contains("No video", StringComparison.Ordinal));
    }
}
