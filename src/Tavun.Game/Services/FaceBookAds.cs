using Tavun.Engine.Core;

namespace Tavun.Game.Services;

public sealed class FaceBookAds : Component
{
    public bool adOn;
    public bool awakenUi;

    public void ShowInterstitial()
    {
    }

    public void ShowRewardedVideo()
    {
    }
}
