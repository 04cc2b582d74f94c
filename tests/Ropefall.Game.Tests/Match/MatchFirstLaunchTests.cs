/*
 * Plays a first launch from end to end: the menu's load leads into the tutorial match, a tapped
 * card moves the tutorial on, two rounds are won, and the chest's summary leads back to the menu.
 * The stages hand over to one another through the stored Settings and the scene loader, so their
 * order cannot be changed.
 */
using System.Numerics;
using _Scripts._LeagueSystem;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Chests;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Match;

/// <summary>A first launch played through: the tutorial match from the menu's start to the menu's settlement.</summary>
public class MatchFirstLaunchTests
{
    [Fact]
    public void The_tutorial_match_shows_its_hint_a_tapped_card_moves_it_on_and_the_won_match_lands_in_the_menu_with_its_cups()
    {
        using var w = LoaderWorld.Create(firstLaunch: true);
        w.LoadScene(MenuScene.Name);
        // The menu was asked for, yet this load ends in the battle, because a first launch goes to
        // the tutorial match.
        w.RunLoad();
        Assert.Equal(GameScene.Name, w.World.ActiveSceneName);
        Assert.Equal("Trainer", LoaderWorld.Loader.opponentName);
        var ui = w.World.FindFirst<EX_UIManager>()!;
        var hint = ui.TutorialParent!.GetChild(1).SceneObject;

        w.StepSeconds(5.5f);
        Assert.True(hint.ActiveInHierarchy, "the first hint shows in the battle");
        var slot = Singleton(w).cardHolderList[0].Position;
        w.PointerDown(slot.X, slot.Y);
        w.PointerUp(slot.X, slot.Y);
        Assert.Equal(2, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
        Assert.False(hint.ActiveSelf);

        // Two wins end the match. The first round is already loaded, so a load is run before the
        // second one alone.
        for (int round = 0; round < 2; round++)
        {
            if (round > 0)
                w.RunLoad();
            _Scripts.RopeManager.Instance!._enemyThrone!.Position = new Vector3(0f, 0f, 2.5f);
            w.StepSeconds(3.2f);
        }
        // Looked up again, because the second round reloaded the scene and the earlier manager
        // went with the old one.
        ui = w.World.FindFirst<EX_UIManager>()!;
        Assert.True(ui.levelCompletePanel!.ActiveInHierarchy);
        w.StepSeconds(2.5f);
        var c = ui.continueButton!.SceneObject.RectTransform!.GetWorldCorners();
        // Corners 0 and 2 are opposite each other, so their mean is the button's centre.
        var centre = (c[0] + c[2]) / 2f;
        w.PointerDown(centre.X, centre.Y);
        w.PointerUp(centre.X, centre.Y);
        // The tutorial's victory chest: the fixed gold and the two starter cards, enough to upgrade both.
        var reveal = _Scripts._Chest.ChestRewardHandler.Instance!;
        RevealDriver.ToSummary(w, reveal);
        // Zip pairs names and amounts by position, so the order of the rewards is checked as well.
        Assert.Equal(new[] { ("Gold", 50), ("Knight", 3), ("Archer", 4) },
            reveal.ChestRewards.Select(r => r.CardData!.cardName).Zip(reveal.ChestAmounts));
        Assert.Equal((50, 3, 4), (Settings.GetInt("Gold_count"), Settings.GetInt("Knight_count"), Settings.GetInt("Archer_count")));
        RevealDriver.Tap(w, reveal.chestRewardPanel.nextButton!);
        w.RunLoad();

        Assert.Equal(MenuScene.Name, w.World.ActiveSceneName);
        Assert.Equal(8, Settings.GetInt(LeagueManager.CurrentCupKey, 0));
        Assert.Equal(SceneLoader.Condition.None, LoaderWorld.Loader.condition);
        // Still the step reached by the tap on the card: winning the match does not move the
        // tutorial on.
        Assert.Equal(2, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
    }

    private static EX_GameManager Singleton(TestWorld w) => QuillfenFramework.Scripts.Singleton<EX_GameManager>.Instance!;
}
