/*
 * Builds the object trees behind interface controls. Element makes a bare UI object under a
 * parent, and the other methods start from it, add components and child objects, and return the
 * component the caller works with. Panel, Icon and Label also serve as building blocks for the
 * composite controls. The class holds no state beyond its default colours, so a control belongs to
 * the scene it was built in.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// Ready-made controls for scene builders: each call makes the objects a control needs (backgrounds,
/// captions, fills, handles), wires them and parents them. Sizes and positions are set afterwards on
/// the returned control's rect, usually with <see cref="RectTransform.Place"/> or <see cref="RectTransform.Stretch"/>.
/// </summary>
public static class UiFactory
{
    public static readonly Color PanelColor = new(0.12f, 0.14f, 0.2f, 0.92f);
    public static readonly Color ButtonColor = Color.Hex("#3f7fe0");
    public static readonly Color TrackColor = new(0f, 0f, 0f, 0.35f);
    public static readonly Color FillColor = Color.Hex("#5ed16a");

    public static SceneObject Element(string name, Transform parent)
    {
        // The new object joins its parent's world. Callers count on the ui flag for a
        // RectTransform, which they use without a null check.
        var obj = new SceneObject(parent.World, name, ui: true);
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    public static Image Panel(Transform parent, string name, Color color, float cornerRadius = 0f)
    {
        var image = Element(name, parent).AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        return image;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite)
    {
        var image = Element(name, parent).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A label filling its parent (give it a rect of its own with Place when it should not).</summary>
    public static Label Label(Transform parent, string text, float fontSize = 36f, Color? color = null, TextAlignment alignment = TextAlignment.Center)
    {
        var obj = Element("Label", parent);
        obj.RectTransform!.Stretch();
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = alignment;
        // Keeps the text out of pointer hits, so a click on a caption reaches the control behind
        // it. RichText stays at its default here; callers whose text must appear literally switch
        // it off.
        label.RaycastTarget = false;
        return label;
    }

    public static Button Button(Transform parent, string name, string caption, Action? onClick = null, Color? color = null)
    {
        var obj = Element(name, parent);
        var image = obj.AddComponent<Image>();
        image.Color = color ?? ButtonColor;
        image.CornerRadius = 24f;
        var button = obj.AddComponent<Button>();
        button.TargetGraphic = image;
        // Without a handler the button starts with no listener from here; one can be added later
        // through OnClick.
        if (onClick is not null)
            button.OnClick.AddListener(onClick);
        var label = Label(obj.Transform, caption, 40f);
        // With wrapping off, a caption that is too wide is not broken at its spaces but shortened
        // until the ellipsis fits.
        label.Overflow = TextOverflow.Ellipsis;
        label.Wrap = false;
        return button;
    }

    /// <summary>A horizontal bar: a rounded track, a fill that follows the value, and a round handle.</summary>
    public static Slider Slider(Transform parent, string name, float min = 0f, float max = 1f, float value = 0f)
    {
        var obj = Element(name, parent);
        var track = obj.AddComponent<Image>();
        track.Color = TrackColor;
        track.CornerRadius = 16f;
        // The fill and the handle take no pointer hits, which leaves the track on the slider's own
        // object as the target.
        var fill = Panel(obj.Transform, "Fill", FillColor, 16f);
        fill.RectTransform.Stretch();
        fill.RaycastTarget = false;
        var handle = Panel(obj.Transform, "Handle", Color.White, 30f);
        // Both anchors are the same point, the middle of the left edge, so SizeDelta is the
        // handle's whole size; 60 with a corner radius of 30 makes a circle.
        handle.RectTransform.SetAnchors(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f));
        handle.RectTransform.SizeDelta = new Vector2(60f, 60f);
        handle.RaycastTarget = false;
        var slider = obj.AddComponent<Slider>();
        slider.Fill = fill;
        slider.Handle = handle.RectTransform;
        slider.Min = min;
        slider.Max = max;
        // Goes last, once the range, fill and handle are set, and raises no change event while the
        // control is being built.
        slider.SetValueWithoutNotify(value);
        return slider;
    }

    /// <summary>
    /// A vertical list: the viewport (the returned view's object, clipped) and a content rect that grows
    /// with its rows, which are stacked by a vertical layout at full width.
    /// </summary>
    public static ScrollView ScrollList(Transform parent, string name, float spacing = 10f, Color? background = null)
    {
        var obj = Element(name, parent);
        obj.AddComponent<Image>().Color = background ?? new Color(0f, 0f, 0f, 0.25f);
        var content = Element("Content", obj.Transform).RectTransform!;
        // Anchored along the full top edge with its pivot there too, so the content takes the
        // viewport's width and grows downwards while its top stays put.
        content.SetAnchors(new Vector2(0f, 1f), new Vector2(1f, 1f));
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = UiPadding.All(spacing);
        layout.ControlChildWidth = true;
        layout.ForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        var view = obj.AddComponent<ScrollView>();
        view.Content = content;
        return view;
    }

    public static TextInput TextInput(Transform parent, string name, string placeholder = "", float fontSize = 40f)
    {
        var obj = Element(name, parent);
        var back = obj.AddComponent<Image>();
        back.Color = Color.White;
        back.CornerRadius = 18f;
        var input = obj.AddComponent<TextInput>();
        // TextInput turns RichText off on this label when it refreshes, so that is not done here.
        // On the hint it only toggles Enabled, which is why the hint's RichText is set below.
        var text = Label(obj.Transform, "", fontSize, Color.Hex("#202430"), TextAlignment.Left);
        text.RectTransform.Stretch(24, 0, 24, 0);
        text.Wrap = false;
        text.Overflow = TextOverflow.Clip;
        var hint = Label(obj.Transform, placeholder, fontSize, new Color(0.5f, 0.52f, 0.58f), TextAlignment.Left);
        hint.RectTransform.Stretch(24, 0, 24, 0);
        hint.RichText = false;
        input.TextLabel = text;
        input.Placeholder = hint;
        return input;
    }

    public static Dropdown Dropdown(Transform parent, string name, IEnumerable<string> options, float fontSize = 36f)
    {
        var obj = Element(name, parent);
        var back = obj.AddComponent<Image>();
        back.Color = Color.Hex("#2b3140");
        back.CornerRadius = 18f;
        var caption = Label(obj.Transform, "", fontSize, Color.White, TextAlignment.Left);
        // The right inset of 70 leaves room for the arrow. At font size 36 the arrow is 25.2 wide
        // with its centre 36.6 from the right edge, so it spans 24 to 49.2.
        caption.RectTransform.Stretch(24, 0, 70, 0);
        caption.RichText = false;
        var arrow = Icon(obj.Transform, "Arrow", UiSprites.ArrowDown);
        arrow.RectTransform.SetAnchors(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f));
        arrow.RectTransform.SizeDelta = new Vector2(fontSize * 0.7f, fontSize * 0.7f);
        arrow.RectTransform.AnchoredPosition = new Vector2(-24f - fontSize * 0.35f, 0f);
        arrow.Color = new Color(0.8f, 0.84f, 0.9f);
        arrow.RaycastTarget = false;
        var dropdown = obj.AddComponent<Dropdown>();
        dropdown.CaptionLabel = caption;
        dropdown.OptionFontSize = fontSize;
        // Comes after the caption label and option size are assigned, so the options arrive at a
        // control that is already wired.
        dropdown.SetOptions(options);
        return dropdown;
    }
}
