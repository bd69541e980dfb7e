/*
 * Draws birds, flamingos, giraffes, gorillas and camels as stateless static methods that paint
 * straight onto the given canvas. Apart from the birds, each animal is described in fractions of
 * its own size through a local function F, which scales a point and moves it to the anchor. Y
 * points down, so heights are negative, and for the animals that take a facing value, +1 or -1
 * mirrors x. Parts are painted in order, with later ones hiding the joins of earlier ones. Flock
 * is the exception in structure, as it only scatters calls to Bird.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Animals of the skylines, mostly as silhouettes with an optional second tone.</summary>
internal static class LocationFauna
{
    /// <summary>A gull-wing bird seen from afar; flap 0..1 lifts the wings.</summary>
    public static void Bird(Canvas c, Vector2 at, float span, Rgba colour, float flap = 0.5f)
    {
        // Lift runs from 0.1 of span at flap 0, through 0.25 at 0.5, to 0.4 at 1. It moves both
        // the wingtips and the bend of each wing, while the middle stays at the anchor. Span is
        // the reach of one wing, so a span of 10 gives a bird 20 wide.
        float lift = span * (0.1f + (0.3f * flap));
        var p = new Path().MoveTo(at + V(-span, -lift * 0.4f))
            .QuadTo(at + V(-span * 0.45f, -lift * 1.4f), at)
            .QuadTo(at + V(span * 0.45f, -lift * 1.4f), at + V(span, -lift * 0.4f));
        // The floor of 1.2 applies below a span of 7.5 and keeps distant birds from thinning out.
        c.Stroke(p, MathF.Max(1.2f, span * 0.16f), colour);
    }

    /// <summary>
    /// Scatters birds along a loose V whose arms trail lower the further they are from the middle.
    /// A count of zero or less draws nothing. Hash rows seed to seed + 3 are used, so flocks whose
    /// seeds differ by less than 4 share some of their variation.
    /// </summary>
    public static void Flock(Canvas c, Vector2 at, int count, float span, Rgba colour, int seed)
    {
        for (int k = 0; k < count; k++)
        {
            // For count 5, k - 2.5 runs from -2.5 to 1.5. With a span of 10 the first bird is 65
            // left of and 27.5 below the anchor before the jitter. An even count has one bird at
            // the tip.
            var o = at + V((k - (count / 2f)) * span * 2.6f, MathF.Abs(k - (count / 2f)) * span * 1.1f) + (span * 0.8f * V(Hash(seed, k), Hash(seed + 1, k)));
            Bird(c, o, span * (0.8f + (0.25f * Hash(seed + 2, k))), colour, 0.5f + (0.5f * Hash(seed + 3, k)));
        }
    }

    /// <summary>A standing flamingo, about h tall, feet at <paramref name="feet"/>; facing is +1 (right) or -1.</summary>
    public static void Flamingo(Canvas c, Vector2 feet, float h, Rgba pink, Rgba deep, float facing = 1, bool oneLeg = false)
    {
        // Facing multiplies x only, so -1 mirrors the bird about its feet without changing its
        // height.
        Vector2 F(float x, float y) => feet + V(x * h * facing, y * h);
        var leg = deep.Darken(0.1f);
        c.Stroke(new Path().MoveTo(F(0.02f, 0)).LineTo(F(0.03f, -0.27f)).LineTo(F(0, -0.52f)), h * 0.028f, leg);
        c.Stroke(new Path().MoveTo(F(0.02f, 0)).LineTo(F(0.08f, 0.005f)), h * 0.02f, leg);
        // The tucked leg folds back up at the knee and never reaches y = 0, while the normal
        // second leg does. The first leg is drawn in both cases and carries the weight.
        if (oneLeg)
        {
            c.Stroke(new Path().MoveTo(F(-0.03f, -0.52f)).LineTo(F(-0.12f, -0.38f)).LineTo(F(0.01f, -0.33f)), h * 0.028f, leg);
        }
        else
        {
            c.Stroke(new Path().MoveTo(F(-0.08f, 0)).LineTo(F(-0.07f, -0.26f)).LineTo(F(-0.04f, -0.52f)), h * 0.028f, leg);
        }

        // The body reaches down to about -0.5 and the legs go up to -0.52, so painting it after
        // them hides the leg tops.
        var body = Path.Smooth(F(-0.26f, -0.6f), F(-0.12f, -0.7f), F(0.06f, -0.72f), F(0.17f, -0.64f), F(0.1f, -0.52f), F(-0.06f, -0.5f), F(-0.18f, -0.54f));
        c.Fill(body, pink);
        var wing = Path.Smooth(F(-0.28f, -0.6f), F(-0.1f, -0.67f), F(0.06f, -0.64f), F(0.02f, -0.57f), F(-0.16f, -0.56f));
        c.Fill(wing, deep);
        // The black feathers, the beak and the eye use fixed colours, so they stay the same
        // whatever pink and deep are passed.
        c.Fill(Path.Polygon(F(-0.28f, -0.6f), F(-0.2f, -0.6f), F(-0.22f, -0.565f)), Rgba.Hex(0x2A1A22));
        var neck = Path.SmoothOpen(F(0.13f, -0.64f), F(0.2f, -0.76f), F(0.09f, -0.87f), F(0.12f, -0.97f), F(0.2f, -1f));
        c.Stroke(neck, h * 0.05f, pink);
        c.FillEllipse(F(0.2f, -0.99f), h * 0.045f, h * 0.038f, 0, pink);
        c.Fill(Path.Polygon(F(0.23f, -1.02f), F(0.31f, -0.98f), F(0.31f, -0.92f), F(0.22f, -0.97f)), Rgba.Hex(0xF6E6E0));
        // The dark tip is laid over the front end of the pale beak, so it has to follow it.
        c.Fill(Path.Polygon(F(0.29f, -0.97f), F(0.31f, -0.98f), F(0.31f, -0.91f), F(0.29f, -0.92f)), Rgba.Hex(0x1E1418));
        c.FillCircle(F(0.21f, -1.005f), h * 0.009f, Rgba.Hex(0x1E1418));
    }

    /// <summary>A flamingo in flight seen from the side: neck stretched ahead, legs trailing behind.</summary>
    public static void FlamingoFlying(Canvas c, Vector2 at, float len, Rgba pink, Rgba tip, float flap)
    {
        // There is no facing here: the neck is always towards +x and the legs towards -x.
        Vector2 F(float x, float y) => at + V(x * len, y * len);
        c.Stroke(new Path().MoveTo(F(-0.05f, 0)).LineTo(F(-0.55f, 0.04f)), len * 0.025f, pink.Darken(0.1f));
        c.Stroke(new Path().MoveTo(F(0.05f, 0)).LineTo(F(0.42f, -0.03f)), len * 0.035f, pink);
        c.FillEllipse(F(0.46f, -0.035f), len * 0.04f, len * 0.028f, 0, pink);
        c.Stroke(new Path().MoveTo(F(0.49f, -0.03f)).LineTo(F(0.55f, 0.0f)), len * 0.025f, tip);
        c.FillEllipse(F(0, 0), len * 0.13f, len * 0.05f, 0, pink);
        // Y points down, so flap 0 gives 0.25 and a wing below the body, 0.5 gives a flat wing
        // seen edge-on, and 1 gives -0.25 and a raised wing.
        float lift = 0.25f - (0.5f * flap);
        var wing = Path.Polygon(F(-0.08f, -0.01f), F(0.09f, -0.01f), F(0.02f, lift * 0.6f), F(-0.16f, lift));
        c.Fill(wing, pink);
        c.Fill(Path.Polygon(F(-0.1f, lift * 0.8f), F(0.0f, lift * 0.66f), F(-0.16f, lift)), tip);
    }

    /// <summary>A giraffe in profile, head height h, walking towards facing; patches are skipped when fully transparent.</summary>
    public static void Giraffe(Canvas c, Vector2 feet, float h, Rgba hide, Rgba patches, float facing = 1, float stride = 0)
    {
        Vector2 F(float x, float y) => feet + V(x * h * facing, y * h);
        float lw = h * 0.035f;
        // The hip stays fixed while the foot moves by the full swing and the knee by half of it,
        // at 45% of the hip's height. A hip at -0.5 therefore has its knee at -0.225.
        void Leg(float hipX, float hipY, float swing, float shade)
        {
            var knee = F(hipX + (swing * 0.5f), hipY * 0.45f);
            c.Stroke(new Path().MoveTo(F(hipX, hipY)).LineTo(knee).LineTo(F(hipX + swing, 0)), lw, hide.Darken(shade));
            // Hooves fall back to the hide colour when patches is transparent, so a silhouette
            // stays in one tone.
            c.FillEllipse(F(hipX + swing + 0.01f, -0.005f), lw * 0.6f, lw * 0.35f, 0, patches.A > 0 ? patches.Darken(0.3f) : hide);
        }

        // The first two legs are the far pair, darkened and painted first so the near pair
        // overlaps them. Within each pair the front and back legs swing in opposite directions,
        // and the far pair is the reverse of the near one. The body then covers the hips.
        Leg(-0.2f, -0.5f, -stride, 0.15f);
        Leg(0.13f, -0.58f, stride, 0.15f);
        Leg(-0.15f, -0.5f, stride, 0);
        Leg(0.18f, -0.58f, -stride, 0);
        var body = Path.Smooth(F(-0.25f, -0.52f), F(-0.22f, -0.6f), F(0.02f, -0.66f), F(0.16f, -0.7f), F(0.24f, -0.6f), F(0.2f, -0.5f), F(0, -0.47f), F(-0.2f, -0.46f));
        var neck = Path.Polygon(F(0.1f, -0.68f), F(0.28f, -0.98f), F(0.34f, -0.97f), F(0.24f, -0.58f));
        var head = Path.Smooth(F(0.27f, -1.01f), F(0.34f, -1.03f), F(0.45f, -0.97f), F(0.44f, -0.94f), F(0.33f, -0.94f));
        c.Fill(body, hide);
        c.Fill(neck, hide);
        c.Fill(head, hide);
        c.Stroke(new Path().MoveTo(F(0.3f, -1.01f)).LineTo(F(0.29f, -1.08f)), h * 0.014f, hide);
        c.Stroke(new Path().MoveTo(F(0.33f, -1.02f)).LineTo(F(0.33f, -1.08f)), h * 0.014f, hide);
        c.FillEllipse(F(0.27f, -0.99f), h * 0.02f, h * 0.01f, 0.5f, hide);
        c.Stroke(Path.SmoothOpen(F(-0.24f, -0.58f), F(-0.27f, -0.48f), F(-0.27f, -0.38f)), h * 0.012f, hide);
        if (patches.A > 0)
        {
            // The head is left out of the coat, so the clip keeps patches off the face.
            var coat = new Path().Append(body).Append(neck);
            c.PushClip(coat);
            for (int k = 0; k < 26; k++)
            {
                float t = k / 26f;
                // The first 14 patches form two rows of seven on the body: k / 7 is an integer
                // division giving 0 or 1, so y is -0.53 or -0.61, and x runs from -0.22 to 0.2.
                // The other 12 climb the neck from about (0.14, -0.64) to (0.29, -0.95).
                var at = k < 14 ? F(-0.22f + (0.42f * (k % 7) / 6f), -0.5f - (0.08f * (k / 7)) - 0.03f) : F(0.14f + (0.15f * (t - 0.54f) / 0.46f * 1.1f), -0.64f - (0.34f * (t - 0.54f) / 0.46f));
                c.Fill(Path.Star(at, 6, h * 0.03f, h * 0.024f, k), patches);
            }

            // The clip has to go before the eye is drawn, because the eye lies on the head,
            // outside the coat, and would be cut away.
            c.PopClip();
            c.FillCircle(F(0.39f, -0.985f), h * 0.009f, patches.Darken(0.5f));
        }
    }

    /// <summary>A silverback sitting in profile, a dark mass with a lit rim.</summary>
    public static void Gorilla(Canvas c, Vector2 seat, float h, Rgba colour, Rgba rim, float facing = 1)
    {
        Vector2 F(float x, float y) => seat + V(x * h * facing, y * h);
        var body = Path.Smooth(
            F(-0.45f, 0), F(-0.52f, -0.26f), F(-0.46f, -0.55f), F(-0.26f, -0.8f), F(0, -0.88f), F(0.12f, -1f), F(0.25f, -0.95f),
            F(0.31f, -0.86f), F(0.34f, -0.76f), F(0.27f, -0.69f), F(0.32f, -0.6f), F(0.42f, -0.44f), F(0.46f, -0.2f), F(0.5f, 0),
            F(0.31f, 0.02f), F(0.3f, -0.24f), F(0.22f, -0.33f), F(0.18f, -0.18f), F(0.24f, 0));
        c.Fill(body, colour);
        c.PushClip(body);
        // The sheen's tilt is multiplied by facing because F mirrors only its centre. The clip
        // keeps it within the body's outline.
        c.FillEllipse(F(-0.22f, -0.6f), h * 0.24f, h * 0.12f, -0.3f * facing, Rgba.Lerp(colour, rim, 0.35f));
        c.PopClip();
        // The rim follows the back from hip to crown just inside the outline, so light falls on
        // that side only.
        c.Stroke(Path.SmoothOpen(F(-0.5f, -0.3f), F(-0.44f, -0.56f), F(-0.26f, -0.78f), F(0, -0.86f), F(0.12f, -0.98f)), h * 0.022f, rim, 0.85f);
        c.FillCircle(F(0.27f, -0.84f), h * 0.014f, rim);
    }

    /// <summary>A camel with a rider in profile, for caravan silhouettes.</summary>
    public static void Camel(Canvas c, Vector2 feet, float h, Rgba colour, float facing = 1, float stride = 0, bool rider = true)
    {
        Vector2 F(float x, float y) => feet + V(x * h * facing, y * h);
        float lw = h * 0.045f;
        // The outer two legs move against the inner two by the same stride. A negative stride
        // swaps the pairs, which puts two camels out of step. With h = 34 and stride 0.05 a foot
        // moves 1.7 units, while the hips stay where they are.
        c.Stroke(new Path().MoveTo(F(-0.3f, -0.52f)).LineTo(F(-0.33f - stride, -0.25f)).LineTo(F(-0.3f - stride, 0)), lw, colour);
        c.Stroke(new Path().MoveTo(F(-0.22f, -0.52f)).LineTo(F(-0.2f + stride, -0.25f)).LineTo(F(-0.22f + stride, 0)), lw, colour);
        c.Stroke(new Path().MoveTo(F(0.16f, -0.52f)).LineTo(F(0.18f + stride, -0.25f)).LineTo(F(0.16f + stride, 0)), lw, colour);
        c.Stroke(new Path().MoveTo(F(0.24f, -0.52f)).LineTo(F(0.24f - stride, -0.25f)).LineTo(F(0.26f - stride, 0)), lw, colour);
        var body = Path.Smooth(F(-0.38f, -0.55f), F(-0.36f, -0.68f), F(-0.12f, -0.9f), F(0.06f, -0.8f), F(0.26f, -0.66f), F(0.3f, -0.5f), F(-0.1f, -0.46f));
        c.Fill(body, colour);
        c.Stroke(Path.SmoothOpen(F(0.26f, -0.62f), F(0.38f, -0.6f), F(0.44f, -0.78f), F(0.5f, -0.86f)), h * 0.07f, colour);
        c.Fill(Path.Smooth(F(0.46f, -0.9f), F(0.58f, -0.88f), F(0.6f, -0.84f), F(0.5f, -0.82f)), colour);
        c.Stroke(Path.SmoothOpen(F(-0.37f, -0.62f), F(-0.42f, -0.5f), F(-0.4f, -0.4f)), h * 0.015f, colour);
        // The rider adds height: the head's top is at about 1.25h, against roughly 0.9h for the
        // hump. At h = 34 that is about 42 instead of 31, so allow for it when placing a camel
        // under something.
        if (rider)
        {
            // The robe starts at -0.86, a little below the hump's top, so no gap shows between
            // rider and camel.
            c.Fill(Path.Polygon(F(-0.16f, -0.86f), F(0.02f, -0.86f), F(-0.02f, -1.12f), F(-0.12f, -1.12f)), colour);
            c.FillCircle(F(-0.07f, -1.18f), h * 0.065f, colour);
            c.Stroke(Path.SmoothOpen(F(-0.1f, -1.2f), F(-0.22f, -1.12f), F(-0.28f, -1.02f)), h * 0.03f, colour);
        }
    }
}
