using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Ropefall.Engine;

/// <summary>
/// settings.db: one table (key, type, value) in WAL mode. Values are always bound as parameters.
/// </summary>
public sealed class SqliteSettingsBackend : ISettingsBackend
{
    public const string FileName = "settings.db";

    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SettingValue> _loaded;

    /// <summary>How long the store waits for a write lock before the write is left for the next flush.</summary>
    public const int WriteBusyMilliseconds = 10;

    /// <summary>How long opening keeps trying a file that another program holds.</summary>
    internal static TimeSpan OpenRetry { get; set; } = TimeSpan.FromSeconds(3);

    /// <summary>How a file is moved aside; a test makes it fail as a read-only folder would.</summary>
    internal static Action<string, string> MoveFile { get; set; } = (from, to) => File.Move(from, to);

    private SqliteSettingsBackend(string path, bool readOnly)
    {
        Path = path;
        // One second is the shortest wait the driver knows for the statements of opening; writes take their
        // lock through SQLite's own, far shorter wait (see Write).
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Pooling = false,
            DefaultTimeout = 1,
            Mode = readOnly ? SqliteOpenMode.ReadOnly : SqliteOpenMode.ReadWriteCreate,
        }.ToString());
        try
        {
            _connection.Open();
            if (!readOnly)
            {
                Execute("PRAGMA journal_mode=WAL;");
                Execute("PRAGMA synchronous=NORMAL;");
                Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
            }
            Execute($"PRAGMA busy_timeout={WriteBusyMilliseconds};");
            using (var check = _connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var result = check.ExecuteScalar() as string;
                if (result != "ok")
                    throw new InvalidDataException($"integrity check said: {result}");
            }
            _loaded = ReadAll();
        }
        catch
        {
            _connection.Dispose();
            throw;
        }
    }

    public string Path { get; }

    /// <summary>
    /// Opens the store in <paramref name="directory"/>. Only a file that cannot be read as a settings store
    /// (not a database, damaged, or without the settings table's columns) is moved aside as
    /// "settings.db.corrupt-&lt;UTC time&gt;" and replaced by a fresh one. A file that another program holds is
    /// tried again for <see cref="OpenRetry"/>, and a file that cannot be written is read as it is; neither
    /// is ever touched. When no file can be used, null is returned with the reason in
    /// <paramref name="problem"/> and the game runs on a store in memory.
    /// </summary>
    public static SqliteSettingsBackend? OpenOrRecover(string directory, out string? problem)
    {
        problem = null;
        string path;
        try
        {
            Directory.CreateDirectory(directory);
            path = System.IO.Path.Combine(directory, FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the data folder {directory} is not usable ({ex.Message})";
            Log.Error($"Settings folder {directory} is not usable ({ex.Message}); progress will not be kept this run.");
            return null;
        }

        var started = System.Diagnostics.Stopwatch.StartNew();
        while (true)
        {
            try
            {
                return new SqliteSettingsBackend(path, readOnly: false);
            }
            catch (SqliteException ex) when (IsBusy(ex))
            {
                if (started.Elapsed < OpenRetry)
                {
                    Thread.Sleep(200);
                    continue;
                }
                problem = $"{FileName} is in use by another program; close it and start the game again";
                Log.Error($"Settings file {path} is held by another program ({ex.Message}); it was left as it is and progress will not be kept this run.");
                return null;
            }
            catch (Exception ex) when (IsUnreadable(ex))
            {
                return Recover(path, ex, out problem);
            }
            catch (Exception ex)
            {
                return OpenReadOnly(path, ex, out problem);
            }
        }
    }

    /// <summary>Old name of <see cref="OpenOrRecover(string, out string?)"/> for callers that need no reason.</summary>
    public static SqliteSettingsBackend? OpenOrRecover(string directory) => OpenOrRecover(directory, out _);

    // The file holds something that is not a settings store: keep it aside and start afresh, and claim the
    // move only when it happened.
    private static SqliteSettingsBackend? Recover(string path, Exception cause, out string? problem)
    {
        problem = null;
        string? aside = MoveAside(path, out string? moveError);
        if (aside is null)
        {
            problem = $"{FileName} cannot be read and could not be moved aside ({moveError})";
            Log.Error($"Settings file {path} could not be read ({cause.Message}) and could not be moved aside ({moveError}); it was left as it is and progress will not be kept this run.");
            return null;
        }
        Log.Warning($"Settings file {path} could not be read ({cause.Message}); it was kept as {aside} and a fresh store was started.");
        try
        {
            return new SqliteSettingsBackend(path, readOnly: false);
        }
        catch (Exception ex)
        {
            problem = $"a fresh {FileName} could not be made ({ex.Message})";
            Log.Error($"A fresh settings file could not be made at {path} ({ex.Message}); progress will not be kept this run.");
            return null;
        }
    }

    // A file that opens for reading but not for writing (a read-only file or folder) still holds the
    // player's progress: it is read as it is, and every flush reports why it cannot be kept.
    private static SqliteSettingsBackend? OpenReadOnly(string path, Exception cause, out string? problem)
    {
        problem = $"{FileName} cannot be written ({Reason(cause)})";
        try
        {
            var backend = new SqliteSettingsBackend(path, readOnly: true);
            Log.Error($"Settings file {path} cannot be written ({cause.Message}); it was read as it is and progress will not be kept this run.");
            return backend;
        }
        catch (Exception ex)
        {
            Log.Error($"Settings file {path} could not be opened ({cause.Message}; reading alone: {ex.Message}); it was left as it is and progress will not be kept this run.");
            return null;
        }
    }

    public IReadOnlyDictionary<string, SettingValue> LoadAll() => _loaded;

    /// <summary>
    /// Writes in one transaction. The write lock is asked of SQLite itself with a wait of
    /// <see cref="WriteBusyMilliseconds"/>: the driver's own retry loop would sleep in steps of 150 ms for up to a
    /// second, on the frame that flushes. A file another program holds fails at once as busy.
    /// </summary>
    public void Write(bool deleteAllFirst, IReadOnlyDictionary<string, SettingValue> upserts, IReadOnlyCollection<string> deletes)
    {
        try
        {
            Begin();
            try
            {
                WriteRows(deleteAllFirst, upserts, deletes);
                Raw("COMMIT;");
            }
            catch
            {
                SQLitePCL.raw.sqlite3_exec(_connection.Handle, "ROLLBACK;");
                throw;
            }
        }
        catch (SqliteException ex)
        {
            throw new SettingsSaveException(Reason(ex), IsBusy(ex), ex);
        }
    }

    private void Begin()
    {
        int rc = SQLitePCL.raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE;");
        if (rc != SQLitePCL.raw.SQLITE_OK)
            throw new SqliteException(SQLitePCL.raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), rc);
    }

    private void Raw(string sql)
    {
        int rc = SQLitePCL.raw.sqlite3_exec(_connection.Handle, sql);
        if (rc != SQLitePCL.raw.SQLITE_OK)
            throw new SqliteException(SQLitePCL.raw.sqlite3_errmsg(_connection.Handle).utf8_to_string(), rc);
    }

    private void WriteRows(bool deleteAllFirst, IReadOnlyDictionary<string, SettingValue> upserts, IReadOnlyCollection<string> deletes)
    {
        if (deleteAllFirst)
            Execute("DELETE FROM settings;");

        using (var upsert = _connection.CreateCommand())
        {
            upsert.CommandText = "INSERT INTO settings (key, type, value) VALUES ($key, $type, $value) "
                + "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;";
            var key = upsert.Parameters.Add("$key", SqliteType.Text);
            var type = upsert.Parameters.Add("$type", SqliteType.Integer);
            var value = upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            foreach (var (k, v) in upserts)
            {
                key.Value = k;
                type.Value = (int)v.Type;
                value.Value = v.Type switch
                {
                    SettingType.Int => (object)v.IntValue,
                    SettingType.Float => v.FloatValue,
                    _ => v.StringValue ?? "",
                };
                upsert.ExecuteNonQuery();
            }
        }

        using (var delete = _connection.CreateCommand())
        {
            delete.CommandText = "DELETE FROM settings WHERE key = $key;";
            var key = delete.Parameters.Add("$key", SqliteType.Text);
            foreach (var k in deletes)
            {
                key.Value = k;
                delete.ExecuteNonQuery();
            }
        }
    }

    private static bool IsBusy(SqliteException ex)
        => (ex.SqliteErrorCode & 0xFF) is SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED;

    // Not a settings store at all: not a database, damaged, or a settings table without our columns.
    private static bool IsUnreadable(Exception ex) => ex is InvalidDataException
        || ex is SqliteException { SqliteErrorCode: SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB or SQLitePCL.raw.SQLITE_ERROR };

    /// <summary>Why a write failed, in words a player can act on.</summary>
    private static string Reason(Exception ex) => ex is SqliteException sqlite
        ? (sqlite.SqliteErrorCode & 0xFF) switch
        {
            SQLitePCL.raw.SQLITE_BUSY or SQLitePCL.raw.SQLITE_LOCKED => $"{FileName} is in use by another program",
            SQLitePCL.raw.SQLITE_READONLY or SQLitePCL.raw.SQLITE_PERM or SQLitePCL.raw.SQLITE_CANTOPEN or SQLitePCL.raw.SQLITE_AUTH
                => $"{FileName} or its folder is read-only",
            SQLitePCL.raw.SQLITE_FULL => "the disk is full",
            SQLitePCL.raw.SQLITE_ERROR => $"the settings table in {FileName} has an unexpected layout",
            SQLitePCL.raw.SQLITE_CORRUPT or SQLitePCL.raw.SQLITE_NOTADB => $"{FileName} is damaged",
            _ => sqlite.Message,
        }
        : ex.Message;

    public void Dispose()
    {
        // Closing keeps every committed write; the checkpoint only tidies the WAL file, so it neither waits
        // for another program nor minds failing.
        SQLitePCL.raw.sqlite3_exec(_connection.Handle, "PRAGMA wal_checkpoint(TRUNCATE);");
        _connection.Dispose();
    }

    private Dictionary<string, SettingValue> ReadAll()
    {
        var values = new Dictionary<string, SettingValue>(StringComparer.Ordinal);
        using var select = _connection.CreateCommand();
        select.CommandText = "SELECT key, type, value FROM settings;";
        using var reader = select.ExecuteReader();
        int skipped = 0;
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || !TryRead(reader, out var value))
            {
                skipped++;
                continue;
            }
            values[reader.GetString(0)] = value;
        }
        if (skipped > 0)
            Log.Warning($"Settings: {skipped} stored value(s) had an unknown type or form and were ignored.");
        return values;
    }

    private static bool TryRead(SqliteDataReader reader, out SettingValue value)
    {
        value = default;
        if (reader.IsDBNull(1))
            return false;
        long type = reader.GetInt64(1);
        object raw = reader.GetValue(2);
        switch ((SettingType)type)
        {
            case SettingType.Int when raw is long l && l >= int.MinValue && l <= int.MaxValue:
                value = SettingValue.OfInt((int)l);
                return true;
            case SettingType.Float when raw is double or long:
                value = new SettingValue(SettingType.Float, 0, Convert.ToDouble(raw, CultureInfo.InvariantCulture), null);
                return true;
            case SettingType.String when raw is string s:
                value = SettingValue.OfString(s);
                return true;
            default:
                return false;
        }
    }

    private void Execute(string sql)
    {
        using var command = _connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    /// <summary>The name the unreadable file now has, or null (with the reason) when it could not be moved.</summary>
    private static string? MoveAside(string path, out string? error)
    {
        error = null;
        string stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside) || Directory.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            SqliteConnection.ClearAllPools();
            if (File.Exists(path))
                MoveFile(path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix))
                    MoveFile(path + suffix, aside + suffix);
            return aside;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error = ex.Message;
            return File.Exists(path) ? null : aside;
        }
    }
}
