/*
 * Checks how the player's energy recharges with time, both while the level select runs and when
 * the game boots after a break. Each run starts from a stored energy and a stored time stamp, and
 * the tests then move the clock by running frames, shifting it or booting at a later time.
 * Afterwards they read both values back from the store, since a recharge changes the two together.
 * The last group of rules, such as never counting a stretch twice, compares whole sequences or
 * calls the rule functions directly.
 */
using Tavun.Game.Menus;
using Tavun.Game.State;
using Xunit;

namespace Tavun.Game.Tests.Menus;

/// <summary>
/// Nothing is added before ten full minutes; from then on the gain is three points per ten minutes,
/// rounded down, up to a total of 20. Fifteen minutes give 4 (4.5 rounded down) and 25 give 7, but
/// 599 seconds give 0.
/// </summary>
public sealed class EnergyTests
{
    private const string Energy = "PlayerEnergy";
    /// <summary>
    /// The moment from which the wait is measured, as text made by EnergyStamp. It moves to the
    /// present when points are added, and in a running level select also while the energy stands at
    /// 20.
    /// </summary>
    private const string Stamp = "LastEnergyRecharge";

    // A scene without an energy clock, so the values written for the next start stay as they are.
    private const string SeedScene = "Achievments";

    // Elapsed time in seconds before the level select's first frame, less the boot's and that frame's sixtieths.
    [Theory]
    [InlineData(17, 599, 17, "00:01")]
    [InlineData(17, 600, 20, "10:00")]
    [InlineData(10, 600, 13, "10:00")]
    [InlineData(10, 900, 14, "10:00")]
    [InlineData(10, 1200, 16, "10:00")]
    [InlineData(17, 1500, 20, "10:00")]
    [InlineData(5, 1500, 12, "10:00")]
    [InlineData(5, 4200, 20, "10:00")]
    [InlineData(0, 60, 0, "09:00")]
    public void The_clock_adds_three_points_every_ten_minutes_below_twenty(int energy, int secondsAgo, int expected, string countdown)
    {
        // MenuRun.Stamp takes how long ago the stamp was made. With 5 points and 4,200 seconds,
        // the 70 minutes are worth 21, and the sum of 26 is cut to 20.
        using var run = new MenuRun("LevelSelect", (Energy, MenuRun.Num(energy)), (Stamp, MenuRun.Stamp(TimeSpan.FromSeconds(secondsAgo))));
        run.Frames(1);
        Assert.Equal(expected, run.Int(Energy));
        Assert.Contains(countdown, run.Texts());
    }

    [Fact]
    public void A_step_restarts_the_wait_and_drops_the_remainder()
    {
        // 25 minutes give 7 points; the 5 minutes over are not carried into the next step.
        using var run = new MenuRun("LevelSelect", (Energy, "5"), (Stamp, MenuRun.Stamp(TimeSpan.FromMinutes(25))));
        run.Frames(1);
        Assert.Equal(12, run.Int(Energy));
        Assert.True(EnergyStamp.TryDecode(run.Str(Stamp), out var stamp));
        Assert.Equal(run.Runtime.LocalClock.Now, stamp);
        // 60 frames a second for 60 seconds, five times over: five minutes of play. Had the
        // earlier five been carried over, a step would fall due here and the energy would not stay
        // at 12.
        run.Frames(60 * 60 * 5);
        Assert.Equal(12, run.Int(Energy));
        Assert.Contains("05:00", run.Texts());
    }

    [Theory]
    [InlineData("")]
    [InlineData("not a time")]
    [InlineData("12345")]
    [InlineData("-1")]
    [InlineData("99999999999999999999")]
    [InlineData("future")]
    public void A_missing_unreadable_or_future_stamp_adds_nothing_and_the_wait_starts_again(string stored)
    {
        // A negative age puts the stamp three days ahead of the clock.
        var value = stored == "future" ? MenuRun.Stamp(TimeSpan.FromDays(-3)) : stored;
        // The empty case leaves the key out altogether, so it tests a missing stamp and not an
        // empty one.
        var sets = value.Length == 0 ? new[] { (Energy, "5") } : [(Energy, "5"), (Stamp, value)];
        using var run = new MenuRun("LevelSelect", sets);
        run.Frames(1);
        Assert.Equal(5, run.Int(Energy));
        Assert.Contains("10:00", run.Texts());

        // The clock resumes from the new stamp: ten minutes later the first step comes.
        run.Runtime.LocalClock.Shift(TimeSpan.FromMinutes(10));
        run.Frames(1);
        Assert.Equal(8, run.Int(Energy));
    }

    [Fact]
    public void A_clock_set_backwards_adds_nothing()
    {
        using var run = new MenuRun("LevelSelect", (Energy, "5"), (Stamp, MenuRun.Stamp(TimeSpan.FromMinutes(5))));
        run.Frames(1);
        run.Runtime.LocalClock.Shift(TimeSpan.FromHours(-2));
        run.Frames(1);
        // The nine minutes lie within the two hours just taken back, so they do not count. Added
        // to the five before them they would make fourteen and bring a step.
        run.Runtime.LocalClock.Shift(TimeSpan.FromMinutes(9));
        run.Frames(1);
        Assert.Equal(5, run.Int(Energy));
    }

