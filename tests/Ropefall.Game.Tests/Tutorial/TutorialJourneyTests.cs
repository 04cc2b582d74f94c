/*
 * Drives the menu from tutorial step 2 to step 9 by taps, once after a win and once after a loss,
 * then checks a menu opened mid-tutorial and the buttons that end the last hint. The step number
 * in Settings is the state that ties it together: the hint for a step is the child of
 * TutorialParent at that index. The order of the taps matters, because one tap brings up the step
 * or the page that the next one needs.
 */
using _Scripts._Card;
using _Scripts._Chest;
using _Scripts._Managers;
using _Scripts._UI;
using Ropefall.Engine;
using Ropefall.Game.Content;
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
    // Won: the victory chest's fixed 50 gold and 3 Knights pay the upgrade, and the summary is left with
    // its X. Lost: nothing to upgrade with, so the hint sends the player on to the chest, whose popup is
    // closed once without Open on the way, and the summary is left with CONTINUE.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_the_first_match_the_hints_lead_through_cards_upgrade_or_chest_to_the_end(bool won)
    {
        // The seed stores the session and, after a win, what the upgrade costs. A loss stores
        // neither gold nor cards, which is what later makes the upgrade tap do nothing.
        using var w = MenuWorld.Open(tutorialStep: 2, seed: () =>
        {
            Settings.SetInt(SceneLoader.CurrentSessionKey, 1);
            if (won)
            {
                Settings.SetInt("Gold_count", 50);
                Settings.SetInt("Knight_count", 3);
            }
        });
        // The result is set before the scene is loaded, so that the menu coming up can act on it.
        LoaderWorld.Loader.condition = won ? SceneLoader.Condition.Win : SceneLoader.Condition.Lose;
        LoaderWorld.Loader.LoadScene(MenuScene.Name);
        w.RunLoad();
        w.StepSeconds(1f);
        var menu = MenuWorld.Manager;
        EX_UIManager ui = w.World.FindFirst<EX_UIManager>()!;
        // The helpers look the panel or the stored value up again on each call, so they report the
        // present state and can be used after any tap.
        bool Shown(int step) => ui.TutorialParent!.GetChild(step)!.SceneObject.ActiveInHierarchy;
        string HintText(int step) => ui.TutorialParent!.GetChild(step)!.SceneObject.GetComponent<TutorialHint>()!.Text;
        int Step() => Settings.GetInt(TutorialManager.TutorialStepKey, 0);
        var page = CardPageManager.Instance!;

        Assert.Equal("wooden", menu.chestHandlers[0].ChestData?.chestID);
        Assert.True(Shown(2), "the step-2 hint points at the Cards button");

        w.Tap(menu.footerButtons[2].SceneObject);
        w.StepSeconds(1f);
        Assert.Equal(3, Step());
        Assert.True(Shown(3) && !Shown(2));
        // Scrolling is locked while the hint points at a card; it is checked again further down,
        // once the chest is opened.
        Assert.False(page._scrollRect!.Vertical);

        var knight = page.cardHandlers.First(c => c.CardData?.cardName == "Knight");
        w.Tap(knight.SceneObject);
        w.StepSeconds(0.5f);
        Assert.Equal(4, Step());
        var panel = CardDetailPanel.instance!;
        Assert.True(panel.IsPanelActive);
        Assert.Equal(won ? TutorialHints.TextOf(4) : TutorialHints.NoUpgradeText, HintText(4));
        // Kept in a variable because the same panel 4 serves twice: over the card's details here
        // and, after a loss, over the chest popup.
        var hint4 = ui.TutorialParent!.GetChild(4).SceneObject;
        Assert.False(Overlap(hint4, panel._cardNameText!.SceneObject) || Overlap(hint4, panel._levelText!.SceneObject), "the hint leaves the card's name and level in view");

        // After a win this buys level 1 and moves the step to 5. After a loss the tap changes
        // nothing: the step stays 4 and the level, not being stored, reads as its default 0.
        w.Tap(panel._upgradeButton!.SceneObject);
        w.StepSeconds(0.5f);
        Assert.Equal(won ? 5 : 4, Step());
        Assert.Equal(won ? 1 : 0, Settings.GetInt("Knight_level", 0));
        panel.ClosePanel();
        w.StepSeconds(0.5f);

        w.Tap(menu.footerButtons[1].SceneObject);
        w.StepSeconds(1f);
        var slot = menu.chestHandlers[0];
        var popup = ChestPanel.Instance!;
        if (!won)
        {
            // Closed without Open: the slot must open its popup again.
            w.Tap(slot.SceneObject);
            w.StepSeconds(0.5f);
            Assert.True(Shown(4));
            Assert.False(Overlap(hint4, popup._chestPanelData.chestNameText!.SceneObject), "the hint leaves the chest's title in view");
            w.Tap(popup._chestPanelData.closeButton!.SceneObject);
            w.StepSeconds(0.3f);
            Assert.False(popup.IsOpen);
        }
        w.Tap(slot.SceneObject);
        w.StepSeconds(0.5f);
        Assert.True(popup.IsOpen);
        w.Tap(popup._chestPanelData.openButton!.SceneObject);
        // Both runs meet at 5 here. The winner was there since the upgrade, and opening the chest
        // must not move it further; for the loser the opening is what takes 4 to 5.
        Assert.Equal(5, Step());
        Assert.True(page._scrollRect.Vertical, "the card page scrolls again once the tutorial leaves the deck");
        // The step goes from 5 to 6 during this wait with no further tap, and the same slot can
        // then be tapped for its reward.
        w.StepSeconds(5.5f);
        Assert.Equal(6, Step());
        Assert.True(Shown(6));

        w.Tap(slot.SceneObject);
        var reveal = ChestRewardHandler.Instance!;
        RevealDriver.ToSummary(w, reveal);
        // The summary has two ways out, and each run takes another one; both must lead to step 7
        // and leave the slot empty.
        if (won)
            reveal.CloseChestPanel();
        else
            RevealDriver.Tap(w, reveal.chestRewardPanel.nextButton!);
        w.StepSeconds(0.5f);
        Assert.Equal(7, Step());
        Assert.True(Shown(7), "panel 7 follows the summary whichever way it was left");
        Assert.True(slot.IsSlotEmpty);

        // The buttons of panels 7 and 8 move the step on by one each, 7 to 8 to 9.
        foreach (int step in new[] { 7, 8 })
        {
            w.Tap(ui.TutorialParent!.GetChild(step)!.SceneObject.GetComponentInChildren<Button>()!.SceneObject);
            w.StepSeconds(0.7f);
        }
        Assert.Equal(9, Step());
        // Range takes a start and a count, so this covers panels 2 to 8.
        Assert.DoesNotContain(Enumerable.Range(2, 7), Shown);
    }

    /// <summary>
    /// Compares the rectangles by corner 0 as the low end and corner 2 as the high end on both
    /// axes. The comparisons are strict, so touching edges do not count: spans 0–10 and 10–20 fail
    /// at 10 &lt; 10.
    /// </summary>
    private static bool Overlap(SceneObject a, SceneObject b)
    {
        var p = a.RectTransform!.GetWorldCorners();
        var q = b.RectTransform!.GetWorldCorners();
        return p[0].X < q[2].X && q[0].X < p[2].X && p[0].Y < q[2].Y && q[0].Y < p[2].Y;
    }

    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(7)]
    public void A_menu_opened_in_the_middle_of_the_tutorial_shows_the_hint_of_its_step(int step)
    {
        // The step is already stored when the menu opens, so the hint has to come from the stored
        // number, without a trigger from an earlier step.
        using var w = MenuWorld.Open(tutorialStep: step);
        w.StepSeconds(1f);
        var ui = w.World.FindFirst<EX_UIManager>()!;
        Assert.True(ui.TutorialParent!.GetChild(step).SceneObject.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Tapping_battle_or_practice_at_the_last_hint_counts_it_as_read(bool practice)
    {
        using var w = MenuWorld.Open(tutorialStep: TutorialManager.LastHintStep);
        w.StepSeconds(1f);
        var hint = w.World.FindFirst<EX_UIManager>()!.TutorialParent!.GetChild(TutorialManager.LastHintStep).SceneObject;
        Assert.True(hint.ActiveInHierarchy);

        var name = practice ? MenuBattlePage.PracticeButtonName : MenuBattlePage.BattleButtonName;
        // Invokes the click directly, so pointer position and overlapping controls play no part.
        // Single also fails the test when the name is missing or used twice.
        w.World.FindAll<Button>().Single(b => b.SceneObject.Name == name).OnClick.Invoke();

        Assert.Equal(TutorialManager.FinishedStep, Settings.GetInt(TutorialManager.TutorialStepKey, 0));
        Assert.False(hint.ActiveSelf);
    }
}
