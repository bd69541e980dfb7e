using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>A table of window tests on a virtual X server whose root window is set up with xprop first.</summary>
public sealed class XvfbTheoryAttribute : TheoryAttribute
{
    public XvfbTheoryAttribute()
    {
        if (!GameProcess.XvfbAvailable)
        {
            Skip = "xvfb-run is not on PATH: window tests need a virtual X server (install xvfb)";
        }
        else if (!GameProcess.XpropAvailable)
        {
            Skip = "xprop is not on PATH: this window test sets the desktop's work area with it (install x11-utils)";
        }
    }
}
