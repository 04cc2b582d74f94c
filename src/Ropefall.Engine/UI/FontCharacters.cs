using System.Text;

namespace Ropefall.Engine;

/// <summary>
/// The characters the bundled font is loaded with: ASCII, Latin-1, the Turkish letters outside it and a
/// few marks of punctuation. Anything else draws as '?', so text a player types is checked against it.
/// </summary>
public static class FontCharacters
{
    private static readonly int[] _extra = { 'ı', 'İ', 'ş', 'Ş', 'ğ', 'Ğ', 0x2026, 0x2022, 0x2013, 0x2014, 0x2019, 0x201C, 0x201D, 0x2192 };

    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
            list.Add(c);
        for (int c = 160; c < 256; c++)
            list.Add(c);
        list.AddRange(_extra);
        return list.ToArray();
    }

    public static bool CanDraw(Rune rune)
    {
        int c = rune.Value;
        return c is >= 32 and < 127 or >= 160 and < 256 || Array.IndexOf(_extra, c) >= 0;
    }

    /// <summary>Whether every character of <paramref name="text"/> has its own glyph.</summary>
    public static bool CanDraw(string text)
    {
        foreach (var rune in text.EnumerateRunes())
            if (!CanDraw(rune))
                return false;
        return true;
    }
}
