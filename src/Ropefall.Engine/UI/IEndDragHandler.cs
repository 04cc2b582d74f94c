namespace Ropefall.Engine;

/// <summary>Heard by the element hit, else its nearest ancestor that implements it.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}
