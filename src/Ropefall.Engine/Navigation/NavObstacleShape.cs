/*
 * Decides whether an obstacle's WorldShape builds its footprint from Size or Radius.
 */
namespace Ropefall.Engine;

public enum NavObstacleShape
{
    Box,
    Circle,
}
