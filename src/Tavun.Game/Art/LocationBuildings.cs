/*
 * Paints the small buildings and boats that scenes set into their layers. The methods share no
 * state: each works out its shape from an anchor point and a size, then lays fills over one
 * another, so details must follow the body they sit on. House and Granary are anchored at the
 * middle of their base, Pyramid at its apex and Pirogue at its middle. The buildings are lit from
 * the left, with the darker tone on the right.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Houses, granaries, pyramids and boats of the skylines.</summary>
internal static class LocationBuildings
{
    /// <summary>A painted village house standing on its base centre, with windows, a door and a roof.</summary>
    public static void House(Canvas c, Vector2 at, float w, float h, Rgba wall, Rgba roof, bool gable, int seed)
    {
        float x = at.X - (w / 2), y = at.Y - h;
        c.Fill(Path.Rect(x, y, w, h), Vertical(y, wall.Lighten(0.12f), at.Y, wall.Darken(0.12f)));
        c.Fill(Path.Rect(x + (w * 0.78f), y, w * 0.22f, h), wall.Darken(0.25f), 0.6f);
        if (gable)
        {
            // The eaves overhang the wall by 2 pixels and dip 1 pixel below its top, so no gap
            // shows between wall and roof.
            c.Fill(Path.Polygon(V(x - 2, y + 1), V(at.X, y - (h * 0.4f)), V(x + w + 2, y + 1)), roof);
            c.Fill(Path.Polygon(V(at.X, y - (h * 0.4f)), V(x + w + 2, y + 1), V(at.X + (w * 0.2f), y + 1)), roof.Darken(0.2f), 0.6f);
        }
        else
        {
            c.Fill(Path.Rect(x - 1.5f, y - 3, w + 3, 4), roof);
        }

        var glass = Rgba.Hex(0x2A3A5A);
        int windows = w > 30 ? 2 : 1;
        for (int k = 0; k < windows; k++)
        {
            float wx = x + (w * (windows == 1 ? 0.3f : (0.18f + (0.42f * k))));
            c.Fill(Path.Rect(wx, y + (h * 0.22f), w * 0.16f, h * 0.24f), Rgba.White);
            // The pane is inset by a fixed pixel on each side, so it has a size only when w is
            // above 12.5 and h above about 8.3.
            c.Fill(Path.Rect(wx + 1, y + (h * 0.22f) + 1, (w * 0.16f) - 2, (h * 0.24f) - 2), glass);
        }

        if (Hash(seed, 1) > -0.3f)
        {
            // With two windows, at 0.18 and 0.60 of the width, the door at 0.42 fits between them;
            // with one at 0.3 it moves right to 0.62.
            float dx = x + (w * (windows == 1 ? 0.62f : 0.42f));
            c.Fill(Path.Rect(dx, at.Y - (h * 0.42f), w * 0.16f, h * 0.42f), wall.Darken(0.5f));
        }
    }

    /// <summary>A Dogon granary: a mud tower under a pointed straw hat.</summary>
    public static void Granary(Canvas c, Vector2 at, float w, float h, Rgba mud, Rgba straw)
    {
        var body = new Path().MoveTo(at.X - (w * 0.5f), at.Y).LineTo(at.X - (w * 0.44f), at.Y - h).LineTo(at.X + (w * 0.44f), at.Y - h).LineTo(at.X + (w * 0.5f), at.Y).Close();
        c.Fill(body, Paint.Linear(V(at.X - w, 0), mud.Lighten(0.15f), V(at.X + w, 0), mud.Darken(0.3f)));
        c.Fill(Path.Rect(at.X - (w * 0.1f), at.Y - (h * 0.62f), w * 0.2f, h * 0.2f), mud.Darken(0.6f));
        var hat = Path.Polygon(V(at.X - (w * 0.68f), at.Y - h + 2), V(at.X + (w * 0.05f), at.Y - h - (w * 0.9f)), V(at.X + (w * 0.68f), at.Y - h + 2));
        c.Fill(hat, Paint.Linear(V(at.X - w, 0), straw.Lighten(0.15f), V(at.X + w, 0), straw.Darken(0.35f)));
        for (int k = 1; k < 4; k++)
        {
            float t = k / 4f;
            // Here t runs from the hat's tip at 0 to its eaves at 1. For w = 30 the middle line, t
            // = 0.5, starts 13.5 pixels above the eaves and is 20.4 wide.
            float yy = at.Y - h + 2 - (w * 0.9f * (1 - t));
            c.Stroke(new Path().MoveTo(at.X - (w * 0.68f * t), yy + (w * 0.05f)).LineTo(at.X + (w * 0.68f * t), yy + (w * 0.05f)), 0.8f, straw.Darken(0.4f), 0.6f);
        }
    }

    /// <summary>A pyramid with a sunlit and a shaded face, stone courses, and an optional polished cap.</summary>
    public static void Pyramid(Canvas c, Vector2 apex, float halfBase, float baseY, Rgba lit, Rgba shade, float ridge = 0.15f, Rgba? cap = null)
    {
        var ridgeFoot = V(apex.X + (halfBase * ridge), baseY);
        c.Fill(Path.Polygon(apex, V(apex.X - halfBase, baseY), ridgeFoot), Vertical(apex.Y, lit.Lighten(0.15f), baseY, lit));
        c.Fill(Path.Polygon(apex, ridgeFoot, V(apex.X + halfBase, baseY)), Vertical(apex.Y, shade.Lighten(0.05f), baseY, shade.Darken(0.1f)));
        // One course for each full 7 pixels of height. A height of 70 gives 10 courses and 9
        // lines, as the loop skips the apex and the base; below 14 there are none.
        int courses = (int)((baseY - apex.Y) / 7);
        for (int k = 1; k < courses; k++)
        {
            float t = k / (float)courses;
            float y = apex.Y + ((baseY - apex.Y) * t);
            // Widths grow in step with t, so each course meets the sloping ridge exactly and
            // changes tone there.
            c.Stroke(new Path().MoveTo(apex.X - (halfBase * t), y).LineTo(apex.X + (halfBase * ridge * t), y), 0.8f, shade, 0.35f);
            c.Stroke(new Path().MoveTo(apex.X + (halfBase * ridge * t), y).LineTo(apex.X + (halfBase * t), y), 0.8f, shade.Darken(0.3f), 0.35f);
        }

        if (cap is Rgba capColour)
        {
            // The cap takes the top 16 percent, cut by the same proportions as the faces, and is
            // painted last to cover the course lines.
            float t = 0.16f;
            float y = apex.Y + ((baseY - apex.Y) * t);
            c.Fill(Path.Polygon(apex, V(apex.X - (halfBase * t), y), V(apex.X + (halfBase * ridge * t), y)), capColour);
            c.Fill(Path.Polygon(apex, V(apex.X + (halfBase * ridge * t), y), V(apex.X + (halfBase * t), y)), capColour.Darken(0.25f));
        }
    }

    /// <summary>A long painted pirogue with raised pointed ends, afloat at waterline y.</summary>
    public static void Pirogue(Canvas c, Vector2 mid, float len, Rgba hull, Rgba stripe, Rgba trim, float facing = 1)
    {
        // Turns hull coordinates, given as fractions of the length, into canvas points. Both axes
        // scale by len, so the proportions hold, and a facing of -1 mirrors the boat about mid.
        Vector2 F(float x, float y) => mid + V(x * len * facing, y * len);
        var boat = new Path().MoveTo(F(-0.52f, -0.16f)).QuadTo(F(-0.4f, 0.02f), F(0, 0.03f)).QuadTo(F(0.4f, 0.02f), F(0.52f, -0.18f))
            .LineTo(F(0.44f, -0.07f)).QuadTo(F(0, -0.06f), F(-0.44f, -0.06f)).Close();
        c.Fill(boat, hull);
        c.Stroke(Path.SmoothOpen(F(-0.47f, -0.1f), F(0, -0.03f), F(0.47f, -0.11f)), len * 0.022f, stripe);
        c.Stroke(Path.SmoothOpen(F(-0.45f, -0.07f), F(0, -0.055f), F(0.45f, -0.08f)), len * 0.012f, trim);
        c.Fill(Path.Ellipse(F(0, 0.035f), len * 0.4f, len * 0.01f), Rgba.Black.WithAlpha(0.15f));
    }
}
