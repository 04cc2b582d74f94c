/*
 * Supplies a building that tests can place as a target: Make writes a card holding nothing but
 * health, assembles the object in a deferred build and initializes it at level 1 before returning
 * it.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

/// <summary>A still building of the given footprint: a unit of card type Building with a box collider, live at once.</summary>
internal sealed class TestBuilding : Entity
{
    /// <summary>
    /// Stores the state and does nothing else, so no transition work of a troop runs on a building.
    /// </summary>
    public override void ChangeState(EntityState newState) => CurrentState = newState;

    public static TestBuilding Make(UnitArena arena, bool player, Vector3 position, Vector3 footprint, float health = 1000f)
    {
        var card = new CardData
        {
            cardName = "Test Building",
            unitType = UnitType.Building,
            cardStats = new[] { new Stat { statID = StatType.Health, statValue = health } },
        };
        var building = arena.W.World.BuildDeferred(() =>
        {
            var obj = new SceneObject(arena.W.World, "Building") { Layer = Layers.Get("Unit") };
            obj.Transform.Position = position;
            var box = obj.AddComponent<BoxCollider>();
            box.Size = footprint;
            // Raised by half the height so that the box stands on the given position: a height of
            // 2 spans y 0 to 2.
            box.Center = new Vector3(0f, footprint.Y / 2f, 0f);
            var unit = obj.AddComponent<TestBuilding>();
            unit._cardData = card;
            return unit;
        });
        building.Initialize(player, 1);
        return building;
    }
}
