using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tavun.Engine.Storage;

/// <summary>The SQLite file behind <see cref="SqliteSettingsStore"/>: opening, checking, loading and batched writes.</summary>
internal sealed class SettingsDatabase : IDisposable
{
    private const int Ok = 0;
    private const int ReadOnly = 8;

    private const int Done = 101;

    private readonly SqliteConnection connection;

    // Prepared once and bound through SQLite itself: a frame's commit then allocates nothing, where the provider's
    // commands box every value and make a reader per statement.
    // Prepared on the first write, where a failure is reported like any other.
    private sqlite3_stmt? begin;
    private sqlite3_stmt? commit;
    private sqlite3_stmt? upsert;
    private sqlite3_stmt? delete;
    private sqlite3_stmt? deleteAll;

    // UTF-8 of the key or text being bound; grown to the longest seen.
    private byte[] utf8 = new byte[256];

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;
    }

    private int Prepare()
    {
        if (deleteAll is not null)
        {
            return Ok;
        }

        int rc;
        if ((rc = Prepare("BEGIN IMMEDIATE", ref begin)) != Ok
            || (rc = Prepare("COMMIT", ref commit)) != Ok
            || (rc = Prepare("INSERT OR REPLACE INTO prefs(key, kind, ival, fval, sval) VALUES (?1, ?2, ?3, ?4, ?5)", ref upsert)) != Ok
            || (rc = Prepare("DELETE FROM prefs WHERE key = ?1", ref delete)) != Ok
            || (rc = Prepare("DELETE FROM prefs", ref deleteAll)) != Ok)
        {
            return rc;
        }

        return Ok;
    }

    private int Prepare(string sql, ref sqlite3_stmt? stmt)
    {
        if (stmt is not null)
        {
            return Ok;
        }

        var rc = raw.sqlite3_prepare_v2(connection.Handle!, sql, out var made);
        if (rc == Ok)
        {
            stmt = made;
        }
        else
        {
            made?.Dispose();
        }

        return rc;
    }

    /// <summary>Runs a prepared statement once and readies it for the next run; SQLite's result code.</summary>
    private static int Run(sqlite3_stmt stmt)
    {
        var rc = raw.sqlite3_step(stmt);
        raw.sqlite3_reset(stmt);
        raw.sqlite3_clear_bindings(stmt);
        return rc == Done ? Ok : rc;
    }

    private void BindText(sqlite3_stmt stmt, int index, string text)
    {
        var n = System.Text.Encoding.UTF8.GetMaxByteCount(text.Length);
        if (n > utf8.Length)
        {
            utf8 = new byte[Math.Max(n, utf8.Length * 2)];
        }

        var length = System.Text.Encoding.UTF8.GetBytes(text, utf8);
        raw.sqlite3_bind_text(stmt, index, new ReadOnlySpan<byte>(utf8, 0, length));
    }

    /// <summary>
    /// Opens (or creates) the database for writing and, when <paramref name="map"/> is given, loads every row into it.
    /// Returns null with the SQLite error when it cannot; a file that opens but only for reading fails with
    /// SQLITE_READONLY after it was loaded.
    /// </summary>
    public static SettingsDatabase? TryOpen(string path, SettingsMap? map, out string error, out int code)
    {
        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate, immutable: false));
        try
        {
            connection.Open();

            // WAL: a commit appends to the log and is atomic, so a process killed at any moment leaves the
            // last committed frame intact. NORMAL rather than FULL: in WAL mode NORMAL loses nothing when the
            // process dies (the OS still has the bytes) and never corrupts; only a power cut can roll back the
            // last commits. FULL would put an fsync on the frame thread for every frame that writes anything.
            var readOnly = raw.sqlite3_db_readonly(connection.Handle, "main") == 1;
            if (!readOnly)
            {
                Scalar(connection, "PRAGMA journal_mode=WAL");
                Scalar(connection, "PRAGMA synchronous=NORMAL");
                Scalar(connection,
                    "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT)");
            }

            if (map != null)
            {
                Load(connection, map);
            }

            if (readOnly)
            {
                connection.Dispose();
                error = "the file is read-only";
                code = ReadOnly;
                return null;
            }

            error = string.Empty;
            code = Ok;
            return new SettingsDatabase(connection);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            map?.Clear();
            error = ex.Message;
            code = ex.SqliteErrorCode;
            return null;
        }
    }

    /// <summary>
    /// Checks the file without writing to it. False with <paramref name="damaged"/> set when SQLite finds it damaged;
    /// false without it when the check itself could not run (the disk or another program in the way).
    /// </summary>
    public static bool Check(string path, out string error, out bool damaged)
    {
        // Read-only connections: closing a read-write one runs a checkpoint that would write into a damaged file and
        // delete its -wal before we could move them aside. Immutable is the second try, for a folder where not even
        // the -shm can be made (read-only or full); it reads the main file alone.
        if (TryCheck(path, immutable: false, out error, out damaged) || damaged)
        {
            return !damaged;
        }

        return TryCheck(path, immutable: true, out error, out damaged);
    }

    /// <summary>
    /// Loads what a read-only look at the file gives: with its -wal when possible, else (or when
    /// <paramref name="mainFileOnly"/>) the main file alone.
    /// </summary>
    public static bool TryLoadReadOnly(string path, SettingsMap map, bool mainFileOnly, out string error, out int code)
    {
        if (!mainFileOnly && (TryLoad(path, immutable: false, map, out error, out code) || IsDamage(code)))
        {
            return code == Ok;
        }

        return TryLoad(path, immutable: true, map, out error, out code);
    }

    /// <summary>
    /// Applies a frame's changes in one transaction: the clear first, then each changed key as it is now.
    /// Never waits for another program's lock unless <paramref name="waitMilliseconds"/> allows it.
    /// </summary>
    public bool TryWrite(bool clearAll, HashSet<string> changedKeys, SettingsMap map, int waitMilliseconds, out string error, out int code)
    {
        var handle = connection.Handle!;

        // BEGIN IMMEDIATE through SQLite itself: the provider's own retry loop waits at least a second on a lock (and
        // for ever with a timeout of 0), where SQLite's busy timeout of 0 answers at once.
        raw.sqlite3_busy_timeout(handle, waitMilliseconds);
        var rc = Prepare();
        if (rc == Ok)
        {
            rc = Run(begin!);
        }

        if (rc != Ok)
        {
            return Failed(handle, rc, out error, out code);
        }

        if (clearAll && (rc = Run(deleteAll!)) != Ok)
        {
            return Failed(handle, rc, out error, out code);
        }

        foreach (var key in changedKeys)
        {
            if (map.TryGet(key, out var value))
            {
                rc = Upsert(key, value);
            }
            else
            {
                BindText(delete!, 1, key);
                rc = Run(delete!);
            }

            if (rc != Ok)
            {
                return Failed(handle, rc, out error, out code);
            }
        }

        rc = Run(commit!);
        if (rc != Ok)
        {
            return Failed(handle, rc, out error, out code);
        }

        error = string.Empty;
        code = Ok;
        return true;
    }

    public void Dispose()
    {
        begin?.Dispose();
        commit?.Dispose();
        upsert?.Dispose();
        delete?.Dispose();
        deleteAll?.Dispose();
        try
        {
            connection.Dispose();
        }
        catch (SqliteException)
        {
            // The closing checkpoint can fail on a full or vanished disk; what was committed is in the -wal.
        }
    }

    /// <summary>Only SQLite's own verdict on the file (corrupt, not a database) is damage.</summary>
    public static bool IsDamage(int sqliteErrorCode) => (sqliteErrorCode & 0xFF) is 11 or 26;

    /// <summary>Another connection holds the lock: the file is fine and will take the write later.</summary>
    public static bool IsLock(int sqliteErrorCode) => (sqliteErrorCode & 0xFF) is 5 or 6;

    private static bool Failed(sqlite3 handle, int rc, out string error, out int code)
    {
        error = raw.sqlite3_errstr(rc).utf8_to_string() ?? "SQLite error " + rc;
        code = rc;

        // Most failures inside a transaction leave it open; a later frame must start from a clean state.
        if (raw.sqlite3_get_autocommit(handle) == 0)
        {
            raw.sqlite3_exec(handle, "ROLLBACK");
        }

        return false;
    }

    // Unbound parameters are NULL, as the columns of the other kinds must be.
    private int Upsert(string key, SettingValue value)
    {
        var upsert = this.upsert!;
        BindText(upsert, 1, key);
        raw.sqlite3_bind_int(upsert, 2, (int)value.Kind);
        switch (value.Kind)
        {
            case SettingKind.Int:
                raw.sqlite3_bind_int(upsert, 3, value.Int);
                break;
            case SettingKind.Float:
                raw.sqlite3_bind_double(upsert, 4, value.Float);
                break;
            case SettingKind.String:
                if (value.Text is { } text)
                {
                    BindText(upsert, 5, text);
                }

                break;
        }

        return Run(upsert);
    }

    private static bool TryCheck(string path, bool immutable, out string error, out bool damaged)
    {
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly, immutable));
            connection.Open();
            var result = Scalar(connection, "PRAGMA quick_check");
            error = result == "ok" ? string.Empty : "quick_check: " + OneLine(result);
            damaged = result != "ok";
            return !damaged;
        }
        catch (SqliteException ex)
        {
            error = ex.Message;
            damaged = IsDamage(ex.SqliteErrorCode);
            return false;
        }
    }

    private static bool TryLoad(string path, bool immutable, SettingsMap map, out string error, out int code)
    {
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly, immutable));
            connection.Open();

            // A file that was never given its table holds nothing yet.
            if (Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs'") != "0")
            {
                Load(connection, map);
            }

            error = string.Empty;
            code = Ok;
            return true;
        }
        catch (SqliteException ex)
        {
            map.Clear();
            error = ex.Message;
            code = ex.SqliteErrorCode;
            return false;
        }
    }

    // quick_check can report dozens of problems in one row; the log gets one short line.
    private static string OneLine(string text)
    {
        var flat = text.ReplaceLineEndings("; ");
        return flat.Length <= 160 ? flat : string.Concat(flat.AsSpan(0, 160), "...");
    }

    private static string ConnectionString(string path, SqliteOpenMode mode, bool immutable) => new SqliteConnectionStringBuilder
    {
        // The immutable form tells SQLite nobody else changes the file, so it takes no locks and needs no -shm.
        DataSource = immutable ? new Uri(path).AbsoluteUri + "?immutable=1" : path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, so it could not be moved or deleted.
        Pooling = false,
        // The provider's wait on a lock for the statements inside a write; 0 would mean for ever. The write lock
        // itself is taken without waiting (see TryWrite).
        DefaultTimeout = 1,
    }.ToString();

    private static void Load(SqliteConnection connection, SettingsMap map)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, ival, fval, sval FROM prefs";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                continue;
            }

            var key = reader.GetString(0);
            var kind = reader.IsDBNull(1) ? 0 : reader.GetInt64(1);
            switch ((SettingKind)kind)
            {
                case SettingKind.Int when !reader.IsDBNull(2):
                    map.Set(key, SettingValue.FromInt((int)Math.Clamp(reader.GetInt64(2), int.MinValue, int.MaxValue)));
                    break;
                case SettingKind.Float when !reader.IsDBNull(3):
                    map.Set(key, SettingValue.FromFloat((float)reader.GetDouble(3)));
                    break;
                case SettingKind.String when !reader.IsDBNull(4):
                    map.Set(key, SettingValue.FromString(reader.GetString(4)));
                    break;
                default:
                    // A row this version does not understand: leave it out rather than guess.
                    break;
            }
        }
    }

    private static string Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty;
    }
}
