/*
 * Starts the built menu scenes in a MenuPlayer with unusual input and checks that they stay
 * usable. One test passes a link as a start option and reads the log, one goes through menu scenes
 * in known and unknown languages looking for blank labels, and one measures the memory that idle
 * frames allocate.
 */
using Tavun.Engine.UI;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>Odd stored values, deep links and the cost of a menu frame, on the built scenes.</summary>
public sealed class MenuEdgeTests
{
    [Theory]
    [InlineData("tavun://gift?birds=200", "deeplink: Deeplink params : ")]
    [InlineData("gopher://somewhere/else", "deeplink: Error : unknown link format 'gopher://somewhere/else'")]
    public void A_deep_link_on_the_command_line_reaches_the_link_callback_and_the_game_goes_on(string link, string logged)
    {
        using var run = new MenuPlayer("Intro", bot: false, link: link);

        Assert.True(run.Until(() => run.Scene == "MainMenu"));
        // Only the start of the line is compared, and exactly one line may match. The unknown
        // format is reported as an ordinary line, so the error list has to stay empty for it too.
        Assert.Single(run.Runtime.Logger.Lines, l => l.StartsWith(logged, StringComparison.Ordinal));
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    /// <summary>
    /// Gives 24 rows, four scenes in six languages each. 7 and -1 lie outside the known 0 to 3, one
    /// on either side.
    /// </summary>
    public static TheoryData<string, int> ScenesAndLanguages()
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in new[] { "MainMenu", "Options", "HighScore", "Facebook" })
        {
            foreach (var language in new[] { 0, 1, 2, 3, 7, -1 })
            {
                data.Add(scene, language);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ScenesAndLanguages))]
    public void No_label_of_a_menu_is_ever_blank_and_a_language_outside_the_four_reads_english(string scene, int language)
    {
        using var run = new MenuPlayer(scene, ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(2);

        // Text made only of spaces counts as blank. Labels without a UiElement are left out, and
        // names are collected so that a failure says which label it was.
        var blank = run.Runtime.SceneManager.Active!.Objects
            .Select(o => o.GetComponent<Label>())
            .Where(l => l is not null && l.GameObject.GetComponent<UiElement>() is not null && l.Text.Trim().Length == 0)
            .Select(l => l!.GameObject.Name)
            .ToList();
        Assert.Empty(blank);

        var english = new Dictionary<string, string>
        {
            ["MainMenu"] = "CHOOSE LANGUAGE",
            ["Options"] = "Difficulty",
            ["HighScore"] = "HIGHSCORE",
            ["Facebook"] = "WELCOME",
        };
        var texts = run.Texts();
        // Works both ways: 0, 7 and -1 must show the English text, and 1, 2 and 3 must not, so a
        // translation that falls back to English fails as well.
        Assert.Equal(language is 0 or 7 or -1, texts.Contains(english[scene]));
    }

    [Theory]
    [InlineData("MainMenu")]
    [InlineData("Options")]
    public void Steady_menu_frames_allocate_nothing(string scene)
    {
        // The prompt counts as answered, so the language box does not open over the main menu.
        using var run = new MenuPlayer(scene, ("LanguagePrompt", "1"));
        run.Frames(120);
        // Made once and kept, so passing it to StepWith creates no delegate inside the measured
        // frames. The call below runs that path once before the measuring starts.
        Action<Tavun.Engine.Input.InputFrame> idle = static _ => { };
        run.Host.StepWith(idle);

        // The runtime's own compiler may allocate once while it optimises hot methods on a busy machine; a frame that
        // allocates by itself does so in every window.
        var allocating = int.MaxValue;
        // One window of 300 frames without an allocation is enough and ends the loop. The test
        // fails only if all three windows had some.
        for (var window = 0; window < 3 && allocating > 0; window++)
        {
            allocating = 0;
            for (var i = 0; i < 300; i++)
            {
                // Stepped past the host's own frame-time record, which grows as it goes.
                if (Garbage.Made(() => run.Host.StepWith(idle)) != 0)
                {
                    allocating++;
                }
            }
        }

        Assert.Equal(0, allocating);
    }
}
