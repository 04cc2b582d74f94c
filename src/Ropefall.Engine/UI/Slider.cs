using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/> shown left to right by a fill image and a
/// handle; dragging or pressing along it sets the value when it is interactable.
/// </summary>
public class Slider : Behaviour, IPointerDownHandler, IDragHandler, IDragFilter
{
    private float _min;
    private float _max = 1f;
    private float _value;

    public float Min { get => _min; set { _min = value; SetValue(_value, notify: true); } }
    public float Max { get => _max; set { _max = value; SetValue(_value, notify: true); } }

    public float Value { get => _value; set => SetValue(value, notify: true); }

    public bool WholeNumbers { get; set; }
    public bool Interactable { get; set; } = true;

    /// <summary>The image whose fill amount shows the value.</summary>
    public Image? Fill { get; set; }

    /// <summary>Moved along the slider's width to the value.</summary>
    public RectTransform? Handle { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public float NormalizedValue
    {
        get => Mathf.InverseLerp(_min, _max, _value);
        set => Value = Mathf.Lerp(_min, _max, value);
    }

    /// <summary>Sets the value without telling the listeners (restoring a stored value).</summary>
    public void SetValueWithoutNotify(float value) => SetValue(value, notify: false);

    protected override void LateUpdate() => UpdateVisuals();

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e.Position);
    public void OnDrag(PointerEventData e) => SetFromPointer(e.Position);
    public bool AcceptsDrag(PointerEventData e) => Interactable && FadeGroup.IsInteractable(SceneObject);

    private void SetFromPointer(Vector2 screen)
    {
        if (!Interactable || !FadeGroup.IsInteractable(SceneObject) || SceneObject.RectTransform is not { } rt)
            return;
        var canvas = SceneObject.GetComponentInParent<Canvas>();
        if (canvas is null)
            return;
        var projection = CanvasProjection.For(canvas);
        var bounds = projection.ScreenBounds(rt);
        NormalizedValue = bounds.Width <= 0 ? 0 : (screen.X - bounds.X) / bounds.Width;
    }

    private void SetValue(float value, bool notify)
    {
        float lo = MathF.Min(_min, _max), hi = MathF.Max(_min, _max);
        float v = float.IsNaN(value) ? lo : Mathf.Clamp(value, lo, hi);
        if (WholeNumbers)
            v = MathF.Round(v);
        bool changed = v != _value;
        _value = v;
        UpdateVisuals();
        if (changed && notify)
            OnValueChanged.Invoke(v);
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        if (Fill is not null)
            Fill.FillAmount = t;
        if (Handle is not null)
        {
            var anchor = new Vector2(t, Handle.AnchorMin.Y);
            if (Handle.AnchorMin.X != t || Handle.AnchorMax.X != t)
                Handle.SetAnchors(anchor, new Vector2(t, Handle.AnchorMax.Y));
        }
    }
}
