/*
 * Follows one opponent search from opening the panel to the loaded battle, checking the panel at
 * points timed around its random wait. The seed stores the player's name, cups and league before
 * the menu loads, so the face-off has known values to show. The panel's texts and images are then
 * compared with the league, the two decks and the loader. Both time scales run through the same
 * waits, so timing tied to the scaled clock would fail one of them.
 */
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;
using static Ropefall.Game.Tests.Menu.MenuWorld;

namespace Ropefall.Game.Tests.Menu;

public class SearchEnemyTests
{
    // The search runs on real time: a battle clock left fast (or slow) must not hurry or stall it.
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    public void The_search_looks_for_a_few_seconds_then_faces_off_then_loads_the_battle_whatever_the_time_scale(float timeScale)
    {
        using var w = Open(seed: () =>
        {
            Settings.SetString(LeagueManager.PlayerNameKey, "Ada");
            Settings.SetInt(LeagueManager.CurrentCupKey, 34);
            Settings.SetInt(LeagueManager.CurrentLeagueKey, 1);
        });
        var search = Manager.searchEnemy!;
        // Set after the menu has opened, so only the search itself runs under the changed scale.
        Time.TimeScale = timeScale;

        Manager.OpenSearchEnemy();
        w.Step(2);
        // The wait is drawn per search, so the later pauses are computed from it instead of being
        // fixed.
        int waiting = search._waitingTime;
        Assert.InRange(waiting, 2, 4);
        Assert.False(Manager.headerPanel!.ActiveSelf || Manager.footerPanel!.ActiveSelf);
        Assert.StartsWith(SearchEnemy.LookingText, search.lookForOpponentText!.Text);
        w.StepSeconds(0.6f);
        Assert.Equal(1f, search.canvasGroup!.Alpha);

        // With a wait of 3, this reaches about 2.9 seconds (0.6 + 2.3), when the sword still
        // shows. The next 0.2 passes 3 seconds, where sword and text are gone but the face-off is
        // not yet up, and 0.5 more brings it in.
        w.StepSeconds(waiting - 0.7f);
        Assert.True(search.sword!.ActiveSelf);
        w.StepSeconds(0.2f);
        Assert.False(search.sword.ActiveSelf || search.lookForOpponentText.SceneObject.ActiveSelf);
        Assert.False(search.findOpponentPanel!.ActiveSelf);
        w.StepSeconds(0.5f);
        Assert.True(search.findOpponentPanel.ActiveSelf);

        var league = LeagueManager.Instance!.Leagues[1];
        var loader = LoaderWorld.Loader;
        Assert.Equal(("Ada", "34", league.leagueName), (search.playerNameText!.Text, search.playerPointText!.Text, search.playerLeagueText!.Text));
        Assert.Equal(league.leagueName, search.opponentLeagueText!.Text);
        Assert.Same(league.leagueIcon, search._playerLeagueImage!.Sprite);
        Assert.Same(league.leagueIcon, search._opponentLeagueImage!.Sprite);
        // The loader must hold the same opponent and player as the panel, because the battle scene
        // is loaded through it.
        Assert.Equal((search.opponentNameText!.Text, search.opponentPointText!.Text), (loader.opponentName, loader.opponentPoint.ToString()));
        Assert.Equal(("Ada", 34f), (loader.playerName, loader.playerPoint));
        var deck = DeckManager.Instance!;
        Assert.Equal(deck.deck.Take(8).Select(c => c.cardIcon), search._playerDeckImages.Select(i => i.Sprite!.Id));
        Assert.Equal(deck.BotDeck.Take(8).Select(c => c.cardIcon), search._opponentDeckImages.Select(i => i.Sprite!.Id));
        Assert.Equal(deck.deck.Take(8).Select(c => (c.cardName, _Scripts._Card.CardData.LevelText(c.Level), c.energyCost.ToString())),
            Enumerable.Range(0, 8).Select(i => (search._playerDeckNames[i].Text, search._playerDeckLevels[i].Text, search._playerDeckCosts[i].Text)));
        Assert.Equal(deck.BotDeck.Take(8).Select(c => c.energyCost.ToString()), search._opponentDeckCosts.Select(l => l.Text));
        // Checked before the last pause, so the load is known to come after the face-off has been
        // on show.
        Assert.False(w.Logged(LogLevel.Info, "Scene loading: Game"));

        w.StepSeconds(2.1f);
        Assert.True(w.Logged(LogLevel.Info, "Scene loading: Game"));
        w.RunLoad();
        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        // The battle plays the bot deck the face-off showed.
        Assert.Equal(search._opponentDeckImages.Select(i => i.Sprite!.Id), DeckManager.Instance!.BotDeck.Take(8).Select(c => c.cardIcon));
    }
}
