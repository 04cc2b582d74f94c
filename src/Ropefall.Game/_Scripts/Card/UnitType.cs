/*
 * Names the kinds a unit can have, None being the default.
 */
namespace _Scripts._Card;

public enum UnitType
{
    None = 0,
    Attacker = 1,
    Building = 2,
    Spell = 3,
}
