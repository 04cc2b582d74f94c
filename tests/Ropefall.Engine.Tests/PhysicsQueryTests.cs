/*
 * Checks rays, overlaps and closest points against small hand-placed scenes whose distances can be
 * worked out on paper. xUnit builds a new instance for each test case, so the constructor gives
 * each one an empty current world before Add puts colliders into it. Queries run directly after
 * placing or moving objects, with no world tick between, so they must see the present transforms.
 * Many shapes are placed a little inside or outside the limit, so changing a position or size can
 * change what a test proves.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class PhysicsQueryTests
{
    public PhysicsQueryTests()
    {
        World.Current = new World();
    }

    /// <summary>
    /// Places the object first, then adds the collider and runs the setup on it. Sizes therefore
    /// change after the component is attached, and queries have to use the later values. Layer 0 is
    /// the default, which masks of 1 select.
    /// </summary>
    private static T Add<T>(string name, Vector3 position, Action<T>? setup = null, int layer = 0) where T : Collider, new()
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        var collider = obj.AddComponent<T>();
        setup?.Invoke(collider);
        return collider;
    }

    [Fact]
    public void Ray_hits_the_nearest_collider_on_the_mask_and_skips_disabled_ones()
    {
        int unit = Layers.Get("Unit");
        var far = Add<BoxCollider>("far", new Vector3(0, 0, 10));
        var near = Add<SphereCollider>("near", new Vector3(0, 0, 5));
        var nearest = Add<CapsuleCollider>("nearest", new Vector3(0, 0, 2), layer: unit);
        var ray = new Ray(Vector3.Zero with { Z = -5 }, Vector3.UnitZ);

        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Same(nearest, hit.Collider);
        // The capsule at z = 2 has its near side at 1.5, and the ray starts at z = -5, which gives
        // 6.5.
        Assert.Equal(1.5f + 5f, hit.Distance, 3);
        Assert.Equal(-Vector3.UnitZ, hit.Normal);

        // The mask clears only the Unit bit, so the capsule in front is passed over and the
        // sphere's near side at 5 - 0.5 is hit.
        Assert.True(Physics.Raycast(ray, out hit, 100f, ~(1 << unit)));
        Assert.Same(near, hit.Collider);
        Assert.Equal(new Vector3(0, 0, 4.5f), hit.Point);

        near.Enabled = false;
        Assert.True(Physics.Raycast(ray, out hit, 100f, ~(1 << unit)));
        Assert.Same(far, hit.Collider);
        Assert.Equal(new Vector3(0, 0, 9.5f), hit.Point);

        // The box's front face lies at 9.5, which is 14.5 from the ray's start, so a reach of 14
        // falls short.
        Assert.False(Physics.Raycast(ray, out _, 14f, ~(1 << unit)));
        // Nearest first, although the far box was added first; the disabled sphere stays out.
        Assert.Equal(new Collider[] { nearest, far }, Physics.RaycastAll(ray).Select(h => h.Collider));
    }

    [Fact]
    public void Ray_sees_a_moved_object_within_the_frame_and_can_skip_triggers()
    {
        var box = Add<BoxCollider>("area", new Vector3(0, 0, 0), b => { b.Size = new Vector3(4, 0.1f, 4); b.IsTrigger = true; });
        // The area covers x from -2 to 2, so a ray falling at x = 5 misses it until the box is
        // moved.
        var down = new Ray(new Vector3(5, 5, 0), -Vector3.UnitY);
        Assert.False(Physics.Raycast(down, out _, 10f));

        box.Transform.Position = new Vector3(5, 0, 0);
        Assert.True(Physics.Raycast(down, out var hit, 10f));
        // The slab is 0.1 thick, so its top is at 0.05 and the ray travels 5 - 0.05.
        Assert.Equal(4.95f, hit.Distance, 3);
        Assert.False(Physics.Raycast(down, out _, 10f, Physics.AllLayers, queryTriggers: false));

        // A collider on a child follows its parent, however often the parent moves between queries.
        var throne = new SceneObject("throne");
        var king = Add<SphereCollider>("king", Vector3.Zero);
        king.Transform.SetParent(throne.Transform);
        for (int z = 1; z <= 3; z++)
        {
            throne.Transform.Position = new Vector3(-5, 0, z);
            // Each step moves the parent by 1, while sphere and query reach only 0.6 together; a
            // position kept from the previous step would find nothing.
            Assert.Equal(new Collider[] { king }, Physics.OverlapSphere(new Vector3(-5, 0, z), 0.1f));
        }
    }

    [Fact]
    public void Ray_hits_a_rotated_box_on_its_turned_face()
    {
        var box = Add<BoxCollider>("box", Vector3.Zero, b => b.Size = new Vector3(2, 2, 2));
        box.Transform.Rotation = Rotations.Euler(0, 45, 0);
        Assert.True(Physics.Raycast(new Ray(new Vector3(0, 0, -5), Vector3.UnitZ), out var hit));
        // Turned by 45 degrees, a cube of half size 1 points an edge at the ray, 1.414 from the
        // centre. An unturned cube would give 4 instead of about 3.586.
        Assert.Equal(5f - MathF.Sqrt(2f), hit.Distance, 3);
    }

    [Fact]
    public void Sphere_overlap_finds_exactly_the_touching_shapes_in_registration_order()
    {
        // The capsule's side and the sphere below both come within 2.4 - 0.5 = 1.9 of the centre,
        // just inside the query radius of 2.
        var capsule = Add<CapsuleCollider>("lying capsule", new Vector3(2.4f, 0, 0), c => { c.Radius = 0.5f; c.Height = 4f; c.Direction = CapsuleDirection.Z; });
        var sphere = Add<SphereCollider>("sphere", new Vector3(-2.4f, 0, 0), s => s.Radius = 0.5f);
        var rotated = Add<BoxCollider>("rotated box", new Vector3(0, 0, 3.2f), b => b.Size = new Vector3(2, 2, 2));
        rotated.Transform.Rotation = Rotations.Euler(0, 45, 0);
        // The near misses: this face stays 2.01 away, the sphere below about 2.10, and the
        // capsule's lower tip 3.6 - 1 = 2.6.
        var missBox = Add<BoxCollider>("box just out", new Vector3(0, 0, -3.01f), b => b.Size = new Vector3(2, 2, 2));
        var missSphere = Add<SphereCollider>("sphere just out", new Vector3(-2.6f, 0.1f, 0), s => s.Radius = 0.5f);
        var capsuleEnd = Add<CapsuleCollider>("capsule end out", new Vector3(0, 0, 0), c => { c.Radius = 0.5f; c.Height = 2f; c.Center = new Vector3(0, 3.6f, 0); });

        var found = Physics.OverlapSphere(Vector3.Zero, 2f);

        // Turned by 45 degrees the box's corner reaches 3.2 - 1.41 from the centre; square on, only 2.2.
        Assert.Equal(new Collider[] { capsule, sphere, rotated }, found);
        rotated.Transform.Rotation = Quaternion.Identity;
        Assert.Equal(new Collider[] { capsule, sphere }, Physics.OverlapSphere(Vector3.Zero, 2f));
        Assert.DoesNotContain(missBox, Physics.OverlapSphere(Vector3.Zero, 2f));
        Assert.DoesNotContain(missSphere, found);
        Assert.DoesNotContain(capsuleEnd, found);

        var buffer = new Collider[1];
        // Two colliders still match, but the count is limited to the buffer's single slot, which
        // gets the first one registered.
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(Vector3.Zero, 2f, buffer));
        Assert.Same(capsule, buffer[0]);
    }

    [Fact]
    public void Box_overlap_respects_its_rotation_and_the_layer_mask()
    {
        int unit = Layers.Get("Unit");
        // Square on, the box holds this centre. Turned by 45 degrees, its face is 1 away along the
        // diagonal while the centre is 1.34 away, and the gap of 0.34 exceeds the radius of 0.2.
        var corner = Add<SphereCollider>("corner", new Vector3(0.95f, 0, 0.95f), s => s.Radius = 0.2f, layer: unit);
        // The opposite case: square on, the gap is 0.3 and too wide; turned, the box's corner
        // reaches 1.41 along z and covers the centre.
        var side = Add<SphereCollider>("side", new Vector3(0, 0, 1.3f), s => s.Radius = 0.2f, layer: unit);
        var other = Add<SphereCollider>("other layer", Vector3.Zero, s => s.Radius = 0.2f);
        var half = new Vector3(1, 1, 1);

        Assert.Equal(new Collider[] { corner }, Physics.OverlapBox(Vector3.Zero, half, Quaternion.Identity, 1 << unit));
        Assert.Equal(new Collider[] { side }, Physics.OverlapBox(Vector3.Zero, half, Rotations.Euler(0, 45, 0), 1 << unit));
        // The sphere at the origin lies inside the box in all three queries, so only the mask
        // decides when it is reported.
        Assert.Equal(new Collider[] { other }, Physics.OverlapBox(Vector3.Zero, half, Quaternion.Identity, 1));
    }

    [Fact]
    public void Overlaps_between_boxes_and_capsules_use_their_real_shapes()
    {
        var wall = Add<BoxCollider>("wall", Vector3.Zero, b => b.Size = new Vector3(4, 2, 1));
        wall.Transform.Rotation = Rotations.Euler(0, 30, 0);
        var capsule = Add<CapsuleCollider>("servant", new Vector3(0, 0, 2f), c => { c.Radius = 0.35f; c.Height = 1.6f; });

        Assert.DoesNotContain(wall, Physics.OverlapCapsule(new Vector3(0, 0, 2), new Vector3(0, 1, 2), 0.3f));
        Assert.Contains(wall, Physics.OverlapCapsule(new Vector3(-3, 0.5f, 0), new Vector3(3, 0.5f, 0), 0.1f));
        // The box is given by half extents: its near face is at 2.5 - 0.2 = 2.3 and the capsule
        // reaches 2.35, an overlap of 0.05.
        Assert.Equal(new Collider[] { capsule }, Physics.OverlapBox(new Vector3(0, 0, 2.5f), new Vector3(0.2f, 0.2f, 0.2f), Quaternion.Identity));
    }

    /// <summary>
    /// Scaling makes the half extents 1, 0.5 and 0.5. The rows take a point beyond one face, a
    /// point inside, which comes back unchanged, and a point beyond an edge, which is limited on
    /// both axes.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(0.2f, 0.1f, 0f, 0.2f, 0.1f, 0f)]
    [InlineData(3f, 3f, 0f, 1f, 0.5f, 0f)]
    public void Closest_point_on_a_scaled_box(float px, float py, float pz, float ex, float ey, float ez)
    {
        var box = Add<BoxCollider>("box", Vector3.Zero, b => b.Size = new Vector3(1, 1, 1));
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        Assert.Equal(new Vector3(ex, ey, ez), box.ClosestPoint(new Vector3(px, py, pz)));
    }

    [Fact]
    public void Closest_point_on_rotated_box_sphere_and_capsule()
    {
        var box = Add<BoxCollider>("box", Vector3.Zero, b => b.Size = new Vector3(2, 2, 2));
        box.Transform.Rotation = Rotations.Euler(0, 45, 0);
        var onBox = box.ClosestPoint(new Vector3(0, 0, -5));
        Assert.Equal(-MathF.Sqrt(2f), onBox.Z, 3);
        Assert.Equal(0f, onBox.X, 3);

        var sphere = Add<SphereCollider>("sphere", new Vector3(10, 0, 0), s => s.Radius = 1f);
        Assert.Equal(new Vector3(10, 1, 0), sphere.ClosestPoint(new Vector3(10, 5, 0)));

        var capsule = Add<CapsuleCollider>("capsule", new Vector3(20, 0, 0), c => { c.Radius = 0.5f; c.Height = 3f; });
        // The straight part runs from y = -1 to 1, since the round ends take 0.5 each of the
        // height of 3. At 0.8 the nearest point is therefore straight out to the side.
        AssertNear(new Vector3(20.5f, 0.8f, 0), capsule.ClosestPoint(new Vector3(23, 0.8f, 0)));
        Assert.Equal(new Vector3(20f, 1.5f, 0), capsule.ClosestPoint(new Vector3(20, 9, 0)));
        // A point inside the capsule is its own closest point and is not pushed to the surface.
        Assert.Equal(new Vector3(20.1f, 0, 0), capsule.ClosestPoint(new Vector3(20.1f, 0, 0)));

        Assert.Equal(new Vector3(20.5f, 1.5f, 0.5f), capsule.Bounds.Max);
    }

    /// <summary>
    /// Vector3 equality is exact, so results that carry rounding are compared by distance instead.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
