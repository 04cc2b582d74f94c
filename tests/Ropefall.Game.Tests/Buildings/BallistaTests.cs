/*
 * Checks the ballista tower's reach, rate of fire, aiming, choice of side and collapse in a
 * running UnitArena. Each test deploys a tower, puts TestBuilding targets at set offsets from it
 * and steps the arena. Shots are observed through EventManager.OnBallistaFiredArrow, and aim is
 * read from the tower's pivot and bow. Targets get very high health where they have to outlast the
 * bolts.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Buildings;

public class BallistaTests
{
    private static readonly Vector3 TowerAt = new(-5f, 0f, -6f);

    // A still unit with a body under its root, where bolts aim.
    private static TestBuilding Target(UnitArena a, bool player, Vector3 position, Vector3 size, float health = 1000f)
    {
        var unit = TestBuilding.Make(a, player, position, size, health);
        new SceneObject(a.W.World, "Body").Transform.SetParent(unit.Transform, false);
        return unit;
    }

    /// <summary>
    /// The limit itself, 6.5, is out of reach. The box is one unit wide, so its near face is closer
    /// than that, and the result shows that the nearest face is not what counts.
    /// </summary>
    [Theory]
    [InlineData(6.5f, false)]
    [InlineData(6.4f, true)]
    public void It_shoots_only_what_is_strictly_inside_its_reach_and_then_once_per_attack_interval(float distance, bool shoots)
    {
        using var a = new UnitArena();
        var tower = a.Deploy<BalistaTower>("Ballista Tower", true, TowerAt);
        var shots = new List<float>();
        EventManager.OnBallistaFiredArrow += () => shots.Add(a.Now);
        var target = Target(a, false, TowerAt + new Vector3(0f, 0f, distance), new Vector3(1f, 1f, 1f), health: 100000f);
        float placed = a.Now;

        // With a 1.1 s interval, shots fall at about 0, 1.1, 2.2 and 3.3 s. The fifth would come
        // at 4.4 s, so 3.4 s gives four.
        a.StepSeconds(3.4f);

        if (!shoots)
        {
            Assert.Empty(shots);
            Assert.Equal(target.MaxHealth, target.CurrentHealth);
            return;
        }
        // The first shot does not wait for the turn; the next ones keep the 1.1 s interval.
        Assert.InRange(shots[0] - placed, 0f, 0.05f);
        Assert.Equal(4, shots.Count);
        // Shots happen on whole frames, so the interval is compared to one decimal only.
        for (int i = 1; i < shots.Count; i++)
            Assert.Equal(tower.AttackRate, shots[i] - shots[i - 1], 1);
        Assert.True(target.CurrentHealth < target.MaxHealth, "the bolts reached the target");
    }

    /// <summary>
    /// The target is about 1.8 away horizontally, so heights of 6 and -4 ask for roughly 70 degrees
    /// up or down and run into the limits. A height of 1.26 is level with the bow and needs no
    /// tilt.
    /// </summary>
    [Theory]
    [InlineData(6f, BalistaTower.MaxTiltUp)]
    [InlineData(-4f, -BalistaTower.MaxTiltDown)]
    [InlineData(1.26f, 0f)]
    public void It_turns_its_pivot_to_the_target_and_tilts_the_bow_no_further_than_its_mount_allows(float targetHeight, float expectedElevation)
    {
        using var a = new UnitArena();
        var tower = a.Deploy<BalistaTower>("Ballista Tower", true, TowerAt);
        var offset = new Vector3(1.5f, 0f, -1f);
        var target = Target(a, false, TowerAt + offset + new Vector3(0f, targetHeight, 0f), new Vector3(0.2f, 0.2f, 0.2f), health: 100000f);
        target.Enabled = false;

        a.StepSeconds(2f);

        var facing = tower._pivot!.Forward;
        // The pivot only turns sideways, so height is removed before its direction is compared. A
        // dot product of 0.999 allows an error of about 2.5 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(facing with { Y = 0f }), Vector3.Normalize(offset)) > 0.999f, $"pivot faces {facing}");
        // Tilting up is a negative turn about X, hence the minus sign.
        var expected = Rotations.Euler(-expectedElevation, 0f, 0f);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // ignored.
        Assert.True(MathF.Abs(Quaternion.Dot(tower._bow!.LocalRotation, expected)) > 0.9999f,
            $"bow at {tower._bow.LocalEulerAngles}, expected pitch {-expectedElevation}");
    }

    [Fact]
    public void On_long_frames_the_pivot_and_bow_settle_on_the_target_instead_of_swinging_past_it()
    {
        using var a = new UnitArena();
        var tower = a.Deploy<BalistaTower>("Ballista Tower", true, TowerAt);
        var offset = new Vector3(1.5f, 0f, -1f);
        Target(a, false, TowerAt + offset + new Vector3(0f, 6f, 0f), new Vector3(0.2f, 0.2f, 0.2f), health: 100000f).Enabled = false;

        // Four ticks of 0.25 s make one second. A turn scaled by frame time can exceed the angle
        // that is left on frames this long, and would then swing past the target.
        for (int i = 0; i < 4; i++)
            a.W.World.Tick(0.25f);

        var facing = tower._pivot!.Forward;
        Assert.True(Vector3.Dot(Vector3.Normalize(facing with { Y = 0f }), Vector3.Normalize(offset)) > 0.999f, $"pivot faces {facing}");
        var expected = Rotations.Euler(-BalistaTower.MaxTiltUp, 0f, 0f);
        Assert.True(MathF.Abs(Quaternion.Dot(tower._bow!.LocalRotation, expected)) > 0.9999f, $"bow at {tower._bow.LocalEulerAngles}");
    }

    [Fact]
    public void A_bot_ballista_guards_the_bot_side_and_leaves_its_own_units_alone()
    {
        using var a = new UnitArena();
        var tower = a.Deploy<BalistaTower>("Ballista Tower", false, new Vector3(4f, 0f, 5f));
        // The friend stands 3 units away, well inside the reach, so only its side can keep the
        // tower from shooting.
        var friend = Target(a, false, new Vector3(4f, 0f, 2f), Vector3.One);
        int shots = 0;
        EventManager.OnBallistaFiredArrow += () => shots++;
        a.StepSeconds(1f);
        Assert.Equal(0, shots);

        Target(a, true, new Vector3(4f, 0f, 0f), Vector3.One);
        // Half a second is shorter than the attack interval, so exactly one shot fits.
        a.StepSeconds(0.5f);
        Assert.Equal(1, shots);
        Assert.Equal(friend.MaxHealth, friend.CurrentHealth);
        Assert.NotNull(tower.Enemy);
        Assert.True(tower.Enemy!.IsPlayer);
    }

    [Fact]
    public void A_fallen_ballista_puffs_smoke_above_itself_for_two_seconds_and_shoots_no_more()
    {
        using var a = new UnitArena();
        var tower = a.Deploy<BalistaTower>("Ballista Tower", true, TowerAt);
        int shots = 0;
        EventManager.OnBallistaFiredArrow += () => shots++;

        tower.TakeDamage(tower.MaxHealth, false);
        // The pool may also hold inactive copies, so only active ones are considered. Single fails
        // unless exactly one smoke effect is running.
        var smoke = a.Pool.poolDictionary[tower._smokeParticle!].Single(s => s.ActiveSelf);
        Assert.Equal(TowerAt + Vector3.UnitY, smoke.Transform.Position);
        // This enemy is in reach and appears only after the fall. A working tower would shoot at
        // once, so zero shots shows that it has stopped.
        Target(a, false, TowerAt + new Vector3(0f, 0f, 3f), Vector3.One);
        a.StepSeconds(2.1f);

        Assert.False(smoke.ActiveSelf);
        Assert.Equal(0, shots);
        Assert.Empty(a.Registry.EntitiesPlayer);
    }
}
