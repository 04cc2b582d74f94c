/*
 * Checks the geometry behind drawing by number, without opening a window. The camera tests build a
 * World, make it current, add a Camera and compare the matrices with what the camera itself
 * reports. The mesh tests build primitives at their various cuts and examine corners, normals and
 * winding, while the level-of-detail tests check which cut a part gets for its size on screen. The
 * last two check how colour and emission are packed for the shader.
 */
using System.Numerics;
using Ropefall.Engine;
using Ropefall.Render;

namespace Ropefall.Render.Tests;

/// <summary>The window-free parts of drawing: letterboxing, pointer mapping, camera matrices, mesh winding.</summary>
public class RenderMathTests
{
    /// <summary>
    /// The virtual screen is 1080 by 1920, or 9:16. In a 1000 by 960 window the height is the
    /// limit: the width becomes 540 and (1000 - 540) / 2 = 230 is left on each side. At 540 by 1200
    /// the width is the limit and 120 is left above and below.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1000, 960, 230, 0, 540, 960)]
    [InlineData(540, 1200, 0, 120, 540, 960)]
    [InlineData(1080, 1920, 0, 0, 1080, 1920)]
    public void The_virtual_screen_is_fitted_and_centred(int windowW, int windowH, int x, int y, int w, int h)
    {
        var viewport = ScreenViewport.Fit(windowW, windowH);

        Assert.Equal((x, y, w, h), (viewport.X, viewport.Y, viewport.Width, viewport.Height));
    }

    [Fact]
    public void The_pointer_maps_to_virtual_pixels_with_y_up_and_back()
    {
        var viewport = ScreenViewport.Fit(1000, 960);

        Assert.Equal(new Vector2(0, 1920), viewport.WindowToVirtual(new Vector2(230, 0)));
        Assert.Equal(new Vector2(1080, 0), viewport.WindowToVirtual(new Vector2(770, 960)));
        // With the viewport at x 230 and two virtual pixels to each window pixel, x is (500 - 230)
        // * 2 = 540 and y is 1920 - 480 * 2 = 960.
        Assert.Equal(new Vector2(540, 960), viewport.WindowToVirtual(new Vector2(500, 480)));
        var p = new Vector2(123, 1456);
        var back = viewport.WindowToVirtual(viewport.VirtualToWindow(p));
        Assert.True(Vector2.Distance(p, back) < 1e-3f);
    }

    [Fact]
    public void A_minimised_window_maps_the_pointer_without_dividing_by_zero()
    {
        var viewport = ScreenViewport.Fit(0, 0);

        Assert.Equal(Vector2.Zero, viewport.WindowToVirtual(new Vector2(10, 10)));
    }

