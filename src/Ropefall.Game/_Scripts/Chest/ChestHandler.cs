using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>One chest slot of the menu, its state kept in the settings store under the slot's index.</summary>
public class ChestHandler : Behaviour
{
    public int _slotIndex;
}
