using System.Collections.Concurrent;
using System.Numerics;
using Tavun.Engine.Graphics.Raster;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>The sixteen locations' looks, built on first use and kept.</summary>
public static class LocationArt
{
    public const int Count = 16;

    /// <summary>Strips, end strips and skylines are painted at half the world's density; the engine scales by ppu.</summary>
    public const float StripPixelsPerUnit = 100f;

    /// <summary>Height of the ground's walk line above the <see cref="LocationLook.Ground"/> pivot, in units.</summary>
    public const float GroundTop = 0.3f;

    private static readonly ConcurrentDictionary<int, Lazy<LocationLook>> Cache = new();

    /// <summary>The look of a level, 1 to 16; any other number gets the first location.</summary>
    public static LocationLook For(int levelNumber)
    {
        int n = levelNumber is >= 1 and <= Count ? levelNumber : 1;
        return Cache.GetOrAdd(n, k => new Lazy<LocationLook>(() => Build(k), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    public static string DisplayName(int levelNumber) =>
        LocationPalettes.All[(levelNumber is >= 1 and <= Count ? levelNumber : 1) - 1].Name;

    internal static LocationScene Scene(int n) => n switch
    {
        2 => new LocationNakuru(LocationPalettes.All[1]),
        3 => new LocationFontainhas(LocationPalettes.All[2]),
        4 => new LocationCongo(LocationPalettes.All[3]),
        5 => new LocationGiza(LocationPalettes.All[4]),
        6 => new LocationVictoriaFalls(LocationPalettes.All[5]),
        7 => new LocationVirunga(LocationPalettes.All[6]),
        8 => new LocationBandiagara(LocationPalettes.All[7]),
        9 => new LocationTundavala(LocationPalettes.All[8]),
        10 => new LocationChebika(LocationPalettes.All[9]),
        11 => new LocationBlyde(LocationPalettes.All[10]),
        12 => new LocationRift(LocationPalettes.All[11]),
        13 => new LocationSaloum(LocationPalettes.All[12]),
        14 => new LocationCamelCanyon(LocationPalettes.All[13]),
        15 => new LocationNamib(LocationPalettes.All[14]),
        16 => new LocationKribi(LocationPalettes.All[15]),
        _ => new LocationDen(LocationPalettes.All[0]),
    };

    private static LocationLook Build(int n)
    {
        var scene = Scene(n);
        var p = scene.P;
        string id = $"location.{n}";
        var (sky, motifs, front) = LocationSky.Layers(scene);

        var strip = new Canvas(LocationScene.Width, LocationScene.Height);
        strip.DrawCanvas(sky, 0, 0);
        strip.DrawCanvas(motifs, 0, 0);
        strip.DrawCanvas(front, 0, 0);

        var far = new Canvas(LocationScene.Width, LocationScene.FarHeight);
        scene.Far(far);

        var groundSmall = new Canvas(LocationScene.Width, LocationScene.GroundHeight);
        scene.Ground(groundSmall);
        var ground = new Canvas(LocationScene.Width * 2, LocationScene.GroundHeight * 2);
        ground.PushTransform(Matrix3x2.CreateScale(2));
        scene.Ground(ground);
        ground.PopTransform();

        // The end strip's top half is the strip itself; the location's motifs fade out before the skyline.
        var end = new Canvas(LocationScene.Width, LocationScene.Height);
        end.DrawCanvas(sky, 0, 0);
        LocationSky.FadeOut(motifs, 330, 560);
        end.DrawCanvas(motifs, 0, 0);
        end.DrawCanvas(front, 0, 0);
        end.Fill(Path.Rect(0, 380, LocationScene.Width, 420), WorldKit.Vertical(380, p.SkyBottom.WithAlpha(0), 700, p.SkyBottom));
        end.DrawCanvas(far, 0, LocationScene.FarTop);
        scene.Near(end);
        end.DrawCanvas(groundSmall, 0, LocationScene.GroundTop);

        var centre = new Vector2(0.5f, 0.5f);
        return new LocationLook
        {
            Name = p.Name,
            SkyTop = p.SkyTop,
            SkyBottom = p.SkyBottom,
            Accent = p.Accent,
            CloudTint = p.CloudTint,
            TextColor = p.TextColor,
            Strip = strip.ToSprite(id + ".strip", centre, StripPixelsPerUnit),
            EndStrip = end.ToSprite(id + ".end", centre, StripPixelsPerUnit),
            Ground = ground.ToSprite(id + ".ground", centre, WorldArt.PixelsPerUnit),
            Far = far.ToSprite(id + ".far", new Vector2(0.5f, 0), StripPixelsPerUnit),
            StartPlatform = WorldLedge.Build(id + ".platform", scene.Ledge),
        };
    }
}