    /// <summary>
    /// Two limits apply: 20 stops the recharge but leaves a higher value such as 25 alone, while
    /// anything above 60 is cut to 60.
    /// </summary>
    [Theory]
    [InlineData(20, 20)]
    [InlineData(25, 25)]
    [InlineData(60, 60)]
    [InlineData(75, 60)]
    [InlineData(int.MaxValue, 60)]
    public void At_or_above_twenty_the_clock_adds_nothing_and_the_screen_keeps_the_value_in_range(int energy, int expected)
    {
        using var run = new MenuRun("LevelSelect", (Energy, MenuRun.Num(energy)), (Stamp, MenuRun.Stamp(TimeSpan.FromHours(3))));
        run.Frames(2);
        Assert.Equal(expected, run.Int(Energy));
        Assert.Contains(MenuRun.Num(expected), run.Texts());
        // No countdown is shown when there is nothing to wait for.
        Assert.DoesNotContain("10:00", run.Texts());
    }

    [Fact]
    public void A_negative_energy_is_brought_back_to_zero_and_recharges_from_there()
    {
        using var run = new MenuRun("LevelSelect", (Energy, "-40"), (Stamp, MenuRun.Stamp(TimeSpan.FromMinutes(10))));
        run.Frames(1);
        // The value is raised to 0 before the ten minutes are counted, giving 3; counting from -40
        // would give -37.
        Assert.Equal(3, run.Int(Energy));
        Assert.DoesNotContain("-40", run.Texts());
    }

    [Fact]
    public void At_twenty_the_stamp_follows_the_clock_so_the_wait_starts_when_a_play_takes_the_energy_below()
    {
        // Four completed stages make Level5 playable, and playing it costs two points. If the
        // five-hour-old stamp had stayed, the drop to 18 would be refilled at once.
        using var run = new MenuRun("LevelSelect", [(Energy, "20"), (Stamp, MenuRun.Stamp(TimeSpan.FromHours(5))), .. MenuRun.CompletedStages(4)]);
        run.Frames(600);
        run.Press("Level5");
        Assert.Equal(18, run.Int(Energy));
        Assert.True(EnergyStamp.TryDecode(run.Str(Stamp), out var stamp));
        Assert.True((run.Runtime.LocalClock.Now - stamp).TotalSeconds < 0.1, "the stamp is the last frame at 20");
    }

