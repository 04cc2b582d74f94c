using System.Numerics;
using _Scripts;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Tests.CardRoadTests;

/// <summary>
/// The card road and the developer panel built into a bare menu layout, as the menu scene builds them,
/// with a deck storage holding the authored collection. The road's first frame has not run yet, so a
/// test may swap the authored stops first.
/// </summary>
internal sealed class RoadFixture
{
    public RoadFixture(TestWorld w, int cups = 0)
    {
        World = w;
        Catalog = CardCatalog.Create();
        Settings.SetInt(_Scripts.CardRoad.CupCountKey, cups);
        Deck = w.Add<DeckManager>("DeckManager", d => Catalog.Apply(d));
        Layout = w.World.BuildDeferred(() =>
        {
            var canvas = Engine.Canvas.Create("Menu Canvas");
            var menu = new SceneObject("Menu").AddComponent<MenuManager>();
            menu.resourceCards = Catalog.ResourceCards.ToArray();
            var layout = new MenuLayout
            {
                Canvas = canvas,
                Menu = menu,
                ChestSlots = Rect(canvas.Transform, "Chest Slots", new Vector2(540f, 700f), new Vector2(1000f, 260f)),
                CardRoadButton = Rect(canvas.Transform, "Road Spot", new Vector2(540f, 400f), new Vector2(980f, 210f)),
                DeckPage = Rect(canvas.Transform, "Deck Page", new Vector2(1620f, 960f), new Vector2(1080f, 1920f)),
                Popups = Rect(canvas.Transform, "Popups", new Vector2(540f, 960f), new Vector2(1080f, 1920f)),
            };
            MenuSceneParts.Build(layout);
            return layout;
        });
        Road = Layout.CardRoadButton.SceneObject.GetComponentInChildren<_Scripts.CardRoad>(includeInactive: true)!;
    }

    public TestWorld World { get; }
    public CardCatalog Catalog { get; }
    public DeckManager Deck { get; }
    public MenuLayout Layout { get; }
    public _Scripts.CardRoad Road { get; }

    public CardData Card(string name) => Catalog.Find(name)!;

    /// <summary>Replaces the authored stops with (cups, card, amount) ones, before the road's first frame.</summary>
    public void Stops(params (int Cups, string Card, int Count)[] stops)
        => Road._rewards = stops.Select(s => new CardRoadReward { unlockCount = s.Cups, rewardCardData = Card(s.Card), rewardCount = s.Count }).ToArray();

    public static void Claimed(params int[] positions)
    {
        foreach (var i in positions)
            Settings.SetInt(CardRoadRewardUI.IsActivatedKeyPrefix + i, 1);
    }

    public CardRoadRewardUI.CardRoadRewardState[] States => Road.Views.Select(v => v.State).ToArray();

    /// <summary>Claims the stop at <paramref name="position"/> and closes its popup, as the player does.</summary>
    public void Claim(int position)
    {
        Road.Views[position].BuyCard();
        Road.CloseRewardPanel();
    }

    /// <summary>A control found by name under <paramref name="root"/>.</summary>
    public static RectTransform Named(SceneObject root, string name) => (RectTransform)root.Transform.FindDeep(name)!;

    /// <summary>A press and release at the centre of <paramref name="rect"/> on the virtual screen.</summary>
    public void Tap(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        var centre = (corners[0] + corners[2]) / 2f;
        World.PointerDown(centre.X, centre.Y);
        World.PointerUp(centre.X, centre.Y);
    }

    private static RectTransform Rect(Transform parent, string name, Vector2 centre, Vector2 size)
    {
        var rect = new SceneObject(name, ui: true).RectTransform!;
        rect.SetParent(parent, false);
        rect.SetAnchors(Vector2.Zero, Vector2.Zero);
        rect.SizeDelta = size;
        rect.AnchoredPosition = centre;
        return rect;
    }
}
