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

    protected override void Update()
    {
        if (PlacementGround.TryGetStandPoint(World, _spawnAreaTag, _spawnAreaMask, out var point))
            Transform.Position = point;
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
}
