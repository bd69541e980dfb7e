using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>
/// ALSA writes every failed probe of a card to standard error; on a machine without one that is a screenful before the
/// window opens. Its messages go to a handler that drops them; the game's log says once what became of the sound.
/// </summary>
internal static class AlsaQuiet
{
    private static bool installed;

    public static unsafe void Install()
    {
        if (installed || !OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out nint alsa))
        {
            return;
        }

        installed = true;
        if (NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint set))
        {
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)set)(&Drop);
        }

        // Kept loaded: the handler must outlive every ALSA call the sound device makes.
    }

    // ALSA's handler is variadic; the fixed arguments come first, and the rest are left unread.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void Drop(byte* file, int line, byte* function, int error, byte* format)
    {
    }
}
