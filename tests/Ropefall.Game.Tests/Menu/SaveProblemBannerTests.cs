/*
 * Opens the menu over a settings database that cannot be written, then over a working store, and
 * compares what the banner shows. The broken database has to be opened in the seed step, before
 * the menu scene loads. Settings is static, so the test must return it to memory before deleting
 * the folder.
 */
using _Scripts._UI;
using Microsoft.Data.Sqlite;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Menu;

public class SaveProblemBannerTests
{
    [Fact]
    public void A_store_that_can_never_save_shows_a_lasting_line_in_the_menu_and_a_working_one_shows_none()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ropefall-banner-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            // A settings table without its key constraint: every value reads, no write can land.
            using (var connection = new SqliteConnection($"Data Source={Path.Combine(dir, "settings.db")};Pooling=False"))
            {
                // Pooling is off so that disposing the connection closes the file; a pooled handle
                // could keep settings.db locked and make the final delete fail.
                connection.Open();
                using var create = connection.CreateCommand();
                create.CommandText = "CREATE TABLE settings (key TEXT, type INTEGER, value); INSERT INTO settings VALUES ('CurrentCup', 1, 64);";
                create.ExecuteNonQuery();
            }

            using (var w = MenuWorld.Open(seed: () => Settings.Open(dir)))
            {
                w.ExpectError("Progress cannot be saved");
                w.ExpectError("could not be saved before closing");
                var banner = w.World.FindFirst<SaveProblemBanner>()!;
                // Ten seconds show that the line does not fade, and the single matching log entry
                // below shows that it is not reported repeatedly.
                w.StepSeconds(10f);
                Assert.Equal("Progress cannot be saved: the settings table in settings.db has an unexpected layout.", banner.Shown);
                Assert.Equal(64, Settings.GetInt("CurrentCup"));
                Assert.Single(w.Logs, e => e.Message.StartsWith("Progress cannot be saved", StringComparison.Ordinal));
                Settings.UseMemory();
            }

            using (var w = MenuWorld.Open())
            {
                w.StepSeconds(2f);
                Assert.Equal("", w.World.FindFirst<SaveProblemBanner>()!.Shown);
            }
        }
        finally
        {
            Settings.UseMemory();
            Directory.Delete(dir, true);
        }
    }
}
