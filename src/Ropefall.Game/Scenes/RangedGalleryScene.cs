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
        GalleryStage.BuildCamera(7.8f, new Vector3(0f, 0.8f, -1.2f));
        GalleryStage.BuildSun();
        GalleryStage.BuildGround(14f, 28f);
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

        director.units.Add((GalleryStage.Place(world, T("Bomberman"), new Vector3(-2.4f, 0f, -5.5f), 120f), true, false));
        director.units.Add((GalleryStage.Place(world, T("Bomberman"), new Vector3(2.4f, 0f, -5.5f), -120f), false, false));
        director.bomber = (Bomberman)GalleryStage.Place(world, T("Bomberman"), new Vector3(-1f, 0f, -9.5f), 90f);
        director.units.Add((director.bomber, true, false));
        director.units.Add((GalleryStage.Place(world, T("Knight"), new Vector3(1.2f, 0f, -9.5f), -90f), false, false));
    }

    private static Entity Shooter(RangedGalleryDirector director, World world, Template template, Vector3 at)
    {
        var unit = GalleryStage.Place(world, template, at, 90f);
        director.units.Add((unit, true, true));
        return unit;
    }

    private static void Target(RangedGalleryDirector director, World world, Template template, Vector3 at)
        => director.units.Add((GalleryStage.Place(world, template, at, -90f), false, false));
}
