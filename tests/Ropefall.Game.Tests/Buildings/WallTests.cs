/*
 * Checks a wall's flag and dust, its effect on walkers' paths, and its collapse into blocks. Each
 * test places a wall in a UnitArena, steps time so landing, navigation or physics can act, and
 * then reads the wall's parts or asks NavMesh for a path. The path test needs an arena with
 * ground, and it asks before placing, while the wall stands and after it falls.
 */
using System.Numerics;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Tests.Units;

namespace Ropefall.Game.Tests.Buildings;

public class WallTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Its_flag_flies_the_colour_of_its_side_and_dust_rises_when_it_lands_and_on_every_hit(bool player)
    {
        using var a = new UnitArena();
        var wall = a.Preview<Wall>("Wall", player, new Vector3(-5f, 0f, player ? -6f : 6f));
        wall.Initialize(player);
        Assert.Same(player ? wall._blueFlagMaterial : wall._redFlagMaterial, wall._flagRenderer!.Material);

        a.StepUntil(() => wall.CurrentState == EntityState.Idle, 1f);
        Assert.True(wall._dustParticle!.IsEmitting || wall._dustParticle.AliveCount > 0, "dust on landing");
        a.StepSeconds(2f);
        // The landing dust has to die out first, or the check after the hit could pass on
        // particles left over from it.
        Assert.Equal(0, wall._dustParticle.AliveCount);

        wall.TakeDamage(10f, true);
        Assert.True(wall._dustParticle.AliveCount > 0, "dust on a hit");
        Assert.Equal(wall.MaxHealth - 10f, wall.CurrentHealth);
    }

    [Fact]
    public void A_wall_without_a_flag_keeps_its_look()
    {
        using var a = new UnitArena();
        var wall = a.Preview<Wall>("Wall", true, new Vector3(-5f, 0f, -6f));
        var flag = wall._flagRenderer!;
        var authored = flag.Material;
        // The renderer is taken away before Initialize, the call that gives the flag its side's
        // colour in the test above. The local variable keeps it in reach to show its material
        // stayed untouched.
        wall._flagRenderer = null;
        wall.Initialize(true);
        a.StepSeconds(1f);
        Assert.Same(authored, flag.Material);
        Assert.Equal(EntityState.Idle, wall.CurrentState);
    }

    [Fact]
    public void A_placed_wall_makes_walkers_go_round_it_and_once_it_falls_they_walk_straight_through()
    {
        using var a = new UnitArena().WithGround();
        var from = new Vector3(0f, 0f, -12f);
        var to = new Vector3(0f, 0f, -4f);
        var wall = a.Preview<Wall>("Wall", true, new Vector3(0f, 0f, -8f));
        a.W.Step();
        // A preview that has not been initialized must leave the ground open, or the ghost being
        // dragged would already redirect units.
        Assert.True(Straight(from, to), "a placing ghost blocks nobody");

        wall.Initialize(true);
        a.StepSeconds(1f);
        Assert.False(NavMesh.IsWalkable(new Vector3(1.5f, 0f, -8f)));
        Assert.False(Straight(from, to));
        var path = new NavPath();
        Assert.True(NavMesh.CalculatePath(from, to, path));
        Assert.Equal(NavPathStatus.Complete, path.Status);
        // A real detour has a corner at least 2 units to the side while passing the wall, here
        // with z between -9.5 and -6.5.
        Assert.Contains(path.Corners, c => MathF.Abs(c.X) >= 2f && MathF.Abs(c.Z + 8f) < 1.5f);

        wall.TakeDamage(wall.MaxHealth, false);
        a.W.Step();
        Assert.True(Straight(from, to));
    }

    [Fact]
    public void A_fallen_wall_comes_apart_into_tumbling_blocks()
    {
        using var a = new UnitArena();
        var wall = a.Deploy<Wall>("Wall", true, new Vector3(-5f, 0f, -6f));
        // Positions are matched to blocks by index below, so the block list must keep its order
        // through the fall.
        var before = wall._blocks.Select(b => b.Position).ToList();

        wall.TakeDamage(wall.MaxHealth, false);
        a.StepSeconds(0.5f);

        Assert.Equal(EntityState.Die, wall.CurrentState);
        Assert.All(wall._blocks, b => Assert.NotNull(b.GetComponent<Rigidbody>()));
        int moved = wall._blocks.Where((b, i) => Vector3.Distance(b.Position, before[i]) > 0.2f).Count();
        Assert.True(moved > wall._blocks.Count / 2, $"{moved} of {wall._blocks.Count} blocks moved");
    }

    /// <summary>
    /// A complete path of at most two corners has just its start and end, so it does not bend round
    /// anything.
    /// </summary>
    private static bool Straight(Vector3 from, Vector3 to)
    {
        var path = new NavPath();
        return NavMesh.CalculatePath(from, to, path) && path.Status == NavPathStatus.Complete && path.Corners.Count <= 2;
    }
}
