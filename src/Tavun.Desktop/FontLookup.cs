using System.ComponentModel;
using System.Diagnostics;

namespace Tavun.Desktop;

/// <summary>
/// Where the game's typeface may be: fontconfig's own choice first (it knows every distribution's folders), then a few
/// well-known paths for machines without it.
/// </summary>
internal static class FontLookup
{
    /// <summary>What fontconfig is asked for: the face the menus were laid out with, or its nearest bold sans.</summary>
    public const string Pattern = "DejaVu Sans:style=Bold";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    public static readonly string[] FixedPaths =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
        "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf",
        "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
        "/Library/Fonts/Arial Bold.ttf",
        "C:\\Windows\\Fonts\\arialbd.ttf",
    ];

    /// <summary>Font files to try, best first, each once; fontconfig's answers ahead of the fixed paths.</summary>
    public static IReadOnlyList<string> Candidates(IDictionary<string, string?>? environment = null)
    {
        var found = new List<string>();
        foreach (string path in Usable(FromFontconfig(environment)).Concat(FixedPaths))
        {
            if (!found.Contains(path, StringComparer.Ordinal) && File.Exists(path))
            {
                found.Add(path);
            }
        }

        return found;
    }

    /// <summary>fontconfig's sorted matches for <see cref="Pattern"/>, one file a line; none without fc-match.</summary>
    internal static IReadOnlyList<string> FromFontconfig(IDictionary<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return [];
        }

        // Fixed arguments and no shell: nothing from outside reaches the command line.
        var info = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in (string[])["--sort", "--format=%{file}\n", Pattern])
        {
            info.ArgumentList.Add(a);
        }

        if (environment is not null)
        {
            foreach (var (key, value) in environment)
            {
                info.Environment[key] = value;
            }
        }

        try
        {
            using var process = Process.Start(info);
            if (process is null)
            {
                return [];
            }

            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(Patience))
            {
                process.Kill();
                return [];
            }

            return output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return [];
        }
    }

    /// <summary>Of fontconfig's answers, the files raylib can read (TrueType and OpenType; no collections or bitmaps), at most a few.</summary>
    internal static IEnumerable<string> Usable(IEnumerable<string> files) =>
        files.Where(f => Path.IsPathRooted(f)
            && (f.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || f.EndsWith(".otf", StringComparison.OrdinalIgnoreCase)))
            .Take(4);
}
