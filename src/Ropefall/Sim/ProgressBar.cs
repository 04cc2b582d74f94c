namespace Ropefall.Sim;

/// <summary>
/// Progress on the error stream, so it never mixes into a report piped from standard output: a bar
/// redrawn in place on a terminal, plain lines when the output goes to a file or a pipe.
/// </summary>
public sealed class ProgressBar
{
    private const int Width = 30;
    private readonly TextWriter _out;
    private readonly bool _interactive;

    public ProgressBar(TextWriter output, bool interactive)
    {
        _out = output;
        _interactive = interactive;
    }

    public static ProgressBar ForConsole() => new(Console.Error, !Console.IsOutputRedirected && !Console.IsErrorRedirected);

    public void Report(int done, int total)
    {
        if (!_interactive)
        {
            _out.WriteLine($"sim: round {done}/{total}");
            return;
        }
        int filled = total == 0 ? Width : done * Width / total;
        _out.Write($"\r[{new string('#', filled)}{new string('.', Width - filled)}] {done}/{total} rounds");
        if (done >= total)
            _out.WriteLine();
    }
}
