using _Scripts._Card;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// A unit on the field: its card, its side and its state. The registry and the rope need only these;
/// stats, health, damage, freezing and dying are added with the units themselves.
/// </summary>
public abstract class Entity : Behaviour
{
    public CardData? _cardData;
    protected bool _player;

    public EntityState CurrentState = EntityState.Preview;

    public CardData? CardData => _cardData;

    public bool IsPlayer => _player;

    /// <summary>Previews, dying units and inert ones are not live units for anybody.</summary>
    public bool IsDead => CurrentState is EntityState.Preview or EntityState.Die or EntityState.None;
}
