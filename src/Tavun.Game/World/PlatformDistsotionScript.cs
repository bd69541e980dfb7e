using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>A cloud that breaks under the hero and stays retired until the spawner reuses it.</summary>
public sealed class PlatformDistsotionScript : Component
{
    private const float BreakSeconds = 0.7f;

    // Made with the platform, not on the landing that breaks it.
    private Sequence? breaking;

    public Animator? platformBreak;

    public override void OnEnable()
    {
        platformBreak = GetComponent<Animator>();
        breaking ??= MakeBreak();
    }

    // A copy gets its own, made as it is copied (with the scene's pools) rather than when it first shows.
    protected override void OnCloned() => breaking = MakeBreak();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "Player")
        {
            StartSequence(breaking ??= MakeBreak());
        }
    }

    private Sequence MakeBreak() => new Sequence()
        .Do(() => platformBreak?.SetBool("Break", true))
        .Wait(BreakSeconds)
        .Do(() =>
        {
            platformBreak?.SetBool("Break", false);
            GameObject.SetActive(false);
        });
}
