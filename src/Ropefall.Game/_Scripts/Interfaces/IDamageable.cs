namespace _Scripts._Interfaces;

/// <summary>Kept for things that are hit but are not units; units take damage through Entity.TakeDamage.</summary>
public interface IDamageable
{
    void TakeDamage(float damage);
}
