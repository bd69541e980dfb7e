using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// The work a stage's build waits on, counted piece by piece: the loading screens show the share of finished pieces,
/// so their bar moves only as real work ends and is full only when the stage can be built at once. The pieces are the
/// scene's own preparation (started once, so the load that follows finds them done).
/// </summary>
public sealed class LevelPreparation
{
    private readonly Task[] parts;
    private readonly Func<float>?[] partial;
    private readonly float[] weights;

    private LevelPreparation(Task[] parts, Func<float>?[]? partial = null, float[]? weights = null)
    {
        this.parts = parts;
        this.partial = partial ?? new Func<float>?[parts.Length];
        this.weights = weights ?? [.. parts.Select(static _ => 1f)];
    }

    /// <summary>
    /// 0 to 1: the pieces finished, each by its weight, with the share a long piece reports of itself while it runs
    /// (a location's look, the level select's pictures), so the bar moves with the work rather than at its end.
    /// </summary>
    public float Progress
    {
        get
        {
            if (parts.Length == 0)
            {
                return 1f;
            }

            float done = 0, total = 0;
            for (var i = 0; i < parts.Length; i++)
            {
                total += weights[i];
                done += weights[i] * (parts[i].IsCompleted ? 1f : Math.Clamp(partial[i]?.Invoke() ?? 0f, 0f, 1f));
            }

            return total <= 0 ? 1f : done / total;
        }
    }

    public bool IsDone
    {
        get
        {
            for (var i = 0; i < parts.Length; i++)
            {
                if (!parts[i].IsCompleted)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Starts (or finds) what the scene of that name needs; a menu needs nothing. A host that does not hold loads
    /// for their preparation (headless, where frames are not real time) gets it finished here, so a run takes the same
    /// frames on any machine.
    /// </summary>
    public static LevelPreparation Start(string scene)
    {
        var location = StageTable.Find(scene)?.Location ?? 0;
        var prepare = Runtime.Current.SceneManager.Find(scene)?.Prepare;
        var p = location > 0 ? Location(location)
            : prepare is null ? new LevelPreparation([])
            : scene == "LevelSelect" ? new LevelPreparation([prepare()], [() => Art.DestinationPictures.Painted(icons: true)])
            : new LevelPreparation([prepare()]);
        if (!Runtime.Current.SceneManager.HoldUntilPrepared)
        {
            p.Finish();
        }

        return p;
    }

    // The look is the long piece: it weighs as much as all the others together, and reports its own steps.
    private static LevelPreparation Location(int location)
    {
        var parts = ScenePreparation.LocationParts(location, GamePreferences.GetTavunGender());
        var partial = new Func<float>?[parts.Length];
        var weights = new float[parts.Length];
        Array.Fill(weights, 1f);
        partial[0] = () => Art.LocationArt.Progress(location);
        weights[0] = Math.Max(1, parts.Length - 1);
        return new LevelPreparation(parts, partial, weights);
    }

    private void Finish()
    {
        try
        {
            Task.WaitAll(parts);
        }
        catch (AggregateException e)
        {
            // The build makes what is missing itself; the load goes on.
            Runtime.Current.Logger.Error("loading: preparation failed: " + e.InnerException?.Message);
        }
    }

    /// <summary>Starts drawing a stage's art ahead of a likely play (the focused icon).</summary>
    public static void Warm(string scene)
    {
        var location = StageTable.Find(scene)?.Location ?? 0;
        if (location > 0)
        {
            _ = ScenePreparation.LocationParts(location, GamePreferences.GetTavunGender());
        }
    }
}
