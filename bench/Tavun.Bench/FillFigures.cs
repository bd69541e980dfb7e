using System.Globalization;
using Tavun.Game;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>Pixels filled per frame of an autopilot run, read from the draw list the window would draw.</summary>
public static class FillFigures
{
    public static string Measure(string scene, int frames)
    {
        using var run = new HeadlessRunner(new GameOptions { Scene = scene, Bot = true, Seed = 11 });
        var rt = run.Runtime;
        double sum = 0, max = 0;
        int n = 0;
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
        }

        return string.Create(CultureInfo.InvariantCulture, $"{scene}: mean {sum / Math.Max(1, n):0.00} playfields, max {max:0.00}, over {n} frames");
    }
}
