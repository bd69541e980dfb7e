/*
 * Checks how input scripts are refused, at three levels. Unsuitable files go to InputScript.Load,
 * with a limit on the memory used; some of them also go to the real headless process, to check its
 * exit code and output; and single bad lines go to InputScript.Parse. A refusal is an
 * ArgumentException whose message holds no control characters, so it prints as one line. The last
 * test marks the accepting side of the same limits.
 */
using System.Diagnostics;
using Tavun.Game.Tests.Hosts;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Headless;

/// <summary>
/// An --input file as a hostile or unlucky user gives it, and lines whose numbers no frame can use: refused in one
/// printable line naming the line, never a hang, a runaway read or a crash.
/// </summary>
public sealed class InputFileTests : IDisposable
{
    private const string Sample = "5 click 270 500\n";

    /// <summary>
    /// The test framework builds a new instance for each case, so each gets its own folder, which
    /// Dispose then deletes.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("tavun-inputfile-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// The member data is looked up on this class by name, so the shared list is passed on from
    /// here.
    /// </summary>
    public static TheoryData<string> Kinds() => OutsideFiles.Kinds();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_file_that_is_no_script_is_refused_in_one_printable_line(string kind)
    {
        var path = Path.Combine(dir, "script.txt");
        OutsideFiles.Make(kind, path, Sample);
        ArgumentException? refused = null;

        // The bytes allocated while loading are capped at 8 MB, which a loader that read an
        // endless or huge file whole would exceed. Record keeps the refusal for the checks below.
        var bytes = OutsideFiles.Allocated(() => refused = Record(() => InputScript.Load(path)));
        Assert.InRange(bytes, 0, 8L * 1024 * 1024);

        // Only a file with nothing in it is a script, one with no commands.
        if (kind == "empty")
        {
            Assert.Null(refused);
            return;
        }

        Assert.NotNull(refused);
        Assert.DoesNotContain(refused.Message, c => char.IsControl(c));
        Assert.InRange(refused.Message.Length, 1, 700);
    }

    /// <summary>
    /// A kind that starts with a slash is the path of something already on the system; the others
    /// are made in the test's folder. The four reasons differ, so each row also shows which check
    /// refused the file.
    /// </summary>
    [Theory]
    [InlineData("fifo", "is a FIFO, not a regular file")]
    [InlineData("/dev/zero", "is a character device, not a regular file")]
    [InlineData("/bin/true", "is not a text file")]
    [InlineData("huge", "more than this file may hold")]
    public async Task The_headless_host_refuses_it_with_exit_2_and_one_line_without_the_file_s_bytes(string kind, string reason)
    {
        var path = kind.StartsWith('/') ? kind : Path.Combine(dir, "script.txt");
        if (!kind.StartsWith('/'))
        {
            OutsideFiles.Make(kind, path, Sample);
        }

        var psi = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Tavun.Headless.dll"), "--frames", "5", "--data-dir", Path.Combine(dir, "data"), "--input", path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var p = Process.Start(psi)!;
        // Standard output is drained while standard error is awaited, so the child cannot stall on
        // a full pipe.
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = await p.StandardError.ReadToEndAsync();
        await p.WaitForExitAsync();

        Assert.Equal(2, p.ExitCode);
        // The final newline is trimmed first, since splitting would otherwise yield an empty
        // second item and the single-line check would fail.
        var line = Assert.Single(stderr.TrimEnd('\n').Split('\n'));
        Assert.StartsWith("tavun-headless: --input ", line, StringComparison.Ordinal);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.DoesNotContain(line, c => char.IsControl(c));
        Assert.Equal(string.Empty, await stdout);
    }

    [Theory]
    [InlineData("1 key 999", 1, "unknown key")]
    [InlineData("1 key -1", 1, "unknown key")]
    [InlineData("\n1 key Left\0\0", 2, "control character U+0000")]
    [InlineData("1 key Left\n\0\0\0", 2, "control character U+0000")]
    [InlineData("1 key Left\u001b[2J", 1, "control character U+001B")]
    [InlineData("1 hold Left 1e10", 1, "not a whole number")]
    [InlineData("1 hold Left 99999999999", 1, "not a whole number")]
    [InlineData("1 click 1e39 5", 1, "not a number from")]
    [InlineData("1 click NaN 5", 1, "not a number from")]
    [InlineData("1 move 5 -Infinity", 1, "not a number from")]
    [InlineData("1 touch 0 10 10 3", 1, "a finger's id")]
    [InlineData("1 touch 99 10 10 3", 1, "a finger's id")]
    [InlineData("1 touch 1.5 10 10 3", 1, "not a whole number")]
    [InlineData("99999999999 key Left", 1, "FRAME a whole number")]
    [InlineData("# fine\n2 clock +1e11", 2, "at most")]
    [InlineData("1 clock -1e11", 1, "at most")]
    [InlineData("1 clock +1e308", 1, "at most")]
    [InlineData("1 clock +9e9\n2 clock +9e9", 1, "at most")]
    public void A_line_whose_values_no_frame_can_use_is_refused_with_its_number(string script, int line, string reason)
    {
        var e = Assert.Throws<ArgumentException>(() => InputScript.Parse(script));

        Assert.StartsWith("input line " + line + ": ", e.Message, StringComparison.Ordinal);
        Assert.Contains(reason, e.Message, StringComparison.Ordinal);
        Assert.DoesNotContain(e.Message, c => char.IsControl(c));
    }

    /// <summary>
    /// There is no assertion because a throw is the failure. The rows cover Windows line ends, a
    /// lower-case key name, a tab, a trailing comment and clicks outside the screen. Finger ids 1
    /// and 9 are taken here, while 0 and 99 are refused above.
    /// </summary>
    [Theory]
    [InlineData("1 key Left\r\n2 key enter")]
    [InlineData("1 hold\tRight 60")]
    [InlineData("200 touch 1 100 200 3      # a second finger, id 1, for 3 frames")]
    [InlineData("1 touch 9 540 960 1\n2 click -5 100000")]
    [InlineData("1 clock +52594\n2 clock -9.98")]
    public void Lines_inside_the_ranges_are_taken(string script) => InputScript.Parse(script);

    /// <summary>
    /// Only an ArgumentException counts as a refusal and is returned; another kind of exception
    /// passes through and fails the test. Null means that the action finished.
    /// </summary>
    private static ArgumentException? Record(Action act)
    {
        try
        {
            act();
            return null;
        }
        catch (ArgumentException e)
        {
            return e;
        }
    }
}
