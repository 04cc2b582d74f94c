using _Scripts._Chest;
using QuillfenFramework.Scripts.Managers;

namespace _Scripts._Managers;

/// <summary>The battle screen's interface manager.</summary>
public partial class EX_UIManager : UIManager<EX_UIManager>
{
    /// <summary>The chest a won match hands out on the win panel's continue button.</summary>
    public ChestData? chestData;

    /// <summary>Opens the won chest's reward screen; its summary leads back to the menu. Without one, straight back.</summary>
    protected override void OpenChestReward()
    {
        var rewards = ChestRewardHandler.Instance;
        if (chestData is null || rewards is null)
        {
            BackToMenu();
            return;
        }
        rewards.OpenRewardPanel(chestData.chestRewards, chestData.chestSprite);
    }

    /// <summary>Back to the menu through the scene flow, which settles the match on the way.</summary>
    protected override void BackToMenu() => SceneFlow.Load(SceneLoader.MenuScene);
}
