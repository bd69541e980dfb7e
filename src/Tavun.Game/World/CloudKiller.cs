using Tavun.Engine.Core;
using Tavun.Engine.Physics;

namespace Tavun.Game.World;

/// <summary>Clears the area that must be empty when a level starts; once scrolling has begun it does nothing.</summary>
public sealed class CloudKiller : Component
{
    public CameraScript? cameraScript;

    public override void OnEnable()
    {
        cameraScript = GameObject.Scene?.FindWithTag("CameraMover")?.GetComponent<CameraScript>();
    }

    public override void OnTriggerStay2D(Collider2D other)
    {
        if (cameraScript is null || cameraScript.moveCamera)
        {
            return;
        }

        if (other.Tag is "Clouds" or "Deadly" or "Deadly2" or "Deadly3" or "DarkBallSet" or "Shield" or "Coins" or "Life" or "CoinBuff")
        {
            other.GameObject.SetActive(false);
        }
    }
}
