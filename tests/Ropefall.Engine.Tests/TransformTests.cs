/*
 * Pins down the conventions of Transform and Rotations: axis directions, Euler order, local
 * against world values, and the order of children and roots. Most poses use quarter turns and a
 * scale of 2, so the expected numbers can be worked out by hand. Several tests read a value, move
 * an ancestor and read again, which would expose a cached result that was not refreshed. Vectors
 * and rotations are compared through Near and SameRotation, which allow for rounding, while order
 * and identity are compared exactly.
 */
using System.Numerics;

namespace Ropefall.Engine.Tests;

public class TransformTests : CoreTest
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        => Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by the angle between the two, not by component: a quaternion and its negative
    /// describe the same turn, so equal rotations can have different components.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(Rotations.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    /// <summary>
    /// The three values are assigned after the parent is set, so they end up as local values under
    /// that parent. With no parent they are also the world pose.
    /// </summary>
    private static Transform Make(string name, Vector3 position, Quaternion rotation, Vector3 scale, Transform? parent = null)
    {
        var t = new SceneObject(name).Transform;
        t.SetParent(parent, false);
        t.LocalPosition = position;
        t.LocalRotation = rotation;
        t.LocalScale = scale;
        return t;
    }

    [Fact]
    public void Euler_is_roll_then_pitch_then_yaw_and_pitch_looks_down()
    {
        // A positive yaw turns +Z towards +X, a positive pitch turns +Z down, and a positive roll
        // turns +X up.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 90, 0)));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90)));
        Near(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, Rotations.Euler(0, 180, 0)));

        // Z first, then X, then Y: the same as composing the three single-axis turns in that order.
        var composed = Rotations.Euler(0, 40, 0) * Rotations.Euler(30, 0, 0) * Rotations.Euler(0, 0, 20);
        // A quaternion product applies its right operand first, so the roll of 20 comes before the
        // pitch of 30 and the yaw of 40.
        SameRotation(composed, Rotations.Euler(30, 40, 20));

        var t = new SceneObject("Turned").Transform;
        t.Rotation = Rotations.Euler(0, 90, 0);
        Near(Vector3.UnitX, t.Forward);
        Near(-Vector3.UnitZ, t.Right);
        Near(Vector3.UnitY, t.Up);
        t.Rotation = Rotations.Euler(90, 0, 0);
        Near(-Vector3.UnitY, t.Forward);
        Near(Vector3.UnitZ, t.Up);
    }

    /// <summary>
    /// Pitches of 90 and 270 are the awkward ones: there yaw and roll turn about the same axis, so
    /// many angle triples give one rotation. 89.5 and 89.99 come close to that point without
    /// reaching it.
    /// </summary>
    public static TheoryData<float, float, float> EulerCases => new()
    {
        { 0, 0, 0 }, { 30, 45, 60 }, { 350, 10, 5 }, { 80, 200, 300 }, { 270, 10, 0 }, { 90, 45, 30 }, { 270, 10, 20 }, { 89.5f, 120, 33 }, { 89.99f, 10, 20 },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void ToEuler_gives_angles_that_rebuild_the_same_rotation(float x, float y, float z)
    {
        var q = Rotations.Euler(x, y, z);
        var angles = Rotations.ToEuler(q);
        // The angles may differ from x, y and z and still be right, so the rotation they rebuild
        // is compared instead.
        SameRotation(q, Rotations.Euler(angles));
        Assert.All(new[] { angles.X, angles.Y, angles.Z }, a => Assert.InRange(a, 0f, 360f));

        var t = new SceneObject("E").Transform;
        t.LocalEulerAngles = new Vector3(x, y, z);
        SameRotation(q, t.LocalRotation);
    }

    [Fact]
    public void World_and_local_values_round_trip_under_a_scaled_rotated_parent()
    {
        var parent = Make("Parent", new Vector3(10, 0, 0), Rotations.Euler(0, 90, 0), new Vector3(2, 2, 2));
        var child = Make("Child", new Vector3(0, 0, 1), Quaternion.Identity, Vector3.One, parent);

        // Forward of the parent is +X, and its scale doubles the child's offset.
        Near(new Vector3(12, 0, 0), child.Position);
        SameRotation(Rotations.Euler(0, 90, 0), child.Rotation);
        Near(new Vector3(2, 2, 2), child.LossyScale);

        // The offset from the parent is (0, 4, 0). Its yaw leaves Y alone and its scale of 2
        // halves it, giving a local (0, 2, 0).
        child.Position = new Vector3(10, 4, 0);
        Near(new Vector3(0, 2, 0), child.LocalPosition);
        // A world yaw of 180 under a parent yaw of 90 leaves a local yaw of 90.
        child.Rotation = Rotations.Euler(0, 180, 0);
        SameRotation(Rotations.Euler(0, 90, 0), child.LocalRotation);
        Near(new Vector3(0, 180, 0), child.EulerAngles, 0.05f);

        Near(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));
        // A direction is turned but not scaled, so its length stays 1. TransformVector below also
        // applies the scale and gives 2, and neither adds the parent's position.
        Near(Vector3.UnitX, parent.TransformDirection(Vector3.UnitZ));
        Near(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));
        Near(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));
    }

    [Fact]
    public void The_inverse_follows_every_move_whether_or_not_it_was_read_in_between()
    {
        var grand = Make("Grand", new Vector3(3, 0, 0), Quaternion.Identity, Vector3.One);
        var child = Make("Child", new Vector3(0, 0, 2), Quaternion.Identity, Vector3.One, grand);
        // The child is at (3, 0, 2), so the origin lies at (-3, 0, -2) from it. This also reads
        // the inverse once before the moves that must make it out of date.
        Near(new Vector3(-3, 0, -2), child.InverseTransformPoint(Vector3.Zero));

        grand.LocalPosition = new Vector3(0, 5, 0);
        Near(new Vector3(0, 5, 2), child.Position);
        // Rotation and scale change with no read in between, so both changes must reach the next
        // inverse together.
        grand.LocalRotation = Rotations.Euler(0, 90, 0);
        grand.LocalScale = new Vector3(2, 2, 2);

        // Two world units ahead is one local unit, because the grandparent's scale of 2 applies to
        // the child as well.
        Near(new Vector3(0, 0, 1), child.InverseTransformPoint(child.Position + child.Forward * 2));
        Near(child.Position, child.TransformPoint(child.InverseTransformPoint(child.Position)));
        Assert.Equal(0, child.ChildCount);
        Assert.Empty(child.Children);
        Assert.Same(child, grand.GetChild(0));
    }

    [Fact]
    public void A_child_follows_when_its_parent_moves_after_it_was_read()
    {
        var grand = Make("Grand", Vector3.Zero, Quaternion.Identity, Vector3.One);
        var parent = Make("Parent", new Vector3(0, 1, 0), Quaternion.Identity, Vector3.One, grand);
        var child = Make("Child", new Vector3(0, 0, 1), Quaternion.Identity, Vector3.One, parent);
        Near(new Vector3(0, 1, 1), child.Position);
        int version = child.Version;

        parent.Position = new Vector3(5, 1, 0);
        // Reads the parent but not the child, so the parent is up to date while the child is not
        // when the grandparent turns. The turn must still reach the child.
        _ = parent.Position;
        grand.Rotation = Rotations.Euler(0, 90, 0);

        // In the grandparent's space the child is at (5, 1, 1). A yaw of 90 sends X to -Z and Z to
        // X, giving (1, 1, -5).
        Near(new Vector3(1, 1, -5), child.Position);
        Near(Vector3.UnitX, child.Forward);
        Assert.NotEqual(version, child.Version);
    }

    [Fact]
    public void SetParent_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        var holder = Make("Holder", new Vector3(0, 0, 10), Rotations.Euler(0, 90, 0), new Vector3(2, 2, 2));
        var stays = Make("Stays", new Vector3(1, 0, 0), Quaternion.Identity, Vector3.One);
        var moves = Make("Moves", new Vector3(1, 0, 0), Quaternion.Identity, Vector3.One);

        // Keeping the world pose is the default, so the local values must absorb the holder's
        // offset, turn and scale.
        stays.SetParent(holder);
        Near(new Vector3(1, 0, 0), stays.Position);
        SameRotation(Quaternion.Identity, stays.Rotation);
        Near(Vector3.One, stays.LossyScale);

        moves.SetParent(holder, worldPositionStays: false);
        Near(new Vector3(1, 0, 0), moves.LocalPosition);
        // The local X of 1 is doubled by the scale and turned to -Z by the yaw, so it takes 2 off
        // the holder's Z of 10.
        Near(new Vector3(0, 0, 8), moves.Position);

        stays.SetParent(null);
        Near(new Vector3(1, 0, 0), stays.Position);
        Near(Vector3.One, stays.LocalScale);
        Assert.Contains(stays.SceneObject, World.Roots);
        Assert.DoesNotContain(moves.SceneObject, World.Roots);
        // Moves is already a child of holder, so this would close a loop in the hierarchy and must
        // be refused.
        Assert.Throws<InvalidOperationException>(() => holder.SetParent(moves));
    }

    [Fact]
    public void Roots_keep_their_order_as_objects_move_under_parents_and_back()
    {
        var a = new SceneObject("A");
        var b = new SceneObject("B");
        var c = new SceneObject("C");
        var part = new SceneObject("Part");
        // Picks out this test's four objects in the order the world lists its roots.
        SceneObject[] Ours() => World.Roots.Where(r => r == a || r == b || r == c || r == part).ToArray();

        part.Transform.SetParent(a.Transform, false);
        Assert.Equal(new[] { a, b, c }, Ours());
        b.Transform.SetParent(c.Transform, false);
        Assert.Equal(new[] { a, c }, Ours());
        // Moving between parents leaves the roots alone; back at the top, an object goes last.
        part.Transform.SetParent(c.Transform, false);
        // B returns before Part, so it comes first of the two, although Part was made a child
        // earlier.
        b.Transform.SetParent(null);
        part.Transform.SetParent(null);
        Assert.Equal(new[] { a, c, b, part }, Ours());
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_when_it_can()
    {
        var t = Make("Eye", new Vector3(1, 2, 3), Quaternion.Identity, Vector3.One);
        t.LookAt(new Vector3(1, 2, 13));
        SameRotation(Quaternion.Identity, t.Rotation);
        t.LookAt(new Vector3(5, 2, 3));
        Near(Vector3.UnitX, t.Forward);
        Near(Vector3.UnitY, t.Up);
        // Straight down is parallel to the world's up, so no up direction can be kept and just the
        // forward is checked.
        t.LookAt(new Vector3(1, -8, 3));
        Near(-Vector3.UnitY, t.Forward);
        var before = t.Rotation;
        // Looking at its own position gives no direction, so the rotation must stay exactly as it
        // was.
        t.LookAt(t.Position);
        Assert.Equal(before, t.Rotation);
    }

    [Fact]
    public void Sibling_index_orders_children_and_roots()
    {
        var parent = new SceneObject("P").Transform;
        var a = Make("A", Vector3.Zero, Quaternion.Identity, Vector3.One, parent);
        var b = Make("B", Vector3.Zero, Quaternion.Identity, Vector3.One, parent);
        var c = Make("C", Vector3.Zero, Quaternion.Identity, Vector3.One, parent);

        c.SetAsFirstSibling();
        Assert.Equal(new[] { c, a, b }, parent.Children);
        // An index past the end is clamped to the last place: C, A, B becomes C, B, A.
        a.SetSiblingIndex(5);
        Assert.Equal(new[] { c, b, a }, parent.Children);
        Assert.Equal(1, b.GetSiblingIndex());
        Assert.Same(b, parent.Find("B"));

        var otherRoot = new SceneObject("Other").Transform;
        // With no parent, the sibling index is the place among the world's roots.
        Assert.Equal(0, parent.GetSiblingIndex());
        otherRoot.SetAsFirstSibling();
        Assert.Equal(0, otherRoot.GetSiblingIndex());
        Assert.Equal(1, parent.GetSiblingIndex());
    }
}
