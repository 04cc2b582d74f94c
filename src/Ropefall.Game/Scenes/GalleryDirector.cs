using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Scenes;

/// <summary>
/// Starts the gallery's troops on the first frame (units wake only once the scene is built), hurts
/// some so their bars show, and keeps one swinging: the gallery has no unit registry, so troops find
/// no enemy of their own, and the swing is started again whenever the last one is over.
/// </summary>
public class GalleryDirector : Behaviour
{
    public readonly List<(Entity Unit, bool Player, float Health)> troops = new();
    public Entity? attacker;
    public Entity? stunned;

    protected override void Start()
    {
        foreach (var (unit, player, health) in troops)
        {
            unit.Initialize(player, 1);
            unit.TakeDamage(unit.MaxHealth * (1f - health), false);
        }
        (stunned as IStunnable)?.Stun(600f);
    }

    protected override void Update()
    {
        var animator = attacker?._animator;
        if (animator is not null && animator.IsInState("Idle") && !animator.IsInTransition)
            animator.SetTrigger(Entity.AttackHash);
    }
}
