/*
 * Plays a round in the scenes built by GameScene and MenuScene: it loads the battle, waits for the
 * round clock, ends the round in the player's favour and checks that the next round starts without
 * further calls.
 */
using _Scripts;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;

namespace Ropefall.Game.Tests.Rounds;

/// <summary>The round pieces as the real battle scene and scene loader put them together.</summary>
public class MatchThroughLoaderTests
{
    [Fact]
    public void The_loader_starts_the_round_and_a_won_round_brings_the_next_one_with_its_cup_lit()
    {
        using var w = new TestWorld();
        Settings.SetInt("TutorialActive", 0);
        w.RegisterScene(GameScene.Name, GameScene.Build);
        w.RegisterScene(MenuScene.Name, MenuScene.Build);
        w.LoadScene(GameScene.Name);

        w.StepSeconds(8f);
        var ui = w.World.FindFirst<EX_UIManager>()!;
        Assert.True(GameTimer.Instance!.IsRunning);
        Assert.Equal(0f, ui.footer!.RectTransform!.AnchoredPosition.Y, 2);

        RoundManager.Instance!.RoundEnd(false);
        // Long enough for the cup, the reload and the new round's opening. Instances are looked up
        // again afterwards, as the reload replaces the scene's objects.
        w.StepSeconds(12f);

        Assert.Equal(2, Settings.GetInt("CurrentRound"));
        Assert.Equal(1, Settings.GetInt("PlayerCupRound"));
        Assert.True(GameTimer.Instance!.IsRunning);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), w.World.FindFirst<EX_UIManager>()!._playerCupImage[0].Color);
    }
}
