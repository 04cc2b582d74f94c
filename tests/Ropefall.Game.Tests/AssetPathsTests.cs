/*
 * Checks that the bundled font is looked up from the program's own folder and not from the current
 * directory.
 */
using Ropefall.Render;

namespace Ropefall.Game.Tests;

public class AssetPathsTests
{
    [Fact]
    public void The_bundled_font_is_found_next_to_the_program_whatever_folder_it_was_started_from()
    {
        var startedIn = Directory.GetCurrentDirectory();
        var elsewhere = Directory.CreateTempSubdirectory("ropefall-elsewhere-");
        try
        {
            Directory.SetCurrentDirectory(elsewhere.FullName);

            var font = AssetPaths.Find(FontSet.DefaultFontPath);

            Assert.NotNull(font);
            Assert.StartsWith(AppContext.BaseDirectory, font);
        }
        finally
        {
            // The current directory is shared by the whole process, so it is restored even on
            // failure, and before the folder is deleted.
            Directory.SetCurrentDirectory(startedIn);
            elsewhere.Delete(recursive: true);
        }
    }
}
