/*
 * Starts the built headless host as a separate process and checks that asking for help prints the
 * usage text, writes nothing to standard error and exits with 0.
 */
using System.Diagnostics;
using Xunit;

namespace Tavun.Game.Tests.Headless;

public sealed class HelpTests
{
    [Theory]
    [InlineData("--help")]
    [InlineData("-h")]
    [InlineData("--frames many --help")]
    public async Task Help_prints_the_headless_flags_and_exits_0_whatever_else_is_asked(string args)
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll"));
        // In the last row "many" is no valid frame count, so the request for help has to win over
        // that error.
        foreach (string a in args.Split(' '))
        {
            info.ArgumentList.Add(a);
        }

        using var process = Process.Start(info)!;
        // Both streams are read at once; a child that filled an unread pipe would block and never
        // exit.
        var stderr = process.StandardError.ReadToEndAsync();
        string stdout = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();

        Assert.Equal(0, process.ExitCode);
        Assert.Equal(string.Empty, await stderr);
        Assert.StartsWith("Usage: tavun-headless", stdout, StringComparison.Ordinal);
        foreach (string flag in (string[])["--scene", "--frames", "--seed", "--data-dir", "--set", "--now", "--input", "--link", "--bot", "--tour", "--json", "--stats", "--record", "--replay"])
        {
            // The spaces around the flag make it match as a whole word, so a longer flag with the
            // same beginning does not count.
            Assert.Contains("  " + flag + " ", stdout, StringComparison.Ordinal);
        }
    }
}
