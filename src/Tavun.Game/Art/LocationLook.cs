using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>
/// Everything a location is drawn with, in three depths: the <see cref="Backdrop"/> stays with the view (sky, the
/// location's distant scenery and the soft dark edge), the <see cref="SideLeft"/> and <see cref="SideRight"/> columns
/// scroll with the world down the strips, and <see cref="EndStrip"/> closes the column with the landmark and ground.
/// </summary>
public sealed class LocationLook
{
    public string Name = string.Empty;
    public Rgba SkyTop;
    public Rgba SkyBottom;
    public Rgba Accent;
    public Rgba CloudTint;
    public Rgba TextColor;

    /// <summary>Opaque, 5.28 x 9.02 units at 100 pixels per unit, pivot at its centre: covers a 9:16 view with a margin for sway.</summary>
    public Sprite Backdrop = null!;

    /// <summary>
    /// Near scenery down the left edge, tiling vertically: 800 pixels high, at most <see cref="LocationArt.SideWidth"/>
    /// wide, pivot at the middle of its outer edge.
    /// </summary>
    public Sprite SideLeft = null!;

    /// <summary>The same down the right edge, pivot at the middle of its right edge.</summary>
    public Sprite SideRight = null!;

    /// <summary>
    /// The closing strip's landmark and ground: the strip's lower rows from <see cref="LocationArt.EndTop"/>, reaching
    /// <see cref="LocationArt.EndBelow"/> pixels below the strip so the earth runs past the view's bottom edge; pivot at the
    /// strip's centre.
    /// </summary>
    public Sprite EndStrip = null!;

    /// <summary>Walkable ground, 4.8 x 0.8 units at 200 pixels per unit, pivot at its centre; walk line <see cref="LocationArt.GroundTop"/> above it.</summary>
    public Sprite Ground = null!;

    /// <summary>
    /// How far the side walls reach in from each edge of the 4.8-unit column, in world units: the hero walks between
    /// them, never behind the rock.
    /// </summary>
    public float WallDepth;

    /// <summary>Themed start ledge, the size and pivot of the world's "platform.start".</summary>
    public Sprite StartPlatform = null!;
}
