/*
 * Checks the flight of a single projectile: arc height, first step, homing, loss of the target and
 * reuse of a pooled copy. Arrows are taken from the arena's pool and then given a target with
 * Initialize, which also takes the first step. Hits are counted through the static arrow event,
 * while position, parent and active state show where the shot ended. Expected times follow from
 * distance divided by the speed of 20 units a second.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Ranged;

public class ProjectileFlightTests
{
    /// <summary>
    /// The factor on the base height is 0.1 + 2.4 * distance / 10, held at 2.5 from ten units on.
    /// For 5 units that is 1.3 * 0.2 = 0.26, for 7 units 1.78 * 0.4 = 0.712, and 20 units gives the
    /// same 0.5 as ten would.
    /// </summary>
    [Theory]
    [InlineData(20f, 0.2f, 0.5f)]
    [InlineData(5f, 0.2f, 0.26f)]
    [InlineData(0.5f, 0.2f, 0.044f)]
    [InlineData(7f, 0.4f, 0.712f)]
    public void The_arc_grows_from_a_tenth_of_the_base_height_to_two_and_a_half_times_it_at_ten_units(float distance, float baseHeight, float height)
        => Assert.Equal(height, Projectile.ArcHeight(distance, baseHeight), 3);

    /// <summary>
    /// The copy must be placed before Initialize, since the flight starts from where it stands. It
    /// is set to stick, so after a hit it stays on the target and its landing point can be checked.
    /// </summary>
    private static Projectile Shoot(UnitArena a, Entity target, Vector3 from)
    {
        var obj = a.Pool.InstantiatePoolItem(RangedProjectiles.Arrow, from, Quaternion.Identity, null)!;
        var arrow = obj.GetComponent<Projectile>()!;
        arrow.Initialize(target, 50f, true, projectileStick: true, isExplode: false);
        return arrow;
    }

    [Fact]
    public void A_first_frame_of_less_than_a_tenth_of_a_unit_does_not_land_the_shot_at_the_shooter()
    {
        using var a = RangedArena.Create();
        int hits = 0;
        EventManager.OnArrowHitEnemy += () => hits++;
        var enemy = a.Still<Knight>("Knight", false, new Vector3(0, 0, 10));
        var from = new Vector3(0, 1, 0);
        // A hitch: one very short frame, so the shot's first step (taken at once) covers 0.02 units.
        a.W.World.Tick(0.001f);

        var arrow = Shoot(a, enemy, from);

        Assert.Equal(0, hits);
        Assert.True(arrow.SceneObject.ActiveInHierarchy);
        Assert.Same(enemy, arrow.Target);
        // The lower bound shows that the first step was really taken, the upper one that it stayed
        // within the 0.1 units that count as arrival.
        Assert.InRange(Vector3.Distance(arrow.Transform.Position, from), 0.001f, 0.1f);

        // 10 units at 20 a second: it lands half a second later, at the aim point above the knight.
        float flight = a.StepUntil(() => hits == 1, 1f);
        Assert.Equal(0.5f, flight, 1);
        Assert.Equal(enemy.MaxHealth - 50f, enemy.CurrentHealth, 3);
        Assert.Same(enemy.Transform, arrow.Transform.Parent);
        Assert.True(Vector3.Distance(arrow.Transform.Position, new Vector3(0, 1, 10)) <= 0.1f);
    }

    [Fact]
    public void A_copy_that_comes_back_flies_its_next_shot_afresh_to_the_new_target()
    {
        using var a = RangedArena.Create();
        int hits = 0;
        EventManager.OnArrowHitEnemy += () => hits++;
        var first = a.Still<Knight>("Knight", false, new Vector3(0, 0, 10));
        var second = a.Still<Knight>("Knight", false, new Vector3(6, 0, 4));
        var obj = a.Pool.InstantiatePoolItem(RangedProjectiles.Arrow, new Vector3(0, 1, 0), Quaternion.Identity, null)!;
        var arrow = obj.GetComponent<Projectile>()!;
        // Without sticking, the copy goes back to the pool at the hit, ready to be handed out
        // again for the second shot.
        arrow.Initialize(first, 50f, true, projectileStick: false, isExplode: false);
        a.StepUntil(() => hits == 1, 1f);
        Assert.False(obj.ActiveSelf);

        Assert.Same(obj, a.Pool.InstantiatePoolItem(RangedProjectiles.Arrow, new Vector3(0, 1, 0), Quaternion.Identity, null));
        arrow.Initialize(second, 50f, true, projectileStick: false, isExplode: false);
        // About 7.2 units at 20 a second.
        float flight = a.StepUntil(() => hits == 2, 1f);

        Assert.Equal(0.36f, flight, 1);
        Assert.Equal(second.MaxHealth - 50f, second.CurrentHealth, 3);
        // Still one hit's worth of damage, so nothing of the first flight was carried over to the
        // second.
        Assert.Equal(first.MaxHealth - 50f, first.CurrentHealth, 3);
    }

    [Fact]
    public void A_moving_target_is_followed_to_its_current_aim_point()
    {
        using var a = RangedArena.Create();
        int hits = 0;
        EventManager.OnArrowHitEnemy += () => hits++;
        var enemy = a.Still<Knight>("Knight", false, new Vector3(0, 0, 10));
        var arrow = Shoot(a, enemy, new Vector3(0, 1, 0));

        for (int i = 0; i < 60 && hits == 0; i++)
        {
            // Moves the knight 0.05 units sideways before each step. Over a flight of about half a
            // second that makes roughly 1.5 units, far more than the 0.1 allowed below, so a shot
            // at the old spot would fail.
            enemy.Transform.Position += new Vector3(3f * TestWorld.FrameTime, 0, 0);
            a.W.Step();
        }

        Assert.Equal(1, hits);
        var aim = enemy.Transform.Position + new Vector3(0, 1, 0);
        Assert.True(Vector3.Distance(arrow.Transform.Position, aim) <= 0.1f, $"landed at {arrow.Transform.Position}, aim {aim}");
    }

    [Fact]
    public void A_target_destroyed_in_flight_makes_the_shot_land_where_it_is_with_its_effect_and_go_back_to_the_pool()
    {
        using var a = RangedArena.Create();
        int hits = 0;
        EventManager.OnArrowHitEnemy += () => hits++;
        var enemy = a.Still<Knight>("Knight", false, new Vector3(0, 0, 10));
        var arrow = Shoot(a, enemy, new Vector3(0, 1, 0));
        // In 0.2 s the arrow covers about 4 of its 10 units, so the target vanishes with the shot
        // clearly in mid-air.
        a.StepSeconds(0.2f);
        var midway = arrow.Transform.Position;

        a.W.World.Destroy(enemy.SceneObject);
        a.W.Step(2);

        // Landing without a target shows the effect but raises no hit event.
        Assert.Equal(0, hits);
        Assert.True(Vector3.Distance(arrow.Transform.Position, midway) < 0.5f, "the shot jumped on after its target was gone");
        Assert.Contains(a.Copies(RangedEffects.ArrowHit), e => e.ActiveInHierarchy);
        // Long enough for the one second a landed arrow stays, after which both the arrow and its
        // effect must be idle again.
        a.StepSeconds(1.1f);
        Assert.False(arrow.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(a.Copies(RangedEffects.ArrowHit), e => e.ActiveInHierarchy);
    }
}
