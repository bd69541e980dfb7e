using Tavun.Engine.Core;
using Tavun.Game.Services;

namespace Tavun.Headless;

/// <summary>The headless stand-ins for the window's platform pieces: a painted screenshot, no browser, no stdout.</summary>
internal static class HeadlessPlatform
{
    public static void Install(Runtime runtime)
    {
        runtime.Services.Set<IScreenCapture>(new HeadlessCapture(runtime));
        var launcher = new RecordingLauncher();
        runtime.Services.Set(launcher);
        runtime.Services.Set(new SystemBrowser(runtime, launcher));

        // Standard output carries the JSON report.
        if (runtime.Services.Get<DeepLinkClient>() is { } links)
        {
            links.Output = Console.Error;
        }
    }
}
