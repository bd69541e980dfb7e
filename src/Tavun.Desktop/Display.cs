using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>
/// Whether a window can open at all, asked before raylib is touched: the raylib build we ship speaks X11 only
/// (Wayland desktops provide it through XWayland), and it crashes rather than returns when it cannot reach a display.
/// </summary>
internal static partial class Display
{
    public const string Missing = "Tavun: no display found (set DISPLAY or run under a desktop session)";

    public static bool Present(Func<string, string?> environment)
    {
        // Windows and macOS always have a desktop when a user runs the game.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return false;
        }

        return XServerReachable();
    }

    private static bool XServerReachable()
    {
        try
        {
            nint display = XOpenDisplay(0);
            if (display == 0)
            {
                return false;
            }

            _ = XCloseDisplay(display);
            return true;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}
