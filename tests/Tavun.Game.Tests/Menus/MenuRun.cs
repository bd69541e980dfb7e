using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Engine.UI;
using Tavun.Game.Menus;
using Tavun.Headless;

namespace Tavun.Game.Tests.Menus;

/// <summary>A menu scene started through the headless host at a fixed local time, in a data folder of its own.</summary>
internal sealed class MenuRun : IDisposable
{
    public static readonly DateTime T0 = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly bool ownsDir;

    public MenuRun(string scene, params (string Key, string Value)[] sets)
        : this(scene, T0, null, sets)
    {
    }

    public MenuRun(string scene, DateTime now, string? dir, params (string Key, string Value)[] sets)
    {
        ownsDir = dir is null;
        Dir = dir ?? Path.Combine(Path.GetTempPath(), "tavun-menu-" + Guid.NewGuid().ToString("N"));
        var o = new GameOptions { Scene = scene, DataDir = Dir, Seed = 7, Now = now, AloneInProcess = AloneInProcess.Now };
        foreach (var (k, v) in sets)
        {
            o.Sets.Add(new(k, v));
        }

        Host = new HeadlessRunner(o);
    }

    public string Dir { get; }

    public HeadlessRunner Host { get; }

    public Runtime Runtime => Host.Runtime;

    public string SceneName => Runtime.SceneManager.ActiveName;

    public int Int(string key)
    {
        Runtime.MakeCurrent();
        return Runtime.Store.GetInt(key);
    }

    public string Str(string key) => Runtime.Store.GetString(key);

    public void Frames(int n) => Host.Run(n);

    /// <summary>Presses a button by name, as the script's "press" does, and runs the frame after it.</summary>
    public void Press(string name)
    {
        Host.Press(name);
        Host.Run(1);
    }

    public List<string> Texts()
    {
        var t = new List<string>();
        UiScreen.Texts(Runtime.Ui, t);
        return t;
    }

    public List<string> Buttons()
    {
        var b = new List<Button>();
        UiScreen.Buttons(Runtime.Ui, b);
        return b.Select(x => x.GameObject.Name).ToList();
    }

    /// <summary>
    /// Steps until the condition holds. Real work may run on other cores, which a loaded machine makes late by any
    /// number of frames, so the only bound is one on a broken game, in real time.
    /// </summary>
    public void Until(Func<bool> condition)
    {
        var bound = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !condition(); i++)
        {
            if (bound.Elapsed > TimeSpan.FromMinutes(2))
            {
                throw new TimeoutException("the condition did not come true");
            }

            Host.Run(1);
            if (i % 200 == 199)
            {
                Thread.Sleep(5);
            }
        }
    }

    public static string Stamp(TimeSpan beforeT0) => EnergyStamp.Encode(T0 - beforeT0);

    public static string Completed(string level) => "LevelSelect." + level + ".Completed";

    /// <summary>The sets that complete the first <paramref name="count"/> stages of the level select.</summary>
    public static (string, string)[] CompletedStages(int count) =>
        [.. Tavun.Game.State.StageTable.All.Take(count).Select(s => (Completed(s.Scene), "1"))];

    public static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        Host.Dispose();
        if (ownsDir)
        {
            try
            {
                Directory.Delete(Dir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }
}
