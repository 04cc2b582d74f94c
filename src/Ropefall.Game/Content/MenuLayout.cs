using _Scripts._Managers;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Where the menu's pieces go: the menu scene builds the frame (header, footer, pages) and hands this to
/// each piece's builder, so the deck page, the chests, the card road and the developer panel each build
/// their own interface into the place the frame keeps for them.
/// </summary>
public sealed class MenuLayout
{
    /// <summary>The menu's screen canvas (virtual 1080 × 1920).</summary>
    public required Canvas Canvas { get; init; }

    public required MenuManager Menu { get; init; }

    /// <summary>A row on the home page sized for the four chest slots.</summary>
    public required RectTransform ChestSlots { get; init; }

    /// <summary>The spot on the home page where the card-road button sits.</summary>
    public required RectTransform CardRoadButton { get; init; }

    /// <summary>The "Cards" page, filled by the deck page.</summary>
    public required RectTransform DeckPage { get; init; }

    /// <summary>A full-screen layer above pages, header and footer for popups and screens.</summary>
    public required RectTransform Popups { get; init; }
}

/// <summary>The menu's pieces, each built by its own file into the layout the frame made.</summary>
public static partial class MenuSceneParts
{
    public static void Build(MenuLayout layout)
    {
        BuildDeckPage(layout);
        BuildChests(layout);
        BuildCardRoad(layout);
        BuildCheatPanel(layout);
    }

    static partial void BuildDeckPage(MenuLayout layout);

    static partial void BuildChests(MenuLayout layout);

    static partial void BuildCardRoad(MenuLayout layout);

    static partial void BuildCheatPanel(MenuLayout layout);
}
