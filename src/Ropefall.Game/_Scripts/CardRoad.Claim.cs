/*
 * Pays out a stop that CardRoadRewardUI.BuyCard has just marked as claimed and shows the gain in a
 * popup. ShowRewardPanel does both in one call, so the reward is granted even when parts of the
 * popup are absent. CloseRewardPanel grants nothing; it clears the popup and refreshes the road.
 * Both work on the shared _showRewardData.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts;

/// <summary>Granting a claimed stop and the popup that shows what it gave.</summary>
public partial class CardRoad
{
    public bool IsRewardPanelOpen => _showRewardData.panel is { ActiveSelf: true };

    /// <summary>The claimed stop's COLLECT, which closes its popup.</summary>
    public Button? CollectButton => _showRewardData.collectButton;

    /// <summary>
    /// Grants on every call without looking for an earlier claim; BuyCard makes that check first.
    /// </summary>
    public void ShowRewardPanel(CardRoadReward reward)
    {
        var data = _showRewardData;
        data.panel?.SetActive(true);
        if (data.overlay is not null)
            data.overlay.TweenFade(1f, 0.3f);
        var card = reward.rewardCardData;
        if (data.rewardIcon is not null)
            data.rewardIcon.Sprite = CardRoadRewardUI.CardIcon(card);

        if (card.cardType == CardType.Resource)
        {
            card.CardCount += reward.rewardCount;
            Show(data.countText, "+" + reward.rewardCount);
            SetIconScale(data.rewardIcon, 0.7f);
        }
        else
        {
            // A card stop unlocks the card; its amount is not added to the copies.
            card.IsUnlocked = true;
            SetIconScale(data.rewardIcon, 1f);
            Show(data.nameText, card.cardName);
            Show(data.descText, card.cardDescription);
        }
        // Runs after BuyCard's claim flag and the grant above, so one save follows both.
        Settings.Save();
        GameAudio.Play(_Scripts._Chest.ChestRewardHandler.GainCue(card));
        MenuManager.Instance?.UpdateResources();
        CardPageManager.Instance?.UpdateCards();
    }

    public void CloseRewardPanel()
    {
        var data = _showRewardData;
        if (data.overlay is not null)
            data.overlay.TweenFade(0f, 0.1f);
        if (data.rewardIcon is not null)
            data.rewardIcon.Sprite = null;
        // A grant turns on only its own kind's labels, so all three are hidden here; otherwise a
        // card's name would linger over a later resource.
        data.countText?.SceneObject.SetActive(false);
        data.nameText?.SceneObject.SetActive(false);
        data.descText?.SceneObject.SetActive(false);
        data.panel?.SetActive(false);
        UpdateAllUI();
    }

    private static void SetIconScale(Image? icon, float scale)
    {
        if (icon is not null)
            icon.Transform.LocalScale = new Vector3(scale);
    }

    private static void Show(Label? label, string text)
    {
        if (label is null)
            return;
        label.Text = text;
        label.SceneObject.SetActive(true);
    }
}
