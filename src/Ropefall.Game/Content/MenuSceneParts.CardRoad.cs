using _Scripts;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

public static partial class MenuSceneParts
{
    static partial void BuildCardRoad(MenuLayout layout)
    {
        CardRoadSprites.Register();
        var root = new SceneObject("Card Road", ui: true);
        root.Transform.SetParent(layout.CardRoadButton, false);
        root.RectTransform!.Stretch();
        var road = root.AddComponent<CardRoad>();
        CardRoadButtonView.Build(root.RectTransform!, road);
        CardRoadScreen.Build(layout.Popups, road);
        CardRoadClaimPopup.Build(layout.Popups, road);
        road._rewards = CardRoadRewards.Create(RoadCards(layout.Menu));
        foreach (var reward in road._rewards)
            RegisterIcon(reward.rewardCardData);
    }

    /// <summary>
    /// The road's cards are the collection's own when the deck storage and the menu already hold them;
    /// otherwise the authored catalogue's (progress is stored by card name, so both read the same).
    /// </summary>
    private static Func<string, CardData?> RoadCards(MenuManager menu)
    {
        CardCatalog? catalog = null;
        return name => menu.resourceCards.FirstOrDefault(c => c.cardName == name)
            ?? DeckManager.Instance?.allCards.Find(c => c.cardName == name)
            ?? (catalog ??= CardCatalog.Create()).Find(name);
    }

    private static void RegisterIcon(CardData card)
    {
        if (!string.IsNullOrEmpty(card.cardIcon) && !SpriteLibrary.TryGet(card.cardIcon, out _))
            SpriteLibrary.Register(CardViewsArt.Create(card));
    }
}
