using _Scripts._UI;
using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>
/// A match is owed a result once it has started: the store remembers a battle under way, so a match
/// left by closing the game is settled as lost on the next launch rather than dodged. The tutorial's
/// first match is played again instead, since the menu has nothing to guide the player to without it.
/// </summary>
public partial class SceneLoader
{
    public const string UnsettledMatchKey = "UnsettledMatch";

    /// <summary>A battle is under way and has no result yet.</summary>
    public const int MatchStarted = 1;

    /// <summary>The match was lost (its panel shown, or forfeited) and the menu has not yet taken the cups.</summary>
    public const int MatchLost = 2;

    public const string UnfinishedMatchNotice = "Your last match was not finished, so it counts as a loss.";

    private bool _tellUnfinished;

    /// <summary>
    /// Settles the match under way as lost, exactly as the lost panel does: the match counts as played, the
    /// round count starts over, and the next menu set-up takes the lost cups. A forfeit calls this and then
    /// loads the menu.
    /// </summary>
    public void SettleAsLoss()
    {
        // A practice match settles nothing, given up or not.
        if (_practice)
        {
            ResetRounds();
            return;
        }
        condition = Condition.Lose;
        point = 0;
        negativePoint = EX_UIManager.LossCups;
        CurrentSession += 1;
        ResetRounds();
        Settings.SetInt(UnsettledMatchKey, MatchLost);
        Settings.Save();
    }

    /// <summary>The lost panel has counted the match; the cups are still to be taken by the menu.</summary>
    public static void MarkMatchLost()
    {
        if (!Practicing)
            SetUnsettled(MatchLost);
    }

    /// <summary>A won or drawn match has its result; nothing is owed if the game closes now.</summary>
    public static void MarkMatchFinished() => SetUnsettled(0);

    private static void MarkMatchStarted()
    {
        // A practice match is owed nothing: closing the game during one costs no cups.
        if (Practicing)
            return;
        if (Settings.GetInt(UnsettledMatchKey, 0) != MatchLost)
            SetUnsettled(MatchStarted);
    }

    private static bool Practicing => Instance?._practice == true;

    private static void SetUnsettled(int state)
    {
        if (state == 0)
            Settings.DeleteKey(UnsettledMatchKey);
        else
            Settings.SetInt(UnsettledMatchKey, state);
        Settings.Save();
    }

    // Whether the launch found the tutorial's first match unfinished, to be played again.
    private bool SettleUnfinishedMatch()
    {
        int state = Settings.GetInt(UnsettledMatchKey, 0);
        if (state == 0)
            return false;
        if (state == MatchStarted && IsUnfinishedTutorialMatch())
        {
            Log.Info("The tutorial match was not finished; it starts again.");
            ResetRounds();
            return true;
        }
        if (state == MatchStarted)
        {
            Log.Info("The last match was not finished; it is settled as lost.");
            SettleAsLoss();
            _tellUnfinished = true;
            return false;
        }
        condition = Condition.Lose;
        point = 0;
        negativePoint = EX_UIManager.LossCups;
        ResetRounds();
        return false;
    }

    // A match settled or started afresh begins at round one with no round cups.
    private static void ResetRounds()
    {
        Settings.SetInt(CurrentRoundKey, 1);
        Settings.SetInt(RoundManager.PlayerCupKey, 0);
        Settings.SetInt(RoundManager.EnemyCupKey, 0);
    }

    // No match has ever been finished, and the tutorial is still at the battle's own steps.
    private bool IsUnfinishedTutorialMatch() => TutorialActive && CurrentSession == 0 && TutorialStep <= 2;

    // The settled match owes nothing more; a match left unfinished is told once, now that the menu is up.
    private void CloseSettlement()
    {
        Settings.DeleteKey(UnsettledMatchKey);
        if (_tellUnfinished)
        {
            _tellUnfinished = false;
            MenuNotice.Tell(UnfinishedMatchNotice);
        }
    }
}
