using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Tavun.Engine.Core;

// The yardstick for the window's figures: a plain raylib program that opens the same window and fills about as many
// pixels a frame as a level does (full-screen layers blended over each other, then sprites), with no game behind it.
// Usage: Tavun.Bare [--size WxH] [--frames N] [--layers L] [--sprites S]; prints the same name=value lines as --stats.
int width = 540, height = 960, frames = 600, layers = 4, sprites = 60;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--size":
            var p = args[i + 1].Split('x');
            width = int.Parse(p[0], CultureInfo.InvariantCulture);
            height = int.Parse(p[1], CultureInfo.InvariantCulture);
            break;
        case "--frames": frames = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--layers": layers = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        case "--sprites": sprites = int.Parse(args[i + 1], CultureInfo.InvariantCulture); break;
        default: throw new ArgumentException("unknown argument " + args[i]);
    }
}

Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(width, height, "bare");
Raylib.SetTargetFPS(60);

// Layers and sprites at the playfield's size, as the game's are; half transparent, so blending does real work.
var layerTextures = new Texture2D[layers];
for (int i = 0; i < layers; i++)
{
    var image = Raylib.GenImageGradientLinear(width, height, 90 * i, new Color(40 * i, 120, 200, 255), new Color(250, 200 - (30 * i), 90, i == 0 ? 255 : 110));
    layerTextures[i] = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
}

var spriteImage = Raylib.GenImageGradientRadial(160, 110, 0.3f, new Color(255, 255, 255, 255), new Color(255, 255, 255, 0));
var sprite = Raylib.LoadTextureFromImage(spriteImage);
Raylib.UnloadImage(spriteImage);

var stats = new FrameStats();
long last = Stopwatch.GetTimestamp();
for (int frame = 0; frame < frames && !Raylib.WindowShouldClose(); frame++)
{
    float t = frame / 60f;
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
    for (int i = 0; i < layers; i++)
    {
        Raylib.DrawTexture(layerTextures[i], 0, 0, Color.White);
    }

    for (int i = 0; i < sprites; i++)
    {
        float x = ((i * 97) + (t * 40)) % width;
        float y = ((i * 53) + (t * 90 * (1 + (i % 3)))) % height;
        Raylib.DrawTextureEx(sprite, new Vector2(x - 80, y - 55), 0, 1, Color.White);
    }

    Raylib.EndBlendMode();
    Raylib.DrawText("1234", 20, 20, 40, Color.White);
    Raylib.EndDrawing();
    if (frame == 0)
    {
        stats.StartupMs = FrameStats.SinceProcessStartMs();
    }

    long now = Stopwatch.GetTimestamp();
    stats.Record(Stopwatch.GetElapsedTime(last, now).TotalMilliseconds);
    last = now;
}

stats.PeakRssMb = FrameStats.PeakResidentMb();
Raylib.CloseWindow();
Console.Write(stats.Report());
