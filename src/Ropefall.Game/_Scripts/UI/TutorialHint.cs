using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._UI;

/// <summary>
/// One tutorial hint: a speech bubble with its text and, for hints the player dismisses, a button that
/// moves the tutorial on at once.
/// </summary>
public class TutorialHint : Behaviour
{
    internal Label? _text;
    internal Button? _button;

    public string Text => _text?.Text ?? "";

    /// <summary>The hint's button: the player has read it, on to the next step.</summary>
    public void Continue() => TutorialManager.Instance?.NextTutorialImmediate();
}
