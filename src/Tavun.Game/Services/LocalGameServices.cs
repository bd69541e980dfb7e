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
    public const int LeaderboardSize = 20;

    private readonly Runtime runtime;
    private readonly CallbackQueue queue;
    private readonly Dictionary<string, bool> unlocked = new(StringComparer.Ordinal);

    public LocalGameServices(Runtime runtime, CallbackQueue queue)
    {
        this.runtime = runtime;
        this.queue = queue;
    }

    private ISettingsStore Store => runtime.Store;

    public bool IsInitialized { get; private set; }

    public bool IsSignedIn => Store.GetInt(Prefix + "SignedIn") == 1;

    public void Initialize()
    {
        IsInitialized = true;
        runtime.Log("gameservices: local account ready");
    }

    public void SignIn(Action<bool>? completed)
    {
        var ok = Store.GetInt(Prefix + "Offline") != 1;
        queue.Later(() =>
        {
            if (ok)
            {
                Store.SetInt(Prefix + "SignedIn", 1);
            }

            completed?.Invoke(ok);
        });
    }

    public void SignOut() => Store.SetInt(Prefix + "SignedIn", 0);

    public static string AchievementKey(string id) => Prefix + "Achievement." + id;

    public static string LeaderboardKey(string id) => Prefix + "Leaderboard." + id;

    public bool IsUnlocked(string id)
    {
        if (!unlocked.TryGetValue(id, out var u))
        {
            u = Store.GetFloat(AchievementKey(id)) >= 100f;
            unlocked[id] = u;
        }

        return u;
    }

    public float Progress(string id) => Store.GetFloat(AchievementKey(id));

    public void ReportProgress(string achievementId, double percent, Action<bool>? completed = null)
    {
        // The rules report satisfied achievements every frame; once unlocked, nothing more happens (and nothing allocates).
        if (IsUnlocked(achievementId))
        {
            return;
        }

        var now = Math.Max(Progress(achievementId), (float)Math.Clamp(percent, 0, 100));
        Store.SetFloat(AchievementKey(achievementId), now);
        if (now >= 100f)
        {
            unlocked[achievementId] = true;
            runtime.Log("gameservices: achievement unlocked " + achievementId);
        }

        Complete(completed);
    }

    // Kept apart so the callers that return early never pay for the closure.
    private void Complete(Action<bool>? completed)
    {
        if (completed is not null)
        {
            queue.Later(() => completed(true));
        }
    }

    public void IncrementAchievement(string achievementId, int steps, Action<bool>? completed = null) =>
        ReportProgress(achievementId, Progress(achievementId) + steps, completed);

    public IReadOnlyList<long> Scores(string leaderboardId)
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
        var list = new List<long>(Scores(leaderboardId)) { score };
        list.Sort((a, b) => b.CompareTo(a));
        if (list.Count > LeaderboardSize)
        {
            list.RemoveRange(LeaderboardSize, list.Count - LeaderboardSize);
        }

        Store.SetString(LeaderboardKey(leaderboardId), string.Join(',', list.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        Store.SetInt(Prefix + "Submissions", Store.GetInt(Prefix + "Submissions") + 1);
        Complete(completed);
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
