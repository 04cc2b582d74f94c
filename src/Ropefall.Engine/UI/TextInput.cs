namespace Ropefall.Engine;

/// <summary>
/// A one-line text field: a click focuses it, typed characters go in up to <see cref="CharacterLimit"/>,
/// Backspace removes the last one and Enter submits. While it has focus the input state says so, so the
/// game's keyboard shortcuts stay out of the way. Its label shows the text literally, never as markup.
/// </summary>
public class TextInput : Behaviour, IPointerClickHandler
{
    private const float CaretBlinkSeconds = 0.5f;
    private string _text = "";

    public string Text
    {
        get => _text;
        set => SetText(value, notify: false);
    }

    /// <summary>0 means no limit.</summary>
    public int CharacterLimit { get; set; }

    public bool Interactable { get; set; } = true;

    /// <summary>Shows the text (and the caret while focused).</summary>
    public Label? TextLabel { get; set; }

    /// <summary>Shown instead while the text is empty and the field is not focused.</summary>
    public Label? Placeholder { get; set; }

    public UiEvent<string> OnValueChanged { get; } = new();
    public UiEvent<string> OnSubmit { get; } = new();
    public UiEvent<string> OnEndEdit { get; } = new();

    public bool IsFocused => IsAttached && World.FindSystem<EventSystem>()?.FocusedInput == this;

    public void Focus()
    {
        if (Interactable && FadeGroup.IsInteractable(SceneObject))
            World.GetSystem<EventSystem>().Focus(this);
    }

    public void Blur()
    {
        if (IsFocused)
            World.GetSystem<EventSystem>().Focus(null);
    }

    public void OnPointerClick(PointerEventData e) => Focus();

    internal void OnFocusLost() => OnEndEdit.Invoke(_text);

    protected override void OnDisable() => Blur();

    protected override void Update()
    {
        if (IsFocused)
            ReadTyping();
        RefreshLabels();
    }

    private void ReadTyping()
    {
        var input = World.Input;
        string text = _text;
        bool backspaceKey = input.GetKeyDown(Key.Backspace);
        foreach (char c in input.TypedText)
        {
            if (c == '\b')
            {
                // Some feeds send Backspace both as a key and as a character; count it once.
                if (!backspaceKey)
                    text = RemoveLast(text);
            }
            else if (c is '\n' or '\r')
            {
                Submit(text);
                return;
            }
            else if (!char.IsControl(c) && (CharacterLimit <= 0 || text.Length < CharacterLimit))
                text += c;
        }
        if (backspaceKey)
            text = RemoveLast(text);
        SetText(text, notify: true);
        if (input.GetKeyDown(Key.Enter))
            Submit(_text);
    }

    private void Submit(string text)
    {
        SetText(text, notify: true);
        OnSubmit.Invoke(_text);
        Blur();
    }

    private void SetText(string? value, bool notify)
    {
        var text = value ?? "";
        if (CharacterLimit > 0 && text.Length > CharacterLimit)
            text = text[..CharacterLimit];
        if (text == _text)
            return;
        _text = text;
        if (notify)
            OnValueChanged.Invoke(_text);
        if (IsAttached)
            RefreshLabels();
    }

    private static string RemoveLast(string text)
    {
        if (text.Length == 0)
            return text;
        // A surrogate pair is one character to the player.
        int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) && char.IsHighSurrogate(text[^2]) ? 2 : 1;
        return text[..^cut];
    }

    private void RefreshLabels()
    {
        bool focused = IsFocused;
        if (TextLabel is not null)
        {
            TextLabel.RichText = false;
            bool caretOn = focused && (int)(Time.UnscaledTime / CaretBlinkSeconds) % 2 == 0;
            TextLabel.Text = _text + (caretOn ? "|" : "");
        }
        if (Placeholder is not null)
            Placeholder.Enabled = _text.Length == 0 && !focused;
    }
}
