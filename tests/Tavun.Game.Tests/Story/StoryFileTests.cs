/*
 * Gives the story loader files it cannot use and checks both sides of the refusal: Load returns
 * null at a bounded cost in memory, and the running scene logs the error, marks the story watched
 * and moves on. The files are made in a temporary directory that lasts for one test case.
 */
using Tavun.Game.State;
using Tavun.Game.Tests.Hosts;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Story;

/// <summary>story.json as a damaged install or a hostile user may leave it: the story is passed over, never hangs or swamps the game.</summary>
public sealed class StoryFileTests : IDisposable
{
    private readonly string shipped = StoryData.Shipped;
    private readonly string dir = Directory.CreateTempSubdirectory("tavun-storyfile-").FullName;

    public void Dispose()
    {
        // A directory that cannot be removed just then must not fail a test that has passed.
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    public static TheoryData<string> Kinds() => OutsideFiles.Kinds();

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_story_file_that_cannot_be_read_is_logged_and_the_story_moves_on(string kind)
    {
        var path = Path.Combine(dir, StoryData.FileName);
        // Starts from the shipped text, which the kind then decides how to spoil.
        OutsideFiles.Make(kind, path, File.ReadAllText(shipped));
        var bytes = OutsideFiles.Allocated(() => Assert.Null(StoryData.Load(path, out _)));
        Assert.InRange(bytes, 0, 16L * 1024 * 1024);

        using var run = new LevelRun("StoryIntro");
        StoryData.FilePath = path;
        // The frames run inside the helper too, but its byte count is not used here.
        OutsideFiles.Allocated(() => run.Frames(60));

        Assert.Contains(run.Runtime.Logger.Errors, e => e.StartsWith("story: ", StringComparison.Ordinal) && e.EndsWith("going on without the story", StringComparison.Ordinal));
        Assert.NotEqual("StoryIntro", run.Runtime.SceneManager.ActiveName);
        Assert.Equal(1, run.Runtime.Store.GetInt(GamePreferences.StoryWatched));
    }

    [Fact]
    public void A_story_file_larger_than_the_cap_is_refused_and_the_shipped_one_is_well_within_it()
    {
        var path = Path.Combine(dir, StoryData.FileName);
        // The padding alone is as long as the cap, so the text around it takes the file over. It
        // is still well-formed JSON, so the size is what gets it refused.
        File.WriteAllText(path, "{\"speakers\":{},\"scripts\":{},\"pad\":\"" + new string('x', StoryData.MaxBytes) + "\"}");
        Assert.Null(StoryData.Load(path, out var error));
        Assert.Contains("more than this file may hold", error, StringComparison.Ordinal);
        Assert.InRange(new FileInfo(shipped).Length, 1, StoryData.MaxBytes / 8);
    }
}
