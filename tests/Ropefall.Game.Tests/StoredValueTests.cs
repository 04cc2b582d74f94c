/*
 * Writes bad values into the settings store and lets the game's own readers load them: the deck,
 * the player name, a card's level and the tutorial step. The tests check the value that comes out
 * and whether a warning was logged; the deck and name tests also check that the mended value was
 * written back. The test world has to exist before anything is stored, because creating it
 * switches Settings to memory.
 */
using _Scripts._Card;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Menu;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests;

/// <summary>
/// What an edited, damaged or old store can hold, and what the game makes of it: absurd values are bounded
/// where they are read, with a warning, and nothing the player earned is dropped.
/// </summary>
public class StoredValueTests
{
    /// <summary>
    /// Compared after sorting, so it fixes which cards a repaired deck holds but not their order.
    /// </summary>
    private static readonly string[] DefaultDeck = { "Knight", "Archer", "Bomberman", "Tank Servant", "Ice Wizard", "Frost Field", "Ballista Tower", "Wall" };

    /// <summary>
    /// Each row is a label for failure messages and an action that does the damage. The actions run
    /// inside the test, once its world and a first loaded deck exist, so each one spoils only the
    /// keys it names.
    /// </summary>
    public static TheoryData<string, Action> OddDecks => new()
    {
        { "size 0", () => Settings.SetInt("DeckSize", 0) },
        { "size -8", () => Settings.SetInt("DeckSize", -8) },
        { "size absent", () => Settings.DeleteKey("DeckSize") },
        { "size of another type", () => Settings.SetString("DeckSize", "eight") },
        { "size 1", () => Settings.SetInt("DeckSize", 1) },
        { "size int.MaxValue", () => Settings.SetInt("DeckSize", int.MaxValue) },
        { "unknown names", () => Slots(i => "Retired Card " + i) },
        { "eight Knights", () => Slots(_ => "Knight") },
        { "resource cards", () => { Settings.SetString("Deck_Card_0", "Gold"); Settings.SetString("Deck_Card_1", "Gem"); } },
        { "template-only and empty", () => { Settings.SetString("Deck_Card_0", "Goblin"); Settings.SetString("Deck_Card_1", ""); } },
        { "a megabyte of name", () => Settings.SetString("Deck_Card_2", new string('x', 1 << 20)) },
    };

    /// <summary>
    /// Overwrites all eight slots and leaves DeckSize as it is; the function gets the slot index.
    /// </summary>
    private static void Slots(Func<int, string> name)
    {
        for (int i = 0; i < 8; i++)
            Settings.SetString($"Deck_Card_{i}", name(i));
    }

    /// <summary>
    /// Loads the deck once before the damage, once to mend it and once more to show that the repair
    /// holds.
    /// </summary>
    [Theory]
    [MemberData(nameof(OddDecks))]
    public void An_odd_stored_deck_is_repaired_to_eight_cards_keeping_the_players_own(string label, Action damage)
    {
        using var w = new TestWorld();
        var cards = CardCatalog.Create();
        var deck = w.Add<DeckManager>("Deck", cards.Apply);
        deck.LoadDeck();
        damage();
        // Drops anything logged so far, so the warning checked below can only come from loading
        // the damaged store.
        w.ClearLog();

        // Puts the catalog's default list back, so the second load does not start from the result
        // of the first.
        deck.deck = new List<CardData>(cards.DefaultDeck);
        deck.LoadDeck();

        var names = deck.deck.Select(c => c.cardName).ToArray();
        Assert.True(names.Length == 8, label);
        Assert.Equal(DefaultDeck.Order(), names.Order());
        // The equipped flags must agree with the deck both ways: set on each card in it and clear
        // on the others.
        Assert.All(cards.AllCards, c => Assert.Equal(names.Contains(c.cardName), c.IsEquipped));
        Assert.All(deck.deck, c => Assert.True(c.IsUnlocked));
        Assert.True(w.Logged(LogLevel.Warning, "Deck:"), label);
        // Written back repaired: the next load finds nothing to mend and says nothing.
        Assert.Equal(8, Settings.GetInt("DeckSize"));
        Assert.Equal(names, Enumerable.Range(0, 8).Select(i => Settings.GetString($"Deck_Card_{i}")).ToArray());
        w.ClearLog();
        deck.LoadDeck();
        Assert.Equal(names, deck.deck.Select(c => c.cardName).ToArray());
        Assert.False(w.Logged(LogLevel.Warning, "Deck:"));
    }

    /// <summary>
    /// Damages one deck in three steps, each building on the store the step before left behind, so
    /// their order matters.
    /// </summary>
    [Fact]
    public void A_wrong_size_keeps_the_deck_in_its_own_order_and_a_short_deck_fills_from_unlocked_cards_first()
    {
        using var w = new TestWorld();
        var cards = CardCatalog.Create();
        var deck = w.Add<DeckManager>("Deck", cards.Apply);
        deck.LoadDeck();
        (deck.deck[0], deck.deck[5]) = (deck.deck[5], deck.deck[0]);
        deck.SaveDeckOrder();
        var swapped = deck.deck.Select(c => c.cardName).ToArray();

        // The eight slots are still filled, so the wrong size alone must not shorten or reorder
        // the deck.
        Settings.SetInt("DeckSize", 1);
        deck.LoadDeck();
        Assert.Equal(swapped, deck.deck.Select(c => c.cardName));

        // A slot that lost its card gets back the card whose flags still say it is in the deck ...
        Settings.SetString("Deck_Card_3", "Retired Card");
        deck.LoadDeck();
        Assert.Equal(swapped, deck.deck.Select(c => c.cardName));

        // ... and, failing that, a card the player owns before the first launch's deck is drawn on.
        var lost = cards.AllCards.Single(c => c.cardName == swapped[3]);
        // With both flags cleared the lost card can no longer be recovered through them. Giant,
        // unlocked here and not in the deck, is then the card that has to fill slot 3.
        lost.IsUnlocked = false;
        lost.IsEquipped = false;
        var giant = cards.AllCards.Single(c => c.cardName == "Giant");
        giant.IsUnlocked = true;
        Settings.SetString("Deck_Card_3", "Retired Card");
        deck.LoadDeck();
        Assert.Equal("Giant", deck.deck[3].cardName);
        Assert.True(giant.IsEquipped);
        Assert.DoesNotContain(lost, deck.deck);
    }

