/*
 * Hands the menu's deck page step on to DeckPage.Build.
 */
namespace Ropefall.Game.Content;

public static partial class MenuSceneParts
{
    static partial void BuildDeckPage(MenuLayout layout) => DeckPage.Build(layout);
}
