/*
 * Follows the catapult tower through its cycle of loading a goblin, throwing it, landing it and
 * letting it fight, then through the cases where the tower goes away or has no ground to throw at.
 * Place starts a tower in a UnitArena, and the tests step the arena's clock and compare times,
 * positions and the registry of fighting units. A goblin exists from loading on but enters the
 * registry only about a second after landing, so tests look for it in the world with Goblins and
 * in the registry separately.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Buildings;

public class CatapultTests
{
    private static readonly Vector3 TowerAt = new(4f, 0f, -7f);

    /// <summary>
    /// The cycle is timed from this call, because it initializes the tower at once after the
    /// preview. A null position means TowerAt, which cannot itself be a default value because it is
    /// not a constant.
    /// </summary>
    private static CatapultTower Place(UnitArena a, bool player = true, Vector3? at = null)
    {
        var tower = a.Preview<CatapultTower>("Catapult Tower", player, at ?? TowerAt);
        tower.Initialize(player);
        return tower;
    }

    private static List<Dwarf> Goblins(UnitArena a) => a.W.World.FindAll<Dwarf>().Where(d => d.Exists()).ToList();

    [Fact]
    public void It_loads_at_half_a_second_throws_a_second_later_lands_ten_ahead_and_starts_the_goblin_a_second_after_that()
    {
        using var a = new UnitArena().WithGround();
        var throws = new List<float>();
        EventManager.OnCatapultFired += () => throws.Add(a.Now);
        float placed = a.Now;
        var tower = Place(a);
        Assert.True(a.W.Logged(LogLevel.Info, "Catapult Tower initialized"));

        float loaded = a.StepUntil(() => tower._goblin is not null, 1f);
        // Comparing to one decimal leaves room for the length of a simulation step.
        Assert.Equal(0.5f, loaded, 1);
        var goblin = tower._dwarf!;
        Assert.Equal(EntityState.None, goblin.CurrentState);

        a.StepUntil(() => throws.Count == 1, 1.5f);
        Assert.Equal(1.5f, throws[0] - placed, 1);
        // The flight takes about a second and the extra 0.05 s makes sure it has ended. From z =
        // -7 the goblin lands at z = 3, and it is not yet in the registry.
        a.StepSeconds(1.05f);
        Assert.True(Vector3.Distance(new Vector3(TowerAt.X, 0f, TowerAt.Z + 10f), goblin.Transform.Position) < 1e-3f, $"landed at {goblin.Transform.Position}");
        Assert.Empty(a.Registry.EntitiesPlayer.OfType<Dwarf>());

        a.StepSeconds(1.05f);
        Assert.Contains(goblin, a.Registry.EntitiesPlayer);
        Assert.True(goblin.IsPlayer);
        Assert.Null(tower._dwarf);

        // The arm is back and a new goblin waits well before the 8 s interval lets it fly.
        a.StepSeconds(1.5f);
        Assert.NotNull(tower._dwarf);
        a.StepUntil(() => throws.Count == 2, 8f);
        Assert.Equal(tower.AttackRate, throws[1] - throws[0], 1);
    }

    [Fact]
    public void A_bot_catapult_throws_towards_the_player_a_goblin_of_the_level_the_players_collection_holds_for_it()
    {
        using var a = new UnitArena().WithGround();
        a.Cards.Find("Catapult Tower")!.Level = 2;
        var tower = Place(a, player: false, at: new Vector3(-5f, 0f, 8f));
        // A tween on the seated goblin marks the throw. The 2.2 s that follow cover the flight and
        // the wait before it starts to fight, and a bot's throw goes towards lower z: from 8 to
        // -2.
        a.StepUntil(() => tower._dwarf is not null && Tweens.IsTweening(tower._dwarf.Transform), 2f);
        var goblin = tower._dwarf!;
        a.StepSeconds(2.2f);
        Assert.True(Vector3.Distance(new Vector3(-5f, 0f, -2f), goblin.Transform.Position) < 1e-3f, $"landed at {goblin.Transform.Position}");
        Assert.Contains(goblin, a.Registry.EntitiesEnemy);
        var goblinCard = a.Cards.TemplateOnly.Single(c => c.cardName == "Goblin");
        Assert.Equal(goblinCard.GetStat(StatType.Health)!.GetValue(2), goblin.MaxHealth, 3);
    }

    /// <summary>
    /// The rows fall in different phases of the cycle: at 1.0 s the goblin is seated, at 2.0 s in
    /// flight, at 3.0 s landed but waiting, and at 4.0 s already fighting, since the throw comes at
    /// about 1.5 s, the landing at 2.5 s and the start at 3.5 s.
    /// </summary>
    public static TheoryData<float, bool, bool> EndMoments => new()
    {
        // seconds after placing, killed (else cleared off the field), goblin already fighting
        { 1.0f, true, false },
        { 2.0f, true, false },
        { 3.0f, true, false },
        { 1.0f, false, false },
        { 2.0f, false, false },
        { 3.0f, false, false },
        { 4.0f, true, true },
        { 4.0f, false, true },
    };

    [Theory]
    [MemberData(nameof(EndMoments))]
    public void Its_end_takes_the_loaded_goblin_with_it_and_nothing_of_its_cycle_runs_afterwards(float at, bool killed, bool goblinStarted)
    {
        using var a = new UnitArena().WithGround();
        int throws = 0;
        EventManager.OnCatapultFired += () => throws++;
        var tower = Place(a);
        // Read the tag while the tower still stands, as it is needed after the tower is gone.
        string tag = tower.TweenTag;
        a.StepSeconds(at);
        var goblin = Goblins(a).Single();
        Assert.Equal(goblinStarted, a.Registry.EntitiesPlayer.Contains(goblin));
        int thrown = throws;

        if (killed)
            tower.TakeDamage(100000f, false);
        else
            a.W.World.Destroy(tower.SceneObject);
        // Six seconds carry the early rows past the pending throw, landing or start, and the 4.0 s
        // rows to 10 s, beyond the second throw due at about 9.5 s.
        a.StepSeconds(6f);

        Assert.False(Tweens.IsTweening(tag));
        Assert.Equal(thrown, throws);
        if (goblinStarted)
        {
            Assert.Equal(new[] { goblin }, Goblins(a));
            Assert.Contains(goblin, a.Registry.EntitiesPlayer);
        }
        else
        {
            Assert.Empty(Goblins(a));
            Assert.Empty(a.Registry.EntitiesPlayer.OfType<Dwarf>());
        }
    }

    [Fact]
    public void Without_walkable_ground_ahead_the_goblin_stays_seated_with_a_warning_and_the_cycle_goes_on()
    {
        // No WithGround here, so the throw finds no walkable spot to land on. Two seconds are
        // enough to pass the throw due at 1.5 s.
        using var a = new UnitArena();
        var tower = Place(a);
        a.StepSeconds(2f);
        Assert.True(a.W.Logged(LogLevel.Warning, "NavMesh üzerinde uygun bir pozisyon bulunamadı!"));
        var seated = Goblins(a).Single();
        Assert.Equal(EntityState.None, seated.CurrentState);

        a.StepSeconds(3f);
        // By 5 s the tower has loaded a second goblin, which shows that the failed throw did not
        // stop the cycle.
        Assert.Equal(2, Goblins(a).Count);
        Assert.Empty(a.Registry.EntitiesPlayer.OfType<Dwarf>());
    }
}
