/*
 * Drives the menu scene with key presses and button clicks and watches what MenuBackKey closes at
 * each press. Every test opens its own MenuWorld, and the helpers look up the back key and the
 * gear in the current world. The tests stack popups, back out of a running opponent search, and
 * repeat the key during the tutorial, where the popup must stay.
 */
using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Tests.Menu;

namespace Ropefall.Game.Tests.Desktop;

/// <summary>Esc in the menu closes the topmost popup, then goes back, and with nothing open asks to quit.</summary>
public class MenuBackKeyTests
{
    /// <summary>
    /// Looked up on every access, so it follows the world of the running test and never holds on to
    /// one that was disposed.
    /// </summary>
    private static MenuBackKey Back => World.Current.FindFirst<MenuBackKey>()!;

    private static Button Gear => World.Current.FindFirst<MenuManager>()!.headerPanel!.Transform.FindDeep(MenuHeader.SettingsButtonName)!.SceneObject.GetComponent<Button>()!;

    [Fact]
    public void The_gear_opens_settings_and_esc_closes_popups_topmost_first_then_asks_to_quit()
    {
        using var w = MenuWorld.Open();
        var menu = MenuWorld.Manager;
        PauseTests.Click(w, Gear);
        Assert.True(Back.settingsPanel!.IsOpen);
        menu.OpenChangeNamePanel(); // under the settings, which draw over every popup
        w.Step();

        w.Press(Key.Escape);
        Assert.False(Back.settingsPanel.IsOpen);
        Assert.True(menu.changeNamePanelData.changeNamePanel!.ActiveSelf);

        w.Press(Key.Escape);
        Assert.False(menu.changeNamePanelData.changeNamePanel.ActiveSelf);
        Assert.False(Back.IsAskingToQuit);

        w.Press(Key.Escape);
        Assert.True(Back.IsAskingToQuit);
        w.Press(Key.Escape);
        Assert.False(Back.IsAskingToQuit);
        Assert.False(w.World.QuitRequested);

        // The press before this one withdrew the question, so it has to be asked again before the
        // quit button can be clicked. The key by itself never sets QuitRequested here.
        w.Press(Key.Escape);
        PauseTests.Click(w, Back.quitButton!);
        Assert.True(w.World.QuitRequested);
    }

    [Fact]
    public void Esc_closes_a_cards_detail_and_backs_out_of_the_opponent_search_which_starts_afresh_next_time()
    {
        using var w = MenuWorld.Open();
        var menu = MenuWorld.Manager;
        var card = w.World.FindAll<CardHandler>().First(c => c.CardState == CardState.Deck && c.SceneObject.ActiveInHierarchy);
        CardDetailPanel.instance!.ShowPanel(card);
        w.Step();
        // Calls Back directly instead of pressing the key, because the returned text tells which
        // layer was closed. The half second that follows gives the panel time to become inactive.
        Assert.Equal("card detail", Back.Back());
        w.StepSeconds(0.5f);
        Assert.False(CardDetailPanel.instance.IsPanelActive);

        menu.OpenSearchEnemy();
        w.StepSeconds(1f);
        Assert.True(menu.searchEnemy!.IsSearching);
        w.Press(Key.Escape);
        Assert.False(menu.searchEnemy.SceneObject.ActiveSelf);
        Assert.True(menu.headerPanel!.ActiveSelf);
        // Eight seconds is long enough for a search to reach the game scene, as the second search
        // below proves. Still being in the menu after that time therefore means the first search
        // was really stopped, not just hidden.
        w.StepSeconds(8f);
        Assert.Equal(_Scripts._Managers.SceneLoader.MenuScene, w.World.ActiveSceneName);
        Assert.False(_Scripts._Managers.SceneLoader.Instance!.IsLoading);

        menu.OpenSearchEnemy();
        w.Step();
        Assert.True(menu.searchEnemy.IsSearching);
        w.StepSeconds(8f);
        Assert.Equal(_Scripts._Managers.SceneLoader.GameScene, w.World.ActiveSceneName);
    }

    [Fact]
    public void While_the_tutorial_walks_the_menu_its_popups_stay_and_esc_only_asks_to_quit()
    {
        // Same popup and same key as in the first test; the tutorial step is the difference that
        // keeps the popup open and sends the key on to the quit question.
        using var w = MenuWorld.Open(tutorialStep: 4);
        MenuWorld.Manager.OpenChangeNamePanel();
        w.Step();
        w.Press(Key.Escape);
        Assert.True(MenuWorld.Manager.changeNamePanelData.changeNamePanel!.ActiveSelf);
        Assert.True(Back.IsAskingToQuit);
    }
}
