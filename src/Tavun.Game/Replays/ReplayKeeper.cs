using System.Globalization;
using Tavun.Engine.Core;

namespace Tavun.Game.Replays;

/// <summary>
/// The replays kept beside the store, in "replays/": the best run of each stage and difficulty by score
/// ("best-STAGE-DIFFICULTY.tvr") and the last run ("last.tvr"); an older best is replaced by a higher score, a tie
/// keeps the older. Files are written whole and renamed into place, on another thread, so no frame waits and a cut
/// write leaves the old file. A kept file that cannot be read is said once in the log and counts as none.
/// </summary>
public sealed class ReplayKeeper
{
    public const string Folder = "replays";
    public const string LastName = "last.tvr";

    private static readonly string[] DifficultyNames = ["easy", "medium", "hard"];

    private readonly object gate = new();
    private readonly Action<string> log;
    private readonly Dictionary<string, int> bestScores = new(StringComparer.Ordinal);
    private Task writing = Task.CompletedTask;

    public ReplayKeeper(string dataDir, Action<string> log)
    {
        Dir = Path.Combine(dataDir, Folder);
        this.log = log;
    }

    public string Dir { get; }

    public string LastPath => Path.Combine(Dir, LastName);

    public static string BestName(string scene, int difficulty) =>
        "best-" + scene + "-" + DifficultyNames[Math.Clamp(difficulty, 0, 2)] + ".tvr";

    public string BestPath(string scene, int difficulty) => Path.Combine(Dir, BestName(scene, difficulty));

    /// <summary>
    /// Whether <paramref name="candidate"/> takes the place of the kept best (<paramref name="kept"/> null: none kept).
    /// A higher score wins; a tie keeps the older run; a run with no frames is never kept.
    /// </summary>
    public static bool Beats(Replay candidate, int? kept) => candidate.Frames > 0 && (kept is not { } k || candidate.Score > k);

    /// <summary>Keeps a finished run: always as the last, and as the best of its stage when it beats the kept one.</summary>
    public void Keep(Replay r)
    {
        if (r.Frames <= 0)
        {
            return;
        }

        lock (gate)
        {
            // The choice reads the kept best, so it is made on the writing thread too, after every earlier write.
            var previous = writing;
            writing = Task.Run(async () =>
            {
                await previous.ConfigureAwait(false);
                Write(r, Choose(r));
            });
        }
    }

    private bool Choose(Replay r)
    {
        var key = BestName(r.Scene, r.Difficulty);
        int? kept;
        lock (bestScores)
        {
            kept = bestScores.TryGetValue(key, out var s) ? s : null;
        }

        kept ??= KeptScore(r.Scene, r.Difficulty);
        bool best = Beats(r, kept);
        lock (bestScores)
        {
            bestScores[key] = best ? r.Score : kept ?? 0;
        }

        return best;
    }

    /// <summary>Waits for the files being written (a host's exit, tests).</summary>
    public void Flush()
    {
        Task t;
        lock (gate)
        {
            t = writing;
        }

        t.Wait();
    }

    /// <summary>The kept best of a stage and difficulty, or null (none, or refused: the reason goes to the log once).</summary>
    public Replay? Best(string scene, int difficulty) => TryLoad(BestPath(scene, difficulty), scene);

    public Replay? Last() => TryLoad(LastPath, null);

    public bool HasBest(string scene, int difficulty) => File.Exists(BestPath(scene, difficulty));

    private int? KeptScore(string scene, int difficulty) => Best(scene, difficulty)?.Score;

    private Replay? TryLoad(string path, string? scene)
    {
        if (!File.Exists(path))
        {
            return null;
        }

        try
        {
            return ReplayFormat.Load(path, scene);
        }
        catch (ReplayRefused e)
        {
            lock (refusedSaid)
            {
                if (refusedSaid.Add(path))
                {
                    log("replay: " + Path.GetFileName(path) + " refused: " + e.Message);
                }
            }

            return null;
        }
    }

    private readonly HashSet<string> refusedSaid = new(StringComparer.Ordinal);

    private void Write(Replay r, bool best)
    {
        try
        {
            Directory.CreateDirectory(Dir);
            var bytes = ReplayFormat.Write(r);
            WriteWhole(LastPath, bytes);
            if (best)
            {
                WriteWhole(BestPath(r.Scene, r.Difficulty), bytes);
                lock (refusedSaid)
                {
                    refusedSaid.Remove(BestPath(r.Scene, r.Difficulty));
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log("replay: could not be kept: " + e.Message);
        }
    }

    /// <summary>Writes a file whole under a passing name, then renames it into place.</summary>
    public static void WriteWhole(string path, byte[] bytes)
    {
        var temp = path + "." + Environment.ProcessId.ToString(CultureInfo.InvariantCulture) + "." + Environment.CurrentManagedThreadId.ToString(CultureInfo.InvariantCulture) + ".part";
        try
        {
            using (var f = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                f.Write(bytes);
                f.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
    }
}
