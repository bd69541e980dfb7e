namespace Tavun.Engine.Audio;

/// <summary>
/// Keeps a sound device's two halves filled from a thread of its own. The device plays what it holds outside the
/// collected heap, so neither the game's loads on the main thread nor a collection that stops every managed thread for a moment
/// reaches the speakers, as long as it is shorter than one half (<see cref="HalfFrames"/>).
/// </summary>
public sealed class AudioFeed : IDisposable
{
    /// <summary>One half of the device's buffer: 46 ms, what a stall of the game may cost before a gap is heard.</summary>
    public const int HalfFrames = 2048;

    // How often the feed looks whether a half has been played: a small part of a half.
    private const int PollMilliseconds = 3;

    private readonly Mixer mixer;
    private readonly IHalfBuffers device;
    private readonly float[] block = new float[HalfFrames * Mixer.Channels];
    private readonly Thread thread;
    private volatile bool running;
    private long halvesFed;
    private long fellBehind;
    private volatile bool realTime;
    private volatile int kernelThreadId;
    private readonly ManualResetEventSlim started = new();

    public AudioFeed(Mixer mixer, IHalfBuffers device)
    {
        ArgumentNullException.ThrowIfNull(mixer);
        ArgumentNullException.ThrowIfNull(device);
        this.mixer = mixer;
        this.device = device;
        thread = new Thread(Run) { IsBackground = true, Name = "Tavun sound feed", Priority = ThreadPriority.Highest };
    }

    /// <summary>Halves handed to the device so far.</summary>
    public long HalvesFed => Interlocked.Read(ref halvesFed);

    /// <summary>How often both halves had been played by the time the feed looked: each time the device heard a gap.</summary>
    public long FellBehind => Interlocked.Read(ref fellBehind);

    /// <summary>True when the system gave the feed's thread real-time scheduling (see <see cref="SoundThreads"/>).</summary>
    public bool RealTime => realTime;

    /// <summary>The kernel's id of the feed's thread once started; 0 where the system gives none.</summary>
    public int KernelThreadId => kernelThreadId;

    /// <summary>Fills both halves before the device starts, so the first sound is not preceded by a gap, then feeds on.</summary>
    public void Start()
    {
        FillPlayed();
        running = true;
        thread.Start();
        started.Wait();
    }

    public void Dispose()
    {
        if (running)
        {
            running = false;
            thread.Join();
        }

        started.Dispose();
    }

    private void Run()
    {
        kernelThreadId = SoundThreads.Current();
        realTime = SoundThreads.RealTime([kernelThreadId]);
        started.Set();
        while (running)
        {
            if (FillPlayed() > 1)
            {
                Interlocked.Increment(ref fellBehind);
            }

            Thread.Sleep(PollMilliseconds);
        }
    }

    /// <summary>
    /// Fills the halves the device has played, both at most: a device with no clock of its own (a file) would keep
    /// asking, and the feed, high in the scheduler's order, must still leave the core to others between looks.
    /// </summary>
    private int FillPlayed()
    {
        int filled = 0;
        while (filled < 2 && device.NeedsHalf())
        {
            try
            {
                mixer.Mix(block);
            }
#pragma warning disable CA1031 // a block that failed to mix plays as silence; the feed goes on
            catch (Exception)
#pragma warning restore CA1031
            {
                Array.Clear(block);
            }

            device.Write(block);
            Interlocked.Increment(ref halvesFed);
            filled++;
        }

        return filled;
    }
}
