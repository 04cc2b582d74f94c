/*
 * Runs kings, servants and the rope together in a RopeArena and checks a king's part in a round:
 * sending servants on a timer, throwing pulling servants off the rope, and falling into the hole.
 * InitializeKing starts the servant timer and is called after the king has had a step; throws and
 * falls come from where a king stands, so the tests move kings or thrones and step the world.
 * EventManager.OnGameEnd marks the end of the round, and tests count its calls to show that it is
 * raised once or not at all.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Servants;

namespace Ropefall.Game.Tests.Kings;

public class KingHandlerTests
{
    private static int Spawned(RopeArena a) => a.W.World.FindAll<RopeServant>().Count;

    // Servants already dying of old age sink on their own; the fall clears every other one.
    private static int Standing(RopeArena a) => a.W.World.FindAll<RopeServant>().Count(s => s.CurrentState != EntityState.Die);

    [Fact]
    public void A_king_sends_one_servant_at_once_then_one_after_31_s_and_one_about_every_32_s()
    {
        using var a = new RopeArena();
        var king = a.King(true);
        a.W.Step();

        king.InitializeKing();
        Assert.Equal(1, Spawned(a));
        Assert.True(king._fillBarParent!.ActiveSelf);

        var times = new List<float>();
        float start = a.Now;
        // The loop header has no increment: count moves on when a further servant is seen, so the
        // loop ends at four servants with three times noted, measured from the first servant. The
        // 12 s limit turns a stalled timer into a failure instead of an endless loop.
        for (int count = 1; count < 4;)
        {
            a.W.Step();
            if (Spawned(a) > count)
            {
                count = Spawned(a);
                times.Add(a.Now - start);
            }
            Assert.True(a.Now - start < 12f, "servants stopped coming");
        }

        // Later gaps are differences: servants at 3.1, 6.3 and 9.5 s give gaps of 3.1, 3.2 and 3.2
        // s, all in range.
        Assert.InRange(times[0], 3.05f, 3.2f);
        Assert.InRange(times[1] - times[0], 3.15f, 3.3f);
        Assert.InRange(times[2] - times[1], 3.15f, 3.3f);
        Assert.All(a.W.World.FindAll<RopeServant>(), s => Assert.True(s.IsPlayer));
    }

    // The servant timer hangs in the world at a small scale; its pulse at each servant once set the scale
    // to 1.1 outright, and the bar covered the screen for a fifth of a second.
    [Fact]
    public void The_servant_timer_pulses_a_tenth_larger_than_it_is_built_and_settles_back()
    {
        using var a = new RopeArena();
        var king = a.King(true);
        a.W.Step();
        var bar = king._fillBarParent!.Transform;
        var built = bar.LocalScale;

        king.InitializeKing();
        float largest = 0f;
        // The scale is sampled once a step, so the largest value seen may fall short of the true
        // peak; hence a range and not one value. A bar built at 0.01 must peak between 0.0105 and
        // about 0.011, while a pulse to an outright 1.1 would fail.
        while (Spawned(a) < 2)
        {
            a.W.Step();
            largest = MathF.Max(largest, bar.LocalScale.X);
            Assert.True(a.Now < 8f, "no second servant came");
        }
        a.StepSeconds(0.5f);

        Assert.InRange(largest, built.X * 1.05f, built.X * 1.1001f);
        Assert.Equal(built.X, bar.LocalScale.X, 5);
    }

    [Fact]
    public void A_servant_spawns_in_front_of_its_king_and_walks_to_the_rope()
    {
        using var a = new RopeArena();
        var king = a.King(false);
        a.W.Step();
        king.SpawnServant();
        var servant = a.W.World.FindFirst<RopeServant>()!;

        // This side's king stands at z 13, so the servant has to appear 1 to 4 units nearer the
        // middle, at 8.99 to 12.01 with the slack for rounding.
        Assert.InRange(servant.Transform.Position.Z, 13f - 4.01f, 13f - 0.99f);
        a.StepUntil(() => servant.CurrentState == EntityState.Pull, 8f);
        Assert.Equal(a.Pull, a.ForceOf(servant));
    }

    [Fact]
    public void A_king_throws_a_pulling_servant_off_the_rope_and_leaves_a_walking_one_alone()
    {
        using var a = new RopeArena();
        var puller = a.PullingServant(true);
        var walker = a.Servant(true, new Vector3(3f, 0f, -12f));
        a.StepUntil(() => walker.CurrentState == EntityState.Walk, 3f);

        // The rope has carried the puller back to its own king: a king standing right behind it.
        var king = a.King(true, puller.Transform.Position + new Vector3(0f, 0.9f, -1.2f));
        // This king stands half a unit along z from a servant that is still walking, so being near
        // a king cannot by itself cause a throw.
        var walkerKing = a.King(true, walker.Transform.Position + new Vector3(0f, 0.9f, 0.5f));
        var before = puller.Transform.Position;
        a.W.Step(2);

        Assert.False(puller.IsPushing);
        Assert.True(puller.IsJumping);
        Assert.Null(a.ForceOf(puller));
        Assert.False(puller._ropeHandler!.IsAttached);
        Assert.Equal(EntityState.Walk, walker.CurrentState);

        // The jump has to end within 1.2 s. The king is on the low z side, so landing more than
        // 1.5 further up z means being thrown away from it.
        a.StepUntil(() => !puller.IsJumping, 1.2f);
        var landed = puller.Transform.Position;
        Assert.True(landed.Z - before.Z > 1.5f, $"landed at {landed}, from {before}");
        Assert.NotEqual(EntityState.Pull, puller.CurrentState);
        Assert.True(king.Exists() && walkerKing.Exists());
    }

    [Fact]
    public void A_king_throws_a_pulling_tank_servant_off_the_rope_as_well()
    {
        using var a = new RopeArena();
        var card = Ropefall.Game.Content.CardCatalog.Create().Find("Tank Servant")!;
        var tank = a.W.World.Instantiate(card.unitTemplate!, new Vector3(1f, 0f, -8f), Quaternion.Identity).GetComponent<TankServant>()!;
        tank.Initialize(true);
        a.StepUntil(() => tank.IsPushing, 10f);
        a.W.Step();
        // The tank must have a force on the rope first, or the null at the end would prove
        // nothing.
        Assert.NotNull(a.ForceOf(tank));

        a.King(true, tank.Transform.Position + new Vector3(0f, 0.9f, -1.5f));
        a.W.Step(2);

        Assert.False(tank.IsPushing);
        Assert.Null(a.ForceOf(tank));
    }

    [Fact]
    public void Dragged_into_the_hole_a_king_falls_ends_the_game_once_and_clears_the_field()
    {
        using var a = new RopeArena();
        var playerKing = a.King(true);
        var enemyKing = a.King(false);
        a.W.Step();
        playerKing.InitializeKing();
        enemyKing.InitializeKing();
        // 3.5 s is past the first interval of about 3.1 s, so both sides have had time to send a
        // second servant and there is something to clear.
        a.StepSeconds(3.5f);
        int ends = 0;
        EventManager.OnGameEnd += () => ends++;
        var camera = new SceneObject(a.W.World, "Main Camera") { Tag = Tags.MainCamera }.AddComponent<Camera>();
        camera.OrthographicSize = 20f;

        // The bot's side pulls far harder: the player's throne slides into the hole within a second or two.
        a.Rope.ApplyForce(TestUnit.Make(a.W, false, new Vector3(9f, 0f, 14f)), 2400f);
        a.StepUntil(() => playerKing.IsDead, 3f);
        // The king counts as dead before the game end is raised; the event follows within the next
        // 0.3 s.
        Assert.Equal(0, ends);
        a.StepSeconds(0.3f);

        Assert.Equal(1, ends);
        Assert.Equal(10f, camera.OrthographicSize, 3);
        Assert.Empty(a.Rope.Pullers);
        Assert.Empty(a.Registry.EntitiesPlayer);
        Assert.Empty(a.Registry.EntitiesEnemy);
        Assert.False(playerKing._fillBarParent!.ActiveSelf);
        Assert.False(enemyKing._fillBarParent!.ActiveSelf);
        a.W.Step();
        Assert.Equal(0, Standing(a));

        a.StepSeconds(1f);
        Assert.Equal(-7f, playerKing.GetComponentInChildren<Animator>()!.Transform.Position.Y, 2);
        Assert.Equal(20f, a.PlayerThrone.LocalEulerAngles.X, 1);

        // No more servants, and a second touch of the hole (the other king, or this one again) ends nothing.
        enemyKing.Transform.Position = new Vector3(0f, 0.9f, 0.5f);
        // The dead king is moved clear of the hole for 0.2 s and then put back, so it enters
        // afresh instead of merely staying inside. The 7 s that follow are long enough for two
        // more servant intervals.
        playerKing.Transform.Position = new Vector3(0f, 0.9f, 8f);
        a.StepSeconds(0.2f);
        playerKing.Transform.Position = new Vector3(0f, 0.9f, 0f);
        a.StepSeconds(7f);
        Assert.Equal(1, ends);
        Assert.False(enemyKing.IsDead);
        Assert.Equal(0, Standing(a));
    }

    [Fact]
    public void Two_real_seconds_after_a_king_falls_the_other_side_wins_the_round()
    {
        using var a = new RopeArena();
        var rounds = a.W.Add<RoundManager>("Rounds");
        var king = a.King(false);
        a.W.Step();
        // At scale 1.5 a two-second wait in game time would last only 2 / 1.5 = 1.33 real seconds,
        // so a round still uncounted after 1.9 s shows that the wait does not follow the scale.
        a.W.World.Timing.TimeScale = 1.5f;

        a.EnemyThrone.Position = new Vector3(0f, 0f, 2.5f);
        a.StepUntil(() => king.IsDead, 0.5f);
        a.StepSeconds(1.9f);
        Assert.False(rounds.IsRoundCounted);

        a.StepSeconds(0.4f);
        Assert.Equal(1, rounds._playerCup);
        Assert.Equal(0, rounds._enemyCup);
    }

    [Fact]
    public void Once_the_clock_has_ended_the_round_kings_send_no_servant_and_ignore_the_hole()
    {
        using var a = new RopeArena();
        var king = a.King(true);
        a.W.Step();
        king.InitializeKing();
        a.StepSeconds(1f);
        int before = Spawned(a);

        // Raised before the counter subscribes, so this call is not in ends. The 4 s after it,
        // added to the 1 s already run, pass the moment near 3.1 s when the next servant was due.
        EventManager.OnGameEnd?.Invoke();
        int ends = 0;
        EventManager.OnGameEnd += () => ends++;
        a.StepSeconds(4f);
        Assert.Equal(before, Spawned(a));
        Assert.False(king._fillBarParent!.ActiveSelf);

        king.InitializeKing();
        king.Transform.Position = new Vector3(0f, 0.9f, -1f);
        a.StepSeconds(1f);
        Assert.False(king.IsDead);
        Assert.Equal(0, ends);
        Assert.Equal(before, Spawned(a));
    }

    [Fact]
    public void A_knock_off_flashes_the_king()
    {
        using var a = new RopeArena();
        var king = a.King(true, new Vector3(5f, 0.9f, 0f));
        a.W.Step();
        var block = new MaterialPropertyBlock();

        king.ApplyColorEffect();
        king._kingRenderer!.GetPropertyBlock(block);
        // White, given as the second argument, matches neither expected colour, so getting it back
        // would fail both checks.
        Assert.Equal(new Color(0.35f, 0.35f, 0.35f, 1f), block.GetColor(KingHandler.EmissionColor, Color.White));
        a.StepSeconds(0.15f);
        king._kingRenderer.GetPropertyBlock(block);
        Assert.Equal(new Color(0f, 0f, 0f, 1f), block.GetColor(KingHandler.EmissionColor, Color.White));
    }
}
