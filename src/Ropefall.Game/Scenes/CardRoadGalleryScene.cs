/*
 * Shows the card road inside a small menu frame and steps it through its screens by counting
 * frames. Build creates the card catalogue and deck, seeds the saved progress, lays out the frame
 * and passes it to MenuSceneParts.Build to be filled. CardRoadGalleryDirector then drives the road
 * through CardRoad.Instance from its Update. Seeded values travel through Settings, so they have
 * to be written before the menu parts can read them.
 */
using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The card road and the developer panel inside a stand-in menu, with 52 lifetime cups and the first three
/// stops claimed: two stops wait to be claimed and the rest are locked. The gallery walks through its
/// screens by frame, so a screenshot after N frames shows one of them: the home page with the road
/// button (before frame 30), the open road (30–89), the popup of a claimed card (90–149) and the developer panel
/// (from 150).
/// </summary>
public static class CardRoadGalleryScene
{
    public const string Name = "CardRoadGallery";
    public const int SeededCups = 52;
    public const int SeededClaims = 3;

    private static readonly Color Background = Color.Hex("#2f4078");

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        var camera = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        camera.AddComponent<Camera>().Background = Background;
        var catalog = CardCatalog.Create();
        CardViews.RegisterSprites(catalog.AllCards.Concat(catalog.ResourceCards));
        catalog.Apply(new SceneObject("DeckManager").AddComponent<DeckManager>());
        // Runs ahead of MenuSceneParts.Build, so the cups and claims are already stored whichever
        // moment the road picks to read them.
        Seed();

