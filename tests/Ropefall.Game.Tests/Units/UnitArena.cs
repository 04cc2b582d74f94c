using System.Numerics;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Tests.Units;

/// <summary>
/// A small battlefield for unit scenarios: the unit registry, a pool with the troops' effects, the
/// battle's game manager holding the stun marker, the authored cards with their troop templates, and
/// (when asked) a walkable ground. Troops are made from their real templates and started for real.
/// </summary>
internal sealed class UnitArena : IDisposable
{
    public UnitArena(int seed = 12345)
    {
        W = new TestWorld(seed);
        Cards = CardCatalog.Create();
        Cards.TemplateOnly.Add(TestPuller.Card());
        Registry = W.Add<AIManager>("AI");
        Pool = W.Add<Pool>("Pool", p => p.items = new List<PoolItem>
        {
            new(TroopEffects.StunMarker, 2), new(TroopEffects.Smash, 1), new(TroopEffects.Smoke, 2), new(TroopEffects.Hit, 2),
        });
        Pool.InitializePool();
        Game = W.Add<EX_GameManager>("Game", g => g.stunParticleTemplate = TroopEffects.StunMarker);
    }

    public TestWorld W { get; }
    public CardCatalog Cards { get; }
    public AIManager Registry { get; }
    public Pool Pool { get; }
    public EX_GameManager Game { get; }

    public float Now => W.World.Timing.GameTime;

    /// <summary>The battle's walkable field: 20 × 30 with the carved pit of radius 2 at the centre.</summary>
    public UnitArena WithGround()
    {
        NavMesh.Build(new NavArea(new Vector2(-10f, -15f), new Vector2(10f, 15f)).WithHole(NavShape.Circle(Vector2.Zero, 2f)));
        return this;
    }

    /// <summary>A copy of the card's unit template, still a preview; bot units are turned to face the player.</summary>
    public T Preview<T>(string cardName, bool player, Vector3 position) where T : Entity
    {
        var card = Cards.Find(cardName) ?? throw new ArgumentException(cardName);
        var rotation = player ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f);
        var obj = W.World.Instantiate(card.unitTemplate!, position, rotation);
        return obj.GetComponent<T>() ?? throw new InvalidOperationException($"{cardName} has no {typeof(T).Name}.");
    }

    /// <summary>Starts the unit the way a played card does and waits until it has dropped in.</summary>
    public T Deploy<T>(string cardName, bool player, Vector3 position) where T : Entity
    {
        var unit = Preview<T>(cardName, player, position);
        unit.Initialize(player);
        W.Step(25);
        return unit;
    }

    public Knight Deploy(string cardName, bool player, Vector3 position) => Deploy<Knight>(cardName, player, position);

    public void StepSeconds(float seconds) => W.StepSeconds(seconds);

    /// <summary>Steps frames until <paramref name="done"/> holds, at most <paramref name="seconds"/>; the game time it took.</summary>
    public float StepUntil(Func<bool> done, float seconds)
    {
        float start = Now;
        int frames = (int)MathF.Ceiling(seconds / TestWorld.FrameTime);
        for (int i = 0; i < frames && !done(); i++)
            W.Step();
        Assert.True(done(), $"Condition not met within {seconds} s.");
        return Now - start;
    }

    public void Dispose() => W.Dispose();
}
