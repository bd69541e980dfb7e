using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Land shapes: hills, peaks, tiling side walls, water, the sun, and the walkable ground band.</summary>
internal static class LocationTerrain
{
    private const int W = LocationScene.Width;

    /// <summary>Rolling hills: a sum of seeded waves around baseY, filled down to floor.</summary>
    public static Path Hills(float baseY, float amp, float wavelength, int seed, float floor = 400, float x0 = -10, float x1 = W + 10) =>
        Profile(x0, x1, floor, 96, x => baseY + (amp * Wave(x / wavelength, seed)));

    /// <summary>A smooth wave in -1..1 made of three incommensurate sines.</summary>
    public static float Wave(float t, int seed)
    {
        float a = Hash(seed, 1) * 3, b = Hash(seed, 2) * 3, c = Hash(seed, 3) * 3;
        return (0.55f * MathF.Sin((t * MathF.Tau) + a)) + (0.3f * MathF.Sin((t * 2.3f * MathF.Tau) + b)) + (0.15f * MathF.Sin((t * 5.1f * MathF.Tau) + c));
    }

    /// <summary>A wave that repeats exactly every strip height, for shapes running down the tiling strip.</summary>
    public static float Periodic(float y, int seed, float rough = 1)
    {
        float v = 0, norm = 0;
        for (int k = 1; k <= 6; k++)
        {
            float amp = MathF.Pow(0.62f, k - 1) * (k > 3 ? rough : 1);
            v += amp * MathF.Sin((k * MathF.Tau * y / LocationScene.Height) + (3 * Hash(seed, k)));
            norm += amp;
        }

        return v / norm;
    }

    /// <summary>
    /// A wall along one side of the strip whose inner edge wanders periodically; depth is its mean width.
    /// It spans exactly one strip height so the wrapped copies meet without overlapping.
    /// </summary>
    public static Path SideWall(bool left, float depth, float amp, int seed, float rough = 1, float y0 = 0, float y1 = LocationScene.Height)
    {
        float edge = left ? -20 : W + 20;
        var p = new Path().MoveTo(edge, y0);
        const int Steps = 120;
        for (int i = 0; i <= Steps; i++)
        {
            float y = y0 + ((y1 - y0) * i / Steps);
            float d = depth + (amp * Periodic(y, seed, rough));
            p.LineTo(left ? d : W - d, y);
        }

        return p.LineTo(edge, y1).Close();
    }

    /// <summary>The inner edge x of a <see cref="SideWall"/> at row y.</summary>
    public static float WallEdge(bool left, float depth, float amp, int seed, float y, float rough = 1)
    {
        float d = depth + (amp * Periodic(y, seed, rough));
        return left ? d : W - d;
    }

    /// <summary>A sharp-peaked range: each peak a cone with slightly concave flanks.</summary>
    public static Path Peaks(float floor, params (float X, float Y, float HalfWidth)[] peaks) => Peaks(floor, 0.8f, peaks);

    /// <summary>Peaks with a chosen flank curve: below 1 the flanks are concave and sharp, above 1 the tops are rounded.</summary>
    public static Path Peaks(float floor, float curve, params (float X, float Y, float HalfWidth)[] peaks)
    {
        return Profile(-10, W + 10, floor, 240, x =>
        {
            float best = floor;
            foreach (var (px, py, hw) in peaks)
            {
                float d = MathF.Abs(x - px) / hw;
                if (d < 1)
                {
                    float y = py + ((floor - py) * MathF.Pow(d, curve));
                    best = MathF.Min(best, y);
                }
            }

            return best;
        });
    }

    /// <summary>A rugged crest line: ridged waves, so crests are sharp and valleys round, amp pixels above baseY at most.</summary>
    public static Path Rugged(float baseY, float amp, int seed, float floor = 400, float scale = 1)
    {
        float a = 3 * Hash(seed, 1), b = 3 * Hash(seed, 2), c = 3 * Hash(seed, 3);
        return Profile(-10, W + 10, floor, 240, x =>
        {
            float h = (0.5f * (1 - MathF.Abs(MathF.Sin((x / (70 * scale)) + a)))) + (0.3f * (1 - MathF.Abs(MathF.Sin((x / (31 * scale)) + b)))) + (0.2f * (1 - MathF.Abs(MathF.Sin((x / (13 * scale)) + c))));
            return baseY - (amp * h);
        });
    }

    /// <summary>A rounded boulder lit from the upper left: dark body, lit face, a rim of light and a crack or two.</summary>
    public static Path Boulder(Canvas c, Vector2 at, float r, Rgba light, Rgba dark, int seed, float squash = 0.85f)
    {
        var pts = new Vector2[9];
        for (int k = 0; k < pts.Length; k++)
        {
            float a = k * MathF.Tau / pts.Length;
            float rr = r * (1 + (0.12f * Hash(seed, k)));
            pts[k] = at + V(MathF.Cos(a) * rr, MathF.Sin(a) * rr * squash);
        }

        var rock = Path.Smooth(pts);
        c.Fill(rock, dark);
        c.PushClip(rock);
        var lit = new Vector2[pts.Length];
        for (int k = 0; k < pts.Length; k++)
        {
            lit[k] = at + ((pts[k] - at) * 0.92f) - V(r * 0.16f, r * 0.18f);
        }

        c.Fill(Path.Smooth(lit), Paint.Linear(at - V(r, r), light, at + V(r * 0.6f, r * 0.6f), Rgba.Lerp(light, dark, 0.55f)));
        c.FillEllipse(at - V(r * 0.4f, r * 0.5f), r * 0.32f, r * 0.13f, -0.6f, light.Lighten(0.4f).WithAlpha(0.55f));
        c.Stroke(Path.SmoothOpen(at + V(r * 0.1f, -r * 0.2f), at + V(r * 0.25f, r * 0.1f), at + V(r * 0.15f, r * 0.4f)), MathF.Max(1, r * 0.03f), dark.Darken(0.3f), 0.6f);
        c.PopClip();
        return rock;
    }

