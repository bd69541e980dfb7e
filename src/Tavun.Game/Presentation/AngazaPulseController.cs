/*
 * While "angaza" is set, StateTime counts up and drives the flare's fading and growth; once it
 * clears, time, visibility and scale go back to rest, so the next flare starts afresh.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

/// <summary>The Angaza icon flares while its "angaza" parameter is set.</summary>
internal sealed class AngazaPulseController : AnimatorController
{
    private readonly GameObject flare;

    public AngazaPulseController(GameObject flare)
        : base("AngazaPulse")
    {
        this.flare = flare;
    }

    public override void Update(Animator animator, float dt)
    {
        var on = animator.GetBool("angaza");
        animator.StateTime = on ? animator.StateTime + dt : 0;
        var r = flare.GetComponent<SpriteRenderer>();
        if (r is not null)
        {
            r.Enabled = on;
            // At the clip length of 0.4, alpha has dropped from 0.9 to 0.3 and scale has grown
            // from 1.6 to 2.6.
            r.Color = new Color(1, 0.9f, 0.5f, on ? 0.9f - (animator.StateTime * 1.5f) : 0);
        }

        var s = on ? 1.6f + (animator.StateTime * 2.5f) : 1f;
        flare.Transform.LocalScale = new Vector3(s, s, 1);
    }

    public override float ClipLength(Animator animator) => 0.4f;
}
