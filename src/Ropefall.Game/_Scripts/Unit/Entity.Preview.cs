using System.Numerics;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Unit;

public abstract partial class Entity
{
    private const string PlayerSpawnArea = "PlayerSpawnArea";

    // Looked up once: the preview asks for it every frame while it follows the pointer.
    private static readonly LayerMask PlayerSpawnAreaMask = LayerMask.Of(PlayerSpawnArea);

    /// <summary>
    /// The preview stands one unit beyond the pointer (towards the bot) where that spot is still on the
    /// spawn area, under the pointer where it is not, and stays put when the pointer finds no ground.
    /// </summary>
    public void UpdatePosition()
    {
        if (!TryGetMousePositionOnGround(out var point, out bool onArea))
            return;
        SetGhostBlocked(!onArea);
        var ahead = point + new Vector3(0f, 0f, 1f);
        bool aheadOnArea = Physics.Raycast(point + new Vector3(0f, 0.5f, 1f), new Vector3(0f, -1f, 0f), out _, 1f, PlayerSpawnAreaMask);
        Transform.Position = aheadOnArea ? ahead : point;
    }

    /// <summary>The pointer's point on the player's spawn area; outside it, the nearest point of the nearest area.</summary>
    public bool TryGetMousePositionOnGround(out Vector3 hitPoint) => TryGetMousePositionOnGround(out hitPoint, out _);

    private bool TryGetMousePositionOnGround(out Vector3 hitPoint, out bool onArea)
    {
        hitPoint = Vector3.Zero;
        onArea = false;
        var camera = Helpers.Camera;
        if (camera is null)
            return false;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, 100f, PlayerSpawnAreaMask))
        {
            hitPoint = hit.Point;
            onArea = true;
            return true;
        }
        if (!Physics.Raycast(ray, out hit, 100f))
            return false;
        var areas = World.FindAllWithTag(PlayerSpawnArea);
        if (areas.Count == 0)
            return false;
        float best = float.MaxValue;
        foreach (var area in areas)
        {
            var collider = area.GetComponent<Collider>();
            if (collider is null)
                continue;
            var candidate = collider.ClosestPoint(hit.Point);
            float distance = Vector3.Distance(candidate, hit.Point);
            if (distance < best)
            {
                best = distance;
                hitPoint = candidate;
            }
        }
        return true;
    }

    private readonly List<MeshRenderer> _ghostRenderers = new();
    private bool _ghostBlocked;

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
