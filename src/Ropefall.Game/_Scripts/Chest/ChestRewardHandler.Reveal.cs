/*
 * Plays back rewards that have already been rolled and granted. Each reward is shown and animated
 * in; its arrival enables the next button, and moving on either shows the following reward or,
 * after the last, raises the chest and fills the summary. A delayed call then turns the next
 * button into the way out, which closes the screen in the menu or loads the menu elsewhere. The
 * reward and amount lists are read by the same index, so they must be filled and cleared together.
 * The tweens and the delayed call carry this handler as their target, so one kill stops them all.
 */
using System.Globalization;
using System.Numerics;
using _Scripts._Card;
using _Scripts._Helpers;
using _Scripts._Managers;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Chest;

/// <summary>
/// The reveal: each reward's card rises out of the chest with its name, type, level and copies, the next
/// button moving on once it has landed; then every reward together, and the way back to the menu.
/// </summary>
public partial class ChestRewardHandler
{
    public const float CardGrowDuration = 0.3f;
    public const float CardMoveDuration = 0.2f;
    public const float ChestRiseDuration = 0.2f;

    /// <summary>Real seconds the summary stands before it can be left.</summary>
    public const float SummaryDelay = 1f;

    public static readonly Vector3 ChestRevealPosition = new(0f, -70f, 0f);
    public const float ChestSummaryHeight = 150f;

    private const string GoldLevelText = "Yout Gold";

    /// <summary>
    /// The exact delegate added to the next button, kept because a listener can only be removed by
    /// passing the same one again. Null while none is attached.
    /// </summary>
    private Action? _toMenu;

    /// <summary>
    /// Must run before new rewards are rolled: it empties both lists, and InitializeRewards only
    /// appends to them.
    /// </summary>
    public void ResetChestPanel()
    {
        var p = chestRewardPanel;
        // Also stops a summary call still pending from the previous chest, which would otherwise
        // enable the way out in the middle of this reveal.
        Tweens.Kill(this);
        p.content?.DestroyChildren();
        p.allRewardPanel?.SetActive(false);
        // ShowAllRewards hides this part, so it is brought back for the next chest.
        RevealBadge()?.SetActive(true);
        _chestIndex = 0;
        _chestRewards.Clear();
        _chestAmounts.Clear();
        if (p.nextButton is not null)
        {
            p.nextButton.Interactable = false;
            // The summary's way to the menu belongs to one chest: a later chest's reveal must not reload the menu.
            if (_toMenu is not null)
                p.nextButton.OnClick.RemoveListener(_toMenu);
        }
        _toMenu = null;
        SetText(p.nextButtonText, "NEXT");
        if (p.chestIcon is not null)
            p.chestIcon.Transform.LocalPosition = ChestRevealPosition;
        p.cardDataPenel?.SetActive(false);
        _end = false;
        ResetCardTransform();
    }

    /// <summary>
    /// Shrinks the card to nothing at its starting place, ready for the next rise. Any running
    /// tween should be killed first, or it would move the card away again.
    /// </summary>
    public void ResetCardTransform()
    {
        var card = chestRewardPanel.cardHandler;
        if (card is null)
            return;
        card.Transform.LocalScale = Vector3.Zero;
        card.Transform.LocalPosition = new Vector3(chestRewardPanel.cardStartPos, 0f);
    }

