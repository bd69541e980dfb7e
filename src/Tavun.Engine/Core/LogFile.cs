namespace Tavun.Engine.Core;

/// <summary>
/// A log file appended one line at a time. Logging must never stop the game: nothing here throws, and a file that
/// fails (full disk, gone, no permission) says so once on standard error and is written no more.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private readonly string path;
    private StreamWriter? writer;

    private LogFile(string path, StreamWriter writer)
    {
        this.path = path;
        this.writer = writer;
    }

    /// <summary>The opened file, or null (with the reason) when it cannot be opened.</summary>
    public static LogFile? Open(string path, out string? problem)
    {
        try
        {
            if (Tavun.Engine.Storage.FileType.NotARegularFile(path) is { } what)
            {
                // A FIFO would block the game on its first line.
                problem = path + " is " + what;
                return null;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            problem = null;
            return new LogFile(path, new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            problem = e.Message;
            return null;
        }
    }

    public void WriteLine(string line) => WriteLine(line.AsSpan());

    public void WriteLine(ReadOnlySpan<char> line)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(line);
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            GoQuiet(e);
        }
    }

    public void Dispose()
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.Dispose();
        }
        catch (Exception e) when (IsFileTrouble(e))
        {
            // The buffer could not be flushed; the stream is closed all the same.
        }

        writer = null;
    }

    private void GoQuiet(Exception e)
    {
        var failed = writer;
        writer = null;
        try
        {
            Console.Error.WriteLine("tavun: " + path + ": " + e.Message + "; this log is written no more");
            failed?.Dispose();
        }
        catch (Exception again) when (IsFileTrouble(again))
        {
            // The unwritten line is still in the buffer and fails the flush again; closing is all that is left.
        }
    }

    private static bool IsFileTrouble(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException or System.Security.SecurityException;
}
