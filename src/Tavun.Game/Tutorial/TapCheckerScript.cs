using Tavun.Engine.Core;
using Tavun.Game.Player;

namespace Tavun.Game.Tutorial;

/// <summary>The tap hint: a finger and a marker shown exactly while the hero is in the air.</summary>
public sealed class TapCheckerScript : Component
{
    public PlayerScript? pScript;
    public GameObject? finger;
    public GameObject? pointer;

    // The tutorial stages carry their own controller on "Player"; the hint follows whichever hero the scene has.
    private TutorialPlayerScript? tutorialHero;

    public override void Start()
    {
        var hero = GameObject.Scene?.FindWithTag("Player");
        pScript = hero?.GetComponent<PlayerScript>();
        tutorialHero = hero?.GetComponent<TutorialPlayerScript>();
    }

    public override void Update()
    {
        bool? grounded = pScript is not null ? pScript.grounded : tutorialHero?.grounded;
        if (grounded is not { } g)
        {
            return;
        }

        Set(finger, !g);
        Set(pointer, !g);
    }

    private static void Set(GameObject? o, bool on)
    {
        if (o is not null && o.ActiveSelf != on)
        {
            o.SetActive(on);
        }
    }
}
