using _Scripts._Card;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// The menu's deck page: the deck slots on top, the unlocked cards outside the deck below, the locked
/// cards last, and the use and swap selections that change the deck.
/// </summary>
public class CardPageManager : Behaviour, ICardPage
{
    private static CardPageManager? _instance;

    static CardPageManager() => StaticState.OnReset(() => _instance = null);

    public static CardPageManager? Instance => _instance.Exists() ? _instance : null;

    protected override void Awake()
    {
        _instance = this;
        CardMenuLinks.Page = this;
    }

    public void InitializeCardPage()
    {
    }

    public void OnPageOpen()
    {
    }

    public void OnPageClose()
    {
    }

    public void ChangeCard(CardHandler cardHandler)
    {
    }

    public void SwapCard(CardHandler cardHandler)
    {
    }

    public void DeselectLocked()
    {
    }

    public void UseButton()
    {
    }

    public void SelectForUse(CardHandler cardHandler)
    {
    }

    public void SelectForSwap(CardHandler cardHandler)
    {
    }

    public void UpdateCards()
    {
    }

    public void ToggleScrollRect(bool value)
    {
    }
}
