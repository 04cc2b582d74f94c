using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// What the two towers share: going live where they are placed and readying what they use, the death
/// smoke, following the pointer while they are a preview, and doing their own work while they stand.
/// </summary>
public abstract class Tower : Entity, ITroop
{
    public Template? _smokeParticle;

    public override void Initialize(bool player)
    {
        _player = player;
        base.Initialize(player);
        BuildingParts.GoLive(this);
        Arm();
    }

    public override void Die()
    {
        if (IsDead)
            return;
        OnFall();
        BuildingParts.Smoke(this, _smokeParticle);
        base.Die();
    }

    public override void ChangeState(EntityState newState) => SwitchState(newState);

    protected override void EnterState(EntityState state, EntityState previous)
    {
        if (state == EntityState.Die)
            EnterDieState();
    }

    protected override void Update()
    {
        if (CurrentState == EntityState.Preview)
            UpdatePosition();
        else if (CurrentState == EntityState.Idle)
            Work();
    }

    /// <summary>What the tower readies once it stands (its pooled shots and smoke, its first load).</summary>
    protected abstract void Arm();

    /// <summary>A standing tower's step in a frame.</summary>
    protected abstract void Work();

    /// <summary>What goes with the tower as it falls, before its smoke.</summary>
    protected virtual void OnFall() { }
}
