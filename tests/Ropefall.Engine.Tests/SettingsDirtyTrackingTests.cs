/*
 * Checks which changes the settings store hands to its backend and when. RecordingBackend stands
 * in for the disk, noting each flush or throwing on demand, and the store is built on it afresh
 * for each test. A flush comes from Save or, once due by the store's clock, from FlushIfDue.
 */
namespace Ropefall.Engine.Tests;

public class SettingsDirtyTrackingTests : CoreTest
{
    /// <summary>Remembers every flush it was asked for; can be told to fail like a full disk.</summary>
    private sealed class RecordingBackend : ISettingsBackend
    {
        public readonly List<(bool DeleteAll, string[] Upserts, string[] Deletes)> Writes = new();
        public bool Fail;

        public IReadOnlyDictionary<string, SettingValue> LoadAll()
            => new Dictionary<string, SettingValue> { ["Loaded"] = SettingValue.OfInt(9) };

        public void Write(bool deleteAllFirst, IReadOnlyDictionary<string, SettingValue> upserts, IReadOnlyCollection<string> deletes)
        {
            if (Fail)
                throw new IOException("disk full");
            // Keys are sorted because dictionary order is not guaranteed, and copied so that later
            // changes in the store cannot alter the record.
            Writes.Add((deleteAllFirst, upserts.Keys.Order().ToArray(), deletes.Order().ToArray()));
        }

        public void Dispose()
        {
        }
    }

    private readonly RecordingBackend _backend = new();
    private readonly SettingsStore _store;

    public SettingsDirtyTrackingTests() => _store = new SettingsStore(_backend);

    [Fact]
    public void A_flush_writes_only_what_changed_since_the_last_one()
    {
        Assert.Equal(9, _store.GetInt("Loaded", 0));
        _store.Set("A", SettingValue.OfInt(1));
        _store.Set("B", SettingValue.OfInt(2));
        _store.Save();
        _store.Set("A", SettingValue.OfInt(1));
        _store.Set("B", SettingValue.OfInt(3));
        // Writing the loaded value again is no change, so "Loaded" must not turn up in the second
        // flush.
        _store.Set("Loaded", SettingValue.OfInt(9));
        _store.DeleteKey("A");
        _store.Save();
        // Nothing is left to write, so the backend must not be called a third time.
        _store.Save();

        Assert.Equal(2, _backend.Writes.Count);
        Assert.Equal(new[] { "A", "B" }, _backend.Writes[0].Upserts);
        Assert.Empty(_backend.Writes[0].Deletes);
        Assert.Equal(new[] { "B" }, _backend.Writes[1].Upserts);
        Assert.Equal(new[] { "A" }, _backend.Writes[1].Deletes);
    }

    [Fact]
    public void A_failed_flush_is_logged_keeps_the_changes_and_is_tried_again()
    {
        var now = TimeSpan.Zero;
        // The test's own clock replaces the real one, so due times are exact.
        _store.Elapsed = () => now;
        _backend.Fail = true;
        _store.Set("Gems", SettingValue.OfInt(40));
        now = TimeSpan.FromSeconds(1);
        _store.FlushIfDue();
        Assert.Contains(TakeErrors(), e => e.Message.Contains("disk full"));
        Assert.True(_store.HasUnsavedChanges);

        _backend.Fail = false;
        now = TimeSpan.FromSeconds(1.5);
        // Half a second after the failure is too soon: the retry waits a full second, until 2.
        _store.FlushIfDue();
        Assert.Empty(_backend.Writes);
        now = TimeSpan.FromSeconds(2);
        _store.FlushIfDue();
        Assert.Equal(new[] { "Gems" }, _backend.Writes.Single().Upserts);
        Assert.False(_store.HasUnsavedChanges);
    }
}
