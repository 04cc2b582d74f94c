using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>Sets every slot up from the store on the menu's first frame, then brings their looks in line with the countdown line.</summary>
internal sealed class ChestSlotsSetUp : Behaviour
{
    public MenuManager? menu;

    protected override void Start()
    {
        if (menu is null || !menu.Exists())
            return;
        foreach (var slot in menu.chestHandlers)
            if (slot.Exists())
                slot.Initialize();
        menu.UpdateChest();
    }
}
