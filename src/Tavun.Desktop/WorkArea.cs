namespace Tavun.Desktop;

/// <summary>
/// The part of the screen a window may use: on an X11 desktop the window manager publishes it on the root window
/// (_NET_WORKAREA, the screen less its panels). raylib only knows whole monitors.
/// </summary>
internal static class WorkArea
{
    private const int AnyPropertyType = 0;
    private const int Success = 0;

    /// <summary>The work area of the current desktop, or null when there is none to read.</summary>
    public static WindowFit.Area? Read()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        try
        {
            nint display = Xlib.XOpenDisplay(0);
            if (display == 0)
            {
                return null;
            }

            try
            {
                return ReadFrom(display);
            }
            finally
            {
                _ = Xlib.XCloseDisplay(display);
            }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static unsafe WindowFit.Area? ReadFrom(nint display)
    {
        nint atom = Xlib.XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
        if (atom == 0)
        {
            return null;
        }

        nint root = Xlib.XDefaultRootWindow(display);
        int status = Xlib.XGetWindowProperty(display, root, atom, 0, 4, 0, AnyPropertyType, out _, out int format, out nuint items, out _, out nint data);
        try
        {
            if (status != Success || data == 0 || format != 32 || items < 4)
            {
                return null;
            }

            // Format 32 comes back as C longs, whatever their size.
            var values = new ReadOnlySpan<nint>((void*)data, 4);
            var area = new WindowFit.Area((int)values[0], (int)values[1], (int)values[2], (int)values[3]);
            return area.Width > 0 && area.Height > 0 ? area : null;
        }
        finally
        {
            if (data != 0)
            {
                _ = Xlib.XFree(data);
            }
        }
    }
}
