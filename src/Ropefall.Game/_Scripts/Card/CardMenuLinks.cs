using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Card;

/// <summary>
/// The menu's deck page and menu manager as the card views see them. Both belong to the menu scene:
/// one whose object has been destroyed reads as absent, and the views then skip what they would ask of it.
/// </summary>
public static class CardMenuLinks
{
    private static ICardPage? _page;
    private static ICardMenu? _menu;

    static CardMenuLinks() => StaticState.OnReset(() =>
    {
        _page = null;
        _menu = null;
    });

    public static ICardPage? Page
    {
        get => Live(_page);
        set => _page = value;
    }

    public static ICardMenu? Menu
    {
        get => Live(_menu);
        set => _menu = value;
    }

    private static T? Live<T>(T? link) where T : class
        => link is Component c && (!c.Exists() || !c.SceneObject.Exists() || c.World != World.Current) ? null : link;
}