    /// <summary>
    /// Sixteen characters is the longest name kept whole; from seventeen on it is cut to sixteen.
    /// </summary>
    [Theory]
    [InlineData(16, 16)]
    [InlineData(17, 16)]
    [InlineData(10_000, 16)]
    [InlineData(1 << 20, 16)]
    public void A_stored_name_is_cut_to_the_name_fields_cap_where_it_is_read(int length, int shown)
    {
        using var w = new TestWorld();
        Settings.SetString(LeagueManager.PlayerNameKey, new string('N', length));

        Assert.Equal(shown, LeagueManager.ReadPlayerName("").Length);
        // A warning is due only when something was cut, so the sixteen-character row must stay
        // silent.
        Assert.Equal(length > MenuChangeName.MaxNameLength, w.Logged(LogLevel.Warning, "Player name:"));
        // The cut name replaces the stored one, so the long text does not stay in the store.
        Assert.Equal(shown, Settings.GetString(LeagueManager.PlayerNameKey).Length);
    }

    /// <summary>
    /// The emoji takes two UTF-16 units, at positions 16 and 17. A plain cut at sixteen would keep
    /// half of it, so the whole pair goes and fifteen letters remain.
    /// </summary>
    [Fact]
    public void A_megabyte_name_opens_the_menu_with_the_name_cut_and_never_splits_a_character_pair()
    {
        using var w = MenuWorld.Open(seed: () => Settings.SetString(LeagueManager.PlayerNameKey, new string('a', 15) + "😀" + new string('b', 1 << 20)));
        Assert.Equal(new string('a', 15), MenuWorld.Manager.nameText!.Text);
    }

    /// <summary>
    /// Only the huge level is bounded. Both -4 and 7 come back as stored and without a warning.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, CardData.MaxStoredLevel)]
    [InlineData(-4, -4)]
    [InlineData(7, 7)]
    public void A_stored_card_level_is_bounded_where_it_is_read_and_its_stats_stay_finite(int stored, int read)
    {
        using var w = new TestWorld();
        var knight = CardCatalog.Create().AllCards.Single(c => c.cardName == "Knight");
        Settings.SetInt("Knight_level", stored);

        Assert.Equal(read, knight.Level);
        Assert.Equal(stored != read, w.Logged(LogLevel.Warning, "Card Knight: a stored level"));
        Assert.All(knight.cardStats, s => Assert.True(float.IsFinite(s.GetValue(knight.Level)), $"{s.statID} is not finite"));
    }

    /// <summary>
    /// The last value is the step expected. Sessions, cups or an unlocked card count as signs of
    /// play and turn an unreadable step into the finished one; without such signs it becomes 0. A
    /// valid step is kept even when sessions are stored, as the last row shows with 4.
    /// </summary>
    public static TheoryData<string, Action, int> TutorialSteps => new()
    {
        { "absent, fresh store", () => { }, 0 },
        { "absent after matches", () => { Settings.DeleteKey(TutorialManager.TutorialStepKey); Settings.SetInt(SceneLoader.CurrentSessionKey, 3); }, TutorialManager.FinishedStep },
        { "text with cups", () => { Settings.SetString(TutorialManager.TutorialStepKey, "four"); Settings.SetInt(LeagueManager.CurrentCupKey, 40); }, TutorialManager.FinishedStep },
        { "negative with unlocked cards", () => { Settings.SetInt(TutorialManager.TutorialStepKey, -3); Settings.SetInt("Giant_unlocked", 1); }, TutorialManager.FinishedStep },
        { "beyond the tutorial, no play", () => Settings.SetInt(TutorialManager.TutorialStepKey, 99), 0 },
        { "a real step", () => { Settings.SetInt(TutorialManager.TutorialStepKey, 4); Settings.SetInt(SceneLoader.CurrentSessionKey, 1); }, 4 },
    };

    [Theory]
    [MemberData(nameof(TutorialSteps))]
    public void An_unreadable_tutorial_step_counts_as_finished_when_the_store_shows_play(string label, Action store, int expected)
    {
        using var w = new TestWorld();
        store();
        // Added after the store is filled, so the manager meets the odd values from its first
        // read.
        var tutorial = w.Add<TutorialManager>("Tutorial");
        Assert.True(expected == tutorial.CurrentTutorialStep, label);
    }

    /// <summary>
    /// Sessions and cups are stored but no tutorial step is, so the loader must take the player for
    /// a veteran even in a world set up as a first launch.
    /// </summary>
    [Fact]
    public void A_veteran_whose_step_was_lost_launches_into_the_menu_not_the_tutorial_match()
    {
        using var w = LoaderWorld.Create(firstLaunch: true);
        Settings.SetInt(SceneLoader.CurrentSessionKey, 12);
        Settings.SetInt(LeagueManager.CurrentCupKey, 140);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();

        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
        Assert.Equal(140, Settings.GetInt(LeagueManager.CurrentCupKey));
        Assert.True(w.Logged(LogLevel.Warning, "Tutorial:"));
    }
}
