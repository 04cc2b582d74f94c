/*
 * Checks when a bomber goes off, whom the blast hurts and that it happens once per bomber. Units
 * are placed at chosen distances in a RangedArena, then the world is stepped or damage is dealt
 * directly. Blasts are counted through the static explode event, and harm is read from health,
 * where one blast costs a knight 300. Distances are picked just inside or outside the trigger
 * range of 2 and the blast radius, so changing either value can break several cases.
 */
using System.Numerics;
using _Scripts._Animation;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Ranged;

public class BombermanTests
{
    [Fact]
    public void A_bomber_walks_into_reach_and_blows_up_hurting_only_opposing_units_within_its_radius()
    {
        using var a = RangedArena.Create(ground: true);
        int blasts = 0;
        EventManager.OnBomberGuyExplode += () => blasts++;
        var target = a.Still<Knight>("Knight", false, new Vector3(5, 0, 4));
        var beyond = a.Still<Knight>("Knight", false, new Vector3(5, 0, 6.3f));
        // The knight and the friendly bomber stand about one unit from where the blast happens,
        // well inside it, so their full health shows that side matters and not distance.
        var friend = a.Still<Knight>("Knight", true, new Vector3(6, 0, 2.6f));
        var friendlyBomber = a.Still<Bomberman>("Bomberman", true, new Vector3(4, 0, 2.4f));
        var bomber = a.Deploy<Bomberman>("Bomberman", true, new Vector3(5, 0, -3));

        a.StepUntil(() => bomber.IsDead, 5f);

        Assert.Equal(1, blasts);
        Assert.Equal(EntityState.Die, bomber.CurrentState);
        float distance = Vector3.Distance(bomber.Transform.Position, target.Transform.Position);
        // The bomber goes off on the first frame within 2 units, so the gap is at most 2 and short
        // of it by no more than a step.
        Assert.InRange(distance, 1.8f, 2f);
        Assert.False(bomber._visual!.ActiveSelf);
        Assert.Equal(target.MaxHealth - 300f, target.CurrentHealth, 3);
        Assert.Equal(beyond.MaxHealth, beyond.CurrentHealth);
        Assert.Equal(friend.MaxHealth, friend.CurrentHealth);
        Assert.Equal(friendlyBomber.MaxHealth, friendlyBomber.CurrentHealth);
        Assert.Contains(a.Copies(Content.RangedEffects.BombExplosion), e => e.ActiveInHierarchy);
    }

    [Fact]
    public void A_bomber_killed_before_it_reaches_anyone_still_blows_up_where_it_falls()
    {
        using var a = RangedArena.Create();
        int blasts = 0;
        EventManager.OnBomberGuyExplode += () => blasts++;
        var near = a.Still<Knight>("Knight", true, new Vector3(0, 0, 2.5f));
        var bomber = a.Still<Bomberman>("Bomberman", false, Vector3.Zero);

        bomber.TakeDamage(10000f, true);

        // No frame is stepped between the damage and these checks: the blast and the removal from
        // the registry happen inside TakeDamage.
        Assert.Equal(1, blasts);
        Assert.Equal(near.MaxHealth - 300f, near.CurrentHealth, 3);
        Assert.DoesNotContain(bomber, a.Registry.EntitiesEnemy);
        // A second Die must not set off a second blast.
        bomber.Die();
        Assert.Equal(1, blasts);
    }

    [Fact]
    public void Two_opposing_bombers_in_each_others_blast_each_blow_up_once()
    {
        using var a = RangedArena.Create();
        int blasts = 0;
        EventManager.OnBomberGuyExplode += () => blasts++;
        var ours = a.Still<Bomberman>("Bomberman", true, Vector3.Zero);
        var theirs = a.Still<Bomberman>("Bomberman", false, new Vector3(0, 0, 1.5f));
        var bystander = a.Still<Knight>("Knight", false, new Vector3(0, 0, -1.5f));

        // Killing ours starts a chain: its blast reaches theirs at 1.5 units, which dies and blows
        // up in turn, back over ours, which has already exploded.
        ours.TakeDamage(10000f, false);

        Assert.Equal(2, blasts);
        Assert.True(ours.IsDead && theirs.IsDead);
        Assert.True(ours.HasExploded && theirs.HasExploded);
        // The knight is hurt once, by ours at 1.5 units. Theirs is on its own side and does it no
        // harm.
        Assert.Equal(bystander.MaxHealth - 300f, bystander.CurrentHealth, 3);
        a.StepSeconds(0.5f);
        Assert.Equal(2, blasts);
    }

    /// <summary>
    /// Reach is measured to the side, harm to the centre 1.25 further on. At 1.0 the centre is 2.25
    /// away and is hurt; at 1.9 the bomber goes off but the centre, at 3.15, is out of the blast;
    /// at 2.05 the side is beyond 2 and nothing happens.
    /// </summary>
    [Theory]
    [InlineData(1.0f, true, true)]
    [InlineData(1.9f, true, false)]
    [InlineData(2.05f, false, false)]
    public void By_a_large_building_a_bomber_blows_up_within_reach_of_its_side_and_hurts_it_only_with_its_centre_in_the_radius(float fromSide, bool blows, bool hurts)
    {
        using var a = RangedArena.Create();
        // A 2.5 wide tower: its centre is 1.25 behind the side the bomber faces.
        var tower = TestBuilding.Make(a, false, new Vector3(0, 0, 1.25f + fromSide), new Vector3(2.5f, 2f, 2.5f));
        var bomber = a.Deploy<Bomberman>("Bomberman", true, Vector3.Zero);

        a.StepSeconds(1f);

        Assert.Equal(blows, bomber.HasExploded);
        Assert.Equal(hurts, tower.CurrentHealth < tower.MaxHealth);
    }

    /// <summary>
    /// The limit itself counts as in range. In the second case the bomber is in Walk after half a
    /// second but has not closed the last 0.01, so this setup tests the comparison and not the
    /// approach.
    /// </summary>
    [Theory]
    [InlineData(2.0f, true)]
    [InlineData(2.01f, false)]
    public void An_enemy_exactly_at_the_bombers_range_sets_it_off_and_one_just_beyond_keeps_it_walking(float distance, bool blows)
    {
        using var a = RangedArena.Create();
        a.Still<Knight>("Knight", false, new Vector3(0, 0, distance));
        var bomber = a.Deploy<Bomberman>("Bomberman", true, Vector3.Zero);

        a.StepSeconds(0.5f);

        Assert.Equal(blows, bomber.HasExploded);
        Assert.Equal(blows ? EntityState.Die : EntityState.Walk, bomber.CurrentState);
    }

    [Fact]
    public void The_bombers_body_passes_no_attack_events_on_as_it_has_no_blow_of_its_own()
    {
        using var a = RangedArena.Create();
        int hits = 0;
        EventManager.OnKnightHitEnemy += () => hits++;
        var enemy = a.Still<Knight>("Knight", false, new Vector3(0, 0, 1));
        var bomber = a.Still<Bomberman>("Bomberman", true, Vector3.Zero);
        // A target is set by hand, so a relayed blow would have someone to hit and a relayed reset
        // would have something to clear.
        bomber.Enemy = enemy;
        var relay = bomber._visual!.GetComponent<AnimationEventHandler>()!;

        relay.Shoot();
        relay.ResetAttack();

        Assert.Equal(0, hits);
        Assert.Same(enemy, bomber.Enemy);
        Assert.False(bomber.HasExploded);
    }
}
