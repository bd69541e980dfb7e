using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Tavun.Engine.Storage;

/// <summary>The SQLite file behind <see cref="SqliteSettingsStore"/>: opening, checking, loading and batched writes.</summary>
internal sealed class SettingsDatabase : IDisposable
{
    private const int Ok = 0;
    private const int ReadOnly = 8;

    private readonly SqliteConnection connection;
    private readonly SqliteCommand upsert;
    private readonly SqliteCommand delete;
    private readonly SqliteCommand deleteAll;

    private SettingsDatabase(SqliteConnection connection)
    {
        this.connection = connection;

        upsert = connection.CreateCommand();
        upsert.CommandText =
            "INSERT OR REPLACE INTO prefs(key, kind, ival, fval, sval) VALUES ($key, $kind, $ival, $fval, $sval)";
        upsert.Parameters.Add("$key", SqliteType.Text);
        upsert.Parameters.Add("$kind", SqliteType.Integer);
        upsert.Parameters.Add("$ival", SqliteType.Integer);
        upsert.Parameters.Add("$fval", SqliteType.Real);
        upsert.Parameters.Add("$sval", SqliteType.Text);

        delete = connection.CreateCommand();
        delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        delete.Parameters.Add("$key", SqliteType.Text);

        deleteAll = connection.CreateCommand();
        deleteAll.CommandText = "DELETE FROM prefs";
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
        var rc = raw.sqlite3_exec(handle, "BEGIN IMMEDIATE");
        if (rc != Ok)
        {
            return Failed(handle, rc, out error, out code);
        }

        try
        {
            if (clearAll)
            {
                deleteAll.ExecuteNonQuery();
            }

            foreach (var key in changedKeys)
            {
                if (map.TryGet(key, out var value))
                {
                    Upsert(key, value);
                }
                else
                {
                    delete.Parameters[0].Value = key;
                    delete.ExecuteNonQuery();
                }
            }

            rc = raw.sqlite3_exec(handle, "COMMIT");
            if (rc != Ok)
            {
                return Failed(handle, rc, out error, out code);
            }

            error = string.Empty;
            code = Ok;
            return true;
        }
        catch (Exception ex) when (ex is SqliteException or InvalidOperationException)
        {
            Failed(handle, ex is SqliteException s ? s.SqliteErrorCode : 1, out _, out code);
            error = ex.Message;
            return false;
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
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

    private void Upsert(string key, SettingValue value)
    {
        var p = upsert.Parameters;
        p[0].Value = key;
        p[1].Value = (int)value.Kind;
        p[2].Value = value.Kind == SettingKind.Int ? value.Int : DBNull.Value;
        p[3].Value = value.Kind == SettingKind.Float ? (double)value.Float : DBNull.Value;
        p[4].Value = value.Kind == SettingKind.String ? value.Text : DBNull.Value;
        upsert.ExecuteNonQuery();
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
