using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Bot;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Buildings;

/// <summary>Buildings never stand on one another or on the hole's rim, and nothing stands in the hole.</summary>
public class BuildingSpaceTests
{
    [Theory]
    [InlineData("Wall")]
    [InlineData("Ballista Tower")]
    [InlineData("Catapult Tower")]
    public void The_bot_builds_only_where_there_is_room_and_plays_nothing_once_its_half_is_full(string cardName)
    {
        using var t = new BotTable();
        var card = t.Card(cardName);
        var footprint = BuildingSpace.FootprintOf(card);
        Assert.NotEqual(Vector3.Zero, card.footprint);
        var placed = new List<Vector3>();
        for (int i = 0; i < 40; i++)
        {
            var spot = t.Bot.GetBestSpawnPosition(card);
            if (spot == Vector3.Zero)
                continue;
            t.Arena.Deploy<Entity>(cardName, false, spot);
            placed.Add(spot);
        }
        Assert.NotEmpty(placed);
        for (int a = 0; a < placed.Count; a++)
        {
            float dx = MathF.Max(MathF.Abs(placed[a].X) - footprint.X / 2f, 0f), dz = MathF.Max(MathF.Abs(placed[a].Z) - footprint.Z / 2f, 0f);
            Assert.True(dx * dx + dz * dz >= BuildingSpace.RimRadius * BuildingSpace.RimRadius, "clear of the rim");
            for (int b = a + 1; b < placed.Count; b++)
                Assert.False(MathF.Abs(placed[a].X - placed[b].X) < footprint.X && MathF.Abs(placed[a].Z - placed[b].Z) < footprint.Z,
                    $"{placed[a]} and {placed[b]} overlap");
        }
        // The half fills up: with no room left a draw says "no place" rather than stack.
        Assert.True(placed.Count < 40);
    }

    [Theory]
    [InlineData(-5f, -10f, true)]
    [InlineData(-4.5f, -7.5f, false)] // on the player's wall
    [InlineData(-3f, -3f, false)] // on the hole's rim
    [InlineData(-4f, 7f, false)] // on the bot's wall
    [InlineData(5f, 7.5f, true)]
    public void A_spot_is_free_only_off_the_rim_and_off_every_building_of_either_side(float x, float z, bool free)
    {
        using var arena = new UnitArena();
        arena.Deploy<Entity>("Wall", true, new Vector3(-5f, 0f, -7.5f));
        arena.Deploy<Entity>("Wall", false, new Vector3(-5f, 0f, 7.5f));
        var ballista = arena.Cards.Find("Ballista Tower")!;
        Assert.Equal(free, BuildingSpace.IsFree(ballista, new Vector3(x, 0f, z)));
    }
}

/// <summary>In the battle itself: the player's building and the hole's opening.</summary>
public class BattleGroundTests
{
    [Fact]
    public void A_building_let_go_on_another_is_not_built_and_its_card_and_energy_stay()
    {
        using var t = new Ropefall.Game.Tests.Hand.HandTable();
        t.UseDeck("Ballista Tower", "Knight", "Archer", "Bomberman", "Ice Wizard", "Frost Field", "Wall", "Tank Servant");
        t.Deal();
        var spot = Ropefall.Game.Tests.Hand.HandTable.LeftArea;
        var wall = t.W.World.Instantiate(t.Card("Wall").unitTemplate!, spot, Quaternion.Identity).GetComponent<Wall>()!;
        wall.Initialize(true);
        t.W.Step(30);

        t.Play(0, spot);
        t.W.Step(30);

        Assert.DoesNotContain(t.W.World.FindAll<BalistaTower>(), b => !b.IsDead);
        Assert.Equal(10f, t.Energy.PlayerCurrentEnergy);
        Assert.Equal("Ballista Tower", t.Game.SelectedCard?.CardData?.cardName);
    }

    // A walking unit is kept out by the ground's paths; one that stands without them (a building, here
    // put where no player could build it) is what would otherwise stand on thin air.
    [Fact]
    public void A_unit_that_ends_up_in_the_holes_opening_falls_and_one_beside_it_stands()
    {
        using var w = Ropefall.Game.Tests.Scenes.LoaderWorld.Create();
        w.LoadScene(Ropefall.Game.Scenes.GameScene.Name);
        Ropefall.Game.Tests.Scenes.LoaderWorld.RunLoad(w);
        var cards = _Scripts._Managers.DeckManager.Instance!.allCards;
        Entity Place(string name, Vector3 at)
        {
            var card = cards.First(c => c.cardName == name);
            var unit = w.World.Instantiate(card.unitTemplate!, at, Quaternion.Identity).GetComponent<Entity>()!;
            unit.Initialize(true);
            return unit;
        }
        var inside = Place("Wall", new Vector3(0.6f, 0f, -0.8f));
        var beside = Place("Wall", new Vector3(-5f, 0f, -7f));
        var walker = Place("Knight", new Vector3(0.8f, 0f, -1.2f));
        w.Step(30);
        Assert.True(inside.IsDead, "in the opening it falls");
        Assert.False(beside.IsDead);
        var p = walker.Transform.Position;
        Assert.True(walker.IsDead || p.X * p.X + p.Z * p.Z >= 4f, "a walker is off the opening or falling");
    }
}
