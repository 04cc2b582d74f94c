using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The battle interface's look: side colours, plates and text sizes, and small builders for the rounded
/// plates, labels and icons the header, banners and panels are made of.
/// </summary>
public static class BattleHudStyle
{
    public static readonly Color PlayerBlue = Color.Hex("#3f7fe0");
    public static readonly Color PlayerBlueDark = Color.Hex("#234f9c");
    public static readonly Color BotRed = Color.Hex("#e0483f");
    public static readonly Color BotRedDark = Color.Hex("#9c2a24");
    public static readonly Color Gold = Color.Hex("#f4c542");
    public static readonly Color Orange = Color.Hex("#ff8a1f");
    public static readonly Color Night = Color.Hex("#1d2540");
    public static readonly Color NightSoft = Color.Hex("#2c3760");
    public static readonly Color Parchment = Color.Hex("#fff4dc");
    public static readonly Color Ink = Color.Hex("#2a2238");
    public static readonly Color ButtonGreen = Color.Hex("#3dbb5a");
    public static readonly Color ButtonGrey = Color.Hex("#6b7391");

    /// <summary>An unwon round cup: the painted cup dimmed, so lighting it is a tween to white.</summary>
    public static readonly Color CupDim = new(0.25f, 0.27f, 0.35f, 0.85f);

    /// <summary>A progress bar not yet scored by either side.</summary>
    public static readonly Color BarEmpty = new(1f, 1f, 1f, 0.25f);

    /// <summary>A UI object under <paramref name="parent"/>, anchored at a point of the parent with a fixed size.</summary>
    public static SceneObject Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(parent, false);
        var rt = obj.RectTransform!;
        rt.SetAnchors(anchor, anchor);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        return obj;
    }

    /// <summary>A child that fills its parent, inset by <paramref name="inset"/> on every side.</summary>
    public static SceneObject Fill(Transform parent, string name, float inset = 0f)
    {
        var obj = new SceneObject(name, ui: true);
        obj.Transform.SetParent(parent, false);
        obj.RectTransform!.Stretch(inset, inset, inset, inset);
        return obj;
    }

    public static Image Plate(SceneObject obj, Color color, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A rounded plate with a darker rim under it, the way the game's buttons and banners stand off the field.</summary>
    public static SceneObject RimmedPlate(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color face, Color rim, float radius)
    {
        var root = Rect(parent, name, anchor, position, size);
        var rimObj = Fill(root.Transform, "Rim");
        Plate(rimObj, rim, radius);
        var faceObj = Fill(root.Transform, "Face");
        faceObj.RectTransform!.Stretch(0f, 8f, 0f, 0f);
        Plate(faceObj, face, radius);
        return root;
    }

    public static Label Text(Transform parent, string name, string text, float size, Color color, Vector2 anchor, Vector2 position, Vector2 box,
        TextAlignment alignment = TextAlignment.Center)
    {
        var obj = Rect(parent, name, anchor, position, box);
        return AddText(obj, text, size, color, alignment);
    }

    public static Label AddText(SceneObject obj, string text, float size, Color color, TextAlignment alignment = TextAlignment.Center)
    {
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.Color = color;
        label.FontSize = size;
        label.Alignment = alignment;
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = size * 0.5f;
        label.MaxFontSize = size;
        label.RaycastTarget = false;
        return label;
    }

    public static Image Icon(Transform parent, string name, Sprite sprite, Vector2 anchor, Vector2 position, float size, Color? tint = null)
    {
        var obj = Rect(parent, name, anchor, position, new Vector2(size));
        var image = obj.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = tint ?? Color.White;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A pressable rimmed button with a caption.</summary>
    public static Button Button(Transform parent, string name, string caption, Vector2 anchor, Vector2 position, Vector2 size, Color face, Color rim)
    {
        var root = RimmedPlate(parent, name, anchor, position, size, face, rim, size.Y * 0.3f);
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = root.AddComponent<Button>();
        button.TargetGraphic = root.Transform.GetChild(1).SceneObject.GetComponent<Image>();
        var captionObj = Fill(root.Transform, "Caption");
        captionObj.RectTransform!.Stretch(20f, 14f, 20f, 6f);
        AddText(captionObj, caption, size.Y * 0.42f, Color.White);
        return button;
    }
}
