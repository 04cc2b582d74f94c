using System.Numerics;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts;

/// <summary>
/// Keeps a spell's placement preview on its area under the finger until the spell is played. The spell
/// stands one unit beyond the finger while that spot is still on the area, so the finger does not hide
/// it; a finger off the area pins it to the nearest point of the nearest area.
/// </summary>
public class MouseFollower : Behaviour
{
    public string _spawnAreaTag = "PlayerSpawnArea";
    public LayerMask _spawnAreaMask;
    public List<SceneObject> _spawnAreaList = new();

    protected override void Awake()
    {
        foreach (var area in World.FindAllWithTag(_spawnAreaTag))
            _spawnAreaList.Add(area);
    }

    protected override void Update()
    {
        if (!TryGetGroundPoint(out var ground))
            return;
        var ahead = ground + new Vector3(0f, 0f, 1f);
        bool aheadOnArea = Physics.Raycast(ahead + new Vector3(0f, 0.5f, 0f), new Vector3(0f, -1f, 0f), out _, 1f, _spawnAreaMask);
        Transform.Position = aheadOnArea ? ahead : ground;
    }

    /// <summary>
    /// Played: the spell stays where it was dropped. The component goes at the end of the frame, and its
    /// step may still come after the cast in this one, so it lets go at once.
    /// </summary>
    public void StopFollow()
    {
        Enabled = false;
        World.Destroy(this);
    }

    private bool TryGetGroundPoint(out Vector3 point)
    {
        point = Vector3.Zero;
        var camera = Helpers.Camera;
        if (camera is null)
            return false;
        var ray = camera.ScreenPointToRay(Input.MousePosition);
        if (Physics.Raycast(ray, out var hit, 100f, _spawnAreaMask))
        {
            point = hit.Point;
            return true;
        }
        if (!Physics.Raycast(ray, out hit, 100f) || _spawnAreaList.Count == 0)
            return false;
        float best = float.MaxValue;
        foreach (var area in _spawnAreaList)
        {
            var collider = area.Exists() ? area.GetComponent<Collider>() : null;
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
