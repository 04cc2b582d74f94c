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

    /// <summary>"453.6", or "420 &gt; &lt;color=green&gt;453.6&lt;/color&gt;" when the stat grows with the level.</summary>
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
                return Number(current) + stat.valueMks;
            next = stat.GetValue(level + 1);
        }
        return next > 0f
            ? Number(current) + " > " + "<color=green>" + Number(next) + "</color>" + stat.valueMks
            : Number(current) + stat.valueMks;
    }

    private static string Number(float value) => value.ConvertToText(false, false);
}
