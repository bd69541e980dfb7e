/*
 * Defines timed effects as chains of steps and waits, each built on first read of its property and
 * kept in a field for reuse. PrepareSequences reads them all up front, so the building cost falls
 * in loading; contact and dash code then only starts them. The steps read the player's fields when
 * they run, not when they are built. Several do more than animate: they switch the shield,
 * double-coin and time-scale state that other code tests, so their last steps must run to end
 * those states.
 */
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Physics;
using Tavun.Game.Presentation;

namespace Tavun.Game.Player;

/// <summary>
/// The short effects of landings, pickups and power-ups. They start many times a run, so each is a sequence made
/// once and restarted, where a new iterator would allocate on every landing.
/// </summary>
public sealed partial class PlayerScript
{
    /// <summary>
    /// Each field stays null until its property is first read. Start effects through the property,
    /// never through the field.
    /// </summary>
    private Sequence? landFx;
    private Sequence? tumble;
    private Sequence? coinPickUp;
    private Sequence? healthPickUp;
    private Sequence? x2Coin;
    private Sequence? shield;
    private Sequence? invun;
    private Sequence? platformVibe;
    private Sequence? angazaPulse;
    private Sequence? slowMotion;
    private Sequence? dash;
    private Sequence? dashSecondFinger;
    private Sequence? dashMissed;
    /// <summary>
    /// This one and the next four are filled by the death, continue, reload and ad properties,
    /// which follow the same build-once pattern.
    /// </summary>
    private Sequence? deathAnimation;
    private Sequence? offerContinue;
    private Sequence? reloadGame;
    private Sequence? runOver;
    private Sequence? instantiateAd;
    private Sequence? awakenAnimation;
    private Sequence? awakenRoar;
    private Sequence? awakenAnimation2;

    // Made with the scene (Start runs in its loading frame), not on the first landing after it.
    private void PrepareSequences()
    {
        // Reading the property is what builds the sequence; the discard shows that nothing is
        // started. One left out of this list would still work but be built at its first use.
        _ = LandFX;
        _ = Tumble;
        _ = CoinPickUpAnimation;
        _ = HealthPickUPAnimation;
        _ = X2CoinExecution;
        _ = ShieldExecution;
        _ = Invun;
        _ = PlatformAnimation;
        _ = AngazaAnimate;
        _ = SlowMotion;
        _ = Dash;
        _ = DashSecondFinger;
        _ = DashMissed;
        _ = DeathAnimation;
        _ = OfferContinue;
        _ = ReloadGame;
        _ = ReloadMainMenuAfterPlayerHasNoMoreLifesLeft;
        _ = InstantiateAd;
        _ = AwakenAnimation;
        _ = AwakenRoar;
        _ = AwakenAnimation2;
        if (lionGlow is not null)
        {
            glowTween = Tavun.Engine.Packages.Tweener.ScaleLater(lionGlow.Transform, new Vector3(0.64f, 0.53f, 0), 0.5f).SetLoops(-1, yoyo: true);
        }

        // The numbers of the HUD and of the score screens, written in place from their first showing on.
        foreach (var label in (ReadOnlySpan<Tavun.Engine.UI.Label?>)[angazaText, angazaText2, lifeCountText, CompleteScoreText, CompleteCoinText, endScoreText, endCoinText, scoreText, birdText])
        {
            // Labels that are not set in a scene are skipped.
            label?.PrepareNumbers();
        }
    }

    private Sequence LandFX => landFx ??= new Sequence(ready: 8)
        .Do(() =>
        {
            landFxAnimator?.SetBool("Land", true);
            soundManager?.RandomizeSfx2(landSound, landSound);
        })
        .Wait(0.5f)
        .Do(() => landFxAnimator?.SetBool("Land", false));

    /// <summary>
    /// Runs 0.4 s in all: the flag drops, a small upward impulse follows after 0.1 s, and the flag
    /// returns 0.3 s later. Landing starts it only when the ground's timer script reports tumble as
    /// false.
    /// </summary>
    private Sequence Tumble => tumble ??= new Sequence(ready: 8)
        .Do(() => animator?.SetBool("Tumbled", false))
        .Wait(0.1f)
        .Do(() => body?.AddForce(new Vector2(0, 0.4f), ForceMode.Impulse))
        .Wait(0.3f)
        .Do(() => animator?.SetBool("Tumbled", true));

    // Birds come in sets: several pickups overlap within the effect's 0.4 s.
    private Sequence CoinPickUpAnimation => coinPickUp ??= new Sequence(ready: 12)
        .Do(() => effects?.SetBool("Coin", true))
        .Wait(0.4f)
        .Do(() => effects?.SetBool("Coin", false));

    private Sequence HealthPickUPAnimation => healthPickUp ??= new Sequence()
        .Do(() => effects?.SetBool("Heal", true))
        .Wait(0.4f)
        .Do(() => effects?.SetBool("Heal", false));

