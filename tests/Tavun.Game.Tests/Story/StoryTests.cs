/*
 * Plays the introduction and the ending in their scenes and checks how they are driven, what they
 * record and where they lead. Most tests start a LevelRun, step a few frames so that the
 * StoryDirector is up, then press, click or wait, and read the director's player and stage, the
 * store and the active scene. Damaged stories go in through StoryData.FilePath, and one test reads
 * the shipped book without a scene.
 */
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.Packages;
using Tavun.Engine.UI;
using Tavun.Game.Art;
using Tavun.Game.Sound;
using Tavun.Game.State;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;
using Xunit;

namespace Tavun.Game.Tests.Story;

public sealed class StoryTests : IDisposable
{
    private readonly List<string> scratch = new();

    public void Dispose()
    {
        foreach (var f in scratch)
        {
            // File.Delete does nothing for a file that is not there, so a path that Scratch never
            // wrote can stay in the list.
            File.Delete(f);
        }
    }

    private static StoryDirector Director(LevelRun run) => run.Scene.FindObjectOfType<StoryDirector>()!;

    /// <summary>
    /// Holds the key for one step and lets go for the next, so that two calls in a row count as two
    /// presses.
    /// </summary>
    private static void Press(LevelRun run, Key key)
    {
        run.Host.StepWith(i => i.KeysHeld.Add(key));
        run.Host.StepWith(_ => { });
    }

    /// <summary>Steps until the story has left its scene, pressing Enter now and then; fails after the limit.</summary>
    private static void PressThrough(LevelRun run, string scene, int limit = 6000)
    {
        for (var i = 0; run.Runtime.SceneManager.ActiveName == scene; i++)
        {
            Assert.True(i < limit, "the story never ended");
            // Presses on passes 0, 20, 40 and so on. A press takes two steps, so 20 passes cover
            // 21 frames, and the limit counts passes, not frames.
            if (i % 20 == 0)
            {
                Press(run, Key.Enter);
            }
            else
            {
                run.Frames(1);
            }
        }
    }

    /// <summary>
    /// Null content gives a path with no file behind it, for the case of a missing story.
    /// </summary>
    private string Scratch(string? content)
    {
        var path = Path.Combine(Path.GetTempPath(), "tavun-story-" + Guid.NewGuid().ToString("N") + ".json");
        if (content is not null)
        {
            File.WriteAllText(path, content);
        }

        scratch.Add(path);
        return path;
    }

    [Fact]
    public void A_first_press_completes_the_line_and_a_second_moves_on()
    {
        using var run = new LevelRun("StoryIntro");
        run.Frames(5);
        var player = Director(run).player!;
        Assert.True(player.IsTyping);

        // The line is still typing, so this press only shows the rest of it and Index stays at 0.
        Press(run, Key.Enter);
        Assert.Equal(0, player.Index);
        Assert.Equal(player.FullText, player.VisibleText);
        Press(run, Key.Space);
        Assert.Equal(1, player.Index);
        Assert.True(player.IsTyping);

        // A tap on the sky counts as a press.
        run.Click(270, 700);
        run.Click(270, 700);
        Assert.Equal(2, player.Index);
        Assert.Contains("corruption", Director(run).stage!.Played);
    }

    [Fact]
    public void The_whole_introduction_plays_then_records_it_was_watched_brings_the_theme_back_and_leads_on()
    {
        using var run = new LevelRun("StoryIntro");
        run.Frames(5);
        var stage = Director(run).stage!;
        // Kept from here on, so that the same audio source can be checked again after the story
        // has left its scene.
        var music = run.Scene.FindWithTag("BGMusic")!.GetComponent<AudioSource>()!;
        Assert.Same(GameSounds.StoryAmbient, music.Clip);
        Assert.Equal(0, run.Runtime.Store.GetInt(GamePreferences.StoryWatched));

        PressThrough(run, "StoryIntro");

        // The introduction's full list of cues, in order. A cue added to or moved in the shipped
        // script has to be changed here too.
        Assert.Equal(["sky", "corruption", "lions", "tavun", "ring", "flame", "leave"], stage.Played);
        Assert.Equal(1, run.Runtime.Store.GetInt(GamePreferences.StoryWatched));
        Assert.Same(GameSounds.Music, music.Clip);

        // PressThrough returns as soon as the introduction is no longer active, and the level
        // select may come some frames later, so it is given up to 600.
        for (var i = 0; i < 600 && run.Runtime.SceneManager.ActiveName != StoryExit.LevelSelect; i++)
        {
            run.Frames(1);
        }

        Assert.Equal(StoryExit.LevelSelect, run.Runtime.SceneManager.ActiveName);
        Assert.Empty(run.Runtime.Logger.Errors);
    }

