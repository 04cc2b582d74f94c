namespace Ropefall.Engine;

/// <summary>A shape that queries and triggers can find. The layer is its object's.</summary>
public abstract class Collider : Behaviour
{
    public bool IsTrigger { get; set; }
}
