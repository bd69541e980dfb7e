using Tavun.Engine.Core;

namespace Tavun.Game.Services;

public sealed class GoogleAds : Component
{
    public bool adOn;
    public bool awakenUi;

    public void showInterstitialAd()
    {
    }

    public void ShowContinueAd()
    {
    }
}
