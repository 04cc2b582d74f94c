using _Scripts._Managers;

namespace _Scripts._Card;

/// <summary>One typed number of a card at level 0, and how it grows per level.</summary>
public class Stat
{
    public StatType statID;

    /// <summary>Unit text written straight after the number ("s", "m/s").</summary>
    public string valueMks = "";

    public float statValue;
    public float statMultiplier = 1f;
    public int increaseLevel;

    /// <summary>Multiplicative growth, rounded to single precision after every level as the cards were balanced.</summary>
    public float GetValue(int level)
    {
        float value = statValue;
        for (int i = 0; i < level; i++)
            value *= statMultiplier;
        return value;
    }

    /// <summary>Additive growth, for stats shown as counts (the catapult's goblin level).</summary>
    public float GetIncreaseValue(int level)
    {
        float value = statValue;
        for (int i = 0; i < level; i++)
            value += increaseLevel;
        return value;
    }

    /// <summary>The sprite id of this stat's icon, or null when the table has none.</summary>
    public string? GetIcon()
    {
        var icons = DeckManager.Instance?.statIcons;
        if (icons is null)
            return null;
        foreach (var icon in icons)
            if (icon.statType == statID)
                return icon.statIcon;
        return null;
    }
}
