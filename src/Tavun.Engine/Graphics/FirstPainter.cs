using System.Collections.Concurrent;

namespace Tavun.Engine.Graphics;

/// <summary>
/// Threads of their own for the art a screen cannot show without (panels, buttons), so it never waits behind the
/// scenery and frames queued on the shared pool.
/// </summary>
internal static class FirstPainter
{
    private static readonly BlockingCollection<Action> Work = Start();

    public static Task<T> Run<T>(Func<T> paint)
    {
        var done = new TaskCompletionSource<T>(TaskCreationOptions.RunContinuationsAsynchronously);
        Work.Add(() =>
        {
            try
            {
                done.SetResult(paint());
            }
            catch (Exception e)
            {
                done.SetException(e);
            }
        });
        return done.Task;
    }

    private static BlockingCollection<Action> Start()
    {
        var work = new BlockingCollection<Action>();
        int threads = Math.Clamp(Environment.ProcessorCount / 2, 1, 4);
        for (int i = 0; i < threads; i++)
        {
            var t = new Thread(() =>
            {
                foreach (var paint in work.GetConsumingEnumerable())
                {
                    paint();
                }
            })
            {
                IsBackground = true,
                Name = "first paint",
                Priority = ThreadPriority.AboveNormal,
            };
            t.Start();
        }

        return work;
    }
}
