/*
 * Follows the two loading scenes, the one between the level select and a stage and the one
 * LoadingScreenManager opens, from the request to the destination. The conditions given to
 * run.Until also take samples: they record the bar or fill on each call, and the tests then check
 * that the recorded values never fall. HoldUntilPrepared is set before the first frames, so that
 * the loading scene stays up while the work is going on. The last two tests look at the request
 * itself: what happens without one, and how its number and name stay in step.
 */
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>
/// Tests of one xUnit collection do not run at the same time. These go through static members such
/// as LoadingScreenManager and ScenePreparation, so they must not overlap with others that do.
/// </summary>
[Collection(AloneCollection.Name)]
public sealed class LoadingTests
{
    /// <summary>
    /// The icon's number is not the location's: icon 5 leads to location 2 and icon 16 to location
    /// 13, so each row gives both.
    /// </summary>
    [Theory]
    [InlineData(5, "2_Flamingo", 2)]
    [InlineData(16, "13_TreeDelta", 13)]
    public void The_bar_climbs_with_the_real_work_and_is_full_only_when_the_stage_is_ready(int icon, string scene, int location)
    {
        using var run = new MenuRun("LevelSelect", [.. MenuRun.CompletedStages(icon - 1), ("Level12Bought", "1")]);

        // As the window does: the loading scene shows the work while it runs on other cores.
        run.Runtime.SceneManager.HoldUntilPrepared = true;
        run.Frames(2);
        var grid = run.Runtime.SceneManager.Active!.FindWithTag("Grid")!.GetComponent<Tavun.Engine.Packages.LevelGrid>()!;
        if (grid.FocusedIcon!.Index != icon - 1)
        {
            run.Press("Level" + icon);
        }

        run.Press("Level" + icon);
        run.Until(() => run.SceneName != "LevelSelect");
        Assert.Equal("Loading", run.SceneName);
        var shown = new List<float>();
        // The condition is true only in the stage's scene. Until then it samples the bar, and a
        // scene without a LoadingBar adds nothing to the list.
        run.Until(() =>
        {
            var bar = run.Runtime.SceneManager.Active?.Find("LoadingBar")?.GetComponent<LoadingBarScript>();
            if (bar is not null)
            {
                shown.Add(bar.Shown);
                // Asked after the bar was updated. The work may finish on another core in between,
                // but that can only turn ready true, so it cannot fail a bar that was right.
                var ready = Tavun.Game.ScenePreparation.Location(location, 11).IsCompleted;
                Assert.True(bar.Shown < 1f || ready, "full before the stage was ready");
            }

            return run.SceneName == scene;
        });
        // A list equal to its sorted self never falls, though neighbours may be equal. The last
        // sample has to be exactly 1, and an empty list would throw there.
        Assert.Equal(shown.OrderBy(v => v), shown);
        Assert.Equal(1f, shown[^1]);
    }

    [Theory]
    [InlineData(13, "lakeNakuruImage", "2_Flamingo")]
    [InlineData(27, "kribiImage", "16_Kribi")]
    [InlineData(4, "levelselectImage", "LevelSelect")]
    public void The_game_loading_screen_shows_the_destination_and_its_texts(int number, string picture, string scene)
    {
        using var run = new MenuRun("LevelSelect");
        run.Runtime.SceneManager.HoldUntilPrepared = true;
        run.Frames(2);
        LoadingScreenManager.LoadScene(number);
        run.Until(() => run.SceneName == "LoadingScreen");
        run.Frames(1);
        var active = run.Runtime.SceneManager.Active!;
        Assert.True(active.Find(picture)!.ActiveInHierarchy);
        // Of all the destination pictures exactly one may be active, so a second one left on
        // behind the right one fails.
        Assert.Single(Tavun.Game.Art.DestinationPictures.Names, n => active.Find(n) is { ActiveInHierarchy: true });
        Assert.Contains("LOADING...", run.Texts());
        var fills = new List<float>();
        var sawDone = false;
        run.Until(() =>
        {
            if (run.SceneName == "LoadingScreen")
            {
                var fill = run.Runtime.SceneManager.Active!.Find("Fill")!.GetComponent<Image>()!.FillAmount;
                fills.Add(fill);
                // Kept with |= because the text is gone once the scene changes, while the check
                // comes after that.
                sawDone |= run.Texts().Contains("LOADING DONE");
                // A fill of 0.9 is allowed at any time, but anything above it only in a frame that
                // also says the loading is done.
                Assert.True(fill <= 0.9f || run.Texts().Contains("LOADING DONE"), "more than 0.9 before completion");
            }

            return run.SceneName == scene;
        });
        Assert.True(sawDone);
        Assert.Equal(fills.OrderBy(v => v), fills);
    }

    [Fact]
    public void The_loading_scene_without_a_request_stays_as_it_is()
    {
        using var run = new MenuRun("LevelSelect");
        run.Frames(2);
        // The scene is loaded directly and not through LoadingScreenManager, so it has no target
        // and must still be there after 120 frames.
        run.Runtime.SceneManager.Load(2);
        run.Frames(120);
        Assert.Equal("LoadingScreen", run.SceneName);
    }

    [Fact]
    public void A_load_by_number_and_one_by_name_are_the_games_one_request()
    {
        using var run = new MenuRun("LevelSelect");
        run.Frames(2);
        var request = run.Runtime.Services.Get<Tavun.Engine.Packages.LoadingScreen>()!;
        LoadingScreenManager.LoadScene(13);
        // The static manager and the game's LoadingScreen service show one and the same request:
        // asking the manager for 13 sets the service's target to 2_Flamingo, and asking the
        // service for 13_TreeDelta makes the manager read 24.
        Assert.Equal(("2_Flamingo", 13, 13), (request.Target, LoadingScreenManager.sceneToLoad, LoadingScreenManager.levelToLoad));
        run.Until(() => run.SceneName == "LoadingScreen");

        // Asked by name, the number follows, and another game's request is its own.
        request.LoadScene("13_TreeDelta");
        Assert.Equal(24, LoadingScreenManager.sceneToLoad);
        using var other = new MenuRun("LevelSelect");
        // The static manager answers for the current game. This one has had no request, so it
        // reads -1 and not the first game's 24.
        other.Runtime.MakeCurrent();
        Assert.Equal(-1, LoadingScreenManager.sceneToLoad);
    }
}
