/*
 * Checks the developer panel: the ways to open it, its speed boost, its grants and its reset.
 * Opening by tap code or key depends on AppInfo.DevMode, which the tests set before they build the
 * menu, and one test leaves it off to see both refused. Boost, grants and reset are called on
 * CheatManager directly and need no developer run. The two reset tests differ in what follows the
 * wipe: the first rebuilds a registered test scene, the second goes through the real scene loader.
 */
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.CardRoadTests;

public class CheatManagerTests
{
    /// <summary>
    /// The code is compared with the most recent taps. RRLLRRLR opens because its last six are
    /// LLRRLR, five taps are too few, and the seven-tap code in the last case can't match since
    /// only six are kept.
    /// </summary>
    [Theory]
    [InlineData("LLRRLR", "LLRRLR", true)]
    [InlineData("RRLLRRLR", "LLRRLR", true)]
    [InlineData("LLRRL", "LLRRLR", false)]
    [InlineData("LRRLRR", "LLRRLR", false)]
    [InlineData("LLLRRLR", "LLLRRLR", false)]
    public void Only_the_last_six_taps_count_towards_the_code(string taps, string code, bool opens)
    {
        using var w = new TestWorld();
        AppInfo.DevMode = true;
        new RoadFixture(w);
        w.Step();
        var cheats = CheatManager.Instance!;
        // Setting the code here keeps the cases independent of the authored one.
        cheats.PanelCode = code;

        foreach (char tap in taps)
            if (tap == 'L')
                cheats.AddLeft();
            else
                cheats.AddRight();

        Assert.Equal(opens, cheats.IsPanelOpen);
        Assert.True(cheats.CurrentCheatText.Count <= CheatManager.MaxTaps);
    }

    [Fact]
    public void The_authored_code_opens_the_panel_through_the_invisible_corner_spots()
    {
        using var w = new TestWorld();
        AppInfo.DevMode = true;
        var f = new RoadFixture(w);
        w.Step();
        var cheats = CheatManager.Instance!;
        // The spots are almost fully transparent yet still have to take the taps sent below.
        Assert.All(cheats.Buttons!.GetComponentsInChildren<Image>(), i => Assert.Equal(0.001f, i.Color.A, 5));

        // The extra R in front is a stray tap that must not spoil the code. Each spot is found by
        // its letter, so the objects have to be named L and R.
        foreach (char tap in "R" + CheatPanelView.PanelCode)
            f.Tap(RoadFixture.Named(cheats.Buttons, tap.ToString()));

        Assert.True(cheats.IsPanelOpen);
    }

    [Fact]
    public void Key_C_toggles_the_panel_in_a_developer_run_unless_a_text_field_has_focus()
    {
        using var w = new TestWorld();
        AppInfo.DevMode = true;
        new RoadFixture(w);
        w.Step();
        var cheats = CheatManager.Instance!;

        w.Press(Key.C);
        Assert.True(cheats.IsPanelOpen);
        w.Press(Key.C);
        Assert.False(cheats.IsPanelOpen);

        // The panel was just closed, so it staying closed shows that the key press was ignored.
        w.World.Input.TextFieldFocused = true;
        w.Press(Key.C);
        Assert.False(cheats.IsPanelOpen);
    }

    [Fact]
    public void In_ordinary_play_the_key_and_the_tap_spots_do_nothing()
    {
        using var w = new TestWorld();
        new RoadFixture(w);
        w.Step();
        var cheats = CheatManager.Instance!;

        Assert.False(cheats.Buttons!.ActiveSelf);
        w.Press(Key.C);
        // These calls go past the hidden spots, so CheatManager itself has to refuse the code
        // outside a developer run.
        foreach (char tap in CheatPanelView.PanelCode)
            if (tap == 'L')
                cheats.AddLeft();
            else
                cheats.AddRight();
        Assert.False(cheats.IsPanelOpen);
    }

    [Fact]
    public void The_time_boost_multiplies_the_normal_speed_once_and_goes_back_to_it()
    {
        using var w = new TestWorld();
        new RoadFixture(w);
        w.Step();
        var cheats = CheatManager.Instance!;

        cheats.TimeBoost(true);
        // The repeated call must not stack: the scale stays 10 and does not become 100.
        cheats.TimeBoost(true);
        Assert.Equal(10f, Time.TimeScale);
        Assert.True(cheats.IsBoosted);
        cheats.TimeBoost(false);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Resources_and_cards_are_granted_to_the_menu_and_the_whole_collection()
    {
        using var w = new TestWorld();
        var f = new RoadFixture(w);
        w.Step();
        f.Card("Gold").CardCount = 12;
        var cheats = CheatManager.Instance!;

        cheats.AddResource();
        cheats.AddCard();

        // The grant adds to what is held: 12 + 5000 for Gold, 0 + 5000 for Gem.
        Assert.Equal(5012, f.Card("Gold").CardCount);
        Assert.Equal(5000, f.Card("Gem").CardCount);
        Assert.All(f.Deck.allCards, c => Assert.True(c.IsUnlocked && c.CardCount == 100, c.cardName));
    }

    [Fact]
    public void A_reset_wipes_the_store_puts_the_first_deck_back_and_builds_the_scene_again()
    {
        using var w = new TestWorld();
        w.RegisterScene("Menu Stand-in", _ => new RoadFixture(w));
        w.LoadScene("Menu Stand-in");
        w.Step(2);
        var deck = DeckManager.Instance!;
        deck.LoadDeck();
        // A changed first slot is saved so that the reset has a stored deck to undo.
        deck.deck[0] = deck.allCards.Find(c => c.cardName == "Giant")!;
        deck.SaveDeckOrder();
        Settings.SetInt("TutorialStep", 6);
        Settings.SetInt("CardRoadReward_IsActivated0", 1);
        var before = CheatManager.Instance!;

        before.ResetGame();
        w.Step(10);

        // A different instance proves that the scene was built again and not merely refreshed.
        Assert.NotSame(before, CheatManager.Instance);
        Assert.False(Settings.HasKey("TutorialStep"));
        Assert.False(Settings.HasKey("CardRoadReward_IsActivated0"));
        Assert.Equal(0, TutorialStepAfterReset());
        deck.LoadDeck();
        // Names are compared because this second catalogue holds card objects of its own.
        Assert.Equal(CardCatalog.Create().DefaultDeck.Select(c => c.cardName), deck.deck.Select(c => c.cardName));
        Assert.False(deck.allCards.Find(c => c.cardName == "Giant")!.IsUnlocked);
    }

    [Fact]
    public void A_reset_in_the_menu_goes_through_the_scene_loader_into_the_tutorial_match_as_a_first_launch()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        // No RoadFixture is used here, so the names of the starting deck have to be supplied by
        // hand.
        var cheats = w.Add<CheatManager>("Cheats", c => c.defaultDeck = () => CardCatalog.Create().DefaultDeck.Select(d => d.cardName));
        w.Step();

        cheats.ResetGame();
        w.RunLoad();

        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        // Step 1 is stored here, where the reset above reads 0, because the loader has gone on
        // into the match.
        Assert.Equal(1, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
        Assert.Equal(SceneLoader.TrainerName, LoaderWorld.Loader.opponentName);
    }

    /// <summary>
    /// A missing key also reads as 0, so the test checks separately that the key is gone.
    /// </summary>
    private static int TutorialStepAfterReset() => Settings.GetInt("TutorialStep", 0);
}
