/*
 * Drives simulated pointer input through the UI and checks which element receives it: clicks,
 * hover queries, scroll drags, flings and nested scroll views. Each test builds its own UiFixture,
 * adds elements, steps once so that layout is settled, then presses, moves and releases at screen
 * positions. Screen y grows upward and Centre is the middle of a 1080 by 1920 root, while
 * positions given to Element are offsets from the parent. The scroll tests share MakeList, whose
 * viewport spans y 660 to 1260 and whose rows are 100 px high, so expected offsets can be worked
 * out by hand.
 */
using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Engine.Tests;

public class UiPointerTests
{
    private static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// Both big buttons sit on the same spot, so the later sibling wins. The badge lies on a canvas
    /// with a higher sort order, and the second tap must leave the count of "above" at 1.
    /// </summary>
    [Fact]
    public void The_topmost_element_takes_the_click()
    {
        using var ui = new UiFixture();
        int below = 0, above = 0, overlay = 0;
        ui.MakeButton("below", Centre).OnClick.AddListener(() => below++);
        ui.MakeButton("above", Centre).OnClick.AddListener(() => above++);
        var top = Canvas.Create("Top", sortOrder: 5);
        var badge = ui.MakeButton("badge", Centre + new Vector2(90, 0), top.Transform, new Vector2(40, 40));
        badge.OnClick.AddListener(() => overlay++);
        ui.Step();

        ui.Tap(Centre);
        Assert.Equal((0, 1, 0), (below, above, overlay));
        ui.Tap(Centre + new Vector2(90, 0));
        Assert.Equal((0, 1, 1), (below, above, overlay));
        Assert.Equal("badge", EventSystem.Current.RaycastAll(Centre + new Vector2(90, 0))[0].Name);
    }