    [Fact]
    public void The_skip_button_and_Esc_leave_at_once_for_the_level_select()
    {
        using var run = new LevelRun("StoryIntro");
        run.Frames(5);
        var skip = run.Scene.Find("Skip")!.GetComponent<UiElement>()!;
        // Click takes screen points, while the button's rectangle is in canvas units.
        var at = skip.Canvas!.CanvasToScreen(skip.Rect.Center);

        run.Click(at.X, at.Y);
        // The click must not also count as a tap on the sky, which would have moved the story
        // along. The watched mark is already set, before the next scene has come.
        Assert.Equal(0, Director(run).player!.Index);
        Assert.Equal(1, run.Runtime.Store.GetInt(GamePreferences.StoryWatched));
        for (var i = 0; i < 600 && run.Runtime.SceneManager.ActiveName != StoryExit.LevelSelect; i++)
        {
            run.Frames(1);
        }

        Assert.Equal(StoryExit.LevelSelect, run.Runtime.SceneManager.ActiveName);

        using var again = new LevelRun("StoryEnd");
        again.Frames(5);
        Press(again, Key.Escape);
        again.Frames(40);
        Assert.NotEqual("StoryEnd", again.Runtime.SceneManager.ActiveName);
    }

    [Fact]
    public void Starting_the_story_again_records_it_was_watched_and_reloads_the_introduction()
    {
        using var run = new LevelRun("StoryEnd");
        run.Frames(5);

        // Called from the ending, so the introduction found afterwards can only have come from
        // this reload.
        run.Scene.FindObjectOfType<NarrativeLevelManager>()!.ReloadLevel();
        run.Frames(3);

        Assert.Equal("StoryIntro", run.Runtime.SceneManager.ActiveName);
        Assert.Equal(1, run.Runtime.Store.GetInt(GamePreferences.StoryWatched));
        Assert.True(Director(run).Playing);
    }

    /// <summary>
    /// The level select wins over the main menu, and the main menu over a stage. Among stages the
    /// earlier one wins whatever the order of registering: 0_TutorialStage is taken although
    /// 2_Flamingo was registered first.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "Intro")]
    [InlineData(new[] { "1_Mji_Ya_Ngoma", "2_Flamingo" }, "1_Mji_Ya_Ngoma")]
    [InlineData(new[] { "2_Flamingo", "0_TutorialStage" }, "0_TutorialStage")]
    [InlineData(new[] { "1_Mji_Ya_Ngoma", "MainMenu" }, "MainMenu")]
    [InlineData(new[] { "MainMenu", "LevelSelect" }, "LevelSelect")]
    public void Without_a_level_select_the_story_leads_to_the_nearest_scene_the_build_has(string[] scenes, string expected)
    {
        using var h = new Tavun.Game.Tests.Presentation.SceneHarness();
        // Registered in every case as the last resort, which the case with no other scenes falls
        // back to.
        h.Register("Intro", _ => { });
        foreach (var s in scenes)
        {
            h.Register(s, _ => { });
        }

        h.Load("StoryIntro", _ => { });
        StoryExit.Load();
        h.Step(3);

        Assert.Equal(expected, h.Runtime.SceneManager.ActiveName);
        Assert.Empty(h.Runtime.Logger.Errors);
    }

