using Tavun.Engine.Core;
using System.Collections.Concurrent;
using System.Numerics;
using Tavun.Engine.Graphics;
using Tavun.Engine.Graphics.Raster;
using static Tavun.Game.Art.WorldKit;
using Path = Tavun.Engine.Graphics.Raster.Path;

namespace Tavun.Game.Art;

/// <summary>
/// The pictures of the stages' destinations: each location's own landmark in front of its skyline and sky, cut
/// from the closing strip and painted small; the level select gets three landmarks side by side and the final stage
/// the lions' den under a night sky. Built on first use, on any thread, and kept while a scene that shows them is
/// active (<see cref="LetGo"/>).
/// </summary>
public static class DestinationPictures
{
    public const int Width = 480;
    public const int Height = 420;

    // The closing strip's rows from here down hold the skyline, the landmark and the ground.
    private const int Top = LocationScene.Height - Height;

    /// <summary>The picture names of the game's loading screen, in its order.</summary>
    public static readonly string[] Names =
    [
        "levelselectImage", "lionsDevImage", "lakeNakuruImage", "fontainhasImage", "congoForestImage", "pyramidsImage",
        "victoriaFallsImage", "virungaImage", "bandiagardImage", "tundavalaImage", "chebikaImage", "blydeImage",
        "riftImage", "sineImage", "camelImage", "namibImage", "kribiImage", "finalstageImage",
    ];

    private const int Lanes = 3;

    private const string IconKey = "icon:";
    private const string FullKey = "full:";

    // Both by "icon:NAME" or "full:NAME": the pictures, and their paintings on other cores.
    private static readonly SharedMemo<string, Lazy<Sprite>> Cache = new();
    private static readonly SharedMemo<string, Task<Sprite>> Painting = new();
    private static readonly SharedMemo<bool, Lazy<Task>> PaintingAll = new();

    /// <summary>The picture of that name at full size; an unknown name gets the den's.</summary>
    public static Sprite Get(string name) => Cached(name, small: false);

    /// <summary>The same picture at half size, for the level select's icons.</summary>
    public static Sprite Icon(string name) => Cached(name, small: true);

    /// <summary>Paints a picture of <see cref="Get"/> on another core, once; asking again returns the same task.</summary>
    public static Task<Sprite> Prepare(string name) => Paint(name, small: false);

    /// <summary>The share of <see cref="Names"/> painted (or of the icons), 0 to 1: how far <see cref="PrepareAll"/> has come.</summary>
    public static float Painted(bool icons)
    {
        var done = 0;
        foreach (var name in Names)
        {
            done += Cache.TryGetValue((icons ? IconKey : FullKey) + name, out var p) && p.IsValueCreated ? 1 : 0;
        }

        return (float)done / Names.Length;
    }

    /// <summary>Paints every picture of <see cref="Names"/> (or every icon) on other cores; asking again returns the same task.</summary>
    public static Task PrepareAll(bool icons) =>
        PaintingAll.GetOrAdd(icons, static small => new Lazy<Task>(() => PaintInLanes(small))).Value;

    /// <summary>
    /// A few pictures at a time: each holds some 10 MB of layers while painted, and all eighteen started at once
    /// held over 100 MB, the process's peak, for no quicker a load once every core was busy.
    /// </summary>
    private static Task PaintInLanes(bool small)
    {
        int next = -1;
        var lanes = new Task[Math.Clamp(Environment.ProcessorCount / 2, 1, Lanes)];
        for (var i = 0; i < lanes.Length; i++)
        {
            lanes[i] = Task.Run(() =>
            {
                for (int n = Interlocked.Increment(ref next); n < Names.Length; n = Interlocked.Increment(ref next))
                {
                    Cached(Names[n], small);
                }
            });
        }

        return Task.WhenAll(lanes);
    }

    /// <summary>Pictures painted or being painted now, as "icon:NAME" or "full:NAME".</summary>
    public static IEnumerable<string> Held => Cache.Keys;

    /// <summary>
    /// Lets go of every picture <paramref name="keep"/> (given its name and whether it is the icon) refuses: the next
    /// use paints it again.
    /// </summary>
    public static void LetGo(Runtime runtime, Func<string, bool, bool> keep)
    {
        bool Kept(string key) => keep(key[(key.IndexOf(':') + 1)..], key.StartsWith(IconKey, StringComparison.Ordinal));
        foreach (var key in Painting.Keys)
        {
            if (!Kept(key))
            {
                Painting.TryRemove(key, out _);
            }
        }

        // Asked for again, all of them are painted again.
        foreach (var key in Cache.Keys)
        {
            if (!Kept(key))
            {
                PaintingAll.Clear();
                break;
            }
        }

        HeldArt.Drop(runtime, Cache, Kept, static s => [s]);
    }

