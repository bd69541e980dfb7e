using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>The first tutorial stage in the window, its guide read with the keyboard as a new player would.</summary>
public sealed class TutorialWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private readonly string dir = Directory.CreateTempSubdirectory("tavun-tutorial-").FullName;

    private string Data => Path.Combine(dir, "data");

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // A stray file still open must not fail the run.
        }
    }

    [XvfbFact(needsXdotool: true)]
    public void The_first_tutorial_guide_is_read_with_Enter_once_its_line_is_typed()
    {
        string shot = Path.Combine(dir, "tutorial.png");
        string events = GameProcess.Quote(Path.Combine(Data, "analytics.log"));
        string game = $"dotnet {GameProcess.Quote(GameProcess.Dll)} --scene 0_TutorialStage --frames 900 --screenshot {GameProcess.Quote(shot)} --data-dir {GameProcess.Quote(Data)}";

        // Enter is pressed until the guide's button has taken it: the button shows, with the keys, once its line is typed.
        var run = GameProcess.UnderXvfb(
            $"{game} & pid=$!; " +
            "win=$(xdotool search --sync --onlyvisible --name '^Tavun$' | head -n 1); " +
            "xdotool windowfocus --sync \"$win\"; " +
            $"until grep -q tutorial_start {events} 2>/dev/null || ! kill -0 $pid 2>/dev/null; do xdotool key Return; sleep 0.3; done; wait $pid",
            Timeout);

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        Assert.Contains("tutorial_start", File.ReadAllText(Path.Combine(Data, "analytics.log")));
        var png = Png.Read(shot);
        Assert.True(WindowTests.DistinctColours(png) > 200, "screenshot looks blank");
    }
}
