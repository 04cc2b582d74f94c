/*
 * Builds the card data in two passes. Create first makes the records, each unit with a starting
 * template from UnitTemplates, and files them in the lists; then it runs the Attach methods, which
 * replace templates on those same records. The default deck holds references to cards of the
 * collection, so it sees the replacements too. Apply finally hands copies of the lists to the deck
 * storage. Names tie it all together: they pick deck cards, icons and templates.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using static _Scripts._Card.StatType;

namespace Ropefall.Game.Content;

/// <summary>
/// Every authored card: the sixteen collectable cards in collection order, the two template-only cards
/// (the king's rope servant and the catapult's goblin), the resource cards, the default deck and the
/// stat icons. Each call of <see cref="Create"/> makes fresh records, so a test never sees another
/// test's deck order.
/// </summary>
public sealed class CardCatalog
{
    /// <summary>
    /// Private so that a catalogue can only come from Create, which fills the lists in the order
    /// the properties below rely on.
    /// </summary>
    private CardCatalog()
    {
    }

    public List<CardData> AllCards { get; } = new();
    public List<CardData> DefaultDeck { get; } = new();
    public List<CardData> TemplateOnly { get; } = new();
    public List<CardData> ResourceCards { get; } = new();
    public List<StatIcons> StatIcons { get; } = new();

    /// <summary>
    /// Found by position, not by name: Create must add Gold first and Gem second, or the two swap.
    /// </summary>
    public CardData Gold => ResourceCards[0];
    public CardData Gem => ResourceCards[1];

    /// <summary>Any card of the catalogue by name, resource and template-only cards included.</summary>
    public CardData? Find(string cardName)
        => AllCards.Concat(TemplateOnly).Concat(ResourceCards).FirstOrDefault(c => c.cardName == cardName);

    /// <summary>Wires the collection, the default deck and the stat icons into the deck storage, as an editor would.</summary>
    public void Apply(DeckManager deckManager)
    {
        // The lists are new but the card records are shared. Reordering the manager's deck leaves
        // the catalogue alone, while a change to a card shows in both.
        deckManager.allCards = new List<CardData>(AllCards);
        deckManager.deck = new List<CardData>(DefaultDeck);
        deckManager.statIcons = new List<StatIcons>(StatIcons);
    }

    public static CardCatalog Create()
    {
        var c = new CardCatalog();
        var byName = new Dictionary<string, CardData>();
        // Keeps the list and the name index in step. With a duplicate name the list would hold
        // both cards and the index the later one, whereas Find would return the earlier.
        void Add(List<CardData> list, CardData card)
        {
            list.Add(card);
            byName[card.cardName] = card;
        }

        foreach (var card in CollectableCards())
            Add(c.AllCards, card);
        // Pull 45 rather than 40: each servant cut, frozen or stunned then swings the rope enough for more
        // rounds to end in a fall instead of running out the clock (docs/balance.md). The tank keeps its 50.
        Add(c.TemplateOnly, Card("Rope Servant", CardType.King, UnitType.None, Rarity.Common, 0,
            "Your king's helper: pulls the rope for 5 seconds.",
            UnitTemplates.Troop("Rope Servant", Color.Hex("#D9B98C"), 1.6f, 0.7f),
            S(Health, 160, 1), S(PullPower, 45, 1), S(MoveSpeed, 3.5f, 1, "m/s")));
        // The name is a key: the catapult's wiring asks for "Goblin" to get the template it
        // throws. Cost 0, like the rope servant, and kept out of AllCards, so it is not part of
        // the collection.
        Add(c.TemplateOnly, Card("Goblin", CardType.Unit, UnitType.Attacker, Rarity.Common, 0,
            "Thrown by the catapult; stabs the nearest enemy.",
            UnitTemplates.Troop("Goblin", Color.Hex("#6FA33A"), 1.0f, 0.6f),
            S(Health, 120, 1.08f), S(AttackPower, 28, 1.08f), S(AttackRate, 0.9f, 1, "s"),
            S(AttackRange, 1.2f, 1, "m"), S(MoveSpeed, 3.5f, 1, "m/s"), S(TargetFindRange, 40, 1, "m")));
        // Added straight to the list, so resource cards are missing from the name index. With a
        // null template and no place in the loops below, they stay without a unit.
        c.ResourceCards.Add(Card("Gold", CardType.Resource, UnitType.None, Rarity.Common, 0,
            "Spend gold to upgrade your cards.", null));
        c.ResourceCards.Add(Card("Gem", CardType.Resource, UnitType.None, Rarity.Rare, 0,
            "Shiny gems for your collection.", null));

        // The first eight cards of the collection. Their energy costs add up to 27, an average of
        // about 3.4. A name that was never added throws here, so a renamed card must be renamed in
        // this list as well.
        foreach (var name in new[] { "Knight", "Archer", "Bomberman", "Tank Servant", "Ice Wizard", "Frost Field", "Ballista Tower", "Wall" })
            c.DefaultDeck.Add(byName[name]);
        // Walks the enum itself, so a new stat gets an entry without a change here; Health, for
        // instance, maps to "stat/Health". The sprite still has to exist under that id.
        foreach (var type in Enum.GetValues<StatType>())
            c.StatIcons.Add(new StatIcons { statType = type, statIcon = StatIconId(type) });
        // Troop templates are tried first, and ranged ones only for cards the troops did not take.
        // The template-only cards take part, which gives the Goblin its template before the next
        // loop needs it.
        foreach (var card in c.AllCards.Concat(c.TemplateOnly))
            if (!Troops.TroopTemplates.Attach(card))
                RangedTemplates.Attach(card);
        // Must follow the loop above: wiring the catapult reads the Goblin's current template, and
        // in the other order it could pick up the starting one. The results are ignored because a
        // card that is no building is simply left unchanged by the first call.
        foreach (var card in c.AllCards)
        {
            BuildingsTemplates.Attach(card, c.Find);
            Spells.SpellTemplates.Attach(card);
        }
        return c;
    }

    /// <summary>The sprite id under which the interface paints a stat's icon.</summary>
    public static string StatIconId(StatType type) => "stat/" + type;

    /// <summary>The sprite id of a card's picture (rendered from its unit model, or painted for resources).</summary>
    public static string CardIconId(string cardName) => "card/" + cardName;

    /// <summary>
    /// An iterator, so each enumeration makes new records. Create runs it once and passes the same
    /// objects on to the deck. The order of the yields becomes the order of AllCards.
    /// </summary>
    private static IEnumerable<CardData> CollectableCards()
    {
        // Same size as BuildingsTemplates.CatapultFootprint. It only shapes the starting template;
        // Attach later sets the card's own footprint.
        var catapultFootprint = new Vector3(2.5f, 2f, 2.5f);
        // Reading a stat: S(AttackRate, 1.2f, 1, "s") stores value 1.2, multiplier 1 and unit "s".
        // At one hit per 1.2 seconds, 60 attack power comes to 50 damage a second. Stats with
        // multiplier 1 do not change when multiplied, unlike the 1.08 on health and damage.
        yield return Card("Knight", CardType.Unit, UnitType.Attacker, Rarity.Common, 3,
            "A sturdy swordsman who marches on the nearest foe.",
            UnitTemplates.Troop("Knight", Color.Hex("#8C9BAB")),
            S(Health, 420, 1.08f), S(AttackPower, 60, 1.08f), S(AttackRate, 1.2f, 1, "s"),
            S(AttackRange, 1.5f, 1, "m"), S(MoveSpeed, 2.5f, 1, "m/s"), S(TargetFindRange, 40, 1, "m"));
        yield return Card("Archer", CardType.Unit, UnitType.Attacker, Rarity.Common, 3,
            "Shoots arrows from a safe distance.",
            UnitTemplates.Troop("Archer", Color.Hex("#3F8F4F")),
            S(Health, 220, 1.08f), S(AttackPower, 45, 1.08f), S(AttackRate, 1.0f, 1, "s"),
            S(AttackRange, 7, 1, "m"), S(MoveSpeed, 2.5f, 1, "m/s"), S(TargetFindRange, 40, 1, "m"));
        // Carries no attack power, rate or range: the explosion's radius and damage take their
        // place.
        yield return Card("Bomberman", CardType.Unit, UnitType.Attacker, Rarity.Common, 3,
            "Runs at the nearest enemy and blows up. Boom!",
            UnitTemplates.Troop("Bomberman", Color.Hex("#2B2B2B"), 1.3f, 0.9f),
            S(Health, 200, 1.08f), S(MoveSpeed, 3.2f, 1, "m/s"), S(ExplosionRadius, 2.5f, 1, "m"),
            S(ExplosionDamage, 300, 1.08f), S(TargetFindRange, 40, 1, "m"));
        // Has pull power instead of attack stats. It starts at 50 against the rope servant's 45,
        // and its multiplier is 1.05 where the servant's is 1.
        yield return Card("Tank Servant", CardType.Unit, UnitType.Attacker, Rarity.Rare, 5,
            "A heavy helper that grips the rope and never tires.",
            UnitTemplates.Placeholder("Tank Servant", PrimitiveMesh.Cylinder, Color.Hex("#A0522D"), new Vector3(1.2f, 2f, 1.2f)),
            S(Health, 900, 1.08f), S(PullPower, 50, 1.05f), S(MoveSpeed, 2.2f, 1, "m/s"));
        yield return Card("Ice Wizard", CardType.Unit, UnitType.Attacker, Rarity.Rare, 4,
            "Ice bolts freeze enemies and stall their pullers.",
            UnitTemplates.Troop("Ice Wizard", Color.Hex("#7FD3F5")),
            S(Health, 280, 1.08f), S(AttackPower, 35, 1.08f), S(AttackRate, 2.2f, 1, "s"),
            S(AttackRange, 6, 1, "m"), S(MoveSpeed, 2.2f, 1, "m/s"), S(FreezeDuration, 1.2f, 1.05f, "s"),
            S(TargetFindRange, 40, 1, "m"));
        // SlowAmount is in whole percent, so 50 means half and not a factor of 0.5.
        yield return Card("Frost Field", CardType.Unit, UnitType.Spell, Rarity.Rare, 3,
            "Chills an area: damage and a 50 % slow — pullers pull at half strength.",
            UnitTemplates.Spell("Frost Field", Color.Hex("#BFEFFF")),
            S(AttackPower, 50, 1.08f), S(SlowDuration, 4, 1.05f, "s"), S(SlowAmount, 50, 1, "%"));
        // Search range equals attack range, both 6.5 m, because a tower cannot walk to a target it
        // sees farther away. The attacking troops search 40 m and close the gap on foot.
        yield return Card("Ballista Tower", CardType.Unit, UnitType.Building, Rarity.Rare, 4,
            "Guards your rope with heavy bolts.",
            UnitTemplates.Building("Ballista Tower", Color.Hex("#8B6B4A"), new Vector3(2f, 2f, 2f)),
            S(Health, 700, 1.08f), S(AttackPower, 55, 1.08f), S(AttackRate, 1.1f, 1, "s"),
            S(AttackRange, 6.5f, 1, "m"), S(TargetFindRange, 6.5f, 1, "m"));
        yield return Card("Wall", CardType.Unit, UnitType.Building, Rarity.Common, 2,
            "Blocks the path and soaks up blows.",
            UnitTemplates.Building("Wall", Color.Hex("#9E9E9E"), new Vector3(4f, 2f, 1f)),
            S(Health, 1000, 1.08f));
        // Has a radius and a duration but no damage stat, so the card offers the stun alone.
        yield return Card("Stun Shock", CardType.Unit, UnitType.Spell, Rarity.Common, 2,
            "A jolt that stuns enemies — stunned pullers let go of their force.",
            UnitTemplates.Spell("Stun Shock", Color.Hex("#FFE94D")),
            S(ExplosionRadius, 2.5f, 1, "m"), S(StunDuration, 2, 1.05f, "s"));
        // The shortest attack interval in the collection. 40 power every 0.55 seconds is about 73
        // damage a second, against the Knight's 50, paid for with 340 health instead of 420.
        yield return Card("Blade Dancer", CardType.Unit, UnitType.Attacker, Rarity.Rare, 4,
            "Lightning-fast blades: shreds rope servants, falls quickly.",
            UnitTemplates.Troop("Blade Dancer", Color.Hex("#C2185B"), 1.5f, 0.6f),
            S(Health, 340, 1.08f), S(AttackPower, 40, 1.08f), S(AttackRate, 0.55f, 1, "s"),
            S(AttackRange, 1.3f, 1, "m"), S(MoveSpeed, 3.5f, 1, "m/s"), S(TargetFindRange, 40, 1, "m"));
        yield return Card("Giant", CardType.Unit, UnitType.Attacker, Rarity.Epic, 6,
            "Slow, huge and hard to stop; soaks up hits for your army.",
            UnitTemplates.Troop("Giant", Color.Hex("#C68642"), 2.6f, 1.4f),
            S(Health, 1600, 1.08f), S(AttackPower, 140, 1.08f), S(AttackRate, 2.0f, 1, "s"),
            S(AttackRange, 1.8f, 1, "m"), S(MoveSpeed, 1.6f, 1, "m/s"), S(TargetFindRange, 40, 1, "m"));
        yield return Card("Flame Wizard", CardType.Unit, UnitType.Attacker, Rarity.Rare, 5,
            "Fireballs burn everything in the blast — your own units too!",
            UnitTemplates.Troop("Flame Wizard", Color.Hex("#E65100")),
            S(Health, 300, 1.08f), S(AttackPower, 90, 1.08f), S(AttackRate, 1.6f, 1, "s"),
            S(AttackRange, 6, 1, "m"), S(MoveSpeed, 2.2f, 1, "m/s"), S(ExplosionRadius, 2, 1, "m"),
            S(TargetFindRange, 40, 1, "m"));
        // Lists no attack power, since the harm is done by the thrown goblin. GoblinLevel is the
        // one stat with a non-zero increase: its multiplier of 1 would never raise it, so the step
        // of 1 is stored separately.
        yield return Card("Catapult Tower", CardType.Unit, UnitType.Building, Rarity.Epic, 5,
            "Flings a goblin ten paces forward every few seconds.",
            UnitTemplates.Building("Catapult Tower", Color.Hex("#6D4C41"), catapultFootprint),
            S(Health, 800, 1.08f), S(AttackRate, 8, 1, "s"), S(GoblinLevel, 1, 1, "", increase: 1));
        yield return Card("Shadow", CardType.Unit, UnitType.Attacker, Rarity.Epic, 4,
            "Vanishes in smoke and reappears beside a distant enemy.",
            UnitTemplates.Troop("Shadow", Color.Hex("#4A148C")),
            S(Health, 300, 1.08f), S(AttackPower, 95, 1.08f), S(AttackRate, 1.1f, 1, "s"),
            S(AttackRange, 1.3f, 1, "m"), S(MoveSpeed, 3.0f, 1, "m/s"), S(TargetFindRange, 40, 1, "m"));
        yield return Card("Inferno Drop", CardType.Unit, UnitType.Spell, Rarity.Epic, 5,
            "A fireball from the sky scorches every enemy it lands on.",
            UnitTemplates.Spell("Inferno Drop", Color.Hex("#FF3D00")),
            S(ExplosionRadius, 2.5f, 1, "m"), S(ExplosionDamage, 330, 1.08f));
        yield return Card("Thunder", CardType.Unit, UnitType.Attacker, Rarity.Legendary, 5,
            "A storm caller who strikes the ground where an enemy stands.",
            UnitTemplates.Troop("Thunder", Color.Hex("#3949AB")),
            S(Health, 300, 1.08f), S(AttackPower, 120, 1.08f), S(AttackRate, 2.8f, 1, "s"),
            S(AttackRange, 7, 1, "m"), S(MoveSpeed, 2.0f, 1, "m/s"), S(TargetFindRange, 40, 1, "m"));
    }

    /// <summary>
    /// The icon id comes from the name, "Knight" giving "card/Knight", so renaming a card also
    /// changes the sprite it asks for. A call without stats stores an empty array rather than null.
    /// The footprint is not set here.
    /// </summary>
    private static CardData Card(string name, CardType type, UnitType unitType, Rarity rarity, int cost,
        string description, Template? template, params Stat[] stats) => new()
        {
            cardName = name,
            cardDescription = description,
            cardIcon = CardIconId(name),
            cardType = type,
            unitType = unitType,
            cardRarity = rarity,
            energyCost = cost,
            unitTemplate = template,
            cardStats = stats,
        };

    /// <summary>
    /// The unit is an empty string and the increase 0 unless given, so plain numbers such as health
    /// need three arguments.
    /// </summary>
    private static Stat S(StatType type, float value, float multiplier, string mks = "", int increase = 0)
        => new() { statID = type, statValue = value, statMultiplier = multiplier, valueMks = mks, increaseLevel = increase };
}
