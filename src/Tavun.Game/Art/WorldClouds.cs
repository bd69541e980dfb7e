/*
 * Draws the clouds a player can stand on, plain or in altered states, as lists of animation
 * frames. Blobs lays out circles for a variant, Union joins them into one silhouette and Paint
 * shades and outlines them; the state painters add cracks, glows or broken pieces around those
 * steps. The altered states all use the circles of variant 1, so their outlines match that cloud.
 * Coordinates are canvas pixels with y pointing down, and TopRow ties the drawing, the pivot and
 * the walkable height together.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;
using static Tavun.Game.Art.WorldKit;

namespace Tavun.Game.Art;

/// <summary>The standable clouds and their corrupted, cleansed and crumbling variants.</summary>
internal static class WorldClouds
{
    /// <summary>Canvas row of the walkable top; puffs rise a little above it so the feet sink into the fluff.</summary>
    public const int TopRow = 36;

    public const int Height = 132;

    /// <summary>
    /// Empty space left and right of the silhouette, which must hold the outline and the widest
    /// stretch in Vibe.
    /// </summary>
    private const int Margin = 10;

    public static readonly WorldCloudColours White = new(
        Shadow: Rgba.Hex(0xC4CFEC), Light: Rgba.Hex(0xFFFDF6), LightLow: Rgba.Hex(0xEEF2FB), Outline: Rgba.Hex(0x7C8FC2), Highlight: Rgba.White);

    private static readonly WorldCloudColours Corrupt = new(
        Shadow: Rgba.Hex(0x271D38), Light: Rgba.Hex(0x6E5C88), LightLow: Rgba.Hex(0x3E3154), Outline: Rgba.Hex(0x120B1C), Highlight: Rgba.Hex(0xB7A4D8));

    private static readonly WorldCloudColours Stone = new(
        Shadow: Rgba.Hex(0x8B90A0), Light: Rgba.Hex(0xDADCE2), LightLow: Rgba.Hex(0xB4B9C5), Outline: Rgba.Hex(0x555A68), Highlight: Rgba.Hex(0xF2F3F6));

    /// <summary>Silhouette width in pixels of each standable cloud (ppu 200: 1.7, 1.5 and 1.9 units).</summary>
    public static int SilhouetteWidth(int variant) => variant switch { 2 => 300, 3 => 380, _ => 340 };

    /// <summary>
    /// Variant 1, for example, needs 340 + 2 * 10 = 360 pixels.
    /// </summary>
    public static int CanvasWidth(int variant) => SilhouetteWidth(variant) + (2 * Margin);

    /// <summary>Pivot that puts the walkable top <see cref="WorldArt.CloudTop"/> units above it.</summary>
    public static Vector2 Pivot => new(0.5f, (Height - TopRow - (WorldArt.CloudTop * WorldArt.PixelsPerUnit)) / Height);

    public static IReadOnlyList<Sprite> Plain(int variant) =>
        Frames($"cloud.{variant}", CanvasWidth(variant), Height, 1, Pivot, WorldArt.PixelsPerUnit, (c, _) => Paint(c, Blobs(variant), White));

    public static IReadOnlyList<Sprite> Vibe() =>
        Frames("cloud.1.vibe", CanvasWidth(1), Height, 2, Pivot, WorldArt.PixelsPerUnit, (c, i) =>
        {
            var centre = V(CanvasWidth(1) / 2f, TopRow + 40);
            // Frame 0 is wide and flat, frame 1 narrow and tall. At 1.025 the half width grows
            // from 170 to 174.25, and with the 3.2 outline it still fits the 180 available.
            var squash = i == 0 ? V(1.025f, 0.95f) : V(0.985f, 1.03f);
            c.PushTransform(Matrix3x2.CreateScale(squash, centre));
            Paint(c, Blobs(1), White);
            c.PopTransform();
        });

    public static IReadOnlyList<Sprite> Corrupted() =>
        Frames("cloud.corrupt", CanvasWidth(1), Height, 3, Pivot, WorldArt.PixelsPerUnit, (c, i) =>
        {
            var blobs = Blobs(1);
            // The cracks come from fixed seeds and stay in place across the frames; this strength
            // alone makes their glow and the rim swell and fade.
            float pulse = i switch { 0 => 0.55f, 1 => 1f, _ => 0.78f };
            // Wisps go first so that the cloud body covers their lower parts.
            Wisps(c, i);
            Paint(c, blobs, Corrupt);
            c.PushClip(Union(blobs));
            var cracks = Cracks(CanvasWidth(1), 11, 5);
            // Each crack is built in three passes: a dark groove, a blurred additive glow, then a
            // thin bright core. Another order would bury the core or dull the glow.
            c.Stroke(cracks, 5.5f, Rgba.Hex(0x0E0716));
            Soft(c, 7, pulse, g => g.Stroke(cracks, 9, Rgba.Hex(0xD25CFF)), additive: true);
            c.Stroke(cracks, 2.4f, Rgba.Lerp(Rgba.Hex(0xE7A2FF), Rgba.Hex(0xFFF0FF), pulse));
            c.PopClip();
            // The rim lies outside the silhouette, so it can only be drawn once the clip is
            // popped.
            Rim(c, Union(blobs), 6, Rgba.Hex(0xA040E0), 0.5f * pulse, blur: 4, additive: true);
        });

    public static IReadOnlyList<Sprite> Cleansed() =>
        Frames("cloud.cleansed", CanvasWidth(1), Height, 4, Pivot, WorldArt.PixelsPerUnit, (c, i) =>
        {
            // Paint is not called here: the frames hold only a halo, a translucent tint, a light
            // band and sparkles, with no opaque cloud body.
            var union = Union(Blobs(1));
            int w = CanvasWidth(1);
            var gold = Rgba.Hex(0xFFD24A);

            // A warm halo hugging the outline, brightest along the top where the light falls.
            Rim(c, union, 12, gold, 0.6f, blur: 6);
            c.PushClip(union);
            c.Fill(union, Vertical(TopRow - 14, gold.WithAlpha(0.42f), TopRow + 70, gold.WithAlpha(0.06f)));
            // The band's top left corner moves 93.6 pixels per frame: 3.2, 96.8, 190.4, 284. Its
            // foot trails 60 pixels to the left, which gives the slant.
            float sweep = (w * (0.12f + (0.26f * i))) - 40;
            var band = Path.Polygon(V(sweep, 0), V(sweep + 34, 0), V(sweep - 26, Height), V(sweep - 60, Height));
            c.Fill(band, Rgba.Hex(0xFFF6C8), 0.55f);
            c.PopClip();
            Rim(c, union, 2.5f, Rgba.Hex(0xFFE68A), 0.9f);

            // Sparkles twinkle in turn: each grows and fades over the loop.
            (float X, float Y, float Phase)[] spots = [(0.22f, 18, 0), (0.5f, 6, 1), (0.78f, 22, 2), (0.36f, 62, 3), (0.66f, 70, 1.5f), (0.9f, 52, 2.5f)];
            foreach (var (sx, sy, phase) in spots)
            {
                // Phase shifts each sparkle within the four-frame loop. With phase 2 the strength
                // s is 1, 0.71, 0 and 0.71 over the frames, and the zero frame is skipped.
                float t = ((i + phase) % 4) / 4f;
                float s = MathF.Sin(t * MathF.PI);
                if (s < 0.05f)
                {
                    continue;
                }

                var p = V(sx * w, sy + 6);
                Soft(c, 4, 0.8f * s, g => g.FillCircle(p, 9 * s, gold), additive: true);
                c.Fill(Twinkle(p, 12 * s, t), Rgba.Hex(0xFFFBE0), s);
            }
        });

    public static IReadOnlyList<Sprite> Crumbling() =>
        Frames("cloud.break", CanvasWidth(1), Height, 4, Pivot, WorldArt.PixelsPerUnit, (c, i) =>
        {
            int w = CanvasWidth(1);
            var blobs = Blobs(1);
            // Each cut is drawn by CutLine and split by Piece from this same x, which also seeds
            // the zigzag, so the drawn line and the split coincide.
            float[] cuts = [w * 0.3f, w * 0.52f, w * 0.75f];
            using var whole = new Canvas(w, Height);
            Paint(whole, blobs, Stone);
            whole.PushClip(Union(blobs));
            foreach (float x in cuts)
            {
                whole.Stroke(CutLine(x, 1.0f), i == 0 ? 1.6f : 3.2f, Rgba.Hex(0x4F5361));
            }

            whole.Stroke(Cracks(w, 23, 3), i == 0 ? 1.2f : 2f, Rgba.Hex(0x5E6372));
            whole.PopClip();
            if (i == 0)
            {
                c.DrawCanvas(whole, 0, 0);
                return;
            }

            // The outer edges lie 20 pixels beyond the canvas, so the end pieces lose nothing.
            // Three cuts make four pieces.
            float[] edges = [-20, .. cuts, w + 20];
            for (int k = 0; k < edges.Length - 1; k++)
            {
                using var piece = new Canvas(w, Height);
                piece.PushClip(Piece(edges[k], edges[k + 1], k == 0, k == edges.Length - 2));
                piece.DrawCanvas(whole, 0, 0);
                piece.PopClip();
                // Side runs -1, -1/3, 1/3, 1 over the four pieces, pushing and turning the outer
                // ones most, in opposite directions. The 1.5 is the middle index and depends on
                // there being four pieces.
                float side = (k - 1.5f) / 1.5f;
                float fall = i switch { 1 => 2.5f + (Math.Abs(side) * 2), 2 => 6 + (4 * (k % 2)), _ => 46 + (12 * (k % 2)) };
                float spread = i switch { 1 => 1.5f, 2 => 6, _ => 14 } * side;
                float turn = i switch { 1 => 0.01f, 2 => 0.09f, _ => 0.2f } * side;
                float fade = i switch { 1 => 1f, 2 => 0.92f, _ => 0.0f };
                var centre = V((edges[k] + edges[k + 1]) / 2, TopRow + 30);
                // The rotation is applied first, about the piece's own centre, and the shift after
                // it; the other order would swing the shift round as well.
                var placement = Matrix3x2.CreateRotation(turn, centre) * Matrix3x2.CreateTranslation(spread, fall);
                // Fade is 0 in the last frame, so that frame shows crumbs only.
                if (fade > 0)
                {
                    c.DrawCanvasTransformed(piece, placement, fade);
                }
            }

            // Crumbs: a few at the first crack, a shower once it breaks, the last bits when it is gone.
            int crumbs = i switch { 1 => 4, 2 => 10, _ => 8 };
            for (int n = 0; n < crumbs; n++)
            {
                // X depends on n but not on the frame, so a crumb keeps its column, between 72 and
                // 288, while its height changes.
                float x = (w * 0.2f) + (w * 0.6f * (0.5f + (0.5f * Hash(7, n))));
                float y = (i switch { 1 => 114, 2 => 118, _ => 110 }) + (Hash(9, n) * (i == 1 ? 3 : 10));
                float r = (i == 3 ? 4.5f : 3.5f) + (1.5f * Hash(11, n));
                var shard = Path.Polygon(V(x - r, y), V(x - (r * 0.2f), y - r), V(x + r, y - (r * 0.3f)), V(x + (r * 0.5f), y + (r * 0.8f)));
                c.Fill(shard, Stone.Shadow.WithAlpha(i == 3 ? 0.5f : 0.9f));
                c.Fill(Path.Polygon(V(x - (r * 0.6f), y - (r * 0.1f)), V(x - (r * 0.2f), y - (r * 0.7f)), V(x + (r * 0.4f), y - (r * 0.3f))), Stone.Light.WithAlpha(i == 3 ? 0.45f : 0.85f));
            }
        });

    /// <summary>The circles whose union is a cloud, laid out per variant with a flat top at <see cref="TopRow"/>.</summary>
    public static List<(Vector2 Centre, float Radius)> Blobs(int variant)
    {
        // Every offset below comes from Hash with seeds derived from the variant, so repeated
        // calls return the same circles and separately built clips, rims and bodies line up.
        int silhouette = SilhouetteWidth(variant);
        float left = Margin, right = Margin + silhouette;
        var blobs = new List<(Vector2, float)>();
        int seed = variant * 31;

        // Body: a close row of wide circles whose tops sit on the walkable line, close enough to leave no notches.
        int body = silhouette / 34;
        for (int k = 0; k < body; k++)
        {
            float t = (k + 0.5f) / body;
            float r = 34 + (2 * Hash(seed, k));
            float x = left + 30 + ((silhouette - 60) * t);
            // Adding r to the centre cancels the varying radius, so each top lands on TopRow - 1.
            blobs.Add((V(x, TopRow + r - 1), r));
        }

        // Crown puffs rise a few pixels above the walkable line.
        float[] crowns = variant switch { 2 => [0.3f, 0.62f], 3 => [0.22f, 0.47f, 0.74f], _ => [0.26f, 0.55f, 0.8f] };
        for (int k = 0; k < crowns.Length; k++)
        {
            float r = 36 + (5 * Hash(seed + 1, k));
            // The rise is 8 to 14 pixels, which is how Paint tells these puffs from the body
            // circles.
            float rise = 11 + (3 * Hash(seed + 2, k));
            blobs.Add((V(left + (silhouette * crowns[k]), TopRow - rise + r), r));
        }

        // Rounded ends.
        blobs.Add((V(left + 28, TopRow + 36), 28));
        blobs.Add((V(right - 28, TopRow + 34), 28));

        // Scalloped underside.
        int under = 6 + (variant == 3 ? 1 : 0) - (variant == 2 ? 1 : 0);
        // Gives 6, 5 and 7 scallops for variants 1, 2 and 3.
        for (int k = 0; k < under; k++)
        {
            float t = (k + 0.5f) / under;
            float r = 20 + (3 * Hash(seed + 3, k));
            float x = left + 34 + ((silhouette - 68) * t);
            // The squared term lifts the outer scallops, by 8.3 pixels at the ends of variant 1,
            // so the underside bulges in the middle.
            blobs.Add((V(x, TopRow + 58 - (12 * MathF.Pow(MathF.Abs(t - 0.5f) * 2, 2)) + (2 * Hash(seed + 4, k))), r));
        }

        return blobs;
    }

    public static Path Union(IEnumerable<(Vector2 Centre, float Radius)> blobs)
    {
        // The circles stay separate overlapping contours. Filling or clipping treats them as one
        // shape, but a stroke would trace each circle, so outlines are made with OutlineAround or
        // Rim.
        var p = new Path();
        foreach (var (centre, radius) in blobs)
        {
            p.Append(Path.Circle(centre, radius));
        }

        return p;
    }

    /// <summary>Layers a cloud: cool shadow body, lit upper body, bottom scallop shading, highlights, one outline.</summary>
    public static void Paint(Canvas c, List<(Vector2 Centre, float Radius)> blobs, WorldCloudColours colours, float outline = 3.2f)
    {
        var union = Union(blobs);
        using var layer = new Canvas(c.Width, c.Height);
        layer.PushTransform(c.Transform);
        layer.Fill(union, colours.Shadow);
        layer.PushClip(union);
        var lit = new Path();
        foreach (var (centre, radius) in blobs)
        {
            // Moved up 10 and left 2 and shrunk to 0.9, a lit circle of radius 30 leaves 13 pixels
            // of shadow showing at its foot. The clip trims what sticks out at the top.
            lit.Append(Path.Circle(centre - V(2, 10), radius * 0.9f));
        }

        layer.Fill(lit, Vertical(TopRow - 16, colours.Light, TopRow + 70, colours.LightLow));

        // Each underside scallop gets a soft darker belly so the bottom reads as round.
        Soft(layer, 4, 0.35f, g =>
        {
            foreach (var (centre, radius) in blobs)
            {
                // Scallop centres lie at least 47 pixels below TopRow and the others at most 36,
                // so 45 picks out the scallops alone.
                if (centre.Y > TopRow + 45)
                {
                    g.FillEllipse(centre + V(0, radius * 0.55f), radius * 0.8f, radius * 0.35f, 0, colours.Shadow.Darken(0.15f));
                }
            }
        });

        // Only the crown puffs catch a highlight; on every bump it would read as a row of beads.
        foreach (var (centre, radius) in blobs)
        {
            // Crown tops are at least 8 pixels above TopRow and body tops only 1, so a threshold
            // of 5 separates them.
            if (centre.Y - radius < TopRow - 5)
            {
                layer.FillEllipse(centre + V(-radius * 0.32f, -radius * 0.58f), radius * 0.36f, radius * 0.15f, -0.35f, colours.Highlight.WithAlpha(0.9f));
                layer.FillCircle(centre + V(radius * 0.12f, -radius * 0.7f), radius * 0.06f, colours.Highlight.WithAlpha(0.8f));
            }
        }

        layer.PopClip();
        layer.PopTransform();
        // The outline lies outside the silhouette and would be cut off if the clip were still in
        // place.
        layer.OutlineAround(outline, colours.Outline);
        c.DrawCanvas(layer, 0, 0);
    }

    /// <summary>Branching jagged cracks spreading from a few seeds across the cloud body.</summary>
    public static Path Cracks(int width, int seed, int count)
    {
        var p = new Path();
        for (int k = 0; k < count; k++)
        {
            // For width 360 and five seeds the starting points run from about x = 94 to 266, each
            // moved by up to 10 pixels.
            var at = V(width * (0.2f + (0.6f * (k + 0.5f) / count)) + (10 * Hash(seed, k)), TopRow + 26 + (12 * Hash(seed + 1, k)));
            float heading = (MathF.PI / 2) + (1.4f * Hash(seed + 2, k));
            Branch(p, at, heading, 6, seed + (k * 17));
            // The second arm leaves in the opposite direction with its own seed, so the crack
            // passes through its starting point without being a mirror image.
            Branch(p, at, heading + MathF.PI, 4, seed + (k * 17) + 5);
        }

        return p;
    }

    private static void Branch(Path p, Vector2 at, float heading, int steps, int seed)
    {
        p.MoveTo(at);
        for (int s = 0; s < steps; s++)
        {
            heading += 0.7f * Hash(seed, s);
            // Steps are 5 to 15 pixels long, and the 0.7 flattens them vertically to suit a cloud
            // wider than it is high.
            at += (10 + (5 * Hash(seed + 3, s))) * V(MathF.Cos(heading), MathF.Sin(heading) * 0.7f);
            p.LineTo(at);
            if (s == 2)
            {
                var fork = at;
                // The small offset keeps a hash of exactly 0 from giving a sign of 0, which would
                // send the fork straight along the main crack.
                float forkHeading = heading + (0.9f * MathF.Sign(Hash(seed + 4, s) + 0.01f));
                var end = fork + (14 * V(MathF.Cos(forkHeading), MathF.Sin(forkHeading) * 0.7f));
                // The closing MoveTo returns to the fork point, so the next LineTo continues the
                // main crack and not the side twig.
                p.MoveTo(fork).LineTo(end).MoveTo(at);
            }
        }
    }

    /// <summary>A zigzag from above the cloud to below it around x; the pieces of a crumbling cloud split along these.</summary>
    private static Path CutLine(float x, float jag)
    {
        var p = new Path().MoveTo(x, 0);
        for (int s = 1; s <= 8; s++)
        {
            // With jag 1 this gives the same points as Piece from s = 1 on, at rows 16.5, 33 and
            // so on to 132. They differ only at row 0, above the cloud.
            p.LineTo(x + (jag * 9 * Hash((int)x, s)), s * Height / 8f);
        }

        return p;
    }

    private static Path Piece(float x0, float x1, bool first, bool last)
    {
        var p = new Path();
        var leftEdge = new List<Vector2>();
        var rightEdge = new List<Vector2>();
        for (int s = 0; s <= 8; s++)
        {
            float y = s * Height / 8f;
            // The seed is the edge's own x, so the right edge of one piece and the left edge of
            // the next get identical points and meet without gap or overlap.
            leftEdge.Add(V(first ? x0 : x0 + (9 * Hash((int)x0, s)), y));
            rightEdge.Add(V(last ? x1 : x1 + (9 * Hash((int)x1, s)), y));
        }

        p.MoveTo(leftEdge[0]);
        foreach (var q in rightEdge)
        {
            p.LineTo(q);
        }

        // The left edge is walked from bottom to top so the outline goes round once without
        // crossing itself.
        for (int s = leftEdge.Count - 1; s >= 0; s--)
        {
            p.LineTo(leftEdge[s]);
        }

        return p.Close();
    }

    private static void Wisps(Canvas c, int frame)
    {
        int w = CanvasWidth(1);
        Soft(c, 3, 0.7f, g =>
        {
            for (int k = 0; k < 4; k++)
            {
                float x = (w * (0.2f + (0.2f * k))) + (6 * MathF.Sin(frame + k));
                // The remainder keeps the rise within 0 to 15 pixels. The wisp with k = 1 rises 7,
                // then 12, then wraps to 1, so the wisps do not all restart in the same frame.
                float y = TopRow - 8 - (((frame * 5) + (k * 7)) % 16);
                float r = 7 + (2 * Hash(3, k));
                g.FillCircle(V(x, y), r, Rgba.Hex(0x3A2A52));
                g.FillCircle(V(x + 6, y - 9), r * 0.6f, Rgba.Hex(0x4B3668));
            }
        });
    }
}
