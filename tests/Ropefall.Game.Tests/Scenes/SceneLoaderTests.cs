/*
 * Drives the scene loader through whole loads in a simulated world and checks what shows on screen
 * and what is left in Settings and in the loader's own fields. A test creates a world and opens a
 * first scene through it, fetches the loader, then usually asks the loader for the next scene.
 * RunLoad carries a load to its end and can sample the loader on the way, while Step and
 * StepSeconds pass a set time. Stored keys are seeded before the load that reads them, so the
 * order of those lines matters. The two tests about absent managers build a bare battle of their
 * own.
 */
using System.Numerics;
using _Scripts;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using _Scripts._UI;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Scenes;

public class SceneLoaderTests
{
    /// <summary>
    /// Half of a 1080 by 1920 screen, a point the full-screen cover must contain; it has to follow
    /// the size of the test screen.
    /// </summary>
    private static readonly Vector2 ScreenCentre = new(540f, 960f);

    [Fact]
    public void Launching_the_battle_reloads_it_through_the_loader_and_sets_it_up_in_order()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(GameScene.Name);
        var loader = LoaderWorld.Loader;
        var progress = new List<float>();
        // Starts at full cover, the highest value expected, so one more transparent frame is
        // enough to pull it down and be remembered until the assertion.
        float minAlphaBeforeReady = 1f;

        w.RunLoad(() =>
        {
            progress.Add(loader.progressBar!.Value);
            // Frames after the scene is ready are left out, because the fade-out then lowers the
            // alpha on purpose.
            if (!loader.IsSceneReady)
                minAlphaBeforeReady = MathF.Min(minAlphaBeforeReady, loader.fadeCanvas!.Alpha);
        });