        var canvas = Canvas.Create("Menu Canvas");
        var menu = new SceneObject("Menu").AddComponent<MenuManager>();
        menu.resourceCards = catalog.ResourceCards.ToArray();
        // Frame only supplies empty places for the road, the deck page and the popups; the next
        // call puts content into them.
        var layout = Frame(canvas, menu);
        MenuSceneParts.Build(layout);
        new SceneObject("Gallery Director").AddComponent<CardRoadGalleryDirector>();
    }

    /// <summary>
    /// Overwrites the saved cup count and marks stops 0, 1 and 2 as claimed, one key per index. The
    /// prefix and the index together form the key, so the numbering must follow the road's own.
    /// </summary>
    private static void Seed()
    {
        Settings.SetInt(CardRoad.CupCountKey, SeededCups);
        for (int i = 0; i < SeededClaims; i++)
            Settings.SetInt(CardRoadRewardUI.IsActivatedKeyPrefix + i, 1);
    }

    /// <summary>Enough of the menu's frame for the road to sit in: header, home page, footer and the popup layer.</summary>
    private static MenuLayout Frame(Canvas canvas, MenuManager menu)
    {
        var root = canvas.Transform;
        S.Plate(S.Fill(root, "Backdrop"), Background, 0f);
        var glow = S.Rect(root, "Glow", new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(1300f, 1300f));
        S.Plate(glow, new Color(0.45f, 0.6f, 1f, 0.16f), 650f);

        var page = S.Fill(root, "Battle Page").RectTransform!;
        // An anchor of 1.5 puts the centre one whole parent width to the right of the home page's
        // centre. With a parent 1080 wide that is x = 1620, so the page's left edge sits at 1080,
        // just out of view.
        var deckPage = S.Rect(root, "Deck Page", new Vector2(1.5f, 0.5f), Vector2.Zero, new Vector2(1080f, 1920f)).RectTransform!;
        S.Button(page, "Battle Button", "BATTLE", new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(640f, 210f), S.Gold, Color.Hex("#c78a12"));
        var chests = S.Rect(page, "Chest Slots", new Vector2(0.5f, 0.5f), new Vector2(0f, -280f), new Vector2(1000f, 260f)).RectTransform!;
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at 125, 375, 625 and 875 in a row 1000 wide. Each slot is 230 wide,
            // which leaves 20 between neighbours and 10 at either end.
            var slot = S.Rect(chests, "Slot " + i, new Vector2(0f, 0.5f), new Vector2(125f + i * 250f, 0f), new Vector2(230f, 250f));
            S.Plate(slot, new Color(0.08f, 0.1f, 0.22f, 0.55f), 30f);
            S.Icon(slot.Transform, "Chest", BattleHudIcons.Chest, new Vector2(0.5f, 0.5f), Vector2.Zero, 140f, new Color(1f, 1f, 1f, 0.25f));
        }
        // Left bare on purpose: it is handed over as CardRoadButton, which marks where the road's
        // button goes.
        var roadSpot = S.Rect(page, "Card Road Spot", new Vector2(0.5f, 0.5f), new Vector2(0f, -560f), new Vector2(980f, 210f)).RectTransform!;

        var header = Header(root);
        var footer = Footer(root);
        menu.headerPanel = header;
        menu.footerPanel = footer;
        var popups = S.Fill(root, "Popups").RectTransform!;
        return new MenuLayout
        {
            Canvas = canvas,
            Menu = menu,
            ChestSlots = chests,
            CardRoadButton = roadSpot,
            DeckPage = deckPage,
            Popups = popups,
        };
    }

    private static SceneObject Header(Transform root)
    {
        // The offset of 110 is half the height of 220, which sets the top edge flush with the
        // screen's. The footer does the same from below with 90 and 180.
        var header = S.Rect(root, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(1080f, 220f));
        S.Plate(header, S.Night, 0f);
        S.Text(header.Transform, "Name", "Player", 56f, Color.White, new Vector2(0f, 0.5f), new Vector2(250f, 0f), new Vector2(360f, 70f), TextAlignment.Left);
        Counter(header.Transform, PaintedSprites.Coin, "1.2K", new Vector2(-330f, 0f));
        Counter(header.Transform, PaintedSprites.Gem, "40", new Vector2(-110f, 0f));
        return header;
    }

    /// <summary>
    /// The position is measured from the header's right edge. At -330 and -110, pills 200 wide
    /// stand 20 apart. The text is fixed and does not follow the saved resources.
    /// </summary>
    private static void Counter(Transform header, Sprite icon, string text, Vector2 position)
    {
        var pill = S.Rect(header, "Counter", new Vector2(1f, 0.5f), position, new Vector2(200f, 72f));
        S.Plate(pill, new Color(0f, 0f, 0f, 0.35f), 36f);
        S.Icon(pill.Transform, "Icon", icon, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 80f);
        S.Text(pill.Transform, "Count", text, 40f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(24f, 0f), new Vector2(140f, 56f));
    }

    private static SceneObject Footer(Transform root)
    {
        var footer = S.Rect(root, "Footer", new Vector2(0.5f, 0f), new Vector2(0f, 90f), new Vector2(1080f, 180f));
        S.Plate(footer, S.Night, 0f);
        string[] tabs = { "Leaderboard", "Battle", "Cards" };
        for (int i = 0; i < tabs.Length; i++)
        {
            // Three tabs centred at 180, 540 and 900 share the 1080 width, with gaps of 20. Index
            // 1 alone gets a plate and white text, since the battle page is the one on view.
            var tab = S.Rect(footer.Transform, tabs[i], new Vector2(0f, 0.5f), new Vector2(180f + i * 360f, 0f), new Vector2(340f, 150f));
            if (i == 1)
                S.Plate(tab, S.PlayerBlue, 30f);
            S.AddText(tab, tabs[i].ToUpperInvariant(), 40f, i == 1 ? Color.White : Color.Hex("#8a93b8"));
        }
        return footer;
    }
}

/// <summary>Moves the gallery from screen to screen at fixed frames, as the player would by tapping.</summary>
internal sealed class CardRoadGalleryDirector : Behaviour
{
    /// <summary>
    /// Counts updates, the first being 1. It also advances while there is no road yet, so the
    /// screens stay tied to frame numbers rather than to when the road appeared.
    /// </summary>
    private int _frames;

    protected override void Update()
    {
        _frames++;
        var road = CardRoad.Instance;
        // A step whose frame passes while the road is missing is skipped for good, because the
        // tests below match one exact frame.
        if (road is null)
            return;
        // Equality makes each step run once. At frame 90 the first claimable stop with a
        // non-resource reward is bought; a stop with no reward data fails the test too, as null is
        // not equal to false, and if none matches nothing happens.
        if (_frames == 30)
            road.OpenPanel();
        else if (_frames == 90)
            road.Views.FirstOrDefault(v => v.State == CardRoadRewardUI.CardRoadRewardState.CanBuy && v.CardRoadReward?.IsResource == false)?.BuyCard();
        else if (_frames == 150)
        {
            // Closes in the reverse of the opening order, popup before road, so that neither
            // covers the developer panel shown next.
            road.CloseRewardPanel();
            road.ClosePanel();
            if (CheatManager.TryGetInstance(out var cheats))
                cheats.CheatPanel?.SetActive(true);
        }
    }
}
