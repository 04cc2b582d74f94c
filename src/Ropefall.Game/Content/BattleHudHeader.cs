using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The top bar: the player's plate on the left in blue, the bot's on the right in red, each with the
/// name, the league cups and two round-cup icons (two round wins take the match); the clock hangs under
/// the bar's middle with the progress bars beneath it.
/// </summary>
public static class BattleHudHeader
{
    public const int RoundCupsPerSide = 2;
    public const int BarCount = 3;

    private static readonly Vector2 PlateSize = new(500f, 146f);

    public static void Build(RectTransform header, RectTransform clock, EX_UIManager ui)
    {
        var backdrop = S.Fill(header, "Backdrop", 6f);
        backdrop.Transform.SetAsFirstSibling();
        S.Plate(backdrop, S.Night with { A = 0.55f }, 36f).RaycastTarget = false;

        var player = Side(header, "Player", left: true, S.PlayerBlue, S.PlayerBlueDark, ui._playerCupImage);
        ui.playerNameText = player.Name;
        ui.playerPointText = player.Cups;
        var bot = Side(header, "Opponent", left: false, S.BotRed, S.BotRedDark, ui._enemyCupImage);
        ui.opponentNameText = bot.Name;
        ui.opponentPointText = bot.Cups;
        // Names are what a player typed: drawn as they stand, never read as markup.
        player.Name.RichText = false;
        bot.Name.RichText = false;

        BuildClock(clock);
        BuildBars(clock, ui);
        BattleHudTugMeter.Build(header);
    }

    private static (Label Name, Label Cups) Side(Transform header, string name, bool left, Color face, Color rim, List<Image> cupIcons)
    {
        float x = (left ? 1 : -1) * (PlateSize.X / 2 + 16f);
        var plate = S.RimmedPlate(header, name, new Vector2(left ? 0f : 1f, 0.5f), new Vector2(x, 2f), PlateSize, face, rim, 30f);
        var t = plate.Transform;
        var align = left ? TextAlignment.Left : TextAlignment.Right;
        float edge = left ? 0f : 1f, dir = left ? 1f : -1f;

        var nameLabel = S.Text(t, "Name", name, 42f, Color.White, new Vector2(0.5f, 1f), new Vector2(0f, -38f), new Vector2(PlateSize.X - 48f, 56f), align);
        nameLabel.Overflow = TextOverflow.Ellipsis;

        var row = new Vector2(edge, 0f);
        S.Icon(t, "League Cup", BattleHudIcons.Trophy, row, new Vector2(dir * 52f, 46f), 58f);
        var cups = S.Text(t, "League Cups", "0", 40f, S.Gold, row, new Vector2(dir * 176f, 46f), new Vector2(150f, 54f), align);

        for (int i = 0; i < RoundCupsPerSide; i++)
        {
            var slot = S.Rect(t, $"Round Cup {i + 1}", new Vector2(1f - edge, 0f), new Vector2(-dir * (112f - i * 66f), 46f), new Vector2(60f, 60f));
            S.Plate(slot, new Color(0f, 0f, 0f, 0.28f), 30f).RaycastTarget = false;
            cupIcons.Add(S.Icon(slot.Transform, "Cup", BattleHudIcons.RoundCup, new Vector2(0.5f, 0.5f), Vector2.Zero, 54f, S.CupDim));
        }
        return (nameLabel, cups);
    }

    private static void BuildClock(RectTransform clock)
    {
        var pill = S.RimmedPlate(clock, "Pill", new Vector2(0.5f, 1f), new Vector2(0f, -44f), new Vector2(220f, 88f), S.NightSoft, S.Night, 28f);
        S.Icon(pill.Transform, "Icon", BattleHudIcons.Clock, new Vector2(0f, 0.5f), new Vector2(38f, 4f), 40f);
        S.Text(pill.Transform, "Time", "2:00", 52f, Color.White, new Vector2(0.5f, 0.5f), new Vector2(20f, 4f), new Vector2(150f, 72f));
    }

    /// <summary>One mark per rock burst, grey until a side scores it.</summary>
    private static void BuildBars(RectTransform clock, EX_UIManager ui)
    {
        for (int i = 0; i < BarCount; i++)
        {
            float x = (i - (BarCount - 1) / 2f) * 62f;
            var bar = S.Rect(clock, $"Bar {i + 1}", new Vector2(0.5f, 1f), new Vector2(x, -108f), new Vector2(52f, 16f));
            var image = S.Plate(bar, S.BarEmpty, 8f);
            image.RaycastTarget = false;
            ui.bars.Add(image);
        }
    }
}
