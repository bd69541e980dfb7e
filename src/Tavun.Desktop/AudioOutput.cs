using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Tavun.Engine.Audio;

namespace Tavun.Desktop;

/// <summary>
/// Hands the engine's mixer to the sound device: raylib pulls float stereo blocks through a stream callback on its
/// audio thread, and the mixer fills them in place. Without a device the game runs silent and the mixer's clock is
/// moved on from the frame loop instead, so voices still start and finish on time.
/// </summary>
internal sealed class AudioOutput : IDisposable
{
    public const string NoDevice = "audio: no sound device, running silent";

    // The callback is a bare function pointer: it finds its mixer here. One output per process.
    private static volatile Mixer? source;

    private readonly Mixer mixer;
    private AudioStream stream;
    private bool deviceOpen;
    private bool streaming;

    private AudioOutput(Mixer mixer)
    {
        this.mixer = mixer;
    }

    /// <summary>True when sound reaches a device; false when running silent.</summary>
    public bool Playing => streaming;

    public static unsafe AudioOutput Open(Mixer mixer, Action<string> log)
    {
        var output = new AudioOutput(mixer);
        if (SoundHardware.Absent(Environment.GetEnvironmentVariable, Directory.Exists, File.Exists))
        {
            log(NoDevice);
            return output;
        }

        // A missing device is reported once, in the game's log, rather than by raylib on standard output.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            log(NoDevice);
            return output;
        }

        output.deviceOpen = true;

        output.stream = Raylib.LoadAudioStream(Mixer.SampleRate, 32, Mixer.Channels);
        if (!Raylib.IsAudioStreamValid(output.stream))
        {
            log("audio: the sound device refused a float stereo stream, running silent");
            return output;
        }

        source = mixer;
        Raylib.SetAudioStreamCallback(output.stream, &Fill);
        Raylib.PlayAudioStream(output.stream);
        output.streaming = true;
        return output;
    }

    /// <summary>Frame loop: with no device, time still passes for the voices.</summary>
    public void Advance(double seconds)
    {
        if (!streaming)
        {
            mixer.Advance(seconds);
        }
    }

    public void Dispose()
    {
        if (streaming)
        {
            Raylib.StopAudioStream(stream);
            Raylib.UnloadAudioStream(stream);
            streaming = false;
        }

        source = null;
        if (deviceOpen)
        {
            Raylib.CloseAudioDevice();
            deviceOpen = false;
        }
    }

    /// <summary>Audio thread: <paramref name="frames"/> stereo frames of 32-bit float to write at <paramref name="buffer"/>.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    internal static unsafe void Fill(void* buffer, uint frames)
    {
        // Nothing may unwind into native code, so no checked arithmetic out here either.
        int samples = (int)Math.Min(frames, (uint)(int.MaxValue / Mixer.Channels)) * Mixer.Channels;
        var block = new Span<float>(buffer, samples);
        try
        {
            var mix = source;
            if (mix is null)
            {
                block.Clear();
                return;
            }

            mix.Mix(block);
        }
#pragma warning disable CA1031 // a failed block plays as silence rather than taking the process down
        catch (Exception)
#pragma warning restore CA1031
        {
            block.Clear();
        }
    }

    internal static void SetSourceForTest(Mixer? mixer) => source = mixer;
}
