using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The arena is built from primitives: a part is a child object with one mesh, placed, sized and coloured.
/// Parts of one colour share one material, so the window draws each colour of each mesh in one batch.
/// </summary>
internal static class ArenaParts
{
    private static readonly Dictionary<(Color, bool), Material> _materials = new();

    public static SceneObject Group(string name, Transform? parent = null, Vector3 position = default, float yaw = 0f)
    {
        var obj = new SceneObject(name);
        if (parent is not null)
            obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalRotation = Rotations.Euler(0f, yaw, 0f);
        return obj;
    }

    public static SceneObject Part(Transform parent, string name, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Color color,
        bool unlit = false, Quaternion? rotation = null)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalScale = scale;
        if (rotation is { } r)
            obj.Transform.LocalRotation = r;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = MaterialFor(color, unlit);
        // Flat ground details would only darken themselves.
        if (mesh is PrimitiveMesh.Plane or PrimitiveMesh.Disc or PrimitiveMesh.Ring)
            renderer.CastShadow = false;
        return obj;
    }

    public static Material MaterialFor(Color color, bool unlit = false)
    {
        lock (_materials)
        {
            if (!_materials.TryGetValue((color, unlit), out var material))
                _materials[(color, unlit)] = material = new Material("Arena", color) { Unlit = unlit, Transparent = color.A < 1f };
            return material;
        }
    }
}
