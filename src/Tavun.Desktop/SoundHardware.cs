namespace Tavun.Desktop;

/// <summary>
/// A cheap look for any way to reach a sound card on Linux before asking for one: with no ALSA devices and no sound
/// server, opening the device can only fail, and ALSA would print a screenful of errors on the way.
/// </summary>
internal static class SoundHardware
{
    public static bool Absent(Func<string, string?> environment, Func<string, bool> directoryExists, Func<string, bool> fileExists)
    {
        if (!OperatingSystem.IsLinux())
        {
            return false;
        }

        if (directoryExists("/dev/snd") || !string.IsNullOrEmpty(environment("PULSE_SERVER")))
        {
            return false;
        }

        string? runtimeDir = environment("XDG_RUNTIME_DIR");
        if (!string.IsNullOrEmpty(runtimeDir)
            && (fileExists(Path.Combine(runtimeDir, "pulse", "native")) || fileExists(Path.Combine(runtimeDir, "pipewire-0"))))
        {
            return false;
        }

        return !fileExists("/run/pulse/native");
    }
}
