using Tavun.Engine.Core;
using Tavun.Engine.Graphics;

namespace Tavun.Game.World;

/// <summary>A cloud that vibrates all the time it is in play.</summary>
public sealed class PlatformScript : Component
{
    public Animator? platformAnimator;

    public override void Start() => Vibrate();

    public override void OnEnable() => Vibrate();

    private void Vibrate()
    {
        platformAnimator = GetComponent<Animator>();
        platformAnimator?.SetBool("Vibrate", true);
    }
}
