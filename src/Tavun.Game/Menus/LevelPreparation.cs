using Tavun.Game.Art;
using Tavun.Game.State;

namespace Tavun.Game.Menus;

/// <summary>
/// Draws the art a stage needs on other cores before its scene is built, and counts the finished parts: the loading
/// screens show that count as their progress, so the bar moves only as real work ends and reaches the end only when
/// the stage can be built at once.
/// </summary>
public sealed class LevelPreparation
{
    private readonly int total;
    private int done;

    private LevelPreparation(List<Action> jobs)
    {
        total = jobs.Count;
        foreach (var job in jobs)
        {
            _ = Task.Run(() =>
            {
                try
                {
                    job();
                }
                finally
                {
                    Interlocked.Increment(ref done);
                }
            });
        }
    }

    /// <summary>0 to 1: the share of the parts finished. It only grows.</summary>
    public float Progress => total == 0 ? 1f : (float)Volatile.Read(ref done) / total;

    public bool IsDone => Volatile.Read(ref done) >= total;

    /// <summary>Starts drawing what the scene of that name needs (nothing for a menu).</summary>
    public static LevelPreparation Start(string scene) => new(Jobs(StageTable.Find(scene)));

    /// <summary>Starts drawing a stage's picture and location ahead of a likely play (the focused icon).</summary>
    public static void Warm(string scene)
    {
        var location = StageTable.Find(scene)?.Location ?? 0;
        if (location > 0)
        {
            _ = Task.Run(() => LocationArt.For(location));
        }
    }

    private static List<Action> Jobs(Stage? stage)
    {
        var jobs = new List<Action>();
        if (stage is null)
        {
            return jobs;
        }

        if (stage.Location > 0)
        {
            var location = stage.Location;
            jobs.Add(() => LocationArt.For(location));
        }

        var code = GamePreferences.GetTavunGender();
        var costume = code is >= 0 and < 32 ? code : 11;
        foreach (var pose in Enum.GetValues<LionPose>())
        {
            jobs.Add(() => LionArt.Frames(costume, pose));
        }

        jobs.Add(static () =>
        {
            foreach (var k in CharacterArt.Keys)
            {
                CharacterArt.Anim(k);
            }
        });
        jobs.Add(static () =>
        {
            foreach (var k in WorldArt.Keys)
            {
                WorldArt.Anim(k);
            }
        });
        return jobs;
    }
}
