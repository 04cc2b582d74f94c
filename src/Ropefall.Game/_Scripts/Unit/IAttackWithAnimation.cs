namespace _Scripts._Unit;

/// <summary>Units whose attack animation deals the hit (its hit moment) and ends the attack (its last frame).</summary>
public interface IAttackWithAnimation
{
    void AttackWithAnimation();
    void StopAttackWithAnimation();
}
