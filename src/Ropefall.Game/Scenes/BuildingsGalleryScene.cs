/*
 * Builds a still-life battlefield for the tower and wall templates and hands its moving parts to
 * BuildingsGalleryDirector. Register ties Build to the scene name. Build lays the stage, creates
 * the manager objects, then places units and records each with its side in the director's lists.
 * Nothing is initialised here: the director does that in its Start, so a unit placed but not added
 * to a list is never initialised by it.
 */
using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The three buildings of both sides on a walkable field: the player's at the front with blue rings and
/// flags, the bot's behind with red. Each ballista has an enemy knight in reach to turn, tilt and shoot
/// at, both catapults throw their goblins, and one of the player's walls falls apart.
/// </summary>
public static class BuildingsGalleryScene
{
    public const string Name = "BuildingsGallery";

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        GalleryStage.BuildCamera(10.5f, new Vector3(0f, 0f, -1.5f));
        GalleryStage.BuildSun();
        GalleryStage.BuildGround(20f, 30f);
        BuildHole();
        var cards = CardCatalog.Create();
        BuildManagers();
        var director = new SceneObject("Gallery").AddComponent<BuildingsGalleryDirector>();

        Template T(string name) => cards.Find(name)!.unitTemplate!;
        // Places and records in one step; the player's buildings face 0 degrees and the bot's 180,
        // so the sides look at each other.
        void Building(string name, bool player, Vector3 at) => director.buildings.Add((GalleryStage.Place(world, T(name), at, player ? 0f : 180f), player));

        Building("Ballista Tower", true, new Vector3(-3.5f, 0f, -3f));
        Building("Wall", true, new Vector3(3.2f, 0f, -3.5f));
        // Placed without the helper because the director also needs the unit itself, to watch its
        // goblin. The cast throws if the template yields another unit type.
        var thrower = GalleryStage.Place(world, T("Catapult Tower"), new Vector3(1.5f, 0f, -7.5f), 0f);
        director.buildings.Add((thrower, true));
        director.thrower = (CatapultTower)thrower;
        var falling = GalleryStage.Place(world, T("Wall"), new Vector3(-3.2f, 0f, -9f), 0f);
        director.buildings.Add((falling, true));
        director.fallingWall = falling;

        Building("Ballista Tower", false, new Vector3(3.5f, 0f, 4.5f));
        Building("Wall", false, new Vector3(-3.2f, 0f, 4f));
        Building("Catapult Tower", false, new Vector3(-2f, 0f, 9f));

        // Each knight stands about 4.4 units from the enemy ballista: from (-3.5, -3) to (-2.2,
        // 1.2) is 1.3 across and 4.2 along. The flag is the knight's own side, so it must be the
        // opposite of that ballista's.
        director.targets.Add((GalleryStage.Place(world, T("Knight"), new Vector3(-2.2f, 0f, 1.2f), 200f), false));
        director.targets.Add((GalleryStage.Place(world, T("Knight"), new Vector3(2.2f, 0f, 0.3f), 20f), true));
    }

    private static void BuildManagers()
    {
        new SceneObject("AI").AddComponent<AIManager>();
        var pool = new SceneObject("Pool").AddComponent<Pool>();
        pool.items = new List<PoolItem> { new(BuildingsTemplates.Bolt, 6), new(TroopEffects.Smoke, 2), new(TroopEffects.Hit, 4), new(RangedEffects.ArrowHit, 4) };
        pool.InitializePool();
        // The area spans the same 20 by 30 as the ground in Build, and the hole's radius of 2 is
        // half the pit disc's scale of 4. Change these together.
        NavMesh.Build(new NavArea(new Vector2(-10f, -15f), new Vector2(10f, 15f)).WithHole(NavShape.Circle(Vector2.Zero, 2f)));
    }

    private static void BuildHole()
    {
        var hole = new SceneObject("Hole");
        hole.Transform.Position = new Vector3(0f, 0.01f, 0f);
        hole.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        hole.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Disc, Material = new Material("Pit", Color.Hex("#2b2230")) });
    }
}
