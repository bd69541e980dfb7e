/*
 * Paints the frames of one spirit from its SpiritLook: the leaping body, the aura, the comet trail
 * and the flash. Each of the four builders hands ArtKit.SoftStrip a frame count, a canvas size, a
 * pivot and a callback that draws frame f, and SpiritArt holds the strips they return. DrawBody
 * works from back to front, so the order of its steps decides what covers what. Leg and Limb only
 * make outlines for its list of parts, while Flame fills straight onto the canvas and serves the
 * tail, back, mane and aura alike.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The ancestor spirits of the ring: big cats of light in mid-leap, facing right, with flames for manes and tails; and
/// their flame aura, comet trail and flash.
/// </summary>
internal static class SpiritPainter
{
    /// <summary>
    /// W and H size both the body strip and the separate halo canvas in DrawBody, which is laid
    /// over the frame at 0, 0 and so lines up only while the two sizes agree.
    /// </summary>
    private const int W = 360;
    private const int H = 240;
    /// <summary>
    /// The same count goes to the strip and to ArtKit.Phase, which keeps the number of frames and
    /// the pace of the leap in step.
    /// </summary>
    private const int Frames = 6;

    // Bodies of light with glowing edges, drawn at 0.7 of their size in the ring: a small screen samples under half of
    // their texels, so they keep half, like the flames (7.8 MB less in the story and the final stage).
    public static IReadOnlyList<Sprite> Body(SpiritLook look) =>
        ArtKit.SoftStrip("spirit." + look.Name.ToLowerInvariant(), Frames, W, H, new Vector2(0.5f, 0.5f), (c, f) => DrawBody(c, look, f));

    public static IReadOnlyList<Sprite> Aura(SpiritLook look) =>
        ArtKit.SoftStrip("spirit." + look.Name.ToLowerInvariant() + ".flame", 4, 300, 300, new Vector2(0.5f, 0.42f), (c, f) =>
        {
            Vector2 m = new(150, 170);
            // The four frames sit a quarter turn apart (0, π/2, π, 3π/2) and p enters the sines
            // unscaled, so a fifth frame would equal the first and the loop has no jump.
            float p = f * MathF.Tau / 4;
            c.FillCircle(m, 120, Paint.Radial(m, 120, (0, look.Glow.WithAlpha(0.35f)), (1, look.Glow.WithAlpha(0))));
            for (int i = 0; i < 7; i++)
            {
                float x = -84 + (i * 28);
                // The middle flame (x = 0) is 122 to 178 long and the outermost (x = ±84) lose
                // 58.8 of that, which gives the aura its peak. The step of 1.7 per flame keeps
                // neighbours from flickering together. At full length the middle tip is at y = 216
                // - 178 = 38, still inside the canvas.
                float h = 150 + (MathF.Sin(p + (i * 1.7f)) * 28) - (MathF.Abs(x) * 0.7f);
                Vector2 b = m + new Vector2(x, 46 - (MathF.Abs(x) * 0.2f));
                float sway = MathF.Sin(p + (i * 0.9f)) * 14;
                Flame(c, b, new Vector2(0, -1), h, 30, sway, look.Glow.WithAlpha(0.5f), look.Glow.WithAlpha(0));
            }

            for (int i = 0; i < 5; i++)
            {
                float x = -56 + (i * 28);
                Vector2 b = m + new Vector2(x, 40);
                float sway = MathF.Sin(p + (i * 1.3f)) * 9;
                Flame(c, b, new Vector2(0, -1), 90 - (MathF.Abs(x) * 0.5f) + (MathF.Sin(p + i) * 14), 16, sway, look.Core.WithAlpha(0.7f), look.Core.WithAlpha(0));
            }
        });

    /// <summary>A comet streak whose head sits at the pivot; turned to trail behind the spirit.</summary>
    public static IReadOnlyList<Sprite> Trail(SpiritLook look) =>
        ArtKit.SoftStrip("spirit." + look.Name.ToLowerInvariant() + ".trail", 1, 420, 120, new Vector2(0.96f, 0.5f), (c, _) =>
        {
            // The head must stay on the pivot given above: 0.96 × 420 = 403.2 and 0.5 × 120 = 60.
            // Both shapes and the sparks are placed from it, but the tail ends at x = 6 and x = 80
            // are fixed numbers.
            Vector2 head = new(404, 60);
            var streak = Path.Smooth(head + new Vector2(10, 0), head + new Vector2(-10, -44), head + new Vector2(-200, -22), new Vector2(6, 60), head + new Vector2(-200, 22), head + new Vector2(-10, 44));
            c.Fill(streak, Paint.Linear(head, look.Glow.WithAlpha(0.75f), new Vector2(0, 60), look.Glow.WithAlpha(0)));
            var core = Path.Smooth(head + new Vector2(6, 0), head + new Vector2(-14, -18), head + new Vector2(-160, -8), new Vector2(80, 60), head + new Vector2(-160, 8), head + new Vector2(-14, 18));
            c.Fill(core, Paint.Linear(head, look.Core.WithAlpha(0.85f), new Vector2(80, 60), look.Core.WithAlpha(0)));
            // A fixed seed gives the same sparks whenever the trail is painted again. It depends
            // on the length of the name alone, so Shujja and Riziki (6 letters, seed 42) share one
            // layout.
            var rng = new Random(look.Name.Length * 7);
            for (int i = 0; i < 12; i++)
            {
                float t = (float)rng.NextDouble();
                // t is how far back the spark lies: near 0 it sits at x = 384, up to 30 off the
                // axis, with radius 9; near 1 it is at x = 54, on the axis, small and clear. The
                // two random draws must keep their order or the layout changes.
                Vector2 p = new(head.X - 20 - (t * 330), 60 + (((float)rng.NextDouble() - 0.5f) * 60 * (1 - t)));
                c.Fill(Path.Star(p, 4, 7 * (1 - t) + 2, 1.6f), Paint.Solid(Rgba.White.WithAlpha(0.9f * (1 - t))));
            }
        });

    /// <summary>A burst of light, played once; the last frame is empty.</summary>
    public static IReadOnlyList<Sprite> Flash(SpiritLook look) =>
        ArtKit.SoftStrip("spirit." + look.Name.ToLowerInvariant() + ".flash", 7, 320, 320, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            // Frame 6 stays blank so that a flash played once leaves nothing on screen when it
            // stops on its last frame.
            if (f == 6)
            {
                return;
            }

            Vector2 m = new(160, 160);
            // t runs from 0 to 1 over frames 0 to 5, and the square holds the light before it
            // drops: fade is 1, 0.96, 0.84, 0.64, 0.36, 0. Meanwhile r grows from 40 to 150. At r
            // = 150 the rays would reach 172.5, past the 160 from centre to edge, but by then fade
            // is 0.
            float t = f / 5f;
            float fade = 1 - (t * t);
            float r = 40 + (t * 110);
            c.FillCircle(m, r, Paint.Radial(m, r, (0, Rgba.White.WithAlpha(fade)), (0.4f, look.Core.WithAlpha(0.8f * fade)), (1, look.Glow.WithAlpha(0))));
            c.Stroke(Path.Circle(m, r * 0.95f), 10 * (1 - t) + 2, Paint.Solid(look.Glow.WithAlpha(fade)));
            for (int i = 0; i < 10; i++)
            {
                float a = (i * MathF.Tau / 10) + (t * 0.4f);
                float len = r * 1.15f;
                var ray = Path.Polygon(m + ArtKit.Polar(a - 0.06f, r * 0.3f), m + ArtKit.Polar(a, len), m + ArtKit.Polar(a + 0.06f, r * 0.3f));
                c.Fill(ray, Paint.Radial(m, len, (0.2f, Rgba.White.WithAlpha(fade)), (1, look.Glow.WithAlpha(0))));
            }

            for (int i = 0; i < 8; i++)
            {
                Vector2 p = m + ArtKit.Polar((i * MathF.Tau / 8) + 0.3f, r * 1.05f);
                c.Fill(Path.Star(p, 4, 10 * fade + 2, 2.5f), Paint.Solid(Rgba.White.WithAlpha(fade)));
            }
        });

    private static void DrawBody(Canvas c, SpiritLook look, int f)
    {
        // Nearly all places below are offsets from m (190, 126) or from head, so moving m shifts
        // the whole cat. Y grows downwards, which makes negative angles point up.
        Vector2 m = new(W / 2f + 10, H / 2f + 6);
        float p = ArtKit.Phase(f, Frames) * MathF.Tau;
        // At most 0.22 radians either way. The second hind leg rests at π - 1.05, about 0.52 from
        // straight down; a larger swing than that would carry it past vertical and make Leg flip
        // its joint.
        float swing = MathF.Sin(p) * 0.22f;
        float bob = MathF.Sin(p) * 3;
        Vector2 head = m + new Vector2(96, -34 + bob);

        // Flames of the tail and back go first, behind the body.
        Vector2 tailRoot = m + new Vector2(-80, -10);
        // Later tongues are shorter and thinner (95, 77, 59 long) and turned further up. Here and
        // below p is multiplied by whole numbers inside the sines, so the motion meets itself
        // after a full turn.
        for (int i = 0; i < 3; i++)
        {
            float a = -2.75f + (i * 0.16f) + (MathF.Sin(p + i) * 0.08f);
            Flame(c, tailRoot, ArtKit.Polar(a, 1), 95 - (i * 18), 15 - (i * 3), MathF.Sin(p * 2 + i) * 10, look.Glow.WithAlpha(0.85f), look.Deep.WithAlpha(0));
        }

        // The head, muzzle and ears hang on head and rise with the full bob, while the neck
        // ellipse takes half of it and so bridges the moving head and the still chest.
        var parts = new List<Path>
        {
            Path.Ellipse(m, 72, 27, -0.05f),
            Path.Circle(m + new Vector2(54, -8), 31),
            Path.Circle(m + new Vector2(-50, 0), 29),
            Path.Ellipse(m + new Vector2(76, -22 + (bob * 0.5f)), 26, 21, -0.6f),
            Path.Ellipse(head, 27, 23),
            Path.Ellipse(head + new Vector2(22, 9), 17, 12),
            Path.Circle(head + new Vector2(-9, -20), 9),
            Path.Circle(head + new Vector2(6, -22), 8),
        };
        // The first leg of each pair mirrors the other (0.75 + swing and π - 0.75 - swing), so
        // they reach out and fold together; the second legs swing the opposite way. The small
        // offsets of 8 and 2 keep the two legs of a pair from covering each other.
        Vector2 shoulder = m + new Vector2(58, 6);
        Vector2 hip = m + new Vector2(-50, 8);
        // Legs in two parts, bent at the elbow and the hock, reaching forward and back as in a bound.
        Leg(parts, shoulder, 0.75f + swing, 36, -0.55f, 34, 15, 10);
        Leg(parts, shoulder + new Vector2(-8, 2), 0.45f - swing, 36, -0.4f, 34, 14, 9);
        Leg(parts, hip, MathF.PI - 0.75f - swing, 38, -0.6f, 34, 18, 9);
        Leg(parts, hip + new Vector2(8, 2), MathF.PI - 1.05f + swing, 36, -0.5f, 32, 16, 9);

        // A soft halo from the silhouette itself.
        using var halo = new Canvas(W, H);
        foreach (var part in parts)
        {
            halo.Fill(part, Paint.Solid(look.Glow));
        }

        halo.BlurAlpha(16);
        c.DrawCanvas(halo, 0, 0, 0.85f);
        c.FillEllipse(m + new Vector2(10, -6), 150, 80, 0, Paint.Radial(m, 150, (0, look.Glow.WithAlpha(0.25f)), (1, look.Glow.WithAlpha(0))));

        // The mane goes down before the body, so the head and neck cover its middle and leave a
        // fringe around them. ForeMane later adds the part that lies in front.
        if (look.Mane)
        {
            Mane(c, look, head, p);
        }

        var body = ArtKit.Union([.. parts]);
        // All outlines go before any fill. Half of each 7-wide stroke lies inside its part, and
        // the fills then hide that half along with the lines where parts overlap, leaving a bright
        // rim only round the outside.
        foreach (var part in parts)
        {
            c.Stroke(part, 7, Paint.Solid(look.Core.WithAlpha(0.95f)));
        }

        // Each part on its own: the parts wind both ways, and a union would punch holes where they overlap.
        var fill = Paint.Radial(m + new Vector2(50, -26), 170, (0, look.Core), (0.35f, look.Glow), (1, look.Deep));
        // One gradient, fixed to m and not to the single part, runs across the whole cat, so the
        // overlapping pieces read as one body.
        foreach (var part in parts)
        {
            c.Fill(part, fill);
        }

        ArtKit.Glaze(c, body, m + new Vector2(20, -30), 70, Rgba.White, 0.45f);
        Markings(c, look, body, m, p);

        // Flames licking off the back.
        for (int i = 0; i < 5; i++)
        {
            Vector2 b = m + new Vector2(-50 + (i * 24), -24 - (MathF.Sin(i * 0.9f) * 3));
            Flame(c, b, ArtKit.Polar(-2.2f, 1), 34 + (MathF.Sin(p + (i * 1.3f)) * 8), 9, MathF.Sin(p * 2 + i) * 5, look.Glow.WithAlpha(0.8f), look.Core.WithAlpha(0));
        }

        if (look.Mane)
        {
            ForeMane(c, look, head, p);
        }

        Face(c, look, head);
        // The sparks circle once per loop on an ellipse of 160 by 95 about m, which spans x 30 to
        // 350 and y 31 to 221. With a radius of at most 7 they stay within the canvas.
        for (int i = 0; i < 6; i++)
        {
            float a = (i * 1.1f) + p;
            Vector2 q = m + new Vector2(MathF.Cos(a) * 160, MathF.Sin(a) * 95);
            float s = 5 + (2 * MathF.Sin(p + i));
            c.Fill(Path.Star(q, 4, s, 1.4f), Paint.Solid(Rgba.White.WithAlpha(0.75f)));
        }
    }

    private static void Mane(Canvas c, SpiritLook look, Vector2 head, float p)
    {
        Vector2 centre = head + new Vector2(-8, 2);
        float outer = look.Elder ? 60 : 56;
        // The seed is the same in each frame, so the tufts keep their shape while the mane turns
        // slightly with p.
        var mane = ArtKit.Tufts(centre, 13, outer, outer - 14, p * 0.05f, 4, seed: look.Name.Length);
        c.Stroke(mane, 5, Paint.Solid(look.Core.WithAlpha(0.9f)));
        c.Fill(mane, Paint.Radial(centre, outer, (0, look.Core), (0.5f, look.Glow), (1, look.Deep)));
        for (int i = 0; i < 7; i++)
        {
            float a = -2.9f + (i * 0.42f);
            Vector2 b = centre + ArtKit.Polar(a, outer - 10);
            // The added pull bends the tongues back and up, as in a wind: the rearmost streams
            // backwards, the foremost stands almost upright. Flame needs a unit direction, hence
            // the normalising. The pull is about 1.08 long, more than the unit vector it is added
            // to, so the sum cannot be zero.
            Vector2 dir = Vector2.Normalize(ArtKit.Polar(a, 1) + new Vector2(-0.9f, -0.6f));
            Flame(c, b, dir, 36 + (MathF.Sin(p + (i * 1.7f)) * 9), 10, MathF.Sin((p * 2) + i) * 6, look.Glow.WithAlpha(0.9f), look.Core.WithAlpha(0));
        }

        // Reached only through look.Mane, so a look with Elder set and no mane gets no beard.
        if (look.Elder)
        {
            // The old one's long beard of light.
            var beard = Path.Smooth(head + new Vector2(4, 14), head + new Vector2(30, 22), head + new Vector2(22, 50 + (MathF.Sin(p) * 4)), head + new Vector2(6, 62), head + new Vector2(-8, 34));
            c.Fill(beard, Paint.Linear(head + new Vector2(0, 14), look.Core, head + new Vector2(0, 62), look.Glow.WithAlpha(0.2f)));
        }
    }

    private static void ForeMane(Canvas c, SpiritLook look, Vector2 head, float p)
    {
        // A ruff in front of the neck keeps the face framed.
        for (int i = 0; i < 4; i++)
        {
            Vector2 b = head + new Vector2(-20 + (i * 4), 10 + (i * 7));
            Flame(c, b, Vector2.Normalize(new Vector2(-1, -0.35f)), 28 + (MathF.Sin(p + i) * 5), 8, MathF.Sin((p * 2) + i) * 4, look.Core.WithAlpha(0.8f), look.Glow.WithAlpha(0));
        }
    }

    private static void Markings(Canvas c, SpiritLook look, Path body, Vector2 m, float p)
    {
        // Stripes and spots are placed without regard to the edge of the body, and the clip trims
        // them. It must be popped on the way out, or the flames and face drawn next would be cut
        // too.
        c.PushClip(body);
        var light = Paint.Solid(look.Core.WithAlpha(0.45f));
        if (look.Mane)
        {
            for (int i = 0; i < 4; i++)
            {
                Vector2 b = m + new Vector2(-40 + (i * 26), -22);
                var stripe = Path.Smooth(b, b + new Vector2(8, 16), b + new Vector2(2, 34), b + new Vector2(-4, 14));
                c.Fill(stripe, light);
            }
        }
        else
        {
            // A new generator with the same seed in each frame puts the spots in the same places,
            // so they don't jump about during the leap. Only the alpha of their centres changes,
            // between 0.2 and 0.4.
            var rng = new Random(look.Name.Length + 3);
            for (int i = 0; i < 9; i++)
            {
                Vector2 q = m + new Vector2(-70 + ((float)rng.NextDouble() * 130), -22 + ((float)rng.NextDouble() * 30));
                float r = 5 + ((float)rng.NextDouble() * 3);
                c.Stroke(Path.Circle(q, r), 2.5f, light);
                c.FillCircle(q, r * 0.45f, Paint.Solid(look.Core.WithAlpha(0.3f + (0.1f * MathF.Sin(p + i)))));
            }
        }

        c.PopClip();
    }

    private static void Face(Canvas c, SpiritLook look, Vector2 head)
    {
        // The features are offsets from head and so ride its bob; a change to the head or muzzle
        // ellipse in DrawBody needs these moved by hand.
        Vector2 eye = head + new Vector2(10, -5);
        c.FillCircle(eye, 12, Paint.Radial(eye, 12, Rgba.White.WithAlpha(0.9f), look.Glow.WithAlpha(0)));
        var almond = Path.Polygon(eye + new Vector2(-7, 1), eye + new Vector2(0, -4), eye + new Vector2(8, -1), eye + new Vector2(1, 3));
        c.Fill(Path.Smooth(eye + new Vector2(-7, 1), eye + new Vector2(0, -4), eye + new Vector2(8, -1), eye + new Vector2(1, 3)), Paint.Solid(Rgba.White));
        c.Stroke(almond, 1.2f, Paint.Solid(look.Deep.WithAlpha(0.6f)));
        Vector2 nose = head + new Vector2(38, 3);
        c.Fill(Path.Smooth(nose + new Vector2(-6, -4), nose + new Vector2(2, -4), nose + new Vector2(0, 3)), Paint.Solid(look.Deep));
        c.Stroke(new Path().MoveTo(nose + new Vector2(-1, 3)).QuadTo(nose + new Vector2(-4, 11), nose + new Vector2(-14, 12)), 2, Paint.Solid(look.Deep.WithAlpha(0.8f)));
        for (int i = 0; i < 3; i++)
        {
            c.FillCircle(head + new Vector2(24 + (i * 4), 8 + (i * 2)), 1.3f, Paint.Solid(look.Deep.WithAlpha(0.7f)));
        }
    }

    /// <summary>Upper and lower leg with a paw; the lower part turns by <paramref name="bend"/> at the joint.</summary>
    private static void Leg(List<Path> parts, Vector2 root, float angle, float upper, float bend, float lower, float wRoot, float wPaw)
    {
        // Forelegs bend one way, hind legs the other: the bend follows the side the leg reaches to.
        float turn = MathF.Cos(angle) >= 0 ? bend : -bend;
        // Angles add up along the leg. A foreleg at 0.75 with bend -0.55 has its lower part at
        // 0.2, nearly level forward; a hind leg at 2.39 with bend -0.6 gets turn +0.6 and ends at
        // 2.99, nearly level backward.
        Vector2 joint = root + ArtKit.Polar(angle, upper);
        Vector2 paw = joint + ArtKit.Polar(angle + turn, lower);
        // Halfway between the two ends: 15 and 10 give 12.5. The lower part starts at 0.9 of that,
        // 11.25, for a slight step at the joint.
        float wJoint = (wRoot + wPaw) * 0.5f;
        parts.Add(Limb(root, joint, wRoot, wJoint));
        parts.Add(Limb(joint, paw, wJoint * 0.9f, wPaw));
        parts.Add(Path.Ellipse(paw + ArtKit.Polar(angle + turn, 3), wPaw * 1.15f, wPaw * 0.9f, angle + turn));
    }

    /// <summary>A tapering leg from <paramref name="a"/> to the paw at <paramref name="b"/>.</summary>
    private static Path Limb(Vector2 a, Vector2 b, float wa, float wb)
    {
        // The two ends must differ, since normalising a zero vector gives NaN. The widths are
        // measured from the middle line to each side, so 15 makes a leg 30 across; the points run
        // down one side, round the far end and back up the other.
        Vector2 d = Vector2.Normalize(b - a);
        Vector2 n = new(-d.Y, d.X);
        return Path.Smooth(a + (n * wa), b + (n * wb), b + (d * wb * 1.1f), b - (n * wb), a - (n * wa), a - (d * wa * 0.8f));
    }

    /// <summary>A flame from its base along a direction, swaying sideways at the tip, fading from base to tip colour.</summary>
    public static void Flame(Canvas c, Vector2 b, Vector2 dir, float length, float width, float sway, Rgba baseColour, Rgba tipColour)
    {
        // dir must have length 1, as length, width and sway are all scaled through it. The sides
        // at mid-height both shift by 0.3 of the sway, so the flame curves without getting
        // thinner: width 30 and sway 14 put them at +28.2 and -19.8, still 48 apart.
        Vector2 n = new(-dir.Y, dir.X);
        Vector2 tip = b + (dir * length) + (n * sway);
        var flame = Path.Smooth(
            b + (n * width),
            b + (dir * length * 0.45f) + (n * (width * 0.8f + (sway * 0.3f))),
            tip,
            b + (dir * length * 0.45f) - (n * (width * 0.8f - (sway * 0.3f))),
            b - (n * width),
            b - (dir * width * 0.6f));
        c.Fill(flame, Paint.Linear(b, baseColour, tip, tipColour));
    }
}
