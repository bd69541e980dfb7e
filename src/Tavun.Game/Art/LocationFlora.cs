/*
 * Draws trees and small plants onto a Canvas from a root point on the ground and a height, with
 * proportions given as fractions of that height. Y grows downward, so upward offsets are negative.
 * Nothing is kept between calls: Hash, keyed by the seed and a loop index or depth, supplies the
 * irregularity, so callers vary the seed to get different plants. Palm hands its frond curves to
 * PalmLeaf and Fern hands its own to Frond, and both leaf methods sample Bezier for position and
 * direction. Later fills cover earlier ones, so the order of drawing within a method is what puts
 * light over dark.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;
using static Tavun.Game.Art.WorldKit;

namespace Tavun.Game.Art;

/// <summary>Trees and plants, drawn either in colour or as one-tone silhouettes (pass the same tone everywhere).</summary>
internal static class LocationFlora
{
    /// <summary>A flat-topped umbrella acacia standing on <paramref name="root"/>.</summary>
    public static void Acacia(Canvas c, Vector2 root, float h, Rgba trunk, Rgba leaf, Rgba leafDark, int seed = 1, float flip = 1)
    {
        float w = h * 1.15f;
        // This is the fork of the trunk, which the branches and canopy are placed around. The flip
        // factor only moves this point sideways by 6% of the height, so -1 reverses the lean
        // without mirroring the branches or lobes.
        var top = root + V(flip * h * 0.06f, -h * 0.78f);
        // One closed walk goes up the left edge, out along the left branch, back to the crotch,
        // out along the right branch and down again. Points must stay in that order or the outline
        // crosses itself.
        var trunkPath = new Path().MoveTo(root + V(-h * 0.045f, 0))
            .QuadTo(root + V(-h * 0.03f, -h * 0.35f), top + V(-h * 0.02f, h * 0.12f))
            .LineTo(top + V(-h * 0.33f, -h * 0.02f)).LineTo(top + V(-h * 0.3f, h * 0.02f))
            .LineTo(top + V(-h * 0.02f, h * 0.2f))
            .LineTo(top + V(h * 0.02f, h * 0.2f))
            .LineTo(top + V(h * 0.36f, -h * 0.01f)).LineTo(top + V(h * 0.38f, h * 0.03f))
            .LineTo(top + V(h * 0.04f, h * 0.16f))
            .QuadTo(root + V(h * 0.03f, -h * 0.35f), root + V(h * 0.05f, 0)).Close();
        c.Fill(trunkPath, trunk);
        c.Stroke(new Path().MoveTo(top + V(0, h * 0.15f)).LineTo(top + V(-h * 0.08f, -h * 0.04f)), h * 0.025f, trunk);
        c.Stroke(new Path().MoveTo(top + V(h * 0.02f, h * 0.1f)).LineTo(top + V(h * 0.12f, -h * 0.04f)), h * 0.022f, trunk);

        // Canopy: a flat layer of lobes with a few clumps rising from it, dark underneath and lit on top.
        var under = new Path();
        var crown = new Path();
        var shine = new Path();
        int lobes = 8;
        for (int k = 0; k < lobes; k++)
        {
            // Runs from -0.5 at the first lobe to 0.5 at the last; the divisor needs at least two
            // lobes.
            float t = (k / (float)(lobes - 1)) - 0.5f;
            float x = top.X + (t * w * 0.84f) + (h * 0.03f * Hash(seed, k));
            // The squared term bends the canopy down at its ends: at t = 0.5 it adds 0.25 * 0.12 =
            // 0.03 of the height, while the middle stays put.
            float y = top.Y - (h * 0.05f) + (t * t * h * 0.12f) + (h * 0.02f * Hash(seed + 1, k));
            float rx = (w * 0.14f) + (h * 0.03f * Hash(seed + 2, k));
            float ry = h * (0.085f + (0.02f * Hash(seed + 3, k)));
            under.Append(Path.Ellipse(V(x, y + (h * 0.03f)), rx, ry));
            crown.Append(Path.Ellipse(V(x - (h * 0.01f), y - (h * 0.01f)), rx * 0.9f, ry * 0.8f));
            // Lobes 1, 3, 5 and 7 also get a raised clump. Its parts join the same three paths, so
            // they are layered with the rest of the canopy.
            if (k % 2 == 1)
            {
                var bump = V(x + (h * 0.02f * Hash(seed + 4, k)), y - (h * 0.07f));
                under.Append(Path.Ellipse(bump + V(0, h * 0.02f), rx * 0.75f, ry * 0.8f));
                crown.Append(Path.Ellipse(bump, rx * 0.68f, ry * 0.68f));
                shine.Append(Path.Ellipse(bump + V(-rx * 0.2f, -ry * 0.3f), rx * 0.4f, ry * 0.25f));
            }
        }

        // Filling waits until the loop has collected all lobes; filled one by one, the dark
        // underside of a lobe would paint over the lit top of its neighbour.
        c.Fill(under, leafDark);
        c.Fill(crown, Vertical(top.Y - (h * 0.2f), leaf, top.Y + (h * 0.06f), Rgba.Lerp(leaf, leafDark, 0.55f)));
        // Equal leaf tones mean a silhouette. The gradient above then blends a tone with itself,
        // but the lightened shine would still show, so it is left out.
        if (leaf != leafDark)
        {
            c.Fill(shine, leaf.Lighten(0.25f), 0.6f);
        }
    }

    /// <summary>A palm with a curved trunk and drooping fronds; lean is the horizontal offset of the crown.</summary>
    public static void Palm(Canvas c, Vector2 root, float h, float lean, Rgba trunk, Rgba frond, Rgba frondDark, int seed = 1)
    {
        var crown = root + V(lean, -h);
        // Control point of the trunk curve. It takes only a fifth of the lean at 55% of the
        // height, so the trunk starts steeply and does most of its leaning higher up.
        var bend = root + V(lean * 0.2f, -h * 0.55f);
        float tw = h * 0.045f;
        var trunkPath = new Path().MoveTo(root + V(-tw * 1.3f, 0)).QuadTo(bend + V(-tw, 0), crown + V(-tw * 0.6f, 0))
            .LineTo(crown + V(tw * 0.6f, 0)).QuadTo(bend + V(tw, 0), root + V(tw * 1.3f, 0)).Close();
        c.Fill(trunkPath, trunk);
        // Bark rings sit at t = 1/9 to 8/9, leaving out both ends. They sample the same root, bend
        // and crown as the trunk outline, so they follow its curve, and their half-width shrinks
        // towards the crown.
        for (int k = 1; k < 9; k++)
        {
            float t = k / 9f;
            var p = Bezier(root, bend, crown, t);
            c.Stroke(new Path().MoveTo(p + V(-tw * (1.2f - (0.6f * t)), 0)).LineTo(p + V(tw * (1.2f - (0.6f * t)), -h * 0.01f)), h * 0.008f, trunk.Darken(0.25f));
        }

        // Fronds arch up out of the crown and droop; the lower ones hang almost straight down.
        float[] angles = [-2.9f, -2.45f, -1.95f, -1.45f, -1.0f, -0.55f, -0.15f, -3.35f, 0.25f];
        for (int k = 0; k < angles.Length; k++)
        {
            // Angles are in radians with y downward, so about -1.57 points straight up. The last
            // two entries, -3.35 and 0.25, start slightly below the horizontal and are drawn over
            // the others.
            float a = angles[k] + (0.1f * Hash(seed, k));
            float len = h * (0.44f + (0.08f * Hash(seed + 1, k)));
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            // Sideways fronds fall further: a horizontal one drops 0.8 of its length at the tip, a
            // vertical one only 0.25, ending 0.75 of its length above the crown.
            float droop = 0.25f + (0.55f * MathF.Abs(dir.X));
            var tip = crown + (dir * len) + V(0, len * droop);
            // The control point is lifted by a tenth of the length, which makes the frond leave
            // the crown upwards before it falls.
            var mid = crown + (dir * len * 0.55f) + V(0, -len * 0.1f);
            PalmLeaf(c, crown, mid, tip, len, k % 2 == 0 ? frond : frondDark);
        }

        // Drawn after the fronds so these circles cover the point where they all meet the trunk.
        c.FillCircle(crown + V(0, h * 0.02f), h * 0.035f, trunk.Darken(0.2f));
        c.FillCircle(crown + V(-h * 0.03f, h * 0.05f), h * 0.022f, trunk.Darken(0.35f));
        c.FillCircle(crown + V(h * 0.025f, h * 0.055f), h * 0.02f, trunk.Darken(0.35f));
    }

    /// <summary>A feather-like palm leaf: a curved rib with leaflets that hang off both sides.</summary>
    public static void PalmLeaf(Canvas c, Vector2 from, Vector2 mid, Vector2 tip, float len, Rgba colour)
    {
        // The rib is built from points on the same curve that the leaflets sample below, so the
        // leaflets start along it.
        c.Stroke(Path.SmoothOpen(from, Bezier(from, mid, tip, 0.35f), Bezier(from, mid, tip, 0.7f), tip), len * 0.035f, colour);
        const int n = 13;
        for (int k = 1; k <= n; k++)
        {
            // Fourteenths from 1/14 to 13/14 keep t - 0.02 and t + 0.02 inside the curve, so the
            // tangent below needs no clamping.
            float t = k / (float)(n + 1);
            var p = Bezier(from, mid, tip, t);
            // Direction is estimated from two nearby points. The three curve points must not all
            // coincide, because normalising a zero vector gives NaN.
            var d = Vector2.Normalize(Bezier(from, mid, tip, t + 0.02f) - Bezier(from, mid, tip, t - 0.02f));
            var nrm = V(-d.Y, d.X);
            // Leaflet length swells and then tapers: about 0.12 of the leaf length at the first
            // leaflet, 0.2 near t = 0.41 and 0.04 at the last.
            float l = len * 0.2f * MathF.Sin(MathF.PI * (0.15f + (0.85f * t)));
            foreach (float side in new[] { 1f, -1f })
            {
                // Adds the outward normal, a forward pull along the rib and a fixed downward pull,
                // so leaflets on both sides hang. Normalising the sum keeps their length at
                // exactly l.
                var end = p + (l * Vector2.Normalize((nrm * side) + (d * 0.9f) + V(0, 0.55f)));
                c.Stroke(Path.SmoothOpen(p, Vector2.Lerp(p, end, 0.5f) + (nrm * side * l * 0.08f), end), len * 0.03f, colour);
            }
        }
    }

    /// <summary>A leaf blade along a curve, with little serrations so it reads as a palm frond.</summary>
    public static void Frond(Canvas c, Vector2 from, Vector2 mid, Vector2 tip, float width, Rgba colour)
    {
        var left = new List<Vector2>();
        var right = new List<Vector2>();
        const int n = 9;
        for (int k = 0; k <= n; k++)
        {
            float t = k / (float)n;
            var p = Bezier(from, mid, tip, t);
            // Here t includes 0 and 1, so the sample points are clamped and the ends use a
            // one-sided difference.
            var d = Vector2.Normalize(Bezier(from, mid, tip, MathF.Min(1, t + 0.02f)) - Bezier(from, mid, tip, MathF.Max(0, t - 0.02f)));
            var nrm = V(-d.Y, d.X);
            // The sine gives a narrow base and a pointed tip: its argument reaches pi from t =
            // 0.864, so the last two samples have practically no width. Odd samples shrink to 60%,
            // which cuts the serrations.
            float wv = width * MathF.Sin(MathF.PI * MathF.Min(1, (t * 1.1f) + 0.05f)) * (k % 2 == 0 ? 1f : 0.6f);
            left.Add(p + (nrm * wv));
            right.Add(p - (nrm * wv * 0.8f));
        }

        // The outline goes out along the left side and must come back along the right; without the
        // reversal the polygon would cross itself.
        right.Reverse();
        c.Fill(Path.Polygon([.. left, .. right]), colour);
    }

    /// <summary>A baobab: a huge bottle of a trunk under a flat crown of stubby, root-like branches.</summary>
    public static void Baobab(Canvas c, Vector2 root, float h, Rgba bark, Rgba leaf, int seed = 1)
    {
        float w = h * 0.16f;
        float top = root.Y - (h * 0.6f);
        var trunkPath = new Path().MoveTo(root.X - (w * 1.15f), root.Y)
            .CubicTo(root.X - (w * 1.05f), root.Y - (h * 0.2f), root.X - (w * 1.1f), root.Y - (h * 0.42f), root.X - (w * 0.8f), top)
            .LineTo(root.X + (w * 0.8f), top)
            .CubicTo(root.X + (w * 1.1f), root.Y - (h * 0.42f), root.X + (w * 1.05f), root.Y - (h * 0.2f), root.X + (w * 1.15f), root.Y).Close();
        c.Fill(trunkPath, Paint.Linear(V(root.X - w, 0), bark.Lighten(0.15f), V(root.X + w, 0), bark.Darken(0.25f)));
        // The clip keeps the bark grooves inside the curved trunk. It has to be popped before the
        // branches, which reach outside that outline.
        c.PushClip(trunkPath);
        for (int k = 0; k < 5; k++)
        {
            float x = root.X - (w * 0.8f) + (k * w * 0.4f);
            c.Stroke(Path.SmoothOpen(V(x, top), V(x + (w * 0.06f * Hash(seed, k)), root.Y - (h * 0.3f)), V(x - (w * 0.05f), root.Y)), MathF.Max(1, h * 0.008f), bark.Darken(0.3f), 0.5f);
        }

        c.PopClip();
        for (int k = 0; k < 7; k++)
        {
            float t = (k / 6f) - 0.5f;
            var from = V(root.X + (t * w * 1.4f), top + (h * 0.02f));
            // Branches fan out by up to 1.5 radians either side of straight up, before jitter. The
            // outermost are also 25% longer and 20% thinner than the middle one.
            float a = (-MathF.PI / 2) + (t * 3.0f) + (0.12f * Hash(seed, k));
            float len = h * (0.2f + (0.05f * Hash(seed + 1, k))) * (1 + (0.5f * MathF.Abs(t)));
            var tip = from + (len * V(MathF.Cos(a), MathF.Sin(a)));
            var knee = Vector2.Lerp(from, tip, 0.5f) + V(0, -h * 0.02f);
            c.Stroke(Path.SmoothOpen(from, knee, tip), h * 0.05f * (1 - (0.4f * MathF.Abs(t))), bark);
            var twigA = tip + (len * 0.4f * V(MathF.Cos(a - 0.6f), MathF.Sin(a - 0.6f)));
            var twigB = tip + (len * 0.35f * V(MathF.Cos(a + 0.6f), MathF.Sin(a + 0.6f)));
            c.Stroke(new Path().MoveTo(tip).LineTo(twigA).MoveTo(tip).LineTo(twigB), h * 0.018f, bark);
            // A fully transparent leaf colour leaves the branches bare.
            if (leaf.A > 0)
            {
                c.FillEllipse(twigA, h * 0.045f, h * 0.028f, 0, leaf);
                c.FillEllipse(twigB, h * 0.04f, h * 0.025f, 0, leaf.Darken(0.15f));
            }
        }
    }

    /// <summary>The black, bare, twisted camel-thorn trees of a dead clay pan.</summary>
    public static void DeadTree(Canvas c, Vector2 root, float h, Rgba colour, int seed = 1)
    {
        // Strokes one limb, then calls itself for two shorter, thinner ones from its end until
        // depth reaches 0. Depth 3 gives 1 + 2 + 4 + 8 = 15 strokes and depth 2 gives 7, so one
        // more level roughly doubles the work. Hash is keyed by depth, not by branch, so limbs of
        // equal depth in one tree share their jitter.
        void Limb(Vector2 from, float angle, float len, float width, int depth)
        {
            var to = from + (len * V(MathF.Cos(angle), MathF.Sin(angle)));
            var bendAt = Vector2.Lerp(from, to, 0.5f) + (len * 0.12f * V(Hash(seed, depth * 7), Hash(seed + 1, depth * 5)));
            c.Stroke(Path.SmoothOpen(from, bendAt, to), width, colour);
            if (depth <= 0)
            {
                return;
            }

            Limb(to, angle - 0.45f + (0.2f * Hash(seed + depth, 1)), len * 0.68f, width * 0.62f, depth - 1);
            Limb(to, angle + 0.5f + (0.2f * Hash(seed + depth, 2)), len * 0.62f, width * 0.58f, depth - 1);
        }

        c.Fill(Path.Polygon(root + V(-h * 0.05f, 0), root + V(h * 0.05f, 0), root + V(h * 0.02f, -h * 0.3f), root + V(-h * 0.02f, -h * 0.3f)), colour);
        // Both main limbs start below the stump's top at 0.3 of the height, so their joints are
        // hidden inside it.
        Limb(root + V(0, -h * 0.28f), (-MathF.PI / 2) - 0.35f, h * 0.36f, h * 0.05f, 3);
        Limb(root + V(0, -h * 0.22f), (-MathF.PI / 2) + 0.6f, h * 0.3f, h * 0.04f, 2);
    }

    /// <summary>A mangrove: arching stilt roots under a rounded, dense crown.</summary>
    public static void Mangrove(Canvas c, Vector2 root, float h, Rgba wood, Rgba leaf, Rgba leafDark, int seed = 1)
    {
        var hub = root + V(0, -h * 0.35f);
        for (int k = 0; k < 6; k++)
        {
            // Spaces the six roots evenly from -0.3 to 0.3 of the height. Scaling this by 0.2, 0.8
            // and 1.2 along the root makes it leave the hub close to centre and splay outwards.
            float x = (k - 2.5f) * h * 0.12f;
            c.Stroke(Path.SmoothOpen(hub + V(x * 0.2f, 0), hub + V(x * 0.8f, h * 0.12f), root + V(x * 1.2f, 0)), h * 0.025f, wood);
        }

        c.Stroke(new Path().MoveTo(hub).LineTo(hub + V(0, -h * 0.25f)), h * 0.05f, wood);
        var crown = new Path();
        var lit = new Path();
        for (int k = 0; k < 6; k++)
        {
            // Places the six lobes about 60 degrees apart around a flattened ring, with a little
            // jitter.
            float a = (k / 6f * MathF.Tau) + (0.4f * Hash(seed, k));
            var p = hub + V(0, -h * 0.48f) + (h * V(0.26f * MathF.Cos(a), 0.14f * MathF.Sin(a)));
            float r = h * (0.16f + (0.03f * Hash(seed + 1, k)));
            crown.Append(Path.Circle(p, r));
            lit.Append(Path.Circle(p + V(-h * 0.03f, -h * 0.04f), r * 0.75f));
        }

        c.Fill(crown, leafDark);
        c.Fill(lit, leaf);
    }

    /// <summary>A tall rainforest tree: straight pale trunk, buttress roots and cloudy crown lobes.</summary>
    public static void JungleTree(Canvas c, Vector2 root, float h, Rgba trunk, Rgba leaf, Rgba leafDark, int seed = 1)
    {
        float tw = h * 0.04f;
        var top = root + V(h * 0.03f * Hash(seed, 9), -h * 0.72f);
        c.Fill(Path.Polygon(root + V(-tw * 2.8f, 0), root + V(-tw, -h * 0.1f), top + V(-tw * 0.6f, 0), top + V(tw * 0.6f, 0), root + V(tw, -h * 0.1f), root + V(tw * 2.8f, 0)), trunk);
        var crown = new Path();
        var lit = new Path();
        for (int k = 0; k < 7; k++)
        {
            float t = (k / 6f) - 0.5f;
            // Arches the crown: the middle lobe sits 0.08 of the height above the trunk top, while
            // at the ends 0.5 * 0.16 cancels that lift.
            var p = top + V(t * h * 0.55f, (-h * 0.08f) + (MathF.Abs(t) * h * 0.16f) + (h * 0.04f * Hash(seed + 1, k)));
            float r = h * (0.14f + (0.03f * Hash(seed + 2, k)));
            crown.Append(Path.Circle(p, r));
            lit.Append(Path.Circle(p + V(-r * 0.15f, -r * 0.25f), r * 0.72f));
        }

        // The lit circles are smaller and shifted up and left, so filling them second leaves a
        // dark rim at the lower right.
        c.Fill(crown, leafDark);
        c.Fill(lit, leaf);
    }

    /// <summary>A spray of pointed blades, for grass tufts, reeds and ferns.</summary>
    public static void Tuft(Canvas c, Vector2 root, float h, int blades, Rgba colour, int seed = 1, float spread = 0.8f)
    {
        for (int k = 0; k < blades; k++)
        {
            // A single blade stands in the middle; the general formula would divide zero by zero.
            // A count of zero or less draws nothing.
            float t = blades == 1 ? 0 : (k / (float)(blades - 1)) - 0.5f;
            // This lean is measured from the vertical, hence sine for x and negative cosine for y
            // in the tip. The default spread gives 0.4 radians either way before jitter.
            float lean = (t * spread) + (0.15f * Hash(seed, k));
            float len = h * (0.75f + (0.25f * Hash(seed + 1, k)));
            var tip = root + (len * V(MathF.Sin(lean), -MathF.Cos(lean)));
            var b = root + V(t * h * 0.25f, 0);
            float bw = h * 0.07f;
            c.Fill(new Path().MoveTo(b + V(-bw, 0)).QuadTo(Vector2.Lerp(b, tip, 0.5f) + V(-bw * 0.4f, 0), tip).QuadTo(Vector2.Lerp(b, tip, 0.5f) + V(bw * 0.6f, 0), b + V(bw, 0)).Close(), colour);
        }
    }

    /// <summary>A fern: arched fronds of small leaflets.</summary>
    public static void Fern(Canvas c, Vector2 root, float h, Rgba colour, int seed = 1)
    {
        for (int k = 0; k < 5; k++)
        {
            float a = (-MathF.PI / 2) + ((k - 2) * 0.5f) + (0.1f * Hash(seed, k));
            var dir = V(MathF.Cos(a), MathF.Sin(a));
            // The sideways part of the direction adds to the drop, so outer fronds arch over while
            // the middle one stands nearly its full height.
            var tip = root + (h * dir) + V(0, h * 0.35f * MathF.Abs(dir.X));
            var mid = root + (h * 0.6f * dir) + V(0, -h * 0.05f);
            Frond(c, root, mid, tip, h * 0.12f, colour);
        }
    }

    /// <summary>
    /// Quadratic curve that starts at a for t = 0 and ends at c for t = 1; b pulls it without being
    /// touched, as t = 0.5 gives 0.25a + 0.5b + 0.25c. The value of t is not clamped, so callers
    /// keep it in range.
    /// </summary>
    public static Vector2 Bezier(Vector2 a, Vector2 b, Vector2 c, float t)
    {
        float u = 1 - t;
        return (u * u * a) + (2 * u * t * b) + (t * t * c);
    }
}
