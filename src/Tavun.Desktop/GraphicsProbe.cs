using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>
/// Finds out, before raylib is asked for a window, whether the libraries it loads at run time are there: the X11
/// client library, OpenGL's GLX, and a driver that can make a GL context. raylib goes on without them and crashes, so a
/// missing piece is named here in one line, with the Debian package that brings it.
/// </summary>
internal static unsafe class GraphicsProbe
{
    public const string X11Library = "libX11.so.6";
    public const string MesaGlx = "libGLX_mesa.so.0";

    /// <summary>The libraries raylib's GLFW tries for GLX, in its order.</summary>
    public static readonly string[] GlxLibraries = ["libGLX.so.0", "libGL.so.1"];

    public const string NoX11 = "Tavun: the X11 library libX11.so.6 cannot be loaded (Debian/Ubuntu: apt-get install libx11-6)";
    public const string NoGl = "Tavun: OpenGL is missing: neither libGLX.so.0 nor libGL.so.1 can be loaded (Debian/Ubuntu: apt-get install libgl1 libglx0)";
    public const string NoMesaGlx = "Tavun: OpenGL cannot start: Mesa's GLX library libGLX_mesa.so.0 cannot be loaded (Debian/Ubuntu: apt-get install libglx-mesa0)";
    public const string NoDriver = "Tavun: OpenGL cannot start: no Mesa DRI driver could be loaded (Debian/Ubuntu: apt-get install libgl1-mesa-dri)";
    public const string NoGlxOnServer = "Tavun: the display offers no OpenGL (its X server has no GLX extension)";

    private const int GlxRgbaType = 0x8014;
    private const int GlxDrawableType = 0x8010;
    private const int GlxWindowBit = 0x1;
    private const int GlxRenderType = 0x8011;
    private const int GlxRgbaBit = 0x1;
    private const int GlxDoubleBuffer = 5;
    private const int GlxRedSize = 8;
    private const int GlxGreenSize = 9;
    private const int GlxBlueSize = 10;

    private static volatile bool xError;

    /// <summary>Step one, before any display is opened: null when the X11 library loads.</summary>
    public static string? CheckX11(Func<string, bool> loads) => loads(X11Library) ? null : NoX11;

    /// <summary>
    /// Step two, on a display connection that answers: null when a direct GL context can be made. Mesa's own complaints
    /// on the way are kept off the terminal; the one line returned says what to install.
    /// </summary>
    public static string? CheckGl(nint display, Func<string, bool> loads)
    {
        nint gl = 0;
        foreach (string name in GlxLibraries)
        {
            if (NativeLibrary.TryLoad(name, out gl))
            {
                break;
            }
        }

        if (gl == 0)
        {
            return NoGl;
        }

        // Making a context costs a driver load (some 50 ms on the software renderer, which raylib then pays again), so it
        // is done only where Mesa's drivers are not where Mesa looks: the case that crashed. Other vendors' GL
        // (no DRI files) gets the full test too.
        if (MesaDriversPresent(Environment.GetEnvironmentVariable, Directory.Exists, Directory.GetFiles))
        {
            return null;
        }

        bool made;
        using (StandardErrorMuted.Now())
        {
            made = TryContext(display, gl, out bool serverHasGlx);
            if (!serverHasGlx)
            {
                return NoGlxOnServer;
            }
        }

        return made ? null : Diagnose(loads);
    }

    /// <summary>Where Mesa's loader looks for its drivers: LIBGL_DRIVERS_PATH when set, else the distributions' folders.</summary>
    internal static readonly string[] DriverFolders =
    [
        "/usr/lib/x86_64-linux-gnu/dri", "/usr/lib64/dri", "/usr/lib/dri", "/usr/lib/aarch64-linux-gnu/dri", "/usr/local/lib/dri",
        "/usr/lib/xorg/modules/dri", "/run/opengl-driver/lib/dri",
    ];

    /// <summary>True when a Mesa DRI driver file sits where the loader will look for it.</summary>
    internal static bool MesaDriversPresent(Func<string, string?> environment, Func<string, bool> folderExists, Func<string, string, string[]> files)
    {
        string? asked = environment("LIBGL_DRIVERS_PATH");
        var folders = string.IsNullOrEmpty(asked) ? DriverFolders : asked.Split(':', StringSplitOptions.RemoveEmptyEntries);
        return folders.Any(f => folderExists(f) && files(f, "*_dri.so").Length > 0);
    }

    /// <summary>What a failed context means: without Mesa's GLX library nothing can serve the display, else its driver is missing.</summary>
    internal static string Diagnose(Func<string, bool> loads) => loads(MesaGlx) ? NoDriver : NoMesaGlx;

    /// <summary>Whether a library of that name loads in this process (the same lookup raylib's loader does).</summary>
    public static bool Loads(string name)
    {
        if (!NativeLibrary.TryLoad(name, out nint handle))
        {
            return false;
        }

        NativeLibrary.Free(handle);
        return true;
    }

    private static bool TryContext(nint display, nint gl, out bool serverHasGlx)
    {
        serverHasGlx = true;
        if (!NativeLibrary.TryGetExport(gl, "glXQueryExtension", out nint query)
            || !NativeLibrary.TryGetExport(gl, "glXChooseFBConfig", out nint choose)
            || !NativeLibrary.TryGetExport(gl, "glXCreateNewContext", out nint create)
            || !NativeLibrary.TryGetExport(gl, "glXIsDirect", out nint isDirect)
            || !NativeLibrary.TryGetExport(gl, "glXDestroyContext", out nint destroy))
        {
            return false;
        }

        int errorBase;
        int eventBase;
        if (((delegate* unmanaged<nint, int*, int*, int>)query)(display, &errorBase, &eventBase) == 0)
        {
            serverHasGlx = false;
            return false;
        }

        // A refused context is an X error, whose default handler would end the process.
        xError = false;
        nint previous = Xlib.XSetErrorHandler((nint)(delegate* unmanaged[Cdecl]<nint, nint, int>)&OnXError);
        try
        {
            int* attributes = stackalloc int[]
            {
                GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1,
                GlxRedSize, 8, GlxGreenSize, 8, GlxBlueSize, 8, 0,
            };
            int count = 0;
            nint* configs = ((delegate* unmanaged<nint, int, int*, int*, nint*>)choose)(display, Xlib.XDefaultScreen(display), attributes, &count);
            if (configs == null || count <= 0)
            {
                return false;
            }

            nint context = ((delegate* unmanaged<nint, nint, int, nint, int, nint>)create)(display, configs[0], GlxRgbaType, 0, 1);
            _ = Xlib.XFree((nint)configs);
            _ = Xlib.XSync(display, 0);
            if (context == 0)
            {
                return false;
            }

            // An indirect context cannot run raylib's GL 3.3: as good as none.
            bool direct = !xError && ((delegate* unmanaged<nint, nint, int>)isDirect)(display, context) != 0;
            ((delegate* unmanaged<nint, nint, void>)destroy)(display, context);
            _ = Xlib.XSync(display, 0);
            return direct && !xError;
        }
        finally
        {
            _ = Xlib.XSetErrorHandler(previous);
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int OnXError(nint display, nint error)
    {
        xError = true;
        return 0;
    }
}
