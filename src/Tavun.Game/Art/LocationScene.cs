using System.Numerics;
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>
/// What makes one location look like itself. Coordinates are pixels at 100 per unit: the strip is 480 x 800,
/// the far skyline 480 x 300 (its bottom rows hide behind the ground), the ground band 480 x 80.
/// </summary>
internal abstract class LocationScene(LocationPalette palette)
{
    public const int Width = 480;
    public const int Height = 800;
    public const int FarHeight = 300;
    public const int GroundHeight = 80;

    /// <summary>Row of the end strip where the far skyline's canvas starts; it reaches a little below the walk line.</summary>
    public const int FarTop = Height - GroundHeight + GroundLine + 4 - FarHeight;

    /// <summary>Row of the end strip where the ground band starts.</summary>
    public const int GroundTop = Height - GroundHeight;

    /// <summary>Walk line inside the ground band; tufts and pebbles may rise above it.</summary>
    public const int GroundLine = 10;

    public LocationPalette P { get; } = palette;

    /// <summary>Where the soft light glow of the tiling sky sits.</summary>
    public virtual Vector2 Glow => new(350, 230);

    public virtual int Seed => 7;

    /// <summary>How many soft cartoon clouds drift in the tiling sky.</summary>
    public virtual int Clouds => 3;

    public virtual WorldLedgeTheme Ledge => new(
        P.Rock.Lighten(0.25f), P.Rock, P.Rock.Darken(0.45f), P.Ground.Lighten(0.2f), P.Ground.Darken(0.2f),
        Grassy: P.Ground.G > P.Ground.R, P.Plant, P.GroundDark.Darken(0.35f), P.Leaf, P.Leaf.Darken(0.3f));

    /// <summary>Calm location motifs of the tiling sky; drawn once per wrapped copy, so anything may cross the top or bottom edge.</summary>
    public virtual void Motifs(Canvas c)
    {
    }

    /// <summary>
    /// The near scenery down both edges, in strip coordinates on a transparent 480 x 800 canvas that tiles vertically;
    /// only the outer <see cref="LocationSides.Width"/> pixels on each side are kept.
    /// </summary>
    public virtual void Sides(Canvas c) => LocationSides.Default(this, c);

    /// <summary>The distant skyline, on a transparent 480 x 300 canvas.</summary>
    public abstract void Far(Canvas c);

    /// <summary>The landmark in front of the skyline, in end-strip coordinates (rows 420 to 730 or so).</summary>
    public abstract void Near(Canvas c);

    /// <summary>The ground band, on a transparent 480 x 80 canvas; the walk line is row <see cref="GroundLine"/>.</summary>
    public abstract void Ground(Canvas c);
}
