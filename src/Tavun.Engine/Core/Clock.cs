namespace Tavun.Engine.Core;

/// <summary>Frame time of one runtime: scaled and real, with the physics step inside it.</summary>
public sealed class Clock
{
    /// <summary>Longest frame the game simulates; a longer stall (a debugger, a slow load) is cut to this.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    public const float FixedDeltaTime = 0.02f;

    private float timeScale = 1f;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0 ? 0 : value;
    }

    public float DeltaTime { get; private set; }

    public float UnscaledDeltaTime { get; private set; }

    public double ScaledTimeDouble { get; private set; }

    public double RealTimeDouble { get; private set; }

    public float Time => (float)ScaledTimeDouble;

    public float RealTime => (float)RealTimeDouble;

    public long FrameCount { get; private set; }

    /// <summary>True while physics steps run; DeltaTime then reads the fixed step.</summary>
    public bool InFixedStep { get; internal set; }

    /// <summary>Sets the clock to where another run's clock stood (a replay starts where its recording did).</summary>
    public void Restore(long frameCount, double scaledTime, double realTime, float scale)
    {
        FrameCount = frameCount;
        ScaledTimeDouble = scaledTime;
        RealTimeDouble = realTime;
        TimeScale = scale;
    }

    internal void BeginFrame(float realDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        DeltaTime = UnscaledDeltaTime * timeScale;
        RealTimeDouble += UnscaledDeltaTime;
        ScaledTimeDouble += DeltaTime;
    }
}
