using Ropefall.Engine;

namespace _Scripts;

/// <summary>The pieces of the popup that shows what a claimed road stop gave.</summary>
public class ShowRewardData
{
    public SceneObject? panel;
    public Image? overlay;
    public Image? rewardIcon;
    public Label? countText;
    public Label? nameText;
    public Label? descText;
    public Button? collectButton;
}
