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
        if (!TryGetMousePositionOnGround(out var point))
            return;
        var ahead = point + new Vector3(0f, 0f, 1f);
        bool aheadOnArea = Physics.Raycast(point + new Vector3(0f, 0.5f, 1f), new Vector3(0f, -1f, 0f), out _, 1f, PlayerSpawnAreaMask);
        Transform.Position = aheadOnArea ? ahead : point;
    }

    /// <summary>The pointer's point on the player's spawn area; outside it, the nearest point of the nearest area.</summary>
    public bool TryGetMousePositionOnGround(out Vector3 hitPoint)
    {
        hitPoint = Vector3.Zero;
        var camera = Helpers.Camera;
        if (camera is null)
            return false;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, 100f, PlayerSpawnAreaMask))
        {
            hitPoint = hit.Point;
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
}
