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

    /// <summary>"7/16" under the field while typing.</summary>
    public Label? lengthText;

    /// <summary>Why the typed name was not taken; empty when nothing is wrong.</summary>
    public Label? messageText;
}
