using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Menu;

namespace Ropefall.Game.Tests.Scenes;

/// <summary>The developer keys and the bot-level pick in the real scenes of a developer run.</summary>
public class DeveloperKeysTests
{
    [Fact]
    public void In_a_developer_run_R_reloads_the_menu_through_the_loader_and_shift_R_wipes_into_the_first_launch()
    {
        using var w = MenuWorld.Open();
        AppInfo.DevMode = true;
        Settings.SetInt("CupCount", 40);
        var menu = MenuWorld.Manager;

        w.Press(Key.R);
        Assert.True(LoaderWorld.Loader.IsLoading);
        w.RunLoad();
        Assert.NotSame(menu, MenuManager.Instance);
        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
        Assert.Equal(40, Settings.GetInt("CupCount", 0));

        w.Press(Key.R, Key.LeftShift);
        w.RunLoad();
        Assert.False(Settings.HasKey("CupCount"));
        // A wiped store is a first launch: straight into the tutorial match.
        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        Assert.Equal(SceneLoader.TrainerName, LoaderWorld.Loader.opponentName);
    }

    [Theory]
    [InlineData(true, 3, BotAIManager.AILevel.Expert)]
    [InlineData(true, 9, BotAIManager.AILevel.Easy)] // not a level: the usual choice
    [InlineData(false, 3, BotAIManager.AILevel.Easy)] // a pick left in the store steers no player's match
    public void The_developers_bot_level_pick_sets_the_next_matchs_bot(bool dev, int stored, BotAIManager.AILevel expected)
    {
        using var w = LoaderWorld.Create();
        AppInfo.DevMode = dev;
        Settings.SetInt(MenuManager.BotLevelKey, stored);
        w.LoadScene(GameScene.Name);
        w.RunLoad();
        Assert.Equal(expected, BotAIManager.Instance!.m_CurrentLevel);
    }
}
