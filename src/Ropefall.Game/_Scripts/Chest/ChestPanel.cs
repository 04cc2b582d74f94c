/*
 * Fills and runs the popup that opens on one chest slot. Opening it first clears whatever the
 * previous chest left, then starts the show animation, writes the texts, and picks one of three
 * states from the menu's line of counting chests, with the gem offer added last. While the gem
 * offer is up, the frame update keeps its price current and withdraws it when the chest no longer
 * allows it. Spending gems takes two steps, a question and a confirmation, tied together by the
 * price remembered when the question was asked. Closing, confirming and starting the countdown all
 * end in the same reset that opening begins with.
 */
using System.Globalization;
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>
/// The chest details popup: the chest's picture and name, the gold and the cards it holds, and either
/// the button that starts its countdown or a note that this or another chest is counting down.
/// </summary>
public class ChestPanel : Behaviour
{
    public const float OpenDuration = 0.2f;
    public const float OverlayAlpha = 0.7f;

    private static ChestPanel? _instance;

    static ChestPanel() => StaticState.OnReset(() => _instance = null);

    /// <summary>
    /// Gives null instead of an instance that no longer exists, so callers can rely on a plain null
    /// check.
    /// </summary>
    public static ChestPanel? Instance => _instance.Exists() ? _instance : null;

    public ChestPanelData _chestPanelData = new();

    /// <summary>
    /// The chest the popup was last opened for, null after a reset. Code that resets and still
    /// needs the chest must copy it first, as ConfirmGems does.
    /// </summary>
    private ChestHandler? _shown;
    /// <summary>
    /// The price last written to the label; -1 means none has been written for this chest yet.
    /// </summary>
    private int _shownPrice = -1;
    /// <summary>
    /// The price named in the question, kept apart from the live price so that the confirmation
    /// passes on the number the player read. Reset leaves it alone, and ConfirmGems depends on
    /// that.
    /// </summary>
    private int _agreedPrice;

    /// <summary>Whether the popup is open.</summary>
    public bool IsPanelActive => _chestPanelData.chestPanel?.ActiveSelf == true;

    protected override void Awake()
    {
        _instance = this;
        Reset();
    }

    /// <summary>
    /// Puts the popup into its closed state from any other. Parts that are not assigned are
    /// skipped, so a partly built popup still resets.
    /// </summary>
    public void Reset()
    {
        var d = _chestPanelData;
        if (d.chestPanel is not null)
        {
            // The tween has to be killed before the scale is zeroed, or a show animation still
            // running would go on growing the panel.
            Tweens.Kill(d.chestPanel.Transform);
            d.chestPanel.SetActive(false);
            d.chestPanel.Transform.LocalScale = Vector3.Zero;
        }
        if (d.overlay is not null)
        {
            Tweens.Kill(d.overlay);
            d.overlay.SceneObject.SetActive(false);
            // A clear overlay gives the next opening's fade its starting point; only the alpha
            // changes, the tint stays.
            d.overlay.Color = d.overlay.Color with { A = 0f };
        }
        // The close button stays off until the next opening's fade has finished.
        if (d.closeButton is not null)
            d.closeButton.Interactable = false;
        d.openButton?.SceneObject.SetActive(false);
        d.anotherChestPanel?.SetActive(false);
        d.chestInProgress?.SetActive(false);
        d.gemButton?.SceneObject.SetActive(false);
        d.gemConfirm?.SetActive(false);
        _shown = null;
        _shownPrice = -1;
    }

    /// <summary>Whether the gem button is offered for the chest shown.</summary>
    public bool OffersGems => _chestPanelData.gemButton?.SceneObject.ActiveSelf == true;

    public bool IsAskingForGems => _chestPanelData.gemConfirm?.ActiveSelf == true;

    // The price falls while the popup is open; its text is written only when the number changes.
    protected override void Update()
    {
        if (_shown is null || !OffersGems)
            return;
        // Once the offer is withdrawn here it stays away until the popup is opened again, because
        // the check above stops at a hidden gem button. An open question goes with it.
        if (!_shown.CanOpenForGems)
        {
            _chestPanelData.gemButton?.SceneObject.SetActive(false);
            _chestPanelData.gemConfirm?.SetActive(false);
            return;
        }
        int price = _shown.CurrentGemPrice;
        if (price != _shownPrice)
            ShowGemPrice(price);
    }

