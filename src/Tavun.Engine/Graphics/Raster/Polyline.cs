using System.Numerics;

namespace Tavun.Engine.Graphics.Raster;

/// <summary>A flattened sub-path in device pixels.</summary>
internal sealed class Polyline
{
    public List<Vector2> Points { get; } = [];

    public bool Closed { get; set; }
}
