using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// Paints the layer that stays with the view: the location's sky, its distant walls, its skyline low in the view and
/// the soft dark edge the HUD used to lay over everything. It is opaque, so nothing is drawn under it.
/// </summary>
internal static class LocationBackdrop
{
    /// <summary>Backdrop pixels beyond each side and above and below a 9:16 view, for tilt sway and camera shake.</summary>
    public const int Margin = 24;

    public const int Width = LocationScene.Width + (2 * Margin);

    /// <summary>A 9:16 view at 100 pixels per unit is 480 x 853.</summary>
    public const int ViewHeight = 854;

    public const int Height = ViewHeight + (2 * Margin);

    /// <summary>
    /// View row of the skyline's canvas top: where the end strip's skyline sat, so at the den the ground meets it. The
    /// closing strip stops with its bottom about 10 pixels above the view's bottom edge.
    /// </summary>
    public const int SkylineTop = LocationScene.FarTop + (ViewHeight - LocationScene.Height) - 10;

    public static Canvas Paint(LocationScene scene, Canvas sky, Canvas motifs, Canvas front)
    {
        var p = scene.P;
        var c = new Canvas(Width, Height);

        // Canvases are laid by pixel offset, paths through the view's transform: both put the view's corner at the margin.
        // The tiling sky goes down in three copies so it reaches past the strip's height; its wrap hides the seams.
        for (int k = -1; k <= 1; k++)
        {
            c.DrawCanvas(sky, Margin, Margin + (k * LocationScene.Height));
        }

        WidenSky(c);
        c.PushTransform(Matrix3x2.CreateTranslation(Margin, Margin));

        // The horizon brightens towards the skyline, then the distant walls, then the skyline itself.
        c.Fill(Path.Rect(-Margin, SkylineTop - 120, Width, ViewHeight - SkylineTop + 120 + Margin),
            Vertical(SkylineTop - 120, p.SkyBottom.WithAlpha(0), SkylineTop + 140, p.SkyBottom.WithAlpha(0.85f)));
        for (int k = -1; k <= 1; k++)
        {
            c.DrawCanvas(motifs, Margin, Margin + (k * LocationScene.Height), 0.85f);
        }

        using var far = new Canvas(LocationScene.Width, LocationScene.FarHeight);
        scene.Far(far);
        c.DrawCanvas(far, Margin, Margin + SkylineTop);

        // What the skyline's canvas leaves below it is its own lowest row, run down past the view.
        using var floor = new Canvas(LocationScene.Width, 1);
        floor.DrawCanvas(far, 0, -(LocationScene.FarHeight - 1));
        for (int y = Margin + SkylineTop + LocationScene.FarHeight - 1; y < Height; y++)
        {
            c.DrawCanvas(floor, Margin, y);
        }

        // Distance: a veil of the sky's colour, heavier low down where the play is busiest.
        c.Fill(Path.Rect(-Margin, -Margin, Width, Height), Vertical(0, ViewHeight, (0, p.SkyTop.WithAlpha(0)), (0.5f, p.SkyBottom.WithAlpha(0.08f)), (1, p.SkyBottom.WithAlpha(0.3f))));

        // The distant clouds and flocks drift in front of the walls.
        for (int k = -1; k <= 1; k++)
        {
            c.DrawCanvas(front, Margin, Margin + (k * LocationScene.Height), 0.9f);
        }

        // The soft dark edge, elliptical to the portrait view: it frames the play without hiding any of it.
        const float Stretch = ViewHeight / (float)LocationScene.Width;
        c.PushTransform(Matrix3x2.CreateScale(1, Stretch));
        c.Fill(Path.Rect(-Margin, -Margin, Width, Height / Stretch), Tavun.Engine.Graphics.Raster.Paint.Radial(V(240, 240), 350,
            (0, Rgba.Black.WithAlpha(0)), (0.55f, Rgba.Black.WithAlpha(0)), (1, Rgba.Black.WithAlpha(0.48f))));
        c.PopTransform();
        c.PopTransform();
        Solid(c);
        return c;
    }

    // Copies the sky's outer columns and top row into the margins, so the sway never shows an edge.
    private static void WidenSky(Canvas c)
    {
        using var left = new Canvas(1, Height);
        left.DrawCanvas(c, -Margin, 0);
        using var right = new Canvas(1, Height);
        right.DrawCanvas(c, -(Width - Margin - 1), 0);
        for (int x = 0; x < Margin; x++)
        {
            c.DrawCanvas(left, x, 0);
            c.DrawCanvas(right, Width - Margin + x, 0);
        }

        using var top = new Canvas(Width, 1);
        top.DrawCanvas(c, 0, -Margin);
        for (int y = 0; y < Margin; y++)
        {
            c.DrawCanvas(top, 0, y);
        }
    }

    // Whatever half-covered pixel is left at an edge is closed with the colour under it, so the layer is truly opaque.
    private static void Solid(Canvas c)
    {
        using var under = new Canvas(c.Width, c.Height);
        under.Fill(Path.Rect(0, 0, c.Width, c.Height), Rgba.Black);
        under.DrawCanvas(c, 0, 0);
        c.Clear();
        c.DrawCanvas(under, 0, 0);
    }
}
