using Tavun.Game.Player;
using Tavun.Game.State;
using Tavun.Game.Tutorial;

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

    public static int Score(Hero h) => h switch
    {
        Hero.Location => PlayerScript.scoreCount,
        Hero.Tutorial => TutorialPlayerScript.scoreCount,
        _ => FinalStagePScript.scoreCount,
    };

    public static int Birds(Hero h) => h switch
    {
        Hero.Location => PlayerScript.coinCount,
        Hero.Tutorial => TutorialPlayerScript.coinCount,
        _ => FinalStagePScript.coinCount,
    };

    public static int Lives(Hero h) => h switch
    {
        Hero.Location => PlayerScript.lifeCount,
        Hero.Tutorial => TutorialPlayerScript.lifeCount,
        _ => FinalStagePScript.lifeCount,
    };
}
