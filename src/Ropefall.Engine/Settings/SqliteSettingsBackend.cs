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

    private SqliteSettingsBackend(string path)
    {
        Path = path;
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            _connection.Open();
            Execute("PRAGMA journal_mode=WAL;");
            Execute("PRAGMA synchronous=NORMAL;");
            Execute("CREATE TABLE IF NOT EXISTS settings (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID;");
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
    /// Opens the store in <paramref name="directory"/>. A file that cannot be read as a store is moved aside
    /// as "settings.db.corrupt-&lt;UTC time&gt;" with a warning, and a fresh one is made; if even that fails,
    /// null is returned and the game runs on a store in memory.
    /// </summary>
    public static SqliteSettingsBackend? OpenOrRecover(string directory)
    {
        string path;
        try
        {
            Directory.CreateDirectory(directory);
            path = System.IO.Path.Combine(directory, FileName);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"Settings folder {directory} is not usable ({ex.Message}); progress will not be kept this run.");
            return null;
        }

        // Any failure to read the file, whatever its kind, ends in a fresh store: the game always starts.
        try
        {
            return new SqliteSettingsBackend(path);
        }
        catch (Exception ex)
        {
            string aside = MoveAside(path);
            Log.Warning($"Settings file {path} could not be read ({ex.Message}); it was kept as {aside} and a fresh store was started.");
        }

        try
        {
            return new SqliteSettingsBackend(path);
        }
        catch (Exception ex)
        {
            Log.Error($"A fresh settings file could not be made at {path} ({ex.Message}); progress will not be kept this run.");
            return null;
        }
    }

    public IReadOnlyDictionary<string, SettingValue> LoadAll() => _loaded;

    public void Write(bool deleteAllFirst, IReadOnlyDictionary<string, SettingValue> upserts, IReadOnlyCollection<string> deletes)
    {
        using var transaction = _connection.BeginTransaction();
        if (deleteAllFirst)
        {
            using var clear = _connection.CreateCommand();
            clear.Transaction = transaction;
            clear.CommandText = "DELETE FROM settings;";
            clear.ExecuteNonQuery();
        }

        using (var upsert = _connection.CreateCommand())
        {
            upsert.Transaction = transaction;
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
            delete.Transaction = transaction;
            delete.CommandText = "DELETE FROM settings WHERE key = $key;";
            var key = delete.Parameters.Add("$key", SqliteType.Text);
            foreach (var k in deletes)
            {
                key.Value = k;
                delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        try
        {
            Execute("PRAGMA wal_checkpoint(TRUNCATE);");
        }
        catch (SqliteException)
        {
            // Closing still keeps every committed write; the checkpoint only tidies the WAL file.
        }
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

    private static string MoveAside(string path)
    {
        string stamp = Clock.UtcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        string aside = $"{path}.corrupt-{stamp}";
        for (int n = 1; File.Exists(aside); n++)
            aside = $"{path}.corrupt-{stamp}-{n}";
        try
        {
            SqliteConnection.ClearAllPools();
            if (File.Exists(path))
                File.Move(path, aside);
            foreach (var suffix in new[] { "-wal", "-shm" })
                if (File.Exists(path + suffix))
                    File.Move(path + suffix, aside + suffix);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The unreadable settings file could not be moved aside: {ex.Message}");
        }
        return aside;
    }
}
