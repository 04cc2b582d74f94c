using _Scripts._Unit;
using Ropefall.Engine;

namespace _Scripts._Animation;

/// <summary>
/// Sits on an animated body and passes its attack events to the unit above it: "Shoot" at the hit
/// moment, "ResetAttack" at the end. A body with no such unit above it only plays the animation.
/// </summary>
public class AnimationEventHandler : Behaviour
{
    private IAttackWithAnimation? _troop;

    protected override void Awake() => _troop = GetComponent<IAttackWithAnimation>() ?? GetComponentInParent<IAttackWithAnimation>();

    public void Shoot() => _troop?.AttackWithAnimation();

    public void ResetAttack() => _troop?.StopAttackWithAnimation();
}
