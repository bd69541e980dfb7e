/*
 * Loads real scenes in each of the four languages and compares the text on their labels with the
 * expected wording. Shown reads one label by its field name, while LanguageLabels walks through
 * the labels of a scene for the spacing check. Both get the scene's language components from
 * Scripts and the full text of a label from Whole. A few frames must run before reading, since the
 * components write their labels while the scene runs.
 */
using System.Globalization;
using System.Reflection;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Localization;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Localization;

/// <summary>
/// Texts as a native speaker writes them, read from the labels of the built scenes after their language component
/// has run: a typed label is read from its typewriter, which holds the whole line.
/// </summary>
public sealed class CorrectedTextTests
{
    /// <summary>
    /// Each row gives the scene, the field name on its language component, the language (0 English,
    /// 1 French, 2 Swahili, 3 Italian) and the exact text, markup and line breaks included. The
    /// field is found by reflection, so its spelling must match the component's, odd or not:
    /// "commingSoonText" works, a corrected spelling would not.
    /// </summary>
    public static TheoryData<string, string, int, string> Cells => new()
    {
        { "MainMenu", "chooselanguageText", 0, "CHOOSE LANGUAGE" },
        { "MainMenu", "chooselanguageText", 1, "CHOISISSEZ LA LANGUE" },
        { "MainMenu", "shareContentText", 2, "Shiriki <uppercase>Tavun</uppercase> na Marafiki zako uwaonyeshe <color=yellow>alama zako bora</color>!" },
        { "MainMenu", "shareContentText", 0, "Share <uppercase>Tavun</uppercase> with your Friends and show them your <color=yellow>best score</color>!" },
        { "MainMenu", "nextText", 1, "Suivant" },
        { "MainMenu", "commingSoonText", 3, "IN ARRIVO" },
        { "MainMenu", "rateRateUsText", 3, "VALUTACI :)" },
        { "Options", "hardText", 1, "DIFFICILE" },
        { "Options", "creditText", 2, "Shukrani" },
        { "Options", "aboutText", 1, "À propos" },
        { "Achievments", "sheildText", 3, "Scudo" },
        { "Achievments", "healthText", 3, "Salute Massima" },
        { "Achievments", "goldRoyalText", 3, "Tavun Reale Oro" },
        { "Achievments", "amythestRoyalText", 0, "Tavun Royal Amethyst" },
        { "Achievments", "upgrades", 3, "Potenziamenti" },
        { "Facebook", "loginFBText", 0, "- Share Tavun with your Friends!\n\n- Invite your Facebook Friends and Enjoy Tavun with them.\n\n\n- Compete on our Social Leaderboard!\n\n\n- Challenge them with your awesome High Scores!" },
        { "Facebook", "scoreText", 3, "PUNTEGGIO:" },
        { "Facebook", "inviteText", 2, "Alika" },
        { "LevelSelect", "birdPromptText", 3, "Hai salvato molti uccelli, Tavun! Gli spiriti sono compiaciuti. Scambiali con dei POTENZIAMENTI." },
        { "LevelSelect", "birdPromptText", 2, "Umeokoa ndege wengi Tavun! Mizimu imefurahi. Wabadilishe kwa MABORESHO." },
        { "1_Mji_Ya_Ngoma", "winText", 2, "MATUMAINI\nYAMERUDI" },
        { "1_Mji_Ya_Ngoma", "winText", 1, "L'ESPOIR\nEST REVENU" },
        { "1_Mji_Ya_Ngoma", "tryAgainText", 1, "RÉESSAYEZ" },
        { "1_Mji_Ya_Ngoma", "tryAgainText", 3, "RIPROVA" },
        { "1_Mji_Ya_Ngoma", "tutorialTwoText", 0, "This is the Life within you. Be careful, there is danger ahead" },
        { "1_Mji_Ya_Ngoma", "awakenText", 3, "Tocca per risvegliare il Leone" },
        { "2_Flamingo", "winText", 2, "MATUMAINI\nYAMERUDI" },
        { "2_Flamingo", "bonusText", 0, "WATCH A VIDEO FOR BONUS POINTS, BIRDS AND ENERGY" },
        { "0_TutorialStage", "endTutorialText", 0, "Remember to save as many birds as you can Tavun. You will soon exchange them for rare items and upgrades at the Kiosk." },
        { "0_TutorialStage", "endScreenText", 1, "La corruption se répand....\nMais il y a toujours de l'espoir" },
        { "0_TutorialStage2", "tutorialTwoText", 3, "La barra si alza quando sconfiggi la corruzione. Quando è piena, il Leone Dormiente apparirà." },
        { "0_TutorialStage2", "endTutorialText", 2, "Simba Ameamka. Umeleta matumaini katika Nchi hii, Tavun." },
        { "0_TutorialStage3", "endTutorialText", 1, "Le Lion s'est RÉVEILLÉ. Vous apprenez vite, Tavun. Allez dans la tanière du Lion." },
        { "17_FinalStage", "startTutorialText", 0, "The Sleeping Lions have been Summoned. Each represents a part of Mother's Spirit" },
    };

    [Theory]
    [MemberData(nameof(Cells))]
    public void The_label_reads_as_a_native_speaker_would_write_it(string scene, string field, int language, string expected)
    {
        // The starting preferences are passed as text, so the number is written in the invariant
        // culture and does not vary with the machine.
        using var run = new LevelRun(scene, ("Language", language.ToString(CultureInfo.InvariantCulture)), ("LanguagePrompt", "1"));
        // Gives the language component time to write its labels before they are read.
        run.Frames(3);
        Assert.Equal(expected, Shown(run, field));
    }