    /// <summary>The gem button: asks, with the price of this moment, before anything is spent.</summary>
    public void AskForGems()
    {
        var d = _chestPanelData;
        if (_shown is null || !_shown.CanOpenForGems || d.gemConfirm is null)
            return;
        // Fixes the price for this question. If it is 12 now and falls to 11 while the question
        // stands, the text still says 12 and 12 is what gets confirmed.
        _agreedPrice = _shown.CurrentGemPrice;
        // Without a menu the player counts as owning no gems, so any price above zero ends here
        // without a question.
        if ((MenuManager.Instance?.GetGemCount() ?? 0) < _agreedPrice)
            return;
        if (d.gemConfirmText is not null)
            d.gemConfirmText.Text = string.Format(CultureInfo.InvariantCulture, "Open the {0} now for {1} {2}?",
                _shown.ChestData?.chestName ?? "chest", _agreedPrice, _agreedPrice == 1 ? "gem" : "gems");
        d.gemConfirm.SetActive(true);
    }

    public void ConfirmGems()
    {
        // Taken before Reset, which clears the field.
        var chest = _shown;
        _chestPanelData.gemConfirm?.SetActive(false);
        if (chest is null)
            return;
        // The popup is closed before the chest opens, so it is already down when whatever the
        // opening shows appears.
        Reset();
        chest.OpenForGems(_agreedPrice);
    }

    public void CancelGems() => _chestPanelData.gemConfirm?.SetActive(false);

    public void ClosePanel() => Reset();

    /// <summary>Whether the popup is up; the menu's strip holds still under it.</summary>
    public bool IsOpen => _chestPanelData.chestPanel?.ActiveSelf == true;

    /// <summary>
    /// A slot without a chest leaves the popup as it was. Reset must come before Show: it kills old
    /// tweens and hides all three state parts, of which only one is turned on again below.
    /// </summary>
    public void OpenChestPanel(ChestHandler chestHandler)
    {
        var d = _chestPanelData;
        var chest = chestHandler.ChestData;
        if (chest is null)
            return;
        Reset();
        Show(d);
        SetImage(d.chestIcon, chest.chestSprite);
        SetText(d.chestNameText, chest.chestName);
        // The first reward is taken to be the gold: its range goes to the gold label whatever its
        // card type is.
        var first = chest.chestRewards.FirstOrDefault();
        if (first is not null)
        {
            if (d.goldIcon is not null && first.CardData is { } gold && !string.IsNullOrEmpty(gold.cardIcon))
                d.goldIcon.Sprite = SpriteLibrary.Get(gold.cardIcon);
            SetText(d.goldCountText, Range(first.AmountRange.X, first.AmountRange.Y));
        }
        // A reward with no card data counts as a card here, since null is not Resource. Both ends
        // are truncated and summed: ranges 2 to 4 and 3 to 6 read "5 - 10".
        var cards = chest.chestRewards.Where(r => r.CardData?.cardType != CardType.Resource).ToList();
        SetText(d.cardCountText, string.Format(CultureInfo.InvariantCulture, "{0} - {1}",
            cards.Sum(r => (int)r.AmountRange.X), cards.Sum(r => (int)r.AmountRange.Y)));

        // This chest in the line means its own countdown note; an empty line, or no menu, means it
        // can be started; any other line means it has to wait for another chest.
        var line = MenuManager.Instance?.chestsInLine;
        if (line is not null && line.Contains(chestHandler))
            d.chestInProgress?.SetActive(true);
        else if (line is null || line.Count == 0)
            ShowOpenButton(d, chestHandler);
        else
            d.anotherChestPanel?.SetActive(true);
        ShowGemButton(d, chestHandler);
    }

