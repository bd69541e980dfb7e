/*
 * Paints a red canyon location layer by layer: mirrored walls for the sides and motifs, a skyline
 * of three capped towers, a near bank with aloes, and the ground. LocationArt makes the scene for
 * level 11 and calls Near and Ground, and LocationBackdrop calls Far. Far is built from back to
 * front, so moving a step changes what hides what. Clips and transforms are pushed and popped in
 * pairs around each wall or tower, which keeps one from trimming or shifting the next.
 */
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>Blyde River Canyon: the Three Rondavels, round green-capped peaks above a red canyon and its river.</summary>
internal sealed class LocationBlyde(LocationPalette palette) : LocationScene(palette)
{
    public override Vector2 Glow => new(200, 260);

    public override int Seed => 113;

    public override void Sides(Canvas c)
    {
        // Red quartzite walls of the canyon, banded, with green bush clinging to each band.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 121 : 122;
            var wall = LocationSides.Cliff(c, left, 62, 16, seed, P.Land.Lighten(0.1f), P.LandDark.Darken(0.2f));
            LocationSides.Strata(c, wall, seed, P.LandDark, 26, 0, 0.4f);
            LocationSides.Strata(c, wall, seed + 5, P.Detail(2), 78, 0, 0.35f);
            int n = 0;
            // The 62, 16 and seed are those given to Cliff, which keeps the bushes on the ledges
            // of this very wall; n then varies each bush.
            foreach (var at in LocationSides.Lip(left, 62, 16, seed, 8, 6))
            {
                LocationSides.Bush(c, at, 12 + (3 * Hash(seed, n)), left, P.Detail(0).Lighten(0.1f), P.Detail(0).Darken(0.35f), seed + n);
                n++;
            }
        }
    }

    public override void Motifs(Canvas c)
    {
        // Red canyon walls banded with strata and tufted with bush.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 13 : 14;
            var wall = LocationTerrain.SideWall(left, 54, 18, seed);
            // The gradient runs inward from the view's outer edge, from 0 to 74 on the left and
            // from Width to Width - 74 on the right.
            c.Fill(wall, Paint.Linear(V(left ? 0 : Width, 0), P.LandDark.Mix(P.Haze, 0.35f).WithAlpha(0.8f), V(left ? 74 : Width - 74, 0), P.Land.Mix(P.Haze, 0.5f).WithAlpha(0.6f)));
            c.PushClip(wall);
            for (int k = 0; k < 32; k++)
            {
                float y = (k * 25) + 12;
                var tone = k % 3 == 0 ? P.Detail(2) : P.LandDark;
                c.Fill(Path.Rect(-10, y, Width + 20, 5 + (3 * MathF.Abs(Hash(seed, k)))), tone.Mix(P.Haze, 0.3f), 0.35f);
            }

            for (int k = 0; k < 10; k++)
            {
                float y = (k * 80) + 20;
                // Same 54, 18 and seed as SideWall, so this is the painted edge at row y. The bush
                // sits 10 pixels inside it, and its second clump 8 pixels further in.
                float x = LocationTerrain.WallEdge(left, 54, 18, seed, y) + (left ? -10 : 10);
                c.FillCircle(V(x, y), 8, P.Detail(0).Mix(P.Haze, 0.3f).WithAlpha(0.8f));
                c.FillCircle(V(x + (left ? -8 : 8), y + 4), 6, P.Detail(0).Mix(P.Haze, 0.4f).WithAlpha(0.8f));
            }

            // Popped inside the loop: otherwise the right wall would be painted under the left
            // wall's clip.
            c.PopClip();
        }
    }

    public override void Far(Canvas c)
    {
        c.Fill(LocationTerrain.Hills(150, 10, 260, 3, 300), Vertical(130, P.Haze.Mix(P.SkyBottom, 0.3f), 300, P.Haze));
        LocationTerrain.Water(c, 250, 300, P.Detail(1).Lighten(0.2f), P.Detail(1).Darken(0.2f), Rgba.White, Seed);

        // Canyon sides sloping down to the river.
        c.Fill(Path.Smooth(V(-20, 120), V(60, 130), V(120, 210), V(170, 262), V(-20, 262)), Vertical(120, P.Land.Mix(P.Haze, 0.3f), 262, P.LandDark));
        c.Fill(Path.Smooth(V(500, 110), V(420, 130), V(360, 220), V(320, 262), V(500, 262)), Vertical(110, P.Land.Mix(P.Haze, 0.3f), 262, P.LandDark));

        // The three rondavels, round towers of banded rock with domed green caps.
        (float X, float Top, float Half)[] peaks = [(150, 70, 40), (250, 50, 46), (350, 84, 38)];
        // Numbers the towers, and goes into the Hash seeds below so that the three differ in their
        // ragged edges, bands and caps.
        int n = 0;
        foreach (var (x, top, half) in peaks)
        {
            // A drum of rock on a skirt of scree, its edge a little ragged, under a bushy green cap.
            var outline = new List<Vector2> { V(x - half - 34, 262), V(x - half - 10, 200) };
            for (int k = 0; k <= 8; k++)
            {
                // Climbs the left edge from row 200 to top + 26 in eight steps. For the first
                // tower, with top 70, that is 200 to 96, 13 pixels a step.
                float y = 200 - ((200 - top - 26) * k / 8f);
                outline.Add(V(x - half + (3 * Hash(n + 20, k)), y));
            }

            // Counts down so the right edge runs from top to bottom and the polygon closes without
            // crossing itself.
            for (int k = 8; k >= 0; k--)
            {
                float y = 200 - ((200 - top - 26) * k / 8f);
                outline.Add(V(x + half + (3 * Hash(n + 30, k)), y));
            }

            outline.Add(V(x + half + 12, 200));
            outline.Add(V(x + half + 36, 262));
            var tower = Path.Polygon([.. outline]);
            c.Fill(tower, Paint.Linear(V(x - half, 0), P.Land.Lighten(0.12f), V(x + half, 0), P.LandDark));
            c.PushClip(tower);
            for (int k = 0; k < 9; k++)
            {
                float y = top + 36 + (k * 20) + (4 * Hash(n + 40, k));
                var band = k % 3 == 1 ? P.Detail(2).Lighten(0.35f) : P.LandDark.Darken(0.25f);
                // Bands overshoot the drum by 40 pixels on each side and leave the trimming to the
                // clip. Their width alternates between 3 and 5.
                c.Stroke(Path.SmoothOpen(V(x - half - 40, y), V(x - (half * 0.3f), y + 3), V(x + (half * 0.4f), y - 2), V(x + half + 40, y + 2)), 3 + (k % 2 * 2), band, 0.45f);
            }

            for (int k = 0; k < 4; k++)
            {
                float vx = x - (half * 0.6f) + (k * half * 0.4f);
                c.Stroke(Path.SmoothOpen(V(vx, top + 30), V(vx + 3, top + 90), V(vx - 2, 200)), 1.2f, P.LandDark.Darken(0.4f), 0.35f);
            }

            c.Fill(Path.Rect(x + (half * 0.35f), top, half + 40, 262 - top), P.LandDark.Darken(0.2f), 0.3f);
            // The scree repeats the four lowest corners of the outline, so change them together.
            // It comes after the bands to veil them, thinly at row 200 and fully at 262.
            c.Fill(Path.Polygon(V(x - half - 34, 262), V(x - half - 10, 200), V(x + half + 12, 200), V(x + half + 36, 262)), Vertical(200, P.Land.WithAlpha(0.6f), 262, P.LandDark.Darken(0.2f)));
            for (int k = 0; k < 9; k++)
            {
                var at = V(x - half - 8 + ((2 * half + 16) * (k + 0.5f) / 9), 214 + (40 * MathF.Abs(Hash(n + 60, k))));
                c.FillCircle(at, 4 + (2 * MathF.Abs(Hash(n + 61, k))), P.Detail(0).Darken(0.15f));
            }

            // The cap bulges past the drum's sides and top, so the clip has to go before it is
            // drawn.
            c.PopClip();
            var cap = new Path();
            for (int k = 0; k < 7; k++)
            {
                float t = (k / 6f) - 0.5f;
                // With t from -0.5 to 0.5 the circles form a dome: the middle one is centred at
                // top + 16, the outer ones near top + 30. Together they hide the drum's flat top
                // edge at top + 26.
                cap.Append(Path.Circle(V(x + (t * half * 1.7f), top + 22 + (MathF.Abs(t) * 16) - (6 * MathF.Cos(t * 3))), 13 + (3 * Hash(n + 50, k))));
            }

            c.Fill(cap, P.Detail(0).Darken(0.25f));
            // The same cap again, lighter and moved up and left, leaves the dark one showing as a
            // shaded rim at the lower right.
            c.PushTransform(Matrix3x2.CreateTranslation(-2, -3));
            c.Fill(cap, Vertical(top, P.Detail(0).Lighten(0.15f), top + 40, P.Detail(0)));
            c.PopTransform();
            n++;
        }

        // The crest lies around row 276, below the towers' and slopes' foot at 262, so a strip of
        // the river stays in view between them.
        c.Fill(LocationTerrain.Hills(276, 8, 120, 6, 300), Vertical(264, P.Detail(0).Darken(0.1f), 300, P.Detail(0).Darken(0.3f)));
    }

    public override void Near(Canvas c)
    {
        Layer(c, g =>
        {
            g.Fill(Path.Smooth(V(-20, 740), V(-20, 680), V(60, 676), V(130, 700), V(200, 716), V(300, 720), V(380, 700), V(460, 676), V(500, 680), V(500, 740)), Vertical(676, P.Ground, 740, P.Ground.Darken(0.25f)));
            Aloe(g, V(70, 692), 46);
            Aloe(g, V(420, 690), 40);
            LocationTerrain.Boulder(g, V(140, 706), 18, P.Rock.Lighten(0.3f), P.Rock.Darken(0.3f), 1);
            LocationFlora.Tuft(g, V(300, 718), 18, 5, P.Leaf.Darken(0.1f), 2);
        }, 2.2f, P.LandDark.Darken(0.5f));
    }

    public override void Ground(Canvas c)
    {
        LocationTerrain.Ground(c, P.Ground, P.GroundDark, Seed, grassy: true);
    }

    /// <summary>An aloe: a rosette of fleshy pointed leaves with orange flower candles.</summary>
    private void Aloe(Canvas c, Vector2 at, float s)
    {
        for (int k = 0; k < 3; k++)
        {
            var base0 = at + V((k - 1) * s * 0.18f, -s * 0.3f);
            // The outer stalks lean outwards by the sign of k - 1, and k % 2 makes the middle one
            // taller. Stalks come before the leaves, which then cover their feet.
            var tip = base0 + V((k - 1) * s * 0.12f, -s * (0.9f + (0.15f * (k % 2))));
            c.Stroke(new Path().MoveTo(base0).LineTo(tip), s * 0.035f, P.Leaf.Darken(0.3f));
            c.Fill(Path.Smooth(tip + V(-s * 0.05f, s * 0.05f), tip + V(0, -s * 0.22f), tip + V(s * 0.05f, s * 0.05f), tip + V(0, s * 0.18f)), Vertical(tip.Y - (s * 0.2f), P.Detail(2).Lighten(0.3f), tip.Y + (s * 0.15f), P.Detail(2)));
        }

        for (int k = 0; k < 9; k++)
        {
            // Nine leaves fan from -170 to -10 degrees in steps of 20. Rows grow downwards, so
            // negative angles point up and k = 4 stands upright.
            float a = -MathF.PI + ((k + 0.5f) * MathF.PI / 9);
            var tip = at + (s * 0.55f * V(MathF.Cos(a), MathF.Sin(a) * 0.8f));
            var side = V(-MathF.Sin(a), MathF.Cos(a)) * s * 0.07f;
            c.Fill(Path.Polygon(at + side, tip, at - side), k % 2 == 0 ? P.Leaf.Mix(Rgba.Hex(0x6A9A8A), 0.4f) : P.Leaf.Darken(0.15f));
        }
    }
}
