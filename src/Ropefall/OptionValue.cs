using System.Globalization;

namespace Ropefall;

/// <summary>The kinds of value the command lines take, read the same way wherever they are asked for.</summary>
public static class OptionValue
{
    /// <summary>A whole number, with a sign allowed: seeds.</summary>
    public static readonly OptionReader<int> Whole = (string text, out int value)
        => int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>A count of one or more: rounds, frames, units.</summary>
    public static readonly OptionReader<int> Count = (string text, out int value)
        => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value >= 1;

    /// <summary>A count that may be nought: shots kept in flight.</summary>
    public static readonly OptionReader<int> CountOrNone = (string text, out int value)
        => int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value >= 0;

    /// <summary>Any text but the empty one: folders, file and scene names.</summary>
    public static readonly OptionReader<string> Text = (string text, out string value) =>
    {
        value = text;
        return text.Length > 0;
    };
}