    [Theory]
    [InlineData(0, "COMPLETE GIZA PYRAMIDS TO UNLOCK")]
    [InlineData(1, "TERMINEZ GIZA PYRAMIDS POUR DÉBLOQUER")]
    [InlineData(2, "IMEFUNGWA")]
    [InlineData(3, "COMPLETA GIZA PYRAMIDS PER SBLOCCARE")]
    public void Victoria_falls_names_the_one_stage_before_it(int language, string expected)
    {
        using var run = new LevelRun("LevelSelect", ("Language", language.ToString(CultureInfo.InvariantCulture)));
        run.Frames(3);
        var texts = run.Scene.FindObjectOfType<LevelSelectLanguageScript>()!;
        // Entry 8 holds the lock text of the stage under test. The Swahili text says only that it
        // is locked, so that row expects no stage name.
        Assert.Equal(expected, texts.icons[8]!.LockText);
    }

    [Fact]
    public void No_visible_text_of_any_screen_carries_a_doubled_blank_or_a_blank_before_a_comma()
    {
        foreach (var scene in new[] { "MainMenu", "Options", "Achievments", "Facebook", "LevelSelect", "1_Mji_Ya_Ngoma", "2_Flamingo" })
        {
            for (var language = 0; language < 4; language++)
            {
                // Seven scenes in four languages make 28 runs, each disposed before the next one
                // starts.
                using var run = new LevelRun(scene, ("Language", language.ToString(CultureInfo.InvariantCulture)), ("LanguagePrompt", "1"));
                run.Frames(3);
                foreach (var text in LanguageLabels(run))
                {
                    // Trimming lets blanks at either end pass, so "  Tavun" is accepted and "Tavun
                    // wako" is not. The comma check uses the untrimmed text. The message names the
                    // scene and language, since one test covers them all.
                    Assert.False(text.Trim().Contains("  ", StringComparison.Ordinal) || text.Contains(" ,", StringComparison.Ordinal), scene + " " + language + ": \"" + text + "\"");
                }
            }
        }
    }

    /// <summary>Every text the scene's language components wrote, lock labels included.</summary>
    private static IEnumerable<string> LanguageLabels(LevelRun run)
    {
        // This is an iterator, so nothing here runs until the caller loops over it, and that must
        // happen before the run is disposed.
        run.Runtime.MakeCurrent();
        foreach (var script in Scripts(run))
        {
            // Sees public instance fields only. A label kept in a private field or behind a
            // property would go unchecked, and a field that is null does not match and is skipped.
            foreach (var f in script.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (f.GetValue(script) is Label l)
                {
                    yield return Whole(l);
                }
            }

            // Lock texts belong to the level icons and are not Label fields of the script, so the
            // loop above does not reach them.
            if (script is LevelSelectLanguageScript ls)
            {
                foreach (var icon in ls.icons)
                {
                    // An empty slot gives an empty string, which passes the spacing check.
                    yield return icon?.LockText ?? string.Empty;
                }
            }
        }
    }

    private static string Shown(LevelRun run, string field)
    {
        run.Runtime.MakeCurrent();
        foreach (var script in Scripts(run))
        {
            // A component that lacks the field, or holds null in it, is passed over and the next
            // one is tried, so the first real label wins.
            if (script.GetType().GetField(field, BindingFlags.Public | BindingFlags.Instance)?.GetValue(script) is Label l)
            {
                return Whole(l);
            }
        }

        // A misspelt field or a missing component ends here with the field's name, instead of
        // looking like a wrong translation.
        throw new InvalidOperationException("no language label " + field);
    }

    /// <summary>
    /// A typed label shows only the letters typed so far, which after three frames is not the whole
    /// line, so the typewriter's string is preferred. If there is no typewriter, or its string is
    /// empty, the label's own text counts.
    /// </summary>
    private static string Whole(Label l) => l.GameObject.GetComponent<TextManager>() is { theString.Length: > 0 } typed ? typed.theString : l.Text;

    /// <summary>
    /// A scene holds only some of these components and the search gives null for the others. A new
    /// language component has to be added to this list: without it the spacing check would silently
    /// skip its labels, and Shown would not find them.
    /// </summary>
    private static IEnumerable<Component> Scripts(LevelRun run)
    {
        var found = new List<Component?>
        {
            run.Scene.FindObjectOfType<MainMenuLanguageScript>(),
            run.Scene.FindObjectOfType<OptionsLanguageScript>(),
            run.Scene.FindObjectOfType<ShopLanguageScript>(),
            run.Scene.FindObjectOfType<FaceBookLanguageScript>(),
            run.Scene.FindObjectOfType<LevelSelectLanguageScript>(),
            run.Scene.FindObjectOfType<MjiLanguageScript>(),
            run.Scene.FindObjectOfType<LevelsLanguageScript>(),
            run.Scene.FindObjectOfType<TutorialOneLanguageScript>(),
            run.Scene.FindObjectOfType<TutorialTwoLaunguageScript>(),
            run.Scene.FindObjectOfType<TutorialThreeLanguagesScript>(),
            run.Scene.FindObjectOfType<FinalStageLanguageScript>(),
        };
        // OfType drops the nulls, so callers get only the components that exist in the scene.
        return found.OfType<Component>();
    }
}
