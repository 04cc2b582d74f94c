/*
 * Keeps a selected index into a list of text options and builds the pop-up list from scene objects
 * each time it opens. Open finds the outermost canvas, covers it with a clear blocker and hangs
 * the list under that blocker, so destroying the blocker takes the list with it. The blocker and
 * the option rows are Buttons whose clicks lead back to Close and, for a row, on to SetValue,
 * which clamps the index, refreshes the caption and notifies listeners.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A choice among text options: a click opens a list under the control (above it near the screen's
/// bottom), a click on an option picks it, a click anywhere else closes the list.
/// </summary>
public class Dropdown : Behaviour, IPointerClickHandler
{
    private int _value;
    private SceneObject? _blocker;

    public List<string> Options { get; } = new();

    public int Value { get => _value; set => SetValue(value, notify: true); }

    public Label? CaptionLabel { get; set; }

    public bool Interactable { get; set; } = true;

    public Color ListColor { get; set; } = new(0.16f, 0.18f, 0.24f, 0.98f);
    public Color OptionTextColor { get; set; } = Color.White;
    public Color SelectedColor { get; set; } = new(0.25f, 0.45f, 0.85f);
    public float OptionFontSize { get; set; } = 36f;

    public UiEvent<int> OnValueChanged { get; } = new();

    /// <summary>
    /// The blocker can be destroyed from elsewhere, so a non-null reference alone does not mean the
    /// list is open.
    /// </summary>
    public bool IsOpen => _blocker is not null && !_blocker.IsDestroyed;

    /// <summary>
    /// Options can be edited directly without _value being clamped again, so the range is checked
    /// on each read; an empty list gives null.
    /// </summary>
    public string? SelectedText => _value >= 0 && _value < Options.Count ? Options[_value] : null;

    public void SetOptions(IEnumerable<string> options)
    {
        Options.Clear();
        Options.AddRange(options);
        // Fits the old index to the new options without raising OnValueChanged: index 4 with three
        // options becomes 2. The caption is refreshed even if the index stays, since its text may
        // differ.
        SetValue(_value, notify: false);
    }

    public void SetValueWithoutNotify(int value) => SetValue(value, notify: false);

    public void OnPointerClick(PointerEventData e)
    {
        if (IsOpen)
            Close();
        else if (Interactable && FadeGroup.IsInteractable(SceneObject))
            Open();
    }

    public void Open()
    {
        if (IsOpen || Options.Count == 0 || SceneObject.RectTransform is not { } rt)
            return;
        var root = RootCanvasRect();
        if (root is null)
            return;
        _blocker = BuildBlocker(root);
        BuildList(rt, root, _blocker.RectTransform!);
    }

    public void Close()
    {
        if (_blocker is not null && !_blocker.IsDestroyed)
            World.Destroy(_blocker);
        _blocker = null;
    }

    protected override void Start() => RefreshCaption();

    /// <summary>
    /// The list hangs under the root canvas, not under this control, so disabling the control would
    /// not hide it.
    /// </summary>
    protected override void OnDisable() => Close();

    private void SetValue(int value, bool notify)
    {
        // Math.Clamp throws when the maximum is below the minimum, so an empty list, whose maximum
        // would be -1, is handled apart.
        int clamped = Options.Count == 0 ? 0 : Math.Clamp(value, 0, Options.Count - 1);
        bool changed = clamped != _value;
        _value = clamped;
        if (IsAttached)
            RefreshCaption();
        if (changed && notify)
            OnValueChanged.Invoke(_value);
    }

    private void RefreshCaption()
    {
        if (CaptionLabel is not null)
            CaptionLabel.Text = SelectedText ?? "";
    }

    private RectTransform? RootCanvasRect()
    {
        RectTransform? found = null;
        // Walks on to the top instead of stopping at the first hit, so the outermost canvas wins
        // over nested ones.
        for (var t = Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is not null && t is RectTransform rt)
                found = rt;
        return found;
    }

    /// <summary>A clear full-canvas catcher on top of everything: a click outside the list closes it.</summary>
    private SceneObject BuildBlocker(RectTransform root)
    {
        var blocker = new SceneObject(World, $"{Name} Blocker", ui: true);
        blocker.Transform.SetParent(root, false);
        blocker.RectTransform!.Stretch();
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Close);
        return blocker;
    }

    private void BuildList(RectTransform control, RectTransform root, RectTransform parent)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        control.GetWorldCorners(corners);
        var bottomLeft = root.InverseTransformPoint(corners[0]);
        var topLeft = root.InverseTransformPoint(corners[1]);
        var size = control.Rect.Size;
        float listHeight = size.Y * Options.Count;
        // Opens upward when the list would reach below y = 0 in root space: three options 80 high
        // need 240, so a control whose bottom is at 200 gives -40.
        bool upward = bottomLeft.Y - listHeight < 0f;

        var list = new SceneObject(World, $"{Name} List", ui: true);
        list.Transform.SetParent(parent, false);
        var rt = list.RectTransform!;
        rt.SetAnchors(Vector2.Zero, Vector2.Zero);
        // The pivot is the list corner that touches the control: its bottom-left on the control's
        // top-left when upward, otherwise its top-left on the control's bottom-left.
        rt.Pivot = upward ? Vector2.Zero : new Vector2(0f, 1f);
        rt.SizeDelta = new Vector2(size.X, listHeight);
        rt.AnchoredPosition = upward ? new Vector2(topLeft.X, topLeft.Y) : new Vector2(bottomLeft.X, bottomLeft.Y);
        list.AddComponent<Image>().Color = ListColor;
        var layout = list.AddComponent<VerticalLayout>();
        layout.ControlChildWidth = true;
        layout.ForceExpandWidth = true;

        for (int i = 0; i < Options.Count; i++)
            BuildOption(rt, i, size);
        Layout.RebuildNow(rt);
    }

    private void BuildOption(RectTransform list, int index, Vector2 size)
    {
        var row = new SceneObject(World, $"Option {index}", ui: true);
        row.Transform.SetParent(list, false);
        row.RectTransform!.SizeDelta = size;
        row.AddComponent<Image>().Color = index == _value ? SelectedColor : Color.Clear;
        row.AddComponent<Button>().OnClick.AddListener(() =>
        {
            // Closing first means a value listener sees IsOpen as false and can open the list
            // again.
            Close();
            SetValue(index, notify: true);
        });
        var text = new SceneObject(World, "Text", ui: true);
        text.Transform.SetParent(row.Transform, false);
        text.RectTransform!.Stretch(24, 0, 24, 0);
        var label = text.AddComponent<Label>();
        label.Text = Options[index];
        label.RichText = false;
        label.FontSize = OptionFontSize;
        label.Color = OptionTextColor;
        label.Alignment = TextAlignment.Left;
        label.Overflow = TextOverflow.Ellipsis;
        label.Wrap = false;
        // Keeps the label from taking the pointer, leaving the click to the row's button.
        label.RaycastTarget = false;
    }
}
