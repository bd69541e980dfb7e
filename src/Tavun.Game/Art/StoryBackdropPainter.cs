/*
 * Paints the backdrop that StoryArt caches, once for night and once for dawn, through the drawing
 * callback handed to UiInk.Draw. Layers go down from back to front: sky, specks of light, moon or
 * sun, two ridges, two acacias, then the plain and its grass. Later layers hide the lower ends of
 * earlier ones, so the order matters. Fixed random seeds make each picture come out the same
 * whenever it is painted again.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The savanna of the story, 540 x 960 canvas units: a night under the corruption's moon, or the dawn of the ending.
/// The plain where the lions rest lies from <see cref="GroundTop"/> down.
/// </summary>
internal static class StoryBackdropPainter
{
    public const float Width = 540;
    /// <summary>
    /// StoryArt.GroundLine divides GroundTop by this: 600 / 960 = 0.625. With int constants that
    /// division would give 0.
    /// </summary>
    public const float Height = 960;

    /// <summary>Where the plain begins, in units from the top.</summary>
    public const float GroundTop = 600;

    public static Sprite Paint(bool dawn) => UiInk.Draw(dawn ? "story.dawn" : "story.night", Width, Height, c =>
    {
        var (top, mid, low) = dawn
            ? (Rgba.Hex(0x4C78C8), Rgba.Hex(0xF2A070), Rgba.Hex(0xFFE0A0))
            : (Rgba.Hex(0x0E0A26), Rgba.Hex(0x2E1C58), Rgba.Hex(0x7A3A72));
        c.Fill(Path.Rect(0, 0, Width, Height), WorldKit.Vertical(0, GroundTop, (0, top), (0.6f, mid), (1, low)));
        // One generator serves both the specks and the grass. Each speck takes four draws, so
        // changing their number or the draws per speck also moves every tuft below.
        var rng = new Random(dawn ? 5 : 9);
        for (int i = 0; i < (dawn ? 14 : 90); i++)
        {
            // Heights stop at 0.7 of the sky, y = 420, which leaves the band above the plain free
            // of specks.
            var p = new Vector2((float)rng.NextDouble() * Width, (float)rng.NextDouble() * GroundTop * 0.7f);
            float r = 0.6f + ((float)rng.NextDouble() * 1.6f);
            c.FillCircle(p, r, Engine.Graphics.Raster.Paint.Solid(Rgba.White.WithAlpha((dawn ? 0.35f : 0.55f) + ((float)rng.NextDouble() * 0.4f))));
        }

        // The moon under a veil of the shadow, or the rising sun.
        Vector2 orb = dawn ? new Vector2(300, 470) : new Vector2(390, 250);
        float orbR = dawn ? 96 : 58;
        Rgba orbCore = dawn ? Rgba.Hex(0xFFF6D0) : Rgba.Hex(0xF4EAFF);
        Rgba orbGlow = dawn ? Rgba.Hex(0xFFC860) : Rgba.Hex(0xB08AE0);
        // The halo fades to alpha 0 exactly at its rim, so three radii out (288 units for the sun,
        // 174 for the moon) no edge shows.
        c.FillCircle(orb, orbR * 3, Engine.Graphics.Raster.Paint.Radial(orb, orbR * 3, (0, orbGlow.WithAlpha(0.45f)), (1, orbGlow.WithAlpha(0))));
        // The light sits up and to the left by 0.3 of the radius on each axis. The far rim is then
        // about 1.42 radii from it, so a gradient of 1.4 radii reaches the glow colour just there.
        c.FillCircle(orb, orbR, Engine.Graphics.Raster.Paint.Radial(orb - new Vector2(orbR * 0.3f, orbR * 0.3f), orbR * 1.4f, orbCore, orbGlow));
        if (!dawn)
        {
            c.FillCircle(orb + new Vector2(16, -10), 10, Engine.Graphics.Raster.Paint.Solid(orbGlow.WithAlpha(0.35f)));
            c.FillCircle(orb + new Vector2(-18, 16), 7, Engine.Graphics.Raster.Paint.Solid(orbGlow.WithAlpha(0.3f)));
        }

        // The ridges come after the orb: the dawn sun spans y 374 to 566, and crests near 410 to
        // 446 cover its lower part.
        Ridge(c, 470, 60, 11, dawn ? Rgba.Hex(0xC07A9A) : Rgba.Hex(0x3A2456), 3);
        Ridge(c, 530, 42, 7, dawn ? Rgba.Hex(0x8A4E7A) : Rgba.Hex(0x281844), 8);
        // The foot lies at y 606 while the plain's edge passes near 600 here, so the plain, filled
        // later, buries the base of the trunk.
        Acacia(c, new Vector2(92, GroundTop + 6), 1.1f, dawn ? Rgba.Hex(0x4A2236) : Rgba.Hex(0x140A22));
        Acacia(c, new Vector2(468, GroundTop + 4), 0.8f, dawn ? Rgba.Hex(0x4A2236) : Rgba.Hex(0x140A22));

        // The plain, with a rim of light along its edge and tufts of grass.
        Rgba ground = dawn ? Rgba.Hex(0x6A3A2A) : Rgba.Hex(0x1C1030);
        Rgba groundLow = dawn ? Rgba.Hex(0x3A1E18) : Rgba.Hex(0x0C0618);
        var plain = new Path().MoveTo(0, GroundTop + 10).QuadTo(Width * 0.3f, GroundTop - 12, Width * 0.55f, GroundTop + 2).QuadTo(Width * 0.8f, GroundTop + 14, Width, GroundTop - 4).LineTo(Width, Height).LineTo(0, Height).Close();
        c.Fill(plain, WorldKit.Vertical(GroundTop - 12, Height, (0, ground), (1, groundLow)));
        // Repeats the upper edge of the plain as an open path, so the light runs along the edge
        // and not down the sides. Change both curves together.
        c.Stroke(new Path().MoveTo(0, GroundTop + 10).QuadTo(Width * 0.3f, GroundTop - 12, Width * 0.55f, GroundTop + 2).QuadTo(Width * 0.8f, GroundTop + 14, Width, GroundTop - 4), 3, Engine.Graphics.Raster.Paint.Solid(orbGlow.WithAlpha(0.6f)));
        for (int i = 0; i < 40; i++)
        {
            float x = (float)rng.NextDouble() * Width;
            // Roots start at 614, the lowest control point of the edge, so each tuft stands on the
            // plain.
            float y = GroundTop + 14 + ((float)rng.NextDouble() * 120);
            var blade = new Path().MoveTo(x - 4, y).QuadTo(x - 2, y - 10, x - 5, y - 16).MoveTo(x, y).QuadTo(x + 1, y - 12, x + 3, y - 19).MoveTo(x + 4, y).QuadTo(x + 5, y - 8, x + 8, y - 13);
            c.Stroke(blade, 1.6f, Engine.Graphics.Raster.Paint.Solid(ground.Lighten(0.18f)));
        }
    });

    /// <summary>
    /// Draws one silhouette with peaks + 1 crest points. It has its own seed, so it takes nothing
    /// from the generator in Paint. Peaks must be at least 1, since 0 would make x = 0 / 0, which
    /// is NaN.
    /// </summary>
    private static void Ridge(Canvas c, float baseY, float height, int peaks, Rgba colour, int seed)
    {
        var rng = new Random(seed);
        var pts = new List<Vector2> { new(0, GroundTop + 20) };
        for (int i = 0; i <= peaks; i++)
        {
            float x = i * Width / peaks;
            // Crests rise 0.4 to 1.0 of the height above baseY: for 470 and 60, y runs from 446 up
            // to 410.
            float y = baseY - (height * (0.4f + (0.6f * (float)rng.NextDouble())));
            pts.Add(new Vector2(x, y));
        }

        pts.Add(new Vector2(Width, GroundTop + 20));
        c.Fill(Path.Smooth([.. pts]), Engine.Graphics.Raster.Paint.Solid(colour));
    }

    /// <summary>
    /// Both parts are offsets from the foot multiplied by s, with negative y going up, so a tree
    /// can be moved or resized without touching its shape.
    /// </summary>
    private static void Acacia(Canvas c, Vector2 foot, float s, Rgba colour)
    {
        var paint = Engine.Graphics.Raster.Paint.Solid(colour);
        var trunk = Path.Polygon(foot + (s * new Vector2(-6, 0)), foot + (s * new Vector2(-3, -90)), foot + (s * new Vector2(-30, -130)), foot + (s * new Vector2(-24, -134)), foot + (s * new Vector2(2, -100)), foot + (s * new Vector2(26, -138)), foot + (s * new Vector2(32, -134)), foot + (s * new Vector2(5, -90)), foot + (s * new Vector2(7, 0)));
        c.Fill(trunk, paint);
        foreach (var (x, y, rx, ry) in new[] { (-40f, -140f, 46f, 14f), (6f, -150f, 60f, 18f), (46f, -140f, 40f, 13f) })
        {
            // The last argument uses the unscaled x, giving 60, 106 and 146: different for each
            // clump, yet the same in both trees.
            c.Fill(ArtKit.Puff(foot + (s * new Vector2(x, y)), rx * s, ry * s, 9, 0.25f, (int)(x + 100)), paint);
        }
    }
}
