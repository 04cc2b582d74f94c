using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Content.Kings;
using Ropefall.Game.Content.Servants;
using Ropefall.Game.Content.Troops;

namespace Ropefall.Game.Tests.Servants;

/// <summary>
/// The tug of war for scenarios: walkable ground with the pit carved out, the hole's trigger, two
/// thrones with the rope between them, the rope manager, the unit registry, the pool with the stun
/// marker and the battle's game manager. Servants and kings come from their real templates.
/// </summary>
internal sealed class RopeArena : IDisposable
{
    public RopeArena(int seed = 12345)
    {
        W = new TestWorld(seed);
        var card = CardCatalog.Create().Find(ServantTemplates.CardName)!;
        Pull = card.GetStat(StatType.PullPower)!.GetValue(0);
        PlayerServant = ServantTemplates.Create(card, true);
        EnemyServant = ServantTemplates.Create(card, false);
        W.World.BuildDeferred(() =>
        {
            NavMesh.Build(new NavArea(new Vector2(-10f, -15f), new Vector2(10f, 15f)).WithHole(NavShape.Circle(Vector2.Zero, 2f)));
            PlayerThrone = Throne("PlayerThrone", -13f, out var playerAnchor);
            EnemyThrone = Throne("EnemyThrone", 13f, out var enemyAnchor);
            var ropeObject = new SceneObject(W.World, "Rope");
            ropeObject.AddComponent<RopeSolver>();
            var rope = ropeObject.AddComponent<Rope>();
            rope.StartAnchor = playerAnchor;
            rope.EndAnchor = enemyAnchor;
            Rope = new SceneObject(W.World, "RopeManager").AddComponent<RopeManager>();
            Rope.rope = rope;
            Rope._playerThrone = PlayerThrone;
            Rope._enemyThrone = EnemyThrone;

            var hole = new SceneObject(W.World, "HoleTrigger") { Tag = Entity.HOLE, Layer = Layers.Get("Hole") };
            var capsule = hole.AddComponent<CapsuleCollider>();
            capsule.IsTrigger = true;
            capsule.Radius = 1.5f;
            capsule.Height = 6f;

            Registry = new SceneObject(W.World, "AI").AddComponent<AIManager>();
            Pool = new SceneObject(W.World, "Pool").AddComponent<Pool>();
            Pool.items = new List<PoolItem> { new(TroopEffects.StunMarker, 2) };
            Game = new SceneObject(W.World, "Game").AddComponent<EX_GameManager>();
            Game.stunParticleTemplate = TroopEffects.StunMarker;
            return 0;
        });
        Pool.InitializePool();
        W.Step();
    }

    public TestWorld W { get; }
    /// <summary>The force of one servant on the rope, as its card gives it: the mechanics hold whatever it is tuned to.</summary>
    public float Pull { get; }
    public Template PlayerServant { get; }
    public Template EnemyServant { get; }
    public Transform PlayerThrone { get; private set; } = null!;
    public Transform EnemyThrone { get; private set; } = null!;
    public RopeManager Rope { get; private set; } = null!;
    public AIManager Registry { get; private set; } = null!;
    public Pool Pool { get; private set; } = null!;
    public EX_GameManager Game { get; private set; } = null!;

    public float Now => W.World.Timing.GameTime;

    /// <summary>A servant started as its king starts it, dropping in at <paramref name="position"/>.</summary>
    public RopeServant Servant(bool player, Vector3 position)
    {
        var obj = W.World.Instantiate(player ? PlayerServant : EnemyServant, position, Quaternion.Identity);
        var servant = obj.GetComponent<RopeServant>()!;
        servant.Initialize(player);
        return servant;
    }

    /// <summary>A servant already gripping the rope on its first free place.</summary>
    public RopeServant PullingServant(bool player, Vector3? position = null)
    {
        var servant = Servant(player, position ?? new Vector3(1f, 0f, player ? -5f : 5f));
        StepUntil(() => servant.CurrentState == EntityState.Pull, 8f);
        W.Step();
        return servant;
    }

    /// <summary>A tank played from its card as deployment starts it, turned to face the hole like a bot's unit.</summary>
    public TankServant Tank(bool player, Vector3 position)
    {
        var card = CardCatalog.Create().Find(TankServantTemplates.CardName)!;
        var rotation = player ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f);
        var tank = W.World.Instantiate(card.unitTemplate!, position, rotation).GetComponent<TankServant>()!;
        tank.Initialize(player);
        return tank;
    }

    /// <summary>A tank already gripping the rope on its first free place.</summary>
    public TankServant PullingTank(bool player)
    {
        var tank = Tank(player, new Vector3(1.5f, 0f, player ? -7f : 7f));
        StepUntil(() => tank.CurrentState == EntityState.Pull, 8f);
        W.Step();
        return tank;
    }

    /// <summary>Slows, freezes or stuns a puller for <paramref name="seconds"/>.</summary>
    public static void Apply(RopePuller puller, string effect, float seconds)
    {
        switch (effect)
        {
            case "slow": puller.Slow(seconds, 0.5f); break;
            case "freeze": puller.Freeze(0f, seconds); break;
            default: puller.Stun(seconds); break;
        }
    }

    /// <summary>A seated king on a throne, or standing at <paramref name="position"/> without one.</summary>
    public KingHandler King(bool player, Vector3? position = null)
    {
        var template = KingTemplates.Create(player, player ? PlayerServant : EnemyServant);
        SceneObject obj;
        if (position is { } p)
        {
            obj = W.World.Instantiate(template, p, player ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f));
        }
        else
        {
            obj = W.World.Instantiate(template, player ? PlayerThrone : EnemyThrone);
            obj.Transform.LocalPosition = new Vector3(0f, KingTemplates.SeatHeight, 0f);
        }
        return obj.GetComponent<KingHandler>()!;
    }

    public float? ForceOf(Entity unit) => Rope.Pullers.TryGetValue(unit, out float force) ? force : null;

    public float StepUntil(Func<bool> done, float seconds)
    {
        float start = Now;
        int frames = (int)MathF.Ceiling(seconds / TestWorld.FrameTime);
        for (int i = 0; i < frames && !done(); i++)
            W.Step();
        Assert.True(done(), $"Condition not met within {seconds} s.");
        return Now - start;
    }

    public void StepSeconds(float seconds) => W.StepSeconds(seconds);

    private Transform Throne(string name, float z, out Transform anchor)
    {
        var throne = new SceneObject(W.World, name);
        throne.Transform.Position = new Vector3(0f, 0f, z);
        throne.Transform.Rotation = z < 0f ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f);
        var a = new SceneObject(W.World, "RopeAnchor");
        a.Transform.SetParent(throne.Transform, false);
        a.Transform.LocalPosition = new Vector3(0f, 1.2f, 1.2f);
        anchor = a.Transform;
        return throne.Transform;
    }

    public void Dispose() => W.Dispose();
}
