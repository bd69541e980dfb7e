using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>
/// Asks the X server itself whether a window of this process holds the keyboard focus: the focused window's
/// _NET_WM_PID, which GLFW sets on the windows it makes, is ours. (raylib does not hand out its X window.)
/// </summary>
internal static unsafe class FocusCheck
{
    private const int AnyPropertyType = 0;
    private const int Success = 0;

    private static nint display;
    private static nint pidAtom;
    private static bool unavailable;

    /// <summary>True when the X server gives the keys to a window of this process; false where that cannot be asked.</summary>
    public static bool OursHasFocus()
    {
        if (unavailable || !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()))
        {
            return false;
        }

        try
        {
            if (display == 0)
            {
                display = Xlib.XOpenDisplay(0);
                pidAtom = display == 0 ? 0 : Xlib.XInternAtom(display, "_NET_WM_PID", 0);
                if (display == 0 || pidAtom == 0)
                {
                    unavailable = true;
                    return false;
                }
            }

            // The focused window may be gone by the time it is asked about: an X error, whose default handler would end
            // the process, so ours only notes it while we ask.
            nint previous = Xlib.XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnXError);
            try
            {
                _ = Xlib.XGetInputFocus(display, out nint focus, out _);

                // 0 is no focus, 1 the focus that follows the pointer: neither is a window.
                return focus > 1 && PidOf(focus) == Environment.ProcessId;
            }
            finally
            {
                // Both requests wait for their replies, so any error has been handled by now.
                _ = Xlib.XSetErrorHandler(previous);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    private static long PidOf(nint window)
    {
        int status = Xlib.XGetWindowProperty(display, window, pidAtom, 0, 1, 0, AnyPropertyType, out _, out int format, out nuint items, out _, out nint data);
        try
        {
            // Format 32 comes back as C longs.
            return status == Success && data != 0 && format == 32 && items >= 1 ? *(nint*)data : -1;
        }
        finally
        {
            if (data != 0)
            {
                _ = Xlib.XFree(data);
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnXError(nint display, nint error) => 0;
}
