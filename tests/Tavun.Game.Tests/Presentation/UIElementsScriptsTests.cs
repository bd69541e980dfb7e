/*
 * Tests the HUD script's three jobs: counting a result up on a label with ticks, mirroring the
 * run's counters into text, and lighting the boost meter that fits the upgrade level. Build stores
 * the level, loads a scene with a sound manager and all five meters, and steps once. Tests then
 * change RunCounters.Current.Location, which the script reads each frame, and step again to see
 * the effect. CountUp drives the counting and returns the distinct values in the order they
 * appeared.
 */
using System.Globalization;
using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.Presentation;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Presentation;

public sealed class UIElementsScriptsTests
{
    /// <summary>
    /// The index is the teleport level and the value is the number of segments, so level 0 uses the
    /// meter of 3 and level 4 the meter of 7. Level 5 has no entry.
    /// </summary>
    private static readonly int[] Capacities = [3, 4, 5, 6, 7];

    private sealed record Hud(UIElementsScripts Script, AudioSource Ticks, GameObject[][] Meters);

    private static Hud Build(SceneHarness game, int teleportLevel)
    {
        // Stored before the scene loads, so the script finds the level when it starts.
        game.Store.SetInt(GamePreferences.TeleportLevel, teleportLevel);
        UIElementsScripts? script = null;
        AudioSource? ticks = null;
        var meters = new GameObject[5][];
        game.Load("2_Flamingo", _ =>
        {
            var music = new GameObject("BGMusic", "BGMusic");
            var sound = music.AddComponent<SoundManager>();
            sound.musicSource = music.AddComponent<AudioSource>();
            ticks = new GameObject("SFX3").AddComponent<AudioSource>();
            sound.efxSource3 = ticks;
            script = new GameObject("HUD").AddComponent<UIElementsScripts>();
            for (var m = 0; m < 5; m++)
            {
                meters[m] = new GameObject[Capacities[m]];
                for (var s = 0; s < Capacities[m]; s++)
                {
                    var segment = new GameObject("set" + Capacities[m] + "_" + (s + 1));
                    meters[m][s] = segment;
                    // Segments go by reflection into fields such as set3_1 or set7_7. The object
                    // name is also the field name, so renaming a field in the script makes
                    // GetField return null and Build throws.
                    typeof(UIElementsScripts).GetField(segment.Name)!.SetValue(script, segment);
                }
            }
        });
        game.Step();
        return new Hud(script!, ticks!, meters);
    }

    private static int Lit(GameObject[] meter) => meter.Count(s => s.ActiveSelf);

    private static bool AllOn(GameObject[] meter) => meter.All(s => s.ActiveSelf);

    /// <summary>
    /// Shown values are 5 * n(n+1)/2: 5, 15, 30, 50. Amount 51 passes all four and then lands on
    /// 51, while 5 is reached by the first step and so gives one value and no tick. Zero and
    /// negative amounts appear at once.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 })]
    [InlineData(-40, new[] { -40 })]
    [InlineData(5, new[] { 5 })]
    [InlineData(6, new[] { 5, 6 })]
    [InlineData(51, new[] { 5, 15, 30, 50, 51 })]
    public void Count_up_shows_five_times_the_triangular_numbers_then_the_amount(int amount, int[] shown)
    {
        using var game = new SceneHarness();
        var hud = Build(game, 0);
        var text = new GameObject("Result").AddComponent<Label>();

        var seen = CountUp(game, hud, text, amount);

        // Every value short of the amount comes with a tick; the amount itself is silent.
        Assert.Equal(shown, seen);
        Assert.Equal(shown.Length > 1, hud.Ticks.IsPlaying);
    }

    [Fact]
    public void Counting_to_35000_takes_117_ticks_and_ends_on_the_exact_amount()
    {
        using var game = new SceneHarness();
        var hud = Build(game, 0);
        var text = new GameObject("Result").AddComponent<Label>();

        var seen = CountUp(game, hud, text, 35000);

        // Step 117 shows 5 * 117 * 118 / 2 = 34515. Step 118 would be 35105, past the amount, so
        // 35000 is shown instead: 117 ticking values plus the silent last one.
        Assert.Equal(118, seen.Count);
        Assert.Equal([5, 15, 30, 50, 75], seen.Take(5));
        Assert.Equal(34515, seen[^2]);
        Assert.Equal(35000, seen[^1]);
    }

