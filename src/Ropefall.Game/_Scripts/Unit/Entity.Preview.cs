using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    private const string PlayerSpawnArea = "PlayerSpawnArea";

    // Looked up once: the preview asks for it every frame while it follows the pointer.
    private static readonly LayerMask PlayerSpawnAreaMask = LayerMask.Of(PlayerSpawnArea);

    private readonly List<MeshRenderer> _ghostRenderers = new();
    private bool _ghostBlocked;

    /// <summary>
    /// A preview follows the pointer over the player's spawn area, by the rule every placed card keeps;
    /// off the area it waits at the nearest edge and turns red.
    /// </summary>
    public void UpdatePosition()
    {
        if (!PlacementGround.TryGetStandPoint(World, PlayerSpawnArea, PlayerSpawnAreaMask, out var point))
            return;
        Transform.Position = point;
        SetGhostBlocked(!PlacementGround.IsPointerOnArea(PlayerSpawnAreaMask));
    }

    /// <summary>The ghost turns red while the finger is off the ground the card may go on, and back when it returns.</summary>
    public void SetGhostBlocked(bool blocked)
    {
        if (blocked == _ghostBlocked || _hologram is null)
            return;
        _ghostBlocked = blocked;
        if (_ghostRenderers.Count == 0)
            _hologram.GetComponentsInChildren(_ghostRenderers);
        var material = blocked ? GhostTint.Blocked : GhostTint.Valid;
        foreach (var renderer in _ghostRenderers)
            renderer.Material = material;
    }

    public bool IsGhostBlocked => _ghostBlocked;
}
