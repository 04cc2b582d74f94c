using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Content;

/// <summary>The menu's notice strip: a dark rounded band under the header, over every popup and hint, hidden until told.</summary>
public static class MenuNoticeView
{
    public const int SortOrder = 60;

    public static MenuNotice Build()
    {
        var canvas = Canvas.Create("NoticeCanvas", SortOrder);
        var root = Fill("Notice", canvas.Transform);
        var notice = root.SceneObject.AddComponent<MenuNotice>();
        var band = Rect("Band", root, Vector2.Zero, new Vector2(960f, 150f));
        band.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        band.AnchoredPosition = new Vector2(0f, -420f);
        Image(band, new Color(0.08f, 0.1f, 0.18f, 0.92f), 36f);
        var text = Label(Fill("Text", band, 20f), "", 42f, Color.White);
        text.RichText = false;
        notice.text = text;
        notice.panel = band.SceneObject;
        band.SceneObject.SetActive(false);
        return notice;
    }
}
