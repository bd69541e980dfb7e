using System.Diagnostics;
using System.Globalization;

namespace Tavun.Desktop.Tests;

/// <summary>Runs the built game executable and collects what it printed.</summary>
internal static class GameProcess
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>The game's entry assembly, built beside this test project (the project reference builds it).</summary>
    public static string Dll
    {
        get
        {
            string path = Path.Combine(AppContext.BaseDirectory, "Tavun.dll");
            return File.Exists(path) ? path : throw new FileNotFoundException("the game was not built next to the tests", path);
        }
    }

    public static bool XvfbAvailable => OnPath("xvfb-run");

    public static bool XdotoolAvailable => OnPath("xdotool");

    public static bool XpropAvailable => OnPath("xprop");

    /// <summary>Under a fresh virtual X server, with a screen large enough for the portrait window.</summary>
    public static Result UnderXvfb(string shellCommand, TimeSpan timeout) => UnderXvfb(shellCommand, timeout, "-screen 0 1280x1024x24");

    /// <summary>
    /// Under a fresh virtual X server started with these arguments, on a display number of its own. Another program
    /// can still take the number between the check and the server's start; the server then refuses it, and the run
    /// goes again on the next free one.
    /// </summary>
    public static Result UnderXvfb(string shellCommand, TimeSpan timeout, string server)
    {
        // The server's key goes in a file of our own: xvfb-run's own folder for it, removed after the command, now and
        // then failed to go (exit 5) when many servers came and went at once, failing a test whose game had passed.
        string auth = Path.Combine(Path.GetTempPath(), "tavun-xauth-" + Guid.NewGuid().ToString("N"));
        try
        {
            for (int attempt = 1; ; attempt++)
            {
                File.WriteAllBytes(auth, []);
                using var display = XDisplays.Lease();
                var result = Run(
                    "xvfb-run",
                    ["-n", display.Number.ToString(CultureInfo.InvariantCulture), "-f", auth, "-s", server, "sh", "-c", shellCommand],
                    timeout,
                    env => env.Remove("DISPLAY"));
                if (result.ExitCode != 1 || !result.Stderr.Contains(XvfbRefused, StringComparison.Ordinal) || attempt == 5)
                {
                    return result;
                }
            }
        }
        finally
        {
            File.Delete(auth);
        }
    }

    // What xvfb-run says when the server would not start, for one a lock file had not yet shown.
    private const string XvfbRefused = "xvfb-run: error: Xvfb failed to start";

    /// <summary>
    /// The environment callback edits the child's copy of this process's variables, so the test
    /// process keeps its own. Throws TimeoutException when the child outlives the timeout; a
    /// non-zero exit code is returned, not thrown.
    /// </summary>
    public static Result Run(string file, IEnumerable<string> args, TimeSpan timeout, Action<IDictionary<string, string?>>? environment = null)
    {
        var info = new ProcessStartInfo(file)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            info.ArgumentList.Add(a);
        }

        environment?.Invoke(info.Environment);
        using var process = Process.Start(info) ?? throw new InvalidOperationException("could not start " + file);
        // Both reads start before the wait: a child that fills a pipe nobody drains would block
        // and never exit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree, because xvfb-run has children of its own, the X server and the
            // shell, which would otherwise live on.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException(file + " did not finish within " + timeout);
        }

        process.WaitForExit();
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>
    /// Makes one literal word for sh. A single quote cannot be escaped inside single quotes, so the
    /// text is closed, an escaped quote added and the text reopened: it's becomes 'it'\''s'.
    /// </summary>
    public static string Quote(string s) => "'" + s.Replace("'", "'\\''", StringComparison.Ordinal) + "'";

    private static bool OnPath(string tool)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        return path is not null
            && path.Split(Path.PathSeparator).Any(dir => dir.Length > 0 && File.Exists(Path.Combine(dir, tool)));
    }
}
