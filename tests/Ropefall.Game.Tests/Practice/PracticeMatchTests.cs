/*
 * Plays practice matches through the real menu and battle scenes and checks that they leave the
 * player's progress as it was. Each test builds a LoaderWorld, loads the menu, starts a match by
 * button or through the loader, and ends it by result, forfeit or return to the menu. RunLoad has
 * to follow every scene change before the new scene's managers are read. Snapshot, taken before
 * and after, is the measure of "nothing kept", and a last test checks that a ranked match still
 * counts afterwards.
 */
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Practice;

/// <summary>A practice battle from the battle page: the chosen bot, and nothing of it kept.</summary>
public class PracticeMatchTests
{
    /// <summary>
    /// The settings a practice match must not touch. A new kind of stored reward is covered by
    /// these tests once its key is added here.
    /// </summary>
    private static readonly string[] Kept =
    {
        LeagueManager.CurrentCupKey, LeagueManager.CurrentLeagueKey, _Scripts.CardRoad.CupCountKey, SceneLoader.CurrentSessionKey,
        "0ChestData", "1ChestData", "2ChestData", "3ChestData",
    };

    /// <summary>
    /// Each key is read both as a number and as text, because the list mixes the two. A missing key
    /// gives "-1|-", so one newly written during the match shows up as a difference too.
    /// </summary>
    private static Dictionary<string, string> Snapshot()
        => Kept.ToDictionary(k => k, k => Settings.GetInt(k, -1) + "|" + Settings.GetString(k, "-"));

    /// <summary>
    /// Single makes the test fail if the name is missing or used by two buttons.
    /// </summary>
    private static Button ButtonNamed(TestWorld w, string name)
        => w.World.FindAll<Button>().Single(b => b.SceneObject.Name == name);

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_won_or_lost_practice_match_against_the_chosen_bot_leaves_cups_chests_and_road_alone(bool win)
    {
        using var w = LoaderWorld.Create();
        // Cups are set before the menu loads, so the snapshot starts from a real count and a loss
        // would show as well as a gain.
        Settings.SetInt(LeagueManager.CurrentCupKey, 40);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        w.StepSeconds(1f);
        var before = Snapshot();

        ButtonNamed(w, MenuBattlePage.PracticeStrengthName).OnClick.Invoke();
        Assert.Equal(BotStrategy.Smart, MenuManager.Instance!.PracticeStrength);
        ButtonNamed(w, MenuBattlePage.PracticeButtonName).OnClick.Invoke();
        w.RunLoad();

        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        Assert.True(LoaderWorld.Loader.IsPractice);
        Assert.Equal(BotStrategy.Smart, BotAIManager.Instance!.Strategy);
        Assert.Equal(SceneLoader.PracticeSmartName, LoaderWorld.Loader.opponentName);

        // Two rounds to one side: the second brings the result panel.
        RoundManager.Instance!.RoundEnd(!win);
        // The wait and the load bring in the second round; RoundManager.Instance is then read
        // afresh rather than kept from the first. The argument of RoundEnd is true for a round the
        // player loses, hence !win.
        w.StepSeconds(1.5f);
        w.RunLoad();
        RoundManager.Instance!.RoundEnd(!win);
        w.StepSeconds(3f);
        var ui = Singleton<EX_UIManager>.Instance!;
        Assert.True((win ? ui.levelCompletePanel : ui.gameOverPanel)!.ActiveSelf);
        Assert.False(ui.pointParent!.ActiveSelf);
        Assert.True(ui.nextLevelButton!.ActiveSelf);

        ui.continueButton!.OnClick.Invoke();
        w.RunLoad();
        w.StepSeconds(3f);

        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
        Assert.False(LoaderWorld.Loader.IsPractice);
        Assert.Equal(before, Snapshot());
        // The fallback is 1, so both a reset counter and a removed key pass, while a leftover
        // round 2 would fail.
        Assert.Equal(1, Settings.GetInt(SceneLoader.CurrentRoundKey, 1));
    }

    [Fact]
    public void A_practice_match_given_up_or_left_unfinished_costs_nothing()
    {
        using var w = LoaderWorld.Create();
        Settings.SetInt(LeagueManager.CurrentCupKey, 30);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        var before = Snapshot();
        LoaderWorld.Loader.StartPractice(BotStrategy.Smart);
        w.RunLoad();
        // A game closed now owes no lost match on the next launch.
        Assert.False(Settings.HasKey(SceneLoader.UnsettledMatchKey));

        // One round is won first, so the forfeit happens with a match half played and there is
        // round progress to clear.
        RoundManager.Instance!.RoundEnd(false);
        w.StepSeconds(1.5f);
        w.RunLoad();
        w.Press(Key.Escape);
        PauseManager.Instance!.AskForfeit();
        Assert.Equal(PauseManager.PracticeForfeitQuestion, PauseManager.Instance!.forfeitQuestion!.Text);
        PauseManager.Instance!.Forfeit();
        w.RunLoad();
        w.StepSeconds(2f);

        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
        Assert.Equal(before, Snapshot());
        Assert.Equal(30, Settings.GetInt(LeagueManager.CurrentCupKey, 0));
        // Neither the round won nor the round counter may survive the forfeit; absent keys read as
        // 0 and 1 and pass as well.
        Assert.Equal((0, 1), (Settings.GetInt(RoundManager.PlayerCupKey, 0), Settings.GetInt(SceneLoader.CurrentRoundKey, 1)));
        Assert.False(LoaderWorld.Loader.IsPractice);
    }

    [Fact]
    public void After_a_practice_match_a_ranked_one_settles_as_before()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        LoaderWorld.Loader.StartPractice(BotStrategy.Authored);
        w.RunLoad();
        Assert.Equal(BotStrategy.Authored, BotAIManager.Instance!.Strategy);
        // The practice match is left without a result, so the loader itself must drop the practice
        // flag before the next battle starts.
        LoaderWorld.Loader.LoadScene(MenuScene.Name);
        w.RunLoad();

        LoaderWorld.Loader.LoadScene(GameScene.Name);
        w.RunLoad();
        Assert.False(LoaderWorld.Loader.IsPractice);
        // Read before the win panel, because showing the panel is what settles the match and
        // raises the session by one.
        int session = Settings.GetInt(SceneLoader.CurrentSessionKey, 0);
        Singleton<EX_UIManager>.Instance!.ShowWinPanel();
        Assert.Equal(session + 1, Settings.GetInt(SceneLoader.CurrentSessionKey, 0));
        Assert.Equal(SceneLoader.Condition.Win, LoaderWorld.Loader.condition);
    }
}
