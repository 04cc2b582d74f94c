namespace Ropefall.Engine;

/// <summary>A press and release that both land on this element, without turning into a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}
