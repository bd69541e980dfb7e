/*
 * Polls the tutorial counters every frame, copying birds and score to the labels in each stage but
 * touching the pips only in the third.
 */
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.State;

namespace Tavun.Game.Tutorial;

/// <summary>The tutorial HUD: birds and score, and in the third stage the four Angaza pips.</summary>
public sealed class TutorialUIElementsScripts : Component
{
    public Label? coinText;
    public Label? scoreText;
    public GameObject? set4_1;
    public GameObject? set4_2;
    public GameObject? set4_3;
    public GameObject? set4_4;

    public override void Start() => Counters();

    public override void Update()
    {
        Counters();
        if (Runtime.Current.SceneManager.ActiveName != TutorialPlayerScript.Stage3)
        {
            return;
        }

        // A count outside 0 to 4 leaves the pips as they last were instead of clearing them.
        var n = RunCounters.Current.Tutorial.mBoostChecker;
        if (n is < 0 or > 4)
        {
            return;
        }

        // The pips fill cumulatively: a count of 2 lights the first two and darkens the others.
        Pip(set4_1, n >= 1);
        Pip(set4_2, n >= 2);
        Pip(set4_3, n >= 3);
        Pip(set4_4, n >= 4);
    }

    private void Counters()
    {
        coinText?.SetNumber(RunCounters.Current.Tutorial.coinCount);
        scoreText?.SetNumber(RunCounters.Current.Tutorial.scoreCount);
    }

    private static void Pip(GameObject? o, bool on)
    {
        // Update asks again every frame, so SetActive is called only on a real change.
        if (o is not null && o.ActiveSelf != on)
        {
            o.SetActive(on);
        }
    }
}