        // Only the first index is compared with zero: the strict chain puts the other three above
        // it, so a negative index for any of them fails too.
        int bot = w.IndexOfLog("Bot Difficulty:");
        int energy = w.IndexOfLog("Bot Energy Increase Rate");
        int poolStart = w.IndexOfLog("Object Pool başlatılıyor...");
        int poolEnd = w.IndexOfLog("Object Pool tamamlandı!");
        Assert.True(bot >= 0 && bot < energy && energy < poolStart && poolStart < poolEnd, "bot, energy, then pool start, then pool end");
        // Started directly, the battle still gives the bot a deck to play from and names both sides.
        Assert.NotEmpty(BotAIManager.Instance!._inLine);
        Assert.False(string.IsNullOrEmpty(loader.playerName) || string.IsNullOrEmpty(loader.opponentName));
        Assert.Equal(1, Settings.GetInt("DeckInitialized", 0));
        // The launch load covers the screen from the first frame and fades only after the set-up.
        Assert.Equal(1f, minAlphaBeforeReady);
        // With the deck storage already there the bar never steps back: under 0.45 in the background load, on to 1.
        Assert.Equal(progress.Order(), progress);
        // TakeWhile stops at the first sample of 0.6 or more. Samples 0.2, 0.45, 0.7, 1 give the
        // prefix 0.2, 0.45 and pass; a 0.5 before the jump would be part of the prefix and fail.
        Assert.True(progress.TakeWhile(p => p < 0.6f).All(p => p <= 0.45f), "the background load fills at most 0.45");
        Assert.Equal(1f, progress[^1]);
        Assert.Equal(0f, loader.fadeCanvas!.Alpha);
        Assert.False(loader.loadingScreen!.ActiveSelf);
        // The intro zoom has brought the battle camera down to its play size.
        Assert.InRange(Camera.Main!.OrthographicSize, 19.8f, 20f);
        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        // After the intro: each king has sent out its first servant, and the clock runs.
        Assert.NotEmpty(AIManager.Instance!.EntitiesPlayer);
        Assert.NotEmpty(AIManager.Instance!.EntitiesEnemy);
        Assert.True(GameTimer.Instance!.IsRunning);
        // A holder with a child has been dealt a card, so exactly four filled places are expected
        // once the battle has been set up.
        Assert.Equal(4, Singleton<EX_GameManager>.Instance!.cardHolderList.Count(s => s.Children.Count > 0));
    }

    // Any scene other than the battle is set up as the menu is, but only the menu restarts the round count.
    [Theory]
    [InlineData(MenuScene.Name, 1)]
    [InlineData("Lobby", 3)]
    public void The_loader_survives_scene_changes_and_only_a_menu_load_restarts_the_round_count(string scene, int roundAfter)
    {
        using var w = LoaderWorld.Create();
        // Lobby uses the menu's own builder, so the two cases differ in nothing but the scene
        // name, and the reset of the round count has to depend on that name.
        w.RegisterScene("Lobby", MenuScene.Build);
        w.LoadScene(GameScene.Name);
        w.RunLoad();
        var loader = LoaderWorld.Loader;
        loader.opponentName = "Kept";
        // Seeded after the battle has loaded, so only the next load can change it: the menu brings
        // 3 back to 1, Lobby leaves it at 3.
        Settings.SetInt(SceneLoader.CurrentRoundKey, 3);

        loader.LoadScene(scene);
        w.RunLoad();

        // Two different failures are covered here: Instance pointing at a newer loader, and a
        // second loader left in the world beside the first.
        Assert.Same(loader, SceneLoader.Instance);
        Assert.Single(w.World.FindAll<SceneLoader>());
        Assert.Equal("Kept", loader.opponentName);
        Assert.Equal(scene, w.World.ActiveSceneName);
        Assert.Equal(roundAfter, Settings.GetInt(SceneLoader.CurrentRoundKey, 0));
        Assert.True(w.Logged(LogLevel.Info, "Object Pool başarıyla yüklendi!"));
    }

    [Fact]
    public void A_second_load_asked_for_while_one_runs_is_ignored()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(GameScene.Name);
        w.RunLoad();
        var loader = LoaderWorld.Loader;

        loader.LoadScene(MenuScene.Name);
        // Five frames put the menu load under way without finishing it, which is the only time a
        // second request has to be refused.
        w.Step(5);
        loader.LoadScene(GameScene.Name);
        w.RunLoad();
        // Two more seconds' worth of frames would bring to light a request that had been queued
        // instead of dropped.
        w.Step(120);

        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
        Assert.True(w.Logged(LogLevel.Warning, "ignored, a scene is still loading"));
        // The battle was first opened through the world, which does not write this line, so it
        // could only come from the refused request.
        Assert.False(w.Logged(LogLevel.Info, "Scene loading: Game"));
    }

    [Fact]
    public void The_covering_screen_takes_the_pointer_only_while_it_shows()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(GameScene.Name);
        w.Step();
        // One frame after the scene opens the cover must already block the pointer, or a tap could
        // reach the field during the load.
        Assert.True(EventSystem.IsPointerOverUI(ScreenCentre));

        w.RunLoad();

        Assert.False(EventSystem.IsPointerOverUI(ScreenCentre));
        LoaderWorld.Loader.LoadScene(MenuScene.Name);
        w.Step();
        Assert.True(EventSystem.IsPointerOverUI(ScreenCentre));
    }

    [Fact]
    public void Once_uncovered_the_field_takes_a_card_dragged_from_the_hand()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(GameScene.Name);
        w.RunLoad();
        var energy = EnergyManager.Instance!;
        // Energy is filled by hand so that the price cannot stop the card from being played; the
        // last assertion compares against this same maximum.
        energy.m_PlayerEnergyFillAmount = 1f;
        energy.PlayerCurrentEnergy = EnergyManager.MaxEnergy;
        // The hand's cards read the new energy on their next frame.
        w.Step();
        var slot = Singleton<EX_GameManager>.Instance!.cardHolderList[0];
        // A card slot's position is used as a screen point as it stands, while the drop point lies
        // on the field and must first go through the camera.
        var from = new Vector2(slot.Position.X, slot.Position.Y);
        var drop = Camera.Main!.WorldToScreenPoint(new Vector3(-5f, 0f, -7f));

        w.Drag(from, new Vector2(drop.X, drop.Y), frames: 20);
        w.Step(5);

        // By now the king has sent out servants of its own. The card was dropped at X -5, so
        // looking left of -2 singles out its unit.
        Assert.Single(AIManager.Instance!.EntitiesPlayer, e => e.Transform.Position.X < -2f);
        Assert.True(energy.PlayerCurrentEnergy < EnergyManager.MaxEnergy, "the card's cost was paid");
    }

    [Fact]
    public void First_launch_on_a_fresh_store_goes_straight_into_the_tutorial_match_against_the_trainer()
    {
        using var w = LoaderWorld.Create(firstLaunch: true);
        // The name has to be stored before the scene opens, since the loader takes its player name
        // from there during this load.
        Settings.SetString(LeagueManager.PlayerNameKey, "Ada");
        w.LoadScene(MenuScene.Name);
        var loader = LoaderWorld.Loader;
        float minAlphaBeforeReady = 1f;

        // The menu was asked for, yet the load ends in the battle. The cover is watched across
        // that redirect, so the menu must not show through even for one frame.
        w.RunLoad(() =>
        {
            if (!loader.IsSceneReady)
                minAlphaBeforeReady = MathF.Min(minAlphaBeforeReady, loader.fadeCanvas!.Alpha);
        });

        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        Assert.Equal(1, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
        Assert.Equal("Trainer", loader.opponentName);
        Assert.Equal("Ada", loader.playerName);
        // The tutorial match sets its own points, none for the player and five for the trainer.
        Assert.Equal((0f, 5f), (loader.playerPoint, loader.opponentPoint));
        Assert.True(loader.IsTutorialMatch);
        Assert.Equal(1f, minAlphaBeforeReady);
        Assert.True(w.Logged(LogLevel.Info, "Scene loading: Game"));
    }

    [Fact]
    public void The_next_round_of_the_tutorial_match_skips_the_fade_in_but_still_covers_the_swap()
    {
        using var w = LoaderWorld.Create(firstLaunch: true);
        w.LoadScene(GameScene.Name);
        w.RunLoad();
        var loader = LoaderWorld.Loader;
        // A negative value means that no frame has been sampled yet; an alpha cannot be below
        // zero, so the first sample is taken once and then kept.
        var firstFrame = -1f;
        float minAlpha = 1f;

        loader.LoadScene(GameScene.Name);
        w.RunLoad(() =>
        {
            if (firstFrame < 0f)
                firstFrame = loader.fadeCanvas!.Alpha;
            if (!loader.IsSceneReady)
                minAlpha = MathF.Min(minAlpha, loader.fadeCanvas!.Alpha);
        });

        Assert.True(loader.IsTutorialMatch);
        // Full cover on the very first sample shows that the fade-in was skipped; a faded start
        // would give a value below 1 here.
        Assert.Equal(1f, firstFrame);
        Assert.Equal(1f, minAlpha);
    }

    [Fact]
    public void Waiting_for_a_missing_battle_manager_never_creates_one()
    {
        using var w = new TestWorld();
        Settings.SetInt(TutorialManager.TutorialStepKey, 2);
        // A battle without its game manager and pool: the loader must wait, not conjure them up.
        w.RegisterScene(GameScene.Name, _ =>
        {
            new SceneObject("DeckManager").AddComponent<DeckManager>();
            new SceneObject("TutorialManager").AddComponent<TutorialManager>();
            SceneLoaderScreen.Build();
        });
        w.LoadScene(GameScene.Name);

        // A fixed number of frames is stepped instead of running the load to its end, because this
        // load is expected to keep waiting.
        w.Step(300);

        Assert.False(LoaderWorld.Loader.IsSceneReady);
        // Exists and searches of the world are used for these checks, so they do not depend on
        // what reading Instance would do.
        Assert.False(Singleton<EX_GameManager>.Exists);
        Assert.Null(w.World.FindFirst<EX_GameManager>());
        Assert.Null(w.World.FindFirst<Pool>());
    }

    [Fact]
    public void A_battle_without_bot_or_energy_manager_is_set_up_after_their_grace_frames()
    {
        using var w = new TestWorld();
        Settings.SetInt(TutorialManager.TutorialStepKey, 2);
        w.RegisterScene(GameScene.Name, _ =>
        {
            // Everything the set-up needs is here except the bot and energy managers, so those two
            // are the only ones it has to give up waiting for.
            var managers = new SceneObject("Managers");
            managers.AddComponent<EX_GameManager>();
            managers.AddComponent<Pool>();
            managers.AddComponent<GameTimer>();
            managers.AddComponent<RoundManager>();
            new SceneObject("Interface").AddComponent<EX_UIManager>();
            // The deck storage and the tutorial keep their own objects across loads, so they must not
            // share one with scene managers.
            new SceneObject("DeckManager").AddComponent<DeckManager>();
            new SceneObject("TutorialManager").AddComponent<TutorialManager>();
            SceneLoaderScreen.Build();
        });
        w.LoadScene(GameScene.Name);

        w.RunLoad();

        // Both are still absent after the load has ended, so the loader neither waited for them
        // forever nor created them; the pool's closing message shows that the later steps ran.
        Assert.Null(w.World.FindFirst<BotAIManager>());
        Assert.Null(w.World.FindFirst<EnergyManager>());
        Assert.True(w.Logged(LogLevel.Info, "Object Pool tamamlandı!"));
    }

    /// <summary>
    /// Each case starts from 10 cups: a win adds the points (10 + 8 = 18), a draw does too (10 + 3
    /// = 13), a loss takes the negative points (10 - 2 = 8). With no result the cups stay at 10,
    /// although both point fields are filled.
    /// </summary>
    [Theory]
    [InlineData(SceneLoader.Condition.Win, 8, 0, 18)]
    [InlineData(SceneLoader.Condition.Draw, 3, 0, 13)]
    [InlineData(SceneLoader.Condition.Lose, 0, 2, 8)]
    [InlineData(SceneLoader.Condition.None, 8, 2, 10)]
    public void The_menu_settles_the_last_match_once(SceneLoader.Condition result, int point, int negativePoint, int cupsAfter)
    {
        using var w = LoaderWorld.Create();
        Settings.SetInt(LeagueManager.CurrentCupKey, 10);
        Settings.SetInt("CupCount", 40);
        Settings.SetInt(SceneLoader.CurrentSessionKey, 5);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        // The result is placed on the loader only after a first menu load has finished, so it is
        // the next menu load that finds and settles it.
        var loader = LoaderWorld.Loader;
        (loader.condition, loader.point, loader.negativePoint) = (result, point, negativePoint);

        loader.LoadScene(MenuScene.Name);
        w.RunLoad();
        // A repeated menu load must find nothing left to settle; a win counted twice would end at
        // 26 instead of 18.
        loader.LoadScene(MenuScene.Name);
        w.RunLoad();

        Assert.Equal(cupsAfter, Settings.GetInt(LeagueManager.CurrentCupKey, 0));
        Assert.Equal(SceneLoader.Condition.None, loader.condition);
        // The league panel, drawn on the menu's first frame, follows the cups whichever way they went.
        Assert.Equal(cupsAfter + "/20", MenuManager.Instance!.leaguePoints!.Text);
        // The settlement moves only the league cups: the lifetime count and the match count belong to the result panels.
        Assert.Equal((40, 5), (Settings.GetInt("CupCount", 0), loader.CurrentSession));
    }

    [Fact]
    public void In_leaderboard_mode_a_menu_without_footer_buttons_leaves_the_cups_and_points_alone()
    {
        using var w = LoaderWorld.Create();
        Settings.SetInt(SceneLoader.LeaderBoardActiveKey, 1);
        // A menu whose footer has no buttons to open the first page with.
        w.RegisterScene(MenuScene.Name, world =>
        {
            MenuScene.Build(world);
            // Inactive buttons are searched too, so none is left out. They are switched off rather
            // than removed, and the loader has to treat them as absent.
            foreach (var button in world.FindAll<FooterButton>(includeInactive: true))
                button.SceneObject.SetActive(false);
        });
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        var loader = LoaderWorld.Loader;
        (loader.condition, loader.point) = (SceneLoader.Condition.Win, 8);

        loader.LoadScene(MenuScene.Name);
        w.RunLoad();

        Assert.True(w.Logged(LogLevel.Warning, "No footer buttons found!"));
        Assert.Equal(0, Settings.GetInt(LeagueManager.CurrentCupKey, 0));
        // The points must still be on the loader: clearing them without adding the cups would lose
        // the win.
        Assert.Equal(8, loader.point);
    }

    [Fact]
    public void In_leaderboard_mode_the_settlement_opens_the_first_page_and_then_adds_the_cups()
    {
        using var w = LoaderWorld.Create();
        Settings.SetInt(SceneLoader.LeaderBoardActiveKey, 1);
        Settings.SetInt(TutorialManager.TutorialStepKey, 9);
        w.LoadScene(MenuScene.Name);
        w.RunLoad();
        var loader = LoaderWorld.Loader;
        (loader.condition, loader.point) = (SceneLoader.Condition.Win, 8);

        loader.LoadScene(MenuScene.Name);
        w.RunLoad();
        // The load's end is not the end of the settlement, so half a second is allowed for the
        // page to open and the cups to be added.
        w.StepSeconds(0.5f);

        Assert.True(w.Logged(LogLevel.Info, "Found footer button at index 0, simulating click..."));
        Assert.Equal(0, MenuManager.Instance!.currentPage);
        Assert.Equal(new[] { true, false, false }, MenuManager.Instance.footerButtons.Select(b => b.IsActive));
        // The store held no cups, so a win of 8 gives 0 + 8 = 8. The points are back at zero,
        // which leaves nothing for a later menu load to add.
        Assert.Equal((8, 0), (Settings.GetInt(LeagueManager.CurrentCupKey, 0), loader.point));
    }

    [Fact]
    public void The_battle_button_starts_a_match_through_the_search_and_a_match_can_follow_a_match()
    {
        using var w = LoaderWorld.Create();
        w.LoadScene(MenuScene.Name);
        w.RunLoad();

        // The second pass returns to the menu first, which shows that a finished search leaves
        // nothing behind that blocks the next one.
        for (int match = 0; match < 2; match++)
        {
            if (match > 0)
            {
                LoaderWorld.Loader.LoadScene(MenuScene.Name);
                w.RunLoad();
            }
            // Looked up afresh in each pass, because the menu has been loaded again and a button
            // kept from the earlier one would be out of date.
            var button = w.World.FindAll<Button>().First(b => b.SceneObject.Name == MenuBattlePage.BattleButtonName);
            // Corners 0 and 2 lie diagonally opposite, so their mean is the middle: (100, 200) and
            // (300, 260) would give (200, 230).
            var c = button.SceneObject.RectTransform!.GetWorldCorners();
            var centre = (c[0] + c[2]) / 2f;
            w.PointerDown(centre.X, centre.Y);
            w.PointerUp(centre.X, centre.Y);
            // Seven seconds let the search for an opponent run its course before the load that
            // follows it is carried to the end.
            w.StepSeconds(7f);
            w.RunLoad();
            Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        }
        Assert.False(string.IsNullOrEmpty(LoaderWorld.Loader.opponentName));
    }
}
