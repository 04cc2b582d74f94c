using System.Numerics;

namespace Ropefall.Engine;

/// <summary>What a pointer handler is told: where the pointer is, how it moved this frame, where the press began.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }
    public Vector2 Delta { get; internal set; }
    public Vector2 PressPosition { get; internal set; }
    public int Button { get; internal set; }

    /// <summary>Scroll wheel steps this frame (positive away from the player).</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The topmost element under the pointer when the event was raised.</summary>
    public SceneObject? Target { get; internal set; }

    public bool Dragging { get; internal set; }
}
