using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    private Transform? _hole;
    private bool _holeLooked;

    /// <summary>
    /// Nothing stands in the hole's opening: the hole's own trigger only takes units that grip the rope,
    /// and one that got there another way (a blast's push, a servant that lost its grip as the rope slid)
    /// would stand on thin air. It falls instead, as the one taken by the trigger does.
    /// </summary>
    private void FallIfInTheOpening()
    {
        if (_isFall || IsDead || !Enabled)
            return;
        if (!_holeLooked)
        {
            _holeLooked = true;
            _hole = World.FindWithTag(HOLE)?.Transform;
        }
        if (_hole is null || !_hole.Exists())
            return;
        var offset = Transform.Position - _hole.Position;
        if (offset.X * offset.X + offset.Z * offset.Z >= ArenaLayout.PitRadius * ArenaLayout.PitRadius)
            return;
        _isFall = true;
        Die();
    }
}
