/*
 * Adds the sharing, rating, browser and deep-link services to the runtime, after
 * GameServicesSetup.Register has put in the callback queue that the deep-link client is built on.
 */
using Tavun.Engine.Core;

namespace Tavun.Game.Services;

/// <summary>Registers the desktop stand-ins for the phone's sharing, rating, browser and deep-link services.</summary>
public static class PlatformSetup
{
    public static void Register(Runtime runtime, GameSettings settings, string? link)
    {
        var queue = runtime.Services.Require<CallbackQueue>();
        runtime.Services.Set(new ScreenshotShare(runtime));
        runtime.Services.Set(new RatingBox(runtime));
        var launcher = new XdgOpenLauncher();
        // A missing xdg-open is only logged; SystemBrowser still gets the launcher, so the service
        // is registered either way.
        if (!launcher.Available)
        {
            runtime.Log("browser: xdg-open is not installed; outside pages show their address instead");
        }

        runtime.Services.Set(new SystemBrowser(runtime, launcher));
        runtime.Services.Set(new DeepLinkClient(queue, link, settings.Get(DeepLinkClient.DomainSetting, DeepLinkClient.DefaultDomain)));
    }
}
