using System.Numerics;

namespace Ropefall.Engine;

/// <summary>The walkable point a sample found, and how far it is from the point asked about.</summary>
public readonly record struct NavHit(Vector3 Position, float Distance, bool Hit);
