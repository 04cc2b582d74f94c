/*
 * Lays a finished SimReport out as plain text in fixed-width columns. Format appends to one
 * StringBuilder from top to bottom: totals, a card table for each side, the log, then the speed.
 * It computes nothing but the damage per play. Decimal figures are written in the invariant
 * culture, so the decimal mark is a point on every machine.
 */
using System.Globalization;
using System.Text;

namespace Ropefall.Sim;

/// <summary>The report as a table for a terminal.</summary>
public static class SimTable
{
    public static string Format(SimReport r)
    {
        var s = new StringBuilder();
        void Line(string text = "") => s.AppendLine(text);
        // At most two decimals, with trailing zeros dropped: 12.50 prints as 12.5 and 3 as 3.
        string N(double v) => v.ToString("0.##", CultureInfo.InvariantCulture);

        Line($"Ropefall sim: {r.Rounds} rounds, seed {r.Seed}");
        Line($"  player side: {r.Drivers.Player}");
        Line($"  bot side:    {r.Drivers.Bot}");
        Line();
        Line($"Rounds won      player {r.Wins.Player,4}   bot {r.Wins.Bot,4}");
        Line($"Round endings   fall {r.Endings.Fall}   time-out {r.Endings.TimeOut}   stuck {r.Endings.Stuck}");
        var t = r.RoundSeconds;
        Line($"Round length    median {N(t.Median)} s   min {N(t.Min)}   p10 {N(t.P10)}   p90 {N(t.P90)}   max {N(t.Max)}   sd {N(t.StdDev)}   (game seconds)");
        Line();
        // Negative widths align left, positive ones right. The widths here must match those of the
        // two rows below, or the columns drift; a longer value is not cut but pushes the rest
        // along.
        Line($"{"",-8}{"cards played",14}{"energy spent",14}{"damage dealt",14}");
        Line($"{"player",-8}{r.Sides.Player.CardsPlayed,14}{N(r.Sides.Player.EnergySpent),14}{N(r.Sides.Player.DamageDealt),14}");
        Line($"{"bot",-8}{r.Sides.Bot.CardsPlayed,14}{N(r.Sides.Bot.EnergySpent),14}{N(r.Sides.Bot.DamageDealt),14}");
        foreach (var (name, side) in new[] { ("player", r.Sides.Player), ("bot", r.Sides.Bot) })
        {
            Line();
            // Uses the same widths as the card rows in the loop: 18, 8, 12, 10, 12, 10.
            Line($"{name + " cards",-18}{"played",8}{"damage",12}{"per play",10}{"taken",12}{"energy",10}");
            foreach (var card in side.Cards)
                Line($"{card.Name,-18}{card.Played,8}{N(card.Damage),12}{PerPlay(card),10}{N(card.Taken),12}{N(card.Energy),10}");
            if (side.NeverPlayed.Count > 0)
                Line($"  never played from the deck: {string.Join(", ", side.NeverPlayed)}");
        }
        Line();
        Line($"Log             errors {r.Log.Errors}   warnings {r.Log.Warnings}");
        // A message may span several lines; only the first is shown, to keep one line per entry.
        // The JSON output keeps the full text.
        foreach (var error in r.Log.FirstErrors)
            Line($"  error: {FirstLine(error)}");
        foreach (var warning in r.Log.CommonWarnings)
            Line($"  warning: {FirstLine(warning)}");
        Line($"Speed           {N(r.Speed.GameSecondsPerWallSecond)} game s per wall s, {N(r.Speed.GameSecondsPerWallSecondPerJob)} per job over {r.Speed.Jobs} jobs   ({r.Speed.Frames} frames, {N(r.Speed.GameSeconds)} game s in {N(r.Speed.WallSeconds)} wall s)");
        return s.ToString();
    }

    // Units that no card of the deck started (rope servants, goblins) have no plays to share their damage.
    private static string PerPlay(SimCard card)
        => card.Played > 0 ? (card.Damage / card.Played).ToString("0", CultureInfo.InvariantCulture) : "-";

    /// <summary>
    /// Text without a newline comes back whole, and text that starts with one comes back empty.
    /// </summary>
    private static string FirstLine(string text)
    {
        int nl = text.IndexOf('\n');
        return nl < 0 ? text : text[..nl];
    }
}
