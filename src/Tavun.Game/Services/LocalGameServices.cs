using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.Storage;

namespace Tavun.Game.Services;

/// <summary>
/// The game-services account kept on this machine: the signed-in state, each achievement's progress and the
/// leaderboard's best scores live in the store under "GameServices." keys, and the game's own screens list them.
/// Sign-in succeeds unless "GameServices.Offline" is 1. Unlocks and scores are kept whether or not a user is signed in.
/// </summary>
public sealed class LocalGameServices : IGameServicesClient
{
    public const string Prefix = "GameServices.";

    private readonly Runtime runtime;
    private readonly CallbackQueue queue;
    // Store keys and log lines per identifier, made once: a rule checked or an unlock in play makes no garbage.
    private static readonly SharedMemo<string, string> AchievementKeys = new(StringComparer.Ordinal);
    private static readonly SharedMemo<string, string> LeaderboardKeys = new(StringComparer.Ordinal);
    private static readonly SharedMemo<string, string> UnlockLines = new(StringComparer.Ordinal);

    private readonly Dictionary<string, bool> unlocked = new(512, StringComparer.Ordinal);
    private const int CallsKept = 32;
    private readonly Dictionary<Action<bool>, Action> calls = new(CallsKept);

    // Scores reported in a location's play, written to the store's list in the next frame that loads a scene (the
    // run-over and score screens lead to one), on a read of the list, or when the game closes: the list is text, made
    // anew at each write. Anywhere else they are written at once.
    private readonly List<(string Board, long Score)> pendingScores = new(PendingRoom);
    private const int PendingRoom = 8;

    // Progress short of an unlock, reported at the end of a run in play: kept until the next scene loads, as scores are.
    private readonly List<(string Id, float Percent)> pendingProgress = new(ProgressRoom);
    private const int ProgressRoom = 64;

