/*
 * Starts a scene with a chosen language number in its stored settings, lets it run a few frames
 * and compares the label texts with fixed translations. Level scenes go through Open, which hands
 * back a running LevelRun that the caller must dispose. PanelLabels then gathers the labels of one
 * named panel, while Screen reads the texts of the whole interface. The level select and the
 * loading screen are driven through a MenuRun instead. Expected words must match a label's full
 * text, not just part of it.
 */
using System.Globalization;
using Tavun.Engine.UI;
using Tavun.Game.Services;
using Tavun.Game.Tests.Levels;
using Xunit;

namespace Tavun.Game.Tests.Localization;

/// <summary>The shared panels of the stages, the account's leaderboard and the advertisement, in the stored language.</summary>
public sealed class PanelTextTests
{
    /// <summary>
    /// The row index is the stored language number, 0 to 3, so the order of the rows matters:
    /// Pause[2] holds the words expected when Language is "2".
    /// </summary>
    private static readonly string[][] Pause =
    [
        ["PAUSED", "RESUME", "CONTROLS"],
        ["PAUSE", "REPRENDRE", "COMMANDES"],
        ["IMESITISHWA", "ENDELEA", "VIDHIBITI"],
        ["IN PAUSA", "RIPRENDI", "COMANDI"],
    ];

    /// <summary>
    /// Pairs each scene with each language, five times four, so the pause test runs twenty times
    /// and a failure names the scene and language at fault.
    /// </summary>
    public static TheoryData<string, int> StagesAndLanguages
    {
        get
        {
            var d = new TheoryData<string, int>();
            foreach (var scene in new[] { "0_TutorialStage", "0_TutorialStage2", "0_TutorialStage3", "17_FinalStage", "2_Flamingo" })
            {
                for (var l = 0; l < 4; l++)
                {
                    d.Add(scene, l);
                }
            }

            return d;
        }
    }

    [Theory]
    [MemberData(nameof(StagesAndLanguages))]
    public void The_pause_panel_speaks_the_stored_language(string scene, int language)
    {
        using var run = Open(scene, language);
        var texts = PanelLabels(run, "PausePanel");
        Assert.All(Pause[language], t => Assert.Contains(t, texts));
    }

    [Theory]
    [InlineData(0, "SCORE", "BIRDS", "Next")]
    [InlineData(1, "SCORE", "OISEAUX", "Suivant")]
    [InlineData(2, "ALAMA", "NDEGE", "Ifuatayo")]
    [InlineData(3, "PUNTEGGIO", "UCCELLI", "Avanti")]
    public void The_tutorial_run_over_and_end_panels_speak_the_stored_language(int language, string score, string birds, string next)
    {
        // The three tutorial stages share the RunOver panel's name, but the end panel is named
        // differently in each, so the scene and its end panel travel as a pair.
        foreach (var (scene, end) in new[] { ("0_TutorialStage", "MovementEnd"), ("0_TutorialStage2", "CorruptionEnd"), ("0_TutorialStage3", "AngazaEnd") })
        {
            using var run = Open(scene, language);
            var over = PanelLabels(run, "RunOver");
            Assert.Contains(score, over);
            Assert.Contains(birds, over);
            Assert.Contains(next, PanelLabels(run, end));
        }
    }

    [Theory]
    [InlineData(0, "LEADERBOARD", "CLOSE", "No score yet: wake a lion!", "ADVERTISEMENT")]
    [InlineData(1, "CLASSEMENT", "FERMER", "Aucun score pour l'instant : réveillez un lion !", "PUBLICITÉ")]
    [InlineData(2, "UBAO WA VIONGOZI", "FUNGA", "Bado hakuna alama: mwamshe simba!", "TANGAZO")]
    [InlineData(3, "CLASSIFICA", "CHIUDI", "Ancora nessun punteggio: risveglia un leone!", "PUBBLICITÀ")]
    public void The_leaderboard_and_the_advertisement_speak_the_stored_language(int language, string title, string close, string empty, string ad)
    {
        using var run = Open("2_Flamingo", language, (LocalGameServices.Prefix + "SignedIn", "1"));
        // ShowLeaderboardsUI is static and gets no run as an argument, so this run has to be made
        // the current one before the call.
        run.Runtime.MakeCurrent();
        GooglePlayScript.ShowLeaderboardsUI();
        run.Frames(1);
        var texts = PanelLabels(run, "LeaderboardScreen");

        // The screen is the process's one: closed again so no later game finds it open.
        GameServicesScreen.Showing?.Close();
        // The checks wait until the screen is closed, because a failed assertion leaves the method
        // at once and would skip the Close.
        Assert.Contains(title, texts);
        Assert.Contains(close, texts);
        Assert.Contains(empty, texts);
        Assert.Contains(ad, PanelLabels(run, "Advertisement"));
    }

