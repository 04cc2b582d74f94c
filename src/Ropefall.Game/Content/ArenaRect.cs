using System.Numerics;

namespace Ropefall.Game.Content;

/// <summary>An axis-aligned rectangle of the ground, x from <see cref="MinX"/> to <see cref="MaxX"/>, z from <see cref="MinZ"/> to <see cref="MaxZ"/>.</summary>
public readonly record struct ArenaRect(float MinX, float MaxX, float MinZ, float MaxZ)
{
    public Vector3 Center => new((MinX + MaxX) / 2f, 0f, (MinZ + MaxZ) / 2f);

    public float Width => MaxX - MinX;

    public float Length => MaxZ - MinZ;

    public bool Contains(float x, float z) => x >= MinX && x <= MaxX && z >= MinZ && z <= MaxZ;
}
