/*
 * Plays a single clip under the control of one bool, with the animator's StateName doing double
 * duty as the running flag: null while the bool is off, the clip's name while it is on.
 */
using Tavun.Engine.Graphics;

namespace Tavun.Game.Presentation;

/// <summary>Shows a clip while a bool parameter is set and hides the renderer otherwise (effects that come and go).</summary>
internal sealed class ToggleController : AnimatorController
{
    private readonly string parameter;
    private readonly Clip clip;

    public ToggleController(string parameter, Clip clip)
        : base(parameter)
    {
        this.parameter = parameter;
        this.clip = clip;
    }

    public override void Update(Animator animator, float dt)
    {
        var r = animator.Renderer;
        var on = animator.GetBool(parameter);
        if (r is not null)
        {
            r.Enabled = on;
        }

        if (!on)
        {
            // Clearing the name makes the next rise of the bool start the clip at time 0 instead
            // of resuming it.
            animator.StateName = null;
            return;
        }

        if (animator.StateName is null)
        {
            animator.StateName = clip.Name;
            animator.StateTime = 0;
        }
        else
        {
            // The frame that switches on shows time 0; dt counts from the following one.
            animator.StateTime += dt;
        }

        if (r is not null)
        {
            r.Sprite = clip.FrameAt(animator.StateTime);
        }
    }

    public override float ClipLength(Animator animator) => clip.Length;
}
