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

    public static ChestPanel? Instance => _instance.Exists() ? _instance : null;

    public ChestPanelData _chestPanelData = new();

    /// <summary>Whether the popup is open.</summary>
    public bool IsPanelActive => _chestPanelData.chestPanel?.ActiveSelf == true;

    protected override void Awake()
    {
        _instance = this;
        Reset();
    }

    public void Reset()
    {
        var d = _chestPanelData;
        if (d.chestPanel is not null)
        {
            Tweens.Kill(d.chestPanel.Transform);
            d.chestPanel.SetActive(false);
            d.chestPanel.Transform.LocalScale = Vector3.Zero;
        }
        if (d.overlay is not null)
        {
            Tweens.Kill(d.overlay);
            d.overlay.SceneObject.SetActive(false);
            d.overlay.Color = d.overlay.Color with { A = 0f };
        }
        if (d.closeButton is not null)
            d.closeButton.Interactable = false;
        d.openButton?.SceneObject.SetActive(false);
        d.anotherChestPanel?.SetActive(false);
        d.chestInProgress?.SetActive(false);
    }

    public void ClosePanel() => Reset();

    /// <summary>Whether the popup is up; the menu's strip holds still under it.</summary>
    public bool IsOpen => _chestPanelData.chestPanel?.ActiveSelf == true;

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
        var first = chest.chestRewards.FirstOrDefault();
        if (first is not null)
        {
            if (d.goldIcon is not null && first.CardData is { } gold && !string.IsNullOrEmpty(gold.cardIcon))
                d.goldIcon.Sprite = SpriteLibrary.Get(gold.cardIcon);
            SetText(d.goldCountText, Range(first.AmountRange.X, first.AmountRange.Y));
        }
        var cards = chest.chestRewards.Where(r => r.CardData?.cardType != CardType.Resource).ToList();
        SetText(d.cardCountText, string.Format(CultureInfo.InvariantCulture, "{0} - {1}",
            cards.Sum(r => (int)r.AmountRange.X), cards.Sum(r => (int)r.AmountRange.Y)));

        var line = MenuManager.Instance?.chestsInLine;
        if (line is not null && line.Contains(chestHandler))
            d.chestInProgress?.SetActive(true);
        else if (line is null || line.Count == 0)
            ShowOpenButton(d, chestHandler);
        else
            d.anotherChestPanel?.SetActive(true);
    }

    private void Show(ChestPanelData d)
    {
        if (d.chestPanel is not null)
        {
            d.chestPanel.SetActive(true);
            d.chestPanel.Transform.TweenScale(1f, OpenDuration).SetEase(Ease.OutBack).SetTarget(d.chestPanel.Transform);
        }
        if (d.overlay is not null)
        {
            d.overlay.SceneObject.SetActive(true);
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