    /// <summary>
    /// The tap lands on the caption, which has no click handler of its own, so the count reaches 1
    /// only if the click climbs to the parent button. The second gesture ends 300 px higher, off
    /// the button, and must add nothing.
    /// </summary>
    [Fact]
    public void A_click_needs_press_and_release_on_the_same_button_and_child_labels_pass_it_up()
    {
        using var ui = new UiFixture();
        int clicks = 0;
        var button = ui.MakeButton("b", Centre);
        button.OnClick.AddListener(() => clicks++);
        var caption = UiFixture.Element("caption", button.Transform, Vector2.Zero, new Vector2(100, 40)).AddComponent<Label>();
        caption.Text = "Go";
        ui.Step();

        ui.Tap(Centre);
        Assert.Equal(1, clicks);
        ui.Press(Centre);
        ui.Release(Centre + new Vector2(0, 300));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Disabled_buttons_and_non_interactable_groups_take_no_click()
    {
        using var ui = new UiFixture();
        int under = 0, disabled = 0, grouped = 0;
        ui.MakeButton("under", Centre + new Vector2(0, 400)).OnClick.AddListener(() => under++);
        var off = ui.MakeButton("off", Centre);
        off.OnClick.AddListener(() => disabled++);
        off.Interactable = false;

        // The panel is made after "under" and covers the whole root, so its button lies on top of
        // "under" at the same position. While the group is not interactable but still blocks the
        // pointer, the press is swallowed: neither button counts it, even at an alpha of 0.2.
        var panel = UiFixture.Element("panel", ui.Root, Vector2.Zero, new Vector2(1080, 1920)).RectTransform!;
        var group = panel.SceneObject.AddComponent<FadeGroup>();
        group.Alpha = 0.2f;
        group.Interactable = false;
        ui.MakeButton("in group", Centre + new Vector2(0, 400), panel).OnClick.AddListener(() => grouped++);
        ui.Step();

        ui.Tap(Centre);
        ui.Tap(Centre + new Vector2(0, 400));
        Assert.Equal((0, 0, 0), (under, disabled, grouped));
        Assert.Equal(off.DisabledColor, off.GetComponent<Image>()!.StateTint);

        // A group that lets the pointer through hands the press to what lies beneath.
        group.BlocksPointer = false;
        ui.Tap(Centre + new Vector2(0, 400));
        Assert.Equal(1, under);
    }

    [Fact]
    public void Pointer_over_ui_only_over_raycast_targets()
    {
        using var ui = new UiFixture();
        ui.MakeButton("b", Centre);
        var deco = UiFixture.Element("deco", ui.Root, new Vector2(0, -500), new Vector2(200, 200)).AddComponent<Image>();
        deco.RaycastTarget = false;
        // The overload without arguments reads the current pointer, so the position is set before
        // the step. The other overload takes a position and needs no pointer movement.
        ui.World.Input.SetPointer(Centre);
        ui.Step();
        Assert.True(EventSystem.IsPointerOverUI());
        Assert.False(EventSystem.IsPointerOverUI(new Vector2(100, 100)));
        // The deco image is drawn here, yet it does not count because its RaycastTarget is off.
        Assert.False(EventSystem.IsPointerOverUI(Centre + new Vector2(0, -500)));

        // No step follows, so switching the root off has to affect hit tests at once.
        ui.Root.SceneObject.SetActive(false);
        Assert.False(EventSystem.IsPointerOverUI(Centre));
    }

    /// <summary>
    /// Builds a 600 by 600 viewport with a column of buttons, row 0 at the top. Twenty rows give
    /// 2000 px of content and so a scroll range of 2000 - 600 = 1400.
    /// </summary>
    private static (ScrollView View, RectTransform Content, List<Button> Rows) MakeList(UiFixture ui, int rowCount)
    {
        var viewport = UiFixture.Element("viewport", ui.Root, Vector2.Zero, new Vector2(600, 600)).RectTransform!;
        viewport.SceneObject.AddComponent<Image>().Color = new Color(0, 0, 0, 0.3f);
        var content = UiFixture.Element("content", viewport, Vector2.Zero, new Vector2(600, 0)).RectTransform!;
        // Anchoring and pivoting at the top edge makes AnchoredPosition.Y the distance scrolled: 0
        // shows the first row and larger values move the content up. The width follows the
        // viewport and the fitter sets the height from the rows.
        content.SetAnchors(new Vector2(0, 1), new Vector2(1, 1));
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.AnchoredPosition = Vector2.Zero;
        var layout = content.SceneObject.AddComponent<VerticalLayout>();
        layout.ControlChildWidth = true;
        layout.ForceExpandWidth = true;
        content.SceneObject.AddComponent<ContentSizeFitter>();
        var rows = new List<Button>();
        for (int i = 0; i < rowCount; i++)
        {
            var row = UiFixture.Element($"row{i}", content, Vector2.Zero, new Vector2(600, 100));
            row.AddComponent<Image>();
            rows.Add(row.AddComponent<Button>());
        }
        var view = viewport.SceneObject.AddComponent<ScrollView>();
        view.Content = content;
        // Layout has to run before callers read positions or tap rows, since the content starts
        // with no height.
        ui.Step();
        return (view, content, rows);
    }

    [Fact]
    public void Dragging_a_scroll_view_moves_it_and_does_not_click_the_row_under_it()
    {
        using var ui = new UiFixture();
        var (view, content, rows) = MakeList(ui, 20);
        int clicks = 0;
        rows[1].OnClick.AddListener(() => clicks++);
        // The viewport's top is at 1260, so y 1110 is 150 px down the list, in the middle of row 1
        // (100 to 200).
        var start = new Vector2(540, 960 + 300 - 150);

        ui.Press(start);
        for (int i = 1; i <= 10; i++)
            ui.MoveTo(start + new Vector2(0, 30 * i));
        ui.Release(start + new Vector2(0, 300));

        Assert.Equal(0, clicks);
        // The pointer travels 10 × 30 = 300 px. The lower bound leaves 10 px of slack, and the
        // upper bound is the end of the list.
        Assert.InRange(content.AnchoredPosition.Y, 290, 1400);
        Assert.True(view.VerticalNormalizedPosition < 1f);

        // Hidden rows below the viewport cannot be hit through the clip.
        view.VerticalNormalizedPosition = 1f;
        // The release may leave the list gliding, so its speed is cleared before the step;
        // otherwise the rows could drift from the positions the next checks rely on.
        view.StopMovement();
        ui.Step();
        // The probe at y 610 is 50 px under the viewport's lower edge. That is 650 px down the
        // list, inside row 6, so only clipping keeps the row from being hit.
        Assert.DoesNotContain(EventSystem.Current.RaycastAll(new Vector2(540, 960 - 300 - 50)), o => o.Name.StartsWith("row"));

        // A tap still clicks.
        ui.Tap(start);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Scrolling_stops_at_the_ends_and_can_be_switched_off()
    {
        using var ui = new UiFixture();
        var (view, content, _) = MakeList(ui, 20);
        // A normalized position of 0 is the bottom and 1 the top. Setting it moves the content
        // immediately, as the check comes without a step.
        view.VerticalNormalizedPosition = 0f;
        Assert.Equal(2000 - 600, content.AnchoredPosition.Y, 2);

        // The wheel acts on the view under the pointer, so the pointer is placed over the viewport
        // first. Scrolling by -100 pushes further toward the end and must stay at 1400.
        ui.World.Input.SetPointer(new Vector2(540, 960));
        ui.World.Input.Scroll(-100);
        ui.Step();
        Assert.Equal(1400, content.AnchoredPosition.Y, 2);

        view.Scrollable = false;
        // A positive amount heads back toward the top, where there is room to move, so an
        // unchanged position shows that the switch is obeyed.
        ui.World.Input.Scroll(3);
        ui.Step();
        Assert.Equal(1400, content.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void A_fling_glides_on_after_release_and_comes_to_rest()
    {
        using var ui = new UiFixture();
        var (view, content, _) = MakeList(ui, 20);
        var start = new Vector2(540, 800);
        // Five quick moves of 40 px give the list its speed. The position at release is noted so
        // that later movement can only come from the glide.
        ui.Press(start);
        for (int i = 1; i <= 5; i++)
            ui.MoveTo(start + new Vector2(0, 40 * i));
        ui.Release(start + new Vector2(0, 200));
        float atRelease = content.AnchoredPosition.Y;
        ui.Step(5);
        Assert.True(content.AnchoredPosition.Y > atRelease + 10, "the list should keep moving after a fling");
        ui.Step(600);
        float rest = content.AnchoredPosition.Y;
        ui.Step(10);
        // Compared without tolerance: the speed has to reach zero, not just keep shrinking.
        Assert.Equal(rest, content.AnchoredPosition.Y);
        Assert.InRange(rest, 0, 1400);
    }

    [Fact]
    public void A_vertical_drag_on_a_horizontal_strip_goes_to_the_vertical_list_around_it()
    {
        using var ui = new UiFixture();
        var (outer, outerContent, rows) = MakeList(ui, 20);
        var strip = UiFactory.Element("strip", rows[1].Transform).RectTransform!;
        strip.Stretch();
        strip.SceneObject.AddComponent<Image>();
        // The strip's content is 3000 px wide and anchored to the left edge, so scrolling along it
        // makes AnchoredPosition.X negative. The strip fills row 1, which puts it under the start
        // point used below.
        var stripContent = UiFactory.Element("strip content", strip).RectTransform!;
        stripContent.SetAnchors(new Vector2(0, 0), new Vector2(0, 1));
        stripContent.Pivot = new Vector2(0, 0.5f);
        stripContent.SizeDelta = new Vector2(3000, 0);
        stripContent.AnchoredPosition = Vector2.Zero;
        var inner = strip.SceneObject.AddComponent<ScrollView>();
        inner.Content = stripContent;
        inner.Horizontal = true;
        inner.Vertical = false;
        ui.Step();

        var start = new Vector2(540, 960 + 300 - 150);
        // Confirms that the press begins on the inner view; otherwise the vertical drag would
        // reach the outer list without any handing over.
        Assert.Equal("strip", EventSystem.Current.RaycastAll(start)[0].Name);
        ui.Press(start);
        for (int i = 1; i <= 4; i++)
            ui.MoveTo(start + new Vector2(0, 30 * i));
        ui.Release(start + new Vector2(0, 120));
        Assert.True(outerContent.AnchoredPosition.Y > 50);
        Assert.Equal(0f, stripContent.AnchoredPosition.X);

        // The first drag moved row 1 away from the start point, so the list is stopped and
        // returned to the top, and a step lays it out again, before the sideways drag.
        outer.StopMovement();
        outer.VerticalNormalizedPosition = 1f;
        ui.Step();
        ui.Press(start);
        for (int i = 1; i <= 4; i++)
            ui.MoveTo(start + new Vector2(-30 * i, 0));
        ui.Release(start + new Vector2(-120, 0));
        Assert.True(stripContent.AnchoredPosition.X < -50);
    }
}

