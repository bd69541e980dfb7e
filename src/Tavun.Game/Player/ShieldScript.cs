using Tavun.Engine.Core;
using Tavun.Engine.Packages;
using Tavun.Engine.Physics;
using Tavun.Game.Presentation;
using Tavun.Game.State;

namespace Tavun.Game.Player;

/// <summary>The hero's shield child: while it is up it breaks the hazards it touches, for points and charges.</summary>
public sealed class ShieldScript : Component
{
    public SoundManager? soundManager;
    public float magn = 2f;
    public float rough = 2f;
    public float fadeIn = 1f;
    public float fadeOut = 4f;
    public ShakeInstance? shieldShake;
    public int shieldSmashCount;
    public PlayerScript? playerScript;

    // Made once: every smash starts it again.
    private Sequence? slowMotion;

    private Sequence SlowMotion => slowMotion ??= new Sequence()
        .Do(static () => Time.TimeScale = 0.65f)
        .Wait(0.3f)
        .Do(static () => Time.TimeScale = 1f);

    public override void Start()
    {
        _ = SlowMotion;
        magn = 2;
        rough = 2;
        fadeIn = 1;
        fadeOut = 1;
        soundManager = GameObject.Scene?.FindWithTag("BGMusic")?.GetComponent<SoundManager>();
        playerScript = GameObject.Scene?.FindWithTag("Player")?.GetComponent<PlayerScript>();
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        if (other.Tag is not ("Deadly" or "Deadly2" or "Deadly3"))
        {
            return;
        }

        shieldSmashCount += 1;
        Shake();

        // On the hero, not on this child: the shield can go down within the 0.3 s, and a task ends with its object.
        if (playerScript is not null)
        {
            playerScript.StartSequence(SlowMotion);
        }
        else
        {
            StartSequence(SlowMotion);
        }

        RunCounters.Current.Location.scoreCount += 250;
        RunCounters.Current.Location.mBoostChecker += 3;
        playerScript?.AngazaAnimateCom();
    }

    public void Shake() => shieldShake = CameraShaker.Shake(magn, rough, fadeIn, fadeOut);
}
