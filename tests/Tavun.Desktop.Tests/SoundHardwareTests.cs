/*
 * Checks when sound counts as absent, with the environment, directories and files faked through
 * Absent so the machine's own setup has no say.
 */
using Xunit;

namespace Tavun.Desktop.Tests;

public class SoundHardwareTests
{
    private static bool Absent(string[] dirs, string[] files, string? runtimeDir = "/run/user/1000", string? pulseServer = null) =>
        SoundHardware.Absent(
            name => name switch
            {
                "XDG_RUNTIME_DIR" => runtimeDir,
                "PULSE_SERVER" => pulseServer,
                _ => null,
            },
            dirs.Contains,
            files.Contains);

    [Fact]
    public void Nothing_at_all_means_no_sound()
    {
        // With nothing found, the answer is true on Linux and false elsewhere.
        Assert.Equal(OperatingSystem.IsLinux(), Absent([], []));
    }

    [Fact]
    public void Any_way_to_a_card_is_worth_trying()
    {
        Assert.False(Absent(["/dev/snd"], []));
        // This path follows from the helper's default XDG_RUNTIME_DIR.
        Assert.False(Absent([], ["/run/user/1000/pulse/native"]));
        Assert.False(Absent([], ["/run/user/1000/pipewire-0"]));
        Assert.False(Absent([], ["/run/pulse/native"]));
        Assert.False(Absent([], [], pulseServer: "tcp:speaker.local"));
    }
}
