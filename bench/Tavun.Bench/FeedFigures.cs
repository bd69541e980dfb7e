using System.Diagnostics;
using System.Globalization;
using Tavun.Engine.Audio;
using Tavun.Game;
using Tavun.Headless;

namespace Tavun.Bench;

/// <summary>
/// Whether the sound feed keeps a device supplied while the main thread loads scenes: the game's mixer behind the
/// feed, a device that plays a half every 46 ms by the clock, and the game itself on this thread, paced at 60 frames a
/// second, loading the next location every few seconds with the autopilot playing. A half the device wants while
/// neither half was refilled is a gap a player would hear.
/// </summary>
internal static class FeedFigures
{
    public static string Run(int loads, double secondsPerScene)
    {
        string[] scenes = [.. Game.State.StageTable.All.Select(s => s.Scene).Where(s => char.IsDigit(s[0]) && s[0] != '0' && s != "17_FinalStage")];
        using var run = new HeadlessRunner(new GameOptions { Scene = scenes[0], Seed = 5, Bot = true });
        run.Runtime.SceneManager.HoldUntilPrepared = true;
        var device = new ClockedDevice();
        using var feed = new AudioFeed(run.Runtime.Mixer, device);
        feed.Start();
        device.Start();
        int gcBefore = GC.CollectionCount(0);
        TimeSpan pauseBefore = GC.GetTotalPauseDuration();
        double longestFrame = 0;
        var clock = Stopwatch.StartNew();
        long frame = 0;
        for (int load = 1; load <= loads; load++)
        {
            run.Runtime.SceneManager.Load(scenes[load % scenes.Length]);
            double until = clock.Elapsed.TotalSeconds + secondsPerScene;
            while (clock.Elapsed.TotalSeconds < until)
            {
                long start = Stopwatch.GetTimestamp();
                run.Run(1);
                longestFrame = Math.Max(longestFrame, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
                frame++;
                double due = frame / 60.0;
                double ahead = due - clock.Elapsed.TotalSeconds;
                if (ahead > 0)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(ahead));
                }
            }
        }

        device.Stop();
        return string.Create(CultureInfo.InvariantCulture,
            $"{loads} location loads in {clock.Elapsed.TotalSeconds:0} s: {device.Played} halves played, {device.Gaps} gaps, feed behind {feed.FellBehind} times{(feed.RealTime ? " (feed at real-time priority)" : string.Empty)}; longest frame {longestFrame:0} ms; {GC.CollectionCount(0) - gcBefore} collections, {(GC.GetTotalPauseDuration() - pauseBefore).TotalMilliseconds:0} ms paused in all; load average {File.ReadAllText("/proc/loadavg").Split(' ')[0]}");
    }

    /// <summary>Plays a half every <see cref="AudioFeed.HalfFrames"/> frames of the clock, as a sound card does.</summary>
    private sealed class ClockedDevice : IHalfBuffers
    {
        private readonly Thread thread;
        private int filled;
        private volatile bool running;

        public ClockedDevice() => thread = new Thread(Play) { IsBackground = true, Name = "clocked device", Priority = ThreadPriority.Highest };

        public long Played { get; private set; }

        public long Gaps { get; private set; }

        public bool NeedsHalf() => Volatile.Read(ref filled) < 2;

        public void Write(ReadOnlySpan<float> interleavedStereo) => Interlocked.Increment(ref filled);

        public void Start()
        {
            running = true;
            thread.Start();
        }

        public void Stop()
        {
            running = false;
            thread.Join();
        }

        private void Play()
        {
            double half = AudioFeed.HalfFrames / (double)Mixer.SampleRate;
            var clock = Stopwatch.StartNew();
            long next = 1;
            while (running)
            {
                double wait = (next * half) - clock.Elapsed.TotalSeconds;
                if (wait > 0.002)
                {
                    Thread.Sleep(TimeSpan.FromSeconds(wait - 0.001));
                    continue;
                }

                if (wait > 0)
                {
                    continue;
                }

                // The half that just ended is played; the device starts on the other, which must be there.
                if (Volatile.Read(ref filled) > 0)
                {
                    Interlocked.Decrement(ref filled);
                }

                Played++;
                if (Volatile.Read(ref filled) == 0)
                {
                    Gaps++;
                }

                next++;
            }
        }
    }
}