    [Fact]
    public void Counters_are_mirrored_every_frame()
    {
        using var game = new SceneHarness();
        var hud = Build(game, 0);
        hud.Script.coinText = new GameObject("Birds").AddComponent<Label>();
        hud.Script.scoreText = new GameObject("Score").AddComponent<Label>();

        RunCounters.Current.Location.coinCount = 12;
        RunCounters.Current.Location.scoreCount = 3400;
        game.Step();

        Assert.Equal("12", hud.Script.coinText.Text);
        Assert.Equal("3400", hud.Script.scoreText.Text);
    }

    [Fact]
    public void A_steady_frame_of_the_hud_allocates_nothing()
    {
        using var game = new SceneHarness();
        var hud = Build(game, 2);
        hud.Script.coinText = new GameObject("Birds").AddComponent<Label>();
        hud.Script.scoreText = new GameObject("Score").AddComponent<Label>();
        (RunCounters.Current.Location.coinCount, RunCounters.Current.Location.scoreCount, RunCounters.Current.Location.mBoostChecker) = (7, 1234, 3);
        // This step puts the new numbers into the labels, so the measured updates see unchanged
        // counters. Building a new string for 1234 on each update would show up as garbage.
        game.Step();

        Assert.Equal(0, Garbage.Made(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                hud.Script.Update();
            }
        }));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Meter_of_the_upgrade_level_lights_the_charges_and_keeps_its_state_out_of_range(int level)
    {
        using var game = new SceneHarness();
        var hud = Build(game, level);
        var meter = hud.Meters[level];
        var capacity = meter.Length;

        // One short of full is a state that is neither all on nor all off, so a later wrong reset
        // in either direction would be seen.
        RunCounters.Current.Location.mBoostChecker = capacity - 1;
        game.Step();
        Assert.Equal(capacity - 1, Lit(meter));
        Assert.True(meter.Take(capacity - 1).All(s => s.ActiveSelf), "the first segments are the lit ones");

        // For level 0 these are 4 and -1. Both must leave the 2 lit segments as they were, with no
        // clamping to 3 or 0.
        foreach (var outOfRange in new[] { capacity + 1, -1 })
        {
            RunCounters.Current.Location.mBoostChecker = outOfRange;
            game.Step();
            Assert.Equal(capacity - 1, Lit(meter));
        }

        RunCounters.Current.Location.mBoostChecker = 0;
        game.Step();
        Assert.Equal(0, Lit(meter));

        // Coming from 0, a full meter shows that segments are switched on again and not just left
        // on.
        RunCounters.Current.Location.mBoostChecker = capacity;
        game.Step();
        Assert.True(AllOn(meter));

        // The other four meters are never touched.
        Assert.All(hud.Meters.Where((_, i) => i != level), m => Assert.True(AllOn(m)));
    }

    [Fact]
    public void An_upgrade_level_outside_the_table_touches_no_meter()
    {
        using var game = new SceneHarness();
        var hud = Build(game, 5);

        // All segments start active, so a charge of 1 applied to any meter would switch some off
        // and fail the check.
        RunCounters.Current.Location.mBoostChecker = 1;
        game.Step();

        Assert.All(hud.Meters, m => Assert.True(AllOn(m)));
    }

    private static List<int> CountUp(SceneHarness game, Hud hud, Label text, int amount)
    {
        var tick = SceneHarness.Clip("tick");
        // The label is parsed right after this call and before any step, so IncreaseNumber must
        // write its first number at once.
        hud.Script.IncreaseNumber(0, amount, text, tick);
        var seen = new List<int>();
        // The cap ends the loop if the amount is never reached. The list then lacks its last value
        // and the caller's comparison fails instead of hanging.
        for (var frame = 0; frame < 1000; frame++)
        {
            var value = int.Parse(text.Text, CultureInfo.InvariantCulture);
            // A value can stay on the label for several frames, so only a change from the last one
            // seen is kept.
            if (seen.Count == 0 || seen[^1] != value)
            {
                seen.Add(value);
            }

            if (value == amount)
            {
                break;
            }

            game.Step();
        }

        if (seen.Count > 1)
        {
            Assert.Same(tick, hud.Ticks.Clip);
        }

        return seen;
    }
}
