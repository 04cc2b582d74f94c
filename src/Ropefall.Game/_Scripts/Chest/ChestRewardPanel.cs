using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;

namespace _Scripts._Chest;

/// <summary>The parts of the chest reveal screen.</summary>
public class ChestRewardPanel
{
    /// <summary>The whole reveal screen.</summary>
    public SceneObject? chestPanel;

    /// <summary>The text block beside the revealed card.</summary>
    public SceneObject? cardDataPenel;

    /// <summary>The summary of every reward.</summary>
    public SceneObject? allRewardPanel;

    /// <summary>The chest picture; its third child shows only while cards are revealed one by one.</summary>
    public SceneObject? chestIcon;

    /// <summary>Where the chest's own picture is drawn, when the opener says which chest it is.</summary>
    public Image? chestImage;

    public Transform? content;
    public Template? cardTemplate;
    public CardHandler? cardHandler;
    public Label? cardNameText;
    public Label? cardTierText;
    public Label? cardLevelText;
    public Label? cardCountText;
    public Label? currentCardCountText;
    public Label? nextCardCountText;
    public Image? fillBar;
    public Button? nextButton;

    /// <summary>The next button's caption, which reads differently once the summary leads on.</summary>
    public Label? nextButtonText;

    public Vector2 cardStartPos;
    public Vector2 cardEndPos;
}
