/*
 * Binds libX11 functions, passing displays, windows and atoms as plain nint handles. The library
 * is looked up at the first call, so a machine without it raises DllNotFoundException there, which
 * WorkArea.Read turns into null. A display from XOpenDisplay must stay open for the calls that
 * take it.
 */
using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>The few Xlib calls the window makes of its own, beside raylib's: one declaration of each.</summary>
internal static partial class Xlib
{
    [LibraryImport("libX11.so.6")]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport("libX11.so.6")]
    public static partial nint XDefaultRootWindow(nint display);

    [LibraryImport("libX11.so.6")]
    public static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    public static partial int XDisplayHeight(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    public static partial int XDisplayWidth(nint display, int screen);

    [LibraryImport("libX11.so.6")]
    public static partial int XFree(nint data);

    [LibraryImport("libX11.so.6")]
    public static partial int XGetInputFocus(nint display, out nint focus, out int revertTo);

    /// <summary>
    /// Offset and length count 32-bit units: WorkArea's 0 and 4 ask for x, y, width and height. The
    /// returned data must be released with XFree.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    public static partial int XGetWindowProperty(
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

    /// <summary>
    /// With onlyIfExists at 1, an unknown name gives 0 instead of a new atom.
    /// </summary>
    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport("libX11.so.6")]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    public static partial nint XSetErrorHandler(nint handler);

    /// <summary>
    /// Waits until the server has processed the requests sent so far, so their errors have reached
    /// the handler by then.
    /// </summary>
    [LibraryImport("libX11.so.6")]
    public static partial int XSync(nint display, int discard);
}
