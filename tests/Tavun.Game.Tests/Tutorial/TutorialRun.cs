using System.Numerics;
using Tavun.Engine.Core;
using Tavun.Engine.Graphics;
using Tavun.Game.Tests.Levels;
using Tavun.Game.Tutorial;

namespace Tavun.Game.Tests.Tutorial;

/// <summary>Helpers for a tutorial stage started through the headless host.</summary>
internal static class TutorialRun
{
    public static TutorialPlayerScript Hero(this LevelRun run) => run.Scene.FindWithTag("Player")!.GetComponent<TutorialPlayerScript>()!;

    /// <summary>Steps until the condition holds; fails with the message after the limit.</summary>
    public static void Until(this LevelRun run, Func<bool> condition, int limit, string what)
    {
        for (var i = 0; i < limit && !condition(); i++)
        {
            run.Frames(1);
        }

        Xunit.Assert.True(condition(), what + " within " + limit + " frames");
    }

    /// <summary>Presses the visible button of that name, as a player's click on it.</summary>
    public static void Press(this LevelRun run, string name)
    {
        var b = run.Scene.Find(name) ?? throw new InvalidOperationException("no visible button " + name);
        var el = b.GetComponent<Tavun.Engine.UI.UiElement>()!;
        var at = el.Canvas!.CanvasToScreen(el.Rect.Center);
        run.Click(at.X, at.Y);
    }

    /// <summary>Clicks the screen point over a world point.</summary>
    public static void ClickWorld(this LevelRun run, Vector3 world)
    {
        run.Runtime.MakeCurrent();
        var s = Camera.Main!.WorldToScreenPoint(world);
        run.Click(s.X, s.Y);
    }

    /// <summary>Puts the hero somewhere in the stage, with the view over him as if he had fallen there.</summary>
    public static void PlaceHero(this LevelRun run, Vector3 at)
    {
        run.Scene.FindWithTag("Player")!.Transform.Position = at;
        var cam = run.Scene.FindWithTag("MainCamera")!.Transform;
        cam.Position = cam.Position with { Y = at.Y + 0.6f };
    }

    public static IEnumerable<AnalyticsEvent> Events(this LevelRun run, string name) => run.Runtime.Analytics.Events.Where(e => e.Name == name);
}
