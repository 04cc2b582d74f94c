using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>The parts of the chest details popup.</summary>
public class ChestPanelData
{
    public Image? overlay;
    public Button? closeButton;
    public SceneObject? chestPanel;
    public Image? chestIcon;
    public Image? goldIcon;
    public Label? goldCountText;
    public Label? chestNameText;
    public Label? cardCountText;
    public Button? openButton;

    /// <summary>Says that another chest is counting down, so this one has to wait.</summary>
    public SceneObject? anotherChestPanel;

    /// <summary>Says that this very chest is counting down.</summary>
    public SceneObject? chestInProgress;

    /// <summary>Opens the chest at once for gems; its caption carries the price.</summary>
    public Button? gemButton;
    public Image? gemButtonFace;
    public Label? gemCaption;
    public Label? gemPriceText;
    public Image? gemIcon;

    /// <summary>Asks before the gems are spent.</summary>
    public SceneObject? gemConfirm;
    public Label? gemConfirmText;
    public Button? gemConfirmYes;
    public Button? gemConfirmNo;
}
