using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The battle's interface root and its named holders, one per piece of the battle screen, laid out on
/// the portrait screen so the field between header and hand stays clear:
/// <list type="bullet">
/// <item>"Header" (top 9 %): names, cups and round cups of both sides; "Clock" under its left end: the match clock.</item>
/// <item>"Footer" (bottom 20 %): "EnergyBar" along its top, "Hand" for the hand slots, and "NextCard".
/// The loader raises the footer by 110 after the intro zoom, so it starts that far below its place.</item>
/// <item>"Banners": round banner and speed-up banner, centred.</item>
/// <item>"Panels": result panels ("LevelCompletePanel", "GameOverPanel", "DrawPanel"), "TimeUpPanel", "Confetti"; hidden.</item>
/// <item>"TutorialParent": the tutorial's hint panels, child n for step n (0 to 9); hidden.</item>
/// </list>
/// Holders are empty where the piece's builder has not filled them.
/// </summary>
internal static class BattleCanvas
{
    public const int SortOrder = 10;
    public const float HeaderHeight = 172f;
    public const float FooterHeight = 384f;
    public const float ClockAnchorX = 0.16f;

    public sealed class Holders
    {
        public required EX_UIManager Ui;
        public required RectTransform Header;
        public required RectTransform Clock;
        public required RectTransform Footer;
        public required RectTransform EnergyBar;
        public required RectTransform Hand;
        public required RectTransform NextCard;
        public required RectTransform Banners;
        public required RectTransform Panels;
        public required RectTransform TutorialParent;
    }

    public static Holders Build()
    {
        var canvas = Canvas.Create("BattleCanvas", SortOrder);
        var root = canvas.SceneObject;
        var ui = root.AddComponent<EX_UIManager>();

        var header = Holder(root, "Header", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, HeaderHeight), new Vector2(0.5f, 1f));
        // Hung under the left end of the header, over the fence: centred it would hide the bot's king.
        var clock = Holder(header.SceneObject, "Clock", new Vector2(ClockAnchorX, 0f), new Vector2(ClockAnchorX, 0f), new Vector2(260f, 90f), new Vector2(0.5f, 1f));
        var footer = Holder(root, "Footer", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, FooterHeight), Vector2.Zero);
        footer.AnchoredPosition = new Vector2(0f, -SceneLoader.FooterRise);
        var energy = Holder(footer.SceneObject, "EnergyBar", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-60f, 56f), new Vector2(0.5f, 0.5f));
        energy.AnchoredPosition = new Vector2(0f, -30f);
        var hand = Holder(footer.SceneObject, "Hand", Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var next = Holder(footer.SceneObject, "NextCard", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var banners = Holder(root, "Banners", new Vector2(0f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 300f), new Vector2(0.5f, 0.5f));
        var panels = Holder(root, "Panels", Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f));
        var tutorial = (RectTransform)TutorialHints.Build(root.Transform);
        ui.TutorialParent = tutorial;

        ui.confetti = Hidden(panels, "Confetti");
        ui.levelCompletePanel = Hidden(panels, "LevelCompletePanel");
        ui.gameOverPanel = Hidden(panels, "GameOverPanel");
        Hidden(panels, "DrawPanel");
        Hidden(panels, "TimeUpPanel");

        return new Holders
        {
            Ui = ui,
            Header = header,
            Clock = clock,
            Footer = footer,
            EnergyBar = energy,
            Hand = hand,
            NextCard = next,
            Banners = banners,
            Panels = panels,
            TutorialParent = tutorial,
        };
    }

    private static RectTransform Holder(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size, Vector2 pivot)
    {
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(parent.Transform, false);
        var rt = obj.RectTransform!;
        rt.SetAnchors(anchorMin, anchorMax);
        rt.Pivot = pivot;
        rt.SizeDelta = size;
        rt.AnchoredPosition = Vector2.Zero;
        return rt;
    }

    private static SceneObject Hidden(RectTransform parent, string name)
    {
        var obj = Holder(parent.SceneObject, name, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(0.5f, 0.5f)).SceneObject;
        obj.SetActive(false);
        return obj;
    }
}
