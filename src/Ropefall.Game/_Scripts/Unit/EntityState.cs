/*
 * Names a unit's states; Entity.IsDead covers Preview, Die and None.
 */
namespace _Scripts._Unit;

public enum EntityState
{
    Preview = 0,
    Freeze = 1,
    Idle = 2,
    Walk = 3,
    Attack = 4,
    Pull = 5,
    Die = 6,
    None = 7,
    Stun = 8,
}
