/*
 * Builds child objects under a parent for effects: bare children, unlit-shadow primitive pieces
 * and particle emitters, plus two kinds of unlit material. Pieces and emitters both go through
 * Child, so they share its layer and placement rules.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The small builders the spell templates and the pooled effects are made of: children, primitive pieces, emitters.</summary>
internal static class EffectParts
{
    public static SceneObject Child(SceneObject parent, string name, Vector3 position = default)
    {
        // The layer is copied once here; a later change to the parent's layer does not reach
        // children already made.
        var child = new SceneObject(parent.World, name) { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, false);
        // Set after parenting, so the position is read in the parent's space.
        child.Transform.LocalPosition = position;
        return child;
    }

    public static SceneObject Piece(SceneObject parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material, Quaternion? rotation = null)
    {
        // The object is named after its mesh, so two cubes under one parent share a name.
        var piece = Child(parent, mesh.ToString(), position);
        piece.Transform.LocalScale = scale;
        piece.Transform.LocalRotation = rotation ?? Quaternion.Identity;
        piece.AddComponent(new MeshRenderer { Mesh = mesh, Material = material, CastShadow = false });
        return piece;
    }

    public static ParticleEffect Particles(SceneObject parent, Vector3 position, Action<ParticleEffect> setup)
    {
        var emitter = Child(parent, "Particles", position);
        var effect = emitter.AddComponent<ParticleEffect>();
        // The callback gets the emitter already attached, parented and placed.
        setup(effect);
        return effect;
    }

    public static Material Glow(string name, string color, string emission) => new(name, Color.Hex(color), Color.Hex(emission)) { Unlit = true };

    public static Material Glass(string name, Color color) => new(name, color) { Transparent = true, Unlit = true };
}
