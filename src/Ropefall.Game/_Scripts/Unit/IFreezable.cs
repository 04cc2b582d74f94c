/*
 * Lets a caller freeze a unit, passing damage and duration together.
 */
namespace _Scripts._Unit;

public interface IFreezable
{
    void Freeze(float damage, float duration);
}
