using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// One arena decoration per league, all switched off: banners and corner stones along the field's
/// edges in the league's colour. Decoration only, so they carry no colliders.
/// </summary>
public static class HandEnvironments
{
    /// <summary>League colours, lowest league first.</summary>
    public static readonly string[] LeagueColors =
    {
        "#9E998F", "#CC8033", "#6E7378", "#8FA3B5", "#C9CFD6",
        "#FFC93D", "#2EBD6B", "#80D9FF", "#9C59D1", "#E8403D",
    };

    public static List<SceneObject> Build(World world)
    {
        var list = new List<SceneObject>(LeagueColors.Length);
        for (int i = 0; i < LeagueColors.Length; i++)
        {
            var root = new SceneObject(world, $"Environment {i}");
            var tint = new Material($"League {i}", Color.Hex(LeagueColors[i]));
            foreach (float x in new[] { -10.6f, 10.6f })
            {
                for (float z = -12f; z <= 12f; z += 6f)
                    Part(root, PrimitiveMesh.Cube, tint, new Vector3(x, 0.6f, z), new Vector3(0.5f, 1.2f, 0.5f));
                Part(root, PrimitiveMesh.Cube, tint, new Vector3(x, 1.6f, 0f), new Vector3(0.1f, 1.2f, 2.2f));
            }
            root.SetActive(false);
            list.Add(root);
        }
        return list;
    }

    private static void Part(SceneObject root, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 size)
    {
        var part = new SceneObject(root.World, "Part");
        part.Transform.SetParent(root.Transform, false);
        part.Transform.LocalPosition = position;
        part.Transform.LocalScale = size;
        part.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
    }
}
