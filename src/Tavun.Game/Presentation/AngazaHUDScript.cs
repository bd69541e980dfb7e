using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Game.Presentation;

/// <summary>Keeps a HUD piece at a fixed offset from a moving object, at that object's depth.</summary>
public sealed class AngazaHUDScript : Component
{
    public Transform? target;
    public float xPosition;
    public float yPosition;

    public override void Update()
    {
        if (target is null)
        {
            return;
        }

        var p = target.Position;
        Transform.Position = new Vector3(p.X + xPosition, p.Y + yPosition, p.Z);
    }
}