    public LocalGameServices(Runtime runtime, CallbackQueue queue)
    {
        this.runtime = runtime;
        this.queue = queue;
        runtime.Ticked += () =>
        {
            if ((pendingScores.Count > 0 || pendingProgress.Count > 0) && runtime.SceneManager.Loading)
            {
                FlushScores();
            }
        };

        foreach (var field in typeof(GameServiceIds).GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static))
        {
            if (field.GetValue(null) is string id)
            {
                _ = AchievementKey(id);
                _ = LeaderboardKey(id);
                _ = UnlockLine(id);
            }
        }
    }

    private ISettingsStore Store => runtime.Store;

    /// <summary>Forgets what was read from the store (a watched replay played over a copy of it); it is read again.</summary>
    public void ForgetCached()
    {
        unlocked.Clear();
        pendingScores.Clear();
        pendingProgress.Clear();
    }

    public bool IsInitialized { get; private set; }

    public bool IsSignedIn => Store.GetInt(Prefix + "SignedIn") == 1;

    public bool SignedOutByPlayer => Store.GetInt(Prefix + "SignedOut") == 1;

    public void Initialize()
    {
        IsInitialized = true;
        runtime.Log("gameservices: local account ready");
    }

    public void SignIn(Action<bool>? completed)
    {
        var ok = Store.GetInt(Prefix + "Offline") != 1;
        var asked = signOuts;
        queue.Later(() =>
        {
            // A sign-out made while the answer was on its way wins: the player asked for it last.
            ok &= asked == signOuts;
            if (ok)
            {
                Store.SetInt(Prefix + "SignedIn", 1);
                Store.SetInt(Prefix + "SignedOut", 0);
            }

            completed?.Invoke(ok);
        });
    }

    private int signOuts;

    public void SignOut()
    {
        signOuts++;
        Store.SetInt(Prefix + "SignedIn", 0);
        Store.SetInt(Prefix + "SignedOut", 1);
    }

    public static string AchievementKey(string id) => AchievementKeys.GetOrAdd(id, static i => Prefix + "Achievement." + i);

    public static string LeaderboardKey(string id) => LeaderboardKeys.GetOrAdd(id, static i => Prefix + "Leaderboard." + i);

    private static string UnlockLine(string id) => UnlockLines.GetOrAdd(id, static i => "gameservices: achievement unlocked " + i);

    public bool IsUnlocked(string id)
    {
        if (!unlocked.TryGetValue(id, out var u))
        {
            u = Store.GetFloat(AchievementKey(id)) >= 100f;
            unlocked[id] = u;
        }

        return u;
    }

    public float Progress(string id)
    {
        FlushProgress();
        return Store.GetFloat(AchievementKey(id));
    }

    public void ReportProgress(string achievementId, double percent, Action<bool>? completed = null)
    {
        // The rules report satisfied achievements every frame; once unlocked, nothing more happens (and nothing allocates).
        if (IsUnlocked(achievementId))
        {
            return;
        }

        // Progress short of an unlock, in a location's play, waits for the next load: a write now would cost the frame.
        var scenes = runtime.SceneManager;
        if (percent < 100 && completed is null && !scenes.Loading && State.StageTable.LocationNumber(scenes.ActiveName) != 0 && pendingProgress.Count < ProgressRoom)
        {
            pendingProgress.Add((achievementId, (float)percent));
            return;
        }

        var now = Math.Max(Store.GetFloat(AchievementKey(achievementId)), (float)Math.Clamp(percent, 0, 100));
        Store.SetFloat(AchievementKey(achievementId), now);
        if (now >= 100f)
        {
            unlocked[achievementId] = true;
            runtime.Log(UnlockLine(achievementId));
        }

        Complete(completed);
    }

    // Kept apart so the callers that return early never pay for the closure.
    private void Complete(Action<bool>? completed)
    {
        if (completed is not null)
        {
            // The game passes the same few callbacks again and again: each gets its call made once.
            if (!calls.TryGetValue(completed, out var call))
            {
                call = CallOf(completed);
                if (calls.Count < CallsKept)
                {
                    calls[completed] = call;
                }
            }

            queue.Later(call);
        }
    }

    // Apart, so the closure is made only when a call is: one over the parameter would be made at every entry.
    private static Action CallOf(Action<bool> completed) => () => completed(true);

    public void IncrementAchievement(string achievementId, int steps, Action<bool>? completed = null) =>
        ReportProgress(achievementId, Progress(achievementId) + steps, completed);

    /// <summary>The board's entries: this machine's one player, with their best (a list an older build filled with
    /// copies of it reads as that one best).</summary>
    public IReadOnlyList<long> Scores(string leaderboardId)
    {
        FlushScores();
        var list = Stored(leaderboardId);
        return list.Count <= 1 ? list : [list.Max()];
    }

    private List<long> Stored(string leaderboardId)
    {
        var text = Store.GetString(LeaderboardKey(leaderboardId));
        var list = new List<long>();
        foreach (var part in text.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (long.TryParse(part, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v))
            {
                list.Add(v);
            }
        }

        return list;
    }

    public void ReportScore(string leaderboardId, long score, Action<bool>? completed = null)
    {
        if (pendingScores.Count == PendingRoom)
        {
            FlushScores();
        }

        pendingScores.Add((leaderboardId, score));
        var scenes = runtime.SceneManager;
        if (scenes.Loading || State.StageTable.LocationNumber(scenes.ActiveName) == 0)
        {
            FlushScores();
        }

        Store.SetInt(Prefix + "Submissions", Store.GetInt(Prefix + "Submissions") + 1);
        Complete(completed);
    }

    /// <summary>
    /// Writes the scores reported since the last write into the store's lists. This machine's account is one player,
    /// and a leaderboard keeps one best per player: a score no higher than the kept one changes nothing, and a list
    /// written by an older build (copies of one best) comes down to its best at the next higher score.
    /// </summary>
    public void FlushScores()
    {
        FlushProgress();
        for (var i = 0; i < pendingScores.Count; i++)
        {
            var (board, score) = pendingScores[i];
            var list = Stored(board);
            var best = list.Count == 0 ? (long?)null : list.Max();
            if (best is { } b && score <= b)
            {
                continue;
            }

            Store.SetString(LeaderboardKey(board), score.ToString(CultureInfo.InvariantCulture));
        }

        pendingScores.Clear();
    }

    private void FlushProgress()
    {
        for (var i = 0; i < pendingProgress.Count; i++)
        {
            var (id, percent) = pendingProgress[i];
            if (!IsUnlocked(id) && percent > Store.GetFloat(AchievementKey(id)))
            {
                Store.SetFloat(AchievementKey(id), Math.Min(percent, 99.99f));
            }
        }

        pendingProgress.Clear();
    }

    public void ShowAchievementsUI()
    {
        if (IsSignedIn && runtime.SceneManager.Active is not null)
        {
            GameServicesScreen.Open(this, achievements: true);
        }
    }

    public void ShowLeaderboardUI()
    {
        if (IsSignedIn && runtime.SceneManager.Active is not null)
        {
            GameServicesScreen.Open(this, achievements: false);
        }
    }

    /// <summary>Every unlocked achievement, in the order of the identifier list.</summary>
    public IEnumerable<string> Unlocked()
    {
        foreach (var name in GameServiceIds.AchievementNames)
        {
            var id = GameServiceIds.Id(name)!;
            if (IsUnlocked(id))
            {
                yield return id;
            }
        }
    }

    /// <summary>The store was erased or replaced: forget what was cached.</summary>
    public void Forget() => unlocked.Clear();
}
