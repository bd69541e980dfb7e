/*
 * Plays the dance as one timed coroutine: Awake hides the spirits and their effects, then Sequence
 * shows them and drives the animators' flags step by step.
 */
using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>The dance of the young lions: they dance, the spirit ring rises round them, the spirits flare and the lion roars.</summary>
public sealed class Bpanthercontroller : Component
{
    public Animator? MaleTavun, FemaleTavun, Lion;
    public GameObject? Spirits;
    public GameObject? FxShujja, FxMila, FxAjaa, FxRiziki, FxShakka;

    public override void Awake()
    {
        Spirits?.SetActive(false);
        FxShujja?.SetActive(false);
        FxMila?.SetActive(false);
        FxAjaa?.SetActive(false);
        FxRiziki?.SetActive(false);
        FxShakka?.SetActive(false);
        StartCoroutine(Sequence());
    }

    private IEnumerator Sequence()
    {
        // The waits add up: dancing starts at 8.2 seconds, the spirits come at 9.7, effects and
        // roar at 18.7, and the lion sits at 20.7.
        yield return Wait.Seconds(8.2f);
        FemaleTavun?.SetBool("Dance", true);
        MaleTavun?.SetBool("Dance", true);
        yield return Wait.Seconds(1.5f);
        Spirits?.SetActive(true);
        yield return Wait.Seconds(9f);
        FxShujja?.SetActive(true);
        FxMila?.SetActive(true);
        FxAjaa?.SetActive(true);
        FxRiziki?.SetActive(true);
        FxShakka?.SetActive(true);
        Lion?.SetBool("Roar", true);
        yield return Wait.Seconds(2f);
        // Cleared before Sit is raised, so the two flags are not on together.
        Lion?.SetBool("Roar", false);
        Lion?.SetBool("Sit", true);
    }
}
