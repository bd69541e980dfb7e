/*
 * Paints four-frame sprite strips of a small bird: flying, trapped in a bubble, set free, and the
 * bubble bursting. Each strip method gives ArtKit.Strip a callback that receives a canvas and a
 * frame index and paints that frame. Flying, Caged and Free all paint the bird through Draw, while
 * Pop paints only the burst. Draw works in the bird's own space, with the body centred on the
 * origin, and layers from back to front. The only shared state is read-only colours and wing
 * angles, and each pushed transform or clip is popped in the method that pushed it.
 */
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The songbirds Tavun frees: a round yellow bird with a turquoise wing, alone, trapped in a thorn bubble, or flying off.</summary>
internal static class BirdPainter
{
    private static readonly Rgba Body = Rgba.Hex(0xFFD93D);
    private static readonly Rgba BodyShade = Rgba.Hex(0xFFA51F);
    private static readonly Rgba Belly = Rgba.Hex(0xFFF4C4);
    private static readonly Rgba Wing = Rgba.Hex(0x34C6E6);
    private static readonly Rgba WingDark = Rgba.Hex(0x1A78C2);
    private static readonly Rgba Beak = Rgba.Hex(0xFF8A1E);
    private static readonly Rgba Ink = Rgba.Hex(0x3A2210);
    private static readonly Rgba Bubble = Rgba.Hex(0x3A1850);
    private static readonly Rgba Thorn = Rgba.Hex(0x24122E);

    // Wing angle per flap frame: up, level, down, level.
    private static readonly float[] Flap = [-1.05f, -0.25f, 0.55f, -0.2f];

    /// <summary>
    /// Changes only the eye that Draw paints; the pose comes from the separate tilt and wing
    /// arguments.
    /// </summary>
    internal enum Mood
    {
        Happy,
        Worried,
        Joyful,
    }

    public static IReadOnlyList<Sprite> Flying() =>
        ArtKit.Strip("bird", 4, 80, 76, new Vector2(0.5f, 0.5f), (c, f) => Draw(c, new Vector2(40, 40), 1, 0, Flap[f], Mood.Happy));

