using Xunit;

namespace Tavun.Desktop.Tests;

/// <summary>
/// The sound device as found on a machine with ALSA alone: no /dev/snd to look at and no sound server, only ALSA's own
/// configuration, which here routes the default device to a file (as a plug-in or a USB card would route it elsewhere).
/// </summary>
public sealed class SoundDeviceWindowTests : IDisposable
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    private readonly string dir = Directory.CreateTempSubdirectory("tavun-sound-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // A stray file still open must not fail the run.
        }
    }

    [XvfbTheory]
    [InlineData("""pcm.!default { type file slave.pcm "null" file "/dev/null" format "raw" }""", AudioOutput.DeviceOpen)]
    [InlineData("""pcm.!default { type hw card 31 }""", AudioOutput.NoDevice)]
    public void The_default_alsa_device_is_tried_and_only_a_failure_means_silence(string asoundrc, string expected)
    {
        string config = Path.Combine(dir, "config");
        Directory.CreateDirectory(Path.Combine(config, "alsa"));
        File.WriteAllText(Path.Combine(config, "alsa", "asoundrc"), asoundrc + "\n");
        string runtime = Directory.CreateDirectory(Path.Combine(dir, "runtime")).FullName;
        string data = Path.Combine(dir, "data");

        var run = GameProcess.UnderXvfb(
            $"unset PULSE_SERVER; XDG_CONFIG_HOME={Q(config)} XDG_RUNTIME_DIR={Q(runtime)} dotnet {Q(GameProcess.Dll)} --frames 20 --data-dir {Q(data)}",
            Timeout);

        Assert.True(run.ExitCode == 0, "exit " + run.ExitCode + ": " + run.Stderr);
        string[] audio = File.ReadAllLines(Path.Combine(data, "debug.log")).Where(l => l.Contains("audio:", StringComparison.Ordinal)).ToArray();
        // The first word of the sound is what became of the device; silence is said once and only when it failed.
        Assert.True(audio.Length > 0 && audio[0].Contains(expected, StringComparison.Ordinal), string.Join("\n", audio));
        Assert.Equal(expected == AudioOutput.NoDevice ? 1 : 0, audio.Count(l => l.Contains(AudioOutput.NoDevice, StringComparison.Ordinal)));
        Assert.DoesNotContain("ALSA", run.Stderr, StringComparison.Ordinal);
        Assert.DoesNotContain("ALSA", run.Stdout, StringComparison.Ordinal);
    }

    private static string Q(string s) => GameProcess.Quote(s);
}
