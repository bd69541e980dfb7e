namespace Tavun.Desktop;

/// <summary>
/// Whether a window can open at all, asked before raylib is touched: the raylib build we ship speaks X11 only
/// (Wayland desktops provide it through XWayland), and it crashes rather than returns when it cannot reach a display.
/// </summary>
internal static class Display
{
    public const string Missing = "Tavun: no display found (set DISPLAY or run under a desktop session)";

    // An X server may drop a connection opened just after another closed (seen with Xvfb: a few in a hundred).
    private const int Attempts = 5;
    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(25);

    /// <summary>
    /// True when a display answers. On X11 the test connection comes back open: hold it until raylib has opened its
    /// own, then <see cref="Release"/> it, so raylib never connects in the instant after a disconnect.
    /// </summary>
    public static bool Present(Func<string, string?> environment, out nint connection)
    {
        connection = 0;

        // Windows and macOS always have a desktop when a user runs the game.
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return true;
        }

        if (string.IsNullOrEmpty(environment("DISPLAY")) && string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")))
        {
            return false;
        }

        try
        {
            for (int attempt = 1; attempt <= Attempts; attempt++)
            {
                connection = Xlib.XOpenDisplay(0);
                if (connection != 0)
                {
                    return true;
                }

                Thread.Sleep(Pause);
            }

            return false;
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

    public static void Release(nint connection)
    {
        if (connection != 0)
        {
            _ = Xlib.XCloseDisplay(connection);
        }
    }

    /// <summary>The size of the X screen a connection from <see cref="Present"/> reaches; null without one.</summary>
    public static (int Width, int Height)? ScreenSize(nint connection)
    {
        if (connection == 0)
        {
            return null;
        }

        int screen = Xlib.XDefaultScreen(connection);
        return (Xlib.XDisplayWidth(connection, screen), Xlib.XDisplayHeight(connection, screen));
    }
}
