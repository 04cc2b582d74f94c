/*
 * Checks how the bot's units reach the field and how the end of a round shuts down card play for
 * both sides. A HandTable supplies the world, cards, energy and registry. The tests call the spawn
 * methods directly or play through simulated pointer input, then look at which units exist and
 * where they stand. The player's half has negative Z and the bot's positive Z, so a bot unit faces
 * -Z.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Hand;

public class BotSpawnAndRoundEndTests
{
    [Fact]
    public void A_bot_unit_is_started_where_asked_facing_the_player_and_the_zero_vector_places_nothing()
    {
        using var t = new HandTable();
        var knight = t.Card("Knight");

        // The zero vector serves as "no position", so the call must return without creating a
        // unit, even though it is a real point on the field.
        t.Game.SpawnUnit(knight, Vector3.Zero);
        Assert.Empty(t.W.World.FindAll<Knight>());

        t.Game.SpawnUnit(knight, new Vector3(3f, 0f, 8f));
        var unit = Assert.Single(t.W.World.FindAll<Knight>());
        Assert.False(unit.IsPlayer);
        Assert.Contains(unit, t.Registry.EntitiesEnemy);
        Assert.Equal(-1f, unit.Transform.Forward.Z, 3);
        // Running 30 frames shows that the unit stays where it was placed once it has been
        // started.
        t.W.Step(30);
        HandTable.Near(new Vector3(3f, 0f, 8f), unit.Transform.Position);
    }

    [Fact]
    public void Valid_bot_points_lie_on_the_bot_spawn_area_near_the_target_with_a_fixed_fallback_off_it()
    {
        using var t = new HandTable();
        t.W.Step();
        for (int i = 0; i < 20; i++)
        {
            var target = new Vector3(Rng.Range(-6f, 6f), 0f, Rng.Range(5f, 10f));
            var p = t.Game.GetValidSpawnPosition(target);
            Assert.Equal(0f, p.Y);
            Assert.InRange(p.Z, 3f, 12f);
            Assert.InRange(p.X, -8f, 8f);
            // The limit is the diagonal of an offset of up to 2 units on both axes, about 2.83,
            // plus 0.3 of slack.
            Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(target.X, target.Z)), 0f, 2f * MathF.Sqrt(2f) + 0.3f);
        }

        // This target is deep in the player's half, too far from the bot's area for a nearby
        // point. The fallback has a fixed Z of 10, and its X is only checked against the width of
        // the area.
        var fallback = t.Game.GetValidSpawnPosition(new Vector3(0f, 0f, -8f));
        Assert.Equal(10f, fallback.Z);
        Assert.InRange(fallback.X, -8f, 8f);
    }

    [Fact]
    public void The_developer_catapult_lands_on_the_bot_half_turned_towards_the_player()
    {
        using var t = new HandTable();
        t.W.Step();
        t.Game.SpwanEnemy();

        var catapult = t.W.World.FindAll<Transform>().Single(x => x.SceneObject.Name == "Catapult Tower");
        Assert.InRange(catapult.Position.Z, 3f, 12f);
        Assert.Equal(-1f, catapult.Forward.Z, 3);
    }

    [Fact]
    public void Once_the_round_has_ended_neither_side_plays_a_card_and_a_card_in_the_air_goes_back()
    {
        using var t = new HandTable();
        t.Deal();
        var card = t.CardIn(0)!;
        t.Hold(0, HandTable.LeftArea);
        var preview = t.Game.SelectedUnit!;

        // The event is raised twice while a card is still held, so handling it must be repeatable.
        // The preview goes and the card returns to its slot.
        EventManager.OnGameEnd?.Invoke();
        EventManager.OnGameEnd?.Invoke();
        var end = t.Screen(HandTable.LeftArea);
        // The finger lifts only after the end, over a spot that would otherwise accept the card;
        // the energy must still be 10.
        t.W.PointerUp(end.X, end.Y);

        Assert.True(t.Game.IsRoundOver);
        Assert.True(preview.IsDestroyed);
        Assert.True(card.SceneObject.ActiveSelf);
        HandTable.Near(new Vector3(t.Slot(0), 0f), card.Transform.Position);
        Assert.Equal(10f, t.Energy.PlayerCurrentEnergy);

        t.Play(1, HandTable.LeftArea);
        t.Game.SpawnUnit(t.Card("Knight"), new Vector3(3f, 0f, 8f));
        t.W.Step();
        Assert.Empty(t.W.World.FindAll<Entity>());
        Assert.Equal(10f, t.Energy.PlayerCurrentEnergy);
    }
}
