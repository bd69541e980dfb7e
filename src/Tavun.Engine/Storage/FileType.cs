using System.Runtime.InteropServices;

namespace Tavun.Engine.Storage;

/// <summary>
/// What kind of thing sits at a path. SQLite opens whatever it is given, and opening a FIFO blocks for ever, so the
/// store and the hosts look before anything opens the file.
/// </summary>
internal static partial class FileType
{
    private const int AtCurrentDirectory = -100;
    private const uint StatxType = 1;
    private const int ModeOffset = 28;

    /// <summary>Null when the path is missing or a regular file (symbolic links followed); else what it is, as "a FIFO".</summary>
    public static string? NotARegularFile(string path)
    {
        if (Directory.Exists(path))
        {
            return "a folder";
        }

        if (!OperatingSystem.IsLinux())
        {
            return null;
        }

        int mode;
        try
        {
            mode = Mode(path);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // A libc without statx: fall back to what File and Directory can tell.
            return null;
        }

        if (mode < 0)
        {
            return null;
        }

        return (mode & 0xF000) switch
        {
            0x8000 => null,
            0x4000 => "a folder",
            0x1000 => "a FIFO",
            0xC000 => "a socket",
            0x2000 => "a character device",
            0x6000 => "a block device",
            _ => "not a regular file",
        };
    }

    /// <summary>The mode bits of the path, or -1 when it cannot be looked at (missing, no permission).</summary>
    private static unsafe int Mode(string path)
    {
        // struct statx has the same layout on every Linux architecture; stx_mode is the u16 at offset 28.
        byte* buffer = stackalloc byte[256];
        return Statx(AtCurrentDirectory, path, 0, StatxType, buffer) == 0 ? *(ushort*)(buffer + ModeOffset) : -1;
    }

    [LibraryImport("libc", EntryPoint = "statx", StringMarshalling = StringMarshalling.Utf8)]
    private static unsafe partial int Statx(int directory, string path, int flags, uint mask, byte* buffer);
}
