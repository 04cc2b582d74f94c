using Ropefall.Engine;

namespace _Scripts._Managers;

/// <summary>The pieces of the menu's change-name popup.</summary>
public class ChangeNamePanelData
{
    public Image? overlay;
    public SceneObject? changeNamePanel;
    public Button? closeButton;
    public Button? changeButton;
    public TextInput? inputField;
}
