/*
 * Each Update asks the choice function for a state name, looks up the clip of that name, then
 * advances or restarts the animator's clock and sets the renderer's sprite from it. Playback
 * progress is kept on the animator, not here.
 */
namespace Tavun.Engine.Graphics;

/// <summary>A controller whose state is chosen by a function of the parameters; each state plays one clip.</summary>
public sealed class ClipController : AnimatorController
{
    private readonly Dictionary<string, Clip> clips = new();
    private readonly Func<Animator, string> choose;

    public ClipController(string name, Func<Animator, string> choose, params Clip[] clips)
        : base(name)
    {
        this.choose = choose;
        foreach (var c in clips)
        {
            // On duplicate names the last clip wins.
            this.clips[c.Name] = c;
        }
    }

    public IReadOnlyDictionary<string, Clip> Clips => clips;

    /// <summary>A controller that always plays one clip.</summary>
    public static ClipController Single(Clip clip) => new(clip.Name, _ => clip.Name, clip);

    public override void Update(Animator animator, float dt)
    {
        var state = choose(animator);
        if (!clips.TryGetValue(state, out var clip))
        {
            // An unknown state leaves the animator's name, clock and sprite as they were.
            return;
        }

        if (!ReferenceEquals(animator.StateName, state) && animator.StateName != state)
        {
            animator.StateName = state;
            // The entering update drops dt, so a clip starts exactly at its first frame.
            animator.StateTime = 0;
            animator.StateEnded = false;
        }
        else
        {
            animator.StateTime += dt;
        }

        var r = animator.Renderer;
        if (r is not null)
        {
            r.Sprite = clip.FrameAt(animator.StateTime);
        }

        // StateEnded limits the event to one per entry; 4 frames at 8 per second end at 0.5 s.
        if (!clip.Loop && !animator.StateEnded && animator.StateTime >= clip.Length)
        {
            animator.StateEnded = true;
            if (clip.EndEvent is not null)
            {
                animator.SendEvent(clip.EndEvent);
            }
        }
    }

    public override float ClipLength(Animator animator)
    {
        // StateName may still be null before the first Update.
        var state = animator.StateName ?? choose(animator);
        return clips.TryGetValue(state, out var c) ? c.Length : 0f;
    }
}
