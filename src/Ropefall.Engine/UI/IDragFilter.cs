namespace Ropefall.Engine;

/// <summary>
/// A drag handler that can decline a drag (a horizontal list declines a vertical drag, a locked list any),
/// so the drag goes to the next handler above it.
/// </summary>
public interface IDragFilter
{
    bool AcceptsDrag(PointerEventData e);
}
