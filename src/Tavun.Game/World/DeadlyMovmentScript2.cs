using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>
/// A hazard on a sine or ellipse path. The path sets the whole local position, so any x the spawner gave the object
/// is overridden; the centre height follows the height at which the spawner last placed this object.
/// </summary>
public sealed class DeadlyMovmentScript2 : Component
{
    public float amplitudeX = 2f;
    public float amplitudeY;
    public float omegaX = 1f;
    public float omegaY = 5f;
    public float index;
    public float originalY;
    public CloudSpawnerScript? platSpawnerScript;

    public override void Start()
    {
        platSpawnerScript = GameObject.Scene?.FindWithTag("Spawner")?.GetComponent<CloudSpawnerScript>();
    }

    public override void Update()
    {
        if (platSpawnerScript is null)
        {
            return;
        }

        var name = GameObject.Name;
        if (name == CloudSpawnerScript.SineName)
        {
            originalY = platSpawnerScript.sineSpawnDistance;
        }
        else if (name == CloudSpawnerScript.CircleName)
        {
            originalY = platSpawnerScript.circleSpawnDistance;
        }
    }

    public override void LateUpdate()
    {
        index += Time.DeltaTime;
        Transform.LocalPosition = new Vector3(
            amplitudeX * MathF.Cos(omegaX * index),
            (amplitudeY * MathF.Sin(omegaY * index)) + originalY,
            0f);
    }
}
