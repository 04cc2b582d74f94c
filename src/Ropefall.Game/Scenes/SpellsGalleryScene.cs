using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Spells;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Each spell on a group of bot units, one row per spell, with the spell's placement marker to its
/// left: the thunder caller striking the spot where an enemy stood, a frost field's ice and flakes, an
/// inferno drop bursting while a second fireball falls in, and a stun shock's ring with stars over the
/// stunned. The director times the casts by frames so that all of them show together on frame 240.
/// </summary>
public static class SpellsGalleryScene
{
    public const string Name = "SpellsGallery";

    public const float ThunderRow = 10f;
    public const float FrostRow = 3f;
    public const float InfernoRow = -4f;
    public const float StunRow = -11f;

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        GalleryStage.BuildCamera(12f, new Vector3(0f, 0f, -1.5f), Color.Hex("#5b7fa8"));
        GalleryStage.BuildSun();
        GalleryStage.BuildGround(16f, 32f);
        var cards = CardCatalog.Create();
        BuildManagers();
        var director = new SceneObject("Gallery").AddComponent<SpellsGalleryDirector>();
        director.cards = cards;

        director.thunder = (Thunder)GalleryStage.Place(world, cards.Find("Thunder")!.unitTemplate!, new Vector3(-4.2f, 0f, ThunderRow), 90f);
        Group(world, director, cards.Find("Blade Dancer")!.unitTemplate!, new Vector3(2.6f, 0f, ThunderRow));
        Group(world, director, cards.Find("Knight")!.unitTemplate!, new Vector3(3.4f, 0f, FrostRow));
        Group(world, director, cards.Find("Giant")!.unitTemplate!, new Vector3(3.2f, 0f, InfernoRow), 1.4f);
        Group(world, director, cards.Find("Goblin")!.unitTemplate!, new Vector3(3.2f, 0f, StunRow));

        // The markers a player drags over the field before letting go.
        world.Instantiate(cards.Find("Frost Field")!.unitTemplate!, new Vector3(-3.4f, 0f, FrostRow), Quaternion.Identity);
        world.Instantiate(cards.Find("Inferno Drop")!.unitTemplate!, new Vector3(-3.6f, 0f, InfernoRow), Quaternion.Identity);
        world.Instantiate(cards.Find("Stun Shock")!.unitTemplate!, new Vector3(-3.6f, 0f, StunRow), Quaternion.Identity);
    }

    // Three bot units side by side, a pace apart, as pullers stand on the rope line.
    private static void Group(World world, SpellsGalleryDirector director, Template template, Vector3 centre, float spacing = 1f)
    {
        for (int i = -1; i <= 1; i++)
            director.targets.Add(GalleryStage.Place(world, template, centre + new Vector3(i * spacing, 0f, (i % 2) * 0.3f), 180f));
    }

    private static void BuildManagers()
    {
        new SceneObject("AI").AddComponent<AIManager>();
        var pool = new SceneObject("Pool").AddComponent<Pool>();
        pool.items = new List<PoolItem> { new(TroopEffects.StunMarker, 4), new(TroopEffects.Hit, 4) };
        pool.items.AddRange(SpellEffects.PoolItems());
        pool.InitializePool();
        new SceneObject("GameManager").AddComponent<EX_GameManager>().stunParticleTemplate = TroopEffects.StunMarker;
    }
}
