/*
 * Follows the stored mark of an unsettled match from the battle's start to the menu that settles
 * it. Entering a battle writes MatchStarted, the win panel removes the mark and the game-over
 * panel writes MatchLost; a menu load then takes the cups and removes what it finds. A relaunch is
 * imitated by seeding Settings before the world's first menu load. Practice leaves no mark, and an
 * unfinished tutorial match is replayed instead of being charged.
 */
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Scenes;

/// <summary>A match is owed a result from its start: closing the game mid-match costs what losing would.</summary>
public class UnfinishedMatchTests
{
    /// <summary>
    /// The panels are called directly, without playing the match out. The second call also shows
    /// that the lost panel writes its mark even when none is present.
    /// </summary>
    [Fact]
    public void Entering_a_battle_marks_the_match_as_owed_and_its_win_panel_clears_the_mark()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        Assert.False(Settings.HasKey(SceneLoader.UnsettledMatchKey));
        LoaderWorld.Loader.LoadScene(GameScene.Name);
        w.RunLoad();
        Assert.Equal(SceneLoader.MatchStarted, Settings.GetInt(SceneLoader.UnsettledMatchKey, 0));

        w.World.FindFirst<EX_UIManager>()!.ShowWinPanel();
        Assert.False(Settings.HasKey(SceneLoader.UnsettledMatchKey));
        w.World.FindFirst<EX_UIManager>()!.ShowGameOverPanel();
        Assert.Equal(SceneLoader.MatchLost, Settings.GetInt(SceneLoader.UnsettledMatchKey, 0));
    }

    // Left mid-match the next launch takes the cups, counts the match and says so once; left on the lost
    // panel the match was already counted and the player saw the loss, so only the cups are taken.
    [Theory]
    [InlineData(SceneLoader.MatchStarted, 4, true)]
    [InlineData(SceneLoader.MatchLost, 3, false)]
    public void A_match_left_unfinished_is_settled_as_lost_on_the_next_launch(int state, int sessionsAfter, bool told)
    {
        // All keys are written before the menu opens, because the settlement runs during that
        // first load and reads them there.
        using var w = LoaderWorld.Create();
        Settings.SetInt(SceneLoader.UnsettledMatchKey, state);
        Settings.SetInt(SceneLoader.CurrentSessionKey, 3);
        Settings.SetInt(LeagueManager.CurrentCupKey, 50);
        Settings.SetInt(RoundManager.EnemyCupKey, 1);
        Settings.SetInt(SceneLoader.CurrentRoundKey, 2);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        w.StepSeconds(1f);

        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
        // Both states cost two cups, 50 - 2 = 48. Only the count of matches differs: 3 becomes 4
        // for a match broken off and stays 3 for one already counted as lost.
        Assert.Equal(48, Settings.GetInt(LeagueManager.CurrentCupKey, 0));
        Assert.Equal(sessionsAfter, Settings.GetInt(SceneLoader.CurrentSessionKey, 0));
        // The abandoned match's round score must not leak into the next one, so the enemy's round
        // win goes back to 0 and the round to 1.
        Assert.Equal((0, 1), (Settings.GetInt(RoundManager.EnemyCupKey, 0), Settings.GetInt(SceneLoader.CurrentRoundKey, 0)));
        Assert.False(Settings.HasKey(SceneLoader.UnsettledMatchKey));
        Assert.Equal(told ? SceneLoader.UnfinishedMatchNotice : "", MenuNotice.Instance!.Shown);

        // Told once: the menu built again (a chest summary's CONTINUE) neither takes cups nor tells again.
        w.StepSeconds(MenuNotice.ShowSeconds);
        LoaderWorld.Loader.LoadScene(MenuScene.Name);
        w.RunLoad();
        w.StepSeconds(1f);
        Assert.Equal(48, Settings.GetInt(LeagueManager.CurrentCupKey, 0));
        Assert.Equal("", MenuNotice.Instance!.Shown);
    }

    // Practice settles nothing: neither leaving it by closing the game, nor losing it, nor giving it up.
    [Theory]
    [InlineData("quit")]
    [InlineData("lost")]
    [InlineData("forfeit")]
    public void A_practice_match_owes_nothing_however_it_ends(string end)
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        LoaderWorld.Loader.StartPractice(_Scripts._Managers.BotStrategy.Authored);
        w.RunLoad();
        // The "quit" case matches neither branch on purpose: the match is left running, just as
        // closing the game would leave it.
        if (end == "lost")
            w.World.FindFirst<EX_UIManager>()!.ShowGameOverPanel();
        else if (end == "forfeit")
            LoaderWorld.Loader.SettleAsLoss();
        Assert.False(Settings.HasKey(SceneLoader.UnsettledMatchKey));
    }

    [Fact]
    public void The_tutorial_match_left_unfinished_is_played_again_against_the_trainer()
    {
        using var w = LoaderWorld.Create(firstLaunch: true);
        Settings.SetInt(TutorialManager.TutorialStepKey, 2);
        Settings.SetInt(SceneLoader.UnsettledMatchKey, SceneLoader.MatchStarted);
        Settings.SetInt(RoundManager.PlayerCupKey, 1);
        Settings.SetInt(SceneLoader.CurrentRoundKey, 2);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();

        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        Assert.Equal(SceneLoader.TrainerName, LoaderWorld.Loader.opponentName);
        // The stored step was 2 and has to go back to 1, otherwise the replayed match would not
        // begin at the tutorial's start.
        Assert.Equal(1, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
        Assert.Equal((0, 1), (Settings.GetInt(RoundManager.PlayerCupKey, 0), Settings.GetInt(SceneLoader.CurrentRoundKey, 0)));
        // Unlike an ordinary unfinished match, this one is not added to the count of matches
        // played.
        Assert.Equal(0, Settings.GetInt(SceneLoader.CurrentSessionKey, 0));
    }

    [Fact]
    public void A_first_match_in_which_no_card_was_tapped_leaves_its_battle_hint_behind_and_the_menu_starts_its_own()
    {
        using var w = LoaderWorld.Create();
        Settings.SetInt(TutorialManager.TutorialStepKey, 1);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        // One match played and lost, with the step still at 1, is the state left behind when the
        // battle hint was never answered.
        Settings.SetInt(SceneLoader.CurrentSessionKey, 1);
        LoaderWorld.Loader.condition = SceneLoader.Condition.Lose;
        LoaderWorld.Loader.LoadScene(MenuScene.Name);
        w.RunLoad();
        w.StepSeconds(6f);

        // Children are counted from zero and line up with the steps here: child 1 is the battle's
        // hint and must be hidden, child 2 is the menu's and must show.
        var hints = w.World.FindFirst<EX_UIManager>()!.TutorialParent!;
        Assert.Equal(2, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
        Assert.False(hints.GetChild(1).SceneObject.ActiveSelf);
        Assert.True(hints.GetChild(2).SceneObject.ActiveSelf);
    }
}
