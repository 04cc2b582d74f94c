using System.Numerics;
using Raylib_cs;
using Ropefall.Engine;
using Color = Ropefall.Engine.Color;

namespace Ropefall.Render;

/// <summary>
/// Draws the 3D view into the letterboxed viewport: opaque parts grouped by mesh, cut and winding into
/// instanced draws, then the soft ground shadows, then transparent parts back to front, then effects.
/// Round parts take the cut their size on screen needs (<see cref="LevelOfDetail"/>); shadows and
/// particles are soft spots (<see cref="SoftSpotShader"/>). Reads the scene, never changes it.
/// </summary>
public sealed class SceneRenderer
{
    private static readonly Vector3 DefaultSunDirection = Vector3.Normalize(new Vector3(0.35f, -1f, 0.45f));
    private static readonly Color ShadowColor = new(0.05f, 0.1f, 0.05f);
    private const int IdleFramesBeforeDrop = 300;

    private readonly MeshLibrary _meshes;
    private readonly SceneShaders _shaders;
    private readonly InstanceBatch?[] _opaque = new InstanceBatch?[MeshKinds * Details * 4];
    // The batches in use, in the order their kinds first appeared, which is the order they are drawn in.
    private readonly List<int> _opaqueOrder = new();
    private readonly InstanceBatch _run = new();
    private readonly List<(float Depth, MeshRenderer Renderer)> _transparent = new();
    private LevelOfDetail _detail;
    private static readonly Comparison<(float Depth, MeshRenderer Renderer)> FarFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    public SceneRenderer(MeshLibrary meshes, SceneShaders shaders)
    {
        _meshes = meshes;
        _shaders = shaders;
    }

    /// <summary>Instanced draw calls issued in the last frame (for the frame statistics).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>
    /// Triangles and vertices sent in the last frame's lit draws (soft spots left out: two triangles
    /// each). A software driver shades and bins each one on the drawing thread, so this is what the
    /// 3D pass's time follows.
    /// </summary>
    public int Triangles { get; private set; }

    public int Vertices { get; private set; }

    public static Camera? FindCamera(World world)
        => world.FindWithTag(Tags.MainCamera)?.GetComponent<Camera>() ?? world.FindFirst<Camera>();

    public void Draw(World world, ScreenViewport viewport, int framebufferHeight)
    {
        DrawCalls = 0;
        Triangles = 0;
        Vertices = 0;
        var camera = FindCamera(world);
        if (camera is null || viewport.Width <= 0)
            return;
        var registry = world.GetSystem<RendererRegistry>();
        _detail = LevelOfDetail.For(camera, viewport.Height);
        Begin(camera, Camera.Aspect, viewport, framebufferHeight);
        ApplyLight(world);
        DrawOpaque(registry.Meshes);
        Rlgl.DisableDepthMask();
        DrawShadows(registry);
        DrawOutlines(registry);
        DrawTransparent(registry.Meshes, camera);
        DrawEffects(world, registry, camera);
        End(framebufferHeight);
    }

