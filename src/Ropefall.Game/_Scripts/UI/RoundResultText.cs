using System.Globalization;

namespace _Scripts._UI;

/// <summary>
/// What the round-end banner says: who took the round and why. A fall names the king who fell; a time-out
/// says whose throne was dragged farther towards the hole, and by how much.
/// </summary>
public static class RoundResultText
{
    public const string Won = "ROUND WON";
    public const string Lost = "ROUND LOST";
    public const string TheirKingFell = "Their king fell!";
    public const string YourKingFell = "Your king fell!";
    // Shown under the time-up panel, so they tell the rule rather than repeat that time ran out.
    public const string YouPulledFarther = "Their throne was dragged {0} m farther";
    public const string TheyPulledFarther = "Your throne was dragged {0} m farther";
    public const string EvenRope = "An even rope: a tie goes to them";

    /// <summary>Gaps below this read as an even rope, since they would show as 0.0.</summary>
    public const float EvenGap = 0.05f;

    public static string Title(bool playerLost) => playerLost ? Lost : Won;

    public static string FallReason(bool playerKingFell) => playerKingFell ? YourKingFell : TheirKingFell;

    /// <summary>
    /// The time-out's reason from how far each throne has been dragged; the farther-dragged side lost,
    /// and an exact tie goes against the player (so "even" is said only when the player lost it).
    /// </summary>
    public static string TimeOutReason(bool playerLost, float playerDragged, float botDragged)
    {
        float gap = MathF.Abs(playerDragged - botDragged);
        if (playerLost && gap < EvenGap)
            return EvenRope;
        string metres = Math.Max(gap, 0.1f).ToString("0.0", CultureInfo.InvariantCulture);
        return string.Format(CultureInfo.InvariantCulture, playerLost ? TheyPulledFarther : YouPulledFarther, metres);
    }
}
