namespace Ropefall.Engine;

/// <summary>
/// The game's settings store: integers, floats and texts by key. Reads are answered from memory;
/// writes reach the file on <see cref="Save"/>, on pause, focus loss, scene load and quit, and at most
/// one second after any write.
/// </summary>
public static class Settings
{
    private static SettingsStore _store = new(null);

    public static SettingsStore Store => _store;

    /// <summary>Uses "settings.db" in <paramref name="directory"/>; an unreadable file is moved aside and a fresh store used.</summary>
    public static void Open(string directory) => Replace(() =>
    {
        var backend = SqliteSettingsBackend.OpenOrRecover(directory, out string? problem);
        return new SettingsStore(backend, problem);
    });

    /// <summary>Why progress is not being kept right now, in words for the player; null while saving works.</summary>
    public static string? Problem => _store.Problem;

    /// <summary>A store that lives in memory only (tests, the balance simulator).</summary>
    public static void UseMemory() => Replace(() => new SettingsStore(null));

    public static void Close() => Replace(() => new SettingsStore(null));

    private static void Replace(Func<SettingsStore> open)
    {
        // The old store flushes and closes first, so reopening the same file reads its last writes.
        _store.Dispose();
        _store = new SettingsStore(null);
        _store = open();
    }

    public static int GetInt(string key, int defaultValue = 0) => _store.GetInt(key, defaultValue);
    public static float GetFloat(string key, float defaultValue = 0f) => _store.GetFloat(key, defaultValue);
    public static string GetString(string key, string defaultValue = "") => _store.GetString(key, defaultValue);
    public static void SetInt(string key, int value) => _store.Set(key, SettingValue.OfInt(value));
    public static void SetFloat(string key, float value) => _store.Set(key, SettingValue.OfFloat(value));
    public static void SetString(string key, string value) => _store.Set(key, SettingValue.OfString(value ?? ""));
    public static bool HasKey(string key) => _store.HasKey(key);
    public static void DeleteKey(string key) => _store.DeleteKey(key);
    public static void DeleteAll() => _store.DeleteAll();
    public static void Save() => _store.Save();

    internal static void FlushIfDue() => _store.FlushIfDue();
}