    private static void Begin(Camera camera, float aspect, ScreenViewport viewport, int framebufferHeight)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.Viewport(viewport.X, framebufferHeight - viewport.Y - viewport.Height, viewport.Width, viewport.Height);
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.SetMatrixProjection(CameraMatrices.Projection(camera, aspect));
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.SetMatrixModelView(CameraMatrices.View(camera));
        Rlgl.EnableDepthTest();
    }

    private static void End(int framebufferHeight)
    {
        Rlgl.EnableDepthMask();
        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PopMatrix();
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.DisableDepthTest();
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), framebufferHeight);
    }

    private void ApplyLight(World world)
    {
        var light = world.FindFirst<Light>();
        Vector3 direction = DefaultSunDirection, colour = new(0.75f), ambient = new(0.5f, 0.52f, 0.6f);
        if (light is not null && light.IsActiveAndEnabled)
        {
            var c = light.Color * light.Intensity;
            var a = light.Ambient;
            (direction, colour, ambient) = (light.Direction, new Vector3(c.R, c.G, c.B), new Vector3(a.R, a.G, a.B));
        }
        _shaders.Round.SetLight(direction, colour, ambient);
        _shaders.Flat.SetLight(direction, colour, ambient);
        _shaders.Small.SetLight(direction, colour, ambient);
    }

    private void DrawOpaque(IReadOnlyList<MeshRenderer> meshes)
    {
        foreach (int slot in _opaqueOrder)
            _opaque[slot]!.Clear();
        for (int i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            var material = renderer.Material;
            if (material is not null && material.Transparent)
                continue;
            var world = renderer.Transform.LocalToWorld;
            // Emission rides in the instance (see the lit shader), so flashing parts share their mesh's draw.
            if ((uint)renderer.Mesh >= MeshKinds || !_detail.TryPick(renderer.Mesh, world, out var detail))
                continue;
            int slot = OpaqueSlot(renderer.Mesh, detail, material?.Unlit ?? false, IsMirrored(world));
            var batch = _opaque[slot];
            if (batch is null)
            {
                _opaque[slot] = batch = new InstanceBatch();
                _opaqueOrder.Add(slot);
            }
            batch.AddOpaque(world, renderer.BaseColor, renderer.EmissionColor);
        }
        for (int i = 0; i < _opaqueOrder.Count; i++)
        {
            int slot = _opaqueOrder[i];
            var batch = _opaque[slot]!;
            if (batch.Count == 0)
            {
                // A kind of part gone from the field for a while gives its batch back.
                if (++batch.IdleFrames > IdleFramesBeforeDrop)
                {
                    _opaque[slot] = null;
                    _opaqueOrder.RemoveAt(i--);
                }
                continue;
            }
            batch.IdleFrames = 0;
            Submit(OpaqueKey(slot), batch, packedEmission: true);
        }
    }

    // Opaque parts carry their emission in the instance, so their batch is picked by four small
    // numbers: a slot in a table, not a hashed key, for the two thousand parts of a battle frame.
    private static readonly int MeshKinds = Enum.GetValues<PrimitiveMesh>().Length;
    private static readonly int Details = Enum.GetValues<MeshDetail>().Length;

    private static int OpaqueSlot(PrimitiveMesh mesh, MeshDetail detail, bool unlit, bool mirrored)
        => (((int)mesh * Details + (int)detail) * 2 + (unlit ? 1 : 0)) * 2 + (mirrored ? 1 : 0);

    private static BatchKey OpaqueKey(int slot)
        => new((PrimitiveMesh)(slot / 4 / Details), Color.Black, Unlit: (slot & 2) != 0, Mirrored: (slot & 1) != 0, (MeshDetail)(slot / 4 % Details));

    private void DrawShadows(RendererRegistry registry)
    {
        _run.Clear();
        var shadows = registry.Shadows;
        for (int i = 0; i < shadows.Count; i++)
        {
            var caster = shadows[i];
            float opacity = caster.CurrentOpacity;
            if (opacity <= 0f)
                continue;
            var p = caster.Transform.Position;
            float d = caster.Radius * 2f;
            var m = Matrix4x4.CreateScale(d, 1f, d) * Matrix4x4.CreateTranslation(p.X, caster.GroundHeight + 0.02f, p.Z);
            _run.Add(m, ShadowColor.WithAlpha(opacity));
        }
        SubmitSpots(_run);
    }

    private void DrawTransparent(IReadOnlyList<MeshRenderer> meshes, Camera camera)
    {
        _transparent.Clear();
        var eye = camera.Transform.Position;
        var forward = camera.Transform.Forward;
        for (int i = 0; i < meshes.Count; i++)
        {
            var renderer = meshes[i];
            if (renderer.Material is { Transparent: true })
                _transparent.Add((Vector3.Dot(renderer.Transform.Position - eye, forward), renderer));
        }
        if (_transparent.Count == 0)
            return;
        _transparent.Sort(FarFirst);
        // Neighbours in depth order that share a key still go out as one draw.
        _run.Clear();
        BatchKey current = default;
        foreach (var (_, renderer) in _transparent)
        {
            var world = renderer.Transform.LocalToWorld;
            if (!_detail.TryPick(renderer.Mesh, world, out var detail))
                continue;
            var key = new BatchKey(renderer.Mesh, renderer.EmissionColor, renderer.Material!.Unlit, IsMirrored(world), detail);
            if (_run.Count > 0 && key != current)
            {
                Submit(current, _run);
                _run.Clear();
            }
            current = key;
            _run.Add(world, renderer.BaseColor);
        }
        if (_run.Count > 0)
            Submit(current, _run);
    }

    private void DrawOutlines(RendererRegistry registry)
    {
        _run.Clear();
        EffectInstances.AddOutlines(registry, _run);
        if (_run.Count > 0)
            Submit(FlatUnlit(PrimitiveMesh.Cube), _run);
    }

    private void DrawEffects(World world, RendererRegistry registry, Camera camera)
    {
        _run.Clear();
        EffectInstances.AddTrails(registry, -camera.Transform.Forward, world.Timing.GameTime, _run);
        if (_run.Count > 0)
            Submit(FlatUnlit(PrimitiveMesh.Plane), _run);
        _run.Clear();
        EffectInstances.AddParticles(registry, camera.Transform.Rotation, _run);
        SubmitSpots(_run);
    }

    private static bool IsRound(PrimitiveMesh mesh)
        => mesh is PrimitiveMesh.Sphere or PrimitiveMesh.Cylinder or PrimitiveMesh.Capsule or PrimitiveMesh.Cone;

    private static BatchKey FlatUnlit(PrimitiveMesh mesh) => new(mesh, Color.Black, Unlit: true, Mirrored: false);

    /// <summary>A negative scale turns a shape inside out, so its triangles wind the other way round.</summary>
    private static bool IsMirrored(in Matrix4x4 m)
        => m.M11 * (m.M22 * m.M33 - m.M23 * m.M32) - m.M12 * (m.M21 * m.M33 - m.M23 * m.M31) + m.M13 * (m.M21 * m.M32 - m.M22 * m.M31) < 0f;

    private void SubmitSpots(InstanceBatch batch)
    {
        if (batch.Count == 0)
            return;
        Raylib.DrawMeshInstanced(_meshes.SpotSquare.Mesh, _shaders.Spots.Material, batch.Items, batch.Count);
        DrawCalls++;
    }

    private void Submit(BatchKey key, InstanceBatch batch, bool packedEmission = false)
    {
        // Unlit, a flat shape's two sides are the same colour: one side drawn from both halves the vertices.
        bool bothWays = key.Unlit && PrimitiveGeometry.IsFlat(key.Mesh);
        var mesh = bothWays ? _meshes.GetOneSided(key.Mesh, key.Detail) : _meshes.Get(key.Mesh, key.Detail);
        var e = key.Emission;
        var shader = PickShader(key);
        shader.SetSurface(new Vector3(e.R, e.G, e.B), key.Unlit, packedEmission);
        if (bothWays)
            Rlgl.DisableBackfaceCulling();
        else if (key.Mirrored)
            Rlgl.SetCullFace(0);
        Raylib.DrawMeshInstanced(mesh.Mesh, shader.Material, batch.Items, batch.Count);
        if (bothWays)
            Rlgl.EnableBackfaceCulling();
        else if (key.Mirrored)
            Rlgl.SetCullFace(1);
        DrawCalls++;
        Triangles += mesh.Mesh.TriangleCount * batch.Count;
        Vertices += mesh.Mesh.VertexCount * batch.Count;
    }

    /// <summary>
    /// Unlit parts and flat faces come out the same from the faceted build, and round parts too small to
    /// show where their highlight falls from the smooth one (see the lit shader); both are cheaper for a
    /// software driver than lighting each pixel.
    /// </summary>
    private LitShader PickShader(BatchKey key)
    {
        if (key.Unlit || !IsRound(key.Mesh))
            return _shaders.Flat;
        return key.Detail is MeshDetail.Tiny or MeshDetail.Speck ? _shaders.Small : _shaders.Round;
    }
}