    // The boot counts the time away once, by the running clock's rule; the seeding run ends before the boot of the
    // second start, and the same stamp in a running level select must give the same value.
    [Theory]
    [InlineData(18, 12 * 60, 20)]
    [InlineData(0, 61 * 60, 18)]
    [InlineData(19, 120 * 60, 20)]
    [InlineData(20, 120 * 60, 20)]
    [InlineData(17, 25 * 60, 20)]
    [InlineData(10, 15 * 60, 14)]
    [InlineData(22, 12 * 60, 22)]
    [InlineData(17, 599, 17)]
    [InlineData(59, 70 * 60, 59)]
    [InlineData(0, 70 * 60, 20)]
    [InlineData(5, -30 * 60, 5)]
    public void The_boot_refills_by_the_time_away_as_the_running_clock_would(int energy, int secondsAway, int expected)
    {
        // Both runs share this folder, which is how the second finds what the first stored. The
        // random name keeps cases from meeting each other's files.
        var dir = Path.Combine(Path.GetTempPath(), "tavun-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var seed = new MenuRun(SeedScene, MenuRun.T0, dir, (Energy, MenuRun.Num(energy)), (Stamp, EnergyStamp.Encode(MenuRun.T0))))
            {
                seed.Frames(1);
            }

            using (var next = new MenuRun("2_Flamingo", MenuRun.T0.AddSeconds(secondsAway), dir))
            {
                // Read before any frame is run, so the value is the work of the boot alone.
                Assert.Equal(expected, next.Int(Energy));
                var refilled = expected != energy;
                Assert.True(EnergyStamp.TryDecode(next.Str(Stamp), out var stamp));
                // The stamp moves to the boot's time only when points were added. At 17 points and
                // 599 seconds away it stays at T0, so the time already waited is not lost.
                Assert.Equal(refilled ? MenuRun.T0.AddSeconds(secondsAway) : MenuRun.T0, stamp);
            }

            // The negative case is left to the boot check alone.
            if (secondsAway >= 0)
            {
                using var running = new MenuRun("LevelSelect", (Energy, MenuRun.Num(energy)), (Stamp, MenuRun.Stamp(TimeSpan.FromSeconds(secondsAway))));
                running.Frames(1);
                Assert.Equal(expected, running.Int(Energy));
            }
        }
        finally
        {
            // Runs after both games are disposed, even when an assertion failed.
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void One_point_less_never_ends_richer_and_the_ceiling_is_never_passed_or_lowered()
    {
        // The values sit around the ten-minute threshold, and the largest checks that a very long
        // absence still stops at the ceiling.
        foreach (var minutes in new[] { 0, 9.99, 10, 12, 25, 59, 61, 120, 100_000 })
        {
            var elapsed = TimeSpan.FromMinutes(minutes);
            for (var e = 1; e <= 70; e++)
            {
                var less = EnergyRules.Recharged(e - 1, elapsed);
                var more = EnergyRules.Recharged(e, elapsed);
                Assert.True(less <= more, $"{e - 1} gave {less}, {e} gave {more} after {minutes} minutes");
                // From 20 upwards the energy must come back unchanged; below it, the result must
                // equal its own minimum with the ceiling, so it cannot exceed 20.
                Assert.Equal(e >= EnergyRules.RechargeCeiling ? e : Math.Min(more, EnergyRules.RechargeCeiling), more);
            }
        }
    }

    // Clock moves in minutes, each followed by a few frames, against the same frames with one honest move to the
    // furthest time the clock reached.
    [Theory]
    [InlineData(3, "+10 -10 +10 -10 +10 -10 +10 -10 +10 -10 +10 -10 +10 -10")]
    [InlineData(0, "-9.99 +19.98")]
    [InlineData(3, "-30 +40")]
    [InlineData(0, "+5 -5 +5 -5 +5 -5 +5 -5")]
    [InlineData(6, "+20 -20 +20")]
    public void Flipping_the_clock_back_and_forth_counts_no_stretch_twice(int expected, string script)
    {
        var moves = script.Split(' ').Select(m => double.Parse(m, System.Globalization.CultureInfo.InvariantCulture)).ToArray();
        // Each call plays from the same start, 0 points stamped at T0, so the two results differ
        // only through the shifts.
        int Play(IEnumerable<double> shifts)
        {
            using var run = new MenuRun("LevelSelect", (Energy, "0"), (Stamp, EnergyStamp.Encode(MenuRun.T0)));
            run.Frames(1);
            foreach (var m in shifts)
            {
                run.Runtime.LocalClock.Shift(TimeSpan.FromMinutes(m));
                run.Frames(10);
            }

            return run.Int(Energy);
        }

        var flipped = Play(moves);
        var furthest = 0.0;
        var at = 0.0;
        foreach (var m in moves)
        {
            // Follows the clock's position and keeps its highest value: "-30 +40" goes to -30 and
            // then 10, so the furthest is 10 minutes, worth 3 points.
            at += m;
            furthest = Math.Max(furthest, at);
        }

        // One move to the furthest point, then zero shifts, so that both runs play the same number
        // of frames.
        var honest = Play([furthest, .. Enumerable.Repeat(0.0, moves.Length - 1)]);
        Assert.Equal(expected, flipped);
        Assert.Equal(honest, flipped);
    }

    [Fact]
    public void A_clock_set_back_days_still_recharges_as_real_time_passes()
    {
        using var run = new MenuRun("LevelSelect", (Energy, "4"), (Stamp, MenuRun.Stamp(TimeSpan.FromMinutes(3))));
        run.Frames(1);
        run.Runtime.LocalClock.Shift(TimeSpan.FromDays(-2));
        // Six minutes of play and the three before the move make nine, one short of a step, so the
        // energy is still 4.
        run.Frames(60 * 60 * 6);
        Assert.Equal(4, run.Int(Energy));

        // Ten minutes of play from the move back: three minutes had passed before it, so the step comes at seven.
        run.Frames(60 * 60 * 4);
        Assert.Equal(7, run.Int(Energy));
    }

    [Theory]
    [InlineData("")]
    [InlineData("garbage")]
    public void The_boot_adds_nothing_without_a_readable_stamp(string stamp)
    {
        var dir = Path.Combine(Path.GetTempPath(), "tavun-boot-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The empty case first stores "x" and then deletes the key, so the next boot finds no
            // stamp at all.
            using (var seed = new MenuRun(SeedScene, MenuRun.T0, dir, (Energy, "4"), (Stamp, stamp.Length == 0 ? "x" : stamp)))
            {
                seed.Frames(1);
                if (stamp.Length == 0)
                {
                    seed.Runtime.Store.DeleteKey(Stamp);
                    seed.Frames(1);
                }
            }

            using var next = new MenuRun("2_Flamingo", MenuRun.T0.AddHours(5), dir);
            // Five hours would fill the energy to 20 if the stamp counted.
            Assert.Equal(4, next.Int(Energy));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void Stamps_keep_the_local_time_to_the_tick()
    {
        // The extra seven ticks would be lost in any format that rounds to milliseconds or
        // microseconds.
        var t = new DateTime(2031, 2, 3, 4, 5, 6, DateTimeKind.Local).AddTicks(7);
        // The binary form of a local DateTime has its top bit set, so it reads as a negative
        // number; a UTC one does not, and TryDecode must refuse it.
        Assert.StartsWith("-", EnergyStamp.Encode(t), StringComparison.Ordinal);
        Assert.True(EnergyStamp.TryDecode(EnergyStamp.Encode(t), out var back));
        Assert.Equal(t, back);
        Assert.False(EnergyStamp.TryDecode(DateTime.SpecifyKind(t, DateTimeKind.Utc).ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), out _));
    }
}
