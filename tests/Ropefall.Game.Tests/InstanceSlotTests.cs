/*
 * Pins down which copy of a manager its static Instance gives when two stand in one world and when
 * scenes follow each other. Managers are added to a TestWorld in a known order, and Instance is
 * compared by reference with the copies kept in locals. Two rules come out: some types keep the
 * first copy and destroy the later one, others let the latest take the slot while the earlier
 * lives on.
 */
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Tests;

public class InstanceSlotTests
{
    private static void Thrones(RopeManager r)
    {
        r._playerThrone = new SceneObject("Player Throne").Transform;
        r._enemyThrone = new SceneObject("Bot Throne").Transform;
    }

    [Fact]
    public void First_wins_managers_destroy_a_second_copy_and_keep_the_first()
    {
        using var w = new TestWorld();
        var ai = w.Add<AIManager>("AI 1");
        var rope = w.Add<RopeManager>("Rope 1", Thrones);
        var bot = w.Add<BotAIManager>("Bot 1");

        var ai2 = w.Add<AIManager>("AI 2");
        var rope2 = w.Add<RopeManager>("Rope 2", Thrones);
        var bot2 = w.Add<BotAIManager>("Bot 2");
        // One frame runs before the checks, so a destruction carried out during the frame has
        // happened by then.
        w.Step();

        Assert.Same(ai, AIManager.Instance);
        Assert.Same(rope, RopeManager.Instance);
        Assert.Same(bot, BotAIManager.Instance);
        Assert.True(ai2.SceneObject.IsDestroyed);
        Assert.True(rope2.SceneObject.IsDestroyed);
        Assert.True(bot2.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Last_wins_managers_take_the_slot_from_a_live_first()
    {
        using var w = new TestWorld();
        var energy = w.Add<EnergyManager>("Energy 1");
        var pool = w.Add<Pool>("Pool 1");
        var energy2 = w.Add<EnergyManager>("Energy 2");
        var pool2 = w.Add<Pool>("Pool 2");
        w.Step();

        Assert.Same(energy2, EnergyManager.Instance);
        Assert.Same(pool2, Pool.Instance);
        Assert.False(energy.SceneObject.IsDestroyed);
        Assert.False(pool.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Scene_slots_read_empty_after_a_load_while_the_deck_storage_survives_and_stays_first()
    {
        using var w = new TestWorld();
        // The builder runs on each load, so a second load of Game makes new managers, and with
        // them a second DeckManager beside the surviving one.
        w.RegisterScene("Game", world =>
        {
            new SceneObject(world, "AI").AddComponent<AIManager>();
            new SceneObject(world, "Energy").AddComponent<EnergyManager>();
            new SceneObject(world, "Deck").AddComponent<DeckManager>();
        });
        w.RegisterScene("Menu", _ => { });
        w.LoadScene("Game");
        var deck = DeckManager.Instance;
        var ai = AIManager.Instance;

        w.LoadScene("Game");
        w.Step();
        Assert.Same(deck, DeckManager.Instance);
        Assert.Single(w.World.FindAll<DeckManager>());
        Assert.NotSame(ai, AIManager.Instance);
        Assert.NotNull(AIManager.Instance);

        // Menu builds nothing, so null here shows that the slots are emptied along with their
        // scene.
        w.LoadScene("Menu");
        Assert.Null(AIManager.Instance);
        Assert.Null(EnergyManager.Instance);
        Assert.Same(deck, DeckManager.Instance);
    }
}
