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
        BuildCamera();
        BuildSun();
        BuildGround();
        var cards = CardCatalog.Create();
        BuildManagers();
        var director = new SceneObject("Gallery").AddComponent<BuildingsGalleryDirector>();

        Template T(string name) => cards.Find(name)!.unitTemplate!;
        void Building(string name, bool player, Vector3 at) => director.buildings.Add((Place(world, T(name), at, player ? 0f : 180f), player));

        Building("Ballista Tower", true, new Vector3(-3.5f, 0f, -3f));
        Building("Wall", true, new Vector3(3.2f, 0f, -3.5f));
        var thrower = Place(world, T("Catapult Tower"), new Vector3(1.5f, 0f, -7.5f), 0f);
        director.buildings.Add((thrower, true));
        director.thrower = (CatapultTower)thrower;
        var falling = Place(world, T("Wall"), new Vector3(-3.2f, 0f, -9f), 0f);
        director.buildings.Add((falling, true));
        director.fallingWall = falling;

        Building("Ballista Tower", false, new Vector3(3.5f, 0f, 4.5f));
        Building("Wall", false, new Vector3(-3.2f, 0f, 4f));
        Building("Catapult Tower", false, new Vector3(-2f, 0f, 9f));

        director.targets.Add((Place(world, T("Knight"), new Vector3(-2.2f, 0f, 1.2f), 200f), false));
        director.targets.Add((Place(world, T("Knight"), new Vector3(2.2f, 0f, 0.3f), 20f), true));
    }

    private static void BuildManagers()
    {
        new SceneObject("AI").AddComponent<AIManager>();
        var pool = new SceneObject("Pool").AddComponent<Pool>();
        pool.items = new List<PoolItem> { new(BuildingsTemplates.Bolt, 6), new(TroopEffects.Smoke, 2), new(TroopEffects.Hit, 4), new(RangedEffects.ArrowHit, 4) };
        pool.InitializePool();
        NavMesh.Build(new NavArea(new Vector2(-10f, -15f), new Vector2(10f, 15f)).WithHole(NavShape.Circle(Vector2.Zero, 2f)));
    }

    private static Entity Place(World world, Template template, Vector3 position, float yaw)
        => world.Instantiate(template, position, Rotations.Euler(0f, yaw, 0f)).GetComponent<Entity>()!;

    private static void BuildCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 10.5f;
        camera.Background = Color.Hex("#8fd3f4");
        camera.FarClip = 200f;
        obj.Transform.Rotation = Rotations.Euler(50f, 0f, 0f);
        obj.Transform.Position = new Vector3(0f, 0f, -1.5f) - obj.Transform.Forward * 60f;
    }

    private static void BuildSun()
    {
        var obj = new SceneObject("Sun");
        var light = obj.AddComponent<Light>();
        light.Color = Color.Hex("#fff3dc");
        light.Intensity = 0.8f;
        light.Ambient = new Color(0.5f, 0.52f, 0.6f);
        obj.Transform.Rotation = Rotations.Euler(55f, -30f, 0f);
    }

    private static void BuildGround()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.25f, 0f);
        ground.Transform.LocalScale = new Vector3(20f, 0.5f, 30f);
        ground.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material("Grass", Color.Hex("#7cc95a")) });
        var hole = new SceneObject("Hole");
        hole.Transform.Position = new Vector3(0f, 0.01f, 0f);
        hole.Transform.LocalScale = new Vector3(4f, 1f, 4f);
        hole.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Disc, Material = new Material("Pit", Color.Hex("#2b2230")) });
    }
}
