using Tavun.Engine.Core;
using Tavun.Game.State;

namespace Tavun.Game.Replays;

/// <summary>
/// Puts the best run's ghost into a location as it is built for a run that has one (and the switch is on), and keeps
/// it in step across the run's reloads. Its path is read from the kept replay when the run starts, on the load frame.
/// </summary>
internal static class Ghosts
{
    public static void Attach(Runtime rt, ReplayService service)
    {
        GhostPath? path = null;
        string? pathFor = null;
        rt.SceneManager.Built += scene =>
        {
            var stage = StageTable.Find(scene.Name);
            if (stage is not { IsLocation: true } || service.Watching is not null || !service.Recorder.Recording
                || service.Recorder.WholeSession || !ReplayKeys.GetGhost())
            {
                return;
            }

            // A fresh run reads its best again (the one before may have just been beaten); a reload keeps the path.
            if (service.Recorder.FrameCount == 0 || pathFor != scene.Name)
            {
                pathFor = scene.Name;
                path = null;
                try
                {
                    if (service.Keeper.Best(scene.Name, RunStart.Difficulty(rt.Store)) is { } best)
                    {
                        path = GhostPath.Of(best);
                    }
                }
                catch (InvalidDataException e)
                {
                    rt.Log("replay: the best run's path is damaged: " + e.Message);
                }
            }

            if (path is { Count: > 0 } p)
            {
                GhostLion.Build(scene, p, service.Recorder);
            }
        };
    }
}
