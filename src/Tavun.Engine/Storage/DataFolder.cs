namespace Tavun.Engine.Storage;

/// <summary>Where the game keeps its store, logs and screenshots.</summary>
public static class DataFolder
{
    public static string Resolve() => Resolve(
        Environment.GetEnvironmentVariable,
        OperatingSystem.IsLinux(),
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData));

    public static string StorePath(string dataDir) => Path.Combine(dataDir, "tavun.db");

    // Split out so the precedence can be tested without touching the process environment.
    internal static string Resolve(Func<string, string?> environment, bool isLinux, string home, string localAppData)
    {
        var explicitDir = environment("TAVUN_DATA_DIR");
        if (!string.IsNullOrEmpty(explicitDir))
        {
            return explicitDir;
        }

        // XDG asks that relative values be ignored.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
        {
            return Path.Combine(xdg, "tavun");
        }

        if (isLinux && !string.IsNullOrEmpty(home))
        {
            return Path.Combine(home, ".local", "share", "tavun");
        }

        if (!string.IsNullOrEmpty(localAppData))
        {
            return Path.Combine(localAppData, "Tavun");
        }

        // No home at all (a bare service account): still somewhere writable rather than the working folder.
        return Path.Combine(Path.GetTempPath(), "tavun");
    }
}
