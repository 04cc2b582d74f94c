using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>The banners over the field: "Round n" at the start, the speed-up flash and the time-up panel.</summary>
public static class BattleHudBanners
{
    /// <summary>With a 120 s round this shows on the first frame, so it speaks of the speed-up, not of little time left.</summary>
    public const string SpeedUpText = "SPEED ×1.5!";
    public const string TimeUpText = "TIME'S UP!";

    public static void Build(Transform banners, Transform panels, EX_UIManager ui, GameTimer timer)
    {
        ui.roundText = BuildRoundBanner(banners);
        timer._leftTime = BuildSpeedUpBanner(banners);
        timer.timeUpPanel = BuildTimeUpPanel(panels);
    }

    /// <summary>Ribbon, text and fade group on one object, so the whole banner scales and fades together.</summary>
    private static Label BuildRoundBanner(Transform root)
    {
        var banner = S.Rect(root, "Round Banner", new Vector2(0.5f, 0.5f), new Vector2(0f, 200f), new Vector2(700f, 190f));
        var ribbon = S.Plate(banner, S.Gold, 56f);
        ribbon.RaycastTarget = false;
        var label = S.AddText(banner, string.Format(System.Globalization.CultureInfo.InvariantCulture, RoundManager.RoundTextFormat, 1), 112f, S.Ink);
        banner.AddComponent<FadeGroup>().BlocksPointer = false;
        banner.SetActive(false);
        return label;
    }

    private static SceneObject BuildSpeedUpBanner(Transform root)
    {
        var banner = S.RimmedPlate(root, "Speed Up Banner", new Vector2(0.5f, 0.5f), new Vector2(0f, 520f), new Vector2(620f, 116f), S.Orange, Color.Hex("#b85a0c"), 40f);
        var caption = S.Fill(banner.Transform, "Caption");
        caption.RectTransform!.Stretch(24f, 14f, 24f, 6f);
        S.AddText(caption, SpeedUpText, 64f, Color.White);
        // It flashes over the bot's half at the start of every round: a spell dropped under it still lands.
        foreach (var graphic in banner.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        banner.SetActive(false);
        return banner;
    }

    private static SceneObject BuildTimeUpPanel(Transform root)
    {
        var panel = S.RimmedPlate(root, "Time Up Panel", new Vector2(0.5f, 0.5f), new Vector2(0f, 160f), new Vector2(860f, 250f), S.BotRed, S.BotRedDark, 56f);
        S.Icon(panel.Transform, "Clock", BattleHudIcons.Clock, new Vector2(0f, 0.5f), new Vector2(120f, 6f), 120f);
        S.Text(panel.Transform, "Caption", TimeUpText, 112f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(70f, 6f), new Vector2(640f, 150f));
        panel.SetActive(false);
        return panel;
    }
}
