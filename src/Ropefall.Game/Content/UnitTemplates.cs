using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Stand-in unit models until each unit kind has its own: one coloured primitive per card, standing on
/// the ground, so a played card shows up on the field in its own colour and shape.
/// </summary>
public static class UnitTemplates
{
    public static Template Placeholder(string cardName, PrimitiveMesh mesh, Color color, Vector3 size)
    {
        var material = new Material(cardName, color);
        return new Template(cardName, root =>
        {
            var body = new SceneObject(root.World, "Body");
            body.Transform.SetParent(root.Transform, false);
            body.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
            body.Transform.LocalScale = size;
            body.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        });
    }

    public static Template Troop(string cardName, Color color, float height = 1.6f, float width = 0.8f)
        => Placeholder(cardName, PrimitiveMesh.Capsule, color, new Vector3(width, height, width));

    public static Template Building(string cardName, Color color, Vector3 footprint)
        => Placeholder(cardName, PrimitiveMesh.Cube, color, footprint);

    public static Template Spell(string cardName, Color color)
        => Placeholder(cardName, PrimitiveMesh.Sphere, color, new Vector3(1f, 1f, 1f));
}
