using System.Numerics;
using _Scripts._Unit;

namespace Ropefall.Game.Tests;

/// <summary>The least a unit needs to be registered: a side, a place and a state.</summary>
public sealed class TestUnit : Entity
{
    public TestUnit AsSide(bool player)
    {
        _player = player;
        CurrentState = EntityState.Idle;
        return this;
    }

    public static TestUnit Make(TestWorld w, bool player, Vector3 position, string name = "Unit")
    {
        var unit = w.Add<TestUnit>(name).AsSide(player);
        unit.Transform.Position = position;
        return unit;
    }
}
