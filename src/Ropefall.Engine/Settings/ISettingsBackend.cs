namespace Ropefall.Engine;

/// <summary>Where the store's values live between runs.</summary>
public interface ISettingsBackend : IDisposable
{
    /// <summary>Every stored key with its value, read once at start.</summary>
    IReadOnlyDictionary<string, SettingValue> LoadAll();

    /// <summary>Writes the changes since the last flush in one transaction.</summary>
    void Write(bool deleteAllFirst, IReadOnlyDictionary<string, SettingValue> upserts, IReadOnlyCollection<string> deletes);
}
