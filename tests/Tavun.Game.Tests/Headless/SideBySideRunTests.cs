/*
 * Starts the headless program as separate dotnet processes, several per case, and compares what
 * the copies of a case print. The test flattens the case table into a list of runs, Run carries
 * out one of them and returns its exit code, output and error text, and the results are matched
 * back to their cases by position. Every process gets a data folder of its own under one temporary
 * folder, which Dispose removes when the test is over.
 */
using System.Diagnostics;
using System.Text.Json;
using Xunit;

namespace Tavun.Game.Tests.Headless;

/// <summary>
/// Headless runs with the same arguments, seed, clock and input print the same JSON byte for byte, however many run at
/// once: a location, a tutorial and the final stage under the autopilot, and a way through the menus by script.
/// </summary>
public sealed class SideBySideRunTests : IDisposable
{
    /// <summary>
    /// Used both to lay out the runs and to cut the results back into cases, so the two stay in
    /// step. With four cases it makes the twelve runs of the test's name.
    /// </summary>
    private const int Copies = 3;

    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(5);

    /// <summary>
    /// Run adds these to the arguments of every case, so neither the seed nor the time of day can
    /// account for a difference between copies.
    /// </summary>
    private static readonly string[] Clock = ["--seed", "41", "--now", "2026-12-24T18:30:00"];

    // Name, arguments, input script (or none), and the scene the run must end in.
    private static readonly (string Name, string[] Args, string? Script, string Ends)[] Cases =
    [
        ("location", ["--scene", "2_Flamingo", "--bot", "--frames", "1500"], "200 click 300 600\n", "2_Flamingo"),
        ("tutorial", ["--scene", "0_TutorialStage2", "--bot", "--frames", "1500"], null, "0_TutorialStage2"),
        ("final stage", ["--scene", "17_FinalStage", "--bot", "--frames", "1500"], null, "17_FinalStage"),
        ("menus", ["--scene", "MainMenu", "--set", "LanguagePrompt=1", "--frames", "900"],
            "10 press PlayButton\n30 press FemaleButton\n40 press Swatch WHITE\n50 press SelectNext\n400 key Escape\n700 press Level4\n",
            "LevelSelect"),
    ];

    private readonly string dir = Directory.CreateTempSubdirectory("tavun-side-by-side-").FullName;

    public void Dispose()
    {
        // A folder that cannot be removed because of an I/O error is left behind rather than
        // failing a test that has already given its result.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public async Task Twelve_runs_at_once_give_each_case_the_same_json_byte_for_byte()
    {
        // The runs lie case by case, so copy k of case i is at index i * Copies + k: copy 1 of
        // case 2 is at index 7 and uses the folder "2-1".
        var runs = Cases.SelectMany((c, i) => Enumerable.Range(0, Copies).Select(copy => (Case: c, Data: Path.Combine(dir, $"{i}-{copy}")))).ToArray();
        // Run blocks until its process has ended, so each call goes to a pool thread instead of
        // holding up the next.
        var started = runs.Select(r => Task.Run(() => Run(r.Case.Args, r.Case.Script, r.Data))).ToArray();
        var outputs = await Task.WhenAll(started);

        for (int i = 0; i < Cases.Length; i++)
        {
            var (name, _, _, ends) = Cases[i];
            // Task.WhenAll returns results in the order of the tasks, not of their finishing,
            // which is what makes this slice hold the copies of one case.
            var copies = outputs.Skip(i * Copies).Take(Copies).ToArray();
            // Checked before the JSON is parsed, so that a run that broke down shows its own error
            // text and not a parse error.
            Assert.All(copies, o => Assert.True(o.ExitCode == 0, $"{name}: exit {o.ExitCode}: {o.Stderr}"));

            // The run really played: a case that failed the same way each time would compare equal too.
            using (var json = JsonDocument.Parse(copies[0].Json))
            {
                Assert.Equal(ends, json.RootElement.GetProperty("scene").GetString());
                Assert.Equal(0, json.RootElement.GetProperty("errors").GetArrayLength());
            }

            foreach (var other in copies.Skip(1))
            {
                Assert.True(copies[0].Json == other.Json, $"{name}: the copies differ from byte {FirstDifference(copies[0].Json, other.Json)}");
            }
        }
    }

    private static (int ExitCode, string Json, string Stderr) Run(string[] args, string? script, string data)
    {
        Directory.CreateDirectory(data);
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll"));
        // The store is private to the run: with a shared one, a copy could read what another had
        // just saved and print something else.
        foreach (string a in args.Concat(Clock).Concat(["--data-dir", Path.Combine(data, "store"), "--json"]))
        {
            info.ArgumentList.Add(a);
        }

        if (script is not null)
        {
            string input = Path.Combine(data, "input.txt");
            File.WriteAllText(input, script);
            info.ArgumentList.Add("--input");
            info.ArgumentList.Add(input);
        }

        using var process = Process.Start(info)!;
        // Both pipes are drained while the process runs. A child that fills a pipe nobody reads
        // stops at its next write, and would then sit there until the timeout.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("a headless run did not finish within " + Timeout);
        }

        process.WaitForExit();
        // Result waits until each reader has reached the end of its stream, so the texts are
        // complete.
        return (process.ExitCode, stdout.Result, stderr.Result);
    }

    private static string FirstDifference(string a, string b)
    {
        // Stops at the first unequal character or at the end of the shorter text. The excerpts are
        // clamped to each text: with i = 10 they run from 0 to 50 at most.
        int i = 0;
        while (i < a.Length && i < b.Length && a[i] == b[i])
        {
            i++;
        }

        return $"{i}: …{a[Math.Max(0, i - 40)..Math.Min(a.Length, i + 40)]}… against …{b[Math.Max(0, i - 40)..Math.Min(b.Length, i + 40)]}…";
    }
}
