/*
 * Marks the units StunShock can stun; it skips the others.
 */
namespace _Scripts._Unit;

public interface IStunnable
{
    void Stun(float duration);
}
