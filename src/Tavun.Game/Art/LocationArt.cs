using System.Collections.Concurrent;
using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics.Raster;

namespace Tavun.Game.Art;

/// <summary>The sixteen locations' looks, painted on first use; only the location being played is kept.</summary>
public static class LocationArt
{
    public const int Count = 16;

    /// <summary>Backdrops, sides and end strips are painted at half the world's density; the engine scales by ppu.</summary>
    public const float StripPixelsPerUnit = 100f;

    /// <summary>Width of each side column, in pixels at <see cref="StripPixelsPerUnit"/>.</summary>
    public const int SideWidth = LocationSides.Width;

    /// <summary>Strip row where the end sprite starts: the landmarks rise no higher.</summary>
    public const int EndTop = 360;

    /// <summary>Pixels of earth the end sprite reaches below the strip's bottom edge.</summary>
    public const int EndBelow = 60;

    /// <summary>Height of the ground's walk line above the <see cref="LocationLook.Ground"/> pivot, in units.</summary>
    public const float GroundTop = 0.3f;

    private static readonly SharedMemo<int, Lazy<Task<LocationLook>>> Cache = new();

    // Steps of a look's painting done so far, so a loading bar can follow it rather than wait for its end.
    private const int BuildSteps = 6;
    private static readonly SharedMemo<int, int> Steps = new();

    /// <summary>How far a level's look has been painted, 0 to 1 (1 once it is done).</summary>
    public static float Progress(int levelNumber)
    {
        int n = Normalise(levelNumber);
        if (Cache.TryGetValue(n, out var look) && look.IsValueCreated && look.Value.IsCompleted)
        {
            return 1f;
        }

        return Steps.TryGetValue(n, out var done) ? Math.Min(done, BuildSteps - 1) / (float)BuildSteps : 0f;
    }

    // Set in one flow of work (a test and the paintings it starts), never seen by another.
    private static readonly AsyncLocal<Action<int, float>?> StepWatch = new();

    /// <summary>
    /// A step of a look's painting ended (level, the share now done); raised on the painting thread, for paintings
    /// started from the flow of work that subscribed.
    /// </summary>
    public static event Action<int, float>? Stepped
    {
        add => StepWatch.Value += value;
        remove => StepWatch.Value -= value;
    }

    private static void Step(int n)
    {
        Steps.AddOrUpdate(n, 1, static (_, v) => v + 1);
        StepWatch.Value?.Invoke(n, Progress(n));
    }

    /// <summary>The look of a level, 1 to 16; any other number gets the first location. Waits for one being painted.</summary>
    public static LocationLook For(int levelNumber) => Prepare(levelNumber).GetAwaiter().GetResult();

    /// <summary>Starts painting a level's look on another core, once; asking again returns the same task.</summary>
    public static Task<LocationLook> Prepare(int levelNumber)
    {
        int n = Normalise(levelNumber);
        return Cache.GetOrAdd(n, k => new Lazy<Task<LocationLook>>(() => Task.Run(() => Build(k)), LazyThreadSafetyMode.ExecutionAndPublication)).Value;
    }

    /// <summary>
    /// Lets go of every look but this level's: a location's art serves that location alone, so after another loads it
    /// is only memory. Its textures are retired for the backend to drop; coming back paints them again.
    /// </summary>
    /// <param name="levelNumber">The level whose look stays.</param>
    /// <param name="by">The game asking: one beside others in its process lets nothing go (<see cref="HeldArt.LetsGo"/>).</param>
    public static void Keep(int levelNumber, Runtime? by = null)
    {
        if (by is not null && !HeldArt.LetsGo(by))
        {
            return;
        }

        int keep = Normalise(levelNumber);
        foreach (var n in Cache.Keys)
        {
            if (n != keep && Cache.TryRemove(n, out var gone) && gone.IsValueCreated && gone.Value.IsCompletedSuccessfully)
            {
                var look = gone.Value.Result;
                foreach (var sprite in new[] { look.Backdrop, look.SideLeft, look.SideRight, look.EndStrip, look.Ground, look.StartPlatform })
                {
                    sprite.Texture.Retire();
                }
            }
        }
    }

    /// <summary>Levels whose look is painted or being painted now.</summary>
    public static IEnumerable<int> Held => Cache.Keys.Order();

    private static int Normalise(int levelNumber) => levelNumber is >= 1 and <= Count ? levelNumber : 1;

    public static string DisplayName(int levelNumber) => LocationPalettes.All[Normalise(levelNumber) - 1].Name;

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
        Steps[n] = 0;
        var scene = Scene(n);
        var p = scene.P;
        string id = $"location.{n}";
        var (sky, motifs, front) = LocationSky.Layers(scene);
        Step(n);
        using var backdrop = LocationBackdrop.Paint(scene, sky, motifs, front);
        sky.Dispose();
        motifs.Dispose();
        front.Dispose();
        Step(n);
        var (leftColumn, rightColumn) = LocationSides.Paint(scene);
        using var left = leftColumn;
        using var right = rightColumn;
        Step(n);

        using var groundSmall = new Canvas(LocationScene.Width, LocationScene.GroundHeight);
        scene.Ground(groundSmall);
        using var ground = new Canvas(LocationScene.Width * 2, LocationScene.GroundHeight * 2);
        ground.PushTransform(Matrix3x2.CreateScale(2));
        scene.Ground(ground);
        ground.PopTransform();
        Step(n);

        // The closing strip's lower rows: the landmark on the backdrop's skyline, the ground, and the earth below it
        // running on past the strip's bottom so no gap opens under the view's edge when the camera stops.
        using var end = new Canvas(LocationScene.Width, LocationScene.Height - EndTop + EndBelow);
        end.PushTransform(Matrix3x2.CreateTranslation(0, -EndTop));
        scene.Near(end);
        end.PopTransform();
        int groundRow = LocationScene.GroundTop - EndTop;
        using var earth = new Canvas(LocationScene.Width, 1);
        earth.DrawCanvas(groundSmall, 0, -(LocationScene.GroundHeight - 1));
        for (int y = groundRow + LocationScene.GroundHeight - 1; y < end.Height; y++)
        {
            end.DrawCanvas(earth, 0, y);
        }

        end.DrawCanvas(groundSmall, 0, groundRow);

        Step(n);
        var centre = new Vector2(0.5f, 0.5f);

        // The end sprite keeps the strip's centre as its pivot, so it lands where the whole strip would have.
        float endPivotY = (EndBelow + (LocationScene.Height / 2f)) / end.Height;
        return new LocationLook
        {
            Name = p.Name,
            SkyTop = p.SkyTop,
            SkyBottom = p.SkyBottom,
            Accent = p.Accent,
            CloudTint = p.CloudTint,
            TextColor = p.TextColor,
            Backdrop = backdrop.ToSprite(id + ".backdrop", centre, StripPixelsPerUnit),
            SideLeft = left.ToSprite(id + ".side.left", new Vector2(0, 0.5f), StripPixelsPerUnit),
            SideRight = right.ToSprite(id + ".side.right", new Vector2(1, 0.5f), StripPixelsPerUnit),
            WallDepth = LocationSides.WallDepth(left, right) / StripPixelsPerUnit,
            EndStrip = end.ToSprite(id + ".end", new Vector2(0.5f, endPivotY), StripPixelsPerUnit),
            Ground = ground.ToSprite(id + ".ground", centre, WorldArt.PixelsPerUnit),
            StartPlatform = WorldLedge.Build(id + ".platform", scene.Ledge),
        };
    }
}