    [Fact]
    public void The_view_keeps_plus_x_on_the_right_and_puts_what_is_ahead_in_front()
    {
        var world = new World();
        World.Current = world;
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Camera>();
        obj.Transform.Position = new Vector3(0, 0, -10);

        // In the world the camera looks along +Z, in view space along -Z. Only Z may change sign:
        // turning the view half round instead would also swap left and right.
        var view = CameraMatrices.ViewRowVector(camera);
        var right = Vector3.Transform(new Vector3(3, 0, 0), view);
        var ahead = Vector3.Transform(new Vector3(0, 2, 0), view);

        Assert.True(right.X > 0, "+X must stay on the right of the image");
        Assert.True(ahead.Y > 0);
        // OpenGL looks down -Z: a point 10 ahead of the camera has view z = -10.
        Assert.Equal(-10f, ahead.Z, 3);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void What_is_drawn_lands_where_the_camera_says_so_the_pointer_picks_what_it_sees(bool orthographic)
    {
        var world = new World();
        World.Current = world;
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 12f;
        camera.FieldOfView = 40f;
        obj.Transform.Rotation = Rotations.Euler(50f, 10f, 0f);
        // Backing off 40 units along the view direction keeps the point (1, 0, 2) in the centre of
        // the image.
        obj.Transform.Position = new Vector3(1f, 0f, 2f) - obj.Transform.Forward * 40f;
        // Raylib's matrices are column-vector; transposed back they apply to row vectors like System.Numerics.
        var viewProjection = CameraMatrices.ViewRowVector(camera) * Matrix4x4.Transpose(CameraMatrices.Projection(camera, Camera.Aspect));

        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(5, 0, -15), new Vector3(-6, 3, 18), new Vector3(2, 1, 7) })
        {
            var clip = Vector4.Transform(new Vector4(point, 1f), viewProjection);
            // The divide by W brings in perspective; in an orthographic view W stays 1.
            var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
            // Maps -1..1 to virtual pixels, so 0, 0 becomes the centre at 540, 960. Y is not
            // flipped, because the camera's screen points also count upwards.
            var drawn = new Vector2((ndc.X + 1f) / 2f * Camera.ScreenWidth, (ndc.Y + 1f) / 2f * Camera.ScreenHeight);
            var expected = camera.WorldToScreenPoint(point);

            Assert.True(Vector2.Distance(drawn, new Vector2(expected.X, expected.Y)) < 0.5f, $"{point}: drawn at {drawn}, camera says {expected}");
            // OpenGL clips depth outside -1 to 1, so a point beyond that range would not be drawn.
            Assert.InRange(clip.Z / clip.W, -1f, 1f);
        }
    }

    /// <summary>
    /// Pairs every shape with every cut, including shapes for which all cuts are the same mesh.
    /// </summary>
    public static IEnumerable<object[]> Meshes
        => from kind in Enum.GetValues<PrimitiveMesh>() from detail in Enum.GetValues<MeshDetail>() select new object[] { kind, detail };

    [Theory]
    [MemberData(nameof(Meshes))]
    public void Primitives_fit_the_unit_box_and_wind_clockwise_from_outside(PrimitiveMesh kind, MeshDetail detail)
    {
        var mesh = PrimitiveGeometry.Build(kind, detail);

        Assert.True(mesh.TriangleCount > 0);
        // The extra 0.0001 leaves room for rounding in the sines and cosines of round shapes.
        Assert.All(mesh.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{p} is outside the unit box"));
        for (int i = 0; i < mesh.Indices.Count; i += 3)
        {
            int a = mesh.Indices[i], b = mesh.Indices[i + 1], c = mesh.Indices[i + 2];
            // The corner order must make this product point into the shape. On a top face, edges
            // along +X and then +Z give (0, -1, 0), whose dot product with the normal (0, 1, 0) is
            // -1 and passes. A triangle without area gives 0 and fails.
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A box shares its corners between faces; each triangle's face normal rides on its last corner.
            var normal = kind == PrimitiveMesh.Cube ? mesh.Normals[c] : mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            // A speck's lids reuse the side's corners, whose normals lie across the lid: out is away from the middle.
            if (MathF.Abs(Vector3.Dot(cross, normal)) < 1e-6f)
                normal = mesh.Positions[a] + mesh.Positions[b] + mesh.Positions[c];
            Assert.True(Vector3.Dot(cross, normal) < 0f, $"{kind} {detail} triangle {i / 3} faces inward");
        }
        // Every cut's corners lie on the same outline, so a part does not change size when its cut changes.
        Assert.Equal(Extent(PrimitiveGeometry.Build(kind)), Extent(mesh));
    }

    /// <summary>Widest distance from the Y axis, and the top and bottom.</summary>
    private static (float, float, float) Extent(MeshData mesh)
    {
        // Cuts reach the same outline through different angles, so their floats can differ in the
        // last digits; rounding lets the tuples be compared exactly.
        static float Round(float v) => MathF.Round(v, 3);
        return (Round(mesh.Positions.Max(p => MathF.Sqrt(p.X * p.X + p.Z * p.Z))), Round(mesh.Positions.Max(p => p.Y)), Round(mesh.Positions.Min(p => p.Y)));
    }

    [Fact]
    public void Coarser_cuts_of_round_shapes_have_fewer_triangles_and_soft_spots_are_one_upward_square()
    {
        foreach (var kind in new[] { PrimitiveMesh.Sphere, PrimitiveMesh.Cylinder, PrimitiveMesh.Capsule, PrimitiveMesh.Cone, PrimitiveMesh.Disc, PrimitiveMesh.Ring })
        {
            // GetValues returns the members in order of value, so the strict fall in counts also
            // requires MeshDetail to run from finest to coarsest. Zip with Skip(1) compares each
            // count with the next.
            var counts = Enum.GetValues<MeshDetail>().Select(d => PrimitiveGeometry.Build(kind, d).TriangleCount).ToArray();
            Assert.True(counts.Zip(counts.Skip(1)).All(pair => pair.First > pair.Second), $"{kind}: {string.Join(", ", counts)} triangles");
        }
        var spot = PrimitiveGeometry.SpotSquare();
        Assert.Equal((4, 2), (spot.VertexCount, spot.TriangleCount));
        // Seen from above (shadows) or turned to the camera (particles), the one face must be the top.
        Assert.All(spot.Normals, n => Assert.Equal(Vector3.UnitY, n));
        Assert.Equal(0.5f, spot.Positions.Max(p => MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z))));
    }

    /// <summary>
    /// Widths in pixels explain the cases: a sphere of 0.1 is 4.8 wide and a speck, 0.2 is 9.6 and
    /// tiny, 1 is 48 and full. A disc of 1 is also 48 wide but only coarse. A null stands for a
    /// part that is not drawn, such as the cube of 0.01 at 0.48 pixels.
    /// </summary>
    [Theory]
    // An orthographic view 20 units high into 960 pixels: 48 pixels per unit.
    [InlineData(PrimitiveMesh.Sphere, 0.1f, 0.1f, 0.1f, MeshDetail.Speck)]
    [InlineData(PrimitiveMesh.Sphere, 0.2f, 0.2f, 0.2f, MeshDetail.Tiny)]
    [InlineData(PrimitiveMesh.Sphere, 0.1f, 0.4f, 0.1f, MeshDetail.Coarse)]
    [InlineData(PrimitiveMesh.Sphere, 1f, 1f, 1f, MeshDetail.Full)]
    // Round shapes turned about Y are judged by their width, not their length: a long thin pole stays a speck.
    [InlineData(PrimitiveMesh.Cylinder, 0.1f, 10f, 0.1f, MeshDetail.Speck)]
    [InlineData(PrimitiveMesh.Cone, 0.2f, 0.1f, 0.5f, MeshDetail.Coarse)]
    // Flat rounds have more sides at each cut, so they keep a cut up to twice the width.
    [InlineData(PrimitiveMesh.Ring, 3f, 1f, 3f, MeshDetail.Full)]
    [InlineData(PrimitiveMesh.Disc, 1f, 1f, 1f, MeshDetail.Coarse)]
    [InlineData(PrimitiveMesh.Ring, 0.5f, 1f, 0.5f, MeshDetail.Tiny)]
    // A capsule is half as wide as its box.
    [InlineData(PrimitiveMesh.Capsule, 1f, 1f, 1f, MeshDetail.Coarse)]
    // Shapes without a round outline always keep their one cut.
    [InlineData(PrimitiveMesh.Cube, 0.05f, 0.05f, 0.05f, MeshDetail.Full)]
    [InlineData(PrimitiveMesh.Plane, 0.01f, 1f, 0.01f, MeshDetail.Full)]
    // Under a pixel every way: not drawn; a hair-thin part that is long on screen still is.
    [InlineData(PrimitiveMesh.Cube, 0.01f, 0.01f, 0.01f, null)]
    [InlineData(PrimitiveMesh.Sphere, 0.015f, 0.015f, 0.015f, null)]
    [InlineData(PrimitiveMesh.Cube, 0f, 0f, 0f, null)]
    [InlineData(PrimitiveMesh.Cylinder, 0.001f, 0.5f, 0.001f, MeshDetail.Speck)]
    public void Round_parts_take_the_cut_their_width_on_screen_needs(PrimitiveMesh mesh, float sx, float sy, float sz, MeshDetail? expected)
    {
        var camera = TopDownCamera(orthographic: true);
        var lod = LevelOfDetail.For(camera, viewportHeight: 960f);
        // The rotation spreads the scale over the matrix, so the part's size cannot simply be read
        // off the diagonal.
        var world = Matrix4x4.CreateScale(sx, sy, sz) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, 0f) * Matrix4x4.CreateTranslation(3f, 0f, -2f);

        bool drawn = lod.TryPick(mesh, world, out var detail);

        Assert.Equal(expected, drawn ? detail : null);
    }

    [Fact]
    public void Through_a_perspective_camera_the_same_part_gets_coarser_with_distance_and_is_full_behind_the_eye()
    {
        var camera = TopDownCamera(orthographic: false);
        var lod = LevelOfDetail.For(camera, viewportHeight: 960f);
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;

        // Width on screen falls with distance. Taking the 40 degrees as the vertical angle, one
        // unit covers about 1319 / d pixels: 264, 20, 8.8 and 4.4 for these distances.
        var cuts = new[] { 5f, 66f, 150f, 300f }.Select(d => lod.PickForWidth(1f, eye + forward * d)).ToArray();

        Assert.Equal(new[] { MeshDetail.Full, MeshDetail.Coarse, MeshDetail.Tiny, MeshDetail.Speck }, cuts);
        // A point behind the eye has a negative distance and so no meaningful width; the finest
        // cut is expected there.
        Assert.Equal(MeshDetail.Full, lod.PickForWidth(1f, eye - forward * 5f));
    }

    /// <summary>
    /// Looks straight down from 40 units up. It also replaces World.Current, so a test using it
    /// must not rely on a world it set before.
    /// </summary>
    private static Camera TopDownCamera(bool orthographic)
    {
        var world = new World();
        World.Current = world;
        var obj = new SceneObject("Camera");
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 10f;
        camera.FieldOfView = 40f;
        obj.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        obj.Transform.Position = new Vector3(0f, 40f, 0f);
        return camera;
    }

    [Fact]
    public void A_box_is_eight_corners_and_each_triangle_ends_on_one_carrying_its_face_normal()
    {
        var box = PrimitiveGeometry.Build(PrimitiveMesh.Cube);

        Assert.Equal((8, 12), (box.VertexCount, box.TriangleCount));
        var faces = new HashSet<Vector3>();
        for (int i = 0; i < box.Indices.Count; i += 3)
        {
            // The face normal is read from the third index, so reordering a triangle's corners
            // breaks this even if its winding stays the same.
            var n = box.Normals[box.Indices[i + 2]];
            faces.Add(n);
            for (int k = 0; k < 3; k++)
                Assert.Equal(0.5f, Vector3.Dot(box.Positions[box.Indices[i + k]], n), 4);
        }
        // Twelve triangles must yield exactly six normals, so the two halves of a side carry the
        // same one.
        Assert.Equal(6, faces.Count);
    }

    [Fact]
    public void Closed_primitives_face_outwards()
    {
        // Normals of a closed convex shape point away from its centre.
        foreach (var kind in new[] { PrimitiveMesh.Cube, PrimitiveMesh.Sphere, PrimitiveMesh.Cylinder, PrimitiveMesh.Capsule, PrimitiveMesh.Cone })
        {
            var mesh = PrimitiveGeometry.Build(kind);
            // The shapes are centred on the origin, so a corner's position is also its direction
            // away from the centre.
            for (int i = 0; i < mesh.VertexCount; i++)
                Assert.True(Vector3.Dot(mesh.Positions[i], mesh.Normals[i]) > 0f, $"{kind} vertex {i} has an inward normal");
        }
    }

    [Fact]
    public void Instance_matrices_carry_the_colour_in_the_spare_row_and_the_translation_where_raylib_reads_it()
    {
        var world = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(1, 2, 3);

        var packed = InstanceBatch.Pack(world, new Color(0.1f, 0.2f, 0.3f, 0.4f));

        // System.Numerics keeps the translation in M41 to M43; the packed matrix is transposed,
        // which moves it to the last column and frees the bottom row for the colour.
        Assert.Equal((1f, 2f, 3f), (packed.M14, packed.M24, packed.M34));
        Assert.Equal((0.1f, 0.2f, 0.3f, 0.4f), (packed.M41, packed.M42, packed.M43, packed.M44));
        Assert.Equal(2f, packed.M11);
    }

    /// <summary>
    /// Each channel is clamped to 0..1, scaled to 255 and rounded, with red in the highest byte:
    /// 0.35 gives 89.25, so 0x59, and 0.5 gives 127.5, so 0x80. The largest result, 0xFFFFFF, is
    /// below 2^24, up to which a float holds every integer exactly.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0)]
    [InlineData(0.35f, 0.35f, 0.35f, 0x595959)]
    [InlineData(1f, 0f, 0.5f, 0xFF0080)]
    [InlineData(2f, -1f, 1f, 0xFF00FF)]
    public void Opaque_parts_pack_their_emission_into_an_exact_integer_the_shader_unpacks(float r, float g, float b, int expected)
    {
        float packed = InstanceBatch.PackEmission(new Color(r, g, b));

        Assert.Equal(expected, (int)packed);
        // The cast above drops a fraction, so this second check makes sure that there is none.
        Assert.Equal((float)expected, packed);
    }
}
