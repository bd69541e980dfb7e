namespace Tavun.Engine.Storage;

/// <summary>
/// Settings kept in memory and written to an SQLite file once per frame by <see cref="Commit"/>.
/// Only a damaged file (SQLite says corrupt, or not a database) is moved aside and replaced by an empty one. Every
/// other failure keeps the file: the store loads what it can read, keeps the changes in memory and tries to write
/// them again a few times a second, without ever waiting on the disk or another program's lock.
/// </summary>
public sealed class SqliteSettingsStore : ISettingsStore, IDisposable
{
    /// <summary>Commits (frames) between two tries after a failed write or open.</summary>
    public const int RetryEvery = 30;

    /// <summary>
    /// Frames without a failed write before a run of failures is over. A full disk takes one write after the closed
    /// connection freed its log's room, then fails again: such a run is said once, and its end once it has held.
    /// Another program's lock closes nothing; a write after it goes is the end at once.
    /// </summary>
    public const int HeldFrames = 600;

    // At exit a lock may be about to go; a short wait there keeps the last changes. Frames never wait.
    private const int WaitAtExitMilliseconds = 500;

    private const int KeysKept = 1024;

    private readonly SettingsMap map = new(KeysKept);
    // Room for every key the game writes in one frame (a run's end writes dozens), so a busy frame does not grow it.
    private readonly HashSet<string> changedKeys = new(KeysKept, StringComparer.Ordinal);
    private readonly Action<string> log;
    private readonly string path;
    private SettingsDatabase? database;
    private bool clearPending;
    private bool failing;
    private int retryIn;

    // A run of failures was logged and its end not yet: the frames since the last failed write.
    private bool inStreak;
    private int heldFor;
    private bool lockedOut;

    // False when the file exists but could not be read at all: writing this run's values over it would replace the
    // player's progress with a fresh start, so nothing is written to it.
    private bool mayWrite = true;

    public SqliteSettingsStore(string databasePath, Action<string> log)
    {
        ArgumentNullException.ThrowIfNull(databasePath);
        ArgumentNullException.ThrowIfNull(log);
        this.log = log;
        path = Path.GetFullPath(databasePath);
        database = Open();
        failing = database == null;

        // Opening already said why it cannot save: the retries that follow are the same run of failures.
        inStreak = failing;
    }

    /// <summary>False when the store has no writable file open and keeps values in memory for now.</summary>
    public bool IsPersistent => database != null;

