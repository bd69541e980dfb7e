/*
 * Checks which of three simulated ad networks ends up showing a request, and when the run-over
 * screen asks for an ad. Fills sets how each network answers: fill, fail or never. The tests note
 * how many requests and events exist before they act and then look only at what came later,
 * because loading a level may add some already. Time passes only through run.Frames, so each wait
 * is a number of frames.
 */
using Tavun.Game.State;
using Xunit;
using static Tavun.Game.Tests.Levels.LevelEndSteps;

namespace Tavun.Game.Tests.Levels;

public sealed class AdFallbackTests
{
    /// <summary>
    /// Which network shows the request, and how often the request was offered: a second offer is the third network
    /// handing a failure back to the second, which then has nothing either and ends it.
    /// </summary>
    [Theory]
    [InlineData("video", "fill", "fill", "fill", "1: show rewarded video", 1)]
    [InlineData("video", "fail", "fill", "fill", "2: show continue video", 1)]
    [InlineData("video", "never", "fail", "fill", "3: show rewarded", 1)]
    [InlineData("video", "fail", "fail", "fail", "3: show rewarded", 2)]
    [InlineData("interstitial", "fill", "fill", "fill", "1: show interstitial", 1)]
    [InlineData("interstitial", "fail", "fill", "fill", "2: show interstitial", 1)]
    [InlineData("interstitial", "fail", "never", "fill", "3: show popup", 1)]
    [InlineData("interstitial", "fail", "fail", "fail", "3: show popup", 2)]
    [InlineData("door", "fill", "fill", "fill", "2: show interstitial", 1)]
    [InlineData("door", "fill", "fail", "fill", "3: show popup", 1)]
    [InlineData("door", "fill", "fail", "fail", "3: show popup", 2)]
    public void Each_request_follows_its_fallback_order(string request, string network1, string network2, string network3, string shown, int offers)
    {
        using var run = new LevelRun("2_Flamingo", Fills(network1, network2, network3));
        // Gives the networks time to load or fail before the request is made.
        run.Frames(10);
        var p = run.Player;
        var requests = run.Ads().Requests.Count;
        var events = run.Runtime.Analytics.Events.Count;

        switch (request)
        {
            case "video":
                p.fbAdsScript!.ShowRewardedVideo();
                break;
            case "interstitial":
                p.fbAdsScript!.ShowInterstitial();
                break;
            // The door request enters at the second network. That is why its rows show nothing
            // from network 1, even though it is set to fill.
            default:
                p.googleAds!.showInterstitialAd();
                break;
        }

        run.Frames(Second);

        // Exactly one show may be requested. It is listed even when the network then fails: with
        // three failures the list still holds the third network's show.
        Assert.Equal([shown], run.ShowsSince(requests));
        Assert.Equal(offers, run.AdEventsSince(events).Count(e => e.EndsWith("_offer", StringComparison.Ordinal)));
        // In the rows where the third network fails, no network asked before it could fill either,
        // so nothing may be left on screen. In the others an ad must still be open.
        Assert.Equal(network3 != "fail", run.AdShowing());
    }

    [Fact]
    public void The_third_network_keeps_checking_until_its_placement_is_ready_and_shows_nothing_before()
    {
        using var run = new LevelRun("2_Flamingo", Fills("fail", "fail", "never"));
        run.Frames(10);
        var requests = run.Ads().Requests.Count;

        run.Player.googleAds!.showInterstitialAd();
        // Ten seconds without a show tell waiting apart from a single late attempt.
        run.Frames(10 * Second);
        Assert.Empty(run.ShowsSince(requests));
        Assert.False(run.AdShowing());

        // The answer changes while the request is still waiting; the test makes no new request, so
        // only a repeated check can notice it.
        run.Runtime.Store.SetString("AdSim.Network3", "fill");
        // Half a second and one frame is the longest the next check may take.
        run.Frames((Second / 2) + 1);
        Assert.Equal(["3: show popup"], run.ShowsSince(requests));
        Assert.True(run.AdShowing());
    }

    /// <summary>
    /// From a stored 1, the end of the run shows an ad and leaves 0; from 0 it shows none and
    /// leaves 1, so the next run is due.
    /// </summary>
    [Theory]
    [InlineData(1, "1: show interstitial", 0)]
    [InlineData(0, "", 1)]
    public void The_run_over_screen_shows_one_interstitial_once_the_counter_is_above_1_and_resets_it(int before, string shown, int after)
    {
        using var run = new LevelRun("2_Flamingo", Fills("fill", "fill", "fill", ("GamesPlayedAd", Text(before))));
        run.LoseLastLife();
        // Counted after the last life is lost, so only requests made from the end screen onwards
        // are compared.
        var requests = run.Ads().Requests.Count;

        run.Player.NoAdEndLevel();
        run.Frames(Second);
        Assert.True(run.Player.endScoreBG!.ActiveInHierarchy);
        Assert.Equal(after, run.Stored(GamePreferences.GamesPlayedAd));

        // Long enough for any further request to reach a network and close.
        run.Frames(10 * Second);
        // Joining turns no show into an empty text, and a second show would add a bar and a name,
        // so the comparison also fails on a repeated ad.
        Assert.Equal(shown, string.Join("|", run.ShowsSince(requests)));
        Assert.Equal(after, run.Stored(GamePreferences.GamesPlayedAd));
    }
}
