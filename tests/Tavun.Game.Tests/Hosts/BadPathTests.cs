/*
 * Starts the headless host as a real process with paths it cannot use, and checks its exit code
 * and output. Each case gets its own temporary folder, Arrange builds the named fault in it and
 * returns the arguments that lead the host there, and Dispose removes the folder.
 */
using System.Diagnostics;
using Xunit;

namespace Tavun.Game.Tests.Hosts;

/// <summary>Paths a run cannot work with: the headless host says why in one line and exits 2, and never hangs.</summary>
public sealed class BadPathTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so every fault is laid out in an empty folder.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-paths-" + Guid.NewGuid().ToString("N"));

    public BadPathTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A folder that cannot be removed because of an I/O error must not fail a test whose
        // checks have passed.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData("data-dir is a file", "is a file, not a folder")]
    [InlineData("data-dir under a file", "which is a file")]
    [InlineData("store is a FIFO", "tavun.db is a FIFO, not a file")]
    [InlineData("store is a folder", "tavun.db is a folder, not a file")]
    [InlineData("input missing", "no such file")]
    [InlineData("input is a folder", "is a folder, not a file")]
    public async Task A_path_that_cannot_work_is_one_line_and_exit_2(string fault, string reason)
    {
        var args = Arrange(dir, fault);
        // The host's dll is taken from the test's own output folder, and dotnet must be on the
        // path.
        var psi = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll"), "--frames", "5", .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(psi)!;
        // Reading of stdout starts before stderr is awaited; otherwise a host that fills the
        // stdout pipe would block, and the test with it.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = await p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();

        Assert.Equal(2, p.ExitCode);
        // Trim drops the final newline, so a stack trace or second message is what would make more
        // than one piece.
        var line = Assert.Single(stderr.Trim().Split('\n'));
        Assert.StartsWith("tavun-headless: ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.Equal(string.Empty, await stdout);
    }

    /// <summary>Lays out the fault in <paramref name="root"/> and gives the arguments that meet it.</summary>
    private static string[] Arrange(string root, string fault)
    {
        // Only the path is formed here; the cases decide whether it becomes a file, a folder or
        // nothing.
        var data = Path.Combine(root, "data");
        switch (fault)
        {
            case "data-dir is a file":
                File.WriteAllText(data, "x");
                return ["--data-dir", data];
            case "data-dir under a file":
                File.WriteAllText(data, "x");
                return ["--data-dir", Path.Combine(data, "inner", "deeper")];
            case "store is a FIFO":
                Directory.CreateDirectory(data);
                // The folder must exist before mkfifo runs, and the exit code check stops the case
                // if the pipe was not made.
                using (var mk = Process.Start("mkfifo", [Path.Combine(data, "tavun.db")]))
                {
                    mk.WaitForExit();
                    Assert.Equal(0, mk.ExitCode);
                }

                return ["--data-dir", data];
            case "store is a folder":
                Directory.CreateDirectory(Path.Combine(data, "tavun.db"));
                return ["--data-dir", data];
            case "input missing":
                return ["--data-dir", data, "--input", Path.Combine(root, "no-such-script.txt")];
            default:
                // Serves "input is a folder", and also any fault name not listed above, so a new
                // case needs its own label.
                Directory.CreateDirectory(Path.Combine(root, "script"));
                return ["--data-dir", data, "--input", Path.Combine(root, "script")];
        }
    }
}
