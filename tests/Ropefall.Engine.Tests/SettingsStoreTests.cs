/*
 * Runs the settings facade against real SQLite files in a temporary folder of its own. Tests open
 * the store, change values, then reopen it or read the file through a separate connection to see
 * what was really written. Others damage the file, lock it from a second connection or block its
 * move, and check that the game keeps a working store, that the player's data is left intact and
 * that the problem is reported. Static hooks of the backend are changed on the way, so Dispose has
 * to put them back.
 */
using Microsoft.Data.Sqlite;

namespace Ropefall.Engine.Tests;

public class SettingsStoreTests : CoreTest
{
    /// <summary>
    /// A new name for each test keeps files of parallel or aborted runs apart.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "ropefall-settings-" + Guid.NewGuid().ToString("N"));

    private string DbPath => Path.Combine(_dir, SqliteSettingsBackend.FileName);

    public override void Dispose()
    {
        // These two are static and would carry a test's short retry or failing move into the next
        // one.
        SqliteSettingsBackend.OpenRetry = TimeSpan.FromSeconds(3);
        SqliteSettingsBackend.MoveFile = (from, to) => File.Move(from, to);
        // The store lets go of the file and the pools are cleared before the folder is deleted,
        // since on Windows a file that is still open cannot be removed.
        Settings.UseMemory();
        SqliteConnection.ClearAllPools();
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
        base.Dispose();
    }