    public void DisplayReward(int index)
    {
        var p = chestRewardPanel;
        // An index outside the list is ignored, which also covers an empty list.
        if (index < 0 || index >= _chestRewards.Count)
            return;
        var card = _chestRewards[index].CardData!;
        int amount = _chestAmounts[index];
        // How many rewards follow this one: with three rewards, index 0 shows 2 and index 2 shows
        // 0.
        SetText(p.nextCardCountText, (_chestRewards.Count - index - 1).ToString(CultureInfo.InvariantCulture));
        if (p.cardHandler is not null)
        {
            p.cardHandler.SetCard(card);
            p.cardHandler.SetCardState(CardState.ChestReward);
            p.cardHandler.SetCardCount(amount);
        }
        SetText(p.cardNameText, card.cardName);
        SetText(p.cardTierText, card.unitType.ToString());
        if (card.cardType == CardType.Resource)
        {
            SetFill(p.fillBar, 0f);
            SetText(p.cardLevelText, GoldLevelText);
            // The amount was added when the rewards were granted, so this total already includes
            // it; the same holds for the card counts below.
            SetText(p.currentCardCountText, card.CardCount.ToString(CultureInfo.InvariantCulture));
        }
        else
        {
            SetText(p.cardLevelText, CardData.LevelText(card.Level));
            // The cast keeps the fraction, so 3 copies of 10 give 0.3, and Math.Max keeps a
            // level-up count of zero from dividing by zero.
            SetFill(p.fillBar, (float)card.CardCount / Math.Max(1, card.LevelUpCount));
            SetText(p.currentCardCountText, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", card.CardCount, card.LevelUpCount));
        }
        SetText(p.cardCountText, string.Format(CultureInfo.InvariantCulture, "x{0}", amount));
        GameAudio.Play(GainCue(card));
        AnimateCardDisplay();
    }

    /// <summary>What a gained card sounds like: a new card rings, gold chinks, gems sparkle.</summary>
    public static Cue GainCue(CardData card) =>
        card.cardType != CardType.Resource ? Cue.CardReveal : card.cardName == "Gem" ? Cue.GemGain : Cue.CoinGain;

    public void AnimateCardDisplay()
    {
        var p = chestRewardPanel;
        var card = p.cardHandler;
        if (card is null)
        {
            // With no card to animate, the arrival is reported at once; otherwise the next button
            // would stay off and the reveal would stop here.
            Arrived();
            return;
        }
        card.SceneObject.SetActive(true);
        card.Transform.TweenScale(1f, CardGrowDuration).SetEase(Ease.OutBack).SetTarget(this);
        // Arrival follows the move, which takes 0.2 s, while the growth takes 0.3 s. The next
        // button can therefore be pressed while the card is still growing.
        card.Transform.TweenLocalMove(new Vector3(p.cardEndPos, 0f), CardMoveDuration).SetEase(Ease.OutBack).SetTarget(this)
            .OnComplete(Arrived);
    }

    public void NextReward()
    {
        // The index runs one past the last reward: with three rewards it ends at 3, and from then
        // on calls do nothing, so the summary is not started twice. With no rewards, 0 is already
        // past the end.
        if (_chestIndex > _chestRewards.Count - 1)
            return;
        var p = chestRewardPanel;
        p.cardDataPenel?.SetActive(false);
        if (p.nextButton is not null)
            p.nextButton.Interactable = false;
        // The card may still be growing, so its tween has to go before the card is put back at the
        // start.
        Tweens.Kill(this);
        ResetCardTransform();
        _chestIndex++;
        if (_chestIndex < _chestRewards.Count)
            DisplayReward(_chestIndex);
        else
            ShowAllRewards();
    }

    /// <summary>
    /// Reached after the last reward, or straight from OpenRewardPanel when nothing was rolled; the
    /// summary then has no cards but can still be left.
    /// </summary>
    public void ShowAllRewards()
    {
        var p = chestRewardPanel;
        ResetCardTransform();
        RevealBadge()?.SetActive(false);
        p.cardHandler?.SceneObject.SetActive(false);
        // The cards appear once the chest has risen out of their way, or at once when there is no
        // chest picture.
        if (p.chestIcon is not null)
            p.chestIcon.Transform.TweenLocalMoveY(ChestSummaryHeight, ChestRiseDuration).SetTarget(this).OnComplete(FillSummary);
        else
            FillSummary();
        // Runs on unscaled time, so a slowed or stopped game clock does not hold the player here.
        // The second counts from this call, so it includes the 0.2 s rise.
        Tweens.DelayedCall(SummaryDelay, SummaryReady, unscaled: true, target: this);
    }

    public void CloseChestPanel()
    {
        // Does nothing until SummaryReady has run, so the screen cannot be closed in the middle of
        // the reveal.
        if (!_end)
            return;
        var p = chestRewardPanel;
        if (p.nextButton is not null)
        {
            p.nextButton.Interactable = false;
            if (_toMenu is not null)
                p.nextButton.OnClick.RemoveListener(_toMenu);
        }
        _toMenu = null;
        p.chestPanel?.SetActive(false);
        CardMenuLinks.Menu?.ShowHeaderAndFooter(true);
        if (TutorialManager.IsActiveAt(7))
            TutorialManager.Instance!.ShowTutorialImmediate();
        _end = false;
    }

    private void Arrived()
    {
        chestRewardPanel.cardDataPenel?.SetActive(true);
        if (chestRewardPanel.nextButton is not null)
            chestRewardPanel.nextButton.Interactable = true;
    }

    private void FillSummary()
    {
        var p = chestRewardPanel;
        p.allRewardPanel?.SetActive(true);
        if (p.content is null || p.cardTemplate is null)
            return;
        // Entry i of both lists belongs to the same reward. Each copy starts at zero scale and all
        // of them grow at the same time.
        for (int i = 0; i < _chestRewards.Count; i++)
        {
            var view = World.Instantiate(p.cardTemplate, p.content).GetComponent<CardHandler>();
            if (view is null)
                continue;
            view.SetCard(_chestRewards[i].CardData!);
            view.SetCardState(CardState.ChestReward);
            view.SetCardCount(_chestAmounts[i]);
            view.Transform.LocalScale = Vector3.Zero;
            view.Transform.TweenScale(1f, CardGrowDuration).SetEase(Ease.OutBack).SetTarget(this);
        }
    }

    private void SummaryReady()
    {
        var p = chestRewardPanel;
        if (p.nextButton is not null)
        {
            // A local copy lets the listener use the button without another null check.
            var next = p.nextButton;
            // In the menu CONTINUE closes the summary as its X does, so both lead to the same next step (the
            // tutorial's hints after the first chest); after a battle it loads the menu, once per tap: a
            // second tap while the loader covers the screen would start it again.
            _toMenu = () =>
            {
                if (CardMenuLinks.Menu is not null)
                {
                    CloseChestPanel();
                    return;
                }
                next.Interactable = false;
                SceneFlow.Load(SceneLoader.MenuScene);
            };
            p.nextButton.OnClick.AddListener(_toMenu);
            p.nextButton.Interactable = true;
        }
        SetText(p.nextButtonText, "CONTINUE");
        // Set even when there is no next button, so that CloseChestPanel works for any other
        // caller.
        _end = true;
    }

    private SceneObject? RevealBadge()
    {
        var icon = chestRewardPanel.chestIcon;
        // Null when the picture has fewer than three children; the callers then skip it.
        return icon is not null && icon.Transform.ChildCount > 2 ? icon.Transform.GetChild(2).SceneObject : null;
    }

    private static void SetFill(Image? image, float amount)
    {
        // The clamp matters when more copies are owned than the level needs: 12 of 10 gives 1.2
        // and shows as a full bar.
        if (image is not null)
            image.FillAmount = Math.Clamp(amount, 0f, 1f);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
