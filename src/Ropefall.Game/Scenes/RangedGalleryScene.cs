using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The troops that fight from a distance, at work: on the left the player's archer, flame wizard and
/// ice wizard, each shooting at bot troops on the right (arrows stick, a fire shot bursts over a
/// clump, an ice shot freezes a giant), then a row of bombers: one standing, and one that blows up
/// by a bot knight.
/// </summary>
public static class RangedGalleryScene
{
    public const string Name = "RangedGallery";

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        BuildCamera();
        BuildSun();
        BuildGround();
        var managers = new SceneObject("Managers");
        managers.AddComponent<AIManager>();
        var pool = managers.AddComponent<Pool>();
        pool.items.AddRange(RangedTemplates.PoolItems());
        pool.items.Add(new PoolItem(TroopEffects.Hit, 2));
        pool.InitializePool();

        var cards = CardCatalog.Create();
        var director = new SceneObject("Gallery").AddComponent<RangedGalleryDirector>();
        Template T(string name) => cards.Find(name)!.unitTemplate!;

        Shooter(director, world, T("Archer"), new Vector3(-3f, 0f, 7f));
        Target(director, world, T("Knight"), new Vector3(3.2f, 0f, 7f));

        Shooter(director, world, T("Flame Wizard"), new Vector3(-3f, 0f, 3f));
        Target(director, world, T("Knight"), new Vector3(2.6f, 0f, 3.4f));
        Target(director, world, T("Blade Dancer"), new Vector3(3.4f, 0f, 2.5f));

        director.iceWizard = Shooter(director, world, T("Ice Wizard"), new Vector3(-3f, 0f, -1.5f));
        Target(director, world, T("Giant"), new Vector3(3f, 0f, -1.5f));

        director.units.Add((Place(world, T("Bomberman"), new Vector3(-2.4f, 0f, -5.5f), 120f), true, false));
        director.units.Add((Place(world, T("Bomberman"), new Vector3(2.4f, 0f, -5.5f), -120f), false, false));
        director.bomber = (Bomberman)Place(world, T("Bomberman"), new Vector3(-1f, 0f, -9.5f), 90f);
        director.units.Add((director.bomber, true, false));
        director.units.Add((Place(world, T("Knight"), new Vector3(1.2f, 0f, -9.5f), -90f), false, false));
    }

    private static Entity Shooter(RangedGalleryDirector director, World world, Template template, Vector3 at)
    {
        var unit = Place(world, template, at, 90f);
        director.units.Add((unit, true, true));
        return unit;
    }

    private static void Target(RangedGalleryDirector director, World world, Template template, Vector3 at)
        => director.units.Add((Place(world, template, at, -90f), false, false));

    private static Entity Place(World world, Template template, Vector3 position, float yaw)
        => world.Instantiate(template, position, Rotations.Euler(0f, yaw, 0f)).GetComponent<Entity>()!;

    private static void BuildCamera()
    {
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 7.8f;
        camera.Background = Color.Hex("#8fd3f4");
        camera.FarClip = 200f;
        obj.Transform.Rotation = Rotations.Euler(50f, 0f, 0f);
        obj.Transform.Position = new Vector3(0f, 0.8f, -1.2f) - obj.Transform.Forward * 60f;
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
        ground.Transform.LocalScale = new Vector3(14f, 0.5f, 28f);
        ground.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Cube, Material = new Material("Grass", Color.Hex("#7cc95a")) });
    }
}
