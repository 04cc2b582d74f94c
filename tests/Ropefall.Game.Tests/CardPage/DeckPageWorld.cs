using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.CardPage;

/// <summary>
/// The deck page as the menu builds it, on a full-screen canvas with the deck storage, a pool and a menu
/// manager holding the gold, set up as the loader does after the deck was loaded from the store.
/// </summary>
internal sealed class DeckPageWorld
{
    public DeckPageWorld(TestWorld w, string[]? storedDeck = null, params string[] unlocked)
    {
        World = w;
        Catalog = CardCatalog.Create();
        Deck = w.Add<DeckManager>("DeckManager", d => Catalog.Apply(d));
        w.Add<Pool>("Pool");
        w.Add<MenuManager>("Menu", m => m.resourceCards = Catalog.ResourceCards.ToArray());
        Page = w.World.BuildDeferred(() =>
        {
            var canvas = Canvas.Create("MenuCanvas");
            var page = new SceneObject("CardsPage", ui: true).RectTransform!;
            page.SetParent(canvas.Transform, false);
            page.Stretch(-40f, 230f, -40f, 200f);
            var popups = new SceneObject("Popups", ui: true).RectTransform!;
            popups.SetParent(canvas.Transform, false);
            popups.Stretch();
            return DeckPage.Build(page, popups);
        });
        if (storedDeck is not null)
            Store(storedDeck);
        Deck.LoadDeck();
        foreach (var name in unlocked)
            Card(name).IsUnlocked = true;
        Page.InitializeCardPage();
        Page.OnPageOpen();
        w.Step();
    }

    public TestWorld World { get; }
    public CardCatalog Catalog { get; }
    public DeckManager Deck { get; }
    public CardPageManager Page { get; }

    public CardData Card(string name) => Deck.allCards.Find(c => c.cardName == name)!;

    /// <summary>The page's view showing <paramref name="name"/>.</summary>
    public CardHandler View(string name) => Page.AllCardHandlers.Single(v => v.CardData?.cardName == name);

    public string[] DeckNames => Deck.deck.Select(c => c.cardName).ToArray();

    public static string[] Names(Transform? parent)
        => parent!.Children.Where(c => c.SceneObject.ActiveSelf)
            .Select(c => c.SceneObject.GetComponent<CardHandler>()!.CardData!.cardName).ToArray();

    /// <summary>What a tap on the view does.</summary>
    public static void Tap(CardHandler view) => view.Button!.OnClick.Invoke();

    public CardDetailPanel Panel => Page.DetailPanel!;

    /// <summary>Opens the card's panel with a tap and presses its use (or swap) button.</summary>
    public void Pick(string name, bool swap)
    {
        Tap(View(name));
        (swap ? Panel._swapButton : Panel._useButton)!.OnClick.Invoke();
    }

    /// <summary>The next launch: fresh card records, the deck read back from the store.</summary>
    public string[] Relaunched()
    {
        var fresh = CardCatalog.Create();
        Deck.allCards = fresh.AllCards;
        Deck.deck = new List<CardData>(fresh.DefaultDeck);
        Deck.LoadDeck();
        return DeckNames;
    }

    private static void Store(string[] deck)
    {
        Settings.SetInt("DeckInitialized", 1);
        Settings.SetInt("DeckSize", deck.Length);
        for (int i = 0; i < deck.Length; i++)
            Settings.SetString("Deck_Card_" + i, deck[i]);
    }

    /// <summary>A real tap on the screen, in the middle of the view as it is drawn.</summary>
    public void Click(CardHandler view)
    {
        var corners = view.SceneObject.RectTransform!.GetWorldCorners();
        var centre = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        World.PointerDown(centre.X, centre.Y);
        World.PointerUp(centre.X, centre.Y);
    }
}
