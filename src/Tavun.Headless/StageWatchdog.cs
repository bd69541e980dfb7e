using System.Globalization;
using Tavun.Engine.Core;
using Tavun.Game.Player;
using Tavun.Game.World;
using Tavun.Game.State;

namespace Tavun.Headless;

/// <summary>
/// Watches a long autopilot run: a stage whose camera and score have not moved for a minute of game time is reported
/// once as an error (and its end as a plain log line), so a soak that stalls says where instead of only taking longer.
/// </summary>
public sealed class StageWatchdog
{
    /// <summary>Frames of 1/60 s in a minute of game time.</summary>
    public const int StillFrames = 60 * 60;

    private readonly Runtime runtime;
    private Scene? watched;
    private CameraScript? camera;
    private float cameraY;
    private int score;
    private int stillFor;
    private long stillSince;
    private bool reported;

    public StageWatchdog(Runtime runtime)
    {
        this.runtime = runtime;
    }

    /// <summary>Call after each stepped frame, with the host's frame number.</summary>
    public void Observe(long frame)
    {
        var scene = runtime.SceneManager.Active;
        if (!ReferenceEquals(scene, watched))
        {
            // A reload is a new start: the stand-still counts from there.
            Moved();
            watched = scene;
            camera = scene?.FindWithTag("CameraMover")?.GetComponent<CameraScript>();
            Remember();
            return;
        }

        if (camera is null)
        {
            return;
        }

        if (camera.Transform.Position.Y != cameraY || RunCounters.Current.Location.scoreCount != score)
        {
            Moved();
            Remember();
            return;
        }

        if (stillFor++ == 0)
        {
            stillSince = frame;
        }

        if (stillFor == StillFrames && !reported)
        {
            reported = true;
            runtime.Logger.Error(string.Create(CultureInfo.InvariantCulture,
                $"watchdog: {scene!.Name} stands still since frame {stillSince}: camera at y {cameraY:0.00} and score {score} unchanged for a minute of game time"));
        }
    }

    private void Remember()
    {
        cameraY = camera?.Transform.Position.Y ?? 0;
        score = RunCounters.Current.Location.scoreCount;
    }

    private void Moved()
    {
        if (reported)
        {
            runtime.Log(string.Create(CultureInfo.InvariantCulture,
                $"watchdog: {watched?.Name} moves again after {stillFor / 60.0:0} s of game time"));
        }

        reported = false;
        stillFor = 0;
    }
}
