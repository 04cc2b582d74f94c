using System.Numerics;
using _Scripts._Env;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The rock and the tower walls it can shatter, ready for an arena that holds them. The rock carries
/// its rolling boulder, a burst of rubble shown when it ends, a trigger sphere that crushes what it
/// touches while rushing, and three pusher points behind it for each side. A tower wall is a row of
/// stone blocks with its broken pieces hidden, each piece a loose body once it is shattered. The towers
/// are the arena's to set on <see cref="RockHandler"/>.
/// </summary>
public static class RockTemplates
{
    public const float RockRadius = 1.2f;

    private static readonly Material Boulder = new("Boulder", Color.Hex("#8A8F96"));
    private static readonly Material BoulderDark = new("BoulderDark", Color.Hex("#6C7178"));
    private static readonly Material WallStone = new("TowerWallStone", Color.Hex("#B0B3B8"));

    public static readonly Template Rock = new("Rock", root =>
    {
        var sphere = root.AddComponent<SphereCollider>();
        sphere.Radius = RockRadius;
        sphere.Center = new Vector3(0f, RockRadius, 0f);
        sphere.IsTrigger = true;
        root.AddComponent<Rigidbody>();

        var visual = Child(root, "RockVisual", new Vector3(0f, RockRadius, 0f));
        Piece(visual, PrimitiveMesh.Sphere, Vector3.Zero, new Vector3(2f * RockRadius), Boulder);
        Piece(visual, PrimitiveMesh.Sphere, new Vector3(0.5f, 0.45f, 0.3f), new Vector3(1.1f, 0.9f, 1f), BoulderDark);
        Piece(visual, PrimitiveMesh.Sphere, new Vector3(-0.55f, -0.2f, -0.45f), new Vector3(1f, 0.8f, 0.9f), BoulderDark);

        var burst = Child(root, "RockParticle", new Vector3(0f, 0.8f, 0f));
        var effect = burst.AddComponent<ParticleEffect>();
        effect.BurstCount = 40;
        effect.Speed = 6f;
        effect.Spread = 90f;
        effect.Gravity = 9f;
        effect.Lifetime = 1.2f;
        effect.StartSize = 0.5f;
        effect.EndSize = 0.2f;
        effect.StartColor = Color.Hex("#9E9E9E");
        effect.EndColor = Color.Hex("#616161").WithAlpha(0f);
        burst.SetActive(false);

        var handler = root.AddComponent<RockHandler>();
        handler._rockVisual = visual.Transform;
        handler._rockParticle = burst;
        handler._pusherPointsForPlayer = PusherPoints(root, "PlayerPushers", -1f);
        handler._pusherPointsForEnemy = PusherPoints(root, "EnemyPushers", 1f);
    });

    public static readonly Template TowerWall = new("TowerWall", root =>
    {
        var wall = Child(root, "Wall", Vector3.Zero);
        var shattered = Child(root, "WallShattered", Vector3.Zero);
        for (int row = 0; row < 2; row++)
            for (int i = 0; i < 4; i++)
            {
                var at = new Vector3(-1.5f + i + (row == 1 ? 0.15f : 0f), 0.35f + row * 0.7f, 0f);
                Piece(wall, PrimitiveMesh.Cube, at, new Vector3(0.97f, 0.68f, 0.8f), WallStone);
                var piece = Piece(shattered, PrimitiveMesh.Cube, at, new Vector3(0.9f, 0.62f, 0.75f), WallStone);
                piece.AddComponent<BoxCollider>();
                piece.AddComponent<Rigidbody>();
            }
        var handler = root.AddComponent<WallHandler>();
        handler._wall = wall;
        handler._wallShattered = shattered;
    });

    // Three points side by side behind the rock as seen from that side's pushers.
    private static Transform PusherPoints(SceneObject root, string name, float side)
    {
        var parent = Child(root, name, new Vector3(0f, 0f, side * (RockRadius + 0.5f)));
        for (int i = -1; i <= 1; i++)
        {
            var point = Child(parent, "PusherPoint", new Vector3(i * 0.9f, 0f, 0f));
            point.AddComponent<PusherPoint>();
        }
        return parent.Transform;
    }

    private static SceneObject Child(SceneObject parent, string name, Vector3 position)
    {
        var child = new SceneObject(parent.World, name);
        child.Transform.SetParent(parent.Transform, false);
        child.Transform.LocalPosition = position;
        return child;
    }

    private static SceneObject Piece(SceneObject parent, PrimitiveMesh mesh, Vector3 position, Vector3 scale, Material material)
    {
        var piece = Child(parent, mesh.ToString(), position);
        piece.Transform.LocalScale = scale;
        piece.AddComponent(new MeshRenderer { Mesh = mesh, Material = material });
        return piece;
    }
}
