using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The final stage's look, in canvas units 540 wide: a night sky bleeding into an ember dusk under the corruption's
/// eclipsed moon, and the rock of the five dens at the foot of the fall.
/// </summary>
internal static class FinalStagePainter
{
    public const float Width = 540;
    public const float SkyHeight = 960;
    public const float DenHeight = 420;

    /// <summary>Where the hero walks on the den rock, in units from the strip's top.</summary>
    public const float FloorTop = 300;

    /// <summary>The five den mouths, centre of each lion's feet in units from the strip's top, and the lion's size.</summary>
    public static readonly (float X, float Y, float Scale)[] Dens =
    [
        (88, FloorTop, 0.62f),
        (180, 176, 0.5f),
        (270, FloorTop + 4, 0.7f),
        (360, 176, 0.5f),
        (452, FloorTop, 0.62f),
    ];

    // Painted once for every game and never let go.
    private static readonly SharedMemo<bool, Lazy<Sprite>> Painted = new();

    /// <summary>The sky, drawn once on first use.</summary>
    public static Sprite Sky => Painted.GetOrAdd(true, static _ => new Lazy<Sprite>(PaintSky)).Value;

    /// <summary>The den rock, drawn once on first use.</summary>
    public static Sprite DenRock => Painted.GetOrAdd(false, static _ => new Lazy<Sprite>(PaintDens)).Value;

    private static readonly Rgba Night = Rgba.Hex(0x0A0720);
    private static readonly Rgba Violet = Rgba.Hex(0x2C1248);
    private static readonly Rgba Wine = Rgba.Hex(0x6E1E48);
    private static readonly Rgba Crimson = Rgba.Hex(0xB8323A);
    private static readonly Rgba Ember = Rgba.Hex(0xF07A2E);
    private static readonly Rgba Rock = Rgba.Hex(0x3A1A2A);
    private static readonly Rgba RockDark = Rgba.Hex(0x1A0A16);
    private static readonly Rgba RockLit = Rgba.Hex(0x8A3A34);

    private static Sprite PaintSky() => UiInk.Draw("final.sky", Width, SkyHeight, c =>
    {
        c.Fill(Path.Rect(0, 0, Width, SkyHeight), Vertical(0, SkyHeight, (0, Night), (0.38f, Violet), (0.62f, Wine), (0.84f, Crimson), (1, Ember)));
        var rng = new Random(17);
        for (int i = 0; i < 120; i++)
        {
            var p = new Vector2((float)rng.NextDouble() * Width, (float)Math.Pow(rng.NextDouble(), 1.6) * SkyHeight * 0.6f);
            float r = 0.5f + ((float)rng.NextDouble() * 1.5f);
            c.FillCircle(p, r, Rgba.White.WithAlpha(0.3f + ((float)rng.NextDouble() * 0.6f)));
        }

        // The moon, half swallowed by the corruption: a red rim of light round a dark disc.
        var moon = V(372, 270);
        c.FillCircle(moon, 230, Paint.Radial(moon, 230, (0, Crimson.WithAlpha(0.5f)), (0.45f, Wine.WithAlpha(0.25f)), (1, Wine.WithAlpha(0))));
        c.FillCircle(moon, 84, Paint.Radial(moon - V(20, 24), 120, (0, Rgba.Hex(0xFFE2B0)), (0.6f, Rgba.Hex(0xF49A5A)), (1, Crimson)));
        c.FillCircle(moon + V(-26, 14), 80, Paint.Radial(moon + V(-26, 14), 80, (0, Rgba.Hex(0x12061C)), (0.85f, Rgba.Hex(0x1E0A26)), (1, Rgba.Hex(0x3A1230, 0.6f))));
        Soft(c, 5 * UiInk.PixelScale, 1, g =>
        {
            for (int k = 0; k < 7; k++)
            {
                float a = k * 0.9f;
                var at = moon + V(-26, 14) + (V(MathF.Cos(a), MathF.Sin(a)) * 90);
                g.FillEllipse(at, 46, 16, a + 1.2f, Rgba.Hex(0x140622, 0.7f));
            }
        });

        // Streaks of the shadow across the sky.
        Soft(c, 7 * UiInk.PixelScale, 1, g =>
        {
            foreach (var (x, y, w, h, rot) in new[] { (120f, 150f, 200f, 26f, -0.12f), (420f, 470f, 220f, 30f, 0.08f), (160f, 560f, 240f, 22f, -0.05f), (330f, 90f, 170f, 18f, 0.1f) })
            {
                g.Fill(ArtKit.Puff(V(x, y), w, h, 9, 0.3f, (int)x, rot), Rgba.Hex(0x12061E, 0.55f));
            }
        });

        // Far mesas against the embers, with the glow along their rims.
        Mesa(c, 700, 70, 5, Rgba.Hex(0x4A1A3A), 31);
        Mesa(c, 770, 54, 7, Rgba.Hex(0x2E0E26), 37);
        c.Fill(Path.Rect(0, 800, Width, SkyHeight - 800), Vertical(800, SkyHeight, (0, Rgba.Hex(0x22081C)), (1, Rgba.Hex(0x12040E))));

        // Embers drifting up from the dens.
        for (int k = 0; k < 40; k++)
        {
            var at = V((float)rng.NextDouble() * Width, 560 + ((float)rng.NextDouble() * 380));
            c.FillCircle(at, 1 + ((float)rng.NextDouble() * 1.6f), Ember.Lighten(0.3f).WithAlpha(0.4f + ((float)rng.NextDouble() * 0.4f)));
        }
    });

