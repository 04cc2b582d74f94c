/*
 * Lays out the league ladder once, with the last entry of the list at the top and the first at the
 * bottom. The player's league is read from Settings as an index into that same list, so the list
 * order must match the stored index. Build works out each row's position and Row draws it. The
 * rows keep no link to the setting, so a later change of league does not move the mark.
 */
using System.Globalization;
using System.Numerics;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using S = Ropefall.Game.Content.BattleHudStyle;

namespace Ropefall.Game.Content;

/// <summary>
/// The "Leaderboard" page: the ladder of leagues with the cups each one needs, the player's own league
/// marked, and while the board itself is switched off a notice that it is locked.
/// </summary>
public static class MenuLeaguePage
{
    public static void Build(RectTransform body, IReadOnlyList<LeagueDataSO> leagues)
    {
        S.Text(body, "Title", "Leagues", 64f, Color.White, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(900f, 90f));
        // The notice ends 202 units below the top and the ladder starts at 250, so the rows stay
        // in place with or without it.
        if (!MenuManager.LeaderBoardActive)
        {
            var notice = S.RimmedPlate(body, "Locked", new Vector2(0.5f, 1f), new Vector2(0f, -160f), new Vector2(820f, 84f), S.NightSoft, S.Night, 28f);
            S.Icon(notice.Transform, "Lock", PaintedSprites.Lock, new Vector2(0f, 0.5f), new Vector2(56f, 4f), 56f);
            S.Text(notice.Transform, "Text", "The leaderboard opens soon", 36f, Color.Hex("#c9d3f2"), new Vector2(0.5f, 0.5f), new Vector2(30f, 4f), new Vector2(680f, 56f));
        }
        // With nothing stored, index 0 marks the first league. An index outside the list marks no
        // row.
        int current = Settings.GetInt(LeagueManager.CurrentLeagueKey, 0);
        const float rowHeight = 96f;
        float top = -250f;
        // i walks down the leagues while row counts down the screen. Rows are 96 + 12 = 108 units
        // apart, so their centres lie at -298, -406, -514 and so on. An empty list leaves just the
        // heading and any notice.
        for (int i = leagues.Count - 1, row = 0; i >= 0; i--, row++)
            Row(body, leagues[i], i == current, top - row * (rowHeight + 12f) - rowHeight / 2f, rowHeight);
    }

    private static void Row(RectTransform body, LeagueDataSO league, bool current, float y, float height)
    {
        var face = current ? S.PlayerBlue : S.NightSoft with { A = 0.9f };
        var rim = current ? S.PlayerBlueDark : S.Night;
        var row = S.RimmedPlate(body, "League " + league.leagueName, new Vector2(0.5f, 1f), new Vector2(0f, y), new Vector2(900f, height), face, rim, 26f);
        var t = row.Transform;
        // A league without an icon simply gets no shield; the name has a fixed position and does
        // not shift.
        if (league.leagueIcon is { } icon)
            S.Icon(t, "Shield", icon, new Vector2(0f, 0.5f), new Vector2(60f, 4f), 76f);
        S.Text(t, "Name", league.leagueName, 40f, Color.White, new Vector2(0f, 0.5f), new Vector2(340f, 4f), new Vector2(440f, 56f), TextAlignment.Left);
        S.Icon(t, "Trophy", BattleHudIcons.Trophy, new Vector2(1f, 0.5f), new Vector2(-200f, 4f), 56f);
        S.Text(t, "Cups", league.requiredPoints.ToString(CultureInfo.InvariantCulture), 40f, S.Gold, new Vector2(1f, 0.5f), new Vector2(-90f, 4f), new Vector2(140f, 56f), TextAlignment.Left);
    }
}
