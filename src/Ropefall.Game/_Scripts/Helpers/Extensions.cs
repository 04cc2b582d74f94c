using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Helpers;

/// <summary>The number and duration texts the player sees, random picks and small transform chores.</summary>
public static partial class Extensions
{
    private static readonly string[] _suffixes = { "", "K", "M", "B", "T", "aa", "ab", "ac", "ad", "ae" };

    /// <summary>
    /// Compact number text: 950, 1.5K, 2K, 1.25K (with <paramref name="F2"/>). Below 1000 with
    /// <paramref name="under1000"/> the whole part alone. Past the last suffix the mantissa just grows.
    /// </summary>
    public static string ConvertToText(this float value, bool F2, bool under1000)
    {
        int p = 0;
        for (int i = 1; i < _suffixes.Length; i++)
        {
            if (value >= Math.Pow(10, p + 3))
                p += 3;
            else
                break;
        }
        if (value < 1000f && under1000)
            return ((long)Math.Floor(value)).ToString(CultureInfo.InvariantCulture);

        double v = value / Math.Pow(10, p);
        string text = v.ToString(F2 ? "F2" : "F1", CultureInfo.InvariantCulture);
        int zeros = F2 ? 2 : 1;
        if (text.Length > zeros && text.EndsWith(new string('0', zeros), StringComparison.Ordinal)
            && IsSeparator(text[^(zeros + 1)]))
            text = text[..^(zeros + 1)];
        return text + _suffixes[p / 3];
    }

    public static string ConvertToText(this int value, bool F2, bool under1000) => ConvertToText((float)value, F2, under1000);

    /// <summary>"1d 1h", "1h 2m", "1m 5s": seconds only below an hour; 0 gives the empty text.</summary>
    public static string ToFormattedTime(this float seconds)
    {
        var (s, d, h, m, r) = Split(seconds);
        var text = new StringBuilder();
        if (s >= 86400)
            text.Append(d).Append("d ");
        if (h > 0)
            text.Append(h).Append("h ");
        if (m > 0)
            text.Append(m).Append("m ");
        if (r > 0 && h == 0 && d == 0)
            text.Append(r).Append('s');
        return text.ToString().Trim();
    }

    /// <summary>"2:05", "1:00:00", "1:02:03:04" for days.</summary>
    public static string ToCountdownFormat(this float seconds)
    {
        var (s, d, h, m, r) = Split(seconds);
        if (s < 3600)
            return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}", m, r);
        if (s < 86400)
            return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", h, m, r);
        return string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}:{3:D2}", d, h, m, r);
    }

    /// <summary>The enumerator's name with a space before each inner capital: AttackPower → "Attack Power".</summary>
    public static string ToFormattedString<T>(this T enumValue) where T : struct, Enum
    {
        string? name = Enum.GetName(enumValue);
        return name is null ? "" : InnerCapital().Replace(name, " $1");
    }

    /// <summary>A uniformly random element; an empty list gives the default value.</summary>
    public static T? RandomElement<T>(this IList<T> list)
        => list.Count == 0 ? default : list[Rng.Range(0, list.Count)];

    public static void DestroyChildren(this Transform transform)
    {
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            transform.World.Destroy(transform.GetChild(i).SceneObject);
    }

    public static void ReturnPoolChildren(this Transform transform)
    {
        var pool = Pool.Instance;
        if (pool is null)
        {
            Log.Warning("Object Pool bulunamadı!");
            return;
        }
        for (int i = transform.ChildCount - 1; i >= 0; i--)
            pool.ReturnPooledItem(transform.GetChild(i).SceneObject);
    }

    public static void LocalReset(this Transform transform)
    {
        transform.LocalPosition = System.Numerics.Vector3.Zero;
        transform.LocalRotation = System.Numerics.Quaternion.Identity;
        transform.LocalScale = System.Numerics.Vector3.One;
    }

    // Durations are rounded to whole seconds, halves to the even neighbour; a negative one reads as 0.
    private static (int S, int D, int H, int M, int R) Split(float seconds)
    {
        int s = Math.Max(0, (int)Math.Round((double)seconds, MidpointRounding.ToEven));
        return (s, s / 86400, s % 86400 / 3600, s % 3600 / 60, s % 60);
    }

    private static bool IsSeparator(char c) => c is '.' or ',';

    [GeneratedRegex("(?<!^)([A-Z])")]
    private static partial Regex InnerCapital();
}
