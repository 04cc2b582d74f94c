/*
 * Checks the register of living units that AIManager keeps, one list for each side, and the
 * nearest-unit searches over them. Tests create units in a TestWorld and register them by hand,
 * since the searches see only what was registered. The lists allow duplicates and keep the order
 * of registration, which decides ties.
 */
using System.Numerics;
using _Scripts._Managers;

namespace Ropefall.Game.Tests;

public class AIManagerTests
{
    [Theory]
    [InlineData(5f, false)]
    [InlineData(5.01f, true)]
    public void A_unit_exactly_at_the_range_is_not_found(float range, bool found)
    {
        using var w = new TestWorld();
        var ai = w.Add<AIManager>("AI");
        // The offset (3, 0, 4) is exactly 5 away, so range 5 must miss and 5.01 must hit: the
        // comparison is strict.
        var unit = TestUnit.Make(w, false, new Vector3(3, 0, 4));
        ai.RegisterEntityEnemy(unit);

        Assert.Equal(found ? unit : null, ai.GetNearestEnemyUnit(Vector3.Zero, range));
    }

    [Fact]
    public void The_nearest_unit_of_the_asked_side_wins_and_a_tie_goes_to_the_first_registered()
    {
        using var w = new TestWorld();
        var ai = w.Add<AIManager>("AI");
        Assert.Null(ai.GetNearestEnemyUnit(Vector3.Zero, 100f));

        var far = TestUnit.Make(w, true, new Vector3(0, 0, 9));
        var tieFirst = TestUnit.Make(w, true, new Vector3(2, 0, 0));
        var tieSecond = TestUnit.Make(w, true, new Vector3(-2, 0, 0));
        // The enemy is nearer than both tied units, so the player search returns the right one
        // only if it ignores the other side's list.
        var enemy = TestUnit.Make(w, false, new Vector3(1, 0, 0));
        ai.RegisterEntityPlayer(far);
        ai.RegisterEntityPlayer(tieFirst);
        ai.RegisterEntityPlayer(tieSecond);
        ai.RegisterEntityEnemy(enemy);

        Assert.Same(tieFirst, ai.GetNearestPlayerUnit(Vector3.Zero, 40f));
        Assert.Same(enemy, ai.GetNearestEnemyUnit(Vector3.Zero, 40f));
    }

    [Fact]
    public void Registering_twice_lists_twice_and_one_unregistration_removes_one()
    {
        using var w = new TestWorld();
        var ai = w.Add<AIManager>("AI");
        var unit = TestUnit.Make(w, true, Vector3.Zero);

        ai.RegisterEntityPlayer(unit);
        ai.RegisterEntityPlayer(unit);
        ai.UnregisterEntityPlayer(unit);

        Assert.Single(ai.EntitiesPlayer);
        // The unit is not in the enemy list; removing it there must neither throw nor touch the
        // player list.
        ai.UnregisterEntityEnemy(unit);
        Assert.Single(ai.EntitiesPlayer);
    }

    [Fact]
    public void DestroyAllEntities_empties_both_lists_and_removes_every_unit_from_the_scene()
    {
        using var w = new TestWorld();
        var ai = w.Add<AIManager>("AI");
        var units = new[]
        {
            TestUnit.Make(w, true, Vector3.Zero), TestUnit.Make(w, true, Vector3.One),
            TestUnit.Make(w, false, Vector3.UnitZ),
        };
        ai.RegisterEntityPlayer(units[0]);
        ai.RegisterEntityPlayer(units[1]);
        ai.RegisterEntityEnemy(units[2]);

        ai.DestroyAllEntities();
        // The checks wait one step, so units may finish being removed at the end of the frame.
        w.Step();

        Assert.Empty(ai.EntitiesPlayer);
        Assert.Empty(ai.EntitiesEnemy);
        Assert.All(units, u => Assert.True(u.SceneObject.IsDestroyed));
    }
}
