using System.Globalization;
using Tavun.Engine.Core;

namespace Tavun.Game.Replays;

/// <summary>
/// The end of a run in one line: its frames, the scene, the counters, where the hero stands, how many scenes were
/// loaded and the stored values the run changed. A replay that ends on the same line played the same run. The
/// account's keys are left out: whether it is signed in belongs to the game around the run (a watch in a window
/// that signed in long before plays over the run's own copy of the store), not to the run.
/// </summary>
internal static class RunDigest
{
    public static string Of(Runtime rt, RunScore.Hero hero, int frames, int loadsAtStart, IReadOnlyList<StoredValue> start)
    {
        var c = CultureInfo.InvariantCulture;
        var p = rt.SceneManager.Active?.FindWithTag("Player")?.Transform.Position;
        var changed = new List<string>();
        var was = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var v in start)
        {
            was[v.Key] = Text(v);
        }

        foreach (var (k, v) in rt.Store.Snapshot())
        {
            if (!k.StartsWith(AccountKeys, StringComparison.Ordinal) && (!was.TryGetValue(k, out var before) || before != v))
            {
                changed.Add(k + "=" + v);
            }
        }

        return string.Create(c, $"frames={frames} scene={rt.SceneManager.ActiveName} score={RunScore.Score(hero)} birds={RunScore.Birds(hero)} lives={RunScore.Lives(hero)} x={(p?.X ?? 0).ToString("R", c)} y={(p?.Y ?? 0).ToString("R", c)} loads={rt.SceneManager.History.Count - loadsAtStart} changed={string.Join(",", changed)}");
    }

    private const string AccountKeys = "GameServices.";

    private static string Text(StoredValue v) => v.Kind switch
    {
        StoredValue.IntKind => v.Int.ToString(CultureInfo.InvariantCulture),
        StoredValue.FloatKind => v.Float.ToString("R", CultureInfo.InvariantCulture),
        _ => v.Text ?? string.Empty,
    };
}
