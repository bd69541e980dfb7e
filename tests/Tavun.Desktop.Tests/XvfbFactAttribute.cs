using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>A test that opens the real window on a virtual X server; skipped where none can be started.</summary>
public sealed class XvfbFactAttribute : FactAttribute
{
    public XvfbFactAttribute(bool needsXdotool = false)
    {
        if (!GameProcess.XvfbAvailable)
        {
            Skip = "xvfb-run is not on PATH: window tests need a virtual X server (install xvfb)";
        }
        else if (needsXdotool && !GameProcess.XdotoolAvailable)
        {
            Skip = "xdotool is not on PATH: this window test drives the window with it";
        }
    }
}
