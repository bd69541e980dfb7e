using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Services;

/// <summary>
/// The second advertising network: the continue and bonus video, the shop's gift video, the interstitial (also the
/// den door's) and the main menu's banner.
/// </summary>
public sealed class GoogleAds : Component
{
    public const int Network = 2;

    public bool rewardBasedVideoAd;
    public bool giftVideoAd;
    public bool interstitialAd;
    public bool adBanner;
    public bool rewardBasedEventHandlersSet;
    public bool giftBasedEventHandlerSet;
    public Component? levelmanagerScript;
    public IRewardedRun? playerScript;
    public Component? shopManager;
    public AdScript? engineAdScript;
    public bool adOn;
    public bool awakenUi;

    // Set while a request comes back from the third network: if this network still has nothing, the request ends
    // here instead of bouncing between the two forever.
    private bool returnedFromThird;

    private bool videoLoaded;
    private bool giftLoaded;
    private bool interstitialLoaded;

    private static AdSimulator? Sim => AdSimulator.Instance;

    // The callbacks, made once: an advertisement asked for in play makes no garbage.
    private Action? videoLoadedCall;
    private Action? videoFailedCall;
    private Action? interstitialLoadedCall;
    private Action? interstitialFailedCall;
    private Action? continueOpenedCall;
    private Action<AdOutcome>? videoEndedCall;
    private Action<AdOutcome>? interstitialEndedCall;
    private Action? adOnCall;

    /// <summary>The banner is showing (main menu).</summary>
    public bool BannerShown => adBanner;

    public override void OnEnable()
    {
        // The callbacks are made as the scene loads, not at the first advertisement of a run.
        continueOpenedCall ??= () => AdEvents.Send(awakenUi ? "extra_points_ad_start" : "extra_life_ad_start");
        videoEndedCall ??= VideoEnded;
        interstitialEndedCall ??= _ => InterstitialClosed();
        adOnCall ??= () => adOn = true;
        adOn = false;

        // The third network's component belongs on this object; without it every fallback past this network is lost.
        engineAdScript ??= GetComponent<AdScript>() ?? GameObject.AddComponent<AdScript>();
        if (!AdRewards.InShop && !AdRewards.InMainMenu)
        {
            rewardBasedVideoAd = true;
            RequestRewardBasedVideo();
            RequestInterstitialAds();
            rewardBasedEventHandlersSet = false;
        }
        else if (AdRewards.InShop)
        {
            giftVideoAd = true;
            RequestGiftVideoAd();
            giftBasedEventHandlerSet = false;
        }
        else
        {
            RequestBannerAd();
        }

        if (!AdRewards.InShop && !AdRewards.InMainMenu)
        {
            levelmanagerScript = GameObject.Scene?.FindWithTag("Manager")?.GetComponent<Component>();
            playerScript = GameObject.Scene?.FindWithTag("Player")?.GetComponent<IRewardedRun>();
            rewardBasedEventHandlersSet = true;

            // A level's advertisements (the continue offer, the den door's) show on a panel made as it loads.
            if (GameObject.Scene is { } scene)
            {
                AdOverlay.Prepare(scene);
            }
        }
        else if (AdRewards.InShop)
        {
            shopManager = GameObject.Scene?.FindWithTag("SManager")?.GetComponent<Component>();
            giftBasedEventHandlerSet = true;
        }
    }

    public override void Update()
    {
        if (!AdRewards.InShop && !AdRewards.InMainMenu)
        {
            awakenUi = AdRewards.AwakenScreenShowing(playerScript);
        }
    }

    public void RequestBannerAd()
    {
        Sim?.Load(Network, "banner", () => adBanner = true, () => adBanner = false);
    }

    public void DestroyBannerAd() => adBanner = false;

    public override void OnDestroy() => DestroyBannerAd();

    public void RequestRewardBasedVideo() =>
        Sim?.Load(Network, "continue video", videoLoadedCall ??= () => videoLoaded = true, videoFailedCall ??= () => videoLoaded = false);

    public void RequestGiftVideoAd() => Sim?.Load(Network, "gift video", () => giftLoaded = true, () => giftLoaded = false);

    public void RequestInterstitialAds()
    {
        interstitialAd = true;
        Sim?.Load(Network, "interstitial", interstitialLoadedCall ??= () => interstitialLoaded = true, interstitialFailedCall ??= () => interstitialLoaded = false);
    }

    /// <summary>The third network hands a failed request back: it is tried here once more, not passed on again.</summary>
    public GoogleAds ReturnedFromThird()
    {
        returnedFromThird = true;
        return this;
    }

    private bool PassOn()
    {
        var pass = !returnedFromThird;
        if (!pass)
        {
            DebugLog.Log("ads: no network could serve the request");
        }

        returnedFromThird = false;
        return pass;
    }

    public void ShowContinueAd()
    {
        AdEvents.Send(awakenUi ? "extra_points_ad_offer" : "extra_life_ad_offer");
        if (videoLoaded)
        {
            returnedFromThird = false;
            videoLoaded = false;
            Sim?.Show(Network, "continue video", rewarded: true,
                continueOpenedCall ??= () => AdEvents.Send(awakenUi ? "extra_points_ad_start" : "extra_life_ad_start"), videoEndedCall ??= VideoEnded);
        }
        else if (PassOn())
        {
            engineAdScript?.ShowRewardedAd();
        }
    }

    /// <summary>No network could serve a gift video: the shop says so.</summary>
    public event Action? NoGiftVideo;

    public void ShowGiftVideoAd()
    {
        if (!giftLoaded)
        {
            if (PassOn())
            {
                engineAdScript?.ShowGiftAd();
            }
            else
            {
                NoGiftVideo?.Invoke();
            }

            return;
        }

        returnedFromThird = false;
        AdEvents.Send("gift_ad_offer");
        giftLoaded = false;
        Sim?.Show(Network, "gift video", rewarded: true, () => AdEvents.Send("gift_ad_start"), outcome =>
        {
            if (outcome == AdOutcome.Finished && GameObject.Exists(GameObject))
            {
                AdEvents.Send("gift_ad_complete");
                AdRewards.Gift(() => ShopGift.Give(shopManager));
            }
        });
    }

    public void showInterstitialAd()
    {
        AdEvents.Send("popup_ad_offer");
        if (interstitialLoaded)
        {
            returnedFromThird = false;
            interstitialLoaded = false;
            Sim?.Show(Network, "interstitial", rewarded: false, () => AdEvents.Send("popup_ad_start"), interstitialEndedCall ??= _ => InterstitialClosed());
        }
        else if (PassOn())
        {
            engineAdScript?.ShowPopUpAd();
        }
    }

    private void InterstitialClosed()
    {
        if (!GameObject.Exists(GameObject))
        {
            return;
        }

        if (playerScript is { WaitsForInterstitial: true })
        {
            playerScript.ContinueLevel();
        }
        else
        {
            GamePreferences.SetGamesPlayedAd(0);
        }

        AdEvents.Send("popup_ad_complete");
    }

    private void VideoEnded(AdOutcome outcome)
    {
        if (outcome != AdOutcome.Finished || !GameObject.Exists(GameObject))
        {
            DebugLog.Log("ads: network 2 video " + outcome + ", no reward");
            return;
        }

        if (awakenUi)
        {
            AdRewards.Bonus(playerScript);
        }
        else
        {
            AdRewards.Continue(adOnCall ??= () => adOn = true);
            RequestRewardBasedVideo();
        }
    }
}
