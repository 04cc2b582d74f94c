using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

public static partial class MenuSceneParts
{
    /// <summary>Number of chest slots on the home page.</summary>
    public const int ChestSlotCount = ChestHandler.SlotCount;

    /// <summary>The chest piece alone, for scenes that show only the chests.</summary>
    public static void BuildChestPiece(MenuLayout layout) => BuildChests(layout);

    /// <summary>
    /// The home page's four chest slots, the chest popup and the reveal screen, the chest kinds handed to
    /// the menu, and the slots' set-up on the menu's first frame.
    /// </summary>
    static partial void BuildChests(MenuLayout layout)
    {
        var menu = layout.Menu;
        var (gold, gem) = ResourceCards(menu);
        CardViewsArt.Register(new[] { gold, gem });
        var kinds = ChestKinds.Create(gold, gem);
        menu.chests = kinds.MenuChests;

        menu.chestHandlers.Clear();
        for (int i = 0; i < ChestSlotCount; i++)
            menu.chestHandlers.Add(ChestSlotViews.Build(layout.ChestSlots, i, ChestSlotCount));
        ChestPopupView.Build(layout.Popups);
        ChestRewardScreen.Build(layout.Canvas.World, layout.Popups, closeControl: true);
        layout.ChestSlots.SceneObject.AddComponent<ChestSlotsSetUp>().menu = menu;
    }

    // The menu's own resource cards when it has them; the progress is stored by card name, so fresh
    // records of the same cards read and grant the same gold and gems.
    private static (CardData Gold, CardData Gem) ResourceCards(MenuManager menu)
    {
        var gold = menu.resourceCards.FirstOrDefault(c => c.cardName == "Gold");
        var gem = menu.resourceCards.FirstOrDefault(c => c.cardName == "Gem");
        if (gold is not null && gem is not null)
            return (gold, gem);
        var catalog = CardCatalog.Create();
        return (gold ?? catalog.Gold, gem ?? catalog.Gem);
    }
}
