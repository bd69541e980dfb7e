using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Input;
using Tavun.Engine.UI;
using Tavun.Headless;

namespace Tavun.Game.Tests.Menus;

/// <summary>The game through the headless host from a menu scene, in a fresh data folder, pressed like a player would.</summary>
internal sealed class MenuPlayer : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "tavun-menu-" + Guid.NewGuid().ToString("N"));

    public MenuPlayer(string scene, params (string Key, string Value)[] sets)
        : this(scene, bot: false, link: null, sets)
    {
    }

    public MenuPlayer(string scene, bool bot, string? link, params (string Key, string Value)[] sets)
    {
        Directory.CreateDirectory(dir);
        var o = new GameOptions { Scene = scene, DataDir = dir, Seed = 5, Bot = bot, Link = link, AloneInProcess = AloneInProcess.Now };
        foreach (var (k, v) in sets)
        {
            o.Sets.Add(new(k, v));
        }

        Host = new HeadlessRunner(o);
        Frames(3);
    }

    public string DataDir => dir;

    public HeadlessRunner Host { get; }

    public Runtime Runtime => Host.Runtime;

    public string Scene => Runtime.SceneManager.ActiveName;

    public int Int(string key) => Runtime.Store.GetInt(key);

    public void Frames(int n) => Host.Run(n);

    /// <summary>
    /// Steps until the game reports the condition, within <paramref name="frames"/> when given. Without a count, work on
    /// other cores (a screenshot's file) may take any number of frames on a loaded machine: the only bound is one on a
    /// broken game, in real time.
    /// </summary>
    public bool Until(Func<bool> done, int? frames = null)
    {
        var bound = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; !done(); i++)
        {
            if (frames is { } n ? i >= n : bound.Elapsed > TimeSpan.FromMinutes(2))
            {
                return false;
            }

            Host.Run(1);
            if (i % 100 == 99)
            {
                Thread.Sleep(5);
            }
        }

        return true;
    }

    /// <summary>Clicks the middle of a visible, interactive button of that name; false when there is none.</summary>
    public bool Press(string name)
    {
        Runtime.MakeCurrent();
        var el = UiScreen.FindButton(Runtime.Ui, name)?.GameObject.GetComponent<UiElement>();
        if (el?.Canvas is not { } canvas)
        {
            return false;
        }

        var at = canvas.CanvasToScreen(el.Rect.Center);
        Host.StepWith(i =>
        {
            i.Pointer = at;
            i.PointerDown = true;
        });
        Host.StepWith(i => i.Pointer = at);
        Frames(1);
        return true;
    }

    public void Key(Key key)
    {
        Host.StepWith(i => i.KeysHeld.Add(key));
        Frames(1);
    }

    public List<string> Texts()
    {
        var texts = new List<string>();
        UiScreen.Texts(Runtime.Ui, texts);
        return texts;
    }

    public List<string> Buttons()
    {
        var buttons = new List<Button>();
        UiScreen.Buttons(Runtime.Ui, buttons);
        return [.. buttons.Select(b => b.GameObject.Name)];
    }

    public bool Shown(string name) => Runtime.SceneManager.Active?.FindIncludingInactive(name) is { ActiveInHierarchy: true };

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

}
