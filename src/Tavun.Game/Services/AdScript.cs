/*
 * Requests advertisements from network 3 and acts on how they end. The three Show methods start
 * the same coroutine, each with its own placement name and result handler. Start looks up what the
 * handlers need: the run's player outside the shop, the shop manager inside it. A finished video
 * goes to AdRewards, while a failure goes through gAdsScript to the matching request there.
 */
using System.Collections;
using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>
/// The third network, the engine's own advertising service: it waits (checking every half second) until its placement
/// is ready and shows it; a failure hands the request back to the second network.
/// </summary>
public sealed class AdScript : Component
{
    /// <summary>
    /// Passed to the simulator for both the fill lookup and the show, so the two concern the same
    /// network.
    /// </summary>
    public const int Network = 3;

    public IRewardedRun? playerScript;
    public Component? shopManager;
    public GoogleAds? gAdsScript;
    public string engineAdsAndroidID = "tavun-local";
    public string engineAdsIosID = "tavun-local-ios";

    private static AdSimulator? Sim => AdSimulator.Instance;

    public override void Start()
    {
        // A value assigned beforehand is kept; otherwise the component is taken from the same
        // object.
        gAdsScript ??= GetComponent<GoogleAds>();
        if (!AdRewards.InShop)
        {
            playerScript = GameObject.Scene?.FindWithTag("Player")?.GetComponent<IRewardedRun>();
        }
        else
        {
            shopManager = GameObject.Scene?.FindWithTag("SManager")?.GetComponent<Component>();
        }
    }

    public void ShowRewardedAd() => StartCoroutine(WaitAndShow("rewarded", HandleShowResult));

    public void ShowGiftAd() => StartCoroutine(WaitAndShow("gift", HandleShowGiftResult));

    public void ShowPopUpAd() => StartCoroutine(WaitAndShow("popup", HandleShowPopUpResult));

    /// <summary>
    /// Runs as a coroutine, so the caller returns at once and the outcome arrives later through
    /// result.
    /// </summary>
    private IEnumerator WaitAndShow(string placement, Action<AdOutcome> result)
    {
        var service = Runtime.Current.Services.Get<IEngineAdService>();
        if (service is { IsInitialized: false })
        {
            service.Initialize(engineAdsAndroidID);
        }

        // "never": the placement never becomes ready, so the check goes on.
        while (Sim is null || Sim.FillOf(Network) == AdFill.Never)
        {
            // Each pass reads the simulator and its fill again, so a changed setting ends the
            // wait. A fill of "fail" also leaves the loop, and the show then reports Failed.
            yield return Wait.Seconds(0.5f);
        }

        // "rewarded" and "gift" give true, "popup" false; this selects the running time and
        // whether the viewer may skip before the end.
        var rewarded = placement != "popup";
        Sim.Show(Network, placement, rewarded, () => { }, result);
    }

    public void HandleShowResult(AdOutcome result)
    {
        // The result can come long after the request, when this object may already be destroyed.
        if (!GameObject.Exists(GameObject))
        {
            return;
        }

        // Skipped matches no case: the player gets no reward and no other network is tried.
        switch (result)
        {
            case AdOutcome.Failed:
                gAdsScript?.ReturnedFromThird().ShowContinueAd();
                break;
            case AdOutcome.Finished:
                // One placement serves two offers, told apart when the video ends: with the awaken
                // screen up it pays the level bonus, otherwise it continues the run.
                if (AdRewards.AwakenScreenShowing(playerScript))
                {
                    AdRewards.Bonus(playerScript);
                }
                else
                {
                    AdRewards.Continue(() => playerScript?.ContinueAfterVideo());
                }

                break;
        }
    }

    public void HandleShowGiftResult(AdOutcome result)
    {
        if (!GameObject.Exists(GameObject))
        {
            return;
        }

        if (result == AdOutcome.Failed)
        {
            gAdsScript?.ReturnedFromThird().ShowGiftVideoAd();
        }
        else if (result == AdOutcome.Finished)
        {
            AdRewards.Gift(() => ShopGift.Give(shopManager));
        }
    }

    public void HandleShowPopUpResult(AdOutcome result)
    {
        // A pop-up grants nothing, so Finished and Skipped need no action.
        if (result == AdOutcome.Failed && GameObject.Exists(GameObject))
        {
            gAdsScript?.ReturnedFromThird().showInterstitialAd();
        }
    }
}
