/*
 * Lays out card views in each of their states on one canvas and opens the detail panel on the
 * Knight. Build sets up the catalogue, deck, pool and energy first, then Row and Shields fill the
 * upper part of the screen and a scaled holder takes the panel below. GalleryMenu replaces the
 * real menu through CardMenuLinks.Menu, so the panel can ask for the gold. The panel opens from a
 * short delayed call, after Build has returned.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The card views on one screen, so a screenshot shows how they look: hand cards affordable, greyed out
/// and selected, collection cards with their copies bar, a locked card, a chest reward, the cards of
/// every rarity, the ten league shields, and the detail panel open on the Knight.
/// </summary>
public static class CardsGalleryScene
{
    public const string Name = "CardsGallery";

    private static readonly Color Background = Color.Hex("#243049");

    public static void Register(World world) => world.RegisterScene(Name, w => Build(w));

    public static void Build(World world)
    {
        Camera(world);
        var catalog = CardCatalog.Create();
        CardViews.RegisterSprites(catalog.AllCards.Concat(catalog.TemplateOnly).Concat(catalog.ResourceCards));
        catalog.Apply(new SceneObject("DeckManager").AddComponent<DeckManager>());
        new SceneObject("Pool").AddComponent<Pool>();
        var energy = new SceneObject("Energy").AddComponent<EnergyManager>();
        // With both rates at zero the energy stays at the 3 set below, so which hand cards look
        // affordable does not change while the scene runs.
        energy.m_PlayerEnergyIncreaseRate = 0f;
        energy.m_BotEnergyIncreaseRate = 0f;
        energy.m_PlayerCurrentEnergy = 3f;
        energy.m_PlayerEnergyFillAmount = 0.34f;
        CardMenuLinks.Menu = new GalleryMenu(catalog.Gold);

        var canvas = Engine.Canvas.Create("Cards Canvas");
        var back = new SceneObject("Background", ui: true).RectTransform!;
        back.SetParent(canvas.Transform, false);
        back.Stretch();
        back.SceneObject.AddComponent<Image>().Color = Background;

        var hand = new (string Card, CardState State)[]
        {
            ("Knight", CardState.InGame), ("Giant", CardState.InGame), ("Archer", CardState.Selected),
            ("Wall", CardState.InGameNext),
        };
        Row(world, catalog, canvas.Transform, 1750f, hand);
        var collection = new (string Card, CardState State)[]
        {
            ("Ice Wizard", CardState.Deck), ("Thunder", CardState.Locked), ("Gold", CardState.ChestReward),
            ("Inferno Drop", CardState.Deck),
        };
        Row(world, catalog, canvas.Transform, 1420f, collection);
        Shields(canvas.Transform, 1195f);

        // The panel is built for a full 1080 by 1920 screen and shrunk to 0.56, about 605 by 1075.
        // Centred at y = 590 it reaches from about 52 to 1128, just under the shields, whose lower
        // edge is at 1147.
        var holder = new SceneObject("Panel Holder", ui: true).RectTransform!;
        holder.SetParent(canvas.Transform, false);
        holder.SetAnchors(Vector2.Zero, Vector2.Zero);
        holder.SizeDelta = new Vector2(1080f, 1920f);
        holder.AnchoredPosition = new Vector2(540f, 590f);
        holder.LocalScale = new Vector3(0.56f);
        var panel = CardViewsDetail.Build(holder);

        // Done after both rows, because Row overwrites the copy count of every card it shows, and
        // before SetCard hands the Knight to the opener.
        var knight = catalog.Find("Knight")!;
        knight.IsUnlocked = true;
        knight.IsEquipped = true;
        knight.CardCount = 3;
        catalog.Gold.CardCount = 40;
        // ShowPanel takes a card view rather than card data, so this one exists only to carry the
        // Knight and is hidden straight away.
        var opener = world.Instantiate(CardViews.Card, canvas.Transform).GetComponent<CardHandler>()!;
        opener.SetCard(knight);
        opener.SceneObject.SetActive(false);
        // Opened once the pool and the energy are awake, as a tap would.
        Tweens.DelayedCall(0.05f, () => panel.ShowPanel(opener));
    }

    /// <summary>
    /// Draws one line of cards from left to right, centred at x = 160, 414, 668 and 922 for four. A
    /// name missing from the catalogue fails with a null reference at the next use of the card.
    /// </summary>
    private static void Row(World world, CardCatalog catalog, Transform canvas, float y, (string Card, CardState State)[] cards)
    {
        for (int i = 0; i < cards.Length; i++)
        {
            var card = catalog.Find(cards[i].Card)!;
            // Gives each card a different count, 1 for the first up to 4 for the fourth, so the
            // copies bars differ. This changes the card data itself, not just the view.
            card.CardCount = i + 1;
            var view = world.Instantiate(CardViews.Card, canvas).GetComponent<CardHandler>()!;
            var rect = view.SceneObject.RectTransform!;
            rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            rect.AnchoredPosition = new Vector2(160f + i * 254f, y);
            // The card is assigned first, so that the state is applied to a view that already has
            // its data.
            view.SetCard(card);
            view.SetCardState(cards[i].State);
            rect.LocalScale = new Vector3(0.9f);
        }
    }

    private static void Shields(Transform canvas, float y)
    {
        var leagues = Leagues.Create();
        for (int i = 0; i < leagues.Length; i++)
        {
            var rect = new SceneObject(leagues[i].leagueName, ui: true).RectTransform!;
            rect.SetParent(canvas, false);
            rect.SetAnchors(Vector2.Zero, Vector2.Zero);
            rect.SizeDelta = new Vector2(96f, 96f);
            // Centres are 104 apart for icons 96 wide, leaving gaps of 8. Ten leagues run from 72
            // to 1008 and end at 1056; an eleventh would be centred at 1112, beyond a 1080 width.
            rect.AnchoredPosition = new Vector2(72f + i * 104f, y);
            rect.SceneObject.AddComponent<Image>().Sprite = leagues[i].leagueIcon;
        }
    }

    private static void Camera(World world)
    {
        var obj = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        obj.Transform.Position = new Vector3(0, 0, -10);
        var camera = obj.AddComponent<Engine.Camera>();
        camera.Orthographic = true;
        camera.Background = Background;
    }

    /// <summary>Enough of a menu for the panel to read the gold from.</summary>
    private sealed class GalleryMenu : ICardMenu
    {
        private readonly CardData _gold;

        public GalleryMenu(CardData gold) => _gold = gold;

        public void ShowHeaderAndFooter(bool shown)
        {
        }

        /// <summary>
        /// Read from the card on each call, so a change to its count shows without telling this
        /// menu.
        /// </summary>
        public float GetGoldCount() => _gold.CardCount;
        public CardData? GetGoldCardData() => _gold;

        public void UpdateResources()
        {
        }

        public void ShowUpgradeReady(bool anyReady)
        {
        }
    }
}
