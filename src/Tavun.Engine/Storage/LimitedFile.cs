using System.Globalization;

namespace Tavun.Engine.Storage;

/// <summary>
/// Reads a small file the game or a host takes from outside (settings, the story, an input script) without letting it
/// hang or swamp the process: only a regular file is opened (a FIFO would block for ever, a device never ends), and
/// only one no larger than the cap (read up to one byte past it, in case it grows meanwhile).
/// </summary>
public static class LimitedFile
{
    /// <summary>
    /// The file's bytes, or null with the reason. A missing file gives null with <paramref name="missing"/> set. The
    /// reason names the path and what is wrong, never the file's contents.
    /// </summary>
    public static byte[]? Read(string path, int maxBytes, out string reason, out bool missing)
    {
        reason = string.Empty;
        missing = false;
        try
        {
            if (FileType.NotARegularFile(path) is { } what)
            {
                reason = path + " is " + what + ", not a regular file";
                return null;
            }

            if (!File.Exists(path))
            {
                missing = true;
                reason = path + ": no such file";
                return null;
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.SequentialScan);
            if (stream.Length > maxBytes)
            {
                reason = TooLarge(path, maxBytes);
                return null;
            }

            var buffer = new byte[(int)Math.Min(stream.Length, maxBytes) + 1];
            var read = 0;
            int n;
            while (read < buffer.Length && (n = stream.Read(buffer, read, buffer.Length - read)) > 0)
            {
                read += n;
                if (read == buffer.Length && read <= maxBytes)
                {
                    // It grew while we read: take more room, up to the cap and one byte past it.
                    Array.Resize(ref buffer, Math.Min(maxBytes + 1, buffer.Length * 2));
                }
            }

            if (read > maxBytes)
            {
                reason = TooLarge(path, maxBytes);
                return null;
            }

            return read == buffer.Length ? buffer : buffer[..read];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            missing = e is FileNotFoundException or DirectoryNotFoundException;
            reason = path + " cannot be read: " + e.Message.ReplaceLineEndings(" ");
            return null;
        }
    }

    private static string TooLarge(string path, int maxBytes) => string.Create(CultureInfo.InvariantCulture,
        $"{path} is over {maxBytes:N0} bytes, more than this file may hold");
}
