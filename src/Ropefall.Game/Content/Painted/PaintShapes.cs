using System.Numerics;

namespace Ropefall.Game.Content;

/// <summary>Outlines the game's painted pictures share.</summary>
internal static class PaintShapes
{
    /// <summary>A star of <paramref name="points"/> tips, the first pointing straight up, alternating between the two radii.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner, int points = 5)
    {
        var corners = new Vector2[points * 2];
        for (int i = 0; i < corners.Length; i++)
        {
            float angle = -MathF.PI / 2 + i * MathF.PI / points;
            float r = i % 2 == 0 ? outer : inner;
            corners[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }
        return corners;
    }

    public static Vector2[] Star(float cx, float cy, float outer, float inner, int points = 5)
        => Star(new Vector2(cx, cy), outer, inner, points);
}
