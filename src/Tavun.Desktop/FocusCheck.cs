using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>
/// Asks the X server itself whether a window of this process holds the keyboard focus: the focused window's
/// _NET_WM_PID, which GLFW sets on the windows it makes, is ours. (raylib does not hand out its X window.)
/// </summary>
internal static unsafe partial class FocusCheck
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
                display = XOpenDisplay(0);
                pidAtom = display == 0 ? 0 : XInternAtom(display, "_NET_WM_PID", 0);
                if (display == 0 || pidAtom == 0)
                {
                    unavailable = true;
                    return false;
                }
            }

            // The focused window may be gone by the time it is asked about: an X error, whose default handler would end
            // the process, so ours only notes it while we ask.
            nint previous = XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnXError);
            try
            {
                _ = XGetInputFocus(display, out nint focus, out _);

                // 0 is no focus, 1 the focus that follows the pointer: neither is a window.
                return focus > 1 && PidOf(focus) == Environment.ProcessId;
            }
            finally
            {
                // Both requests wait for their replies, so any error has been handled by now.
                _ = XSetErrorHandler(previous);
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
        int status = XGetWindowProperty(display, window, pidAtom, 0, 1, 0, AnyPropertyType, out _, out int format, out nuint items, out _, out nint data);
        try
        {
            // Format 32 comes back as C longs.
            return status == Success && data != 0 && format == 32 && items >= 1 ? *(nint*)data : -1;
        }
        finally
        {
            if (data != 0)
            {
                _ = XFree(data);
            }
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(System.Runtime.CompilerServices.CallConvCdecl)])]
    private static int OnXError(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetInputFocus(nint display, out nint focus, out int revertTo);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetWindowProperty(
        nint display,
        nint window,
        nint property,
        nint offset,
        nint length,
        int delete,
        nint requestedType,
        out nint actualType,
        out int actualFormat,
        out nuint items,
        out nuint bytesAfter,
        out nint data);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);
}
