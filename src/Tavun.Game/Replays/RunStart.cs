using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Storage;
using Tavun.Game.State;

namespace Tavun.Game.Replays;

/// <summary>What a run starts from, noted as its scene is about to be built, and set again by a replay at the same place.</summary>
internal static class RunStart
{
    /// <summary>A stage whose run starts fresh here (a menu asked for it), not a reload after a lost life.</summary>
    public static bool IsFreshStart(Runtime rt, string scene) =>
        StageTable.Find(scene) is not null && rt.Store.GetInt(GamePreferences.GameStartedFromMainMenu) == 1;

    public static Replay Note(Runtime rt, string scene, int seed, bool bot)
    {
        var r = new Replay
        {
            Scene = scene,
            Difficulty = Difficulty(rt.Store),
            Costume = rt.Store.GetInt(GamePreferences.TavunGender),
            Seed = seed,
            RandomState = rt.Random.State,
            ClockFrame = rt.Clock.FrameCount,
            ClockScaled = rt.Clock.ScaledTimeDouble,
            ClockReal = rt.Clock.RealTimeDouble,
            TimeScale = rt.Clock.TimeScale,
            ScreenWidth = rt.ScreenWidth,
            ScreenHeight = rt.ScreenHeight,
            RecordedAt = DateTime.UtcNow.Ticks,
            Bot = bot,
        };
        (r.LocalTicks, r.LocalElapsed, r.LocalShift) = rt.LocalClock.Capture();
        Snapshot(rt.Store, r.Stored);
        return r;
    }

    /// <summary>
    /// Puts the store and the generator where the recorded run found them; <paramref name="whole"/> also the clocks and
    /// the playfield's size (a headless replay: a window watching one keeps its own clock and size).
    /// </summary>
    public static void Restore(Runtime rt, Replay r, ISettingsStore store, bool whole)
    {
        store.DeleteAll();
        foreach (var v in r.Stored)
        {
            switch (v.Kind)
            {
                case StoredValue.IntKind:
                    store.SetInt(v.Key, v.Int);
                    break;
                case StoredValue.FloatKind:
                    store.SetFloat(v.Key, v.Float);
                    break;
                default:
                    store.SetString(v.Key, v.Text ?? string.Empty);
                    break;
            }
        }

        rt.Random.State = r.RandomState;
        if (!whole)
        {
            return;
        }

        rt.Clock.Restore(r.ClockFrame, r.ClockScaled, r.ClockReal, r.TimeScale);
        rt.LocalClock.Resume(r.LocalTicks, r.LocalElapsed, r.LocalShift);
        rt.SetScreenSize(r.ScreenWidth, r.ScreenHeight);
    }

    public static int Difficulty(ISettingsStore s) =>
        s.GetInt(GamePreferences.HardDifficulty) == 1 ? 2 : s.GetInt(GamePreferences.MediumDifficulty) == 1 ? 1 : 0;

    /// <summary>
    /// Every stored value with its kind. The store lists values as text; a string is told by reading it as one, and a
    /// number is kept as an int when its text is one (a float holding a whole number reads and shows the same as that int).
    /// </summary>
    public static void Snapshot(ISettingsStore s, List<StoredValue> into)
    {
        const string none = "\u0001none";
        foreach (var (key, text) in s.Snapshot())
        {
            if (s.GetString(key, none) is var str && !ReferenceEquals(str, none) && str != none)
            {
                into.Add(new StoredValue(key, StoredValue.TextKind, 0, 0, str));
            }
            else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i)
                && i.ToString(CultureInfo.InvariantCulture) == text)
            {
                into.Add(new StoredValue(key, StoredValue.IntKind, i, 0, null));
            }
            else
            {
                into.Add(new StoredValue(key, StoredValue.FloatKind, 0, s.GetFloat(key), null));
            }
        }
    }
}
