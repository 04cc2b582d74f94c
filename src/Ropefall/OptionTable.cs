namespace Ropefall;

/// <summary>
/// One way of reading options for the game and its sub-commands: a flag stands alone, an option takes
/// the next argument or its "=value" ("--seed=5" and "--seed 5" read the same), and each option says in
/// its own words what it needs. Adding an option is one line in the table that owns it.
/// </summary>
public sealed class OptionTable<T> where T : class
{
    private delegate T? Apply(T options, string? value, out string? error);

    private sealed record Entry(Apply Apply, bool TakesValue, bool Final);

    private readonly Dictionary<string, Entry> _entries = new(StringComparer.Ordinal);
    private readonly Func<string, string> _unknown;

    /// <param name="unknown">What to say about an argument no option in the table owns.</param>
    public OptionTable(Func<string, string> unknown) => _unknown = unknown;

    /// <summary>An option without a value.</summary>
    public OptionTable<T> Flag(string name, Func<T, T> set, params string[] aliases)
        => Add(new Entry(SetFlag(set), TakesValue: false, Final: false), name, aliases);

    /// <summary>A flag that ends the reading on the spot: what it sets is the answer, whatever else was given.</summary>
    public OptionTable<T> Final(string name, Func<T, T> set, params string[] aliases)
        => Add(new Entry(SetFlag(set), TakesValue: false, Final: true), name, aliases);

    /// <summary>
    /// An option with a value. Without one it says "<paramref name="name"/> needs <paramref name="what"/>.";
    /// a value <paramref name="read"/> refuses says <paramref name="bad"/> of that text, or the same.
    /// </summary>
    public OptionTable<T> Value<TValue>(string name, string what, OptionReader<TValue> read, Func<T, TValue, T> set,
        Func<string, string>? bad = null)
    {
        T? Apply(T options, string? text, out string? error)
        {
            error = null;
            if (text is not null && read(text, out var value))
                return set(options, value);
            error = text is null || bad is null ? $"{name} needs {what}." : bad(text);
            return null;
        }
        return Add(new Entry(Apply, TakesValue: true, Final: false), name, []);
    }

    /// <summary>The options <paramref name="args"/> ask for on top of <paramref name="start"/>, or null with why not.</summary>
    public T? Parse(IReadOnlyList<string> args, T start, out string? error)
    {
        var options = start;
        error = null;
        for (int i = 0; i < args.Count; i++)
        {
            var (name, value) = Split(args[i]);
            if (!_entries.TryGetValue(name, out var entry))
            {
                error = _unknown(name);
                return null;
            }
            if (value is null && entry.TakesValue && i + 1 < args.Count)
                value = args[++i];
            if (entry.Apply(options, value, out error) is not { } next)
                return null;
            options = next;
            if (entry.Final)
                return options;
        }
        return options;
    }

    private static Apply SetFlag(Func<T, T> set) => (T options, string? _, out string? error) =>
    {
        error = null;
        return set(options);
    };

    private OptionTable<T> Add(Entry entry, string name, string[] aliases)
    {
        _entries.Add(name, entry);
        foreach (var alias in aliases)
            _entries.Add(alias, entry);
        return this;
    }

    private static (string Name, string? Value) Split(string arg)
    {
        int eq = arg.IndexOf('=');
        return arg.StartsWith("--", StringComparison.Ordinal) && eq > 2 ? (arg[..eq], arg[(eq + 1)..]) : (arg, null);
    }
}
