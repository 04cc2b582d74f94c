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
}
