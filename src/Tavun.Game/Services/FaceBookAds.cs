using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>The first advertising network: an interstitial and a rewarded video, tried before the other two.</summary>
public sealed class FaceBookAds : Component
{
    public const int Network = 1;

    public bool interstitialAd;
    public bool interIsLoaded;
    public bool interDidClose;
    public bool rewardedVideoAd;
    public bool rewardIsLoaded;
    public bool rewardDidClose;
    public IRewardedRun? playerScript;
    public Component? shopManager;
    public GoogleAds? gAdsScript;
    public bool adOn;
    public bool awakenUi;

    private static AdSimulator? Sim => AdSimulator.Instance;

    // The callbacks, made once: an advertisement asked for in play makes no garbage.
    private Action? interstitialLoadedCall;
    private Action? rewardedLoadedCall;
    private Action? openedCall;
    private Action<AdOutcome>? endedCall;
    private Action<AdOutcome>? interstitialEndedCall;
    private Action? adOnCall;
    private Action? popupStartCall;

    public override void Start()
    {
        // The callbacks are made as the scene loads, not at the first advertisement of a run.
        openedCall ??= Opened;
        endedCall ??= Ended;
        adOnCall ??= () => adOn = true;
        interstitialEndedCall ??= InterstitialEnded;
        popupStartCall ??= static () => AdEvents.Send("popup_ad_start");
        gAdsScript = GetComponent<GoogleAds>();
        adOn = false;
        if (!AdRewards.InShop)
        {
            playerScript = GameObject.Scene?.FindWithTag("Player")?.GetComponent<IRewardedRun>();
            LoadInterstitial("interstitial");
            LoadRewardedVideo("rewarded-levels");
        }
        else
        {
            LoadRewardedVideo("rewarded-shop");
        }
    }

    public override void Update()
    {
        if (!AdRewards.InShop)
        {
            awakenUi = AdRewards.AwakenScreenShowing(playerScript);
        }
    }

    public void LoadInterstitial(string id)
    {
        // Set at the request, not when the load succeeds; interIsLoaded tells whether there is
        // something to show.
        interstitialAd = true;
        Sim?.Load(Network, id, interstitialLoadedCall ??= () =>
        {
            interIsLoaded = true;
            interDidClose = false;
        }, static () => DebugLog.Log("ads: network 1 interstitial failed to load"));
    }

    public void LoadRewardedVideo(string id)
    {
        rewardedVideoAd = true;
        // The cached callback touches only this component's flags and not the id, so one delegate
        // serves every later load.
        Sim?.Load(Network, id, rewardedLoadedCall ??= () =>
        {
            rewardIsLoaded = true;
            rewardDidClose = false;
        }, static () => DebugLog.Log("ads: network 1 rewarded video failed to load"));
    }

    public void ShowInterstitial()
    {
        if (!interIsLoaded)
        {
            gAdsScript?.showInterstitialAd();
            return;
        }

        AdEvents.Send("popup_ad_offer");
        interIsLoaded = false;
        Sim?.Show(Network, "interstitial", rewarded: false, popupStartCall ??= static () => AdEvents.Send("popup_ad_start"), interstitialEndedCall ??= InterstitialEnded);
    }

    public void ShowRewardedVideo()
    {
        if (!rewardIsLoaded)
        {
            // The second network has separate calls for the gift and the continue video, so the
            // scene decides which one takes over.
            if (AdRewards.InShop)
            {
                gAdsScript?.ShowGiftVideoAd();
            }
            else
            {
                gAdsScript?.ShowContinueAd();
            }

            return;
        }

        AdEvents.Send(AdRewards.InShop ? "gift_ad_offer" : (awakenUi ? "extra_points_ad_offer" : "extra_life_ad_offer"));
        rewardIsLoaded = false;
        Sim?.Show(Network, "rewarded video", rewarded: true, openedCall ??= Opened, endedCall ??= Ended);
    }

    private void InterstitialEnded(AdOutcome outcome)
    {
        interDidClose = true;
        AdEvents.Send("popup_ad_complete");
        interstitialAd = false;
    }

    private void Opened() =>
        AdEvents.Send(AdRewards.InShop ? "gift_ad_start" : (awakenUi ? "extra_points_ad_start" : "extra_life_ad_start"));

    private void Ended(AdOutcome outcome)
    {
        rewardDidClose = true;
        // A skipped or failed video earns nothing, and neither does one that ends after this
        // object is destroyed.
        if (outcome != AdOutcome.Finished || !GameObject.Exists(GameObject))
        {
            DebugLog.Log("ads: network 1 video " + outcome + ", no reward");
            return;
        }

        // The shop is tested first because Update leaves awakenUi alone there. Outside it,
        // awakenUi is read as the video ends, so the reward follows the screen showing then, not
        // the one at the offer.
        if (AdRewards.InShop)
        {
            AdRewards.Gift(() => ShopGift.Give(shopManager));
        }
        else if (awakenUi)
        {
            AdRewards.Bonus(playerScript);
        }
        else
        {
            // The continue reward only raises adOn on this component, and Start lowers it again.
            AdRewards.Continue(adOnCall ??= () => adOn = true);
        }
    }
}
