/*
 * Opens a rewarded video over the main menu and sends it key presses, collecting each outcome it
 * reports in a list. Comparing the whole list shows both which outcome came and that it came once.
 * The Key helper shares its name with the key enum, which is why the tests spell the enum out in
 * full.
 */
using Tavun.Engine.Input;
using Tavun.Game.Services;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>An Enter repeated after taking a video offer does not skip the video and throw its reward away.</summary>
public sealed class AdvertFocusTests
{
    [Fact]
    public void Enter_does_not_skip_a_rewarded_video_and_closes_it_once_the_reward_is_earned()
    {
        using var run = new MenuRun("MainMenu", ("LanguagePrompt", "1"));
        run.Frames(2);
        var outcomes = new List<AdOutcome>();
        run.Runtime.MakeCurrent();
        AdOverlay.Open(run.Runtime.SceneManager.Active!, 1, "continue", rewarded: true, seconds: 1f, autoSkip: false, static () => { }, outcomes.Add);

        // Four quick presses take only a few frames, far less than the video's one second, so an
        // outcome here could only come from a skip.
        for (var i = 0; i < 4; i++)
        {
            Key(run, Tavun.Engine.Input.Key.Enter);
        }

        Assert.Empty(outcomes);
        Assert.Null(run.Runtime.Ui.Focus.Focused);
        // The counter stops the wait after 600 frames, so a video that never offers CLOSE fails
        // the assertion below and does not hang the test.
        var bound = 0;
        while (!run.Texts().Contains("CLOSE") && bound++ < 600)
        {
            run.Frames(1);
        }

        // Enter is pressed twice, yet only one Finished may be reported: the reward must not be
        // given again.
        Key(run, Tavun.Engine.Input.Key.Enter);
        Key(run, Tavun.Engine.Input.Key.Enter);
        Assert.Equal([AdOutcome.Finished], outcomes);
    }

    [Fact]
    public void Esc_still_skips_a_video_on_purpose()
    {
        using var run = new MenuRun("MainMenu", ("LanguagePrompt", "1"));
        run.Frames(2);
        var outcomes = new List<AdOutcome>();
        run.Runtime.MakeCurrent();
        // Five seconds leave plenty of the video to run when Escape arrives, so the outcome cannot
        // be a normal finish.
        AdOverlay.Open(run.Runtime.SceneManager.Active!, 1, "continue", rewarded: true, seconds: 5f, autoSkip: false, static () => { }, outcomes.Add);
        Key(run, Tavun.Engine.Input.Key.Escape);
        Assert.Equal([AdOutcome.Skipped], outcomes);
    }

    private static void Key(MenuRun run, Key key)
    {
        run.Host.StepWith(i => i.KeysHeld.Add(key));
        run.Frames(1);
    }
}