    private Sequence X2CoinExecution => x2Coin ??= new Sequence()
        .Do(() =>
        {
            // This flag blocks a second buff, while x2CoinState doubles the coins. The last step
            // clears both, so doubling ends just as the next buff can be taken.
            x2CoinActive = true;
            x2CoinAnimator?.SetBool("2xCoins", true);
        })
        .Wait(() => x2CoinLevelLength)
        .Do(() =>
        {
            x2CoinAnimator?.SetBool("2xCoins", false);
            x2CoinState = false;
            x2CoinActive = false;
            if (ghostScript is not null)
            {
                ghostScript.trailSize = 0;
            }
        });

    /// <summary>
    /// Protection lasts shieldLength plus 3 s: with a length of 5 the hero is covered for 8 s, and
    /// the flash marks the 2.5 s that follow the first 5. The length is passed as a function, so
    /// its value is read when the wait is reached and may change after the sequence is built.
    /// </summary>
    private Sequence ShieldExecution => shield ??= new Sequence()
        .Do(() =>
        {
            ShieldObject?.SetActive(true);
            shieldState = true;
            shieldAnimator?.SetBool("ShieldOn", true);
        })
        .Wait(() => shieldLength)
        .Do(() => shieldAnimator?.SetBool("SheildFlash", true))
        .Wait(2.5f)
        .Do(() =>
        {
            shieldAnimator?.SetBool("SheildFlash", false);
            shieldAnimator?.SetBool("ShieldOn", false);
        })
        .Wait(0.5f)
        .Do(() =>
        {
            shieldAnimator?.SetBool("ShieldOff", true);
            ShieldObject?.SetActive(false);
            // Cleared in the same step that hides the shield, so the hero is protected for as long
            // as the shield is shown.
            shieldState = false;
        });

    /// <summary>
    /// Uses the same object and shieldState as the shield pickup, with fixed times: 2 + 1.5 + 0.5 +
    /// 0.7 gives 4.7 s of protection. The shield stays up for the last 0.7 s, after ShieldOff is
    /// set.
    /// </summary>
    private Sequence Invun => invun ??= new Sequence(ready: 8)
        .Do(() =>
        {
            ShieldObject?.SetActive(true);
            shieldState = true;
        })
        .Wait(2f)
        .Do(() => shieldAnimator?.SetBool("SheildFlash", true))
        .Wait(1.5f)
        .Do(() =>
        {
            shieldAnimator?.SetBool("SheildFlash", false);
            shieldAnimator?.SetBool("ShieldOn", false);
        })
        .Wait(0.5f)
        .Do(() => shieldAnimator?.SetBool("ShieldOff", true))
        .Wait(0.7f)
        .Do(() =>
        {
            ShieldObject?.SetActive(false);
            shieldState = false;
        });

    private Sequence PlatformAnimation => platformVibe ??= new Sequence()
        .Do(() => platformEffects?.SetBool("Vibrate", false))
        .Wait(0.5f);

    private Sequence AngazaAnimate => angazaPulse ??= new Sequence(ready: 8)
        .Do(() => angazaUIAnim?.SetBool("angaza", true))
        .Wait(0.4f)
        .Do(() => angazaUIAnim?.SetBool("angaza", false));

    /// <summary>
    /// Ends by setting the scale to 1 outright, whatever it was before. At 0.6 it stays above the
    /// 0.1 that Gyrowalk asks for, so the hero still turns with the tilt.
    /// </summary>
    private Sequence SlowMotion => slowMotion ??= new Sequence()
        .Do(static () => Time.TimeScale = 0.6f)
        .Wait(0.3f)
        .Do(static () => Time.TimeScale = 1f);

    // The dash: the touch is read as it starts, which picks one of three runs.
    private Sequence Dash => dash ??= new Sequence(ready: 8)
        .Wait(0.2f)
        .Wait(0.4f)
        .Do(EndFlash);

    /// <summary>
    /// Lasts 0.6 s like Dash, with the "-1" text appearing after 0.2 s.
    /// </summary>
    private Sequence DashSecondFinger => dashSecondFinger ??= new Sequence(ready: 8)
        .Wait(0.2f)
        .Do(() => FloatingTextController.CreateFloatingTeleportText("-1", angazaUIAnim?.Transform))
        .Wait(0.4f)
        .Do(EndFlash);

    /// <summary>
    /// The shortest of the three: the flash ends after 0.4 s and no text is shown.
    /// </summary>
    private Sequence DashMissed => dashMissed ??= new Sequence(ready: 8)
        .Wait(0.4f)
        .Do(EndFlash);

    /// <summary>
    /// The common last step of the three dash runs. None of them turns Flash on, so it has to be
    /// set by the time one is started.
    /// </summary>
    private void EndFlash() => animator?.SetBool("Flash", false);
}
