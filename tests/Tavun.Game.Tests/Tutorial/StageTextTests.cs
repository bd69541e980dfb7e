/*
 * Starts a stage with a stored Language index and compares the words on named labels with the
 * expected text. Typed reads the whole string that a TextManager holds, while Text reads what a
 * Label shows at that moment. A test that reads a typed line through Text therefore waits first
 * for the button that comes when the typing ends.
 */
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>The stages' texts in the stored language, typed ones included, and an index outside the four left alone.</summary>
public sealed class StageTextTests
{
    /// <summary>
    /// Finds inactive objects as well, so a line can be checked while its panel is still closed. A
    /// label without a TextManager ends the test with a null reference.
    /// </summary>
    private static string Typed(LevelRun run, string label) =>
        run.Scene.FindIncludingInactive(label)!.GetComponent<TextManager>()!.theString;

    private static string Text(LevelRun run, string label) =>
        run.Scene.FindIncludingInactive(label)!.GetComponent<Label>()!.Text;

    /// <summary>
    /// Index 9 has no language of its own, and its row expects the same English words as index 0.
    /// </summary>
    [Theory]
    [InlineData(0, "The Ancestors give you a new Power, 'ANGAZA!' It allows you to teleport.", "Tap to Teleport", "Tap here!")]
    [InlineData(1, "Les Ancêtres vous donnent un nouveau pouvoir, 'ANGAZA !' Il vous permet de vous téléporter.", "Touchez pour vous téléporter", "Touchez ici !")]
    [InlineData(2, "Mababu wanakupa Nguvu mpya, 'ANGAZA!' Inakuwezesha kusafiri papo hapo.", "Gusa skrini ukiwa hewani", "Gusa hapa!")]
    [InlineData(3, "Gli Antenati ti hanno dato un nuovo potere 'ANGAZA'! Questo ti permetterà di teletrasportarti.", "Tocca per teletrasportarti", "Tocca qui!")]
    [InlineData(9, "The Ancestors give you a new Power, 'ANGAZA!' It allows you to teleport.", "Tap to Teleport", "Tap here!")]
    public void The_third_stage_speaks_the_stored_language(int language, string guide, string tap, string here)
    {
        using var run = new LevelRun("0_TutorialStage3", ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(3);
        Assert.Equal(guide, Typed(run, "AngazaGuideLine"));
        Assert.Equal(tap, Text(run, "TeleportHint"));
        Assert.Equal(here, Text(run, "TapHere2"));
        run.Until(() => run.Scene.Find("AngazaGuideNext") is not null, 900, "the guide is typed");
        // The typed text starts with a blank and is broken into rows, so the blank is added to the
        // expected side and the line breaks are turned back into spaces.
        Assert.Equal(" " + guide, Text(run, "AngazaGuideLine").Replace('\n', ' '));
    }

    [Fact]
    public void A_panel_that_opens_later_types_the_stored_language_too()
    {
        using var run = new LevelRun("0_TutorialStage3", ("Language", "1"));
        run.Until(() => run.Scene.Find("AngazaGuideNext") is not null, 900, "the first guide is typed");
        run.Press("AngazaGuideNext");
        // The second panel opens only after the first is closed, so its text is set later than the
        // stage's start.
        run.Until(() => run.Scene.Find("AngazaMeterGuideNext") is not null, 900, "the second guide is typed");
        Assert.Equal(" Cette barre indique le nombre de téléportations angaza dont vous disposez.", Text(run, "AngazaMeterGuideLine").Replace('\n', ' '));
    }

    // The movement line is the lesson of the stored scheme (tilt here, walked by the keys where nothing tilts).
    [Theory]
    [InlineData(1, "MovementLine", null)]
    [InlineData(2, "MovementLine", null)]
    [InlineData(3, "MovementNext Label", "Avanti")]
    public void The_first_stage_speaks_the_stored_language(int language, string label, string? text)
    {
        using var run = new LevelRun("0_TutorialStage", ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)), ("ActiveControls", "0"));
        run.Frames(3);
        // A null in the table means the lesson for this language under scheme 0 without an
        // accelerometer, taken from the game's own table so that the wording isn't repeated here.
        text ??= Tavun.Game.Localization.TutorialControlTexts.Lesson(language, 0, hasAccelerometer: false);
        // A guide line carries a TextManager and is compared by its full string; a plain button
        // label has none and is compared by its shown text.
        var typed = run.Scene.FindIncludingInactive(label)!.GetComponent<TextManager>();
        Assert.Equal(text, typed is null ? Text(run, label) : typed.theString);
    }

    [Theory]
    [InlineData(0, "The Sleeping Lions have been Summoned. Each represents a part of Mother's Spirit")]
    [InlineData(2, "Simba Waliolala wameitwa. Kila mmoja anawakilisha sehemu ya Roho ya Mama")]
    public void The_final_stage_summons_in_the_stored_language(int language, string text)
    {
        using var run = new LevelRun("17_FinalStage", ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(3);
        Assert.Equal(text, Typed(run, "FinalStartLine"));
    }
}
