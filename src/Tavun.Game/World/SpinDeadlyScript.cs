using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>A hazard that turns about its own centre.</summary>
public sealed class SpinDeadlyScript : Component
{
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float spinSpeed = 10f;

    public override void Update() => Transform.LocalRotation += spinSpeed * Time.DeltaTime;
}
