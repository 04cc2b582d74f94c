namespace Ropefall.Render;

/// <summary>
/// Finds a bundled asset: next to the program first (the build copies assets/ there), else in an
/// assets/ folder above the program or the working directory, so a run from the repository works too.
/// </summary>
public static class AssetPaths
{
    public static string? Find(string relativePath)
    {
        foreach (var start in new[] { AppContext.BaseDirectory, Directory.GetCurrentDirectory() })
        {
            for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
            {
                var candidate = Path.Combine(dir.FullName, "assets", relativePath);
                if (File.Exists(candidate))
                    return candidate;
            }
        }
        return null;
    }
}
