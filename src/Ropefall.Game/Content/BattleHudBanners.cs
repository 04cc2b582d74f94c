using System.Numerics;
using _Scripts;
using _Scripts._Managers;
using _Scripts._UI;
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
        BuildRoundResult(panels);
    }

    /// <summary>Under the time-up panel, so a time-out shows both: the clock ran out, and who it favoured.</summary>
    private static void BuildRoundResult(Transform root)
    {
        // The holder stays active so the banner is found before it first shows; only the plate is switched.
        var holder = S.Rect(root, "Round Result", new Vector2(0.5f, 0.5f), new Vector2(0f, -150f), new Vector2(940f, 270f));
        var result = holder.AddComponent<RoundResultBanner>();
        var banner = S.RimmedPlate(holder.Transform, "Banner", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(940f, 270f), S.PlayerBlue, S.PlayerBlueDark, 56f);
        result._banner = banner;
        result._rim = banner.Transform.GetChild(0).SceneObject.GetComponent<Image>();
        result._face = banner.Transform.GetChild(1).SceneObject.GetComponent<Image>();
        result._wonFace = S.PlayerBlue;
        result._wonRim = S.PlayerBlueDark;
        result._lostFace = S.BotRed;
        result._lostRim = S.BotRedDark;
        result._title = S.Text(banner.Transform, "Title", RoundResultText.Won, 110f, Color.White, new Vector2(0.5f, 1f), new Vector2(0f, -88f), new Vector2(860f, 130f));
        result._reason = S.Text(banner.Transform, "Reason", RoundResultText.TheirKingFell, 50f, S.Parchment, new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(880f, 70f));
        foreach (var graphic in banner.GetComponentsInChildren<Graphic>(includeInactive: true))
            graphic.RaycastTarget = false;
        banner.SetActive(false);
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
