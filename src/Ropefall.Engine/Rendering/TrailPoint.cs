using System.Numerics;

namespace Ropefall.Engine;

/// <summary>A recorded position of a trail and the game time it was left there.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Time);
