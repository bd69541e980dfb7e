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

    /// <summary>
    /// Why this folder can never hold the game's data (it is a file, lies under one, or holds something that is not a
    /// file where the store goes), or null. A folder that is only full, read-only or locked is usable: the store copes.
    /// </summary>
    public static string? Unusable(string dataDir)
    {
        var full = Path.GetFullPath(dataDir);
        for (var p = full; !string.IsNullOrEmpty(p); p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p))
            {
                break;
            }

            if (File.Exists(p))
            {
                return p == full ? dataDir + " is a file, not a folder" : dataDir + " lies under " + p + ", which is a file";
            }
        }

        // SQLite would block for ever opening a FIFO there; a folder there could never be opened.
        var store = StorePath(full);
        return FileType.NotARegularFile(store) is { } what ? store + " is " + what + ", not a file" : null;
    }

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