    /// <summary>Reads the file through a connection of its own, as another process would see it.</summary>
    private Dictionary<string, object> ReadFileDirectly()
    {
        var rows = new Dictionary<string, object>();
        // Without pooling the connection is really closed on dispose, and the read-only mode means
        // a missing file is an error, not a new empty one.
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false, Mode = SqliteOpenMode.ReadOnly }.ToString());
        connection.Open();
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, value FROM settings;";
        using var reader = select.ExecuteReader();
        while (reader.Read())
            rows[reader.GetString(0)] = reader.GetValue(1);
        return rows;
    }

    [Fact]
    public void Values_survive_a_reopen_and_a_read_with_another_type_gets_the_default()
    {
        Settings.Open(_dir);
        Assert.True(Settings.Store.IsPersistent);
        Settings.SetInt("Gold", 1250);
        Settings.SetFloat("Volume", 0.1f);
        Settings.SetString("Name", "Kral Ömer");
        // A null string is stored as an empty one, so the key exists and the default "x" is not
        // used later.
        Settings.SetString("Empty", null!);

        // There is no Save before this, so opening again must itself write out what the previous
        // store still held.
        Settings.Open(_dir);

        Assert.Equal(1250, Settings.GetInt("Gold"));
        Assert.Equal(0.1f, Settings.GetFloat("Volume"));
        Assert.Equal("Kral Ömer", Settings.GetString("Name"));
        Assert.Equal("", Settings.GetString("Empty", "x"));
        // A value is not converted between types: a float read as int, or an int read as float or
        // string, gives the caller's default.
        Assert.Equal(-1, Settings.GetInt("Volume", -1));
        Assert.Equal(2.5f, Settings.GetFloat("Gold", 2.5f));
        Assert.Equal("none", Settings.GetString("Gold", "none"));
        Assert.Equal(7, Settings.GetInt("Missing", 7));
    }

    [Fact]
    public void HasKey_DeleteKey_and_DeleteAll_reach_the_file()
    {
        Settings.Open(_dir);
        Settings.SetInt("A", 1);
        Settings.SetInt("B", 2);
        Settings.Save();
        Settings.DeleteKey("A");
        // Deleting a key that was never set must pass without an error.
        Settings.DeleteKey("NeverSet");
        Settings.Open(_dir);
        Assert.False(Settings.HasKey("A"));
        Assert.True(Settings.HasKey("B"));

        Settings.DeleteAll();
        // Both changes go out in one flush, so the clearing has to come before the new row, or C
        // would be lost with the rest.
        Settings.SetInt("C", 3);
        Settings.Close();
        Assert.Equal(new[] { "C" }, ReadFileDirectly().Keys);

        Settings.Open(_dir);
        Settings.SetInt("D", 4);
        Settings.DeleteKey("D");
        // Set, delete and set again within one flush must end as a write of 5; a delete left over
        // from the middle step would lose it.
        Settings.SetInt("D", 5);
        Settings.Open(_dir);
        Assert.Equal(5, Settings.GetInt("D"));
        Assert.False(Settings.HasKey("B"));
    }

    [Fact]
    public void A_write_reaches_the_file_within_a_second_through_the_frame_loop_without_Save()
    {
        Settings.Open(_dir);
        var now = TimeSpan.FromSeconds(100);
        // The flush goes by this clock, so the test decides how much time passes between ticks.
        Settings.Store.Elapsed = () => now;

        Settings.SetInt("Cups", 30);
        // 54 frames are 0.9 s, still short of the one-second limit. The 12 that follow bring it to
        // 1.1 s.
        for (int frame = 0; frame < 54; frame++)
        {
            now += TimeSpan.FromSeconds(1.0 / 60);
            World.Tick(1f / 60f);
        }
        Assert.False(ReadFileDirectly().ContainsKey("Cups"));

        for (int frame = 0; frame < 12; frame++)
        {
            now += TimeSpan.FromSeconds(1.0 / 60);
            World.Tick(1f / 60f);
        }
        // SQLite integers come back as long, hence 30L.
        Assert.Equal(30L, ReadFileDirectly()["Cups"]);
        Assert.False(Settings.Store.HasUnsavedChanges);
    }

    [Fact]
    public void Pause_focus_loss_scene_load_and_quit_save_at_once()
    {
        Settings.Open(_dir);
        World.RegisterScene("Empty", _ => { });
        // Each key is set just before the event it is named after, and Save is never called here.
        Settings.SetInt("Paused", 1);
        World.Pause(true);
        Settings.SetInt("Unfocused", 1);
        World.Focus(false);
        Settings.SetInt("Loaded", 1);
        World.LoadScene("Empty");
        Settings.SetInt("Quit", 1);
        World.Quit();
        Assert.Equal(new[] { "Loaded", "Paused", "Quit", "Unfocused" }, ReadFileDirectly().Keys.Order());
    }

    [Fact]
    public void A_key_made_of_quotes_and_sql_is_stored_as_written()
    {
        // Joined into the SQL text, the quotes would break the statement and the third key would
        // drop the table. The last holds pattern wildcards, which must not match other keys.
        string[] keys = { "it's", "a\"b", "x'); DROP TABLE settings; --", "%_*" };
        Settings.Open(_dir);
        foreach (var key in keys)
            Settings.SetString(key, key + " value");
        Settings.Open(_dir);

        foreach (var key in keys)
            Assert.Equal(key + " value", Settings.GetString(key));
        Assert.Equal(keys.Order(), ReadFileDirectly().Keys.Order());
    }

    [Fact]
    public void A_garbage_file_is_moved_aside_with_a_warning_and_a_fresh_store_works()
    {
        Directory.CreateDirectory(_dir);
        // A fixed pattern, so the bytes can be compared later. It starts with 0 and thus lacks the
        // text header of an SQLite file.
        var garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray();
        File.WriteAllBytes(DbPath, garbage);

        Settings.Open(_dir);

        string aside = DbPath + ".corrupt-20260601T120000Z";
        // The old bytes must be whole under the new name: the file is moved, not rewritten.
        Assert.Equal(garbage, File.ReadAllBytes(aside));
        Assert.Contains(Logged.Warnings, w => w.Message.Contains("corrupt-20260601T120000Z"));
        Assert.True(Settings.Store.IsPersistent);
        Settings.SetInt("Fresh", 1);
        Settings.Open(_dir);
        Assert.Equal(1, Settings.GetInt("Fresh"));
    }

    [Fact]
    public void A_file_with_rows_of_the_wrong_form_keeps_its_good_rows()
    {
        Directory.CreateDirectory(_dir);
        using (var connection = new SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            connection.Open();
            using var create = connection.CreateCommand();
            // The value column has no declared type, so 'x' stays text. The three bad rows are a
            // missing type, an unknown type and a text under the type that Good uses for an int.
            create.CommandText = "CREATE TABLE settings (key TEXT PRIMARY KEY, type INTEGER, value);"
                + "INSERT INTO settings VALUES ('Good', 1, 5), ('NoType', NULL, 3), ('BadType', 9, 1), ('TextInt', 1, 'x');";
            create.ExecuteNonQuery();
        }

        Settings.Open(_dir);

        Assert.Equal(5, Settings.GetInt("Good"));
        Assert.False(Settings.HasKey("NoType") || Settings.HasKey("BadType") || Settings.HasKey("TextInt"));
        Assert.Contains(Logged.Warnings, w => w.Message.Contains("3 stored value"));
    }

    [Fact]
    public void A_folder_that_cannot_be_used_leaves_the_game_on_a_store_in_memory()
    {
        Directory.CreateDirectory(_dir);
        // A plain file stands where the folder should be, so no database can be created beneath
        // it.
        string notAFolder = Path.Combine(_dir, "file");
        File.WriteAllText(notAFolder, "");

        Settings.Open(notAFolder);

        Assert.False(Settings.Store.IsPersistent);
        Settings.SetInt("Still", 1);
        Assert.Equal(1, Settings.GetInt("Still"));
        Assert.Contains(TakeErrors(), e => e.Message.Contains("not usable"));
    }

    /// <summary>
    /// A second connection that plays another program. It is not pooled, so disposing it closes the
    /// file and drops its locks, and it creates the database if there is none.
    /// </summary>
    private SqliteConnection Holder()
    {
        var holder = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = DbPath, Pooling = false }.ToString());
        holder.Open();
        return holder;
    }

    private static void Run(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string[] AsideFiles() => Directory.GetFileSystemEntries(_dir, "*.corrupt-*");

    [Fact]
    public void A_store_another_program_holds_at_start_is_left_untouched_and_reads_whole_once_let_go()
    {
        Settings.Open(_dir);
        Settings.SetInt("Cups", 412);
        Settings.SetString("PlayerName", "Veteran");
        Settings.Close();
        // Opening keeps trying for this long before it gives up, so a short span keeps the test
        // quick. It is set after the first store is closed, and Dispose restores it.
        SqliteSettingsBackend.OpenRetry = TimeSpan.FromMilliseconds(300);

        using (var holder = Holder())
        {
            // A browser mid-write on a file it switched to a rollback journal: not even reading gets through.
            Run(holder, "PRAGMA journal_mode=DELETE; BEGIN EXCLUSIVE; UPDATE settings SET value = value WHERE key = 'Cups';");
            var started = System.Diagnostics.Stopwatch.StartNew();
            Settings.Open(_dir);
            Assert.True(started.Elapsed < TimeSpan.FromSeconds(5), $"opening waited {started.Elapsed}");
            Assert.False(Settings.Store.IsPersistent);
            Assert.Contains("in use by another program", Settings.Problem);
            Assert.Contains(TakeErrors(), e => e.Message.Contains("held by another program"));
            // This goes to the store in memory only. Were it written to the file later, it would
            // wipe out the 412 checked below.
            Settings.SetInt("Cups", 0);
            Settings.Close();
            Run(holder, "ROLLBACK;");
        }

        // A locked file is not a damaged one, so it must not have been moved aside.
        Assert.Empty(AsideFiles());
        Settings.Open(_dir);
        Assert.True(Settings.Store.IsPersistent);
        Assert.Null(Settings.Problem);
        Assert.Equal(412, Settings.GetInt("Cups"));
        Assert.Equal("Veteran", Settings.GetString("PlayerName"));
    }

    [Fact]
    public void A_held_write_lock_never_holds_up_a_flush_and_the_kept_write_lands_once_let_go()
    {
        Settings.Open(_dir);
        var now = TimeSpan.FromSeconds(10);
        Settings.Store.Elapsed = () => now;
        Settings.SetInt("Gold", 100);
        Settings.Save();

        using (var holder = Holder())
        {
            // BEGIN IMMEDIATE takes the write lock but still lets others read. Setting the value
            // to itself changes nothing in the data.
            Run(holder, "BEGIN IMMEDIATE; UPDATE settings SET value = value WHERE key = 'Gold';");
            Settings.SetInt("Gold", 250);
            var started = System.Diagnostics.Stopwatch.StartNew();
            Settings.Save();
            // Flushes also run inside the frame loop, so one that meets a lock has to give up
            // quickly and keep its change for later.
            Assert.True(started.ElapsedMilliseconds < 250, $"a flush waited {started.ElapsedMilliseconds} ms");
            Assert.True(Settings.Store.HasUnsavedChanges);
            // A single missed flush is only a warning in the log; the player is not told yet.
            Assert.Null(Settings.Problem);
            Assert.Contains(Logged.Warnings, w => w.Message.Contains("next flush"));

            // Held for longer than a moment: the player is told, once in the log.
            for (int i = 0; i < 8; i++)
            {
                now += TimeSpan.FromSeconds(1);
                Settings.Store.FlushIfDue();
            }
            Assert.Contains("in use by another program", Settings.Problem);
            // Eight further attempts fail, yet only one error may be logged.
            Assert.Single(TakeErrors());
            Run(holder, "ROLLBACK;");
        }

        // Another second makes the kept change due again, now that the lock is gone.
        now += TimeSpan.FromSeconds(1);
        Settings.Store.FlushIfDue();
        Assert.False(Settings.Store.HasUnsavedChanges);
        Assert.Null(Settings.Problem);
        Assert.Equal(250L, ReadFileDirectly()["Gold"]);
        Assert.Contains(Logged.Entries, e => e.Message.Contains("saved again"));
    }

    [Fact]
    public void A_settings_table_of_the_wrong_shape_is_read_reported_once_and_never_moved()
    {
        Directory.CreateDirectory(_dir);
        // The key column lacks the PRIMARY KEY that the table in the wrong-rows test has. Such a
        // table can still be read, but saving to it fails.
        using (var connection = Holder())
            Run(connection, "CREATE TABLE settings (key TEXT, type INTEGER, value); INSERT INTO settings VALUES ('Cups', 1, 77);");
        Settings.Open(_dir);
        var now = TimeSpan.FromSeconds(10);
        Settings.Store.Elapsed = () => now;

        Assert.Equal(77, Settings.GetInt("Cups"));
        // Five saves come due and fail, and the error must still appear once. The last value, 84,
        // stays readable from memory.
        for (int i = 0; i < 5; i++)
        {
            Settings.SetInt("Cups", 80 + i);
            now += TimeSpan.FromSeconds(1);
            Settings.Store.FlushIfDue();
        }

        Assert.Contains("unexpected layout", Settings.Problem);
        Assert.Single(TakeErrors(), e => e.Message.StartsWith("Progress cannot be saved: "));
        Assert.Equal(84, Settings.GetInt("Cups"));
        Assert.Empty(AsideFiles());
        Settings.Close();
        // Closing is the last chance to write, so the loss of the pending change is logged
        // separately.
        Assert.Contains(TakeErrors(), e => e.Message.Contains("could not be saved before closing"));
    }

    [Fact]
    public void An_unreadable_file_that_cannot_be_moved_is_left_alone_and_no_move_is_claimed()
    {
        Directory.CreateDirectory(_dir);
        var garbage = Enumerable.Range(0, 4096).Select(i => (byte)(i * 37)).ToArray();
        File.WriteAllBytes(DbPath, garbage);
        // Replacing the move itself makes it fail the same way on each platform, without touching
        // folder permissions.
        SqliteSettingsBackend.MoveFile = (_, _) => throw new UnauthorizedAccessException("read-only folder");

        Settings.Open(_dir);

        Assert.False(Settings.Store.IsPersistent);
        Assert.Equal(garbage, File.ReadAllBytes(DbPath));
        // The log must not promise a saved copy when the move did not happen.
        Assert.DoesNotContain(Logged.Entries, e => e.Message.Contains("kept as"));
        Assert.Contains(TakeErrors(), e => e.Message.Contains("could not be moved aside (read-only folder)"));
        Assert.Contains("could not be moved aside", Settings.Problem);
    }
}