    public static IReadOnlyList<Sprite> Caged() =>
        ArtKit.Strip("bird.caged", 4, 124, 124, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 centre = new(62, 62);
            float wobble = ArtKit.Wave(f, 4) * 0.03f;
            DrawBubbleBack(c, centre, 50, wobble);
            // The cramped bird flutters between two angles of its own instead of using Flap. It is
            // painted between the two bubble halves, so the dark tint lies behind it and the rim,
            // vines and highlight lie over it.
            Draw(c, centre + new Vector2(0, 3), 0.95f, 0.05f, f % 2 == 0 ? 0.35f : 0.05f, Mood.Worried);
            DrawBubbleFront(c, centre, 50, wobble, f);
        });

    public static IReadOnlyList<Sprite> Free() =>
        ArtKit.Strip("bird.free", 4, 100, 90, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 at = new(56, 44);

            // A trail of sparkles behind the freed bird.
            for (int i = 0; i < 4; i++)
            {
                Vector2 p = at + new Vector2(-24 - (i * 10), 12 + (i * 7)) + new Vector2(0, ArtKit.Wave(f + i, 4) * 2);
                float s = 7.5f - i + (ArtKit.Wave(f + i, 4) * 1.5f);
                c.FillCircle(p, s * 1.4f, Paint.Radial(p, s * 1.4f, Rgba.Hex(0xFFF3A0).WithAlpha(0.6f), Rgba.Hex(0xFFF3A0).WithAlpha(0)));
                var star = Path.Star(p, 4, s, s * 0.32f);
                c.Stroke(star, 1.5f, Paint.Solid(Rgba.Hex(0xE0A020).WithAlpha(1 - (i * 0.2f))));
                c.Fill(star, Paint.Solid(Rgba.Hex(0xFFFBE0).WithAlpha(1 - (i * 0.2f))));
            }

            // The negative tilt, about 20 degrees, lifts the beak because y grows downward.
            Draw(c, at, 1, -0.35f, Flap[f], Mood.Joyful);
        });

    public static IReadOnlyList<Sprite> Pop() =>
        ArtKit.Strip("bird.pop", 4, 140, 140, new Vector2(0.5f, 0.5f), (c, f) =>
        {
            Vector2 centre = new(70, 70);
            // Runs from 0 to 1 over frames 0 to 3, so the last frame has radius 68 and fade 0.2.
            // The divisor is the last frame index and must change with the frame count.
            float t = f / 3f;
            float r = 48 + (t * 20);
            float fade = 1 - (t * 0.8f);
            if (f == 0)
            {
                c.Fill(Path.Circle(centre, 52), Paint.Radial(centre, 52, (0, Rgba.White.WithAlpha(0.9f)), (0.75f, Rgba.Hex(0xF0E0FF).WithAlpha(0.6f)), (1, Bubble.WithAlpha(0.5f))));
            }

            // Bubble shards fly outward, tumbling, with sparkles between them.
            for (int i = 0; i < 9; i++)
            {
                // Nine shards stand about 0.70 radians apart. The sparkle's 0.35 offset is half
                // that gap, which puts it midway between two shards.
                float a = (i * MathF.Tau / 9) + 0.2f + (t * 0.3f);
                Vector2 mid = centre + ArtKit.Polar(a, r);
                // Half the shard's arc in radians; it shrinks from 0.22 to 0.14 as the shard moves
                // out.
                float len = 0.22f - (t * 0.08f);
                var shard = new Path().ArcTo(centre, r, a - len, a + len);
                c.Stroke(shard, 6 * fade, Paint.Solid(Bubble.Lighten(0.45f).WithAlpha(fade)));
                c.Stroke(shard, 2 * fade, Paint.Solid(Rgba.White.WithAlpha(fade)));
                Vector2 p = centre + ArtKit.Polar(a + 0.35f, r * (0.85f + (t * 0.3f)));
                float s = 8 * (1 - (t * 0.5f));
                c.Fill(Path.Star(p, 4, s, s * 0.3f), Paint.Solid(Rgba.Hex(0xFFF6C0).WithAlpha(fade)));
            }
        });

    /// <summary>Draws the bird centred at a point, facing right; used by the bubble and the free frames.</summary>
    public static void Draw(Canvas c, Vector2 at, float scale, float tilt, float wing, Mood mood)
    {
        // System.Numerics applies the leftmost matrix first: rotate about the body centre, scale,
        // then move. Putting the translation earlier would scale and rotate the position as well.
        c.PushTransform(Matrix3x2.CreateRotation(tilt) * Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(at));
        const float o = 2f;
        var ink = Paint.Solid(Ink);

        // Tail fan.
        var tail = ArtKit.Union(
            Path.Ellipse(new Vector2(-22, 4), 11, 4.5f, 0.35f),
            Path.Ellipse(new Vector2(-23, 0), 12, 4.5f, 0.05f),
            Path.Ellipse(new Vector2(-21, -4), 10, 4f, -0.3f));
        ArtKit.Outlined(c, Paint.Linear(new Vector2(-32, 0), WingDark, new Vector2(-14, 0), Wing), Ink, o, tail);

        FarWing(c, wing, o);

        var body = Path.Ellipse(new Vector2(0, 0), 20, 17.5f, -0.1f);
        var crest = Path.Smooth(new Vector2(-2, -16), new Vector2(-1, -25), new Vector2(3, -18), new Vector2(7, -24), new Vector2(7, -15));
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, -18), Body, new Vector2(0, 18), BodyShade), Ink, o, body, crest);
        // The belly glow reaches y = 19 while the body ends near 17.5, so without the clip it
        // would spill over the outline.
        c.PushClip(body);
        c.FillEllipse(new Vector2(5, 10), 14, 9, -0.2f, Paint.Radial(new Vector2(5, 10), 14, Belly, Belly.WithAlpha(0)));
        c.PopClip();
        ArtKit.Glaze(c, body, new Vector2(-4, -10), 13, Rgba.White, 0.45f);

        // Beak.
        var beak = Path.Smooth(new Vector2(16, -4), new Vector2(27, -1), new Vector2(17, 3.5f));
        // The stroke straddles the edge and the fill then hides its inner half, so a width of o *
        // 2 leaves an outline o wide. Stroking after the fill would eat into the beak.
        c.Stroke(beak, o * 2, ink);
        c.Fill(beak, Paint.Linear(new Vector2(16, -4), Beak.Lighten(0.2f), new Vector2(18, 4), Beak.Darken(0.1f)));

        // Eye and cheek.
        c.FillEllipse(new Vector2(5, 4), 4.2f, 2.6f, 0, Paint.Radial(new Vector2(5, 4), 4.2f, Rgba.Hex(0xFF7F73).WithAlpha(0.6f), Rgba.Hex(0xFF7F73).WithAlpha(0)));
        Vector2 eye = new(9, -4);
        // Joyful replaces the open eye with an upward arc. Happy and Worried share the open eye,
        // and Worried adds a brow that rises towards the beak, from (5, -10) to (12, -12.5).
        switch (mood)
        {
            case Mood.Joyful:
                c.Stroke(Path.SmoothOpen(eye + new Vector2(-3.5f, 1.5f), eye + new Vector2(0, -2.5f), eye + new Vector2(3.5f, 1.5f)), 2.2f, ink);
                break;
            default:
                c.FillEllipse(eye, 3.6f, 4.4f, 0, ink);
                c.FillCircle(eye + new Vector2(1.1f, -1.6f), 1.5f, Paint.Solid(Rgba.White));
                if (mood == Mood.Worried)
                {
                    c.Stroke(new Path().MoveTo(eye + new Vector2(-4, -6)).LineTo(eye + new Vector2(3, -8.5f)), 1.8f, ink);
                }

                break;
        }

        // Painted after the body and face so that this wing lies in front, as FarWing is painted
        // earlier to lie behind.
        NearWing(c, wing, o);
        c.PopTransform();
    }

    /// <summary>
    /// The shoulder end lies near the origin and the feathers run towards negative x, so a plain
    /// rotation swings the wing about its shoulder. Moving these points away from the origin would
    /// move the pivot.
    /// </summary>
    private static Path WingShape() => Path.Smooth(
        new Vector2(-2, -4), new Vector2(-14, -8), new Vector2(-24, -6), new Vector2(-28, -1),
        new Vector2(-22, 1), new Vector2(-25, 4), new Vector2(-17, 5), new Vector2(-18, 8), new Vector2(-7, 6));

    private static void FarWing(Canvas c, float angle, float o)
    {
        // Smaller and swung a tenth further than the near wing, so both show: a flap of -1.05
        // turns this one by 1.155 radians and the near one by 1.05.
        c.PushTransform(Matrix3x2.CreateScale(0.85f) * Matrix3x2.CreateRotation(-angle * 1.1f) * Matrix3x2.CreateTranslation(4, -7));
        var w = WingShape();
        ArtKit.Outlined(c, Paint.Solid(WingDark), Ink, o, w);
        c.PopTransform();
    }

    private static void NearWing(Canvas c, float angle, float o)
    {
        // The angle is negated because the wing points to negative x: a flap of -1.05 takes the
        // tip from (-28, -1) to about (-9, -24), which is up.
        c.PushTransform(Matrix3x2.CreateRotation(-angle) * Matrix3x2.CreateTranslation(4, 1));
        var w = WingShape();
        ArtKit.Outlined(c, Paint.Linear(new Vector2(0, 0), Wing.Lighten(0.25f), new Vector2(-26, 0), WingDark), Ink, o, w);
        c.Stroke(Path.SmoothOpen(new Vector2(-8, 0), new Vector2(-16, 1), new Vector2(-21, 0)), 1.3f, Paint.Solid(WingDark.WithAlpha(0.7f)));
        c.PopTransform();
    }

    private static void DrawBubbleBack(Canvas c, Vector2 centre, float r, float wobble)
    {
        // Stretches one axis as it squeezes the other, so the area barely changes: a wobble of
        // 0.03 makes radius 50 into 51.5 by 48.5. DrawBubbleFront needs the same centre, radius
        // and wobble or the rim will leave the tint.
        c.PushTransform(Matrix3x2.CreateScale(1 + wobble, 1 - wobble, centre));
        c.Fill(Path.Circle(centre, r), Paint.Radial(centre, r, (0, Bubble.WithAlpha(0.22f)), (0.8f, Bubble.WithAlpha(0.45f)), (1, Bubble.WithAlpha(0.75f))));
        c.PopTransform();
    }

    private static void DrawBubbleFront(Canvas c, Vector2 centre, float r, float wobble, int frame)
    {
        c.PushTransform(Matrix3x2.CreateScale(1 + wobble, 1 - wobble, centre));
        c.Stroke(Path.Circle(centre, r), 3, Paint.Solid(Bubble.Darken(0.3f).WithAlpha(0.9f)));

        // Thorn vines wrapped round the bubble.
        var thorn = Paint.Solid(Thorn);
        for (int v = 0; v < 3; v++)
        {
            // Vines start a third of a turn apart and each spans 12 * 0.12 = 1.44 radians, leaving
            // gaps of about 0.65 between them.
            float a0 = (v * MathF.Tau / 3) + 0.4f;
            var vine = new Path();
            var spikes = new List<Path>();
            for (int i = 0; i <= 12; i++)
            {
                float a = a0 + (i * 0.12f);
                float rr = r + (MathF.Sin((i * 1.3f) + v) * 3);
                Vector2 p = centre + ArtKit.Polar(a, rr);
                if (i == 0)
                {
                    vine.MoveTo(p);
                }
                else
                {
                    vine.LineTo(p);
                }

                // Picks i = 1, 4, 7 and 10. Odd ones point into the bubble and even ones out, so
                // the thorns alternate along the vine.
                if (i % 3 == 1)
                {
                    Vector2 outward = ArtKit.Polar(a, 1);
                    Vector2 along = new(-outward.Y, outward.X);
                    float side = i % 2 == 0 ? 1 : -1;
                    spikes.Add(Path.Polygon(p - (along * 2.5f), p + (along * 2.5f), p + (outward * 8 * side) + (along * 3)));
                }
            }

            c.Stroke(vine, 3.5f, thorn);
            foreach (var s in spikes)
            {
                c.Fill(s, thorn);
            }
        }

        // Glassy highlight that slides a little as the bubble wobbles.
        float h = -2.3f + (frame * 0.05f);
        c.Stroke(new Path().ArcTo(centre, r - 7, h - 0.45f, h + 0.35f), 4, Paint.Solid(Rgba.White.WithAlpha(0.55f)));
        c.FillCircle(centre + ArtKit.Polar(h + 0.65f, r - 7), 2.2f, Paint.Solid(Rgba.White.WithAlpha(0.6f)));
        c.PopTransform();
    }
}
