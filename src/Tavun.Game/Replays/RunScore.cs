using Tavun.Game.State;

namespace Tavun.Game.Replays;

/// <summary>The score, birds and lives of the run now playing, from the hero kind of its stage.</summary>
internal static class RunScore
{
    public enum Hero
    {
        Location,
        Tutorial,
        FinalStage,
    }

    public static Hero For(string scene) =>
        scene == StageTable.FinalStage ? Hero.FinalStage : StageTable.Find(scene) is { IsLocation: true } ? Hero.Location : Hero.Tutorial;

    public static int Score(Hero h) => Of(h).scoreCount;

    public static int Birds(Hero h) => Of(h).coinCount;

    public static int Lives(Hero h) => Of(h).lifeCount;

    // The counters of the game on this thread, the set its stage's hero counts in.
    private static HeroCounters Of(Hero h)
    {
        var run = RunCounters.Current;
        return h switch
        {
            Hero.Location => run.Location,
            Hero.Tutorial => run.Tutorial,
            _ => run.FinalStage,
        };
    }
}
