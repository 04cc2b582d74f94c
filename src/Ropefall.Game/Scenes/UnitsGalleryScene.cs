using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The five melee troops of both sides face to face, one row per kind, so a screenshot shows that each
/// reads apart at a glance: the player's on the left with blue rings, the bot's on the right with red,
/// some of them hurt so their health bars show, the knights in a sword fight, a stunned blade dancer,
/// and a knight's placement ghost with its reach ring at the front.
/// </summary>
public static class UnitsGalleryScene
{
    public const string Name = "UnitsGallery";

    private static readonly string[] Troops = { "Knight", "Blade Dancer", "Giant", "Goblin", "Shadow" };
    private static readonly float[] Hurt = { 0.8f, 0.35f, 0.6f, 1f, 0.55f };

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        GalleryStage.BuildCamera(9.5f, new Vector3(0f, 0f, -1.2f));
        GalleryStage.BuildSun();
        GalleryStage.BuildGround(14f, 28f);
        var cards = CardCatalog.Create();
        BuildManagers();
        var director = new SceneObject("Gallery").AddComponent<GalleryDirector>();
        for (int row = 0; row < Troops.Length; row++)
        {
            var card = cards.Find(Troops[row])!;
            float z = 7f - row * 3.4f;
            bool duel = row == 0;
            float x = duel ? 0.75f : 2.1f;
            // Turned half towards the camera, so both the silhouette and the face show.
            var player = GalleryStage.Place(world, card.unitTemplate!, new Vector3(-x, 0f, z), duel ? 90f : 135f);
            var bot = GalleryStage.Place(world, card.unitTemplate!, new Vector3(x, 0f, z), duel ? -90f : -135f);
            director.troops.Add((player, true, Hurt[row]));
            director.troops.Add((bot, false, Hurt[Troops.Length - 1 - row]));
            if (duel)
                director.attacker = player;
            if (Troops[row] == "Blade Dancer")
                director.stunned = bot;
        }
        // The ghost a player drags over the field before letting go.
        GalleryStage.Place(world, cards.Find("Knight")!.unitTemplate!, new Vector3(0f, 0f, -10.2f), 0f);
    }

    // The pool and the game manager's stun marker, so a stunned troop shows its circling stars.
    private static void BuildManagers()
    {
        var pool = new SceneObject("Pool").AddComponent<Pool>();
        pool.items = new List<PoolItem> { new(TroopEffects.StunMarker, 2) };
        pool.InitializePool();
        new SceneObject("GameManager").AddComponent<EX_GameManager>().stunParticleTemplate = TroopEffects.StunMarker;
    }
}
