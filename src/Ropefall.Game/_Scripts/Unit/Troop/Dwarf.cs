using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The catapult's goblin: never a preview, it waits on the catapult's seat, is thrown and then fights
/// like a knight, measuring every distance centre to centre.
/// </summary>
public class Dwarf : Knight
{
    private static readonly int JumpHash = Animator.StringToHash("Jump");

    public Vector3 _currentTargetPosition;

    protected override void Awake()
    {
        ChangeState(EntityState.None);
        base.Awake();
    }

    public void JumpAnimation() => SetAnimationTrigger(JumpHash);

    /// <summary>Drops onto the seat it was created on and waits there, inert, to be thrown.</summary>
    public void EarlyInitialize()
    {
        CurrentState = EntityState.None;
        DisableAgent();
        StartRoutine(EarlyInitializeDelay());
    }

    public override void Initialize(bool player, int level)
    {
        SetAgentOnNavMesh();
        _player = player;
        base.Initialize(player, level);
        UpdateTargets();
    }

    protected override float AttackDistance(Entity enemy) => DistanceToTarget(enemy.Transform);

    public override void AttackWithAnimation() => StartStab();

    private void StartStab()
    {
        if (IsDead || Enemy is null)
            return;
        EventSource.Mark(this);
        EventManager.OnGoblinHitEnemy?.Invoke();
        Enemy.TakeDamage(_attackDamage, true);
    }
}
