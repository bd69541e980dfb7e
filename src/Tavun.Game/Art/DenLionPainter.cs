/*
 * Paints the lion's sleeping, roaring and sitting strips and a ring of golden rays. The three
 * poses share a scheme: the callback moves the origin to the ground line, so that negative y is
 * up, paints a body with Lying or Sitting, and adds Head with its own place, tilt, mouth opening
 * and mane size. Later paint covers earlier paint, so the order of calls decides what lies in
 * front. No state passes from frame to frame; a pose follows from the frame number alone.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The great lion at the den door: asleep under the darkness, roaring awake, then sitting proud. Faces right.</summary>
internal static class DenLionPainter
{
    /// <summary>
    /// Outline width. A stroke is centred on its path, so limbs are first stroked in ink O * 2
    /// wider than their colour, which leaves 3 showing on each side.
    /// </summary>
    private const float O = 3f;

    private static readonly Rgba Fur = Rgba.Hex(0xEBAA4E);
    private static readonly Rgba FurLight = Rgba.Hex(0xFFD68E);
    private static readonly Rgba FurShade = Rgba.Hex(0xBC7A2E);
    private static readonly Rgba Mane = Rgba.Hex(0xA8481A);
    private static readonly Rgba ManeDark = Rgba.Hex(0x6A280C);
    private static readonly Rgba ManeLight = Rgba.Hex(0xD97A32);
    private static readonly Rgba Cream = Rgba.Hex(0xFFEBC2);
    private static readonly Rgba Nose = Rgba.Hex(0x5E2A1A);

    private static Rgba Ink => ArtKit.Ink;

    public static IReadOnlyList<Sprite> Sleep() =>
        ArtKit.Strip("den.lion.sleep", 4, 380, 250, new Vector2(0.5f, 0.06f), (c, f) =>
        {
            // One wave value drives the body, the head's height and the mane, so they breathe in
            // step.
            float b = ArtKit.Wave(f, 4);
            // The 0.94 is one less the anchor's 0.06, which puts local y 0 at the anchor's height,
            // 15 above the bottom edge. Change the two together, or the lion floats or sinks; Roar
            // and Sit pair their numbers in the same way.
            c.PushTransform(Matrix3x2.CreateTranslation(170, 250 * 0.94f));
            Lying(c, b, pawsOverHead: true);
            Head(c, new Vector2(104, -74 + (b * 1.2f)), 0.14f, open: 0, awake: false, manePuff: b * 0.02f);
            // Lying was told to leave out the near foreleg, so it is painted here, after the head,
            // and covers the chin where they meet.
            Forelegs(c, near: true);

            // Drifting Z's.
            var ink = Paint.Solid(Rgba.Hex(0x3A2E6A));
            for (int i = 0; i < 3; i++)
            {
                // The three Z's run through the same four steps, each one step ahead of the one
                // before. In frame 3 their t values are 0.75, 0 and 0.25, and after four frames
                // the cycle repeats.
                float t = ((f + i) % 4) / 4f;
                float s = 6 + (i * 3) + (t * 4);
                Vector2 p = new Vector2(150 + (i * 4), -118 - (i * 26)) + new Vector2(t * 10, -t * 14);
                var z = new Path().MoveTo(p + new Vector2(-s, -s)).LineTo(p + new Vector2(s, -s)).LineTo(p + new Vector2(-s, s)).LineTo(p + new Vector2(s, s));
                float a = 1 - (t * 0.6f);
                c.Stroke(z, 5.5f, Paint.Solid(Rgba.White.WithAlpha(a)));
                c.Stroke(z, 2.6f, ink);
            }

            c.PopTransform();
        });

    public static IReadOnlyList<Sprite> Roar() =>
        ArtKit.Strip("den.lion.roar", 4, 420, 270, new Vector2(0.5f, 0.06f), (c, f) =>
        {
            c.PushTransform(Matrix3x2.CreateTranslation(180, 270 * 0.94f));
            Lying(c, f * 0.3f, pawsOverHead: false);
            // Frame 0 is a halfway pose with the head at (108, -97), half the tilt and the mouth
            // at 0.3; frames 1 to 3 hold the full roar, and there just the mane, breath and sound
            // waves still change.
            float rise = f == 0 ? 0.5f : 1f;
            Vector2 head = Vector2.Lerp(new Vector2(104, -74), new Vector2(112, -120), rise);
            // The negative tilt turns the muzzle upward, since y grows downward and the lion faces
            // right.
            Head(c, head, -0.38f * rise, open: f == 0 ? 0.3f : 1f, awake: true, manePuff: f == 0 ? 0 : 0.06f + (f * 0.02f));
            if (f > 0)
            {
                // Sound waves rolling out of the mouth.
                for (int i = 0; i < 3; i++)
                {
                    // The arcs are 14 apart and move out by 6 a frame: radii 20, 34 and 48 in
                    // frame 1, and 32, 46 and 60 in frame 3. The largest ends about 10 inside the
                    // right edge, so wider waves need a wider canvas.
                    float r = 14 + (i * 14) + (f * 6);
                    Vector2 m = head + new Vector2(56, -12);
                    var arc = new Path().ArcTo(m, r, -0.9f, 0.6f);
                    c.Stroke(arc, 6 - i, Paint.Solid(CostumePalette.GoldLight.WithAlpha(0.9f - (i * 0.25f))));
                }
            }

            c.PopTransform();
        });

    public static IReadOnlyList<Sprite> Sit() =>
        ArtKit.Strip("den.lion.sit", 2, 320, 340, new Vector2(0.5f, 0.05f), (c, f) =>
        {
            c.PushTransform(Matrix3x2.CreateTranslation(150, 340 * 0.95f));
            // The frame number reaches the body just as a tail flick, so the two frames differ in
            // the tail and slightly in the mane.
            Sitting(c, f);
            Head(c, new Vector2(44, -218), -0.1f, open: 0, awake: true, manePuff: f * 0.02f);
            c.PopTransform();
        });

    public static IReadOnlyList<Sprite> Aura() =>
        ArtKit.SoftStrip("den.aura", 4, 450, 450, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 m = new(225, 225);
            Rgba gold = Rgba.Hex(0xFFD54A), pale = Rgba.Hex(0xFFF6C8);
            // The middle is transparent and the light peaks at 0.8 of the radius, about 178 from
            // the centre, which makes a halo and not a disc. The radius of 222 stays 3 inside the
            // canvas edge.
            c.FillCircle(m, 222, Paint.Radial(m, 222, (0, pale.WithAlpha(0)), (0.45f, gold.WithAlpha(0.18f)), (0.68f, gold.WithAlpha(0.55f)), (0.8f, pale.WithAlpha(0.7f)), (0.9f, gold.WithAlpha(0.3f)), (1, gold.WithAlpha(0))));
            // Each frame turns the rays by a quarter of the gap between neighbours, about 5.6
            // degrees.
            float spin = f * (MathF.Tau / 16) / 4;
            for (int i = 0; i < 16; i++)
            {
                float a = spin + (i * MathF.Tau / 16);
                float len = i % 2 == 0 ? 222 : 196;
                var ray = Path.Polygon(m + ArtKit.Polar(a - 0.05f, 110), m + ArtKit.Polar(a, len), m + ArtKit.Polar(a + 0.05f, 110));
                c.Fill(ray, Paint.Radial(m, len, (0.45f, pale.WithAlpha(0)), (0.7f, pale.WithAlpha(0.55f)), (1, gold.WithAlpha(0))));
            }

            for (int i = 0; i < 10; i++)
            {
                // Steps of 0.63 are close to a tenth of a turn, so the ten stars spread evenly
                // round the ring; the minus sign makes them drift against the rays.
                float a = (i * 0.63f) - (f * 0.12f);
                Vector2 p = m + ArtKit.Polar(a, 168 + ((i % 3) * 12));
                // The remainder steps the size through 5, 7 and 9, with neighbours out of step,
                // which reads as twinkling.
                float s = 5 + ((i + f) % 3 * 2);
                c.Fill(Path.Star(p, 4, s, s * 0.3f), Paint.Solid(Rgba.White.WithAlpha(0.85f)));
            }
        });

    /// <summary>
    /// Paints the lying body from back to front, without the head. With pawsOverHead set, the near
    /// foreleg is left out and the caller must paint it with Forelegs after the head; otherwise it
    /// is painted here and the head goes over it.
    /// </summary>
    private static void Lying(Canvas c, float breath, bool pawsOverHead)
    {
        float k = 1 + (breath * 0.03f);
        var ink = Paint.Solid(Ink);

        // Tail curled along the ground in front of the hind paw.
        var tail = Path.SmoothOpen(new Vector2(-130, -40), new Vector2(-154, -20), new Vector2(-140, -5), new Vector2(-100, -4), new Vector2(-70, -9));
        // Being painted first, the tail lies under the haunch and the hind paw wherever they
        // overlap.
        c.Stroke(tail, 12 + (O * 2), ink);
        c.Stroke(tail, 12, Paint.Solid(FurShade));
        var tuft = Path.Smooth(new Vector2(-76, -10), new Vector2(-62, -18), new Vector2(-48, -12), new Vector2(-56, -4), new Vector2(-72, -3));
        ArtKit.Outlined(c, Paint.Linear(new Vector2(-76, 0), ManeLight, new Vector2(-48, 0), ManeDark), Ink, O, tuft);

        Forelegs(c, near: false);

        // Centre and height scale together, so the back rises while the belly stays on the ground.
        // At k = 1 the torso spans -96 to -4; at k = 1.03 it spans about -98.9 to -4.1.
        var torso = Path.Ellipse(new Vector2(-36, -50 * k), 98, 46 * k);
        var chest = Path.Ellipse(new Vector2(40, -52), 50, 46 * k, -0.15f);
        // The union serves as one shape for the highlight and the clip, while the outline call
        // takes the two parts themselves.
        var body = ArtKit.Union(torso, chest);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -100), FurLight, new Vector2(0, -4), FurShade), Ink, O, torso, chest);
        ArtKit.Glaze(c, body, new Vector2(-40, -96), 60, Rgba.White, 0.3f);
        // The pale belly ellipse reaches down to y 8, below the body, so without the clip it would
        // spill onto the ground.
        c.PushClip(body);
        c.FillEllipse(new Vector2(-20, -8), 90, 16, 0, Paint.Linear(new Vector2(0, -24), Cream.WithAlpha(0), new Vector2(0, -8), Cream.WithAlpha(0.8f)));
        c.PopClip();

        // Haunch with its paw tucked forward.
        var haunch = Path.Ellipse(new Vector2(-98, -48), 46, 42 * k, -0.1f);
        ArtKit.Outlined(c, Paint.Radial(new Vector2(-110, -70), 70, FurLight, FurShade), Ink, O, haunch);
        var hindPaw = Path.Ellipse(new Vector2(-58, -12), 30, 12);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -24), Fur, new Vector2(0, 0), FurShade), Ink, O, hindPaw);
        Toes(c, new Vector2(-32, -12), 3);
        if (!pawsOverHead)
        {
            Forelegs(c, near: true);
        }
    }

    // Forelegs stretched forward along the ground; in sleep the chin rests on the near one.
    private static void Forelegs(Canvas c, bool near)
    {
        if (near)
        {
            FlatLeg(c, new Vector2(60, -30), new Vector2(150, -12), 28, far: false);
        }
        else
        {
            // The far leg is set higher and reaches 12 further than the near one, so its paw still
            // shows beyond it.
            FlatLeg(c, new Vector2(40, -40), new Vector2(162, -17), 26, far: true);
        }
    }

    /// <summary>
    /// Paints one leg lying along the ground as a thick line with an oval paw at its end. The far
    /// flag picks the darker colours that set the leg back from its twin.
    /// </summary>
    private static void FlatLeg(Canvas c, Vector2 from, Vector2 paw, float width, bool far)
    {
        // The line stops 16 short of the paw's centre, inside the oval's half width of 26, so the
        // paw hides the joint.
        var leg = new Path().MoveTo(from).LineTo(paw - new Vector2(16, 0));
        c.Stroke(leg, width + (O * 2), Paint.Solid(Ink));
        var pawShape = Path.Ellipse(paw, 26, 13);
        // Both ink strokes come before both fills; inking the paw after the leg's fill would draw
        // a dark line across the joint.
        c.Stroke(pawShape, O * 2, Paint.Solid(Ink));
        Rgba fur = far ? FurShade : Fur;
        c.Stroke(leg, width, Paint.Linear(from + new Vector2(0, -14), far ? Fur : FurLight, from + new Vector2(0, 14), fur));
        c.Fill(pawShape, Paint.Linear(paw - new Vector2(0, 12), far ? Fur : Cream, paw + new Vector2(0, 12), fur));
        Toes(c, paw + new Vector2(18, 0), 3);
    }

    /// <summary>
    /// Draws count short toe lines, starting at front and stepping 7 back towards the leg. For
    /// front (24, -12) and a count of 3 they begin at x 24, 17 and 10. A count of 0 draws nothing.
    /// </summary>
    private static void Toes(Canvas c, Vector2 front, int count)
    {
        for (int i = 0; i < count; i++)
        {
            Vector2 p = front + new Vector2(-i * 7, -6 + (i * 0.5f));
            c.Stroke(new Path().MoveTo(p).LineTo(p + new Vector2(1, 8)), 2, Paint.Solid(Ink.WithAlpha(0.7f)));
        }
    }

    /// <summary>
    /// Paints the upright body from tail and far leg to near leg, without the head, which the
    /// caller adds on top.
    /// </summary>
    private static void Sitting(Canvas c, int f)
    {
        var ink = Paint.Solid(Ink);
        float flick = f == 0 ? 0 : 8;
        var tail = Path.SmoothOpen(new Vector2(-70, -30), new Vector2(-110, -16), new Vector2(-128, -30 - flick), new Vector2(-130, -56 - flick));
        c.Stroke(tail, 12 + (O * 2), ink);
        c.Stroke(tail, 12, Paint.Solid(FurShade));
        // This must equal the last point of the tail path, flick included, or the tuft comes off
        // the tail. The tail's first two points do not move, so it bends from the root.
        Vector2 tip = new(-130, -56 - flick);
        var tuft = Path.Smooth(tip + new Vector2(-8, 4), tip + new Vector2(-10, -12), tip + new Vector2(0, -26), tip + new Vector2(9, -12), tip + new Vector2(6, 4));
        ArtKit.Outlined(c, Paint.Linear(tip, ManeLight, tip + new Vector2(0, -26), ManeDark), Ink, O, tuft);

        // Far foreleg behind the chest.
        var farLeg = new Path().MoveTo(48, -130).LineTo(70, -16);
        c.Stroke(farLeg, 30 + (O * 2), ink);
        c.Stroke(farLeg, 30, Paint.Solid(FurShade));
        var farPaw = Path.Ellipse(new Vector2(82, -12), 22, 12);
        ArtKit.Outlined(c, Paint.Solid(Fur), Ink, O, farPaw);

        var back = Path.Ellipse(new Vector2(-22, -92), 56, 82, -0.35f);
        var chest = Path.Ellipse(new Vector2(30, -136), 44, 72, 0.12f);
        var body = ArtKit.Union(back, chest);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(-40, -200), FurLight, new Vector2(20, 0), FurShade), Ink, O, back, chest);
        // The cream chest patch is clipped to the body, since its ellipse reaches past the chest's
        // front edge.
        c.PushClip(body);
        c.FillEllipse(new Vector2(52, -120), 22, 60, 0.1f, Paint.Radial(new Vector2(52, -120), 60, Cream.WithAlpha(0.9f), Cream.WithAlpha(0)));
        c.PopClip();

        var haunch = Path.Ellipse(new Vector2(-44, -58), 56, 54, -0.2f);
        ArtKit.Outlined(c, Paint.Radial(new Vector2(-60, -90), 90, FurLight, FurShade), Ink, O, haunch);
        ArtKit.Glaze(c, haunch, new Vector2(-60, -94), 40, Rgba.White, 0.3f);
        var hindPaw = Path.Ellipse(new Vector2(-4, -12), 34, 13);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -24), Fur, new Vector2(0, 0), FurShade), Ink, O, hindPaw);
        Toes(c, new Vector2(24, -12), 3);

        var nearLeg = Path.Smooth(new Vector2(4, -130), new Vector2(46, -136), new Vector2(60, -100), new Vector2(58, -20), new Vector2(26, -20), new Vector2(22, -90));
        ArtKit.Outlined(c, Paint.Linear(new Vector2(10, 0), FurLight, new Vector2(58, 0), Fur), Ink, O, nearLeg);
        var nearPaw = Path.Ellipse(new Vector2(54, -12), 27, 13);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -24), Cream, new Vector2(0, 0), Fur), Ink, O, nearPaw);
        Toes(c, new Vector2(74, -12), 3);
    }

    /// <summary>The adult head with its great mane. open: 0 = closed mouth, 1 = full roar.</summary>
    private static void Head(Canvas c, Vector2 at, float tilt, float open, bool awake, float manePuff)
    {
        // The head is painted from the mane forward to the face, in coordinates of its own with
        // the muzzle towards positive x.
        var ink = Paint.Solid(Ink);
        // Rotation comes first in the product, so the head turns about its own origin and is then
        // moved to its place. In the other order the tilt would swing it around the body's origin.
        c.PushTransform(Matrix3x2.CreateRotation(tilt) * Matrix3x2.CreateTranslation(at));

        // Mane: two rings of fluffy lobes, darker outside.
        Vector2 mc = new(-16, 4);
        // Ring radii, lobes, gradients and strands share this factor, so the mane swells as a
        // whole while the face keeps its size. A puff of 0.12 takes the outer ring from 58 to
        // about 65.
        float s = 1 + manePuff;
        var outer = Ring(mc, 58 * s, 20 * s, 14, 0.1f);
        ArtKit.Outlined(c, Paint.Radial(mc, 80 * s, (0.5f, ManeLight), (1, ManeDark)), Ink, O, outer);
        var inner = Ring(mc + new Vector2(4, 0), 48 * s, 15 * s, 12, 0.35f);
        c.Fill(ArtKit.Union(inner), Paint.Radial(mc, 64 * s, (0.5f, ManeLight.Lighten(0.15f)), (1, Mane)));
        var lines = Paint.Solid(ManeDark.WithAlpha(0.5f));
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12;
            // The strands start at 42 and end at 66, crossing from the inner ring to the outer
            // one; the slight change of angle on the way gives them their curl.
            c.Stroke(new Path().MoveTo(mc + ArtKit.Polar(a, 42 * s)).QuadTo(mc + ArtKit.Polar(a + 0.12f, 56 * s), mc + ArtKit.Polar(a + 0.05f, 66 * s)), 2.4f, lines);
        }

        // Ears.
        foreach (var (p, r) in new[] { (new Vector2(-18, -36), 12f), (new Vector2(6, -40), 11f) })
        {
            ArtKit.Outlined(c, Paint.Solid(Fur), Ink, O, Path.Circle(p, r));
            c.FillCircle(p + new Vector2(1, 2), r * 0.55f, Paint.Solid(Rgba.Hex(0xC87250)));
        }

        var head = Path.Smooth(new Vector2(-30, -10), new Vector2(-20, -34), new Vector2(6, -40), new Vector2(30, -30), new Vector2(44, -10), new Vector2(48, 8), new Vector2(30, 30), new Vector2(0, 34), new Vector2(-24, 24));
        ArtKit.Outlined(c, Paint.Radial(new Vector2(8, -16), 60, (0, FurLight), (0.6f, Fur), (1, FurShade)), Ink, O, head);

        // Muzzle and jaw; the jaw drops for a roar.
        float drop = open * 26;
        if (open > 0)
        {
            var mouth = Path.Smooth(new Vector2(28, 10), new Vector2(60, 8), new Vector2(58, 16 + drop), new Vector2(34, 26 + drop), new Vector2(20, 20));
            c.Stroke(mouth, O * 2, ink);
            c.Fill(mouth, Paint.Solid(Rgba.Hex(0x6A1A22)));
            c.FillEllipse(new Vector2(42, 20 + (drop * 0.8f)), 12, 6, 0, Paint.Solid(Rgba.Hex(0xF07C8A)));
            foreach (var fang in new[] { new Vector2(50, 10), new Vector2(38, 11) })
            {
                var tooth = Path.Polygon(fang + new Vector2(-3, 0), fang + new Vector2(3, 0), fang + new Vector2(0, 8));
                c.Fill(tooth, Paint.Solid(Rgba.White));
            }

            // The front of the jaw takes the whole drop and its back corners 0.6 and 0.7 of it, so
            // it swings as if hinged at the cheek.
            var jaw = Path.Smooth(new Vector2(22, 22 + drop * 0.6f), new Vector2(52, 18 + drop), new Vector2(50, 28 + drop), new Vector2(26, 32 + drop * 0.7f));
            ArtKit.Outlined(c, Paint.Solid(Cream), Ink, O * 0.8f, jaw);
        }

        // The muzzle goes on after the mouth and jaw and covers their upper edges.
        var muzzle = Path.Ellipse(new Vector2(38, 6), 22, 16, -0.15f);
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -8), Cream, new Vector2(0, 22), Cream.Darken(0.08f)), Ink, O * 0.8f, muzzle);
        var nose = Path.Smooth(new Vector2(46, -8), new Vector2(58, -9), new Vector2(60, -3), new Vector2(53, 4));
        c.Stroke(nose, O * 1.6f, ink);
        c.Fill(nose, Paint.Linear(new Vector2(0, -9), Nose.Lighten(0.25f), new Vector2(0, 4), Nose));
        // This test is the exact opposite of the one for the open mouth, so a head gets either the
        // cavity and jaw or this lip line.
        if (open <= 0)
        {
            c.Stroke(new Path().MoveTo(54, 4).LineTo(53, 10).QuadTo(46, 17, 36, 13), 2.4f, ink);
        }

        foreach (var d in new[] { new Vector2(36, 1), new Vector2(41, 5), new Vector2(35, 7) })
        {
            c.FillCircle(d, 1.5f, Paint.Solid(Ink.WithAlpha(0.7f)));
        }

        // Eyes: closed arcs in sleep, fierce-kind open eyes awake.
        Vector2 eye = new(20, -12);
        if (awake)
        {
            c.FillEllipse(eye, 7, 6, 0, Paint.Solid(Rgba.Hex(0xFFE48A)));
            c.FillEllipse(eye + new Vector2(1, 0), 3.5f, 5, 0, Paint.Solid(Rgba.Hex(0x2A140A)));
            c.FillCircle(eye + new Vector2(2, -2), 1.6f, Paint.Solid(Rgba.White));
            c.Stroke(Path.SmoothOpen(eye + new Vector2(-9, -4), eye + new Vector2(0, -8), eye + new Vector2(9, -6)), 3, ink);
        }
        else
        {
            c.Stroke(Path.SmoothOpen(eye + new Vector2(-8, -1), eye + new Vector2(0, 3), eye + new Vector2(8, -1)), 2.8f, ink);
            c.Stroke(Path.SmoothOpen(eye + new Vector2(-8, -8), eye + new Vector2(0, -11), eye + new Vector2(8, -9)), 2.2f, Paint.Solid(Ink.WithAlpha(0.6f)));
        }

        // Callers go on drawing in body coordinates, such as the Z's and the near foreleg, so the
        // head's transform has to be undone here.
        c.PopTransform();
    }

    /// <summary>
    /// Builds a fluffy disc as separate circles: one in the middle and count lobes centred on its
    /// rim. The caller merges or outlines them.
    /// </summary>
    private static Path[] Ring(Vector2 centre, float radius, float lobe, int count, float rotation)
    {
        var parts = new Path[count + 1];
        // Without this disc the lobes would leave a hole in the middle of the mane.
        parts[0] = Path.Circle(centre, radius);
        for (int i = 0; i < count; i++)
        {
            float a = rotation + (i * MathF.Tau / count);
            // The sine varies the lobes by up to 15 percent either way, so the edge looks ragged
            // but is the same in each frame.
            parts[i + 1] = Path.Circle(centre + ArtKit.Polar(a, radius), lobe * (1 + (0.15f * MathF.Sin(i * 2.7f))));
        }

        return parts;
    }
}
