using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The menu's frame on the portrait screen: a strip of pages that slides sideways under a fixed header
/// (name, counters, league) and footer (one button per page), and a popup layer over all of it. Each page
/// is the screen's width plus a bleed, so the page next door never peeks in; its body is the part
/// between header and footer, where the page's own content goes.
/// </summary>
public static class MenuFrame
{
    public const int SortOrder = 0;
    public const float HeaderHeight = 330f;
    public const float FooterHeight = 230f;
    public const float ScreenWidth = 1080f;
    public const float ScreenHeight = 1920f;

    public sealed class Parts
    {
        public required Canvas Canvas;
        public required MenuManager Menu;
        public required RectTransform[] PageBodies;
        public required RectTransform Header;
        public required RectTransform Footer;
        public required RectTransform Popups;
    }

    /// <summary>The frame with one page per entry of <paramref name="pages"/>, in strip order.</summary>
    public static Parts Build(IReadOnlyList<PageData> pages)
    {
        var canvas = Canvas.Create("MenuCanvas", SortOrder);
        var root = canvas.SceneObject;
        var backdrop = S.Fill(root.Transform, "Backdrop");
        var back = S.Plate(backdrop, Color.White, 0f);
        back.Sprite = MenuBackdrop.Sky;
        back.RaycastTarget = false;

        var viewport = S.Rect(root.Transform, "Pages", new Vector2(0.5f, 0.5f), Vector2.Zero,
            new Vector2(ScreenWidth + MenuManager.PageBleed, ScreenHeight));
        var menu = viewport.AddComponent<MenuManager>();
        menu.pages.AddRange(pages);
        menu.canvasRect = canvas.RectTransform;

        var content = S.Rect(viewport.Transform, "Content", new Vector2(0f, 0.5f), Vector2.Zero,
            new Vector2((ScreenWidth + MenuManager.PageBleed) * Math.Max(1, pages.Count), ScreenHeight)).RectTransform!;
        content.Pivot = new Vector2(0f, 0.5f);
        content.AnchoredPosition = Vector2.Zero;
        var hlg = content.SceneObject.AddComponent<HorizontalLayout>();
        hlg.ChildAlignment = TextAlignment.Left;
        menu.content = content;
        menu.HLG = hlg;

        var bodies = new RectTransform[pages.Count];
        for (int i = 0; i < pages.Count; i++)
        {
            var page = S.Rect(content, "Page " + pages[i].pageName, Vector2.Zero, Vector2.Zero,
                new Vector2(ScreenWidth + MenuManager.PageBleed, ScreenHeight)).RectTransform!;
            if (i == 0)
                menu.sampleListItem = page;
            var body = S.Fill(page, "Body").RectTransform!;
            float bleed = MenuManager.PageBleed / 2f;
            body.Stretch(bleed, FooterHeight, bleed, HeaderHeight);
            bodies[i] = body;
        }

        var header = S.Rect(root.Transform, "Header", new Vector2(0.5f, 1f), new Vector2(0f, -HeaderHeight / 2f),
            new Vector2(ScreenWidth, HeaderHeight)).RectTransform!;
        var footer = S.Rect(root.Transform, "Footer", new Vector2(0.5f, 0f), new Vector2(0f, FooterHeight / 2f),
            new Vector2(ScreenWidth, FooterHeight)).RectTransform!;
        menu.headerPanel = header.SceneObject;
        menu.footerPanel = footer.SceneObject;
        var popups = S.Fill(root.Transform, "Popups").RectTransform!;

        MenuHeader.Build(header, menu);
        MenuFooter.Build(footer, menu, pages.Count);
        VersionTag(root.Transform);
        return new Parts { Canvas = canvas, Menu = menu, PageBodies = bodies, Header = header, Footer = footer, Popups = popups };
    }

    // Small in the bottom corner, under the popups, so a player reporting a problem can say which build they run.
    private static void VersionTag(Transform root)
    {
        var tag = S.Rect(root, "Version", new Vector2(1f, 0f), new Vector2(-86f, 16f), new Vector2(140f, 28f));
        var label = UiFactory.Label(tag.Transform, "v" + AppInfo.Version, 20f, new Color(1f, 1f, 1f, 0.45f), TextAlignment.Right);
        label.SceneObject.Name = "Version Label";
    }
}
