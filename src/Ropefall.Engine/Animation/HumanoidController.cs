namespace Ropefall.Engine;

/// <summary>
/// The stock state machine of a field unit: "Idle" (default) and "Walk" on the bool "Walk"; from any
/// state the triggers "Attack", "Die", "Fall", "Push" and "Jump" start their clips. Attack and Jump go
/// back to Idle at their end; Die holds its last pose; Fall and Push loop until the unit rebinds.
/// A float "Speed" is declared for units that set it.
/// </summary>
public static class HumanoidController
{
    /// <summary>The machine with the stock attack, whose events are "Hit" and "AttackEnd".</summary>
    public static AnimatorController Default { get; } = Create(HumanoidClips.Attack);

    /// <summary>The machine whose attack calls the given methods at its hit moment and at its end.</summary>
    public static AnimatorController Create(string hitEvent, string endEvent) => Create(HumanoidClips.CreateAttack(hitEvent, endEvent));

    /// <summary>The machine with an attack clip of the caller's (<see cref="HumanoidClips.CreateAttack"/> names its events).</summary>
    public static AnimatorController Create(AnimationClip attack)
    {
        var c = new AnimatorController("Humanoid");
        c.AddBool("Walk").AddTrigger("Attack").AddTrigger("Die").AddTrigger("Fall").AddTrigger("Push").AddTrigger("Jump").AddFloat("Speed", 1f);

        var idle = c.AddState("Idle", HumanoidClips.Idle);
        var walk = c.AddState("Walk", HumanoidClips.Walk);
        var attackState = c.AddState("Attack", attack);
        var die = c.AddState("Die", HumanoidClips.Die);
        var fall = c.AddState("Fall", HumanoidClips.Fall);
        var push = c.AddState("Push", HumanoidClips.Push);
        var jump = c.AddState("Jump", HumanoidClips.Jump);

        idle.AddTransition(walk).WhenBool("Walk", true);
        walk.AddTransition(idle).WhenBool("Walk", false);
        attackState.AddExitTransition(idle);
        jump.AddExitTransition(idle);

        c.AddAnyStateTransition(die).WhenTrigger("Die");
        c.AddAnyStateTransition(fall).WhenTrigger("Fall");
        c.AddAnyStateTransition(attackState, 0.08f).WhenTrigger("Attack");
        c.AddAnyStateTransition(push, 0.2f).WhenTrigger("Push");
        c.AddAnyStateTransition(jump).WhenTrigger("Jump");
        return c;
    }
}
