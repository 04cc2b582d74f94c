using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content;
using static Ropefall.Game.Content.ArenaLayout;
using static Ropefall.Game.Scenes.ArenaParts;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The pit in the middle of the rope. Its trigger is narrower than the drawn pit: a king or a puller
/// falls only once its own trigger reaches the capsule, which is what the drag distances are tuned to.
/// </summary>
internal static class ArenaHole
{
    public static SceneObject Build()
    {
        var hole = Group("Hole");
        var t = hole.Transform;
        Part(t, "Rim", PrimitiveMesh.Cylinder, new Vector3(0f, 0.05f, 0f), new Vector3(PitRadius * 2f + 0.9f, 0.1f, PitRadius * 2f + 0.9f), ArenaPalette.PitRim);
        Part(t, "Edge", PrimitiveMesh.Ring, new Vector3(0f, 0.105f, 0f), new Vector3(PitRadius * 2f + 0.5f, 1f, PitRadius * 2f + 0.5f), ArenaPalette.EarthDark);
        Part(t, "Pit", PrimitiveMesh.Disc, new Vector3(0f, 0.11f, 0f), new Vector3(PitRadius * 2f, 1f, PitRadius * 2f), ArenaPalette.Pit, unlit: true);
        Part(t, "Depth", PrimitiveMesh.Disc, new Vector3(0f, 0.115f, 0f), new Vector3(PitRadius * 1.3f, 1f, PitRadius * 1.3f), ArenaPalette.PitDeep, unlit: true);
        // Stones around the rim, an uneven ring so it reads as dug, not drawn.
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.Tau / 12f + 0.2f;
            float r = PitRadius + 0.55f;
            float size = 0.35f + 0.15f * MathF.Abs(MathF.Sin(i * 1.7f));
            Part(t, "RimStone", PrimitiveMesh.Sphere, new Vector3(MathF.Cos(a) * r, 0.12f, MathF.Sin(a) * r),
                new Vector3(size, size * 0.6f, size), i % 2 == 0 ? ArenaPalette.Stone : ArenaPalette.StoneDark);
        }

        var trigger = new SceneObject("HoleTrigger") { Tag = HoleTag, Layer = Layers.Get(HoleLayer) };
        trigger.Transform.SetParent(t, false);
        var capsule = trigger.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = HoleTriggerRadius;
        capsule.Height = HoleTriggerHeight;
        capsule.Direction = CapsuleDirection.Y;
        return hole;
    }
}
