namespace Ropefall;

/// <summary>
/// The game's own lock in the data folder: one running copy per folder. Two copies on the same store would
/// each write their own idea of the player's progress over the other's, so a second copy is turned away at
/// start, before it opens the store. The lock is the operating system's and goes with the process, so a
/// crash or a kill never leaves a stale lock behind; the file itself stays and only tells who holds it.
/// </summary>
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "ropefall.lock";

    private readonly FileStream _file;

    private InstanceLock(FileStream file) => _file = file;

    /// <summary>The lock on <paramref name="dataDir"/>, or null when another copy holds it (or it cannot be made), with why.</summary>
    public static InstanceLock? TryTake(string dataDir, out string? refusal)
    {
        string path = Path.Combine(dataDir, FileName);
        try
        {
            var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            try
            {
                file.SetLength(0);
                using var writer = new StreamWriter(file, leaveOpen: true);
                writer.Write(Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            catch (IOException)
            {
                // The pid is a courtesy for whoever looks; the lock is what counts.
            }
            refusal = null;
            return new InstanceLock(file);
        }
        catch (IOException)
        {
            refusal = $"Ropefall is already running with the data folder '{dataDir}'. Close the other copy first: two copies would overwrite each other's progress.";
            return null;
        }
        catch (UnauthorizedAccessException ex)
        {
            // A folder the game may read but not write still plays; the store reports that nothing is kept.
            refusal = null;
            Console.Error.WriteLine($"ropefall: the lock file {path} cannot be made ({ex.Message}); a second copy would not be turned away.");
            return null;
        }
    }

    public void Dispose() => _file.Dispose();
}