    public static void Sun(Canvas c, Vector2 centre, float r, Rgba colour, float glow = 2.6f)
    {
        c.FillCircle(centre, r * glow, Paint.Radial(centre, r * glow, (0, colour.WithAlpha(0.55f)), (0.35f, colour.WithAlpha(0.25f)), (1, colour.WithAlpha(0))));
        c.FillCircle(centre, r, Paint.Radial(centre + V(-r * 0.2f, -r * 0.2f), r * 1.2f, colour.Lighten(0.6f), colour));
    }

    /// <summary>A water surface between two rows with a horizon sheen and broken ripple lines.</summary>
    public static void Water(Canvas c, float top, float bottom, Rgba far, Rgba near, Rgba sheen, int seed, float x0 = -10, float x1 = W + 10)
    {
        c.Fill(Path.Rect(x0, top, x1 - x0, bottom - top), Vertical(top, far, bottom, near));
        c.Fill(Path.Rect(x0, top, x1 - x0, 3), sheen.WithAlpha(0.55f));
        int rows = (int)((bottom - top) / 9);
        for (int r = 0; r < rows; r++)
        {
            float t = (r + 0.5f) / rows;
            float y = top + 6 + ((bottom - top - 8) * t * t);
            for (int k = 0; k < 5; k++)
            {
                float x = x0 + ((x1 - x0) * ((k + 0.5f + (0.35f * Hash(seed + r, k))) / 5));
                float len = (8 + (22 * t)) * (0.7f + (0.3f * Hash(seed + r, k + 9)));
                c.Stroke(new Path().MoveTo(x - len, y).LineTo(x + len, y), 1 + (1.5f * t), sheen, 0.35f + (0.25f * (1 - t)));
            }
        }
    }

    /// <summary>
    /// The walkable band: a lit top that rolls slightly around the walk line, earth below with strata,
    /// pebbles, and tufts if grassy. Scenes add their own details on top.
    /// </summary>
    public static void Ground(Canvas c, Rgba top, Rgba earth, int seed, bool grassy, Rgba? tuft = null)
    {
        const float Line = LocationScene.GroundLine;
        const float H = LocationScene.GroundHeight;
        var band = Profile(-4, W + 4, H + 2, 96, x => Line + (2 * Wave(x / 120, seed)));
        c.Fill(band, Vertical(Line, earth, H, earth.Darken(0.35f)));
        c.PushClip(band);
        for (int k = 0; k < 3; k++)
        {
            float y = 34 + (k * 15);
            c.Fill(Profile(-4, W + 4, y + 6, 48, x => y + (3 * Wave(x / 90, seed + k))), earth.Darken(0.12f + (0.06f * k)), 0.6f);
        }

        for (int k = 0; k < 18; k++)
        {
            var at = V((k + 0.5f) * W / 18 + (10 * Hash(seed, k)), 30 + (40 * MathF.Abs(Hash(seed + 1, k))));
            float r = 2.5f + (2.5f * MathF.Abs(Hash(seed + 2, k)));
            c.FillEllipse(at, r * 1.4f, r, 0, earth.Darken(0.3f));
            c.FillEllipse(at - V(0.6f, 0.8f), r, r * 0.6f, 0, earth.Lighten(0.2f));
        }

        var capEdge = new Path().MoveTo(-4, Line + 10);
        for (int k = 0; k <= 24; k++)
        {
            float x = k * W / 24f;
            capEdge.QuadTo(x - (W / 48f), Line + 16 + (4 * Hash(seed + 5, k)), x, Line + 10);
        }

        capEdge.LineTo(W + 4, Line - 10).LineTo(-4, Line - 10).Close();
        c.PopClip();
        c.PushClip(band);
        c.Fill(capEdge, Vertical(Line - 4, top.Lighten(0.15f), Line + 16, top.Darken(0.18f)));
        c.PopClip();
        var rim = new Path().MoveTo(-4, Line + (2 * Wave(-4 / 120f, seed)));
        for (int i = 1; i <= 96; i++)
        {
            float x = -4 + ((W + 8) * i / 96f);
            rim.LineTo(x, Line + 1 + (2 * Wave(x / 120, seed)));
        }

        c.Stroke(rim, 1.5f, top.Lighten(0.45f), 0.6f);
        if (grassy)
        {
            var blade = tuft ?? top.Darken(0.1f);
            for (int k = 0; k < 26; k++)
            {
                float x = ((k + 0.5f) * W / 26) + (6 * Hash(seed + 7, k));
                LocationFlora.Tuft(c, V(x, Line + 2), 7 + (3 * Hash(seed + 8, k)), 3, k % 3 == 0 ? top.Lighten(0.2f) : blade, seed + k);
            }
        }
    }
}
