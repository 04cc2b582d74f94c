/*
 * Checks the battle scene as it stands after loading: the pit, thrones, rope, drop areas, walkable
 * grid, camera and league decoration. Most tests get their world from Arena, which loads the scene
 * through LoaderWorld and steps past the launch load before anything is measured. The league test
 * loads for itself, because its setting has to be stored first. Expected places are written out as
 * numbers, so moving a piece of the arena means changing them here too.
 */
using System.Numerics;
using _Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Scenes;

public class GameSceneTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose of it.
    /// </summary>
    private static TestWorld Arena()
    {
        // Create stores a tutorial step unless told it is a first launch, so the battle here is
        // not treated as one.
        var w = LoaderWorld.Create();
        w.LoadScene(GameScene.Name);
        // The launch load builds the battle a second time through the loader; test the one that stays.
        w.Step(10);
        return w;
    }

    [Fact]
    public void The_hole_trigger_is_a_tagged_capsule_of_radius_15_and_height_6_at_the_origin()
    {
        using var w = Arena();
        var hole = w.World.FindWithTag(ArenaLayout.HoleTag);

        Assert.NotNull(hole);
        var capsule = hole.GetComponent<CapsuleCollider>()!;
        Assert.True(capsule.IsTrigger);
        // The trigger's radius is 1.5, narrower than the gap in the walkable grid, whose edge the
        // grid test places between 2.2 and 2.7 from the centre.
        Assert.Equal((1.5f, 6f), (capsule.Radius, capsule.Height));
        Assert.Equal(CapsuleDirection.Y, capsule.Direction);
        Assert.Equal(Layers.Get("Hole"), hole.Layer);
        Assert.Equal(Vector3.Zero, hole.Transform.Position);
    }

    [Fact]
    public void Thrones_face_each_other_with_their_kings_seated_and_the_rope_tied_between_them()
    {
        using var w = Arena();
        var rope = RopeManager.Instance!;
        var player = rope._playerThrone!;
        var enemy = rope._enemyThrone!;

        Assert.Equal(new Vector3(0, 0, -13), player.Position);
        Assert.Equal(new Vector3(0, 0, 13), enemy.Position);
        // Turning the throne leaves small rounding errors, so the direction is compared by
        // distance and not for equality.
        Assert.True(Vector3.Distance(enemy.Forward, -Vector3.UnitZ) < 1e-4f, "the bot's throne faces the player");
        foreach (var (throne, z) in new[] { (player, -13f), (enemy, 13f) })
        {
            // Single also fails when a throne carries two kings or none.
            var king = throne.Children.Select(c => c.SceneObject).Single(o => o.Layer == Layers.Get("King"));
            AssertNear(new Vector3(0, 0.9f, z), king.Transform.Position);
            var trigger = king.GetComponent<SphereCollider>()!;
            Assert.True(trigger.IsTrigger);
            Assert.Equal(1.5f, trigger.Radius);
        }
        var shown = rope.Rope!;
        // Each end of the rope is tied 1.2 in front of its throne, towards the centre: -13 + 1.2 =
        // -11.8.
        AssertNear(new Vector3(0, 1.2f, -11.8f), shown.StartAnchor!.Position);
        AssertNear(new Vector3(0, 1.2f, 11.8f), shown.EndAnchor!.Position);
        Assert.Same(shown, w.World.FindFirst<Rope>());
    }

    [Fact]
    public void The_rope_hangs_above_the_pit_and_its_ends_follow_a_dragged_throne()
    {
        using var w = Arena();
        var rope = RopeManager.Instance!.Rope!;
        w.Step(120);

        var middle = rope.Solver!.GetParticleWorldPosition(rope.ActiveParticles[rope.ActiveParticles.Count / 2]);
        // The ends hang at 1.2, so the middle has to sag below them yet stay clear of the ground.
        Assert.InRange(middle.Y, 0.2f, 1.2f);
        RopeManager.Instance!._playerThrone!.Position = new Vector3(0, 0, -10f);
        w.Step(2);
        var first = rope.Solver.GetParticleWorldPosition(rope.ActiveParticles[0]);
        // The anchor moves with the throne and keeps its 1.2 lead: -10 + 1.2 = -8.8. The rope's
        // first particle must be there after two frames.
        AssertNear(new Vector3(0, 1.2f, -8.8f), first);
    }

    public static IEnumerable<object[]> AreaPoints() => new[]
    {
        new object[] { -5.5f, -7.5f, "PlayerSpawnArea", new Vector3(5, 0.1f, 9) },
        new object[] { 0f, -7.5f, "PlayerSpawnArea", new Vector3(6, 0.1f, 9) },
        new object[] { 5.5f, -7.5f, "PlayerSpawnArea", new Vector3(5, 0.1f, 9) },
        new object[] { 0f, 7.5f, "EnemySpawnArea", new Vector3(16, 0.1f, 9) },
        new object[] { 9.5f, 13.5f, "SpellSpawnArea", new Vector3(20, 0.1f, 28) },
    };

    [Theory]
    [MemberData(nameof(AreaPoints))]
    public void Each_drop_area_answers_a_downward_ray_on_its_own_layer_with_its_own_tag(float x, float z, string area, Vector3 size)
    {
        using var w = Arena();

        // The ray starts at height 5 and is 10 long, so it passes through the ground. The mask
        // lets only the named layer answer, even where areas overlap.
        Assert.True(Physics.Raycast(new Vector3(x, 5, z), -Vector3.UnitY, out var hit, 10f, LayerMask.Of(area)));
        Assert.Equal(area, hit.Collider.SceneObject.Tag);
        var bounds = hit.Collider.Bounds;
        AssertNear(size, bounds.Size);
        // X and Z of the actual centre are replaced by the expected ones, so only the height is
        // checked. The spell point (9.5, 13.5) needs this, as it need not be the middle of its 20
        // by 28 area.
        AssertNear(new Vector3(x, 0f, z), bounds.Center with { X = x, Z = z });
    }

    /// <summary>
    /// The three points try one side, the front towards the pit, and the back by the player's
    /// throne.
    /// </summary>
    [Theory]
    [InlineData(-9f, -7.5f)]
    [InlineData(0f, -2f)]
    [InlineData(0f, -13f)]
    public void Outside_the_player_rectangle_no_card_can_be_dropped(float x, float z)
    {
        using var w = Arena();

        Assert.False(Physics.Raycast(new Vector3(x, 5, z), -Vector3.UnitY, out _, 10f, LayerMask.Of("PlayerSpawnArea")));
    }

    [Fact]
    public void The_pit_is_carved_out_of_the_walkable_grid_and_the_front_slots_stay_reachable()
    {
        using var w = Arena();

        Assert.False(NavMesh.IsWalkable(Vector3.Zero));
        Assert.False(NavMesh.IsWalkable(new Vector3(2.2f, 0, 0)));
        Assert.True(NavMesh.IsWalkable(new Vector3(2.7f, 0, 0)));
        // The slot itself may lie off the grid. It counts as reachable if a walkable point is
        // found within 0.71, and that point must still be outside the pit.
        Assert.True(NavMesh.SamplePosition(ArenaLayout.Slot(true, 0), out var hit, 0.71f));
        Assert.True(hit.Position.Length() >= 2.4f - 0.01f);
    }

    [Fact]
    public void The_battle_camera_starts_zoomed_out_above_the_player_end()
    {
        using var w = Arena();
        var camera = Camera.Main!;

        Assert.True(camera.Orthographic);
        Assert.Equal(24f, camera.OrthographicSize);
        AssertNear(new Vector3(0, 17, -12.81f), camera.Transform.Position);
        var ray = camera.ScreenPointToRay(new Vector2(540f, 960f));
        // Solves Origin.Y + t * Direction.Y = 0 to find where the ray meets the ground. From
        // height 17 at Z = -12.81 it travels 9.81 forward and lands at Z = -3.
        float t = -ray.Origin.Y / ray.Direction.Y;
        Assert.Equal(-3f, (ray.Origin + ray.Direction * t).Z, 1);
    }

    [Fact]
    public void Only_the_decoration_of_the_player_s_league_is_shown_once_the_battle_is_set_up()
    {
        using var w = LoaderWorld.Create();
        // Must be stored before the load, since the decoration is chosen while the battle is being
        // set up.
        Settings.SetInt("CurrentLeague", 3);
        w.LoadScene(GameScene.Name);
        w.RunLoad();

        // Hidden sets have to be included, or the count would find just the one on show instead of
        // all ten.
        var sets = w.World.FindAll<Transform>(includeInactive: true).Where(t => t.Name.StartsWith("Environment_", StringComparison.Ordinal)).ToList();
        Assert.Equal(10, sets.Count);
        Assert.Equal("Environment_3", Assert.Single(sets, t => t.SceneObject.ActiveSelf).Name);
    }

    /// <summary>
    /// Allows a straight-line distance of 0.02 over all three axes together, not per axis.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 0.02f, $"expected {expected}, got {actual}");
}
