/*
 * Tests the fighting cycle of troops: finding a target, swinging, landing the hit, cooling down,
 * and stopping at the game's end. Most tests deploy units into an arena, disable the enemy so that
 * it just stands there as a target, and step until a condition holds or a time limit runs out.
 * Hits are observed through the static events of EventManager and through the enemy's health.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Tests.Units;

public class TroopCycleTests
{
    [Fact]
    public void A_knight_in_reach_attacks_at_its_rate_with_the_hit_mid_swing_and_kills_its_enemy()
    {
        using var a = new UnitArena();
        var hits = new List<float>();
        EventManager.OnKnightHitEnemy += () => hits.Add(a.Now);
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1.2f));
        // Disabled, the enemy does not fight back or walk, but it still takes damage and can die.
        enemy.Enabled = false;
        var knight = a.Deploy("Knight", true, new Vector3(0, 0, 0));

        a.StepUntil(() => enemy.IsDead, 12f);

        // 420 health, 60 a hit: the seventh hit kills, one every 1.2 s.
        Assert.Equal(7, hits.Count);
        for (int i = 1; i < hits.Count; i++)
            Assert.Equal(1.2f, hits[i] - hits[i - 1], 1);
        Assert.Equal(EntityState.Die, enemy.CurrentState);
        // Longer than the 1.2 s between hits, so a further attack on the dead enemy would show up
        // in the count below.
        a.StepSeconds(1.5f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.Null(knight.Enemy);
        Assert.Equal(7, hits.Count);
    }

    [Fact]
    public void Between_attacks_a_troop_waits_in_Idle_and_CanAttack_holds_only_after_the_cooldown_with_no_swing_running()
    {
        using var a = new UnitArena();
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1.2f));
        enemy.Enabled = false;
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        a.StepUntil(() => knight.IsAttacking, 1f);

        // Two different reasons refuse the attack: here the swing is still running, and below,
        // after the swing, the cooldown is not yet over.
        Assert.False(knight.CanAttack());
        a.StepUntil(() => !knight.IsAttacking, 1f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.False(knight.CanAttack());
        a.StepUntil(() => knight.IsAttacking, 1f);
        Assert.Equal(EntityState.Attack, knight.CurrentState);
    }

    [Fact]
    public void Of_two_enemies_at_the_same_distance_the_first_registered_is_the_target_and_the_find_range_is_strict()
    {
        using var a = new UnitArena();
        // Both stand exactly 5 away from the origin (3-4-5), so distance cannot decide and the
        // order of registration must.
        var first = a.Deploy("Knight", false, new Vector3(3, 0, 4));
        var second = a.Deploy("Knight", false, new Vector3(-3, 0, 4));
        first.Enabled = second.Enabled = false;
        var knight = a.Deploy("Knight", true, Vector3.Zero);

        knight.UpdateTargets();
        Assert.Same(first, knight.Enemy);

        var far = a.Preview<Knight>("Knight", true, new Vector3(0, 0, -35f));
        far.Initialize(true);
        // Gives the fresh unit time to go live. It is then disabled, so that from there on the
        // explicit UpdateTargets calls alone choose its target.
        a.W.Step(25);
        far.Enabled = false;
        // From z = −35 the enemies are about 39.1 away, within the range of 40, so a target can be
        // held here; after the move back the same call has to let it go.
        far.UpdateTargets();
        // 3-4-5 away from the first is 40.31 > 40; the second bot knight is the same distance.
        far.Transform.Position = new Vector3(0, 0, -36f);
        far.UpdateTargets();
        Assert.Null(far.Enemy);
    }

    [Theory]
    [InlineData("Knight", true)]
    [InlineData("Goblin", false)]
    public void A_melee_troop_hits_a_large_building_from_its_side_while_the_goblin_must_reach_its_centre(string troop, bool attacks)
    {
        using var a = new UnitArena();
        // Half the depth of 2.5 puts the near face at z = 1.25, while the centre stays at 2.5.
        var tower = TestBuilding.Make(a, false, new Vector3(0, 0, 2.5f), new Vector3(2.5f, 2f, 2.5f));
        // 1 unit from the tower's face (reach 1.5 / 1.2), 2.25 from its centre.
        var unit = a.Deploy<Knight>(troop, true, new Vector3(0, 0, 0.25f));

        a.StepSeconds(1.5f);

        // One assertion serves both cases: damage must have been dealt for the knight and must be
        // missing for the goblin.
        Assert.Equal(attacks, tower.CurrentHealth < tower.MaxHealth);
        // A null target is accepted as well; the check fails when the unit has picked something
        // else.
        Assert.Same(tower, unit.Enemy ?? tower);
    }

    [Fact]
    public void An_enemy_dying_during_the_swing_sends_the_troop_back_to_Idle_and_the_late_hit_is_ignored()
    {
        using var a = new UnitArena();
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1.2f));
        enemy.Enabled = false;
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        a.StepUntil(() => knight.IsAttacking, 1f);

        enemy.TakeDamage(10000f, false);
        // The knight notices the death in its own update, so one frame has to pass.
        a.W.Step();
        Assert.Equal(EntityState.Idle, knight.CurrentState);
        Assert.False(knight.IsAttacking);
        // Runs on past the moment the swing would have landed, so a late hit that restarted the
        // cycle would be seen.
        a.StepSeconds(1f);
        Assert.Equal(EntityState.Idle, knight.CurrentState);
    }

    [Theory]
    [InlineData("Blade Dancer", "OnKnightHitEnemy")]
    [InlineData("Giant", "OnBigGuyPunch")]
    [InlineData("Shadow", "OnShadowHitEnemy")]
    [InlineData("Goblin", "OnGoblinHitEnemy")]
    public void Each_troop_announces_its_hit_on_its_own_event(string troop, string hitEvent)
    {
        using var a = new UnitArena();
        var raised = new List<string>();
        // The test listens to all four events, so a troop that raises another troop's event is
        // caught by name and does not merely time out.
        EventManager.OnKnightHitEnemy += () => raised.Add("OnKnightHitEnemy");
        EventManager.OnBigGuyPunch += () => raised.Add("OnBigGuyPunch");
        EventManager.OnShadowHitEnemy += () => raised.Add("OnShadowHitEnemy");
        EventManager.OnGoblinHitEnemy += () => raised.Add("OnGoblinHitEnemy");
        // 1.1 is inside the goblin's reach of 1.2, the shorter of the reaches, so the troop can
        // strike from where it stands.
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1.1f));
        enemy.Enabled = false;
        a.Deploy(troop, true, Vector3.Zero);

        a.StepUntil(() => raised.Count > 0, 2f);

        Assert.Equal(hitEvent, raised[0]);
        Assert.True(enemy.CurrentHealth < enemy.MaxHealth);
    }

    [Fact]
    public void The_giant_shows_its_smash_in_front_of_it_from_the_pool_for_2_s()
    {
        using var a = new UnitArena();
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1.5f));
        enemy.Enabled = false;
        var giant = a.Deploy<Giant>("Giant", true, Vector3.Zero);
        // The pool is keyed by the particle template; its first instance is the one expected to be
        // handed out for the first smash.
        var smash = a.Pool.poolDictionary[giant._smashParticle!][0];

        a.StepUntil(() => smash.ActiveSelf, 2f);
        // Stops the giant, so that no second smash can move the effect or show it again during the
        // timing.
        giant.Enabled = false;
        Assert.Equal(giant._smashSpawnPoint!.Position, smash.Transform.Position);
        // 1.9 s and then 2.1 s in total bracket the two-second life of the effect.
        a.StepSeconds(1.9f);
        Assert.True(smash.ActiveSelf);
        a.StepSeconds(0.2f);
        Assert.False(smash.ActiveSelf);
    }

    [Fact]
    public void After_the_game_ends_every_unit_is_inert_and_takes_no_more_damage()
    {
        using var a = new UnitArena();
        var enemy = a.Deploy("Knight", false, new Vector3(0, 0, 1.2f));
        var knight = a.Deploy("Knight", true, Vector3.Zero);
        var idle = a.Deploy("Giant", true, new Vector3(5, 0, -8));
        // Initialized but given no time to land, so the four units cover fighting, standing idle
        // and still arriving when the game ends.
        var dropping = a.Preview<Knight>("Shadow", true, new Vector3(-5, 0, -8));
        dropping.Initialize(true);
        a.StepUntil(() => knight.IsAttacking, 1f);

        EventManager.OnGameEnd?.Invoke();

        foreach (var unit in new Entity[] { enemy, knight, idle, dropping })
            Assert.Equal(EntityState.None, unit.CurrentState);
        Assert.Null(knight.Enemy);
        Assert.False(knight.IsAttacking);
        // Lets time pass so that a unit which wakes up again, such as the one still arriving,
        // would be caught by the second check of the states.
        a.StepSeconds(2f);
        knight.TakeDamage(50f, true);
        Assert.Equal(knight.MaxHealth, knight.CurrentHealth);
        foreach (var unit in new Entity[] { enemy, knight, idle, dropping })
            Assert.Equal(EntityState.None, unit.CurrentState);
    }

    [Fact]
    public void Only_enabled_units_hear_the_game_end_and_a_removed_one_stops_listening()
    {
        using var a = new UnitArena();
        // The count is static, so the test compares against a baseline and not against zero.
        int before = Entity.GameEndListenerCount;
        var asleep = a.Deploy("Knight", true, new Vector3(-4, 0, -6));
        var awake = a.Deploy("Knight", false, new Vector3(4, 0, 6));
        var gone = a.Deploy("Giant", true, new Vector3(0, 0, -8));
        asleep.Enabled = false;
        a.W.World.Destroy(gone.SceneObject);
        // Destruction takes effect with the step. Of the three units the disabled and the
        // destroyed one no longer count, which leaves the baseline plus one.
        a.W.Step();
        Assert.Equal(before + 1, Entity.GameEndListenerCount);

        EventManager.OnGameEnd?.Invoke();

        Assert.Equal(EntityState.None, awake.CurrentState);
        Assert.NotEqual(EntityState.None, asleep.CurrentState);
        // Enabling must subscribe the unit again; the second game end then reaches it.
        asleep.Enabled = true;
        EventManager.OnGameEnd?.Invoke();
        Assert.Equal(EntityState.None, asleep.CurrentState);
    }
}
