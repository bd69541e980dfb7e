/*
 * Puts a settings.json of each kind into a temporary data folder, starts the headless game on that
 * folder and checks the settings in force and the lines logged. OutsideFiles makes the bad files
 * and guards the reads that might never return. Two further tests cover a good file and advert
 * lengths that are valid JSON but not usable values.
 */
using Tavun.Engine.Core;
using Tavun.Game.Services;
using Tavun.Headless;
using Xunit;

namespace Tavun.Game.Tests.Hosts;

/// <summary>settings.json as a user may leave it: whatever it is, the game starts on the defaults and says why once.</summary>
public sealed class SettingsFileTests : IDisposable
{
    /// <summary>
    /// Serves as the good file, and as the text from which OutsideFiles.Make cuts the truncated
    /// kind.
    /// </summary>
    private const string Sample = "{\"address.facebook\":\"https://example.org/ours\",\"ads.interstitialSeconds\":4}";

    private readonly string dir = Directory.CreateTempSubdirectory("tavun-settings-").FullName;

    /// <summary>
    /// Within this class the name hides System.IO.File, which is why the tests below write that one
    /// out in full.
    /// </summary>
    private string File => Path.Combine(dir, "settings.json");

    public void Dispose()
    {
        try
        {
            // For the kinds that are symbolic links, this removes the link and not the device it
            // points to.
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// MemberData looks the name up in this class, so the shared list is passed on from here.
    /// </summary>
    public static TheoryData<string> Kinds() => OutsideFiles.Kinds();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_file_that_is_not_an_object_of_settings_is_logged_once_and_the_game_runs_on_defaults(string kind)
    {
        OutsideFiles.Make(kind, File, Sample);

        // Within a bound: the cap's worth of bytes and their parse, never the 100 MB or the endless device.
        using var alone = new Logger();
        // Loaded with a logger of its own, so that the line it logs is not counted among those of
        // the run below.
        var bytes = OutsideFiles.Allocated(() => GameSettings.Load(File, alone));
        Assert.InRange(bytes, 0, 8L * 1024 * 1024);

        // Built through Within, so that a kind that blocks its reader fails the test instead of
        // hanging it.
        using var run = OutsideFiles.Within(() => new HeadlessRunner(new GameOptions { Scene = "MainMenu", DataDir = dir, Seed = 3 }));
        run.Run(30);

        Assert.Equal("MainMenu", run.Runtime.SceneManager.ActiveName);
        Assert.Empty(run.Runtime.Logger.Errors);
        var settings = run.Runtime.Services.Get<GameSettings>()!;
        // The default is taken from empty settings rather than written out, so the test does not
        // depend on the address itself.
        Assert.Equal(GameAddresses.Get(GameSettings.Empty(), GameAddresses.Facebook), GameAddresses.Get(settings, GameAddresses.Facebook));
        var said = run.Runtime.Logger.Lines.Where(l => l.StartsWith("settings:", StringComparison.Ordinal)).ToList();
        // Having no file is normal and passes in silence; every other kind is reported exactly
        // once.
        Assert.Equal(kind == "missing" ? 0 : 1, said.Count);
        // Text from the file must not bring line breaks or other control characters into the log.
        Assert.All(said, l => Assert.DoesNotContain(l, c => char.IsControl(c)));
    }

    [Fact]
    public void A_good_file_is_read()
    {
        System.IO.File.WriteAllText(File, Sample);
        using var run = new HeadlessRunner(new GameOptions { Scene = "MainMenu", DataDir = dir, Seed = 3 });

        Assert.Equal("https://example.org/ours", GameAddresses.Get(run.Runtime.Services.Get<GameSettings>()!, GameAddresses.Facebook));
        Assert.Equal(4f, run.Runtime.Services.Get<AdSimulator>()!.Seconds(rewarded: false));
        Assert.DoesNotContain(run.Runtime.Logger.Lines, l => l.StartsWith("settings:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("\"Infinity\"")]
    [InlineData("1e30")]
    [InlineData("-1")]
    [InlineData("\"NaN\"")]
    [InlineData("\"soon\"")]
    [InlineData("61")]
    public void An_advert_length_outside_its_range_is_logged_and_the_default_used(string value)
    {
        // The value goes in as raw JSON, so "NaN" and "soon" arrive as strings while 1e30, -1 and
        // 61 arrive as numbers. 61 lies just above the upper limit of 60.
        System.IO.File.WriteAllText(File, "{\"ads.interstitialSeconds\":" + value + ",\"ads.videoSeconds\":" + value + "}");
        using var run = new HeadlessRunner(new GameOptions { Scene = "MainMenu", DataDir = dir, Seed = 3 });
        var ads = run.Runtime.Services.Get<AdSimulator>()!;

        Assert.Equal((3f, 5f), (ads.Seconds(rewarded: false), ads.Seconds(rewarded: true)));
        // Asked a second time on purpose: four reads of two bad settings must still give two log
        // lines, one for each setting.
        Assert.Equal((3f, 5f), (ads.Seconds(rewarded: false), ads.Seconds(rewarded: true)));
        Assert.Equal(2, run.Runtime.Logger.Lines.Count(l => l.StartsWith("settings: ads.", StringComparison.Ordinal) && l.Contains("not a number from 0 to 60", StringComparison.Ordinal)));
    }
}
