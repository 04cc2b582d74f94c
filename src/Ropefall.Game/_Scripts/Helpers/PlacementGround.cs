using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._Helpers;

/// <summary>
/// Where a card being placed stands, for every preview alike: the pointer (the first touch, else the
/// mouse) is cast onto the card's spawn area; off the area it falls to the nearest point of the nearest
/// area; and the card stands one unit beyond that point, towards the bot, while that spot is still on the
/// area, so the finger does not hide it.
/// </summary>
public static class PlacementGround
{
    /// <summary>How far a ray from the pointer looks for the field.</summary>
    public const float RayLength = 100f;

    /// <summary>From the pointer's point to where the card stands, so the finger does not hide it.</summary>
    public static readonly Vector3 Ahead = new(0f, 0f, 1f);

    // Far below the field, pointing away from it: what the pointer's ray is when there is no camera.
    private static readonly Ray Nowhere = new(new Vector3(0f, -1000f, 0f), new Vector3(0f, -1f, 0f));

    /// <summary>The pointer's screen position: the first touch while one is down, else the mouse.</summary>
    public static Vector2 PointerPosition => Input.TouchCount > 0 ? Input.GetTouch(0).Position : Input.MousePosition;

    /// <summary>The ray from the game camera through the pointer; one that hits nothing when there is no camera.</summary>
    public static Ray PointerRay() => Helpers.Camera is { } camera ? camera.ScreenPointToRay(PointerPosition) : Nowhere;

    /// <summary>
    /// Where the preview of a card placed on the areas tagged <paramref name="areaTag"/> (on
    /// <paramref name="areaMask"/>) stands now; false, and it stays put, when the pointer finds no ground.
    /// </summary>
    public static bool TryGetStandPoint(World world, string areaTag, LayerMask areaMask, out Vector3 point)
    {
        if (!TryGetGroundPoint(world, areaTag, areaMask, out var ground))
        {
            point = ground;
            return false;
        }
        point = StandPoint(ground, areaMask);
        return true;
    }

    /// <summary>Whether the pointer itself is over the area, not only brought to its edge.</summary>
    public static bool IsPointerOnArea(LayerMask areaMask) => Helpers.Camera is not null && Physics.Raycast(PointerRay(), out _, RayLength, areaMask);

    /// <summary>One unit beyond <paramref name="ground"/> where that spot is still on the area; else the point itself.</summary>
    public static Vector3 StandPoint(Vector3 ground, LayerMask areaMask)
    {
        var ahead = ground + Ahead;
        bool aheadOnArea = Physics.Raycast(ahead + new Vector3(0f, 0.5f, 0f), new Vector3(0f, -1f, 0f), out _, 1f, areaMask);
        return aheadOnArea ? ahead : ground;
    }

    /// <summary>The pointer's point on the area; outside it, the nearest point of the nearest area tagged <paramref name="areaTag"/>.</summary>
    public static bool TryGetGroundPoint(World world, string areaTag, LayerMask areaMask, out Vector3 point)
    {
        point = Vector3.Zero;
        if (Helpers.Camera is null)
            return false;
        var ray = PointerRay();
        if (Physics.Raycast(ray, out var hit, RayLength, areaMask))
        {
            point = hit.Point;
            return true;
        }
        if (!Physics.Raycast(ray, out hit, RayLength))
            return false;
        // Looked for only off the area: the areas stand still, but a building's turn hides the centre one.
        var areas = world.FindAllWithTag(areaTag);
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
                point = candidate;
            }
        }
        return true;
    }
}
