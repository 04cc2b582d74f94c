using Ropefall.Engine;

namespace _Scripts._Card;

/// <summary>
/// An authored card (or resource). The definition is shared and fixed; the player's progress on it lives
/// in the settings store under keys made from <see cref="cardName"/> and is read on every access.
/// </summary>
public class CardData
{
    public string cardName = "";
    public string cardDescription = "";

    /// <summary>Sprite id of the card picture.</summary>
    public string cardIcon = "";

    public CardType cardType;
    public UnitType unitType;
    public Rarity cardRarity;
    public Stat[] cardStats = Array.Empty<Stat>();
    public int energyCost;
    public Template? unitTemplate;

    /// <summary>Slot in the player's deck, kept by the deck storage; not stored per card.</summary>
    public int orderIndex;

    /// <summary>The ground a building takes (width, height, depth); zero for cards that are not buildings.</summary>
    public System.Numerics.Vector3 footprint;

    // The store keys, made once per name: a unit reads its card's level as it goes live, in the middle
    // of play, and a key built on every read is garbage each time.
    private string? _keyedName;
    private string _countKey = "", _levelKey = "", _unlockedKey = "", _equippedKey = "";

    private string CountKey => Keys()._countKey;
    private string LevelKey => Keys()._levelKey;
    private string UnlockedKey => Keys()._unlockedKey;
    private string EquippedKey => Keys()._equippedKey;

    private CardData Keys()
    {
        if (!ReferenceEquals(_keyedName, cardName))
        {
            _keyedName = cardName;
            _countKey = cardName + "_count";
            _levelKey = cardName + "_level";
            _unlockedKey = cardName + "_unlocked";
            _equippedKey = cardName + "_equipped";
        }
        return this;
    }

    public int CardCount
    {
        get => Settings.GetInt(CountKey, 0);
        set => Settings.SetInt(CountKey, value);
    }

    /// <summary>How every card view names a level: one form, so a card reads the same before and after a refresh.</summary>
    public const string LevelTextFormat = "Level {0}";

    /// <summary>The level as the player reads it (zero-based <paramref name="level"/>, shown from 1).</summary>
    public static string LevelText(int level) => string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelTextFormat, level + 1);

    /// <summary>
    /// The highest level a stored card is read at: far past what play reaches, and low enough that stats,
    /// which grow one level at a time, stay finite and quick to work out.
    /// </summary>
    public const int MaxStoredLevel = 500;

    /// <summary>
    /// Zero-based; views show Level + 1. A stored level past <see cref="MaxStoredLevel"/> (an edited or damaged
    /// store; a level of two billion took every stat read through two billion steps) is bounded where it is
    /// read, once, with a warning. A level below 0 reads as stored: it costs nothing to work out.
    /// </summary>
    public int Level
    {
        get
        {
            int stored = Settings.GetInt(LevelKey, 0);
            if (stored <= MaxStoredLevel)
                return stored;
            int bounded = MaxStoredLevel;
            Log.Warning($"Card {cardName}: a stored level of {stored} is past the highest, {MaxStoredLevel}; it is read as {bounded}.");
            Settings.SetInt(LevelKey, bounded);
            return bounded;
        }
        set => Settings.SetInt(LevelKey, value);
    }

    public bool IsUnlocked
    {
        get => Settings.GetInt(UnlockedKey, 0) == 1;
        set => Settings.SetInt(UnlockedKey, value ? 1 : 0);
    }

    public bool IsEquipped
    {
        get => Settings.GetInt(EquippedKey, 0) == 1;
        set => Settings.SetInt(EquippedKey, value ? 1 : 0);
    }

    /// <summary>
    /// Copies needed for the next level: (2 × Level + 2) × 1.3 in single precision, rounded half to even.
    /// 1.3f lies just below 1.3, so the products never land on a tie: 3, 5, 8, 10, 13, 16 ...
    /// </summary>
    public int LevelUpCount
    {
        get
        {
            float product = (float)(2 * Level + 2) * 1.3f;
            return (int)Math.Round((double)product, MidpointRounding.ToEven);
        }
    }

    /// <summary>Gold needed for the next level: 15, 30, 45 ...</summary>
    public float UpgradeCost
    {
        get
        {
            float product = (float)(10 * Level + 10) * 1.5f;
            return MathF.Round(product, MidpointRounding.ToEven);
        }
    }

    /// <summary>The levelling rule: enough copies for the next level and at least its cost in gold.</summary>
    public bool IsUpgradeReady(float gold) => CardCount >= LevelUpCount && UpgradeCost <= gold;

    /// <summary>The first stat of that type, or null; callers read a missing stat as 0.</summary>
    public Stat? GetStat(StatType statType)
    {
        foreach (var stat in cardStats)
            if (stat.statID == statType)
                return stat;
        return null;
    }

    public override string ToString() => cardName;
}
