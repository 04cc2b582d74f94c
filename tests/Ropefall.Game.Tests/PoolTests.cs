/*
 * Drives the object pool through its public calls and checks what it hands out, takes back, drops
 * and warns about. Tests that need stock get it from PoolWith in a fresh TestWorld, while the
 * others add a bare Pool and fill it themselves or leave it empty. Results are read from the
 * pool's dictionaries and pending count, and from the active flag, parent and placement of the
 * copies. Delayed returns run on world time, so a test has to step the world before it can see
 * one.
 */
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class PoolTests
{
    /// <summary>
    /// Doubles as the key into the pool's dictionaries. Its 0.5 scale is the value the
    /// scaled-parent test expects back on a reused copy.
    /// </summary>
    private static readonly Template Arrow = new("Arrow", _ => { }, new Vector3(0.5f, 0.5f, 0.5f));

    /// <summary>
    /// The item must be in the list before InitializePool runs, since the copies are built from
    /// that list.
    /// </summary>
    private static Pool PoolWith(TestWorld w, Template template, int amount)
    {
        var pool = w.Add<Pool>("Pool", p => p.items.Add(new PoolItem(template, amount)));
        pool.InitializePool();
        return pool;
    }

    [Fact]
    public void Grows_by_one_per_request_when_all_are_busy_and_reuses_a_returned_one()
    {
        using var w = new TestWorld();
        var pool = PoolWith(w, Arrow, 3);
        Assert.All(pool.poolDictionary[Arrow], o => Assert.False(o.ActiveSelf));

        // Four requests against three copies force one new copy, so the count goes from 3 to 4.
        // ToList runs the requests once; left lazy, each later look at the sequence would ask the
        // pool again.
        var handed = Enumerable.Range(0, 4).Select(_ => pool.GetPooledItem(Arrow, Vector3.Zero, Quaternion.Identity, null)!).ToList();
        Assert.Equal(4, pool.poolDictionary[Arrow].Count);
        Assert.Equal(4, handed.Distinct().Count());

        pool.ReturnPooledItem(handed[1]);
        Assert.False(handed[1].ActiveSelf);
        // The returned copy is the one idle object among four, so the pool must hand it out and
        // the count stays at 4.
        Assert.Same(handed[1], pool.GetPooledItem(Arrow, Vector3.Zero, Quaternion.Identity, null));
        Assert.Equal(4, pool.poolDictionary[Arrow].Count);
    }

    [Fact]
    public void Handed_out_without_parent_it_is_an_active_child_of_the_pool_at_the_asked_placement()
    {
        using var w = new TestWorld();
        var pool = PoolWith(w, Arrow, 1);
        // The pool stands away from the origin, so a placement wrongly taken as local to it would
        // end at x = 101 instead of 1.
        pool.Transform.Position = new Vector3(100, 0, 0);
        var rotation = Rotations.Euler(0, 90, 0);

        var arrow = pool.InstantiatePoolItem(Arrow, new Vector3(1, 2, 3), rotation, null)!;

        Assert.True(arrow.ActiveInHierarchy);
        Assert.Same(pool.Transform, arrow.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), arrow.Transform.Position);
        Assert.True(Quaternion.Dot(rotation, arrow.Transform.Rotation) > 0.9999f);
    }

    [Fact]
    public void Under_a_scaled_parent_it_gets_the_templates_local_scale()
    {
        using var w = new TestWorld();
        var pool = PoolWith(w, Arrow, 1);
        var hand = w.Object("Hand", new Vector3(0, 0, -5));
        hand.Transform.LocalScale = new Vector3(3, 3, 3);
        var arrow = pool.GetPooledItem(Arrow, Vector3.Zero, Quaternion.Identity, null)!;
        // The scale is spoiled before the return, so the copy must have it reset on reuse. Under
        // the hand's scale of 3, the expected local 0.5 also differs from a preserved world scale.
        arrow.Transform.LocalScale = new Vector3(9, 9, 9);
        pool.ReturnPooledItem(arrow);

        var again = pool.InstantiatePoolItem(Arrow, hand.Transform)!;

        Assert.Same(arrow, again);
        Assert.Same(hand.Transform, again.Transform.Parent);
        Assert.Equal(Arrow.Scale, again.Transform.LocalScale);
        Assert.True(Vector3.Distance(new Vector3(0, 0, -5), again.Transform.Position) < 1e-4f);
    }

    [Fact]
    public void Delayed_copies_come_back_after_their_delay_and_a_destroyed_one_is_left_alone()
    {
        using var w = new TestWorld();
        var pool = PoolWith(w, Arrow, 2);
        var kept = pool.InstantiatePoolItemWithDelay(Arrow, 0.5f)!;
        // The transform passed here gives only the position: the copy lands on the spot but stays
        // a child of the pool.
        var doomed = pool.InstantiatePoolItemWithDelay(Arrow, w.Object("Spot", new Vector3(4, 0, 0)).Transform, 0.5f)!;
        Assert.Equal(new Vector3(4, 0, 0), doomed.Transform.Position);
        Assert.Same(pool.Transform, doomed.Transform.Parent);
        w.World.Destroy(doomed);

        // At 0.4 s the 0.5 s delay is still running; the next step brings the total to 0.6 s, past
        // it.
        w.StepSeconds(0.4f);
        Assert.True(kept.ActiveSelf);
        w.StepSeconds(0.2f);

        Assert.False(kept.ActiveSelf);
        Assert.Same(pool.Transform, kept.Transform.Parent);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void A_zero_delay_takes_the_copy_back_in_the_next_frame_not_at_once()
    {
        using var w = new TestWorld();
        var pool = PoolWith(w, Arrow, 1);
        var copy = pool.InstantiatePoolItemWithDelay(Arrow, 0f)!;
        Assert.True(copy.ActiveSelf);
        // The return is queued even for a zero delay, so the caller can still use the copy during
        // the current frame.
        Assert.Equal(1, pool.PendingReturns);

        w.Step();

        Assert.False(copy.ActiveSelf);
        Assert.Equal(0, pool.PendingReturns);
    }

    [Fact]
    public void A_copy_destroyed_while_handed_out_is_dropped_and_never_handed_out_again()
    {
        using var w = new TestWorld();
        var pool = PoolWith(w, Arrow, 2);
        var first = pool.GetPooledItem(Arrow, Vector3.Zero, Quaternion.Identity, null)!;
        w.World.Destroy(first);
        w.Step();

        // One live copy is left of two, so this request takes it and the following one makes the
        // pool build a replacement. With the destroyed copy dropped, the list holds 2 again.
        var next = pool.GetPooledItem(Arrow, Vector3.Zero, Quaternion.Identity, null);
        var third = pool.GetPooledItem(Arrow, Vector3.Zero, Quaternion.Identity, null);

        Assert.NotNull(next);
        Assert.False(next!.IsDestroyed);
        Assert.False(third!.IsDestroyed);
        Assert.DoesNotContain(first, pool.poolDictionary[Arrow]);
        Assert.Equal(2, pool.poolDictionary[Arrow].Count);
    }

    [Fact]
    public void An_unknown_template_is_named_in_a_warning_and_gives_nothing()
    {
        using var w = new TestWorld();
        var pool = w.Add<Pool>("Pool");

        Assert.Null(pool.GetPooledItem(Arrow, Vector3.Zero, Quaternion.Identity, null));
        Assert.True(w.Logged(LogLevel.Warning, "'Arrow'"));
    }

    [Fact]
    public void Adding_a_known_template_again_keeps_the_first_while_InitializePool_replaces_it()
    {
        using var w = new TestWorld();
        var pool = w.Add<Pool>("Pool");
        pool.AddPoolItem(Arrow, 2);
        var first = pool.poolDictionary[Arrow];

        // The second call is ignored: the same list object stays and the amount remains 2, not 5.
        pool.AddPoolItem(Arrow, 5);
        Assert.Same(first, pool.poolDictionary[Arrow]);
        Assert.Equal(2, pool.itemDictionary[Arrow].amount);

        pool.items.Add(new PoolItem(Arrow, 1));
        pool.InitializePool();
        Assert.Single(pool.poolDictionary[Arrow]);
        // InitializePool starts a new list with one copy, but the two earlier copies are still
        // children of the pool, which makes three.
        Assert.Equal(3, pool.Transform.ChildCount);
    }

    [Fact]
    public void ReturnPoolChildren_hands_every_child_back_and_warns_without_a_pool()
    {
        using var w = new TestWorld();
        var holder = w.Object("Deck Page");
        // This call has to come before PoolWith, as it checks the branch where no pool exists and
        // a warning is the whole result.
        holder.Transform.ReturnPoolChildren();
        Assert.True(w.Logged(LogLevel.Warning, "Object Pool bulunamadı!"));

        var pool = PoolWith(w, Arrow, 2);
        pool.InstantiatePoolItem(Arrow, holder.Transform);
        pool.InstantiatePoolItem(Arrow, holder.Transform);
        holder.Transform.ReturnPoolChildren();

        Assert.Equal(0, holder.Transform.ChildCount);
        Assert.All(pool.poolDictionary[Arrow], o => Assert.False(o.ActiveSelf));
    }
}