    /// <summary>
    /// False from the moment changes cannot be written (no file, read-only, full, locked) until a write works again.
    /// </summary>
    public bool IsSaving => !failing;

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
        if (map.Remove(key) && mayWrite)
        {
            changedKeys.Add(key);
        }
    }

    public void DeleteAll()
    {
        map.Clear();
        if (mayWrite)
        {
            changedKeys.Clear();
            clearPending = true;
        }
    }

    public void Commit() => Commit(0);

    public IReadOnlyList<KeyValuePair<string, string>> Snapshot() => map.Snapshot();

    public void Dispose()
    {
        if (changedKeys.Count > 0 || clearPending)
        {
            retryIn = 0;
            Commit(WaitAtExitMilliseconds);
            if (changedKeys.Count > 0 || clearPending)
            {
                var n = changedKeys.Count;
                log($"Settings: closed with {n} unsaved change{(n == 1 ? string.Empty : "s")}.");
            }
        }

        database?.Dispose();
        database = null;
        mayWrite = false;
        changedKeys.Clear();
        clearPending = false;
    }

    private void Commit(int waitMilliseconds)
    {
        if (inStreak && !failing)
        {
            heldFor++;
            EndStreakOnceHeld();
        }

        if (!mayWrite || (changedKeys.Count == 0 && !clearPending))
        {
            return;
        }

        if (retryIn > 0)
        {
            retryIn--;
            return;
        }

        string error;
        int code;
        if (database == null)
        {
            // The values of this run are the ones to keep: the file is opened again without loading it.
            database = Reopen(out error, out code);
            if (database == null)
            {
                Failed(error, code);
                return;
            }
        }

        if (database.TryWrite(clearPending, changedKeys, map, waitMilliseconds, out error, out code))
        {
            changedKeys.Clear();
            clearPending = false;
            if (failing)
            {
                failing = false;
                heldFor = lockedOut ? HeldFrames : 0;
                EndStreakOnceHeld();
            }

            return;
        }

        if (!SettingsDatabase.IsLock(code))
        {
            // A read-only, full or failing file: its connection may be stuck in that state, so start over next time.
            database.Dispose();
            database = null;
        }

        Failed(error, code);
    }

    private void EndStreakOnceHeld()
    {
        if (inStreak && heldFor >= HeldFrames)
        {
            inStreak = false;
            log("Settings: saving works again; pending changes written.");
        }
    }

    private void Failed(string error, int code = 0)
    {
        retryIn = RetryEvery;
        failing = true;
        lockedOut = SettingsDatabase.IsLock(code);
        heldFor = 0;
        if (!inStreak)
        {
            // Once per run of failures: the frame loop would otherwise log this sixty times a second.
            inStreak = true;
            log($"Settings: could not save ({Why(error, code)}); progress is kept in memory and saved when the file takes it again.");
        }
    }

    /// <summary>SQLite's error, and that the disk is full when it is: SQLite often says only "disk I/O error" then.</summary>
    private string Why(string error, int code)
    {
        // SQLite's own word for it ("database or disk is full") already says so.
        if ((code & 0xFF) != Full && !error.Contains("full", StringComparison.OrdinalIgnoreCase) && DiskFull())
        {
            return error + "; the disk is full";
        }

        return error;
    }

    private const int Full = 13;

    private bool DiskFull()
    {
        try
        {
            return Path.GetDirectoryName(path) is { } dir && Directory.Exists(dir) && new DriveInfo(dir).AvailableFreeSpace == 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    private void Set(string key, SettingValue value)
    {
        map.Set(key, value);
        if (mayWrite)
        {
            changedKeys.Add(key);
        }
    }

    private SettingsDatabase? Reopen(out string error, out int code)
    {
        try
        {
            if (FileType.NotARegularFile(path) is { } what)
            {
                error = path + " is " + what;
                code = 0;
                return null;
            }

            if (CompanionProblem() is { } problem)
            {
                error = problem;
                code = 0;
                return null;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            return SettingsDatabase.TryOpen(path, null, out error, out code);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            error = ex.Message;
            code = 0;
            return null;
        }
    }

    private SettingsDatabase? Open()
    {
        if (FileType.NotARegularFile(path) is { } what)
        {
            mayWrite = false;
            log($"Settings: {path} is {what}, not a file; progress will not be kept.");
            return null;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            mayWrite = false;
            log($"Settings: cannot create the folder for {path} ({ex.Message}); progress will not be kept.");
            return null;
        }

        try
        {
            return OpenFile();
        }
        catch (Exception ex) when (ex is DllNotFoundException or TypeInitializationException or EntryPointNotFoundException)
        {
            // No native SQLite on this machine: the game must still start.
            mayWrite = false;
            log($"Settings: SQLite is unavailable ({ex.Message}); progress will not be kept.");
            return null;
        }
    }

    private SettingsDatabase? OpenFile()
    {
        var exists = File.Exists(path);
        if (CompanionProblem() is { } problem)
        {
            // SQLite would open (or block on) whatever sits there; read the main file alone and leave it all be.
            return LoadWithoutWriting(problem, mainFileOnly: true);
        }

        string error;
        if (exists && !SettingsDatabase.Check(path, out error, out var damaged))
        {
            return damaged ? MoveAsideAndStartFresh(error) : LoadWithoutWriting(error, mainFileOnly: false);
        }

        var opened = SettingsDatabase.TryOpen(path, map, out error, out var code);
        if (opened != null)
        {
            return opened;
        }

        if (SettingsDatabase.IsDamage(code) && File.Exists(path))
        {
            return MoveAsideAndStartFresh(error);
        }

        if (!exists && !File.Exists(path))
        {
            // Nothing to load and nothing to lose: the file is made once the folder takes it.
            log($"Settings: cannot create {path} ({Why(error, code)}); progress is kept in memory and saved when the folder takes it.");
            return null;
        }

        return LoadWithoutWriting(error, mainFileOnly: false);
    }

    /// <summary>The file is fine but cannot be written now: load it read-only and keep trying to save later.</summary>
    private SettingsDatabase? LoadWithoutWriting(string why, bool mainFileOnly)
    {
        if (!File.Exists(path))
        {
            log($"Settings: cannot use {path} ({Why(why, 0)}); progress is kept in memory and saved when the folder takes it.");
            return null;
        }

        if (SettingsDatabase.TryLoadReadOnly(path, map, mainFileOnly, out var error, out var code))
        {
            log($"Settings: cannot write {path} ({Why(why, 0)}); loaded it read-only, progress is kept in memory and saved when the file takes it.");
            return null;
        }

        if (SettingsDatabase.IsDamage(code))
        {
            return MoveAsideAndStartFresh(error);
        }

        mayWrite = false;
        log($"Settings: cannot read {path} ({why}; {error}); the file is left as it is and progress will not be kept.");
        return null;
    }

    private SettingsDatabase? MoveAsideAndStartFresh(string error)
    {
        map.Clear();
        string movedTo;
        try
        {
            movedTo = DamagedDatabase.MoveAside(path, DateTime.Now);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            mayWrite = false;
            log($"Settings: {path} is damaged ({error}) and could not be moved aside ({ex.Message}); progress will not be kept.");
            return null;
        }

        var opened = SettingsDatabase.TryOpen(path, map, out var freshError, out _);
        log(opened != null
            ? $"Settings: {path} was damaged ({error}); moved it to {movedTo} and started with empty settings."
            : $"Settings: {path} was damaged ({error}); moved it to {movedTo}, but a new file failed too ({freshError}); progress is kept in memory and saved when the folder takes it.");
        return opened;
    }

    // A folder or a FIFO where SQLite keeps its -wal or -shm: it would fail, or block for ever.
    private string? CompanionProblem()
    {
        foreach (var suffix in (ReadOnlySpan<string>)["-wal", "-shm"])
        {
            if (FileType.NotARegularFile(path + suffix) is { } what)
            {
                return path + suffix + " is " + what;
            }
        }

        return null;
    }
}
