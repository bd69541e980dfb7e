using System.ComponentModel;
using System.Diagnostics;

namespace Tavun.Game.Services;

/// <summary>
/// Opens addresses with xdg-open from the PATH. The address is one argument of its own (no shell), and the process is
/// started and let go: the frame never waits for the browser.
/// </summary>
public sealed class XdgOpenLauncher : IBrowserLauncher
{
    private readonly string? program;

    public XdgOpenLauncher(string? path = null)
    {
        program = Find("xdg-open", path ?? Environment.GetEnvironmentVariable("PATH"));
    }

    public bool Available => program is not null;

    public static string? Find(string name, string? searchPath)
    {
        foreach (var dir in (searchPath ?? string.Empty).Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    public bool TryLaunch(Uri address, out string? reason)
    {
        if (program is null)
        {
            reason = "xdg-open is not installed";
            return false;
        }

        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            using var started = Process.Start(info);
            reason = started is null ? "xdg-open did not start" : null;
            return started is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            reason = e.Message;
            return false;
        }
    }
}
