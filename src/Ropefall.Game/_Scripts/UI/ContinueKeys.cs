using _Scripts._Chest;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// Enter or Space presses the button that moves a finished screen on: NEXT and CONTINUE of a chest's
/// rewards, COLLECT of a claimed card-road stop, GREAT! of a league promotion, CONTINUE of a match's
/// result. In the battle Esc does too, since a result screen has nothing else to close; in the menu Esc
/// is left to the menu's own back key.
/// </summary>
public class ContinueKeys : Behaviour
{
    public bool escapeContinues;

    protected override void Update()
    {
        if (Input.IsTyping)
            return;
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))
            Continue(escape: false);
        else if (escapeContinues && Input.GetKeyDown(Key.Escape))
            Continue(escape: true);
    }

    /// <summary>Presses the shown continue button, if any; returns whether one was pressed.</summary>
    public bool Continue(bool escape)
    {
        if (ChestRewardHandler.Instance is { IsPanelActive: true } rewards)
        {
            // Esc may leave the rewards only once they are all shown, as the menu's X does.
            if (escape && !rewards.IsEnded)
                return false;
            return rewards.chestRewardPanel.nextButton?.Press() ?? false;
        }
        if (CardRoad.Instance is { IsRewardPanelOpen: true } road)
            return road.CollectButton?.Press() ?? false;
        if (_Scripts._LeagueSystem.LeaguePromotionPanel.Instance is { IsPanelActive: true } promotion)
            return promotion.CloseButton?.Press() ?? false;
        return Singleton<EX_UIManager>.TryGetInstance(out var ui) && (ui.continueButton?.Press() ?? false);
    }
}
