using System.Numerics;
using _Scripts._UI;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The menu's notice strip: a dark rounded band under the header, over every popup and hint, hidden until told.</summary>
public static class MenuNoticeView
{
    public const int SortOrder = 60;

    public static MenuNotice Build()
    {
        var band = MenuBand.Build("Notice", SortOrder, new Vector2(960f, 150f), 420f, new Color(0.08f, 0.1f, 0.18f, 0.92f), 36f, 20f, 42f);
        var notice = band.Root.SceneObject.AddComponent<MenuNotice>();
        notice.text = band.Text;
        notice.panel = band.Panel;
        return notice;
    }
}
