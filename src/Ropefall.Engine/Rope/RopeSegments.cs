using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// The rope's look: one cylinder per pair of neighbouring particles, under a "RopeVisual" child of the
/// rope's object, moved after every solver step. Made once per build; updating allocates nothing.
/// </summary>
internal sealed class RopeSegments
{
    private readonly SceneObject _root;
    private readonly Transform[] _segments;
    private readonly Material _material;

    public RopeSegments(Rope rope, int count)
    {
        _material = new Material("Rope", rope.Color);
        _root = new SceneObject(rope.World, "RopeVisual") { Layer = rope.SceneObject.Layer };
        _root.Transform.SetParent(rope.Transform, false);
        _segments = new Transform[count];
        for (int i = 0; i < count; i++)
        {
            var segment = new SceneObject(rope.World, "RopeSegment") { Layer = rope.SceneObject.Layer };
            segment.Transform.SetParent(_root.Transform, false);
            var renderer = segment.AddComponent<MeshRenderer>();
            renderer.Mesh = PrimitiveMesh.Cylinder;
            renderer.Material = _material;
            renderer.CastShadow = false;
            _segments[i] = segment.Transform;
        }
    }

    public void Update(RopeSolver solver, int first, int count, float thickness, Color color)
    {
        if (_root.IsDestroyed)
            return;
        if (_material.BaseColor != color)
            _material.BaseColor = color;
        thickness = Math.Max(thickness, 0.005f);
        var scale = _root.Transform.LossyScale;
        float inverse = MathF.Abs(scale.X) > 1e-6f ? 1f / scale.X : 1f;
        var a = solver.GetParticleWorldPosition(first);
        for (int i = 0; i < _segments.Length && i + 1 < count; i++)
        {
            var b = solver.GetParticleWorldPosition(first + i + 1);
            var along = b - a;
            var segment = _segments[i];
            segment.Position = (a + b) * 0.5f;
            segment.Rotation = FromToRotation.Between(Vector3.UnitY, along);
            // A little longer than the gap between particles, so bends show no cracks.
            segment.LocalScale = new Vector3(thickness, along.Length() + thickness * 0.5f, thickness) * inverse;
            a = b;
        }
    }

    public void Destroy()
    {
        if (!_root.IsDestroyed)
            _root.World.Destroy(_root);
    }
}
