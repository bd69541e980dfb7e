using System.Numerics;
using Tavun.Engine.Core;

namespace Tavun.Game.World;

/// <summary>A strip that jumps two heights down whenever it leaves the view; two of them leapfrog forever.</summary>
public sealed class BGSpawner2 : Component
{
    public Vector3 backPos;
    public float height;
    public float Y;
    public Vector2 newPos;

    public override void OnBecameInvisible()
    {
        backPos = Transform.Position;
        Y = backPos.Y - (2f * height);
        newPos = new Vector2(0f, Y);
        Transform.Position = new Vector3(newPos, 0f);
    }
}
