/*
 * Sets an animator bool for half a second when a collider tagged Coins or Life enters the trigger.
 */
using System.Collections;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.Player;

/// <summary>An effects object that follows the hero and flashes on birds and lives.</summary>
public sealed class PlayerEffectsScript : Component
{
    public Animator? animator;

    public override void Start() => animator = GetComponent<Animator>();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "Coins")
        {
            StartCoroutine(Flash("Coin"));
        }
        else if (other.Tag == "Life")
        {
            StartCoroutine(Flash("Heal"));
        }
    }

    /// <summary>
    /// Each hit runs its own timer. A second bird 0.3 s after the first loses its flag when the
    /// first timer ends, 0.2 s into its own flash.
    /// </summary>
    private IEnumerator Flash(string parameter)
    {
        animator?.SetBool(parameter, true);
        yield return Wait.Seconds(0.5f);
        animator?.SetBool(parameter, false);
    }
}
