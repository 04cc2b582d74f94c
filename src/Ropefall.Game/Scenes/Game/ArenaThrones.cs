using System.Numerics;
using _Scripts;
using _Scripts._Card;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Kings;
using Ropefall.Game.Content.Servants;
using static Ropefall.Game.Content.ArenaLayout;
using static Ropefall.Game.Scenes.ArenaParts;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The two thrones with their kings, and the rope tied to the front of each throne. The rope manager
/// drags the thrones; the rope only shows it, its ends following the anchors on the thrones.
/// </summary>
internal static class ArenaThrones
{
    public sealed record Throne(SceneObject Root, Transform RopeAnchor, SceneObject King);

    public static Throne Build(bool player, CardData servantCard)
    {
        var side = ArenaPalette.Side(player);
        var root = Group(player ? "PlayerThrone" : "EnemyThrone", null,
            new Vector3(0f, 0f, player ? PlayerThroneZ : EnemyThroneZ), player ? 0f : 180f);
        var t = root.Transform;
        float f = ThroneFootprint;
        Part(t, "Dais", PrimitiveMesh.Cube, new Vector3(0f, 0.18f, 0f), new Vector3(f, 0.36f, f), ArenaPalette.Stone);
        Part(t, "DaisTrim", PrimitiveMesh.Cube, new Vector3(0f, 0.37f, 0f), new Vector3(f - 0.2f, 0.04f, f - 0.2f), side);
        Part(t, "Carpet", PrimitiveMesh.Plane, new Vector3(0f, 0.015f, f / 2f + 0.9f), new Vector3(1.3f, 1f, 1.8f), side);
        Part(t, "Seat", PrimitiveMesh.Cube, new Vector3(0f, 0.63f, -0.1f), new Vector3(1.9f, 0.54f, 1.7f), ArenaPalette.Wood);
        Part(t, "Cushion", PrimitiveMesh.Cube, new Vector3(0f, 0.88f, -0.05f), new Vector3(1.6f, 0.06f, 1.4f), side);
        // A low back, so the camera behind the player's throne still sees the king's crown and shoulders.
        Part(t, "Back", PrimitiveMesh.Cube, new Vector3(0f, 1.5f, -0.95f), new Vector3(2.0f, 1.2f, 0.3f), ArenaPalette.Wood);
        Part(t, "BackPanel", PrimitiveMesh.Cube, new Vector3(0f, 1.5f, -0.78f), new Vector3(1.5f, 0.9f, 0.06f), side);
        Part(t, "BackCrest", PrimitiveMesh.Sphere, new Vector3(0f, 2.2f, -0.95f), new Vector3(0.45f, 0.45f, 0.25f), ArenaPalette.Gold);
        foreach (float x in new[] { -1f, 1f })
        {
            Part(t, "Arm", PrimitiveMesh.Cube, new Vector3(x, 1.25f, -0.1f), new Vector3(0.28f, 0.22f, 1.7f), ArenaPalette.WoodDark);
            Part(t, "ArmFront", PrimitiveMesh.Cube, new Vector3(x, 1.0f, 0.65f), new Vector3(0.24f, 0.5f, 0.24f), ArenaPalette.WoodDark);
            Part(t, "Post", PrimitiveMesh.Cylinder, new Vector3(x, 1.75f, -0.95f), new Vector3(0.26f, 0.7f, 0.26f), ArenaPalette.Gold);
            Part(t, "Knob", PrimitiveMesh.Sphere, new Vector3(x, 2.2f, -0.95f), new Vector3(0.36f, 0.36f, 0.36f), ArenaPalette.Gold);
        }
        BuildBanners(t, side);
        // The throne moves with the rope; units spawned next to it are kept beside it, not inside it.
        var obstacle = root.AddComponent<NavObstacle>();
        obstacle.Shape = NavObstacleShape.Box;
        obstacle.Size = new Vector3(f, 2f, f);
        root.AddComponent<ShadowCaster>().Radius = 1.9f;
        var anchor = new SceneObject("RopeAnchor");
        anchor.Transform.SetParent(t, false);
        anchor.Transform.LocalPosition = RopeAnchor;
        Part(t, "RopeRing", PrimitiveMesh.Cylinder, RopeAnchor + new Vector3(0f, 0f, -0.25f), new Vector3(0.5f, 0.5f, 0.5f), ArenaPalette.Gold,
            rotation: Rotations.Euler(90f, 0f, 0f));
        Part(t, "RopePost", PrimitiveMesh.Cube, new Vector3(0f, 0.75f, 0.85f), new Vector3(0.35f, 1.1f, 0.35f), ArenaPalette.WoodDark);
        return new Throne(root, anchor.Transform, BuildKing(t, player, servantCard));
    }

    private static void BuildBanners(Transform throne, Color side)
    {
        foreach (float x in new[] { -1.9f, 1.9f })
        {
            Part(throne, "Pole", PrimitiveMesh.Cylinder, new Vector3(x, 1.9f, -0.9f), new Vector3(0.12f, 3.8f, 0.12f), ArenaPalette.WoodDark);
            Part(throne, "Flag", PrimitiveMesh.Cube, new Vector3(x + Math.Sign(x) * 0.45f, 3.3f, -0.9f), new Vector3(0.85f, 0.65f, 0.05f), side);
            Part(throne, "Tip", PrimitiveMesh.Sphere, new Vector3(x, 3.9f, -0.9f), new Vector3(0.24f, 0.24f, 0.24f), ArenaPalette.Gold);
        }
    }

    /// <summary>The king sits on the seat facing down the rope and sends out servants made from the rope servant card.</summary>
    private static SceneObject BuildKing(Transform throne, bool player, CardData servantCard)
    {
        var template = KingTemplates.Create(player, ServantTemplates.Create(servantCard, player));
        var king = World.Current.Instantiate(template, throne);
        king.Transform.LocalPosition = KingSeat;
        return king;
    }

    /// <summary>The rope from throne to throne, as long as the gap: its own weight stretches it into a slight sag over the pit.</summary>
    public static Rope BuildRope(Transform playerAnchor, Transform enemyAnchor)
    {
        var obj = new SceneObject("Rope");
        var solver = obj.AddComponent<RopeSolver>();
        // A taut tug-of-war rope: enough passes that it barely stretches under its own weight.
        solver.Iterations = 120;
        var rope = obj.AddComponent<Rope>();
        rope.StartAnchor = playerAnchor;
        rope.EndAnchor = enemyAnchor;
        rope.ParticleCount = 32;
        rope.RestLength = Vector3.Distance(playerAnchor.Position, enemyAnchor.Position);
        rope.Thickness = 0.24f;
        rope.Color = Color.Hex("#c8955a");
        return rope;
    }

    public static RopeManager BuildRopeManager(Throne player, Throne enemy, Rope rope)
    {
        var obj = new SceneObject("RopeManager");
        var manager = obj.AddComponent<RopeManager>();
        manager._playerThrone = player.Root.Transform;
        manager._enemyThrone = enemy.Root.Transform;
        manager.rope = rope;
        return manager;
    }
}
