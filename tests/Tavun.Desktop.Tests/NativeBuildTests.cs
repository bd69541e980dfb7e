using System.Collections.Concurrent;
using Tavun.Game.State;
using Xunit;
using Xunit.Abstractions;

namespace Tavun.Desktop.Tests;

/// <summary>
/// Players run the natively compiled game, which cannot do everything the just-in-time runtime does (make generic
/// types by reflection, say); the rest of the tests run the latter. This compiles it as `dotnet publish` does and
/// opens every scene in it, and the menus' own way through the story into the tutorials. A native publish takes
/// minutes, so it runs once in <c>.ci/run</c> after the other tests, not in every <c>dotnet test</c>.
/// </summary>
[Trait("Category", NativeBuildFactAttribute.Category)]
public sealed class NativeBuildTests(ITestOutputHelper output)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(4);

    private static readonly string[] Menus = ["MainMenu", "LevelSelect", "Achievments", "Options", "HighScore", "Facebook", "StoryIntro", "StoryEnd"];

    [NativeBuildFact]
    public void The_native_game_opens_every_scene_and_plays_without_an_error()
    {
        string work = Path.Combine(Path.GetTempPath(), "tavun-native-" + Guid.NewGuid().ToString("N"));
        try
        {
            string game = Publish(work);
            if (!GameProcess.XvfbAvailable)
            {
                // The build itself is still checked; its scenes need a virtual X server.
                output.WriteLine("xvfb-run is not on PATH: the native program was built but not run");
                return;
            }

            var runs = new List<(string Name, string[] Args)>();
            foreach (string scene in StageTable.Scenes.Concat(Menus))
            {
                runs.Add((scene, ["--scene", scene, "--bot", "--from-level", "--frames", "120"]));
            }

            // The den, its lion and the score screen; and the way from the main menu through the story and the level
            // select into the first tutorial, which copies more than the tutorial opened on its own does.
            runs.Add(("the den", ["--scene", "2_Flamingo", "--bot", "--set", "GroundMultiplier=0", "--frames", "900"]));
            runs.Add(("the menus' way", ["--bot", "--frames", "4800"]));
            var failures = new ConcurrentBag<string>();
            Parallel.ForEach(runs, new ParallelOptions { MaxDegreeOfParallelism = 3 }, run =>
            {
                string data = Path.Combine(work, "data", run.Name.Replace(' ', '_'));
                string command = $"{GameProcess.Quote(game)} {string.Join(' ', run.Args.Select(GameProcess.Quote))} --stats --data-dir {GameProcess.Quote(data)}";
                var result = GameProcess.UnderXvfb(command, Timeout);
                string log = Path.Combine(data, "debug.log");
                var errors = File.Exists(log) ? File.ReadLines(log).Where(l => l.StartsWith("ERROR", StringComparison.Ordinal)).ToList() : ["no debug.log"];
                if (run.Name == "the menus' way" && !(File.Exists(log) && File.ReadAllText(log).Contains("scene: 0_TutorialStage\n", StringComparison.Ordinal)))
                {
                    errors.Add("never reached the first tutorial");
                }

                if (result.ExitCode != 0 || !result.Stdout.Contains("frames=", StringComparison.Ordinal) || errors.Count > 0)
                {
                    failures.Add($"{run.Name}: exit {result.ExitCode}, {string.Join(" | ", errors.Take(3))} {result.Stderr.Trim()}");
                }
            });

            Assert.Empty(failures);
        }
        finally
        {
            try
            {
                Directory.Delete(work, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>Compiles a copy of the sources, so the test's own build outputs are never touched while tests run.</summary>
    private static string Publish(string work)
    {
        string root = RepositoryRoot();
        string source = Path.Combine(work, "source");
        Directory.CreateDirectory(source);
        foreach (string file in new[] { "Directory.Build.props", ".editorconfig" })
        {
            File.Copy(Path.Combine(root, file), Path.Combine(source, file));
        }

        foreach (string project in new[] { "Tavun.Engine", "Tavun.Game", "Tavun.Desktop" })
        {
            CopySources(Path.Combine(root, "src", project), Path.Combine(source, "src", project));
        }

        string output = Path.Combine(work, "native");
        var run = GameProcess.Run("dotnet", ["publish", Path.Combine(source, "src", "Tavun.Desktop"), "-c", "Release", "-o", output, "-nologo"], Timeout);
        Assert.True(run.ExitCode == 0, "dotnet publish failed:\n" + run.Stdout + run.Stderr);
        string game = Path.Combine(output, "Tavun");
        Assert.True(File.Exists(game), "dotnet publish made no native program");
        return game;
    }

    internal static void CopySources(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.EnumerateFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        foreach (string dir in Directory.EnumerateDirectories(from))
        {
            string name = Path.GetFileName(dir);
            if (name is not ("bin" or "obj"))
            {
                CopySources(dir, Path.Combine(to, name));
            }
        }
    }

    internal static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Tavun.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("the repository root (Tavun.slnx) is not above " + AppContext.BaseDirectory);
    }
}
