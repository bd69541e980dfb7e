/*
 * Maps the tag of a touched object to a handler through the tables filled in ListContacts, and
 * lets AfterContact look for watched clouds by object. The handlers change the run's counters and
 * flags and start sequences for the effects that take time. Two flags link them: shieldState and
 * awakenState switch off hazards, magnets and chasers, while grounded follows the contact with
 * clouds and decides how a dash may start.
 */
using System.Collections.Frozen;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Physics;
using Tavun.Game.Presentation;
using Tavun.Game.World;

namespace Tavun.Game.Player;

/// <summary>What the hero touches, told apart by the other object's tag, and the power-ups.</summary>
public sealed partial class PlayerScript
{
    /// <summary>
    /// The three sets of event data are built once, so a death allocates no dictionary; they share
    /// one key and differ in its value.
    /// </summary>
    private static readonly FrozenDictionary<string, object> DeathUp = new Dictionary<string, object> { ["Death_Area "] = "BoundaryUp" }.ToFrozenDictionary();
    private static readonly FrozenDictionary<string, object> DeathDown = new Dictionary<string, object> { ["Death_Area "] = "BoundaryDown" }.ToFrozenDictionary();
    private static readonly FrozenDictionary<string, object> DeathMob = new Dictionary<string, object> { ["Death_Area "] = "EnemieMob" }.ToFrozenDictionary();

    /// <summary>
    /// A tag may sit in several tables: Door runs DoorReached on entry and sets awakenState while
    /// contact lasts, and UntiMagnet starts the chase on stay and ends it on exit.
    /// </summary>
    protected override void ListContacts(ContactTable enter, ContactTable after, ContactTable stay, ContactTable exit)
    {
        enter.On(TakeX2Buff, "CoinBuff")
            .On(TakeShield, "Shield")
            .On(_ => DoorReached(), "Door")
            .On(TakeBird, "Coins")
            .On(TakeLife, "Life")
            .On(_ => BoundaryHit(DeathUp), "BoundaryUp")
            .On(_ => BoundaryHit(DeathDown), "BoundaryDown")
            .On(HitHazard, "Deadly", "Deadly2", "Deadly3");
        after.On(Landing, "Clouds", "BGGround")
            .On(Vibrate, "plateffects");
        stay.On(StandOnCloud, "Clouds")
            .On(_ => awakenState = true, "Door")
            .On(Pulled, "Magnet")
            .On(Chased, "UntiMagnet");
        exit.On(_ => grounded = false, "Clouds")
            .On(LostChaser, "UntiMagnet");
    }

    protected override void AfterContact(Collider2D other)
    {
        ClearWatchedCloud(other.GameObject, listener1);
        ClearWatchedCloud(other.GameObject, listener2);
    }

    /// <summary>
    /// While x2CoinActive is set the pick-up stays in the scene. TakeBird reads x2CoinState
    /// instead, which is set here at once, so the next bird already counts double.
    /// </summary>
    private void TakeX2Buff(Collider2D other)
    {
        if (x2CoinActive)
        {
            return;
        }

        other.GameObject.SetActive(false);
        x2CoinState = true;
        if (ghostScript is not null)
        {
            ghostScript.trailSize = 8;
        }

        soundManager?.RandomizeSfx(x2buffSound, x2buffSound);
        FloatingTextController.CreateFloatingx2coinBuffText("x2", Transform);
        StartSequence(X2CoinExecution);
    }

    private void TakeShield(Collider2D other)
    {
        if (shieldState)
        {
            return;
        }

        other.GameObject.SetActive(false);
        soundManager?.RandomizeSfx(x2buffSound, x2buffSound);
        StartSequence(ShieldExecution);
    }

    /// <summary>
    /// With a levelCoinValue of 3 a bird adds 3, or 6 under the buff. The score takes coinPointx2,
    /// a value of its own rather than coinPoint doubled.
    /// </summary>
    private void TakeBird(Collider2D other)
    {
        if (x2CoinState)
        {
            coinCount += 2 * levelCoinValue;
            scoreCount += coinPointx2;
        }
        else
        {
            coinCount += levelCoinValue;
            scoreCount += coinPoint;
        }

        soundManager?.RandomizeSfx(coinSound, coinSound2);
        other.GameObject.SetActive(false);
        StartSequence(CoinPickUpAnimation);
    }