    [Theory]
    [InlineData(0, "THE AWAKENING", "Unlock Congo Forest Cost : 100")]
    [InlineData(1, "L'ÉVEIL", "Débloquer Congo Forest – Prix : 100")]
    [InlineData(2, "MWAMKO", "Fungua Congo Forest – Bei: 100")]
    [InlineData(3, "IL RISVEGLIO", "Sblocca Congo Forest – Prezzo: 100")]
    public void The_title_line_and_the_offer_of_a_location_speak_the_stored_language(int language, string tagline, string offer)
    {
        // The braces end the intro's run before the level select starts, so two games are not
        // alive together here.
        using (var intro = Open("Intro", language, ("GamePlayed", "1")))
        {
            Assert.Contains(tagline, Screen(intro));
        }

        using var run = new Tavun.Game.Tests.Menus.MenuRun("LevelSelect", ("Language", language.ToString(CultureInfo.InvariantCulture)));
        run.Frames(2);
        // The offer's text depends on the pressed stage: Level7 is the one offered as Congo Forest
        // at a cost of 100.
        run.Press("Level7");
        Assert.Contains(offer, run.Texts());
    }

    [Theory]
    [InlineData(1, "CHARGEMENT...")]
    [InlineData(2, "INAPAKIA...")]
    [InlineData(3, "CARICAMENTO...")]
    public void The_loading_screen_speaks_the_stored_language(int language, string loading)
    {
        using var run = new Tavun.Game.Tests.Menus.MenuRun("LevelSelect", ("Language", language.ToString(CultureInfo.InvariantCulture)));
        // Set before the load is asked for, so that the loading screen is still the current scene
        // when its text is read.
        run.Runtime.SceneManager.HoldUntilPrepared = true;
        run.Frames(2);
        Tavun.Game.Menus.LoadingScreenManager.LoadScene(13);
        run.Until(() => run.SceneName == "LoadingScreen");
        run.Frames(1);
        Assert.Contains(loading, run.Texts());
    }

    /// <summary>
    /// The language is written first and the caller's extra settings follow it, as with the
    /// signed-in flag of the leaderboard test.
    /// </summary>
    private static LevelRun Open(string scene, int language, params (string, string)[] more)
    {
        var run = new LevelRun(scene, [("Language", language.ToString(CultureInfo.InvariantCulture)), .. more]);
        run.Frames(3);
        return run;
    }

    private static List<string> Screen(LevelRun run)
    {
        var texts = new List<string>();
        UiScreen.Texts(run.Runtime.Ui, texts);
        return texts;
    }

    /// <summary>The texts of every label under a panel, shown or not.</summary>
    private static List<string> PanelLabels(LevelRun run, string panel)
    {
        // Panels such as PausePanel may be hidden at this point, so the search includes inactive
        // objects. A wrong name throws here instead of giving an empty list.
        var root = run.Scene.FindIncludingInactive(panel) ?? throw new InvalidOperationException("no panel " + panel);
        var texts = new List<string>();
        Collect(root, texts);
        return texts;
    }

    /// <summary>
    /// Walks depth first, the object's own label before those of its children, and never asks
    /// whether an object is active. Texts are trimmed, so spaces around a word do not make a
    /// comparison fail.
    /// </summary>
    private static void Collect(Tavun.Engine.Core.GameObject o, List<string> into)
    {
        if (o.GetComponent<Label>() is { } l)
        {
            into.Add(l.Text.Trim());
        }

        for (var i = 0; i < o.ChildCount; i++)
        {
            Collect(o.GetChild(i), into);
        }
    }
}
