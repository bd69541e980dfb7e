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

    private LevelPreparation(Task[] parts)
    {
        this.parts = parts;
    }

    /// <summary>0 to 1: the share of the pieces finished. It only grows.</summary>
    public float Progress
    {
        get
        {
            if (parts.Length == 0)
            {
                return 1f;
            }

            var done = 0;
            for (var i = 0; i < parts.Length; i++)
            {
                done += parts[i].IsCompleted ? 1 : 0;
            }

            return (float)done / parts.Length;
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
        var p = location > 0
            ? new LevelPreparation(ScenePreparation.LocationParts(location, GamePreferences.GetTavunGender()))
            : new LevelPreparation(prepare is null ? [] : [prepare()]);
        if (!Runtime.Current.SceneManager.HoldUntilPrepared)
        {
            p.Finish();
        }

        return p;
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
