using System.Numerics;

namespace _Scripts._Managers;

/// <summary>What the smart planner sees of one unit on the field: where it stands, whose it is and what it does.</summary>
public readonly record struct FieldUnit(Vector3 Position, bool Player, FieldUnit.Role Kind)
{
    public enum Role
    {
        Troop,
        Puller,
        Building,
        Wall,
    }
}
