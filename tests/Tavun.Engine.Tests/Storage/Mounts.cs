using System.Diagnostics;
using Xunit;

namespace Tavun.Engine.Tests.Storage;

/// <summary>
/// Small disks and read-only files made with mounts, because the tests run as root and root writes through file
/// permissions. Tests using them are skipped where mounting is not allowed (<see cref="MountFactAttribute"/>).
/// </summary>
internal static class Mounts
{
    private static readonly Lazy<string?> Missing = new(Probe);

    /// <summary>Null when mounts can be made here, else why not.</summary>
    public static string? Unavailable => Missing.Value;

    /// <summary>Mounts a tmpfs of <paramref name="kilobytes"/> on the (existing, empty) folder.</summary>
    public static IDisposable SmallDisk(string folder, int kilobytes)
    {
        Run("mount", "-t", "tmpfs", "-o", "size=" + kilobytes + "k", "tmpfs", folder);
        return new Unmount(folder);
    }

    /// <summary>Makes a file or folder read-only for everyone, root included, until disposed.</summary>
    public static IDisposable ReadOnly(string path)
    {
        Run("mount", "--bind", path, path);
        var mount = new Unmount(path);
        Run("mount", "-o", "remount,ro,bind", path);
        return mount;
    }

    /// <summary>Writes a filler file until the disk says it is full; returns its path.</summary>
    public static string Fill(string folder)
    {
        var filler = Path.Combine(folder, "filler-" + Guid.NewGuid().ToString("N"));
        var block = new byte[4096];
        using var f = new FileStream(filler, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        try
        {
            while (true)
            {
                f.Write(block);
            }
        }
        catch (IOException)
        {
            // No space left: exactly what was wanted.
        }

        return filler;
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "tmpfs and bind mounts are Linux only";
        }

        var dir = Path.Combine(Path.GetTempPath(), "tavun-mount-probe-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            var (code, output) = Exec("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", dir);
            if (code != 0)
            {
                return "mounting is not allowed here (these tests need root with mount rights): " + output.Trim();
            }

            Exec("umount", dir);
            return null;
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return "no mount command: " + e.Message;
        }
        finally
        {
            Directory.Delete(dir);
        }
    }

    private static void Run(string file, params string[] args)
    {
        var (code, output) = Exec(file, args);
        Assert.True(code == 0, file + " " + string.Join(' ', args) + ": " + output);
    }

    private static (int Code, string Output) Exec(string file, params string[] args)
    {
        var psi = new ProcessStartInfo(file, args) { RedirectStandardError = true, RedirectStandardOutput = true };
        using var p = Process.Start(psi)!;
        var output = p.StandardError.ReadToEnd() + p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return (p.ExitCode, output);
    }

    private sealed class Unmount(string path) : IDisposable
    {
        public void Dispose()
        {
            // Lazily when something still has a file open there, so no mount outlives the test.
            if (Exec("umount", path).Code != 0)
            {
                Exec("umount", "-l", path);
            }
        }
    }
}

/// <summary>A test that needs <see cref="Mounts"/>; skipped with the reason where mounting is not allowed.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (Mounts.Unavailable is { } why)
        {
            Skip = why;
        }
    }
}