    private void TakeLife(Collider2D other)
    {
        lifeCount += 1;
        scoreCount += 100;
        soundManager?.RandomizeSfx(lifeSound, lifeSound);
        other.GameObject.SetActive(false);
        StartSequence(HealthPickUPAnimation);
        FloatingTextController.CreateFloatingHealthText("+1", Transform);
    }

    private void HitHazard(Collider2D other)
    {
        if (shieldState || !reduceHealth || awakenState)
        {
            return;
        }

        // Closes the gate above before the hit is handled, so touching a second hazard straight
        // after does not cost another life.
        reduceHealth = false;
        if (cameraScript is not null)
        {
            cameraScript.moveCamera = false;
        }

        soundManager?.RandomizeSfx2(deathSound, deathSound);
        FloatingTextController.CreateFloatingHealthText("-1", Transform);
        Shake();
        CheckGameStatus();
        Tavun.Engine.Core.Analytics.Send("Death_Event", DeathMob);
    }

    private void Vibrate(Collider2D other)
    {
        platformEffects = other.GameObject.GetComponent<Tavun.Engine.Graphics.Animator>();
        StartSequence(PlatformAnimation);
    }

    /// <summary>
    /// Repeats while contact lasts, which restores grounded when leaving one cloud has cleared it
    /// but the hero still stands on another.
    /// </summary>
    private void StandOnCloud(Collider2D other)
    {
        if (!awakenState)
        {
            grounded = true;
            dustParticle?.SetActive(true);
        }
    }

    /// <summary>
    /// Covers a share of the remaining distance per call: a 0.02 s frame gives 0.04, or 4 percent.
    /// The clamp stops a 0.6 s frame, which gives 1.2, from overshooting.
    /// </summary>
    private void Pulled(Collider2D other)
    {
        if (!shieldState && !awakenState)
        {
            var p = Transform.Position;
            Transform.Position = Vector3.Lerp(p, other.Transform.Position, Math.Clamp(2 * Time.DeltaTime, 0, 1));
        }
    }

    /// <summary>
    /// The reverse of Pulled: the touched object's parent moves towards the hero, at 1.3 instead of
    /// 2, so an object without a parent does nothing.
    /// </summary>
    private void Chased(Collider2D other)
    {
        if (!shieldState && !awakenState && other.GameObject.Parent is { } parent)
        {
            var pp = parent.Transform.Position;
            var hero = Transform.Position;
            var t = Math.Clamp(1.3f * Time.DeltaTime, 0, 1);
            parent.Transform.Position = new Vector3(pp.X + ((hero.X - pp.X) * t), pp.Y + ((hero.Y - pp.Y) * t), 0);
            parent.GetComponent<Tavun.Engine.Graphics.Animator>()?.SetBool("Chase", true);
        }
    }

    private void LostChaser(Collider2D other)
    {
        if (!shieldState && !awakenState)
        {
            other.GameObject.Parent?.GetComponent<Tavun.Engine.Graphics.Animator>()?.SetBool("Chase", false);
        }
    }

    /// <summary>
    /// Unlike HitHazard this tests neither shieldState nor reduceHealth, so a shield does not spare
    /// the hero at the edges.
    /// </summary>
    private void BoundaryHit(FrozenDictionary<string, object> area)
    {
        if (cameraScript is not null)
        {
            cameraScript.moveCamera = false;
        }

        soundManager?.RandomizeSfx2(deathSound, deathSound);
        Shake();
        Tavun.Engine.Core.Analytics.Send("Death_Event", area);
        CheckGameStatus();
    }

    private void Landing(Collider2D other)
    {
        if (awakenState)
        {
            return;
        }

        tumbletimerScript = other.GameObject.GetComponent<TumbleTimerScript>();
        StartSequence(LandFX);
        grounded = true;
        // The pattern also fails on null, so a platform without a timer, or one already tumbling,
        // starts no Tumble.
        if (tumbletimerScript is { tumble: false })
        {
            StartSequence(Tumble);
        }
    }
}
