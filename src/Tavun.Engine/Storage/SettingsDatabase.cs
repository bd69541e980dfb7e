using Microsoft.Data.Sqlite;

namespace Tavun.Engine.Storage;

/// <summary>The SQLite file behind <see cref="SqliteSettingsStore"/>: opening, checking, loading and batched writes.</summary>
internal sealed class SettingsDatabase : IDisposable
{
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
    /// Opens (or creates) the database and loads every row into <paramref name="map"/>.
    /// Returns null when it cannot be used; <paramref name="damaged"/> then tells whether the file itself is bad
    /// (as opposed to the disk or another process being in the way), which is when it may be moved aside.
    /// </summary>
    public static SettingsDatabase? TryOpen(string path, SettingsMap map, out string error, out bool damaged)
    {
        // Check through a read-only connection first: closing a read-write one runs a checkpoint that would write
        // into a damaged file and delete its -wal before we could move them aside.
        if (File.Exists(path) && !Check(path, out error, out damaged))
        {
            return null;
        }

        var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadWriteCreate));
        try
        {
            connection.Open();

            // WAL: a commit appends to the log and is atomic, so a process killed at any moment leaves the
            // last committed frame intact. NORMAL rather than FULL: in WAL mode NORMAL loses nothing when the
            // process dies (the OS still has the bytes) and never corrupts; only a power cut can roll back the
            // last commits. FULL would put an fsync on the frame thread for every frame that writes anything.
            Scalar(connection, "PRAGMA journal_mode=WAL");
            Scalar(connection, "PRAGMA synchronous=NORMAL");
            Scalar(connection,
                "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT)");

            Load(connection, map);
            error = string.Empty;
            damaged = false;
            return new SettingsDatabase(connection);
        }
        catch (SqliteException ex)
        {
            connection.Dispose();
            map.Clear();
            error = ex.Message;
            damaged = IsDamage(ex.SqliteErrorCode);
            return null;
        }
    }

    /// <summary>Applies a frame's changes in one transaction: the clear first, then each changed key as it is now.</summary>
    public bool TryWrite(bool clearAll, HashSet<string> changedKeys, SettingsMap map, out string error)
    {
        try
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            upsert.Transaction = transaction;
            delete.Transaction = transaction;
            deleteAll.Transaction = transaction;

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

            transaction.Commit();
            error = string.Empty;
            return true;
        }
        catch (Exception ex) when (ex is SqliteException or InvalidOperationException)
        {
            error = ex.Message;
            return false;
        }
    }

    public void Dispose()
    {
        upsert.Dispose();
        delete.Dispose();
        deleteAll.Dispose();
        connection.Dispose();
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

    private static bool Check(string path, out string error, out bool damaged)
    {
        try
        {
            using var connection = new SqliteConnection(ConnectionString(path, SqliteOpenMode.ReadOnly));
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

    // quick_check can report dozens of problems in one row; the log gets one short line.
    private static string OneLine(string text)
    {
        var flat = text.ReplaceLineEndings("; ");
        return flat.Length <= 160 ? flat : string.Concat(flat.AsSpan(0, 160), "...");
    }

    private static string ConnectionString(string path, SqliteOpenMode mode) => new SqliteConnectionStringBuilder
    {
        DataSource = path,
        Mode = mode,
        // A pooled connection would keep the file open after Dispose, so it could not be moved or deleted.
        Pooling = false,
        // Waiting on a lock stalls the frame; give up quickly and retry at the next commit.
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

    // Locks, a full disk or a read-only folder say nothing about the file; moving a good file aside for those would
    // throw the player's progress away.
    private static bool IsDamage(int sqliteErrorCode) => (sqliteErrorCode & 0xFF) switch
    {
        5 or 6 => false,   // SQLITE_BUSY, SQLITE_LOCKED
        7 => false,        // SQLITE_NOMEM
        8 => false,        // SQLITE_READONLY
        13 => false,       // SQLITE_FULL
        3 or 23 => false,  // SQLITE_PERM, SQLITE_AUTH
        _ => true,
    };
}
