using System.Diagnostics;
using Xunit;

namespace Tavun.Game.Tests.Hosts;

/// <summary>
/// The files a hostile or unlucky user puts where the game reads one: damaged contents, something that is not a regular
/// file, one too large to hold. Each kind is made at a path; the unreadable kind is left out where mode 0000 still
/// reads (as root).
/// </summary>
internal static class OutsideFiles
{
    private static readonly Lazy<bool> ModeZeroReads = new(Probe);

    /// <summary>Every kind, for a file holding JSON.</summary>
    public static TheoryData<string> Kinds()
    {
        var data = new TheoryData<string>();
        foreach (var kind in new[] { "missing", "empty", "truncated", "array", "number", "string", "null", "true", "surrogate", "huge", "fifo", "device", "zero-link", "unreadable" })
        {
            if (kind != "unreadable" || !ModeZeroReads.Value)
            {
                data.Add(kind);
            }
        }

        return data;
    }

    /// <summary>Makes the kind at <paramref name="path"/>; <paramref name="sample"/> is a good file of its sort.</summary>
    public static void Make(string kind, string path, string sample)
    {
        switch (kind)
        {
            case "missing":
                break;
            case "empty":
                File.WriteAllText(path, string.Empty);
                break;
            case "truncated":
                File.WriteAllText(path, sample[..(sample.Length / 2)]);
                break;
            case "array":
                File.WriteAllText(path, "[1,2]");
                break;
            case "number":
                File.WriteAllText(path, "5");
                break;
            case "string":
                File.WriteAllText(path, "\"x\"");
                break;
            case "null":
                File.WriteAllText(path, "null");
                break;
            case "true":
                File.WriteAllText(path, "true");
                break;
            case "surrogate":
                File.WriteAllText(path, "{\"address.facebook\":\"x\\ud800y\",\"speakers\":{\"n\":{\"Standard\":\"x\\ud800y\"}},\"scripts\":{}}");
                break;
            case "huge":
                // 100 MB of nothing on disk: a sparse file costs no room, only the reading of it would.
                using (var f = new FileStream(path, FileMode.CreateNew))
                {
                    f.SetLength(100L * 1024 * 1024);
                }

                break;
            case "fifo":
                Run("mkfifo", path);
                break;
            case "device":
                File.CreateSymbolicLink(path, "/dev/null");
                break;
            case "zero-link":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "unreadable":
                File.WriteAllText(path, sample);
                File.SetUnixFileMode(path, UnixFileMode.None);
                break;
            default:
                throw new ArgumentException("unknown kind " + kind);
        }
    }

    /// <summary>
    /// Runs <paramref name="read"/> on a thread of its own and returns the bytes it allocated; fails instead of hanging
    /// when the read never returns (a FIFO with no writer).
    /// </summary>
    public static long Allocated(Action read)
    {
        long bytes = 0;
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            try
            {
                read();
            }
            catch (Exception e)
            {
                thrown = e;
            }

            bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }) { IsBackground = true };
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(2)), "the read never returned");
        if (thrown is not null)
        {
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(thrown);
        }

        return bytes;
    }

    /// <summary>Makes something on a thread of its own, failing instead of hanging when it never returns.</summary>
    public static T Within<T>(Func<T> make)
    {
        T? made = default;
        Allocated(() => made = make());
        return made!;
    }

    private static bool Probe()
    {
        var path = Path.Combine(Path.GetTempPath(), "tavun-mode0-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(path, "x");
        try
        {
            File.SetUnixFileMode(path, UnixFileMode.None);
            File.ReadAllBytes(path);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        finally
        {
            File.Delete(path);
        }
    }

    private static void Run(string file, params string[] args)
    {
        using var p = Process.Start(file, args);
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }
}
