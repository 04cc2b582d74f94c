using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// Playing from the keyboard: 1 to 4 pick the card in that hand slot (it lifts, selected, as if pressed),
/// the preview then follows the mouse over the spawn area without a button held, and the next left click
/// on the field plays the card through the same press, hold and release steps a drag takes. Esc or a
/// right click puts the card back. Pressing a hand card with the mouse goes back to dragging.
/// </summary>
public partial class EX_GameManager
{
    /// <summary>Virtual pixels a card picked with the keyboard stands above its slot.</summary>
    public const float KeyboardLift = 46f;

    private static readonly Key[] SlotKeys = { Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4 };

    private bool _keyboardPick;

    /// <summary>A card was picked with a number key and waits for a click on the field.</summary>
    public bool IsKeyboardPick => _keyboardPick && _heldButton.Exists();

    /// <summary>The number keys, then, while a card is picked with one, the mouse as a pointer without a held button.</summary>
    private bool HandleKeyboardPlay()
    {
        if (!Input.IsTyping)
        {
            for (int i = 0; i < SlotKeys.Length && i < cardHolderList.Count; i++)
                if (Input.GetKeyDown(SlotKeys[i]))
                    PickSlotWithKey(i);
        }
        if (!IsKeyboardPick)
        {
            _keyboardPick = false;
            return false;
        }
        if (Input.GetMouseButtonDown(1))
        {
            CancelKeyboardPick();
            return true;
        }
        // A press on a hand card is a fresh pick by hand: the drag takes over from here.
        if (IsTouchOrClickDown() && HandCardUnderPointer() is not null)
        {
            CancelKeyboardPick();
            return false;
        }
        if (IsTouchOrClickDown())
            OnPointerDown();
        else if (IsTouchOrClickUp())
            OnPointerUp();
        else
            OnPointerHold();
        if (!_selectedCard.Exists())
            _keyboardPick = false;
        return true;
    }

    /// <summary>Picks the card in hand slot <paramref name="index"/>, if it is there and affordable.</summary>
    public bool PickSlotWithKey(int index)
    {
        if (index < 0 || index >= cardHolderList.Count || IsTouchOrClickHold())
            return false;
        var card = cardHolderList[index].GetComponentInChildren<CardHandler>();
        var button = card?.Button;
        if (card is null || button is null || !button.IsInteractable || !card.SceneObject.ActiveInHierarchy)
            return false;
        if (IsKeyboardPick && _heldButton == button)
            return true;
        CancelKeyboardPick();
        ReturnHeldCard();
        _heldButton = button;
        button.OnClick.Invoke();
        _heldButtonRect = button.Transform;
        var position = _heldButtonRect.Position;
        _buttonStartPos = new Vector2(position.X, position.Y);
        _originalScale = _heldButtonRect.LocalScale;
        _dragOffset = Vector2.Zero;
        _dragStarted = false;
        _heldButtonRect.Position = new Vector3(_buttonStartPos + new Vector2(0f, KeyboardLift), 0f);
        _keyboardPick = true;
        return true;
    }

    /// <summary>Puts a card picked with the keyboard back in its slot, unselected. False when none was picked.</summary>
    public bool CancelKeyboardPick()
    {
        if (!IsKeyboardPick)
        {
            _keyboardPick = false;
            return false;
        }
        _keyboardPick = false;
        DespawnUnit();
        HideOutlines();
        ReturnHeldCard();
        if (_selectedCard.Exists())
            _selectedCard.Deselect();
        _selectedCard = null;
        _heldButton = null;
        return true;
    }

    /// <summary>Drops whatever is being placed (a pause, the round's end): no preview stays, the held card goes home.</summary>
    public void CancelPlacement()
    {
        if (CancelKeyboardPick())
            return;
        DespawnUnit();
        HideOutlines();
        ReturnHeldCard();
    }

    private void ReturnHeldCard()
    {
        if (_heldButton.Exists() && _heldButtonRect.Exists())
        {
            _heldButtonRect.SceneObject.SetActive(true);
            _heldButtonRect.Position = new Vector3(_buttonStartPos, 0f);
            _heldButtonRect.LocalScale = _originalScale;
        }
        _dragStarted = false;
    }

    private Button? HandCardUnderPointer()
    {
        var held = _heldButton;
        _heldButton = null;
        try
        {
            return GetClickedButton();
        }
        finally
        {
            _heldButton = held;
        }
    }
}
