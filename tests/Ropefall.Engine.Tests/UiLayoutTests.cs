/*
 * Checks where UI rectangles end up: anchors and pivots, nested stretching, the layout components,
 * a world-space canvas and template copies. Tests build elements with UiFixture and compare
 * corners in screen units on a 1080 by 1920 canvas whose origin is the bottom left. The expected
 * numbers are worked out by hand from the canvas centre, (540, 960), or from its edges. Layouts
 * are applied either at once with Layout.RebuildNow or by the next Step.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class UiLayoutTests
{
    /// <summary>
    /// Corners run clockwise from the bottom left: 0 bottom left, 1 top left, 2 top right, 3 bottom
    /// right. Z is dropped.
    /// </summary>
    private static Vector2 Corner(RectTransform rt, int i) { var c = rt.GetWorldCorners()[i]; return new Vector2(c.X, c.Y); }

    /// <summary>
    /// Allows 0.01 of a unit for rounding and names both points when it fails.
    /// </summary>
    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

    [Fact]
    public void Screen_canvas_covers_the_virtual_screen()
    {
        using var ui = new UiFixture();
        Near(Vector2.Zero, Corner(ui.Root, 0));
        Near(new Vector2(1080, 1920), Corner(ui.Root, 2));
    }

    /// <summary>
    /// In the second row the anchor is the top-left corner (0, 1920) and the offset (10, -20) puts
    /// the top-left pivot at (10, 1900); a size of 200 by 100 then reaches down to 1800. Where the
    /// anchors are apart, the size adds to the span between them: in the fourth row 1080 - 40 =
    /// 1040 wide, centred, gives x 20 to 1060.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta → expected bottom-left and top-right on screen
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 200f, 100f, 440f, 910f, 640f, 1010f)]
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 200f, 100f, 10f, 1800f, 210f, 1900f)]
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -5f, 5f, 100f, 50f, 975f, 5f, 1075f, 55f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -60f, 20f, 30f, 1060f, 1890f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -100f, -100f, 200f, 50f, 1620f, 1030f, 1820f)]
    public void AnchorsAndPivotPlaceTheRect(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
        float posX, float posY, float sizeX, float sizeY, float x0, float y0, float x1, float y1)
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Element("e", ui.Root, Vector2.Zero, Vector2.Zero).RectTransform!;
        rt.SetAnchors(new Vector2(aMinX, aMinY), new Vector2(aMaxX, aMaxY));
        rt.Pivot = new Vector2(pX, pY);
        rt.SizeDelta = new Vector2(sizeX, sizeY);
        rt.AnchoredPosition = new Vector2(posX, posY);
        Near(new Vector2(x0, y0), Corner(rt, 0));
        Near(new Vector2(x1, y1), Corner(rt, 2));
    }

    [Fact]
    public void Nested_stretch_follows_its_parent_when_the_parent_resizes_and_scales()
    {
        using var ui = new UiFixture();
        var panel = UiFixture.Element("panel", ui.Root, Vector2.Zero, new Vector2(400, 200)).RectTransform!;
        var child = UiFixture.Element("child", panel, Vector2.Zero, Vector2.Zero).RectTransform!;
        // The panel spans x 340 to 740 and y 860 to 1060, and the child keeps these margins inside
        // it.
        child.Stretch(left: 10, bottom: 20, right: 30, top: 40);
        Near(new Vector2(340 + 10, 860 + 20), Corner(child, 0));
        Near(new Vector2(740 - 30, 1060 - 40), Corner(child, 2));

        // The wider panel starts at 240. The child must follow without a step in between, at 600 -
        // 40 = 560 by 200 - 60 = 140.
        panel.SizeDelta = new Vector2(600, 200);
        Near(new Vector2(240 + 10, 880), Corner(child, 0));
        Assert.Equal(new Vector2(560, 140), child.Rect.Size);

        // Scaling works about the panel's centre and scales the margins too: left is 540 - 2 × 300
        // + 2 × 10 = -40, bottom 960 - 2 × 100 + 2 × 20 = 800.
        panel.LocalScale = new Vector3(2, 2, 1);
        Near(new Vector2(540 - 600 + 20, 960 - 200 + 40), Corner(child, 0));
    }

    [Fact]
    public void Writing_the_local_position_moves_the_anchored_position()
    {
        using var ui = new UiFixture();
        var rt = UiFixture.Element("strip", ui.Root, new Vector2(5, 0), new Vector2(100, 100)).RectTransform!;
        // Local and anchored position describe the same place, so a shift of 30 in one must show
        // in the other: 5 + 30 = 35.
        rt.LocalPosition += new Vector3(30, 0, 0);
        Assert.Equal(new Vector2(35, 0), rt.AnchoredPosition);
    }

    [Fact]
    public void Vertical_layout_stacks_children_and_rebuild_now_applies_in_the_same_frame()
    {
        using var ui = new UiFixture();
        var list = UiFixture.Element("list", ui.Root, Vector2.Zero, new Vector2(300, 1000)).RectTransform!;
        var layout = list.SceneObject.AddComponent<VerticalLayout>();
        // The first two values take 10 off each side and the third takes 20 off the top.
        layout.Padding = new UiPadding(10, 10, 20, 0);
        layout.Spacing = 5;
        // Together with ForceExpandWidth this makes the rows fill the list, 300 - 10 - 10 = 280,
        // instead of keeping their own 50.
        layout.ControlChildWidth = true;
        layout.ForceExpandWidth = true;
        var rows = Enumerable.Range(0, 3).Select(i => UiFixture.Element($"row{i}", list, Vector2.Zero, new Vector2(50, 100)).RectTransform!).ToArray();

        Layout.RebuildNow(list);

        // Top edge of the first row: list centre, plus half its height, less the top padding. Each
        // further row lies 105 lower, its height of 100 plus the spacing.
        float top = 960 + 500 - 20;
        for (int i = 0; i < 3; i++)
        {
            Near(new Vector2(540 - 150 + 10, top - i * 105), Corner(rows[i], 1));
            Assert.Equal(280, rows[i].Rect.Width, 3);
        }

        // An inactive child gives up its place, so after an ordinary step the third row moves up
        // into the second slot.
        rows[1].SceneObject.SetActive(false);
        ui.Step();
        Near(new Vector2(400, top - 105), Corner(rows[2], 1));
    }

    [Fact]
    public void Horizontal_layout_centres_and_grid_wraps()
    {
        using var ui = new UiFixture();
        var bar = UiFixture.Element("bar", ui.Root, Vector2.Zero, new Vector2(500, 100)).RectTransform!;
        var row = bar.SceneObject.AddComponent<HorizontalLayout>();
        row.Spacing = 10;
        // Two children of 100 and a gap of 10 are 210 wide, so centring starts them at 540 - 105
        // and the second begins at 540 + 5. Their height of 40 puts the bottom at 960 - 20 = 940.
        row.ChildAlignment = TextAlignment.Center;
        var a = UiFixture.Element("a", bar, Vector2.Zero, new Vector2(100, 40)).RectTransform!;
        var b = UiFixture.Element("b", bar, Vector2.Zero, new Vector2(100, 40)).RectTransform!;
        Layout.RebuildNow(bar);
        Near(new Vector2(540 - 105, 940), Corner(a, 0));
        Near(new Vector2(540 + 5, 940), Corner(b, 0));

        var gridRect = UiFixture.Element("grid", ui.Root, Vector2.Zero, new Vector2(330, 500)).RectTransform!;
        var grid = gridRect.SceneObject.AddComponent<GridLayout>();
        // Three cells and two gaps take 320 of the 330 available, so the fourth wraps. The grid's
        // top left is (375, 1210), and the second row starts 110 lower, at 1100.
        grid.CellSize = new Vector2(100, 100);
        grid.Spacing = new Vector2(10, 10);
        // Made 1 by 1 on purpose: the size check at the end shows that the grid sets it.
        var cells = Enumerable.Range(0, 4).Select(i => UiFixture.Element($"c{i}", gridRect, Vector2.Zero, Vector2.One).RectTransform!).ToArray();
        Layout.RebuildNow(gridRect);
        Near(new Vector2(375, 1210), Corner(cells[0], 1));
        Near(new Vector2(375 + 220, 1210), Corner(cells[2], 1));
        Near(new Vector2(375, 1100), Corner(cells[3], 1));
        Assert.Equal(new Vector2(100, 100), cells[3].Rect.Size);
    }

    [Fact]
    public void Content_size_fitter_grows_with_its_layout()
    {
        using var ui = new UiFixture();
        var content = UiFixture.Element("content", ui.Root, Vector2.Zero, new Vector2(300, 10)).RectTransform!;
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.Spacing = 10;
        // Takes its height from the layout on the same object. Twenty rows of 90 and 19 gaps of 10
        // make 1990, replacing the 10 set above.
        content.SceneObject.AddComponent<ContentSizeFitter>();
        for (int i = 0; i < 20; i++)
            UiFixture.Element($"row{i}", content, Vector2.Zero, new Vector2(300, 90));
        ui.Step();
        Assert.Equal(20 * 90 + 19 * 10, content.Rect.Height, 3);
    }

    /// <summary>
    /// NaN gets its own row because an ordinary clamp lets it through; here it must become 0.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Fill_amount_is_clamped(float set, float expected)
    {
        using var ui = new UiFixture();
        var image = UiFixture.Element("fill", ui.Root, Vector2.Zero, new Vector2(10, 10)).AddComponent<Image>();
        image.FillAmount = set;
        Assert.Equal(expected, image.FillAmount);
    }

    [Fact]
    public void A_world_space_canvas_draws_and_takes_the_pointer_where_the_camera_sees_it()
    {
        using var ui = new UiFixture();
        var cam = new SceneObject("Main Camera") { Tag = Tags.MainCamera };
        cam.Transform.Position = new Vector3(0, 0, -10);
        // An orthographic size is half the visible height, so 20 world units fill the 1920 pixels,
        // 96 pixels each.
        cam.AddComponent<Camera>().OrthographicSize = 10f;
        var bar = new SceneObject("Bar", ui: true);
        var canvas = bar.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        bar.RectTransform!.SizeDelta = new Vector2(200, 30);
        // Shrinks the 200-unit bar to 2 world units, which is 192 pixels on screen.
        bar.RectTransform.LocalScale = new Vector3(0.01f, 0.01f, 0.01f);
        bar.RectTransform.Position = new Vector3(2f, 5f, 0f);
        bar.AddComponent<Image>();
        ui.Step();

        var bounds = CanvasProjection.For(canvas).ScreenBounds(bar.RectTransform);
        float pixelsPerUnit = 1920f / 20f;
        // World point (2, 5) lands at 540 + 192 = 732 and 960 + 480 = 1440, as the camera looks at
        // the world's origin.
        var centre = new Vector2(540 + 2 * pixelsPerUnit, 960 + 5 * pixelsPerUnit);
        Near(centre, bounds.Center);
        Assert.Equal(200 * 0.01f * pixelsPerUnit, bounds.Width, 2);
        // A pointer ray at the drawn centre must meet the bar first, so drawing and picking have
        // to use the same projection.
        Assert.Equal("Bar", EventSystem.Current.RaycastAll(centre)[0].Name);
    }

    [Fact]
    public void A_ui_template_copy_keeps_its_anchored_place_under_its_parent()
    {
        using var ui = new UiFixture();
        // The builder sets the rectangle on the template's root, and the copy must take those
        // values relative to its new parent.
        var row = new Template("Row", root =>
        {
            root.RectTransform!.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
            root.RectTransform.Pivot = new Vector2(0.5f, 1);
            root.RectTransform.SizeDelta = new Vector2(-20, 80);
            root.RectTransform.AnchoredPosition = new Vector2(0, -10);
            root.AddComponent<Image>();
        }, ui: true);
        var copy = ui.World.Instantiate(row, ui.Root).RectTransform!;
        // Stretched along the top edge it is 1080 - 20 = 1060 wide, so x runs from 10 to 1070. The
        // top lies at 1920 - 10 = 1910 and the bottom 80 lower.
        Near(new Vector2(10, 1910), Corner(copy, 1));
        Near(new Vector2(1070, 1830), Corner(copy, 3));
    }
}

