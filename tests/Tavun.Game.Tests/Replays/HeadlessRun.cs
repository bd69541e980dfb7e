/*
 * Starts Tavun.Headless.dll from the test output folder and returns its exit code and both output
 * streams once it has ended.
 */
using System.Diagnostics;

namespace Tavun.Game.Tests.Replays;

/// <summary>Runs the headless host as a process and collects what it printed.</summary>
internal static class HeadlessRun
{
    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    public static async Task<Result> Run(params string[] args)
    {
        var psi = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll"), .. args])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(psi)!;
        // Both reads start before the wait; a child that filled an unread pipe would block and
        // never exit.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();
        return new Result(p.ExitCode, await stdout, await stderr);
    }
}
