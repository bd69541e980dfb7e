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

    public override void Motifs(Canvas c)
    {
        // Red canyon walls banded with strata and tufted with bush.
        foreach (bool left in new[] { true, false })
        {
            int seed = left ? 13 : 14;
            var wall = LocationTerrain.SideWall(left, 54, 18, seed);
            c.Fill(wall, Paint.Linear(V(left ? 0 : Width, 0), P.LandDark.Mix(P.Haze, 0.35f).WithAlpha(0.8f), V(left ? 74 : Width - 74, 0), P.Land.Mix(P.Haze, 0.5f).WithAlpha(0.6f)));
            c.PushClip(wall);
            for (int k = 0; k < 32; k++)
            {
                float y = k * 25;
                var tone = k % 3 == 0 ? P.Detail(2) : P.LandDark;
                c.Fill(Path.Rect(-10, y, Width + 20, 5 + (3 * MathF.Abs(Hash(seed, k)))), tone.Mix(P.Haze, 0.3f), 0.35f);
            }

            for (int k = 0; k < 10; k++)
            {
                float y = (k * 80) + 20;
                float x = LocationTerrain.WallEdge(left, 54, 18, seed, y) + (left ? -10 : 10);
                c.FillCircle(V(x, y), 8, P.Detail(0).Mix(P.Haze, 0.3f).WithAlpha(0.8f));
                c.FillCircle(V(x + (left ? -8 : 8), y + 4), 6, P.Detail(0).Mix(P.Haze, 0.4f).WithAlpha(0.8f));
            }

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
        foreach (var (x, top, half) in peaks)
        {
            var tower = new Path().MoveTo(x - half - 16, 262).LineTo(x - half, top + 30)
                .CubicTo(x - half, top - 6, x + half, top - 6, x + half, top + 30).LineTo(x + half + 16, 262).Close();
            c.Fill(tower, Paint.Linear(V(x - half, 0), P.Land.Lighten(0.1f), V(x + half, 0), P.LandDark));
            c.PushClip(tower);
            for (int k = 0; k < 9; k++)
            {
                float y = top + 40 + (k * 22);
                var band = k % 3 == 1 ? P.Detail(2).Lighten(0.3f) : P.LandDark.Darken(0.2f);
                c.Fill(Path.Rect(x - half - 20, y, (2 * half) + 40, 5 + (k % 2 * 3)), band, 0.45f);
            }

            c.Fill(Path.Rect(x + (half * 0.3f), top, half, 262 - top), P.LandDark.Darken(0.2f), 0.35f);
            c.PopClip();
            var cap = new Path().MoveTo(x - half - 2, top + 30).CubicTo(x - half, top - 8, x + half, top - 8, x + half + 2, top + 30)
                .QuadTo(x, top + 40, x - half - 2, top + 30).Close();
            c.Fill(cap, Vertical(top, P.Detail(0).Lighten(0.15f), top + 36, P.Detail(0).Darken(0.2f)));
        }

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
            var tip = base0 + V((k - 1) * s * 0.12f, -s * (0.9f + (0.15f * (k % 2))));
            c.Stroke(new Path().MoveTo(base0).LineTo(tip), s * 0.035f, P.Leaf.Darken(0.3f));
            c.Fill(Path.Smooth(tip + V(-s * 0.05f, s * 0.05f), tip + V(0, -s * 0.22f), tip + V(s * 0.05f, s * 0.05f), tip + V(0, s * 0.18f)), Vertical(tip.Y - (s * 0.2f), P.Detail(2).Lighten(0.3f), tip.Y + (s * 0.15f), P.Detail(2)));
        }

        for (int k = 0; k < 9; k++)
        {
            float a = -MathF.PI + ((k + 0.5f) * MathF.PI / 9);
            var tip = at + (s * 0.55f * V(MathF.Cos(a), MathF.Sin(a) * 0.8f));
            var side = V(-MathF.Sin(a), MathF.Cos(a)) * s * 0.07f;
            c.Fill(Path.Polygon(at + side, tip, at - side), k % 2 == 0 ? P.Leaf.Mix(Rgba.Hex(0x6A9A8A), 0.4f) : P.Leaf.Darken(0.15f));
        }
    }
}
