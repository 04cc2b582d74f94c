using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>
/// Turns outlines, trails and particles into instances of the stock meshes: outline edges are thin
/// boxes, trail segments are flat strips turned towards the camera, particles are soft discs facing it.
/// </summary>
internal static class EffectInstances
{
    private static readonly Matrix4x4 DiscToCamera = Matrix4x4.CreateRotationX(-MathF.PI / 2f);

    public static void AddOutlines(RendererRegistry registry, InstanceBatch batch)
    {
        Span<(Vector3 From, Vector3 To)> edges = stackalloc (Vector3, Vector3)[12];
        var outlines = registry.Outlines;
        for (int i = 0; i < outlines.Count; i++)
        {
            var outline = outlines[i];
            int n = outline.GetEdges(edges);
            // Flat outlines stay flat: their lines turn about the vertical only.
            var up = outline.Shape == OutlineShape.Rectangle ? Vector3.UnitY : outline.Transform.Up;
            for (int e = 0; e < n; e++)
                AddSegment(batch, edges[e].From, edges[e].To, outline.Width, outline.Width, up, outline.Color, extend: outline.Width);
        }
    }

    public static void AddTrails(RendererRegistry registry, Vector3 towardCamera, float now, InstanceBatch batch)
    {
        var trails = registry.Trails;
        for (int i = 0; i < trails.Count; i++)
        {
            var trail = trails[i];
            var points = trail.Points;
            for (int p = 0; p + 1 < points.Count; p++)
            {
                float age = trail.AgeFraction(points[p], now);
                var color = Color.Lerp(trail.StartColor, trail.EndColor, age);
                // Thinner towards the old end, so the ribbon tapers as it fades.
                AddSegment(batch, points[p].Position, points[p + 1].Position, trail.Width * (1f - age * 0.7f), 1f, towardCamera, color, extend: 0f);
            }
        }
    }

    public static void AddParticles(RendererRegistry registry, Quaternion cameraRotation, InstanceBatch batch)
    {
        var facing = DiscToCamera * Matrix4x4.CreateFromQuaternion(cameraRotation);
        var effects = registry.ParticleEffects;
        for (int i = 0; i < effects.Count; i++)
        {
            var effect = effects[i];
            foreach (ref readonly var particle in effect.Particles)
            {
                float t = particle.LifeFraction;
                float size = effect.SizeAt(t);
                if (size <= 0f)
                    continue;
                var m = Matrix4x4.CreateScale(size) * facing * Matrix4x4.CreateTranslation(particle.Position);
                batch.Add(m, effect.ColorAt(t));
            }
        }
    }

    /// <summary>A stretched unit mesh from <paramref name="from"/> to <paramref name="to"/>, its local Z along the line and Y towards <paramref name="up"/>.</summary>
    private static void AddSegment(InstanceBatch batch, Vector3 from, Vector3 to, float width, float height, Vector3 up, Color color, float extend)
    {
        var along = to - from;
        float length = along.Length();
        if (length < 1e-5f || width <= 0f)
            return;
        var rotation = Rotations.LookRotation(along / length, up);
        var m = Matrix4x4.CreateScale(width, height, length + extend) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation((from + to) / 2f);
        batch.Add(m, color);
    }
}
