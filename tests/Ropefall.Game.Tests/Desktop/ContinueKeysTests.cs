/*
 * Drives the screens after a match with key presses only and checks where each key leads.
 * PlayToResult plays a match to its result panel, and the tests then press keys and let loads and
 * animations finish before looking at the active scene or the reward handler. A loss leads
 * straight to the menu, while a win passes through the chest rewards first. The card road test
 * skips the match and wires up the key handler itself.
 */
using _Scripts._Chest;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>A finished match is left from the keyboard: its result, then its chest's rewards.</summary>
public class ContinueKeysTests
{
    // A ranked match, played to its result panel by two rounds to one side.
    private static EX_UIManager PlayToResult(TestWorld w, bool win)
    {
        w.LoadScene(GameScene.Name);
        w.RunLoad();
        // RoundEnd takes false for a round the player wins, hence the negation. The same side
        // takes both rounds, which decides the match.
        RoundManager.Instance!.RoundEnd(!win);
        w.StepSeconds(1.5f);
        w.RunLoad();
        RoundManager.Instance!.RoundEnd(!win);
        w.StepSeconds(3f);
        var ui = Singleton<EX_UIManager>.Instance!;
        Assert.True(ui.nextLevelButton!.ActiveInHierarchy);
        return ui;
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    [InlineData(Key.Escape)]
    public void A_key_on_a_lost_match_result_goes_back_to_the_menu(Key key)
    {
        using var w = LoaderWorld.Create();
        PlayToResult(w, win: false);

        w.Press(key);
        w.RunLoad();
        w.StepSeconds(2f);

        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
    }

    [Fact]
    public void After_a_win_space_walks_the_chest_rewards_and_esc_waits_until_they_are_all_shown()
    {
        using var w = LoaderWorld.Create();
        PlayToResult(w, win: true);

        w.Press(Key.Enter);
        w.StepSeconds(1f);
        var rewards = ChestRewardHandler.Instance!;
        Assert.True(rewards.IsPanelActive);

        // Escape must neither close the rewards nor leave the match while cards are still to be
        // shown.
        w.Press(Key.Escape);
        w.StepSeconds(0.5f);
        Assert.True(rewards.IsPanelActive);
        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);

        // The limit of 30 presses turns a stuck reveal into a failed assertion instead of an
        // endless loop.
        for (int i = 0; i < 30 && !rewards.IsEnded; i++)
        {
            w.Press(Key.Space);
            w.StepSeconds(1.5f);
        }
        Assert.True(rewards.IsEnded);
        w.StepSeconds(1.5f);
        w.Press(Key.Escape);
        w.RunLoad();
        w.StepSeconds(2f);
        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
    }

    [Fact]
    public void Enter_collects_a_claimed_card_road_stop()
    {
        using var w = new TestWorld();
        var f = new Ropefall.Game.Tests.CardRoadTests.RoadFixture(w, cups: 30);
        w.Add<_Scripts._UI.ContinueKeys>("Continue Keys");
        // One step lets the added components start before the card is bought and a key is pressed.
        w.Step();
        f.Road.Views[0].BuyCard();
        Assert.True(f.Road.IsRewardPanelOpen);

        w.Press(Key.Enter);

        Assert.False(f.Road.IsRewardPanelOpen);
    }
}