    // The tutorial's chest is opened the slow way, as its hints say.
    private void ShowGemButton(ChestPanelData d, ChestHandler chestHandler)
    {
        // Remembered even when no gems are offered; Update then does nothing, because the gem
        // button is hidden.
        _shown = chestHandler;
        _shownPrice = -1;
        bool offered = chestHandler.CanOpenForGems && !(TutorialManager.InProgress) && d.gemButton is not null;
        d.gemButton?.SceneObject.SetActive(offered);
        if (!offered)
            return;
        var gem = MenuManager.Instance?.GetGemCardData();
        if (d.gemIcon is not null && gem is not null && !string.IsNullOrEmpty(gem.cardIcon))
            d.gemIcon.Sprite = SpriteLibrary.Get(gem.cardIcon);
        // The popup is reused for chest after chest, so old listeners are dropped first; otherwise
        // each opening would add one more call per tap.
        d.gemButton!.OnClick.RemoveAllListeners();
        d.gemButton.OnClick.AddListener(AskForGems);
        d.gemConfirmYes?.OnClick.RemoveAllListeners();
        d.gemConfirmYes?.OnClick.AddListener(ConfirmGems);
        d.gemConfirmNo?.OnClick.RemoveAllListeners();
        d.gemConfirmNo?.OnClick.AddListener(CancelGems);
        ShowGemPrice(chestHandler.CurrentGemPrice);
    }

    // Short of gems the button greys and says how many more are needed.
    private void ShowGemPrice(int price)
    {
        var d = _chestPanelData;
        _shownPrice = price;
        int owned = MenuManager.Instance?.GetGemCount() ?? 0;
        bool affordable = owned >= price;
        SetText(d.gemPriceText, price.ToString(CultureInfo.InvariantCulture));
        SetText(d.gemCaption, affordable ? "OPEN NOW" : string.Format(CultureInfo.InvariantCulture, "NEED {0} MORE", price - owned));
        if (d.gemButton is not null)
            d.gemButton.Interactable = affordable;
        if (d.gemButtonFace is not null)
            d.gemButtonFace.Color = affordable ? Color.Hex("#8e44d8") : Color.Hex("#9a93a8");
    }

    private void Show(ChestPanelData d)
    {
        if (d.chestPanel is not null)
        {
            d.chestPanel.SetActive(true);
            // The panel grows from the zero scale Reset left. Its transform is the tween's target,
            // which is the key Reset kills it by.
            d.chestPanel.Transform.TweenScale(1f, OpenDuration).SetEase(Ease.OutBack).SetTarget(d.chestPanel.Transform);
        }
        if (d.overlay is not null)
        {
            d.overlay.SceneObject.SetActive(true);
            // Closing is allowed only when the fade is complete. With no overlay there is no fade
            // to wait for, so the branch below enables the button at once.
            d.overlay.TweenFade(OverlayAlpha, OpenDuration).SetTarget(d.overlay).OnComplete(() =>
            {
                if (d.closeButton is not null)
                    d.closeButton.Interactable = true;
            });
        }
        else if (d.closeButton is not null)
        {
            d.closeButton.Interactable = true;
        }
    }

    private void ShowOpenButton(ChestPanelData d, ChestHandler chestHandler)
    {
        var open = d.openButton;
        if (open is null)
            return;
        open.SceneObject.SetActive(true);
        // The listener below holds on to its chest, so one left from an earlier opening would
        // start that earlier chest as well.
        open.OnClick.RemoveAllListeners();
        open.OnClick.AddListener(() =>
        {
            if (TutorialManager.IsActiveAt((int)TutorialManager.TutorilState.UpgradeCard))
            {
                // Taken instead of the upgrade (a lost first match leaves nothing to upgrade with): the
                // card page scrolls again, as it does after the upgrade.
                TutorialManager.Instance!.NextTutorialStep();
                CardMenuLinks.Page?.ToggleScrollRect(true);
            }
            chestHandler.OpenChest();
            Reset();
        });
    }

    private static string Range(float from, float to)
        => string.Format(CultureInfo.InvariantCulture, "{0} - {1}", from, to);

    private static void SetImage(Image? image, Sprite? sprite)
    {
        if (image is not null)
            image.Sprite = sprite;
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }
}