    /// <summary>
    /// Languages 0 to 3 have their own words; a stored number outside them, such as 7 or -1, gets
    /// the standard text.
    /// </summary>
    [Theory]
    [InlineData(0, "Narrator", "Long ago", "SKIP")]
    [InlineData(1, "Narrateur", "Il y a bien longtemps", "PASSER")]
    [InlineData(2, "Msimulizi", "Zamani za kale", "RUKA")]
    [InlineData(3, "Narratore", "Tanto tempo fa", "SALTARE")]
    [InlineData(7, "Narrator", "Long ago", "SKIP")]
    [InlineData(-1, "Narrator", "Long ago", "SKIP")]
    public void The_story_speaks_the_stored_language(int language, string narrator, string opening, string skip)
    {
        using var run = new LevelRun("StoryIntro", ("Language", language.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        run.Frames(2);
        // Enters the introduction afresh with the language already stored. The director is looked
        // up after this, since the one from before belongs to the scene that was replaced.
        run.Runtime.SceneManager.LoadNow("StoryIntro");
        run.Frames(3);
        var director = Director(run);

        Assert.Equal(narrator, director.speaker!.Text);
        Assert.StartsWith(opening, director.player!.FullText, StringComparison.Ordinal);
        Assert.Equal(skip, run.Scene.Find("Skip Label")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void The_ending_plays_the_dance_the_roar_and_the_dawn_and_its_skip_button_has_no_words()
    {
        using var run = new LevelRun("StoryEnd");
        run.Frames(5);
        var stage = Director(run).stage!;
        Assert.Null(run.Scene.Find("Skip Label"));

        // Lines read to their end: each press moves on.
        for (var i = 0; i < 5; i++)
        {
            // 240 frames let a line type itself out, so the one press after them moves on instead
            // of completing it.
            run.Frames(240);
            Press(run, Key.Enter);
        }

        Assert.Equal(["shadow", "dance"], stage.Played);
        // The roar belongs to the dance that the cue brought in, so it can be found only after the
        // presses above.
        var roar = run.Scene.Find("SpiritDance(Clone)")!.GetComponentInChildren<Tavun.Game.World.LionRoarSound>()!;
        run.Frames(60 * 15);
        // Exactly one roar in 900 frames: neither missing nor repeated while the story waits on
        // its line.
        Assert.Equal(1, roar.roars);
        PressThrough(run, "StoryEnd");
        Assert.Contains("dawn", stage.Played);
    }

    /// <summary>
    /// Each case pairs a file with the words its log entry must hold: no file at all, JSON cut
    /// short, sound JSON without the script, and a file with nothing in it.
    /// </summary>
    [Theory]
    [InlineData(null, "cannot read")]
    [InlineData("{ \"speakers\": ", "not valid JSON")]
    [InlineData("{ \"speakers\": {}, \"scripts\": {} }", "no script 'StoryIntro'")]
    [InlineData("", "empty")]
    public void A_missing_or_damaged_story_file_is_logged_and_the_story_moves_on(string? content, string reason)
    {
        using var run = new LevelRun("StoryIntro");
        StoryData.FilePath = Scratch(content);
        run.Frames(60);

        Assert.Contains(run.Runtime.Logger.Errors, e => e.Contains("story:", StringComparison.Ordinal) && e.Contains(reason, StringComparison.Ordinal));
        Assert.NotEqual("StoryIntro", run.Runtime.SceneManager.ActiveName);
        // The story counts as watched even though nothing was shown.
        Assert.Equal(1, run.Runtime.Store.GetInt(GamePreferences.StoryWatched));
    }

    [Fact]
    public void The_shipped_story_is_complete_in_four_languages_with_portraits_and_known_cues()
    {
        var book = StoryData.Load(out var error);
        Assert.True(book is not null, error);
        // The cues a line may name. A new cue in the story file must be added here as well.
        string[] known = ["sky", "corruption", "lions", "shadow", "tavun", "ring", "flame", "leave", "dance", "dawn"];
        foreach (var name in new[] { "StoryIntro", "StoryEnd" })
        {
            var lines = book!.Script(name)!;
            Assert.True(lines.Count >= 10, name + " is too short");
            foreach (var line in lines)
            {
                foreach (var code in new[] { "Standard", "fr", "sw", "it" })
                {
                    // Text of nothing but spaces counts as missing. The failure message names the
                    // scene, the speaker and the language.
                    Assert.True(line.Text.TryGetValue(code, out var t) && t.Trim().Length > 0, $"{name}: a {line.Speaker} line lacks {code}");
                    Assert.NotEqual(book.SpeakerName(line.Speaker, code), string.Empty);
                }

                Assert.True(line.Portrait == "none" || PortraitArt.Get(line.Portrait) is not null, "no portrait " + line.Portrait);
                // A line need not have a cue, so null passes.
                Assert.True(line.Cue is null || known.Contains(line.Cue), "unknown cue " + line.Cue);
            }
        }
    }

    [Fact]
    public void The_autopilot_gets_through_the_story()
    {
        using var run = new LevelRun("StoryIntro", bot: true);
        // The test sends no input of its own, so the bot has to do the pressing. It gets up to 200
        // times 60, or 12,000 frames.
        for (var i = 0; i < 200 && run.Runtime.SceneManager.ActiveName == "StoryIntro"; i++)
        {
            run.Frames(60);
        }

        Assert.NotEqual("StoryIntro", run.Runtime.SceneManager.ActiveName);
        Assert.Equal(1, run.Runtime.Store.GetInt(GamePreferences.StoryWatched));
    }
}
