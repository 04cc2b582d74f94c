/*
 * Turns label markup into a list of text runs, each with one colour or none. Parse scans once from
 * left to right: TryReadTag cuts out a candidate tag, Classify decides whether it is known and
 * what it does to the colour, and a stack of open colours gives each run its colour. Strip joins
 * the same runs, so it drops exactly the tags that Parse does.
 */
using System.Text;

namespace Ropefall.Engine;

/// <summary>
/// Reads the markup labels understand: <c>&lt;color=name&gt;</c> or <c>&lt;color=#rrggbb&gt;</c> …
/// <c>&lt;/color&gt;</c> (nested), and <c>&lt;b&gt;</c>, <c>&lt;i&gt;</c>, <c>&lt;size=n&gt;</c> and their
/// closing tags, which are dropped. Anything else that looks like a tag stays as text, so "a &lt; b" reads as typed.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Keys ignore case, so "Red" and "red" find the same colour.
    /// </summary>
    private static readonly Dictionary<string, Color> _named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Hex("#ff4040"),
        ["green"] = Color.Hex("#40d040"),
        ["blue"] = Color.Hex("#4080ff"),
        ["yellow"] = Color.Hex("#ffe030"),
        ["orange"] = Color.Hex("#ffa020"),
        ["purple"] = Color.Hex("#b050ff"),
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["cyan"] = Color.Cyan,
        ["magenta"] = Color.Magenta,
        ["lime"] = Color.Hex("#80ff40"),
    };

    private static readonly string[] _ignoredTags = { "b", "/b", "i", "/i", "/size" };

    public static List<TextRun> Parse(string? text)
    {
        var runs = new List<TextRun>();
        if (string.IsNullOrEmpty(text))
            return runs;
        var colours = new Stack<Color>();
        var current = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            // If either check fails, only the '<' is added as text and the scan goes on with the
            // next character, so a rejected tag comes out as typed.
            if (text[i] == '<' && TryReadTag(text, i, out int end, out string tag) && Classify(tag, out var push, out bool pop))
            {
                // Text gathered so far belongs to the colour before this tag, so it must become a
                // run before the stack changes. Dropped tags such as b don't flush, and the text
                // on both sides stays in one run.
                if (push is not null || pop)
                    Flush();
                // A closing tag with no colour open is swallowed without effect.
                if (push is { } colour)
                    colours.Push(colour);
                else if (pop && colours.Count > 0)
                    colours.Pop();
                i = end + 1;
                continue;
            }
            current.Append(text[i]);
            i++;
        }
        Flush();
        return runs;

        void Flush()
        {
            if (current.Length == 0)
                return;
            // Null means that no colour tag is open, leaving the choice of colour to the user of
            // the run.
            runs.Add(new TextRun(current.ToString(), colours.Count > 0 ? colours.Peek() : null));
            current.Clear();
        }
    }

    /// <summary>The text a player reads, without markup.</summary>
    public static string Strip(string? text) => string.Concat(Parse(text).Select(r => r.Text));

    private static bool TryReadTag(string text, int start, out int end, out string tag)
    {
        end = text.IndexOf('>', start + 1);
        int nextOpen = text.IndexOf('<', start + 1);
        // Another '<' before the next '>' means this one opens no tag: in "1 < 2 <b>x" the first
        // stays as text and the second starts the b tag.
        if (end < 0 || (nextOpen >= 0 && nextOpen < end))
        {
            tag = "";
            return false;
        }
        // Spaces inside the brackets are trimmed, so "< b >" counts as b, while "<>" has no name
        // and stays as text.
        tag = text.Substring(start + 1, end - start - 1).Trim();
        return tag.Length > 0;
    }

    /// <summary>Whether the tag is one labels understand (unknown ones show as text), and what it does to the colour.</summary>
    private static bool Classify(string tag, out Color? push, out bool pop)
    {
        push = null;
        pop = false;
        if (tag.Equals("/color", StringComparison.OrdinalIgnoreCase))
        {
            pop = true;
            return true;
        }
        if (tag.StartsWith("color=", StringComparison.OrdinalIgnoreCase))
        {
            // Quotes and spaces around the value are removed, so color="red" works like color=red.
            // An unreadable colour rejects the tag, which then shows as text.
            if (!TryColour(tag[6..].Trim('"', '\'', ' '), out var colour))
                return false;
            push = colour;
            return true;
        }
        // The size value isn't checked, since the tag is dropped whatever it holds.
        if (tag.StartsWith("size=", StringComparison.OrdinalIgnoreCase))
            return true;
        return _ignoredTags.Contains(tag.ToLowerInvariant());
    }

    private static bool TryColour(string value, out Color colour)
    {
        // A leading '#' commits to hex; a value that fails to parse is not looked up as a name.
        if (value.StartsWith('#'))
            return Color.TryParseHex(value, out colour);
        return _named.TryGetValue(value, out colour);
    }
}
