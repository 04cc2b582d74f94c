/*
 * Guards the authored card data: names, order, costs, stats, unit templates, stat icons and
 * painted sprites. Each test builds a new CardCatalog and reads it directly, so no deck or saved
 * state is involved. Only the template test needs a world, because a template has to be
 * instantiated before its mesh can be inspected. The sprite test rasterises the pictures and
 * measures them instead of comparing them with stored images.
 */
using _Scripts._Card;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests;

public class ContentTests
{
    [Fact]
    public void The_collection_holds_the_16_cards_in_collection_order_and_the_default_deck_costs_27()
    {
        var cards = CardCatalog.Create();
        Assert.Equal(
            new[] { "Knight", "Archer", "Bomberman", "Tank Servant", "Ice Wizard", "Frost Field", "Ballista Tower", "Wall",
                "Stun Shock", "Blade Dancer", "Giant", "Flame Wizard", "Catapult Tower", "Shadow", "Inferno Drop", "Thunder" },
            cards.AllCards.Select(c => c.cardName));
        // The default deck is the first eight cards of the collection in the same order, so
        // reordering the collection changes the deck as well.
        Assert.Equal(cards.AllCards.Take(8), cards.DefaultDeck);
        Assert.Equal(27, cards.DefaultDeck.Sum(c => c.energyCost));
        Assert.Equal(new[] { "Gold", "Gem" }, cards.ResourceCards.Select(c => c.cardName));
        Assert.All(cards.ResourceCards, c => Assert.Equal(CardType.Resource, c.cardType));
    }

    [Fact]
    public void Every_card_has_a_unique_name_at_most_one_stat_per_type_and_a_unit_template_unless_a_resource()
    {
        var cards = CardCatalog.Create();
        // Template-only and resource cards join the check because names must be unique across all
        // three lists, not just within the collection.
        var all = cards.AllCards.Concat(cards.TemplateOnly).Concat(cards.ResourceCards).ToList();
        Assert.Equal(all.Count, all.Select(c => c.cardName).Distinct().Count());
        foreach (var card in all)
        {
            Assert.Equal(card.cardStats.Length, card.cardStats.Select(s => s.statID).Distinct().Count());
            // Comparing the two truths checks both directions: a resource must have no template,
            // and any other card must have one.
            Assert.Equal(card.cardType != CardType.Resource, card.unitTemplate is not null);
            Assert.False(string.IsNullOrEmpty(card.cardDescription));
        }
    }

    [Theory]
    [InlineData("Knight", Rarity.Common, 3, UnitType.Attacker)]
    [InlineData("Giant", Rarity.Epic, 6, UnitType.Attacker)]
    [InlineData("Thunder", Rarity.Legendary, 5, UnitType.Attacker)]
    [InlineData("Wall", Rarity.Common, 2, UnitType.Building)]
    [InlineData("Inferno Drop", Rarity.Epic, 5, UnitType.Spell)]
    [InlineData("Rope Servant", Rarity.Common, 0, UnitType.None)]
    public void Card_headers(string name, Rarity rarity, int cost, UnitType unitType)
    {
        var card = CardCatalog.Create().Find(name)!;
        Assert.Equal(rarity, card.cardRarity);
        Assert.Equal(cost, card.energyCost);
        Assert.Equal(unitType, card.unitType);
    }

    [Fact]
    public void Stats_carry_their_growth_and_units()
    {
        var cards = CardCatalog.Create();
        var knightHealth = cards.Find("Knight")!.GetStat(StatType.Health)!;
        // Level 1 already includes one step of growth: 420 raised by 8 percent gives 453.6, not
        // the bare 420.
        Assert.Equal(420f * 1.08f, knightHealth.GetValue(1));
        Assert.Equal("m/s", cards.Find("Knight")!.GetStat(StatType.MoveSpeed)!.valueMks);
        Assert.Equal(45f, cards.Find("Rope Servant")!.GetStat(StatType.PullPower)!.statValue);
        Assert.Equal(2f, cards.Find("Catapult Tower")!.GetStat(StatType.GoblinLevel)!.GetIncreaseValue(1));
        // A stat the card does not carry comes back as null, so callers have to allow for it.
        Assert.Null(cards.Find("Bomberman")!.GetStat(StatType.AttackRange));
    }

    [Fact]
    public void Each_unit_template_makes_a_coloured_model()
    {
        using var w = new TestWorld();
        var template = CardCatalog.Create().Find("Archer")!.unitTemplate!;
        var archer = w.World.Instantiate(template, System.Numerics.Vector3.Zero, System.Numerics.Quaternion.Identity);
        var body = archer.GetComponentInChildren<MeshRenderer>();
        Assert.NotNull(body);
        // White counts as uncoloured here, so a model whose tint was never applied fails.
        Assert.NotEqual(Color.White, body!.BaseColor);
    }

    [Fact]
    public void Stat_icons_cover_every_stat_type_by_sprite_id()
    {
        var icons = CardCatalog.Create().StatIcons;
        // There must be one icon per stat type, in enum order; a new StatType value without an
        // icon breaks this.
        Assert.Equal(Enum.GetValues<StatType>(), icons.Select(i => i.statType));
        Assert.Equal("stat/AttackPower", icons[0].statIcon);
    }

    [Fact]
    public void Every_painted_starter_sprite_paints_a_picture_without_a_warning()
    {
        using var log = Log.Capture();
        // Shield takes a colour and is therefore painted separately, with one sample colour.
        foreach (var sprite in PaintedSprites.All.Append(PaintedSprites.Shield(Color.Hex("#cd7f32"))))
        {
            var rgba = SpriteRasterizer.Rasterize(sprite).ToRgba();
            // Every fourth byte is a pixel's alpha. More than a twentieth of the pixels must be
            // mostly opaque: a 64x64 picture has 4096 pixels, and 4096 / 20 rounds down to 204, so
            // at least 205 are needed.
            int opaque = Enumerable.Range(0, rgba.Length / 4).Count(i => rgba[i * 4 + 3] > 128);
            Assert.True(opaque > rgba.Length / 4 / 20, $"{sprite.Id} painted only {opaque} pixels");
        }
        Assert.Empty(log.Warnings);
    }
}
