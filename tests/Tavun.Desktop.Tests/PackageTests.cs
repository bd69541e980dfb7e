/*
 * Builds the release archive with the packaging script, unpacks it and checks its contents as a
 * player would find them. The script runs in a copy of the sources under a temporary folder, which
 * also receives the archive and the unpacked files and is deleted at the end. The steps depend on
 * each other, so the first failed one ends the test.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>
/// The release archive, made by its one command from a copy of the sources, holds what a player installs. It
/// publishes the native program, so it runs with the native build's test.
/// </summary>
[Trait("Category", NativeBuildFactAttribute.Category)]
public sealed class PackageTests : IDisposable
{
    /// <summary>
    /// Applies to each started process by itself, not to the whole test.
    /// </summary>
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(6);

    private readonly string work = Directory.CreateTempSubdirectory("tavun-package-").FullName;

    public void Dispose()
    {
        // A folder that cannot be removed because of an I/O error does not fail the test; other
        // exceptions still do.
        try
        {
            Directory.Delete(work, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [NativeBuildFact]
    public void One_command_makes_an_archive_with_the_program_its_libraries_the_desktop_entry_and_icon_and_no_debug_symbols()
    {
        string source = CopyOfSources();
        string dist = Path.Combine(work, "dist");

        // The version given here returns in the names checked below: 1.0 makes
        // tavun-1.0-linux-x64, both as archive and as its single top folder.
        var run = GameProcess.Run("bash", [Path.Combine(source, "tools", "package.sh"), "--out", dist, "--version", "1.0"], Timeout);

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        string archive = Path.Combine(dist, "tavun-1.0-linux-x64.tar.gz");
        Assert.True(File.Exists(archive), run.Stdout);
        string unpacked = Directory.CreateDirectory(Path.Combine(work, "unpacked")).FullName;
        Assert.Equal(0, GameProcess.Run("tar", ["-xzf", archive, "-C", unpacked], Timeout).ExitCode);
        string top = Assert.Single(Directory.GetDirectories(unpacked));
        Assert.Equal("tavun-1.0-linux-x64", Path.GetFileName(top));
        // The whole list is compared, so an extra file, such as debug symbols, fails as surely as
        // a missing one. Ordinal order puts capitals first, hence Tavun before libe_sqlite3.so; a
        // new packaged file must be inserted accordingly.
        Assert.Equal(
            ["LICENSE.txt", "README.md", "Tavun", "libe_sqlite3.so", "libraylib.so", "story.json", "tavun.desktop", "tavun.png"],
            Directory.GetFiles(top).Select(Path.GetFileName).Order(StringComparer.Ordinal));

        string[] entry = File.ReadAllLines(Path.Combine(top, "tavun.desktop"));
        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("StartupWMClass=Tavun", entry);
        Assert.Contains("Exec=Tavun", entry);
        Assert.Contains("Icon=tavun", entry);
        var icon = Png.Read(Path.Combine(top, "tavun.png"));
        Assert.Equal((256, 256), (icon.Width, icon.Height));

        // The program runs from the unpacked folder on its own: no SDK, no display needed to ask it for help.
        var help = GameProcess.Run(Path.Combine(top, "Tavun"), ["--help"], Timeout, env => env.Remove("DISPLAY"));
        Assert.Equal(0, help.ExitCode);
        Assert.StartsWith("Usage: Tavun", help.Stdout, StringComparison.Ordinal);
    }

    private string CopyOfSources()
    {
        string root = NativeBuildTests.RepositoryRoot();
        string source = Path.Combine(work, "source");
        Directory.CreateDirectory(source);
        foreach (string file in new[] { "Directory.Build.props", ".editorconfig", "README.md", "LICENSE.txt" })
        {
            File.Copy(Path.Combine(root, file), Path.Combine(source, file));
        }

        // CopySources leaves out bin and obj folders, so the script starts without earlier build
        // outputs. A folder the script comes to need must be added here.
        foreach (string dir in new[] { "src/Tavun.Engine", "src/Tavun.Game", "src/Tavun.Desktop", "src/Tavun.Headless", "bench/Tavun.Bench", "tools" })
        {
            NativeBuildTests.CopySources(Path.Combine(root, dir), Path.Combine(source, dir));
        }

        return source;
    }
}
