using System.Numerics;
using Ropefall.Engine;
using Ropefall.Game.Content;
using static Ropefall.Game.Content.ArenaLayout;
using static Ropefall.Game.Scenes.ArenaParts;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Where cards may be dropped: flat boxes on the ground that only the pointer's ray casts look at, and
/// the outlines that show them while a card is held (hidden until then).
/// </summary>
internal static class ArenaAreas
{
    public sealed class Areas
    {
        public required SceneObject PlayerLeft;
        public required SceneObject PlayerCenter;
        public required SceneObject PlayerRight;
        public required SceneObject Spell;
        public required SceneObject Enemy;
        public required OutlineRenderer PlayerOutline;
        public required OutlineRenderer CenterOutline;
        public required OutlineRenderer SpellOutline;
    }

    public static Areas Build()
    {
        var root = Group("SpawnAreas");
        var t = root.Transform;
        // A lighter lawn shows the player's half where cards go, even before a card is picked up.
        Part(t, "PlayerLawn", PrimitiveMesh.Plane, PlayerWhole.Center + new Vector3(0f, 0.008f, 0f),
            new Vector3(PlayerWhole.Width, 1f, PlayerWhole.Length), ArenaPalette.PlayerZone);
        Part(t, "EnemyLawn", PrimitiveMesh.Plane, EnemyArea.Center + new Vector3(0f, 0.008f, 0f),
            new Vector3(EnemyArea.Width, 1f, EnemyArea.Length), ArenaPalette.EnemyZone);
        var areas = new Areas
        {
            PlayerLeft = Area(t, "PlayerSpawnLeft", PlayerLeft, PlayerSpawnAreaLayer),
            PlayerCenter = Area(t, "PlayerSpawnCenter", PlayerCenter, PlayerSpawnAreaLayer),
            PlayerRight = Area(t, "PlayerSpawnRight", PlayerRight, PlayerSpawnAreaLayer),
            Spell = Area(t, "SpellSpawnArea", SpellArea, SpellSpawnAreaLayer),
            Enemy = Area(t, "EnemySpawnArea", EnemyArea, EnemySpawnAreaLayer),
            PlayerOutline = Outline(t, "PlayerOutline", PlayerWhole, ArenaPalette.Outline),
            CenterOutline = Outline(t, "PlayerCenterOutline", PlayerCenter, ArenaPalette.CenterOutline),
            SpellOutline = Outline(t, "SpellOutline", SpellArea, ArenaPalette.SpellOutline),
        };
        return areas;
    }

    /// <summary>The area layers collide with nothing: units walk across them and only ray casts see them.</summary>
    public static void IgnoreAreaCollisions()
    {
        foreach (var name in new[] { PlayerSpawnAreaLayer, SpellSpawnAreaLayer, EnemySpawnAreaLayer })
        {
            int layer = Layers.Get(name);
            for (int other = 0; other < 32; other++)
                Physics.IgnoreLayerCollision(layer, other);
        }
    }

    private static SceneObject Area(Transform parent, string name, ArenaRect rect, string layer)
    {
        var obj = new SceneObject(name) { Layer = Layers.Get(layer), Tag = layer };
        obj.Transform.SetParent(parent, false);
        obj.Transform.LocalPosition = rect.Center;
        obj.AddComponent<BoxCollider>().Size = new Vector3(rect.Width, AreaThickness, rect.Length);
        return obj;
    }

    // Lines just above the lawn, erased until a card is held.
    private static OutlineRenderer Outline(Transform parent, string name, ArenaRect rect, Color color)
    {
        var obj = Group(name, parent, rect.Center + new Vector3(0f, 0.04f, 0f));
        obj.Transform.LocalScale = new Vector3(rect.Width, 1f, rect.Length);
        var outline = obj.AddComponent<OutlineRenderer>();
        outline.Color = color;
        outline.Width = 0.16f;
        outline.Erase = true;
        return outline;
    }
}
