/*
 * Tests the promotion celebration and the league ladder in the real menu scene. Raising cups past
 * a league's threshold leaves a promotion in the store, and the next menu load shows it until the
 * player closes the panel. The store carries this state across loads while the panels are looked
 * up anew through Instance.
 */
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Menu;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.MenuProgress;

public class LeaguePromotionTests
{
    /// <summary>
    /// Builds the menu again over the same store. Panel references taken earlier belong to the
    /// previous scene, so callers read Instance again afterwards.
    /// </summary>
    private static void Reload(TestWorld w)
    {
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
    }

    [Fact]
    public void Each_promotion_is_celebrated_once_until_closed_and_the_next_one_again()
    {
        using var w = MenuWorld.Open(seed: () => Settings.SetInt(LeagueManager.CurrentCupKey, 15));
        var panel = LeaguePromotionPanel.Instance!;
        Assert.False(panel.IsPanelActive);

        // 15 + 8 = 23 cups reach Bronze, but the menu already open is not expected to react; the
        // panel comes with the reload.
        LeagueManager.Instance!.IncreaseCup(8);
        Reload(w);
        panel = LeaguePromotionPanel.Instance!;
        Assert.True(panel.IsPanelActive);
        Assert.Equal("Bronze League", panel._nameText!.Text);
        Assert.Equal("Next: Iron League after 60 cups", panel._nextText!.Text);
        Assert.StartsWith("New arena: the Bronze League stage\nCard Road: Stun Shock", panel._bringsText!.Text);
        Assert.False(MenuWorld.Manager.headerPanel!.ActiveSelf);

        // A menu built again before the player saw it shows it again; once closed it is done.
        Reload(w);
        panel = LeaguePromotionPanel.Instance!;
        Assert.True(panel.IsPanelActive);
        // Closing is what marks the promotion as seen, and it also brings the header back.
        panel._closeButton!.OnClick.Invoke();
        Assert.False(panel.IsPanelActive);
        Assert.True(MenuWorld.Manager.headerPanel!.ActiveSelf);
        Reload(w);
        Assert.False(LeaguePromotionPanel.Instance!.IsPanelActive);

        // 23 + 8 = 31 cups stay short of the 60 needed for Iron, so there is nothing new to
        // celebrate.
        LeagueManager.Instance!.IncreaseCup(8);
        Reload(w);
        Assert.False(LeaguePromotionPanel.Instance!.IsPanelActive);
        // Jumps close to the threshold, so that one win, 58 + 8 = 66, crosses it.
        Settings.SetInt(LeagueManager.CurrentCupKey, 58);
        LeagueManager.Instance!.IncreaseCup(8);
        Reload(w);
        Assert.Equal("Iron League", LeaguePromotionPanel.Instance!._nameText!.Text);
        Assert.True(LeaguePromotionPanel.Instance.IsPanelActive);
    }

    [Fact]
    public void A_store_from_before_the_celebration_and_the_tutorial_show_none()
    {
        // A league of 4 without a stored promotion counts as old progress, not as something to
        // celebrate.
        using var w = MenuWorld.Open(seed: () => Settings.SetInt(LeagueManager.CurrentLeagueKey, 4));
        Assert.False(LeaguePromotionPanel.Instance!.IsPanelActive);

        // Now a promotion is stored, so only the running tutorial at step 7 can be keeping the
        // panel shut.
        Settings.SetInt(LeaguePromotionPanel.PromotionKey, 5);
        Settings.SetInt(TutorialManager.TutorialActiveKey, 1);
        Settings.SetInt(TutorialManager.TutorialStepKey, 7);
        Reload(w);
        Assert.False(LeaguePromotionPanel.Instance!.IsPanelActive);
    }

    [Fact]
    public void The_league_panel_opens_the_ladder_on_the_players_rung()
    {
        using var w = MenuWorld.Open(seed: () =>
        {
            Settings.SetInt(LeagueManager.CurrentLeagueKey, 2);
            Settings.SetInt(LeagueManager.CurrentCupKey, 75);
        });
        var ladder = LeagueLadderPanel.Instance!;
        w.Tap(MenuWorld.Manager.leagueIcon!.Transform.Parent!.SceneObject);
        Assert.True(ladder.IsPanelActive);
        Assert.Equal(2, ladder.MarkedLeague);
        // The marker is a child of the player's row, so it moves with that row. The text puts the
        // next rung at 75 + 46 = 121 cups.
        Assert.Same(ladder._rowFaces[2].Transform, ladder._youMarker!.Transform.Parent);
        Assert.Equal("You: 75 (46 to go)", ladder._youText!.Text);
        Assert.True(MenuWorld.Manager.IsPanelActive());
        ladder._closeButton!.OnClick.Invoke();
        Assert.False(ladder.IsPanelActive);

        // With null for the next league there is no distance to give, so the text shows the cups
        // alone.
        Assert.Equal("You: 1250 cups", LeagueLadderPanel.YouText(1250, null));
    }
}
