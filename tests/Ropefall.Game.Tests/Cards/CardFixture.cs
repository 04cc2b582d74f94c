/*
 * Prepares what the card tests share. The constructor creates the catalogue, registers the card
 * and resource sprites, builds the canvas and pool, and then puts the fixture itself into the
 * static CardMenuLinks, through which the code under test reaches it as page and menu. Calls are
 * kept as text in the order they arrive, while questions about gold are answered from the
 * catalogue. The links hold one page and one menu, so a later fixture replaces an earlier one.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.Cards;

/// <summary>A canvas with the authored card views, a pool, and a deck page and menu that record what they are asked.</summary>
internal sealed class CardFixture : ICardPage, ICardMenu
{
    public CardFixture(TestWorld w)
    {
        World = w;
        Catalog = CardCatalog.Create();
        CardViews.RegisterSprites(Catalog.AllCards.Concat(Catalog.ResourceCards));
        Canvas = w.World.BuildDeferred(() => Engine.Canvas.Create("Canvas"));
        Pool = w.Add<Pool>("Pool");
        CardMenuLinks.Page = this;
        CardMenuLinks.Menu = this;
    }

    public TestWorld World { get; }
    public CardCatalog Catalog { get; }
    public Canvas Canvas { get; }
    public Pool Pool { get; }
    public List<string> Calls { get; } = new();

    public CardData Knight => Catalog.Find("Knight")!;

    /// <summary>A card view at the centre of the screen showing <paramref name="card"/> in <paramref name="state"/>.</summary>
    public CardHandler View(CardData card, CardState state)
    {
        var view = World.World.Instantiate(CardViews.Card, Canvas.Transform).GetComponent<CardHandler>()!;
        view.SceneObject.RectTransform!.AnchoredPosition = Vector2.Zero;
        view.SetCard(card);
        view.SetCardState(state);
        return view;
    }

    public CardDetailPanel Panel() => World.World.BuildDeferred(() => CardViewsDetail.Build(Canvas.Transform));

    /// <summary>
    /// Both increase rates are zero so that the given count and fill don't grow while a test steps
    /// the world.
    /// </summary>
    public EnergyManager Energy(float count, float fill) => World.Add<EnergyManager>("Energy", e =>
    {
        e.m_PlayerEnergyIncreaseRate = 0f;
        e.m_BotEnergyIncreaseRate = 0f;
        e.m_PlayerCurrentEnergy = count;
        e.m_PlayerEnergyFillAmount = fill;
    });

    /// <summary>
    /// The card is written through its ToString, and tests compare the entry with its name, as in
    /// SelectForUse Knight.
    /// </summary>
    public void ChangeCard(CardHandler cardHandler) => Calls.Add("ChangeCard " + cardHandler.CardData);
    public void SwapCard(CardHandler cardHandler) => Calls.Add("SwapCard " + cardHandler.CardData);
    public void DeselectLocked() => Calls.Add("DeselectLocked");
    public void UseButton() => Calls.Add("UseButton");
    public void SelectForUse(CardHandler cardHandler) => Calls.Add("SelectForUse " + cardHandler.CardData);
    public void SelectForSwap(CardHandler cardHandler) => Calls.Add("SelectForSwap " + cardHandler.CardData);
    public void UpdateCards() => Calls.Add("UpdateCards");
    public void ToggleScrollRect(bool value) => Calls.Add("ToggleScrollRect " + value);
    public void ShowHeaderAndFooter(bool shown) => Calls.Add("HeaderFooter " + shown);
    /// <summary>
    /// The count is read at each call, so gold spent by an upgrade shows at once.
    /// </summary>
    public float GetGoldCount() => Catalog.Gold.CardCount;
    public CardData? GetGoldCardData() => Catalog.Gold;
    public void UpdateResources() => Calls.Add("UpdateResources");
    /// <summary>
    /// Only the latest value is kept and nothing goes into Calls, so tests that compare the whole
    /// list are not disturbed.
    /// </summary>
    public void ShowUpgradeReady(bool anyReady) => AnyUpgradeReady = anyReady;
    public void RefreshUpgradeMarks()
    {
    }

    public bool AnyUpgradeReady { get; private set; }
}
