/*
 * Holds the helpers with which the ranged figures, shots and effects attach primitives to a
 * parent. Bone and HeadTop find the parent on a body, Part adds a mesh to it, and Look supplies a
 * cached material when the caller gives only a colour.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The primitives the ranged troops, their shots and their effects are built from, one shared material per look.</summary>
internal static class RangedParts
{
    private static readonly Dictionary<(Color, Color, bool), Material> Materials = new();

    /// <summary>
    /// Relies on the body's transforms being named exactly like the enum values; a missing one
    /// throws here, with the bone's name, instead of failing later in Part.
    /// </summary>
    public static Transform Bone(Transform body, HumanBodyBones bone)
        => body.FindDeep(bone.ToString()) ?? throw new InvalidOperationException($"The figure has no bone {bone}.");

    public static Transform HeadTop(Transform body)
        => body.FindDeep(ProceduralBody.HeadTop) ?? throw new InvalidOperationException("The figure has no head-top anchor.");

    public static Material Look(Color color, Color? emission = null, bool unlit = false)
    {
        // No emission and black emission give the same key, so they share one material.
        var key = (color, emission ?? Color.Black, unlit);
        // Dictionary does not support concurrent writes, so lookup and insertion happen under one
        // lock.
        lock (Materials)
        {
            if (!Materials.TryGetValue(key, out var material))
                Materials[key] = material = new Material("Ranged", color, emission) { Unlit = unlit };
            return material;
        }
    }

    public static MeshRenderer Part(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color, Quaternion? rotation = null)
        => Part(parent, mesh, position, scale, Look(color), rotation);

    public static MeshRenderer Part(Transform parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null, bool shadow = true)
    {
        // The layer is copied once, at creation; a later change to the parent's layer is not
        // followed here.
        var part = new SceneObject(parent.World, PropNames.Of(mesh)) { Layer = parent.SceneObject.Layer };
        // Parented first, so the local values that follow are measured from the parent.
        part.Transform.SetParent(parent, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        part.Transform.LocalScale = scale;
        return part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadow = shadow });
    }

    public static SceneObject Empty(Transform parent, string name, Vector3 position)
    {
        var obj = new SceneObject(parent.World, name) { Layer = parent.SceneObject.Layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        return obj;
    }
}
