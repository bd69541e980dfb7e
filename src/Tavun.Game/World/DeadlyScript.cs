using Tavun.Engine.Audio;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Engine.Physics;
using Tavun.Game.Presentation;

namespace Tavun.Game.World;

/// <summary>
/// Life cycle of a hazard tagged "Deadly", "Deadly2" or "Deadly3": armed while the shield can still destroy it,
/// and the short death that retires it once the shield has.
/// </summary>
public sealed class DeadlyScript : Component
{
    /// <summary>Animator integer: 1 while the death animation plays, 0 otherwise.</summary>
    public const string DeathParameter = "DeadlyDeath";

    private const float DeathSeconds = 0.3f;
    private const float RetireSeconds = 0.1f;

    public bool animationQue;
    public Animator? deadlyAnimation;
    public SoundManager? soundManager;
    public AudioClip? shieldDestroySound;

    // Handed to the sound player as is, so a shield hit builds no list.
    private readonly AudioClip?[] destroySounds = new AudioClip?[2];

    // Made as the hazard starts: shield hits come in play.
    private Sequence? die;

    public override void Start()
    {
        soundManager = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        deadlyAnimation = GetComponent<Animator>();
        deadlyAnimation?.SetInteger(DeathParameter, 0);
        animationQue = true;
        ActivateFirstChildren();
        die ??= MakeDie();
    }

    // A copy gets its own, made as it is copied (with the scene's pools) rather than on its first hit.
    protected override void OnCloned() => die = MakeDie();

    public override void OnEnable() => Rearm();

    public override void OnBecameVisible() => Rearm();

    public override void OnDisable()
    {
        animationQue = true;
        ActivateFirstChildren();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag == "TavunSheild" && animationQue)
        {
            animationQue = false;
            StartSequence(die ??= MakeDie());
        }
    }

    private void Rearm()
    {
        deadlyAnimation?.SetInteger(DeathParameter, 0);
        animationQue = true;
    }

    private void ActivateFirstChildren()
    {
        if (GameObject.ChildCount >= 1)
        {
            GameObject.GetChild(0).SetActive(true);
        }

        if (GameObject.ChildCount >= 2)
        {
            GameObject.GetChild(1).SetActive(true);
        }
    }

    private Sequence MakeDie() => new Sequence()
        .Do(() =>
        {
            deadlyAnimation?.SetInteger(DeathParameter, 1);
            if (soundManager is not null)
            {
                destroySounds[0] = shieldDestroySound;
                destroySounds[1] = shieldDestroySound;
                soundManager.RandomizeSfx(destroySounds);
            }
        })
        .Wait(DeathSeconds)
        .Do(() => deadlyAnimation?.SetInteger(DeathParameter, 0))
        .Wait(RetireSeconds)
        .Do(() =>
        {
            // Something else may have started the death again meanwhile; only a hazard at rest is retired.
            if (deadlyAnimation is null || deadlyAnimation.GetInteger(DeathParameter) == 0)
            {
                GameObject.SetActive(false);
            }
        });
}
