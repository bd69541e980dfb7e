/*
 * Starts the real game with an unusable data folder and checks its exit code and its single line
 * of stderr. Each case gets its own instance from xUnit, hence a fresh temporary folder that
 * Dispose removes.
 */
using System.Diagnostics;
using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>The window host refuses paths that cannot work in one line with exit 2, before any window opens.</summary>
public sealed class BadPathTests : IDisposable
{
    /// <summary>
    /// Opening a FIFO blocks until its other end is opened, so a game that tried to open the store
    /// would hang; this limit turns that into a TimeoutException.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-desktop-paths-" + Guid.NewGuid().ToString("N"));

    public BadPathTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try
        {
            // Cleanup is best effort: an IOException here must not fail a test that has passed.
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("under a file", "which is a file")]
    [InlineData("fifo store", "tavun.db is a FIFO, not a file")]
    public void A_data_folder_that_cannot_work_is_one_line_and_exit_2(string fault, string reason)
    {
        var data = Path.Combine(dir, "data");
        var dataDir = data;
        switch (fault)
        {
            case "file":
                File.WriteAllText(data, "x");
                break;
            case "under a file":
                File.WriteAllText(data, "x");
                // The parent of this path is a regular file, so the folder can never be created.
                dataDir = Path.Combine(data, "inner");
                break;
            default:
                Directory.CreateDirectory(data);
                using (var mk = Process.Start("mkfifo", [Path.Combine(data, "tavun.db")]))
                {
                    mk.WaitForExit();
                    // Without this check a failed mkfifo would leave a usable folder, and the
                    // assertions below would fail for a misleading reason.
                    Assert.Equal(0, mk.ExitCode);
                }

                break;
        }

        // No display either: the path is refused before the window would have failed.
        var run = GameProcess.Run("dotnet", [GameProcess.Dll, "--frames", "1", "--data-dir", dataDir], Timeout, env => env.Remove("DISPLAY"));

        Assert.Equal(2, run.ExitCode);
        var line = Assert.Single(run.Stderr.Trim().Split('\n'));
        Assert.StartsWith("Tavun: --data-dir ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
    }
}
