using Tavun.Engine.Core;
using Tavun.Engine.UI;

namespace Tavun.Game.Tutorial;

/// <summary>The final stage's bird and score counters, kept to the stage's own run counters.</summary>
public sealed class FinalStageCounters : Component
{
    public Label? coinText;
    public Label? scoreText;

    public override void Start() => Update();

    public override void Update()
    {
        coinText?.SetNumber(FinalStagePScript.coinCount);
        scoreText?.SetNumber(FinalStagePScript.scoreCount);
    }
}
