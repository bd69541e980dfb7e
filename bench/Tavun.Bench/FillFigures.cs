using System.Globalization;
using Tavun.Engine.Graphics;
using Tavun.Game;
using Tavun.Game.World;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>
/// Pixels filled per frame of an autopilot run, read from the draw list the window would draw: over every frame of the
/// location, and over its play frames (the view descending, no panel dimming the screen).
/// </summary>
public static class FillFigures
{
    public static string Measure(string scene, int frames)
    {
        using var run = new HeadlessRunner(new GameOptions { Scene = scene, Bot = true, Seed = 11 });
        var rt = run.Runtime;
        double sum = 0, max = 0, playSum = 0, playMax = 0;
        int n = 0, play = 0;
        for (var i = 0; i < frames; i++)
        {
            run.Run(1);
            if (rt.SceneManager.ActiveName != scene)
            {
                continue;
            }

            var f = rt.DrawList.FilledPlayfields(rt.ScreenWidth, rt.ScreenHeight);
            sum += f;
            max = Math.Max(max, f);
            n++;
            if (IsPlay(rt))
            {
                playSum += f;
                playMax = Math.Max(playMax, f);
                play++;
            }
        }

        return string.Create(CultureInfo.InvariantCulture,
            $"{scene}: all frames mean {sum / Math.Max(1, n):0.00} max {max:0.00} ({n}); play frames mean {playSum / Math.Max(1, play):0.00} max {playMax:0.00} ({play})");
    }

    /// <summary>The view is descending and no panel dims the screen.</summary>
    public static bool IsPlay(Tavun.Engine.Core.Runtime rt)
    {
        if (rt.SceneManager.Active?.FindWithTag("CameraMover")?.GetComponent<CameraScript>() is not { moveCamera: true })
        {
            return false;
        }

        foreach (ref readonly var item in rt.DrawList.Items)
        {
            if (item.Kind == DrawKind.Rect && item.Width * item.Height >= 0.9f * rt.ScreenWidth * rt.ScreenHeight)
            {
                return false;
            }
        }

        return true;
    }
}
