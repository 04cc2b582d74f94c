using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Scenes;
using Ropefall.Game.Tests.Chests;
using Ropefall.Game.Tests.Menu;
using Ropefall.Game.Tests.Scenes;

namespace Ropefall.Game.Tests.Tutorial;

/// <summary>
/// The tutorial's walk through the real menu after the first match, every step taken with the pointer
/// on the control its hint points at: the pieces of the menu were built apart, and this is where they meet.
/// </summary>
public class TutorialJourneyTests
{
    [Fact]
    public void After_the_first_match_the_hints_lead_through_cards_upgrade_and_the_first_chest_to_the_end()
    {
        using var w = MenuWorld.Open(tutorialStep: 2, seed: () =>
        {
            Settings.SetInt(SceneLoader.CurrentSessionKey, 1);
            Settings.SetInt("Gold_count", 50);
            Settings.SetInt("Knight_count", 3);
        });
        // The loader settles the tutorial's lost match: the wooden chest lands all the same.
        LoaderWorld.Loader.condition = SceneLoader.Condition.Lose;
        LoaderWorld.Loader.LoadScene(MenuScene.Name);
        w.RunLoad();
        w.StepSeconds(1f);
        var menu = MenuWorld.Manager;
        EX_UIManager ui = w.World.FindFirst<EX_UIManager>()!;
        bool Shown(int step) => ui.TutorialParent!.GetChild(step)!.SceneObject.ActiveInHierarchy;
        int Step() => Settings.GetInt(TutorialManager.TutorialStepKey, 0);

        Assert.Equal("wooden", menu.chestHandlers[0].ChestData?.chestID);
        Assert.True(Shown(2), "the step-2 hint points at the Cards button");

        w.Tap(menu.footerButtons[2].SceneObject);
        w.StepSeconds(1f);
        Assert.Equal(3, Step());
        Assert.True(Shown(3) && !Shown(2));

        var knight = CardPageManager.Instance!.cardHandlers.First(c => c.CardData?.cardName == "Knight");
        w.Tap(knight.SceneObject);
        w.StepSeconds(0.5f);
        Assert.Equal(4, Step());
        var panel = CardDetailPanel.instance!;
        Assert.True(panel.IsPanelActive);

        w.Tap(panel._upgradeButton!.SceneObject);
        w.StepSeconds(0.5f);
        Assert.Equal(5, Step());
        Assert.Equal(1, Settings.GetInt("Knight_level", 0));
        panel.ClosePanel();
        w.StepSeconds(0.5f);

        w.Tap(menu.footerButtons[1].SceneObject);
        w.StepSeconds(1f);
        w.Tap(menu.chestHandlers[0].SceneObject);
        w.StepSeconds(0.5f);
        w.Tap(ChestPanel.Instance!._chestPanelData.openButton!.SceneObject);
        w.StepSeconds(5.5f);
        Assert.Equal(6, Step());
        Assert.True(Shown(6));

        w.Tap(menu.chestHandlers[0].SceneObject);
        var reveal = ChestRewardHandler.Instance!;
        RevealDriver.ToSummary(w, reveal);
        reveal.CloseChestPanel();
        w.StepSeconds(0.5f);
        Assert.Equal(7, Step());
        Assert.True(Shown(7));
        Assert.True(menu.chestHandlers[0].IsSlotEmpty);

        foreach (int step in new[] { 7, 8 })
        {
            w.Tap(ui.TutorialParent!.GetChild(step)!.SceneObject.GetComponentInChildren<Button>()!.SceneObject);
            w.StepSeconds(0.7f);
        }
        Assert.Equal(9, Step());
        Assert.DoesNotContain(Enumerable.Range(2, 7), Shown);
    }
}
