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

    /// <summary>The hint's words when what it asks for cannot be done now; null when it always can.</summary>
    public string? blockedText;

    private string? _usualText;

    public string Text => _text?.Text ?? "";

    /// <summary>Swaps to <see cref="blockedText"/> while the hint's own request is out of reach, and back.</summary>
    public void ShowBlocked(bool blocked)
    {
        if (_text is null || blockedText is null)
            return;
        _usualText ??= _text.Text;
        _text.Text = blocked ? blockedText : _usualText;
    }

    /// <summary>The hint's button: the player has read it, on to the next step.</summary>
    public void Continue() => TutorialManager.Instance?.NextTutorialImmediate();
}
