namespace Ropefall.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string? Context, DateTime TimeUtc)
{
    public override string ToString() => Context is null ? $"[{Level}] {Message}" : $"[{Level}] {Message} ({Context})";
}

/// <summary>
/// The platform log: every entry goes to the console (unless muted), the log file when one is open,
/// and any capture a test has started.
/// </summary>
public static class Log
{
    private static readonly object _gate = new();
    private static readonly List<LogCapture> _captures = new();
    private static StreamWriter? _file;
    private static long _fileBytes;

    /// <summary>
    /// Size at which the log file is rolled over: the full file is kept as "&lt;name&gt;.1" (replacing the
    /// one before) and a fresh file started, so a long session or a loop of warnings never fills the disk.
    /// </summary>
    public static long MaxFileBytes { get; set; } = 5L * 1024 * 1024;

    /// <summary>Lowest level written to the console; tests raise it to keep their output quiet.</summary>
    public static LogLevel ConsoleLevel { get; set; } = LogLevel.Info;

    public static bool ConsoleEnabled { get; set; } = true;

    public static string? FilePath { get; private set; }

    public static void Info(string message, object? context = null) => Write(LogLevel.Info, message, context);
    public static void Warning(string message, object? context = null) => Write(LogLevel.Warning, message, context);
    public static void Error(string message, object? context = null) => Write(LogLevel.Error, message, context);

    public static void Exception(Exception ex, object? context) => Write(LogLevel.Error, $"{ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}", context);

    /// <summary>Appends to <paramref name="path"/> from now on; a file that cannot be opened leaves the console only.</summary>
    public static void OpenFile(string path)
    {
        lock (_gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                if (File.Exists(path) && new FileInfo(path).Length >= MaxFileBytes)
                    RollOver(path);
                OpenStreamLocked(path);
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"[Warning] Log file {path} could not be opened: {ex.Message}");
            }
        }
    }

    private static void OpenStreamLocked(string path)
    {
        var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        _fileBytes = stream.Length;
        _file = new StreamWriter(stream) { AutoFlush = true };
        FilePath = path;
    }

    private static void RollOver(string path) => File.Move(path, path + ".1", overwrite: true);

    // Called with the gate held, after a line went to the file.
    private static void RollOverIfFullLocked()
    {
        if (_fileBytes < MaxFileBytes || FilePath is not { } path)
            return;
        _file?.Dispose();
        _file = null;
        try
        {
            RollOver(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The old file stays where it is; appending to it beats losing every later line.
            Console.Error.WriteLine($"[Warning] Log file {path} could not be rolled over: {ex.Message}");
        }
        try
        {
            OpenStreamLocked(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] Log file {path} could not be reopened: {ex.Message}");
            FilePath = null;
        }
    }

    public static void CloseFile()
    {
        lock (_gate)
            CloseFileLocked();
    }

    /// <summary>Starts recording entries; dispose the capture to stop.</summary>
    public static LogCapture Capture()
    {
        var capture = new LogCapture();
        lock (_gate)
            _captures.Add(capture);
        return capture;
    }

    internal static void Release(LogCapture capture)
    {
        lock (_gate)
            _captures.Remove(capture);
    }

    private static void Write(LogLevel level, string message, object? context)
    {
        var entry = new LogEntry(level, message, context?.ToString(), DateTime.UtcNow);
        lock (_gate)
        {
            foreach (var capture in _captures)
                capture.Add(entry);
            if (ConsoleEnabled && level >= ConsoleLevel)
            {
                var writer = level == LogLevel.Info ? Console.Out : Console.Error;
                writer.WriteLine(entry.ToString());
            }
            if (_file is not null)
            {
                string line = $"{entry.TimeUtc:O} {entry}";
                _file.WriteLine(line);
                _fileBytes += System.Text.Encoding.UTF8.GetByteCount(line) + Environment.NewLine.Length;
                RollOverIfFullLocked();
            }
        }
    }

    private static void CloseFileLocked()
    {
        _file?.Dispose();
        _file = null;
        _fileBytes = 0;
        FilePath = null;
    }
}

/// <summary>Entries logged while the capture is open.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> _entries = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
                return _entries.ToArray();
        }
    }

    public IEnumerable<LogEntry> Errors => Entries.Where(e => e.Level == LogLevel.Error);
    public IEnumerable<LogEntry> Warnings => Entries.Where(e => e.Level == LogLevel.Warning);

    public bool Contains(string text) => Entries.Any(e => e.Message.Contains(text, StringComparison.Ordinal));

    public void Clear()
    {
        lock (_entries)
            _entries.Clear();
    }

    internal void Add(LogEntry entry)
    {
        lock (_entries)
            _entries.Add(entry);
    }

    public void Dispose() => Log.Release(this);
}
