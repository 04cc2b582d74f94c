using System.Diagnostics;

namespace Ropefall.Engine;

/// <summary>
/// The key-value store behind <see cref="Settings"/>. Reads come from memory; writes mark keys dirty,
/// and a flush writes only what changed since the last one, in one transaction.
/// </summary>
public sealed class SettingsStore : IDisposable
{
    /// <summary>The longest a write waits in memory before it reaches the backend.</summary>
    public static readonly TimeSpan FlushDelay = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, SettingValue> _values;
    private readonly Dictionary<string, SettingValue> _dirty = new(StringComparer.Ordinal);
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);
    private static readonly Stopwatch Uptime = Stopwatch.StartNew();

    private readonly ISettingsBackend? _backend;
    private TimeSpan? _firstUnflushedWriteAt;
    private bool _deleteAll;

    public SettingsStore(ISettingsBackend? backend)
    {
        _backend = backend;
        _values = backend is null
            ? new Dictionary<string, SettingValue>(StringComparer.Ordinal)
            : new Dictionary<string, SettingValue>(backend.LoadAll(), StringComparer.Ordinal);
    }

    /// <summary>Wall-clock time the flush delay is measured in; tests replace it to step through the second.</summary>
    internal Func<TimeSpan> Elapsed { get; set; } = () => Uptime.Elapsed;

    public bool IsPersistent => _backend is not null;
    public bool HasUnsavedChanges => _deleteAll || _dirty.Count > 0 || _deleted.Count > 0;
    public int Count => _values.Count;
    public IEnumerable<string> Keys => _values.Keys;

    public int GetInt(string key, int defaultValue)
        => _values.TryGetValue(key, out var v) && v.Type == SettingType.Int ? (int)v.IntValue : defaultValue;

    public float GetFloat(string key, float defaultValue)
        => _values.TryGetValue(key, out var v) && v.Type == SettingType.Float ? (float)v.FloatValue : defaultValue;

    public string GetString(string key, string defaultValue)
        => _values.TryGetValue(key, out var v) && v.Type == SettingType.String ? v.StringValue ?? defaultValue : defaultValue;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public void Set(string key, SettingValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (_values.TryGetValue(key, out var old) && old == value)
            return;
        _values[key] = value;
        _dirty[key] = value;
        _deleted.Remove(key);
        MarkWritten();
    }

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key))
            return;
        _dirty.Remove(key);
        _deleted.Add(key);
        MarkWritten();
    }

    public void DeleteAll()
    {
        _values.Clear();
        _dirty.Clear();
        _deleted.Clear();
        _deleteAll = true;
        MarkWritten();
    }

    /// <summary>Flushes when the oldest unsaved write is at least <see cref="FlushDelay"/> old.</summary>
    public void FlushIfDue()
    {
        if (HasUnsavedChanges && _firstUnflushedWriteAt is { } since && Elapsed() - since >= FlushDelay)
            Save();
    }

    public void Save()
    {
        if (!HasUnsavedChanges)
            return;
        if (_backend is not null)
        {
            try
            {
                _backend.Write(_deleteAll, _dirty, _deleted);
            }
            catch (Exception ex)
            {
                // Keep the changes in memory and try again at the next flush; the game goes on.
                Log.Error($"Settings could not be saved: {ex.Message}");
                _firstUnflushedWriteAt = Elapsed();
                return;
            }
        }
        _dirty.Clear();
        _deleted.Clear();
        _deleteAll = false;
        _firstUnflushedWriteAt = null;
    }

    private void MarkWritten() => _firstUnflushedWriteAt ??= Elapsed();

    public void Dispose()
    {
        Save();
        _backend?.Dispose();
    }
}