    private static Task<Sprite> Paint(string name, bool small) =>
        Painting.GetOrAdd((small ? IconKey : FullKey) + name, _ => Task.Run(() => Cached(name, small)));

    private static Sprite Cached(string name, bool small) =>
        Cache.GetOrAdd((small ? IconKey : FullKey) + name, _ => new Lazy<Sprite>(() => Build(name, small), LazyThreadSafetyMode.ExecutionAndPublication)).Value;

    private static Sprite Build(string name, bool small)
    {
        using var full = Paint(name);
        using var half = small ? new Canvas(Width / 2, Height / 2) : null;
        half?.DrawCanvasTransformed(full, Matrix3x2.CreateScale(0.5f));
        return (half ?? full).ToSprite("picture." + (small ? "icon." : string.Empty) + name, new Vector2(0.5f, 0.5f), small ? 1f : 2f);
    }

    private static Canvas Paint(string name)
    {
        var index = Array.IndexOf(Names, name);
        return index switch
        {
            0 => Triptych(5, 6, 16),
            17 => Night(Landmark(1)),
            >= 2 and <= 16 => Landmark(index),
            _ => Landmark(1),
        };
    }

    /// <summary>A location's sky, skyline, landmark and ground, as the bottom of its closing strip shows them.</summary>
    private static Canvas Landmark(int location)
    {
        var scene = LocationArt.Scene(location);
        var p = scene.P;
        var c = new Canvas(Width, Height);
        c.Fill(Path.Rect(0, 0, Width, Height), Vertical(0, p.SkyTop, Height, p.SkyBottom));
        var g = new Vector2(scene.Glow.X, Height * 0.35f);
        c.FillCircle(g, 260, Engine.Graphics.Raster.Paint.Radial(g, 260, (0, p.Sun.WithAlpha(0.45f)), (0.5f, p.Sun.WithAlpha(0.12f)), (1, p.Sun.WithAlpha(0))));
        using var far = new Canvas(LocationScene.Width, LocationScene.FarHeight);
        scene.Far(far);
        c.DrawCanvas(far, 0, LocationScene.FarTop - Top);
        c.PushTransform(Matrix3x2.CreateTranslation(0, -Top));
        scene.Near(c);
        c.PopTransform();
        using var ground = new Canvas(LocationScene.Width, LocationScene.GroundHeight);
        scene.Ground(ground);
        c.DrawCanvas(ground, 0, LocationScene.GroundTop - Top);
        return c;
    }

    /// <summary>Three landmarks in upright thirds, for the level select.</summary>
    private static Canvas Triptych(int a, int b, int d)
    {
        var c = new Canvas(Width, Height);
        int[] locations = [a, b, d];
        for (var i = 0; i < 3; i++)
        {
            using var part = Landmark(locations[i]);
            var x = i * Width / 3f;
            c.PushClip(Path.Rect(x, 0, Width / 3f, Height));

            // Each third shows the middle of its picture, where the landmark stands.
            c.DrawCanvas(part, x - (Width / 3f), 0);
            c.PopClip();
        }

        for (var i = 1; i < 3; i++)
        {
            c.Fill(Path.Rect((i * Width / 3f) - 2, 0, 4, Height), Engine.Graphics.Raster.Paint.Solid(Rgba.Hex(0xFFF4DC, 0.85f)));
        }

        return c;
    }

    /// <summary>The den under the night of the last stage: darker, bluer, with a moon and stars.</summary>
    private static Canvas Night(Canvas day)
    {
        day.Multiply(new Rgba(0.42f, 0.45f, 0.78f, 1f));
        var moon = new Vector2(Width * 0.74f, Height * 0.2f);
        day.FillCircle(moon, 90, Engine.Graphics.Raster.Paint.Radial(moon, 90, (0, Rgba.Hex(0xFFF4DC, 0.35f)), (1, Rgba.Hex(0xFFF4DC, 0))));
        day.FillCircle(moon, 26, Engine.Graphics.Raster.Paint.Solid(Rgba.Hex(0xFFF6D8)));
        var seed = 11;
        for (var i = 0; i < 28; i++)
        {
            var x = ((Hash(seed, i) * 0.5f) + 0.5f) * Width;
            var y = ((Hash(seed + 1, i) * 0.5f) + 0.5f) * Height * 0.45f;
            day.FillCircle(new Vector2(x, y), 1.2f + (1.2f * MathF.Abs(Hash(seed + 2, i))), Engine.Graphics.Raster.Paint.Solid(Rgba.Hex(0xFFFFFF, 0.85f)));
        }

        return day;
    }
}
