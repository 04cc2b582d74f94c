namespace Ropefall.Engine;

/// <summary>
/// A tappable element: a press and a release that both land on it run <see cref="OnClick"/>, unless the
/// button (or a fade group above it) is not interactable or the press became a drag. Its target image
/// is tinted for the normal, pressed and disabled states.
/// </summary>
public class Button : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    private bool _pressed;

    public bool Interactable { get; set; } = true;

    public UiEvent OnClick { get; } = new();

    /// <summary>Any button's click, heard before its own listeners (the interface's click sound hangs here).</summary>
    public static event Action<Button>? AnyClicked;

    /// <summary>The graphic tinted by state; the image on the button's own object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.75f);

    /// <summary>Interactable itself and inside interactable fade groups.</summary>
    public bool IsInteractable => Interactable && FadeGroup.IsInteractable(SceneObject);

    protected override void Awake() => TargetGraphic ??= GetComponent<Image>();

    protected override void OnDisable()
    {
        _pressed = false;
        ApplyTint();
    }

    protected override void LateUpdate() => ApplyTint();

    public void OnPointerDown(PointerEventData e)
    {
        _pressed = IsInteractable;
        ApplyTint();
    }

    public void OnPointerUp(PointerEventData e)
    {
        _pressed = false;
        ApplyTint();
    }

    public void OnPointerClick(PointerEventData e) => Press();

    /// <summary>
    /// Clicks the button as a tap on it would, for a key that stands for it: only while it is shown and
    /// can be tapped. Returns whether it clicked.
    /// </summary>
    public bool Press()
    {
        if (!SceneObject.ActiveInHierarchy || !IsInteractable)
            return false;
        AnyClicked?.Invoke(this);
        OnClick.Invoke();
        return true;
    }

    /// <summary>Refreshes the target's tint now (it also follows every frame).</summary>
    public void ApplyTint()
    {
        var target = TargetGraphic ?? GetComponent<Image>();
        if (target is null)
            return;
        target.StateTint = !IsInteractable ? DisabledColor : _pressed ? PressedColor : NormalColor;
    }
}
