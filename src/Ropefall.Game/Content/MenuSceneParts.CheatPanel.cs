/*
 * Hosts the cheat manager on its own stretched holder among the popups, then builds its panel.
 */
using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

public static partial class MenuSceneParts
{
    static partial void BuildCheatPanel(MenuLayout layout)
    {
        var holder = new SceneObject("CheatManager", ui: true);
        holder.Transform.SetParent(layout.Popups, false);
        holder.RectTransform!.Stretch();
        var cheats = holder.AddComponent<CheatManager>();
        // No catalogue is created here; each call of the delegate creates one.
        cheats.defaultDeck = () => CardCatalog.Create().DefaultDeck.Select(c => c.cardName);
        CheatPanelView.Build(layout.Popups, holder.Transform, cheats);
    }
}