    private static Sprite PaintDens() => UiInk.Draw("final.dens", Width, DenHeight, c =>
    {
        // The upper shelf with the two high dens, then the floor with three.
        var shelf = new Path().MoveTo(60, DenHeight).LineTo(96, 190).QuadTo(130, 120, 180, 104).QuadTo(270, 70, 360, 104).QuadTo(410, 120, 444, 190)
            .LineTo(480, DenHeight).Close();
        c.Fill(shelf, Vertical(70, DenHeight, (0, RockLit), (0.3f, Rock), (1, RockDark)));
        c.Stroke(new Path().MoveTo(96, 190).QuadTo(130, 120, 180, 104).QuadTo(270, 70, 360, 104).QuadTo(410, 120, 444, 190), 3, Ember.WithAlpha(0.7f));
        foreach (var i in (int[])[1, 3])
        {
            Mouth(c, Dens[i].X, Dens[i].Y, 62, 64);
        }

        var floor = new Path().MoveTo(0, FloorTop - 40).QuadTo(60, FloorTop - 70, 140, FloorTop - 56).QuadTo(270, FloorTop - 86, 400, FloorTop - 56)
            .QuadTo(480, FloorTop - 70, Width, FloorTop - 40).LineTo(Width, DenHeight).LineTo(0, DenHeight).Close();
        c.Fill(floor, Vertical(FloorTop - 86, DenHeight, (0, RockLit.Darken(0.1f)), (0.25f, Rock), (1, RockDark)));
        foreach (var i in (int[])[0, 2, 4])
        {
            Mouth(c, Dens[i].X, Dens[i].Y, i == 2 ? 86 : 72, i == 2 ? 94 : 80);
        }

        // The walking floor: a lit lip of rock right across.
        var lip = new Path().MoveTo(0, FloorTop - 4).QuadTo(135, FloorTop - 12, 270, FloorTop - 2).QuadTo(405, FloorTop + 8, Width, FloorTop - 4)
            .LineTo(Width, FloorTop + 20).QuadTo(270, FloorTop + 28, 0, FloorTop + 20).Close();
        c.Fill(lip, Vertical(FloorTop - 12, FloorTop + 28, (0, RockLit.Lighten(0.1f)), (1, Rock)));
        c.Stroke(new Path().MoveTo(0, FloorTop - 4).QuadTo(135, FloorTop - 12, 270, FloorTop - 2).QuadTo(405, FloorTop + 8, Width, FloorTop - 4), 2.5f, Ember.Lighten(0.2f).WithAlpha(0.8f));
        var rng = new Random(41);
        for (int k = 0; k < 26; k++)
        {
            float x = (float)rng.NextDouble() * Width;
            float y = FloorTop + 40 + ((float)rng.NextDouble() * 90);
            c.FillEllipse(V(x, y), 8 + ((float)rng.NextDouble() * 16), 3 + ((float)rng.NextDouble() * 4), 0, RockLit.WithAlpha(0.25f));
        }

        for (int k = 0; k < 30; k++)
        {
            float x = (float)rng.NextDouble() * Width;
            float y = FloorTop + 2 + ((float)rng.NextDouble() * 8);
            var blade = new Path().MoveTo(x - 3, y).QuadTo(x - 1, y - 8, x - 4, y - 13).MoveTo(x + 1, y).QuadTo(x + 2, y - 10, x + 4, y - 15);
            c.Stroke(blade, 1.5f, Rgba.Hex(0x5A2A22));
        }
    });

    // A cave mouth: dark inside, a warm glow at its floor, the rock's rim lit by the dusk.
    private static void Mouth(Canvas c, float x, float floor, float halfWidth, float height)
    {
        var arch = new Path().MoveTo(x - halfWidth, floor + 4).QuadTo(x - halfWidth, floor - height, x, floor - height - 6)
            .QuadTo(x + halfWidth, floor - height, x + halfWidth, floor + 4).Close();
        c.Fill(arch, Vertical(floor - height, floor, (0, Rgba.Hex(0x0A0308)), (0.7f, Rgba.Hex(0x1E0810)), (1, Rgba.Hex(0x5A1E14))));
        c.FillEllipse(V(x, floor - 4), halfWidth * 0.8f, 10, 0, Paint.Radial(V(x, floor - 4), halfWidth * 0.8f, (0, Ember.WithAlpha(0.45f)), (1, Ember.WithAlpha(0))));
        c.Stroke(new Path().MoveTo(x - halfWidth, floor + 4).QuadTo(x - halfWidth, floor - height, x, floor - height - 6)
            .QuadTo(x + halfWidth, floor - height, x + halfWidth, floor + 4), 5, RockLit.Lighten(0.15f));
        c.Stroke(new Path().MoveTo(x - halfWidth + 6, floor - (height * 0.55f)).QuadTo(x - (halfWidth * 0.6f), floor - height + 4, x, floor - height + 2), 2, Ember.WithAlpha(0.5f));
    }

    private static void Mesa(Canvas c, float baseY, float height, int tops, Rgba colour, int seed)
    {
        var rng = new Random(seed);
        var p = new Path().MoveTo(0, SkyHeight).LineTo(0, baseY);
        float x = 0;
        while (x < Width)
        {
            float w = 40 + ((float)rng.NextDouble() * 90);
            float h = height * (0.4f + (0.6f * (float)rng.NextDouble()));
            bool flat = rng.Next(tops) < 3;
            p.LineTo(x + 8, baseY - h);
            p.LineTo(x + w - 8, baseY - h + (flat ? 0 : 10));
            p.LineTo(x + w, baseY);
            x += w;
        }

        p.LineTo(Width, SkyHeight).Close();
        c.Fill(p, colour);
    }
}
