using System.Globalization;
using _Scripts._Card;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>One stat row of the card detail panel: icon, name, and the value now and at the next level.</summary>
public class StatUI : Behaviour
{
    internal Label? _statNameText;
    internal Image? _statIcon;
    internal Label? _statValueText;

    public void SetUI(Stat stat, int level)
    {
        if (_statNameText is not null)
            _statNameText.Text = stat.statID.ToFormattedString();
        if (_statIcon is not null)
        {
            string? icon = stat.GetIcon();
            _statIcon.Sprite = string.IsNullOrEmpty(icon) ? null : SpriteLibrary.Get(icon);
            // A stat without an icon shows none rather than a blank tile.
            _statIcon.Enabled = _statIcon.Sprite is not null;
        }
        if (_statValueText is not null)
            _statValueText.Text = ValueText(stat, level);
    }

    /// <summary>
    /// "1.5m", or "420 HP → &lt;color=green&gt;453 HP&lt;/color&gt;" when the stat grows with the level: every number
    /// carries its unit, and the next level's value is written out in full so the gain can be read off.
    /// </summary>
    public static string ValueText(Stat stat, int level)
    {
        float current, next;
        if (stat.statID == StatType.GoblinLevel)
        {
            current = stat.GetIncreaseValue(level);
            next = stat.GetIncreaseValue(level + 1);
        }
        else
        {
            current = stat.GetValue(level);
            if (stat.statMultiplier <= 1f)
                return WithUnit(stat, current);
            next = stat.GetValue(level + 1);
        }
        if (next <= 0f)
            return WithUnit(stat, current);
        // A small gain can round away at one decimal ("1.3s \u2192 1.3s"); a second decimal shows it.
        int decimals = next != current && Number(current, 1) == Number(next, 1) ? 2 : 1;
        return WithUnit(stat, current, decimals) + " \u2192 <color=green>" + WithUnit(stat, next, decimals) + "</color>";
    }

    // Short authored units ("s", "m/s", "%") hang on the number; stats authored without one get a word.
    private static string WithUnit(Stat stat, float value, int decimals = 1)
    {
        string number = Number(value, decimals);
        if (stat.statID == StatType.GoblinLevel)
            return "Level " + number;
        if (stat.valueMks.Length > 0)
            return number + stat.valueMks;
        return stat.statID switch
        {
            StatType.Health => number + " HP",
            StatType.AttackPower or StatType.ExplosionDamage => number + " dmg",
            StatType.PullPower => number + " pull",
            StatType.GoblinCount => number + " goblins",
            _ => number,
        };
    }

    // Whole numbers from 100 up, one decimal below (two where asked), never abbreviated: 1728, 453, 52.5, 1.2.
    private static string Number(float value, int decimals)
    {
        if (MathF.Abs(value) >= 100f)
            return ((long)MathF.Floor(value)).ToString(CultureInfo.InvariantCulture);
        float rounded = MathF.Round(value, decimals, MidpointRounding.AwayFromZero);
        return rounded.ToString(decimals == 1 ? "0.#" : "0.##", CultureInfo.InvariantCulture);
    }
}
