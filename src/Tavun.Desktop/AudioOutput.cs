using System.Diagnostics;
using Raylib_cs;
using Tavun.Engine.Audio;

namespace Tavun.Desktop;

/// <summary>
/// Hands the engine's mixer to the sound device: raylib plays a float stereo stream of two halves from native memory,
/// and <see cref="AudioFeed"/> fills each half again from a thread of its own once it is played. Any device is tried
/// (ALSA alone, PulseAudio, PipeWire); only when opening it fails does the game run silent, saying so once in the log.
/// Then the mixer's clock is moved on from the frame loop instead, so voices still start and finish on time.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    public const string NoDevice = "audio: no sound device, running silent";
    public const string DeviceOpen = "audio: playing through the sound device";

    private readonly Mixer mixer;
    private AudioStream stream;
    private AudioFeed? feed;
    private bool deviceOpen;

    // The threads raised to real time, until the first second shows whether the device keeps time.
    private HashSet<int>? raised;
    private long openedAt;

    private readonly Action<string> log;

    private AudioOutput(Mixer mixer, Action<string> log)
    {
        this.mixer = mixer;
        this.log = log;
    }

    /// <summary>True when sound reaches a device; false when running silent.</summary>
    public bool Playing => feed is not null;

    public static AudioOutput Open(Mixer mixer, Action<string> log)
    {
        var output = new AudioOutput(mixer, log);

        // A missing device is reported once, in the game's log, rather than by raylib on standard output or by ALSA on
        // standard error.
        AlsaQuiet.Install();
        HashSet<int> before = SoundThreads.List();
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

        // The threads the device started for itself: native ones, new since just before.
        HashSet<int> device = SoundThreads.List(native: true);
        device.ExceptWith(before);
        if (!Raylib.IsAudioDeviceReady())
        {
            log(SoundHardware.Absent(Environment.GetEnvironmentVariable, Directory.Exists, File.Exists)
                ? NoDevice + " (no sound card and no sound server)"
                : NoDevice + " (the device would not open)");
            return output;
        }

        output.deviceOpen = true;
        Raylib.SetAudioStreamBufferSizeDefault(AudioFeed.HalfFrames);
        output.stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, Mixer.Channels);
        if (!Raylib.IsAudioStreamValid(output.stream))
        {
            log("audio: the sound device refused a float stereo stream, running silent");
            return output;
        }

        output.feed = new AudioFeed(mixer, new RaylibHalves(output.stream));
        output.feed.Start();
        Raylib.PlayAudioStream(output.stream);

        // The device's threads, like the feed's, are the ones a busy machine must not keep waiting.
        bool realTime = SoundThreads.RealTime(device) && output.feed.RealTime;
        device.Add(output.feed.KernelThreadId);
        output.raised = device;
        output.openedAt = Stopwatch.GetTimestamp();
        log(DeviceOpen + (realTime ? ", at real-time priority" : ""));
        return output;
    }

    /// <summary>Frame loop: with no device, time still passes for the voices.</summary>
    public void Advance(double seconds)
    {
        if (feed is null)
        {
            mixer.Advance(seconds);
            return;
        }

        if (raised is not null && Stopwatch.GetElapsedTime(openedAt).TotalSeconds >= ClockCheckSeconds)
        {
            // A device that plays far faster than the clock (ALSA's file or null output) has no clock of its own and
            // asks for sound without end: raised above everything, its threads would take whole cores.
            double played = feed.HalvesFed * (double)AudioFeed.HalfFrames / Mixer.SampleRate;
            if (played > 3 * Stopwatch.GetElapsedTime(openedAt).TotalSeconds)
            {
                SoundThreads.Ordinary(raised);
                log("audio: the sound device keeps no time of its own; its threads run at ordinary priority");
            }

            raised = null;
        }
    }

    private const double ClockCheckSeconds = 0.5;

    public void Dispose()
    {
        if (feed is not null)
        {
            // The feed stops writing before the stream it writes to goes.
            feed.Dispose();
            if (feed.FellBehind > 0)
            {
                log($"audio: the sound feed fell behind the device {feed.FellBehind} times");
            }

            feed = null;
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
        }

        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }

    /// <summary>raylib's stream: its two halves are the device's buffer.</summary>
    private sealed class RaylibHalves(AudioStream stream) : IHalfBuffers
    {
        public bool NeedsHalf() => Raylib.IsAudioStreamProcessed(stream);

        public unsafe void Write(ReadOnlySpan<float> interleavedStereo)
        {
            fixed (float* data = interleavedStereo)
            {
                Raylib.UpdateAudioStream(stream, data, interleavedStereo.Length / Mixer.Channels);
            }
        }
    }
}
