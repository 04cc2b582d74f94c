using System.Numerics;
using Ropefall.Engine;
using static Ropefall.Game.Content.CardViewsParts;

namespace Ropefall.Game.Content;

/// <summary>
/// The pieces the deck page is made of, in the battle interface's look: rimmed rounded plates for the
/// sections, white titles with light captions, a column that stacks its rows, and grids of card cells.
/// </summary>
internal static class DeckPageParts
{
    public const float Width = 1080f;
    public const float SectionWidth = 1050f;
    public const float InnerWidth = 1010f;
    public const int Columns = 4;

    public static readonly Vector2 CellSpacing = new(16f, 24f);

    public static readonly Color DeckFace = Color.Hex("#2f5fb8");
    public static readonly Color DeckRim = Color.Hex("#1c3f82");
    public static readonly Color CollectionFace = BattleHudStyle.NightSoft;
    public static readonly Color CollectionRim = BattleHudStyle.Night;
    public static readonly Color LockedFace = Color.Hex("#252d4d");
    public static readonly Color LockedRim = Color.Hex("#151a30");
    public static readonly Color Socket = new(0.05f, 0.1f, 0.25f, 0.45f);
    public static readonly Color CaptionColor = Color.Hex("#c9d3f2");

    /// <summary>A rect anchored at its parent's top centre with its own top edge there: the shape a column lays out.</summary>
    public static RectTransform Row(string name, Transform parent, Vector2 size)
    {
        var rect = Rect(name, parent, Vector2.Zero, size);
        rect.SetAnchors(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Rows one under the other, centred, each as tall as it asks to be.</summary>
    public static VerticalLayout Column(RectTransform rect, float spacing, UiPadding padding)
    {
        var layout = rect.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = spacing;
        layout.Padding = padding;
        layout.ChildAlignment = TextAlignment.Top;
        layout.ControlChildHeight = true;
        return layout;
    }

    /// <summary>A section plate: a darker rim showing under the face, like the battle's banners.</summary>
    public static RectTransform Section(string name, Transform parent, Color face, Color rim)
    {
        var rect = Row(name, parent, new Vector2(SectionWidth, 200f));
        Image(rect, rim, 40f);
        var faceRect = Fill("Face", rect);
        faceRect.Stretch(0f, 8f, 0f, 0f);
        Image(faceRect, face, 40f);
        // The plates are pictures behind the rows, never rows themselves.
        faceRect.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return rect;
    }

    /// <summary>A grid of card cells, four to a row from the left, as tall as its rows.</summary>
    public static RectTransform Grid(string name, Transform parent)
    {
        var rect = Row(name, parent, new Vector2(InnerWidth, CardViews.CardSize.Y));
        var grid = rect.SceneObject.AddComponent<GridLayout>();
        grid.CellSize = CardViews.CardSize;
        grid.Spacing = CellSpacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = Columns;
        grid.ChildAlignment = TextAlignment.TopLeft;
        return rect;
    }

    /// <summary>A section's heading row: the title on the left, room on the right for a count or a badge.</summary>
    public static RectTransform Heading(string name, Transform parent, string title, float indent = 0f, float height = 100f)
    {
        var rect = Row(name, parent, new Vector2(InnerWidth, height));
        var text = Rect("Title", rect, new Vector2(-InnerWidth / 4f + 10f + indent, 0f), new Vector2(InnerWidth / 2f, height));
        var label = Label(text, title, 56f, Color.White, TextAlignment.Left);
        label.Wrap = false;
        return rect;
    }

    public static Label Caption(RectTransform parent, string name, string text, Vector2 position, Vector2 size,
        TextAlignment alignment = TextAlignment.Right, float fontSize = 36f)
    {
        var label = Label(Rect(name, parent, position, size), text, fontSize, CaptionColor, alignment);
        label.Wrap = false;
        return label;
    }

    /// <summary>A pressable plate with a caption, the rim under its face.</summary>
    public static Button Button(string name, Transform parent, string caption, Vector2 position, Vector2 size, Color face)
    {
        var rect = Rect(name, parent, position, size);
        Image(rect, Color.Lerp(face, Color.Black, 0.4f), size.Y * 0.3f);
        var faceRect = Fill("Face", rect);
        faceRect.Stretch(0f, 8f, 0f, 0f);
        var faceImage = Image(faceRect, face, size.Y * 0.3f, raycast: true);
        FitLabel(Fill("Caption", faceRect, 12f), caption, size.Y * 0.45f, Color.White);
        var button = rect.SceneObject.AddComponent<Button>();
        button.TargetGraphic = faceImage;
        return button;
    }
}
