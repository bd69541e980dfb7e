namespace Tavun.Engine.Storage;

/// <summary>
/// Settings kept in memory and written to an SQLite file once per frame by <see cref="Commit"/>.
/// A damaged file is moved aside and replaced by an empty one; when no file can be used at all the store
/// keeps working in memory only (<see cref="IsPersistent"/> is false) so the game still runs.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    private readonly SettingsMap map = new();
    private readonly HashSet<string> changedKeys = new(StringComparer.Ordinal);
    private readonly Action<string> log;
    private SettingsDatabase? database;
    private bool clearPending;
    private bool failureLogged;

    public SqliteSettingsStore(string databasePath, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        database = Open(Path.GetFullPath(databasePath));
    }

    /// <summary>False when the store could not open any file and keeps values for this run only.</summary>
    public bool IsPersistent => database != null;

    public int GetInt(string key, int defaultValue = 0) => map.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => map.GetFloat(key, defaultValue);

    public string GetString(string key, string defaultValue = "") => map.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Set(key, SettingValue.FromInt(value));

    public void SetFloat(string key, float value) => Set(key, SettingValue.FromFloat(value));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, SettingValue.FromString(value));
    }

    public bool HasKey(string key) => map.Contains(key);

    public void DeleteKey(string key)
    {
        if (map.Remove(key) && database != null)
        {
            changedKeys.Add(key);
        }
    }

    public void DeleteAll()
    {
        map.Clear();
        if (database != null)
        {
            changedKeys.Clear();
            clearPending = true;
        }
    }

    public void Commit()
    {
        if (database == null || (changedKeys.Count == 0 && !clearPending))
        {
            return;
        }

        if (database.TryWrite(clearPending, changedKeys, map, out var error))
        {
            changedKeys.Clear();
            clearPending = false;
            if (failureLogged)
            {
                failureLogged = false;
                log("Settings: saving works again; pending changes written.");
            }
        }
        else if (!failureLogged)
        {
            // Once per run of failures: the frame loop would otherwise log this sixty times a second.
            failureLogged = true;
            log($"Settings: could not save ({error}); keeping changes in memory and retrying every frame.");
        }
    }

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => map.Snapshot();

    public void Dispose()
    {
        if (database == null)
        {
            return;
        }

        Commit();
        database.Dispose();
        database = null;
        changedKeys.Clear();
        clearPending = false;
    }

    private void Set(string key, SettingValue value)
    {
        map.Set(key, value);
        if (database != null)
        {
            changedKeys.Add(key);
        }
    }

    private SettingsDatabase? Open(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"Settings: cannot create the folder for {path} ({ex.Message}); settings are kept in memory only.");
            return null;
        }

        try
        {
            var opened = SettingsDatabase.TryOpen(path, map, out var error, out var damaged);
            if (opened != null)
            {
                return opened;
            }

            if (!damaged || !File.Exists(path))
            {
                log($"Settings: cannot open {path} ({error}); settings are kept in memory only.");
                return null;
            }

            string movedTo;
            try
            {
                movedTo = DamagedDatabase.MoveAside(path, DateTime.Now);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                log($"Settings: {path} is damaged ({error}) and could not be moved aside ({ex.Message}); settings are kept in memory only.");
                return null;
            }

            opened = SettingsDatabase.TryOpen(path, map, out var freshError, out _);
            log(opened != null
                ? $"Settings: {path} was damaged ({error}); moved it to {movedTo} and started with empty settings."
                : $"Settings: {path} was damaged ({error}); moved it to {movedTo}, but a new file failed too ({freshError}); settings are kept in memory only.");
            return opened;
        }
        catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            // No native SQLite on this machine: the game must still start.
            log($"Settings: SQLite is unavailable ({ex.Message}); settings are kept in memory only.");
            return null;
        }
    }
}
