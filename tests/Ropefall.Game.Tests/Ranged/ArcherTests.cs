/*
 * Lets an archer shoot at a motionless knight in a RangedArena and checks the shots from outside.
 * Static events supply the times of firing and hitting, and the pooled arrow copies are looked at
 * after every frame for height, parent and active state. One test follows the full cycle from shot
 * to return to the pool, the other the shot that is broken off.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.Ranged;

public class ArcherTests
{
    [Fact]
    public void An_archer_fires_pooled_arrows_at_its_rate_that_arc_hit_stick_for_a_second_and_go_back_to_the_pool()
    {
        using var a = RangedArena.Create();
        var fired = new List<float>();
        var hits = new List<float>();
        EventManager.OnArcherFiredArrow += () => fired.Add(a.Now);
        EventManager.OnArrowHitEnemy += () => hits.Add(a.Now);
        var enemy = a.Still<Knight>("Knight", false, new Vector3(0, 0, 6));
        var archer = a.Deploy<Archer>("Archer", true, Vector3.Zero);
        var arrows = a.Copies(RangedProjectiles.Arrow);
        int prepared = arrows.Count;

        float highest = 0f;
        SceneObject? stuck = null;
        float stuckAt = 0f;
        bool returnedAfterStick = false;
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            a.W.Step();
            // An arrow parented to the knight has stuck, and the first such arrow is followed
            // until its return. The others are still flying, and just those count towards the
            // arc's height.
            foreach (var arrow in arrows.Where(x => x.ActiveInHierarchy))
            {
                if (arrow.Transform.Parent == enemy.Transform)
                {
                    if (stuck is null)
                    {
                        stuck = arrow;
                        stuckAt = a.Now;
                    }
                }
                else
                {
                    highest = MathF.Max(highest, arrow.Transform.Position.Y);
                }
            }
            if (stuck is not null && !stuck.ActiveInHierarchy && !returnedAfterStick)
            {
                returnedAfterStick = true;
                // The last argument compares to one decimal, which leaves room for a few frames
                // around the one second.
                Assert.Equal(1f, a.Now - stuckAt, 1);
                Assert.Same(a.Pool.Transform, stuck.Transform.Parent);
            }
        }

        Assert.True(fired.Count >= 3, $"only {fired.Count} arrows in 4 s");
        for (int i = 1; i < fired.Count; i++)
            Assert.Equal(archer.AttackRate, fired[i] - fired[i - 1], 1);
        // The latest arrow may still be in the air when the four seconds end, so one hit fewer
        // than shots is accepted.
        Assert.InRange(hits.Count, fired.Count - 1, fired.Count);
        // 5.4 units from bow to aim point at 20 units a second; the first step is taken in the frame of the shot.
        Assert.InRange(hits[0] - fired[0], 0.25f, 0.28f);
        Assert.Equal(enemy.MaxHealth - hits.Count * archer.AttackDamage, enemy.CurrentHealth, 3);
        // Loosed at 1.4 towards an aim point at 1.0: the arc rises above both.
        Assert.True(highest > 1.7f, $"arc apex {highest}");
        Assert.True(returnedAfterStick, "no stuck arrow went back to the pool");
        Assert.Equal(prepared, arrows.Count);
    }

    [Fact]
    public void An_archer_whose_target_dies_mid_shot_cancels_the_shot_and_looses_nothing()
    {
        using var a = RangedArena.Create();
        int fired = 0;
        EventManager.OnArcherFiredArrow += () => fired++;
        var enemy = a.Still<Knight>("Knight", false, new Vector3(0, 0, 6));
        var archer = a.Deploy<Archer>("Archer", true, Vector3.Zero);
        a.StepUntil(() => archer.IsAttacking, 1f);
        // Taken once the attack has begun but before the kill, so an arrow loosed later, even a
        // second on, would raise the count.
        int before = fired;

        enemy.TakeDamage(10000f, false);
        a.W.Step();

        Assert.Equal(EntityState.Idle, archer.CurrentState);
        Assert.False(archer.IsAttacking);
        a.StepSeconds(1f);
        Assert.Equal(before, fired);
    }
}
