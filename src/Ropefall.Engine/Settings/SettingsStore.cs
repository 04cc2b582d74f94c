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

    /// <summary>How long another program may hold the file before the player is told that nothing is kept.</summary>
    public static readonly TimeSpan BusyReportAfter = TimeSpan.FromSeconds(5);

    /// <summary>How long the last flush at quit keeps trying a file another program holds.</summary>
    public static readonly TimeSpan QuitRetry = TimeSpan.FromSeconds(2);

    private readonly Dictionary<string, SettingValue> _values;
    private readonly Dictionary<string, SettingValue> _dirty = new(StringComparer.Ordinal);
    private readonly HashSet<string> _deleted = new(StringComparer.Ordinal);
    private static readonly Stopwatch Uptime = Stopwatch.StartNew();

    private readonly ISettingsBackend? _backend;
    private TimeSpan? _firstUnflushedWriteAt;
    private TimeSpan? _busySince;
    private bool _lastWriteBusy;
    private string? _loggedProblem;
    private bool _deleteAll;

    /// <param name="openProblem">Why the file could not be used at all, when the store runs in memory because of it.</param>
    public SettingsStore(ISettingsBackend? backend, string? openProblem = null)
    {
        _backend = backend;
        Problem = openProblem;
        _loggedProblem = openProblem;
        _values = backend is null
            ? new Dictionary<string, SettingValue>(StringComparer.Ordinal)
            : new Dictionary<string, SettingValue>(backend.LoadAll(), StringComparer.Ordinal);
    }

    /// <summary>Wall-clock time the flush delay is measured in; tests replace it to step through the second.</summary>
    internal Func<TimeSpan> Elapsed { get; set; } = () => Uptime.Elapsed;

    public bool IsPersistent => _backend is not null;

    /// <summary>
    /// Why progress is not reaching the file right now, in words for the player; null while saving works.
    /// It clears itself at the first flush that succeeds again.
    /// </summary>
    public string? Problem { get; private set; }

    /// <summary>
    /// Raised at the start of every flush that has something to write; what a handler sets goes out in the
    /// same flush. For values that must be as fresh as the rest of the file after a crash (a leaving time).
    /// </summary>
    public event Action? Flushing;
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
        Flushing?.Invoke();
        if (_backend is not null && !TryWrite())
        {
            // Keep the changes in memory and try again at the next flush; the game goes on.
            _firstUnflushedWriteAt = Elapsed();
            return;
        }
        _dirty.Clear();
        _deleted.Clear();
        _deleteAll = false;
        _firstUnflushedWriteAt = null;
    }

    private bool TryWrite()
    {
        try
        {
            _backend!.Write(_deleteAll, _dirty, _deleted);
        }
        catch (SettingsSaveException ex) when (ex.Busy)
        {
            _lastWriteBusy = true;
            if (_busySince is null)
            {
                _busySince = Elapsed();
                Log.Warning($"Settings: {ex.Message}; the changes are kept and written at the next flush.");
            }
            else if (Elapsed() - _busySince >= BusyReportAfter)
            {
                Report(ex.Message);
            }
            return false;
        }
        catch (Exception ex)
        {
            _lastWriteBusy = false;
            Report(ex.Message);
            return false;
        }
        if (Problem is not null || _busySince is not null)
            Log.Info("Settings: progress is being saved again.");
        _busySince = null;
        _lastWriteBusy = false;
        _loggedProblem = null;
        Problem = null;
        return true;
    }

    // A save that keeps failing is logged once per reason, not at every flush.
    private void Report(string reason)
    {
        Problem = reason;
        if (_loggedProblem == reason)
            return;
        _loggedProblem = reason;
        Log.Error($"Progress cannot be saved: {reason}. Changes are kept while the game runs and saving is tried again.");
    }

    private void MarkWritten() => _firstUnflushedWriteAt ??= Elapsed();

    /// <summary>The last flush: a file another program holds is given a short while to come free.</summary>
    public void Dispose()
    {
        Save();
        var waited = Stopwatch.StartNew();
        while (HasUnsavedChanges && _lastWriteBusy && waited.Elapsed < QuitRetry)
        {
            Thread.Sleep(100);
            Save();
        }
        if (HasUnsavedChanges && _backend is not null)
            Log.Error($"Settings: {_dirty.Count + _deleted.Count} change(s) could not be saved before closing{(Problem is null ? "" : ": " + Problem)}.");
        _backend?.Dispose();
    }
}
