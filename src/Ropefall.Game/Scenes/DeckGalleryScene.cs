/*
 * Registers three scene names that share one build and differ in the selection they pass to it.
 * Build makes the camera, card catalog, deck manager and pool, then the canvas with its backdrop,
 * page, header and footer, and hands these to the deck page builder through a layout object. The
 * last component added is a director, which finishes the work in Start: it loads the deck, sets
 * card counts, opens the page and makes the requested selection. Build therefore leaves the page
 * unopened.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The deck page on a menu-like screen (header, footer, the page between them), with a collection part
/// unlocked and part locked. Two more names open it in the middle of a use selection (Giant lifted) or
/// a swap selection (Archer picked). The gallery keeps its store in memory, so looking never changes
/// anyone's progress.
/// </summary>
public static class DeckGalleryScene
{
    public const string Name = "DeckGallery";
    public const string UseName = "DeckGalleryUse";
    public const string SwapName = "DeckGallerySwap";

    /// <summary>
    /// Picks the branch the director takes at the end of Start; None leaves the page open with
    /// nothing selected.
    /// </summary>
    public enum Selection { None, Use, Swap }

    private static readonly Color Background = Color.Hex("#3a4d8f");

    /// <summary>Cards unlocked besides the deck, with the copies each holds.</summary>
    public static readonly (string Card, int Copies)[] Unlocked = { ("Stun Shock", 2), ("Blade Dancer", 4), ("Giant", 1) };

    public static void Register(World world)
    {
        world.RegisterScene(Name, w => Build(w, Selection.None));
        world.RegisterScene(UseName, w => Build(w, Selection.Use));
        world.RegisterScene(SwapName, w => Build(w, Selection.Swap));
    }

    public static void Build(World world, Selection selection)
    {
        // Comes first, ahead of the deck manager and of the LoadDeck call made later in Start.
        Settings.UseMemory();
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.AddComponent<Engine.Camera>().Background = Background;
        var catalog = CardCatalog.Create();
        CardViews.RegisterSprites(catalog.ResourceCards);
        // Must be set before Header runs, because the header turns the count into label text once,
        // while it is being built.
        catalog.Gold.CardCount = 120;
        catalog.Apply(new SceneObject("DeckManager").AddComponent<DeckManager>());
        new SceneObject("Pool").AddComponent<Pool>();

        var canvas = Engine.Canvas.Create("MenuCanvas");
        Image(Fill("Backdrop", canvas.Transform), Background);
        var page = Rect("CardsPage", canvas.Transform, new Vector2(0f, 15f), Vector2.Zero);
        page.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 1f));
        // The anchors stretch the page over the canvas height, so a negative height is a margin:
        // 430 is the header's 200 plus the footer's 230. The upward shift of 15 is half their
        // difference, which leaves 200 free above and 230 below. Change either bar's height and
        // both numbers must follow.
        page.SizeDelta = new Vector2(1160f, -430f);
        var header = Header(canvas.Transform, catalog.Gold);
        var footer = Footer(canvas.Transform);
        var popups = Fill("Popups", canvas.Transform);

        var menu = new SceneObject("MenuManager").AddComponent<MenuManager>();
        menu.headerPanel = header;
        menu.footerPanel = footer;
        menu.resourceCards = catalog.ResourceCards.ToArray();
        // One switched-off rect serves as both the chest slots and the card road button, which
        // this screen does not show.
        var unused = Rect("Unused", canvas.Transform, Vector2.Zero, Vector2.Zero);
        unused.SceneObject.SetActive(false);
        var layout = new MenuLayout
        {
            Canvas = canvas,
            Menu = menu,
            ChestSlots = unused,
            CardRoadButton = unused,
            DeckPage = page,
            Popups = popups,
        };
        var manager = DeckPage.Build(layout);
        // The director must sit on the object that holds the page manager, since its Start finds
        // the page with GetComponent. The selection is assigned after the component is added, in
        // time for Start to read it.
        manager.SceneObject.AddComponent<DeckGalleryDirector>().selection = selection;
    }

    private static SceneObject Header(Transform canvas, CardData gold)
    {
        var header = Rect("Header", canvas, new Vector2(0f, -100f), new Vector2(1080f, 200f));
        header.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        Image(header, BattleHudStyle.Night);
        var name = Rect("Name", header, new Vector2(-260f, 0f), new Vector2(460f, 110f));
        Image(name, BattleHudStyle.NightSoft, 30f);
        Label(Fill("Text", name, 14f), "Player", 52f, Color.White);
        var coins = Rect("Gold", header, new Vector2(300f, 0f), new Vector2(320f, 96f));
        Image(coins, BattleHudStyle.NightSoft, 48f);
        Image(Rect("Coin", coins, new Vector2(-110f, 0f), new Vector2(76f, 76f)), Color.White, sprite: SpriteLibrary.Get(CardViewsIcons.CoinId));
        Label(Rect("Count", coins, new Vector2(30f, 0f), new Vector2(200f, 80f)), gold.CardCount.ToString(System.Globalization.CultureInfo.InvariantCulture), 52f, BattleHudStyle.Gold);
        return header.SceneObject;
    }

    private static SceneObject Footer(Transform canvas)
    {
        var footer = Rect("Footer", canvas, new Vector2(0f, 115f), new Vector2(1080f, 230f));
        footer.SetAnchors(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f));
        Image(footer, BattleHudStyle.Night);
        string[] tabs = { "Leaderboard", "Battle", "Cards" };
        for (int i = 0; i < tabs.Length; i++)
        {
            bool selected = i == 2;
            // Tab centres fall at -350, 0 and 350; at 330 wide that leaves gaps of 20 and a row of
            // 1030 inside the 1080 footer.
            var tab = Rect(tabs[i], footer, new Vector2((i - 1) * 350f, 0f), new Vector2(330f, 170f));
            Image(tab, selected ? BattleHudStyle.PlayerBlue : BattleHudStyle.NightSoft, 36f);
            Label(Fill("Label", tab, 10f), tabs[i], 44f, selected ? Color.White : DeckPageParts.CaptionColor);
        }
        return footer.SceneObject;
    }

    /// <summary>Seeds the store once everything is awake, sets the page up as the loader would, and opens the selection asked for.</summary>
    private sealed class DeckGalleryDirector : Behaviour
    {
        public Selection selection;

        protected override void Start()
        {
            var deckManager = DeckManager.Instance;
            var page = GetComponent<CardPageManager>();
            if (deckManager is null || page is null)
                return;
            deckManager.LoadDeck();
            foreach (var (name, copies) in Unlocked)
            {
                // Matched by exact card name; a name the catalog lacks is skipped and the others
                // are still unlocked.
                var card = deckManager.allCards.Find(c => c.cardName == name);
                if (card is null)
                    continue;
                card.IsUnlocked = true;
                card.CardCount = copies;
            }
            // Deck cards get 0, 1, 2, 3, 0 and so on, to show different fill levels side by side.
            // This runs after the unlock loop, so a card in both lists ends with the deck's
            // number.
            for (int i = 0; i < deckManager.deck.Count; i++)
                deckManager.deck[i].CardCount = i % 4;
            // The pattern gives the first card 0, so it is raised to 3 here; the deck must hold at
            // least one card.
            deckManager.deck[0].CardCount = 3;
            page.InitializeCardPage();
            page.OnPageOpen();
            if (selection == Selection.Use)
            {
                // The use button is pressed before a card is chosen, and stays pressed if no
                // handler shows the Giant.
                page.UseButton();
                var giant = page.AllCardHandlers.FirstOrDefault(v => v.CardData?.cardName == "Giant");
                if (giant is not null)
                    page.SelectForUse(giant);
            }
            else if (selection == Selection.Swap)
                page.SelectForSwap(page.cardHandlers[1]);
        }
    }
}
