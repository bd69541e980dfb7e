using System.Numerics;
using Tavun.Engine.Physics;
using Tavun.Engine.UI;
using Tavun.Game.Player;
using Tavun.Game.Services;
using Tavun.Game.State;
using Tavun.Game.World;

namespace Tavun.Game.Tests.Levels;

/// <summary>Shortcuts to the end of a level run: the closing strip, the den door, buttons, advertising records.</summary>
internal static class LevelEndSteps
{
    public const int Second = 60;

    public static BGSpawner Spawner(this LevelRun run) => run.Scene.FindWithTag("BGSpawner")!.GetComponent<BGSpawner>()!;

    public static AdSimulator Ads(this LevelRun run) => run.Runtime.Services.Get<AdSimulator>()!;

    public static LocalGameServices Account(this LevelRun run) => run.Runtime.Services.Get<LocalGameServices>()!;

    public static int Stored(this LevelRun run, string key) => run.Runtime.Store.GetInt(key);

    /// <summary>Moves the view, and the hero with it, down until the lowest background strip reaches the spawner's zone.</summary>
    public static void BringLowestStrip(this LevelRun run)
    {
        run.Runtime.MakeCurrent();
        var spawner = run.Spawner();
        var lowest = spawner.backgrounds.First(s => s.Transform.Position.Y == spawner.lastY);
        var dy = lowest.GetComponent<BoxCollider2D>()!.Bounds.Center.Y - spawner.Transform.Position.Y;
        run.CameraRig.Transform.Position += new Vector3(0, dy, 0);
        run.Player.Transform.Position += new Vector3(0, dy, 0);
        run.Frames(2);
    }

    /// <summary>Puts the hero on the den door of the closing strip.</summary>
    public static void StepOntoDoor(this LevelRun run)
    {
        run.Runtime.MakeCurrent();
        var door = run.Spawner().sLion!.Transform.Position;
        run.Player.Transform.Position = new Vector3(door.X, door.Y + 0.3f, 0);
        run.Frames(4);
    }

    /// <summary>Starts the run, closes the level at once and puts the hero on the den door.</summary>
    public static void ReachDoor(this LevelRun run, int score)
    {
        run.Frames(2);
        run.Tap();
        RunCounters.Current.Location.scoreCount = score;
        run.BringLowestStrip();
        run.StepOntoDoor();

        // The column goes on recycling around the den; its hazards must not reach in (a shield break would
        // add points and slow time in the middle of a timed sequence).
        run.Runtime.MakeCurrent();
        foreach (var o in run.Scene.Objects.ToArray())
        {
            if (o.Parent is null && o.Tag is "Deadly" or "Deadly2" or "Deadly3" or "DarkBallSet")
            {
                o.SetActive(false);
            }
        }

        run.Runtime.Clock.TimeScale = 1;
    }

    /// <summary>Presses a UI button of the scene by its object name, as a player's tap would.</summary>
    public static void Press(this LevelRun run, string button)
    {
        var at = run.PointOf(button);
        run.Click(at.X, at.Y);
    }

    /// <summary>The screen point at the middle of a shown UI object.</summary>
    public static Vector2 PointOf(this LevelRun run, string name)
    {
        run.Runtime.MakeCurrent();
        var el = run.Scene.Find(name)!.GetComponent<UiElement>()!;
        return el.Canvas!.CanvasToScreen(el.Rect.Center);
    }

    /// <summary>An advertisement covers the scene now.</summary>
    public static bool AdShowing(this LevelRun run) => run.Scene.Find("Advertisement") is not null;

    /// <summary>The advertisements shown since the mark, as "network: show what".</summary>
    public static string[] ShowsSince(this LevelRun run, int mark) =>
        run.Ads().Requests.Skip(mark).Where(r => r.Contains(": show ", StringComparison.Ordinal)).ToArray();

    /// <summary>The advertising events since the mark; each must carry "ad" = 0.</summary>
    public static string[] AdEventsSince(this LevelRun run, int mark)
    {
        var events = run.Runtime.Analytics.Events.Skip(mark).Where(e => e.Name.Contains("_ad_", StringComparison.Ordinal)).ToArray();
        foreach (var e in events)
        {
            if (e.Values.Count != 1 || !e.Values.TryGetValue("ad", out var v) || (int)v != 0)
            {
                throw new InvalidOperationException(e.Name + " does not carry ad = 0 alone");
            }
        }

        return events.Select(e => e.Name).ToArray();
    }

    /// <summary>Loses the last life: the continue offer shows (fewer than four videos watched).</summary>
    public static void LoseLastLife(this LevelRun run)
    {
        run.Frames(2);
        run.Tap();
        RunCounters.Current.Location.lifeCount = 0;
        run.ThrowHeroOut();
        run.AwaitContinueOffer();
    }

    /// <summary>Steps until the continue offer opens, a beat after the last hit.</summary>
    public static void AwaitContinueOffer(this LevelRun run)
    {
        for (var i = 0; i < 3 * Second && run.Player.continueUI is { ActiveInHierarchy: false }; i++)
        {
            run.Frames(1);
        }
    }

    public static (string Key, string Value)[] Fills(string n1, string n2, string n3, params (string Key, string Value)[] more) =>
        [("AdSim.Network1", n1), ("AdSim.Network2", n2), ("AdSim.Network3", n3), .. more];

    public static string Text(int v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static int GroundMultiplier(this LevelRun run) => run.Stored(GamePreferences.GroundMultiplier);
}
