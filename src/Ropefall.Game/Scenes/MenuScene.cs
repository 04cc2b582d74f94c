using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace Ropefall.Game.Scenes;

/// <summary>
/// The main menu: three pages ("Leaderboard", "Battle", "Cards") in a strip under the header and over
/// the footer, opening on the middle one, the popups over them, the tutorial's hints over everything,
/// and the menu's managers wired as an editor would. The deck page, chests, card road and developer
/// panel each build into the place the frame keeps for them.
/// </summary>
public static class MenuScene
{
    public const string Name = SceneLoader.MenuScene;
    public const int LeaderboardPage = 0;
    public const int BattlePage = 1;
    public const int CardsPage = 2;
    public const int TutorialSortOrder = 50;

    public static void Build(World world)
    {
        var cameraObject = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cameraObject.AddComponent<Camera>().Background = Color.Hex("#1d2540");

        var cards = CardCatalog.Create();
        CardViews.RegisterSprites(cards.AllCards.Concat(cards.ResourceCards));
        var leagues = Leagues.Create();

        var frame = MenuFrame.Build(Pages());
        var menu = frame.Menu;
        menu.resourceCards = cards.ResourceCards.ToArray();
        MenuLeaguePage.Build(frame.PageBodies[LeaderboardPage], leagues);
        var home = MenuBattlePage.Build(frame.PageBodies[BattlePage], menu, leagues);
        MenuChangeName.Build(frame.Popups, menu);
        LeaguePopups.Build(frame.Popups, menu, leagues);
        menu.searchEnemy = MenuSearchScreen.Build(frame.Popups);

        var managers = new SceneObject("Managers");
        managers.AddComponent<Pool>();
        managers.AddComponent<SoundManager>().music = MusicTrack.Menu;
        SharedManagers.Build(cards);
        BuildTutorialHints();

        MenuSceneParts.Build(new MenuLayout
        {
            Canvas = frame.Canvas,
            Menu = menu,
            ChestSlots = home.ChestSlots,
            CardRoadButton = home.CardRoadButton,
            DeckPage = frame.PageBodies[CardsPage],
            Popups = frame.Popups,
        });
        // Every popup, from a card's detail to a chest's rewards, follows the large-text choice.
        LargeTextFollower.FollowAll(frame.Popups.SceneObject);
        MenuNoticeView.Build();
        MenuOverlayView.Build(frame.Header);
        SaveProblemBannerView.Build();
        SceneLoaderScreen.Build();
    }

    private static List<PageData> Pages()
    {
        var deck = new PageData { pageName = "Cards", pageIcon = MenuIcons.Cards };
        deck.OnPageOpen.AddListener(() => CardPageManager.Instance?.OnPageOpen());
        deck.OnPageClose.AddListener(() => CardPageManager.Instance?.OnPageClose());
        return new List<PageData>
        {
            new() { pageName = _Scripts._UI.FooterButton.LeaderboardLabel, pageIcon = MenuIcons.Podium },
            new() { pageName = "Battle", pageIcon = MenuIcons.Swords },
            deck,
        };
    }

    // The hints sit on a canvas of their own over the menu's popups, so the upgrade hint shows over the
    // card's detail panel; the interface manager there is what the tutorial shows its hints through.
    private static void BuildTutorialHints()
    {
        var canvas = Canvas.Create("TutorialCanvas", TutorialSortOrder);
        var ui = canvas.SceneObject.AddComponent<EX_UIManager>();
        ui.TutorialParent = TutorialHints.Build(canvas.Transform);
        LargeTextFollower.FollowAll(canvas.SceneObject);
    }
}
