using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>
/// Everything a location is drawn with. Strip tiles vertically (4.8 x 8 units); EndStrip closes the column,
/// its top half continuing the strip and its bottom 0.8 units being the same band as <see cref="Ground"/>.
/// </summary>
public sealed class LocationLook
{
    public string Name = string.Empty;
    public Rgba SkyTop;
    public Rgba SkyBottom;
    public Rgba Accent;
    public Rgba CloudTint;
    public Rgba TextColor;

    /// <summary>Tiling sky, 480 x 800 at 100 pixels per unit, pivot at its centre.</summary>
    public Sprite Strip = null!;

    /// <summary>The column's last strip with the skyline and ground, same size and pivot as <see cref="Strip"/>.</summary>
    public Sprite EndStrip = null!;

    /// <summary>Walkable ground, 4.8 x 0.8 units at 200 pixels per unit, pivot at its centre; walk line <see cref="LocationArt.GroundTop"/> above it.</summary>
    public Sprite Ground = null!;

    /// <summary>Themed start ledge, the size and pivot of the world's "platform.start".</summary>
    public Sprite StartPlatform = null!;

    /// <summary>Distant skyline for parallax, 4.8 x 3 units at 100 pixels per unit, pivot at its bottom centre.</summary>
    public Sprite Far = null!;
}
