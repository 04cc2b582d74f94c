using System.Numerics;
using _Scripts._Card;
using _Scripts._Helpers;
using Ropefall.Engine;

namespace _Scripts._Managers;

public partial class EX_GameManager
{
    /// <summary>Pixels the finger may wander from the card before the card follows it.</summary>
    private const float DragDeadZone = 50f;

    /// <summary>A press this close to the card keeps the grip point; farther off the card centres on the finger.</summary>
    private const float GripDistance = 100f;

    /// <summary>Below this drag the card keeps its size, so a wobbly tap does not flicker it.</summary>
    private const float ShrinkDeadZone = 30f;

    // The first touch counts as the pointer; a finger resting without moving is not a hold.
    public bool IsTouchOrClickDown()
        => Input.GetMouseButtonDown(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Began);

    public bool IsTouchOrClickHold()
        => Input.GetMouseButton(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Moved);

    public bool IsTouchOrClickUp()
        => Input.GetMouseButtonUp(0) || (Input.TouchCount > 0 && Input.GetTouch(0).Phase == TouchPhase.Ended);

    private static Vector2 PointerPosition => PlacementGround.PointerPosition;

    /// <summary>The ray from the game camera through the pointer; a ray that hits nothing when there is no camera.</summary>
    public Ray GetScreenRay() => PlacementGround.PointerRay();

    /// <summary>The hand card under the pointer that may be picked up; else the card still held from before.</summary>
    public Button? GetClickedButton()
    {
        foreach (var hit in EventSystem.Current.RaycastAll(PointerPosition))
        {
            for (var t = hit.Transform; t is not null; t = t.Parent)
            {
                var button = t.SceneObject.GetComponent<Button>();
                if (button is not null && button.Interactable && button.GetComponent<CardHandler>() is not null)
                    return button;
            }
        }
        return _heldButton.Exists() ? _heldButton : null;
    }

    /// <summary>A hand card under the pointer that cannot be picked up because it is not paid for yet.</summary>
    private static CardHandler? GreyCardUnderPointer()
    {
        foreach (var hit in EventSystem.Current.RaycastAll(PointerPosition))
            for (var t = hit.Transform; t is not null; t = t.Parent)
                if (t.SceneObject.GetComponent<CardHandler>() is { CardState: CardState.InGame, Button.Interactable: false } card)
                    return card;
        return null;
    }

    /// <summary>The held hand card follows the finger once it leaves its dead zone, shrinking as it rises.</summary>
    private void HandleButtonDragging()
    {
        if (IsTouchOrClickDown())
            PickUpCard();
        else if (IsTouchOrClickHold() && _heldButton.Exists() && _heldButtonRect.Exists())
            DragCard();
        else if (IsTouchOrClickUp() && _heldButton.Exists() && _heldButtonRect.Exists())
            DropCard();
    }

    private void PickUpCard()
    {
        _heldButton = GetClickedButton();
        if (_heldButton is null)
        {
            GreyCardUnderPointer()?.RefuseForEnergy();
            return;
        }
        _heldButton.OnClick.Invoke();
        _heldButtonRect = _heldButton.Transform;
        var position = _heldButtonRect.Position;
        _buttonStartPos = new Vector2(position.X, position.Y);
        _originalScale = _heldButtonRect.LocalScale;
        var pointer = PointerPosition;
        _dragOffset = Vector2.Distance(pointer, _buttonStartPos) < GripDistance ? pointer - _buttonStartPos : Vector2.Zero;
        _dragStarted = false;
    }

    private void DragCard()
    {
        var pointer = PointerPosition;
        float b = (pointer - _dragOffset - _buttonStartPos).Length();
        if (b < DragDeadZone && !_dragStarted)
            return;
        _dragStarted = true;
        var card = _heldButtonRect!;
        card.Position = new Vector3(pointer, 0f);
        float rise = card.Position.Y - _buttonStartPos.Y;
        if (rise < ScaleDistance && !card.SceneObject.ActiveSelf)
            card.SceneObject.SetActive(true);
        if (b > ShrinkDeadZone && rise > 0f)
        {
            card.LocalScale = Mathf.Clamp(1f - rise / ScaleDistance, 0f, 1f) * _originalScale;
            if (rise >= ScaleDistance)
                card.SceneObject.SetActive(false);
        }
    }

    private void DropCard()
    {
        var card = _heldButtonRect!;
        card.SceneObject.SetActive(true);
        card.Position = new Vector3(_buttonStartPos, 0f);
        card.LocalScale = _originalScale;
        _dragStarted = false;
    }
}
