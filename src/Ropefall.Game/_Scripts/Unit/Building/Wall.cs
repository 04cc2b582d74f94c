using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// A wall of stone blocks that only stands, soaks up blows and blocks the way. Its flag shows its side,
/// dust puffs from it when it lands and on every hit, and when it falls its blocks tumble apart.
/// </summary>
public class Wall : Entity, ITroop
{
    private const float CrumbleImpulse = 6f;

    public ParticleEffect? _dustParticle;
    public Material? _blueFlagMaterial;
    public Material? _redFlagMaterial;
    public Renderer? _wallRenderer;

    /// <summary>
    /// The flag's own renderer: our renderers carry one material each, so the flag, a second material of
    /// the wall's mesh elsewhere, is a renderer of its own. Without one the wall keeps its look.
    /// </summary>
    public Renderer? _flagRenderer;

    /// <summary>The blocks that come apart when the wall falls.</summary>
    public List<Transform> _blocks = new();

    public override void Initialize(bool player)
    {
        _player = player;
        // Set before the start, which tints every renderer from its material.
        if (_flagRenderer is not null)
            _flagRenderer.Material = player ? _blueFlagMaterial : _redFlagMaterial;
        base.Initialize(player);
        BuildingParts.GoLive(this);
    }

    public override void TakeDamage(float damage, bool damageEffect)
    {
        _dustParticle?.Play();
        base.TakeDamage(damage, damageEffect);
    }

    public override void ChangeState(EntityState newState) => SwitchState(newState);

    protected override void EnterState(EntityState state, EntityState previous)
    {
        // Landing from the drop-in raises a puff of dust round its foot.
        if (previous == EntityState.None && state == EntityState.Idle)
            _dustParticle?.Play();
        if (state == EntityState.Die)
        {
            BuildingParts.Carve(this, false);
            EnterDieState();
            Crumble();
        }
    }

    protected override void Update()
    {
        if (CurrentState == EntityState.Preview)
            UpdatePosition();
    }

    // Each block becomes a loose body thrown out from the wall's middle.
    private void Crumble()
    {
        var centre = Transform.Position + new Vector3(0f, 0.3f, 0f);
        foreach (var block in _blocks)
        {
            if (!block.Exists())
                continue;
            block.SceneObject.Layer = Layers.Default;
            block.SceneObject.AddComponent<BoxCollider>();
            var body = block.SceneObject.AddComponent<Rigidbody>();
            body.AddExplosionForce(CrumbleImpulse, centre, 4f, 0.5f, ForceMode.Impulse);
        }
    }
}
