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
    private static readonly FrozenDictionary<string, object> DeathUp = new Dictionary<string, object> { ["Death_Area "] = "BoundaryUp" }.ToFrozenDictionary();
    private static readonly FrozenDictionary<string, object> DeathDown = new Dictionary<string, object> { ["Death_Area "] = "BoundaryDown" }.ToFrozenDictionary();
    private static readonly FrozenDictionary<string, object> DeathMob = new Dictionary<string, object> { ["Death_Area "] = "EnemieMob" }.ToFrozenDictionary();

    public override void OnTriggerEnter2D(Collider2D other)
    {
        var tag = other.Tag;
        var obj = other.GameObject;
        if (tag == "CoinBuff" && !x2CoinActive)
        {
            obj.SetActive(false);
            x2CoinState = true;
            if (ghostScript is not null)
            {
                ghostScript.trailSize = 8;
            }

            soundManager?.RandomizeSfx(x2buffSound, x2buffSound);
            FloatingTextController.CreateFloatingx2coinBuffText("x2", Transform);
            StartSequence(X2CoinExecution);
        }

        if (tag == "Shield" && !shieldState)
        {
            obj.SetActive(false);
            soundManager?.RandomizeSfx(x2buffSound, x2buffSound);
            StartSequence(ShieldExecution);
        }

        if (tag == "Door")
        {
            DoorReached();
        }

        if (tag == "Coins")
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
            obj.SetActive(false);
            StartSequence(CoinPickUpAnimation);
        }

        if (tag == "Life")
        {
            lifeCount += 1;
            scoreCount += 100;
            soundManager?.RandomizeSfx(lifeSound, lifeSound);
            obj.SetActive(false);
            StartSequence(HealthPickUPAnimation);
            FloatingTextController.CreateFloatingHealthText("+1", Transform);
        }

        if (tag == "BoundaryUp")
        {
            BoundaryHit(DeathUp);
        }

        if (tag == "BoundaryDown")
        {
            BoundaryHit(DeathDown);
        }

        if ((tag == "Deadly" || tag == "Deadly2" || tag == "Deadly3") && !shieldState && reduceHealth && !awakenState)
        {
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

        ClearWatchedCloud(obj, listener1);
        ClearWatchedCloud(obj, listener2);

        if (tag == "Clouds" || tag == "BGGround")
        {
            Landing(other);
        }

        if (tag == "plateffects")
        {
            platformEffects = obj.GetComponent<Tavun.Engine.Graphics.Animator>();
            StartSequence(PlatformAnimation);
        }
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        var tag = other.Tag;
        if (tag == "Clouds" && !awakenState)
        {
            grounded = true;
            dustParticle?.SetActive(true);
        }

        if (tag == "Door")
        {
            awakenState = true;
        }

        if (tag == "Magnet" && !shieldState && !awakenState)
        {
            var p = Transform.Position;
            Transform.Position = Vector3.Lerp(p, other.Transform.Position, Math.Clamp(2 * Time.DeltaTime, 0, 1));
        }

        if (tag == "UntiMagnet" && !shieldState && !awakenState && other.GameObject.Parent is { } parent)
        {
            var pp = parent.Transform.Position;
            var hero = Transform.Position;
            var t = Math.Clamp(1.3f * Time.DeltaTime, 0, 1);
            parent.Transform.Position = new Vector3(pp.X + ((hero.X - pp.X) * t), pp.Y + ((hero.Y - pp.Y) * t), 0);
            parent.GetComponent<Tavun.Engine.Graphics.Animator>()?.SetBool("Chase", true);
        }
    }

    public override void OnTriggerExit2D(Collider2D other)
    {
        var tag = other.Tag;
        if (tag == "Clouds")
        {
            grounded = false;
        }

        if (tag == "UntiMagnet" && !shieldState && !awakenState)
        {
            other.GameObject.Parent?.GetComponent<Tavun.Engine.Graphics.Animator>()?.SetBool("Chase", false);
        }
    }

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
        if (tumbletimerScript is { tumble: false })
        {
            StartSequence(Tumble);
        }
    }
}
