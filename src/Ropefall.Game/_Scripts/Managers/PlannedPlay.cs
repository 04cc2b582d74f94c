using System.Numerics;
using _Scripts._Card;

namespace _Scripts._Managers;

/// <summary>A card the smart planner wants played, and where on the field (world coordinates).</summary>
public readonly record struct PlannedPlay(CardData Card, Vector3 Position);
