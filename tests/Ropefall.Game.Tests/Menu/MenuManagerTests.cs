/*
 * Exercises the main menu as a player uses it: pages turned by swipe and footer button, the
 * tutorial's and popups' hold on them, the name popup, the league panel, the header's counters and
 * the developers' bot level. A test usually opens the menu with Open, giving it the stored values
 * it needs as a seed, then taps, drags or calls the Manager. It steps frames until the animations
 * are over and reads the menu's fields, the strip's place and Settings.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;
using static Ropefall.Game.Tests.Menu.MenuWorld;

namespace Ropefall.Game.Tests.Menu;

/// <summary>
/// Two readings of the page are used side by side. The menu's currentPage is the page chosen, while
/// StripPage is where the strip really stands, as a number that can lie between two pages. They
/// agree once the snap has run out, which is why half a second is stepped before most comparisons.
/// </summary>
public class MenuManagerTests
{
    // An empty spot of the battle page (the stage picture), where a press starts a swipe and nothing else.
    private static readonly Vector2 PageMiddle = new(540f, 1150f);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_menu_opens_on_the_battle_page_and_locks_the_leaderboard_button_unless_the_board_is_on(bool leaderboard)
    {
        // The board's key is written through the seed, so it is in place for the menu's first look
        // at it.
        using var w = Open(seed: () =>
        {
            if (leaderboard)
                Settings.SetInt(MenuManager.LeaderBoardActiveKey, 1);
        });
        var menu = Manager;

        Assert.Equal((MenuScene.BattlePage, MenuScene.BattlePage), (menu.currentPage, menu.OpenPage));
        Assert.Equal(MenuScene.BattlePage, StripPage, 3);
        // One entry for each footer button, from left to right: the battle page is the middle one
        // of three.
        Assert.Equal(new[] { false, true, false }, menu.footerButtons.Select(b => b.IsActive));
        Assert.Equal("Battle", menu.footerButtons[1].label!.Text);
        Assert.True(menu.footerButtons[1].label!.SceneObject.ActiveSelf);
        // The highlight must sit behind the open page's button; one decimal place is close enough
        // for a position in pixels.
        Assert.Equal(menu.footerButtons[1].buttonRect!.LocalPosition.X, menu.selectedBG!.AnchoredPosition.X, 1);
        var board = menu.footerButtons[0];
        Assert.Equal(!leaderboard, board.IsLocked);
        // Pressable either way: a locked one says that it opens later.
        Assert.True(board.m_Button!.Interactable);
        // A locked button is kept out of s_AllButtons, and it shows a lock without a label in
        // place of its icon and name.
        Assert.Equal(leaderboard, FooterButton.s_AllButtons.Contains(board));
        Assert.Equal(leaderboard ? "Leaderboard" : "", board.label!.Text);
        Assert.Equal(leaderboard ? MenuIcons.Podium : PaintedSprites.Lock, board.icon!.Sprite);
    }

    [Fact]
    public void A_menu_of_five_pages_opens_on_the_third_and_a_page_change_closes_the_old_page_before_opening_the_new()
    {
        // A bare world with a scene of its own, since the page count is what this test varies.
        using var w = new TestWorld();
        var events = new List<string>();
        var pages = Enumerable.Range(0, 5).Select(i =>
        {
            var page = new PageData { pageName = "P" + i };
            // Every page writes its own number into the shared list, so the list shows which pages
            // were told and in what order.
            page.OnPageOpen.AddListener(() => events.Add("open " + i));
            page.OnPageClose.AddListener(() => events.Add("close " + i));
            return page;
        }).ToList();
        w.RegisterScene("Pages", _ => MenuFrame.Build(pages));
        w.LoadScene("Pages");
        w.Step(2);
        var menu = Manager;
        // Five pages open on index 2, the middle one, just as the real menu's three open on index
        // 1.
        Assert.Equal(2, menu.currentPage);
        Assert.Equal(2f, StripPage, 3);
        // Drops what was recorded while the menu opened, leaving the page change alone to be
        // compared.
        events.Clear();

        menu.SnapToPage(4);
        w.StepSeconds(0.5f);

        // Page 3 lies between the two but is passed without an event of its own.
        Assert.Equal(new[] { "close 2", "open 4" }, events);
        Assert.Equal(4f, StripPage, 3);
        Assert.Equal(menu.footerButtons[4].buttonRect!.LocalPosition.X, menu.selectedBG!.AnchoredPosition.X, 1);
    }

    // Finger travel from the middle of the battle page; the strip follows the finger and snaps on release.
    [Theory]
    [InlineData(4f, 4f, 1)] // under the direction threshold: no drag at all
    [InlineData(60f, 400f, 1)] // mostly vertical: the strip never moves
    [InlineData(-150f, 0f, 1)] // a short swipe springs back
    [InlineData(-300f, 0f, 2)] // a fifth of a page turns to the next page
    [InlineData(400f, 20f, 1)] // towards the locked leaderboard: springs back
    [InlineData(-580f, 0f, 2)] // halfway from page 1: the tie goes to the even page
    public void A_swipe_turns_the_page_its_way_once_it_is_long_enough(float dx, float dy, int expected)
    {
        using var w = Open();
        float before = StripPage;
        float during = before;

        w.PointerDown(PageMiddle.X, PageMiddle.Y);
        // The travel is split into ten moves, as a finger would make it, so the drag has to be
        // recognised on the way.
        for (int i = 1; i <= 10; i++)
            w.PointerMove(PageMiddle.X + dx * i / 10f, PageMiddle.Y + dy * i / 10f);
        // Read before the finger lifts, because the snap after release would hide whether the
        // strip had followed it.
        during = StripPage;
        w.PointerUp(PageMiddle.X + dx, PageMiddle.Y + dy);
        w.StepSeconds(0.5f);

        // Applies to the first two rows, 4 across and 400 up against 60 across. The other rows are
        // judged by where they land.
        if (MathF.Abs(dx) < 5f || MathF.Abs(dy) > MathF.Abs(dx))
            Assert.Equal(before, during, 3);
        Assert.Equal(expected, Manager.currentPage);
        Assert.Equal(expected, StripPage, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_leaderboard_is_reached_by_tap_and_swipe_only_once_it_is_open_and_a_locked_tap_says_so(bool open)
    {
        using var w = Open(seed: () =>
        {
            if (open)
                Settings.SetInt(MenuManager.LeaderBoardActiveKey, 1);
        });
        // Button 0 is the leaderboard's: open it leads to page 0, locked it leaves the menu on
        // page 1 and shows the notice.
        w.Tap(Manager.footerButtons[0].SceneObject);
        w.StepSeconds(0.5f);
        Assert.Equal(open ? 0 : 1, Manager.currentPage);
        Assert.Equal(open ? "" : FooterButton.LockedNotice, _Scripts._UI.MenuNotice.Instance!.Shown);

        // Brings the open case back to the battle page, so both cases start the swipe from page 1.
        w.Tap(Manager.footerButtons[1].SceneObject);
        w.StepSeconds(0.5f);
        // A finger moving right pulls in the page on the left, here the leaderboard.
        w.Drag(PageMiddle, PageMiddle + new Vector2(500f, 0f));
        w.StepSeconds(0.5f);
        Assert.Equal(open ? 0 : 1, Manager.currentPage);
        Assert.Equal(open ? 0f : 1f, StripPage, 3);
    }

    [Fact]
    public void A_swipe_past_the_last_page_snaps_back_to_it_and_a_footer_tap_opens_any_page()
    {
        using var w = Open();
        w.Tap(Manager.footerButtons[2].SceneObject);
        w.StepSeconds(0.5f);
        Assert.Equal(2f, StripPage, 3);
        Assert.True(Manager.footerButtons[2].IsActive);

        // Page 2 is the last, so even a swipe of 700 to the left has nowhere to go and must spring
        // back.
        w.Drag(PageMiddle, PageMiddle - new Vector2(700f, 0f));
        w.StepSeconds(0.5f);

        Assert.Equal(2, Manager.currentPage);
        Assert.Equal(2f, StripPage, 3);
    }

    /// <summary>
    /// Steps 3 and 4 hold the pages and step 5 frees them, which pins the limit from both sides.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_tutorial_holds_the_pages_still_up_to_its_upgrade_step(int step, bool swipes)
    {
        using var w = Open(tutorialStep: step);

        // Long enough to turn the page when nothing holds it, so staying on page 1 is the
        // tutorial's doing.
        w.Drag(PageMiddle, PageMiddle - new Vector2(400f, 0f));
        w.StepSeconds(0.5f);

        Assert.Equal(swipes ? 2 : 1, Manager.currentPage);
    }

    [Theory]
    [InlineData("name")]
    [InlineData("card")]
    [InlineData("chest")]
    [InlineData("developer")]
    public void No_swipe_moves_the_pages_under_a_popup(string popup)
    {
        using var w = Open();
        if (popup == "name")
            Manager.OpenChangeNamePanel();
        else if (popup == "chest")
        {
            // The panel needs a chest to show, so one is added first and its handler, the first in
            // the list, is passed on.
            Manager.AddChest(Manager.GetChestData("wooden")!);
            _Scripts._Chest.ChestPanel.Instance!.OpenChestPanel(Manager.chestHandlers[0]);
        }
        else if (popup == "developer")
        {
            var cheats = w.World.FindFirst<CheatManager>();
            Assert.NotNull(cheats);
            cheats!.CheatPanel!.SetActive(true);
        }
        else
        {
            // The deck page brings the menu's own panel; a menu without one gets one here.
            var canvas = Manager.headerPanel!.Transform.Parent!;
            var panel = CardDetailPanel.instance ?? w.World.BuildDeferred(() => CardViewsDetail.Build(canvas));
            panel._panel!.SetActive(true);
        }
        // Gives the menu a frame with the popup open before the finger comes down.
        w.Step();

        w.Drag(PageMiddle, PageMiddle - new Vector2(400f, 0f));
        w.StepSeconds(0.5f);

        // The strip itself is checked: it must stand on the battle page, whichever popup was
        // opened.
        Assert.Equal(1f, StripPage, 3);
    }

    [Fact]
    public void A_swipe_that_starts_on_the_battle_button_turns_the_page_without_starting_a_search()
    {
        using var w = Open();
        var button = w.World.FindAll<Button>().First(b => b.SceneObject.Name == MenuBattlePage.BattleButtonName);
        var from = Centre(button.SceneObject);

        // The press lands on the button, but the movement turns it into a swipe, so the button
        // must not act on it as a tap.
        w.Drag(from, from - new Vector2(400f, 0f));
        w.StepSeconds(0.5f);

        Assert.Equal(2, Manager.currentPage);
        Assert.False(Manager.searchEnemy!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void At_the_tutorials_second_step_the_cards_button_moves_it_on_and_its_next_hint_follows()
    {
        using var w = Open(tutorialStep: 2);
        // Back from the first match: the settlement shows the step's hint.
        var loader = Ropefall.Game.Tests.Scenes.LoaderWorld.Loader;
        (loader.condition, loader.negativePoint) = (SceneLoader.Condition.Lose, 2);
        loader.LoadScene(MenuScene.Name);
        Ropefall.Game.Tests.Scenes.LoaderWorld.RunLoad(w);
        var hints = w.World.FindFirst<EX_UIManager>()!.TutorialParent!;
        // A hint's place among the children equals its step, so step 2 shows child 2 and the next
        // step child 3.
        Assert.True(hints.GetChild(2).SceneObject.ActiveSelf);

        w.Tap(Manager.footerButtons[MenuScene.CardsPage].SceneObject);
        w.StepSeconds(0.6f);

        // The one tap does two things: it stores the next tutorial step and also opens the cards
        // page.
        Assert.Equal(3, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
        Assert.False(hints.GetChild(2).SceneObject.ActiveSelf);
        Assert.True(hints.GetChild(3).SceneObject.ActiveSelf);
        Assert.Equal(2f, StripPage, 3);
    }

    [Theory]
    [InlineData("Bob")]
    public void The_change_name_popup_stores_and_shows_the_typed_name_as_it_stands(string typed)
    {
        using var w = Open(seed: () => Settings.SetString(LeagueManager.PlayerNameKey, "Ada"));
        var menu = Manager;
        int raised = 0;
        // Counts the calls, so the test can tell a single announcement of the new name from a
        // repeated one.
        EventManager.OnPlayerNameChanged += () => raised++;
        Assert.Equal("Ada", menu.nameText!.Text);

        w.Tap(menu.nameText.SceneObject);
        // Lets the popup finish opening; its scale is compared with exactly one below.
        w.StepSeconds(0.3f);
        var data = menu.changeNamePanelData;
        Assert.True(data.changeNamePanel!.ActiveSelf);
        // Negating the "or" demands that both the header and the footer are hidden while the popup
        // is open.
        Assert.False(menu.headerPanel!.ActiveSelf || menu.footerPanel!.ActiveSelf);
        Assert.Equal("Ada", data.inputField!.Text);
        Assert.Equal(Vector3.One, data.changeNamePanel.Transform.LocalScale);

        data.inputField.Text = typed;
        // One tap has to store the name, show it, raise the event, close the popup with its
        // overlay and bring the header and footer back, without a frame stepped in between.
        w.Tap(data.changeButton!.SceneObject);

        Assert.Equal(typed, Settings.GetString(LeagueManager.PlayerNameKey, "?"));
        Assert.Equal(typed, menu.nameText.Text);
        Assert.Equal(1, raised);
        Assert.False(data.changeNamePanel.ActiveSelf || data.overlay!.SceneObject.ActiveSelf);
        Assert.True(menu.headerPanel.ActiveSelf && menu.footerPanel!.ActiveSelf);
    }

    [Fact]
    public void A_player_without_a_name_sees_the_one_the_menu_gives_them_in_the_header()
    {
        // Switches the tutorial off and stores no name, so the menu has to supply one.
        using var w = Open(seed: () => Settings.SetInt(TutorialManager.TutorialActiveKey, 0));

        Assert.StartsWith("Player_", Manager.nameText!.Text);
        // The given name must also be stored, or the header and Settings would disagree.
        Assert.Equal(Settings.GetString(LeagueManager.PlayerNameKey, ""), Manager.nameText.Text);
    }

    [Fact]
    public void Closing_the_change_name_popup_keeps_the_stored_name()
    {
        using var w = Open(seed: () => Settings.SetString(LeagueManager.PlayerNameKey, "Ada"));
        Manager.OpenChangeNamePanel();
        w.StepSeconds(0.3f);
        // Typed but not confirmed: closing the popup has to drop this text and keep the stored
        // name.
        Manager.changeNamePanelData.inputField!.Text = "Zed";

        w.Tap(Manager.changeNamePanelData.closeButton!.SceneObject);

        Assert.Equal("Ada", Settings.GetString(LeagueManager.PlayerNameKey, ""));
        Assert.True(Manager.headerPanel!.ActiveSelf);
    }

    // Typed text is a name, never markup; what the font cannot draw or an empty name is refused.
    [Theory]
    [InlineData("<color=red>Red", "<color=red>Red", "")]
    [InlineData("<b>Bold</b>", "<b>Bold</b>", "")]
    [InlineData("  Zed  ", "Zed", "")]
    [InlineData("   ", "Ada", MenuManager.EmptyNameMessage)]
    [InlineData("名前", "Ada", MenuManager.UndrawableNameMessage)]
    [InlineData("Ada 😀", "Ada", MenuManager.UndrawableNameMessage)]
    [InlineData("Şule Ağaoğlu", "Şule Ağaoğlu", "")]
    public void A_typed_name_is_trimmed_and_drawn_literally_and_one_the_game_cannot_show_is_refused(string typed, string stored, string message)
    {
        using var w = Open(seed: () => Settings.SetString(LeagueManager.PlayerNameKey, "Ada"));
        var data = Manager.changeNamePanelData;
        Manager.OpenChangeNamePanel();
        w.StepSeconds(0.3f);
        data.inputField!.Text = typed;
        w.Step();
        // The counter goes by the text as typed, before trimming: "  Zed  " counts 7, though 3
        // characters are stored. Length counts UTF-16 units, so "Ada 😀" counts 6.
        Assert.Equal(string.Format("{0}/{1}", typed.Length, LeagueManager.MaxNameLength), data.lengthText!.Text);

        Manager.ChangePlayerName();

        Assert.Equal(stored, Settings.GetString(LeagueManager.PlayerNameKey, ""));
        Assert.Equal(message, data.messageText!.Text);
        // A refusal keeps the popup open with its message, so the player can correct the name; an
        // accepted name closes it.
        Assert.Equal(message.Length > 0, data.changeNamePanel!.ActiveSelf);
        // Drawn as it stands, tags and all, in one plain run.
        Assert.Equal(new[] { stored }, Manager.nameText!.Runs.Select(r => r.Text));
        Assert.All(Manager.nameText.Runs, r => Assert.Null(r.Color));
    }

    // The last league has no next threshold: the panel shows the cups alone with a full bar.
    [Theory]
    [InlineData(0, 12, "12/20", 0.6f)]
    [InlineData(1, 34, "34/60", 34f / 60f)]
    [InlineData(9, 1300, "1300", 1f)]
    public void The_league_panel_shows_the_cups_towards_the_next_league_and_the_stage_of_the_current_one(int league, int cups, string points, float fill)
    {
        // League and cups are seeded together, since the panel measures the cups against the
        // threshold of the stored league.
        using var w = Open(seed: () =>
        {
            Settings.SetInt(LeagueManager.CurrentLeagueKey, league);
            Settings.SetInt(LeagueManager.CurrentCupKey, cups);
        });
        var menu = Manager;
        var data = LeagueManager.Instance!.Leagues[league];

        Assert.Equal(points, menu.leaguePoints!.Text);
        // The bar is the share of the threshold reached, counted from zero: 12 of 20 gives 0.6,
        // and 34 of 60 about 0.567.
        Assert.Equal(fill, menu.leagueFillbar!.FillAmount, 3);
        Assert.Equal(data.leagueName, menu.leagueName!.Text);
        Assert.Same(data.leagueIcon, menu.leagueIcon!.Sprite);
        // Collects the indexes of the active stages, so a second stage left on would fail the test
        // as surely as a wrong one.
        Assert.Equal(new[] { league }, Enumerable.Range(0, menu._stageList.Count).Where(i => menu._stageList[i].ActiveSelf));
    }

    [Fact]
    public void The_header_counts_gold_and_gems_and_recounts_when_asked()
    {
        using var w = Open(seed: () =>
        {
            Settings.SetInt("Gold_count", 1250);
            Settings.SetInt("Gem_count", 40);
        });
        var menu = Manager;
        var counters = menu.resourceContent!.SceneObject.GetComponentsInChildren<ResourceUI>();
        Assert.Equal(new[] { "Gold", "Gem" }, counters.Select(c => c.CardData!.cardName));
        // Amounts from a thousand up are shortened, so 1250 reads 1.25K, while 40 stays as it is.
        Assert.Equal(new[] { "1.25K", "40" }, counters.Select(c => c.resourceCountText!.Text));
        Assert.Equal((1250f, 40), (menu.GetGoldCount(), menu.GetGemCount()));

        Settings.SetInt("Gold_count", 990);
        menu.UpdateResources();

        // Read without stepping a frame: UpdateResources itself refreshes a visible counter.
        Assert.Equal("990", counters[0].resourceCountText!.Text);

        // Spent while the header is hidden (an upgrade behind the card panel): shown once it is back.
        menu.ShowHeaderAndFooter(false);
        Settings.SetInt("Gold_count", 975);
        menu.UpdateResources();
        w.Step();
        menu.ShowHeaderAndFooter(true);
        w.Step();
        Assert.Equal("975", counters[0].resourceCountText!.Text);
        // Granted with no one asking for a recount (a chest summary closed with its X).
        Settings.SetInt("Gem_count", 55);
        // No recount is asked for here, so the counter has to notice the changed value by itself
        // within one frame.
        w.Step();
        Assert.Equal("55", counters[1].resourceCountText!.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bot_level_choice_shows_only_to_developers_and_stores_the_pick(bool dev)
    {
        // Set through the seed, because the menu decides while it is being built whether the
        // choice exists.
        using var w = Open(seed: () => AppInfo.DevMode = dev);

        // For other players the dropdown is not merely hidden; the field stays null, so there is
        // nothing left to test.
        Assert.Equal(dev, Manager._dropdown is not null);
        if (!dev)
            return;
        // Setting the value stands for the developer's pick and must reach Settings at once, with
        // no confirmation.
        Manager._dropdown!.Value = 2;
        Assert.Equal(2, Settings.GetInt(MenuManager.BotLevelKey, 0));
    }
}
