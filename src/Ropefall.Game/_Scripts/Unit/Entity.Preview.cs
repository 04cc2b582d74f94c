using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    private const string PlayerSpawnArea = "PlayerSpawnArea";

    // Looked up once: the preview asks for it every frame while it follows the pointer.
    private static readonly LayerMask PlayerSpawnAreaMask = LayerMask.Of(PlayerSpawnArea);

    /// <summary>A preview follows the pointer over the player's spawn area, by the rule every placed card keeps.</summary>
    public void UpdatePosition()
    {
        if (PlacementGround.TryGetStandPoint(World, PlayerSpawnArea, PlayerSpawnAreaMask, out var point))
            Transform.Position = point;
    }
}
