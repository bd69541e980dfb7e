/*
 * Works on file descriptor 2 itself, so text that native code writes past Console is dropped too.
 * Now duplicates the descriptor, puts /dev/null in its place and returns the holder of the
 * duplicate; Dispose puts it back. The switch is process-wide: what any thread writes to standard
 * error in between is lost.
 */
using System.Runtime.InteropServices;

namespace Tavun.Desktop;

/// <summary>
/// Points the process's standard error at /dev/null until disposed: native libraries (Mesa's loader) print there
/// directly, and a failed start must stay one line. Does nothing where it cannot.
/// </summary>
internal readonly partial struct StandardErrorMuted : IDisposable
{
    private const int StandardError = 2;
    private const int WriteOnly = 1;

    /// <summary>
    /// Duplicate of the earlier standard error, owned until Dispose; -1 means nothing was
    /// redirected, so nothing is restored.
    /// </summary>
    private readonly int saved;

    private StandardErrorMuted(int saved) => this.saved = saved;

    public static StandardErrorMuted Now()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return new StandardErrorMuted(-1);
        }

        int saved = Dup(StandardError);
        int sink = Open("/dev/null", WriteOnly);
        // A failure at any step means no muting, and whichever descriptors did open are closed.
        if (saved < 0 || sink < 0 || Dup2(sink, StandardError) < 0)
        {
            if (sink >= 0)
            {
                _ = Close(sink);
            }

            if (saved >= 0)
            {
                _ = Close(saved);
            }

            return new StandardErrorMuted(-1);
        }

        // Descriptor 2 now refers to /dev/null by itself, so this extra one can go.
        _ = Close(sink);
        return new StandardErrorMuted(saved);
    }

    public void Dispose()
    {
        if (saved >= 0)
        {
            _ = Dup2(saved, StandardError);
            _ = Close(saved);
        }
    }

    [LibraryImport("libc", EntryPoint = "dup")]
    private static partial int Dup(int fd);

    [LibraryImport("libc", EntryPoint = "dup2")]
    private static partial int Dup2(int from, int to);

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);
}
