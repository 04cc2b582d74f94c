using System.Numerics;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>
/// Draws the interface over the 3D view: every canvas in sort order, each graphic in hierarchy order,
/// with fade-group alpha, button tints, fills, rounded panels, coloured text runs and scroll clipping.
/// World-space canvases are drawn flat at their camera-projected place. Runs inside the host's
/// interface pass (a 2D camera mapping virtual pixels into the viewport, scissored to it); it reads the
/// interface and never changes it.
/// </summary>
public sealed class UiRenderer : IDisposable
{
    private readonly SpriteCache _sprites = new();
    private readonly UiImageDrawer _images;
    private readonly UiTextDrawer _text;
    private readonly UiClip _clip = new();
    private readonly TemplateSnapshots? _snapshots;

    public UiRenderer(FontSet fonts, SceneRenderer? scene = null)
    {
        _images = new UiImageDrawer(_sprites);
        _text = new UiTextDrawer(fonts);
        _snapshots = scene is null ? null : new TemplateSnapshots(scene);
    }

    public void Draw(World world, ScreenViewport viewport)
    {
        var ui = world.FindSystem<UiSystem>();
        if (ui is null || viewport.Width <= 0)
            return;
        // The 3D pass is queued in full: let the driver start on it while the interface is built.
        GlFlush.Now();
        var previous = World.Current;
        World.Current = world;
        try
        {
            DrawList(ui.BuildDrawList(), viewport);
            if (_sprites.PendingSnapshots.Count > 0)
                TakeSnapshots(viewport);
        }
        finally
        {
            World.Current = previous;
        }
    }

    private void DrawList(IReadOnlyList<UiDrawItem> items, ScreenViewport viewport)
    {
        Span<Vector2> quad = stackalloc Vector2[4];
        Span<Vector2> next = stackalloc Vector2[4];
        _clip.Begin(viewport);
        Rlgl.DisableBackfaceCulling();
        for (int i = FirstVisible(items, quad); i < items.Count; i++)
        {
            var item = items[i];
            _clip.Set(item.Clip);
            var rect = item.Graphic.RectTransform;
            item.Projection.ScreenCorners(rect, quad);
            try
            {
                switch (item.Graphic)
                {
                    case Engine.Image image when OnScreen(quad):
                        _images.Draw(image, quad, i + 1 < items.Count && CentreCovered(image, quad, item, items[i + 1], next));
                        break;
                    case Label label:
                        _text.Draw(label, Bounds(quad), _clip, item.Clip);
                        break;
                }
            }
            catch (Exception ex)
            {
                // One broken element must not take the whole interface down with it.
                Log.Exception(ex, item.Graphic);
            }
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        _clip.End();
    }

    /// <summary>
    /// Renders the template sprites first seen this frame. Offscreen drawing resets the 2D camera, so the
    /// interface pass is left and re-entered exactly as the host set it up; the new art shows next frame.
    /// </summary>
    private void TakeSnapshots(ScreenViewport viewport)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Raylib.EndMode2D();
        foreach (var sprite in _sprites.PendingSnapshots.ToArray())
            _sprites.CompleteSnapshot(sprite, _snapshots?.Render(sprite));
        Raylib.BeginMode2D(new Camera2D(new Vector2(viewport.X, viewport.Y), Vector2.Zero, 0f, viewport.Scale));
        Raylib.BeginScissorMode(viewport.X, viewport.Y, viewport.Width, viewport.Height);
    }

    /// <summary>
    /// Where drawing starts: at the last opaque plain image that covers the whole screen (a full-screen
    /// popup such as the chest reveal), since nothing under it shows; at the first item otherwise.
    /// </summary>
    internal static int FirstVisible(IReadOnlyList<UiDrawItem> items, Span<Vector2> quad)
    {
        for (int i = items.Count - 1; i > 0; i--)
        {
            if (items[i].Graphic is not Engine.Image cover || cover.Sprite is not null || cover.CornerRadius > 0f || cover.FillAmount < 1f
                || cover.DrawColor.A < 1f || items[i].Clip is not null)
                continue;
            items[i].Projection.ScreenCorners(cover.RectTransform, quad);
            var b = Bounds(quad);
            if (AxisAligned(quad) && b.X <= 0f && b.Y <= 0f && b.XMax >= Camera.ScreenWidth && b.YMax >= Camera.ScreenHeight)
                return i;
        }
        return 0;
    }

    /// <summary>
    /// Whether a rounded plain panel is drawn right under an opaque plain one that hides its whole middle
    /// (a rim and its face, a card's shadow and the card): the middle piece would be painted over at once,
    /// and a software driver pays for every pixel filled, which is most of what the menu costs.
    /// </summary>
    internal static bool CentreCovered(Engine.Image image, ReadOnlySpan<Vector2> quad, in UiDrawItem item, in UiDrawItem above, Span<Vector2> aboveQuad)
    {
        if (image.Sprite is not null || image.CornerRadius <= 0f || image.FillAmount < 1f)
            return false;
        if (above.Graphic is not Engine.Image cover || cover.Sprite is not null || cover.FillAmount < 1f || cover.DrawColor.A < 1f || above.Clip != item.Clip)
            return false;
        above.Projection.ScreenCorners(cover.RectTransform, aboveQuad);
        if (!AxisAligned(quad) || !AxisAligned(aboveQuad))
            return false;
        var centre = Inset(Bounds(quad), image.RectTransform.Rect.Size, image.CornerRadius);
        var hidden = cover.CornerRadius > 0f ? Inset(Bounds(aboveQuad), cover.RectTransform.Rect.Size, cover.CornerRadius) : Bounds(aboveQuad);
        return centre.X >= hidden.X && centre.Y >= hidden.Y && centre.XMax <= hidden.XMax && centre.YMax <= hidden.YMax;
    }

    // An image draws inside its quad, so one wholly off the screen (the pages of the strip out of view)
    // is left out before any vertex is made. Labels may spill over their rect and always go through.
    private static bool OnScreen(ReadOnlySpan<Vector2> q)
    {
        var b = Bounds(q);
        return b.XMax >= 0f && b.YMax >= 0f && b.X <= Camera.ScreenWidth && b.Y <= Camera.ScreenHeight;
    }

    private static bool AxisAligned(ReadOnlySpan<Vector2> q) => q[0].X == q[1].X && q[2].X == q[3].X && q[0].Y == q[3].Y && q[1].Y == q[2].Y;

    // The panel's bounds less its corners, as the nine-slice cuts them (see UiQuads.NineSlice).
    private static UiRect Inset(UiRect bounds, Vector2 size, float radius)
    {
        if (size.X <= 0f || size.Y <= 0f)
            return new UiRect(bounds.X + bounds.Width / 2f, bounds.Y + bounds.Height / 2f, 0f, 0f);
        float r = MathF.Min(radius, MathF.Min(size.X, size.Y) / 2f);
        float dx = r / size.X * bounds.Width, dy = r / size.Y * bounds.Height;
        return new UiRect(bounds.X + dx, bounds.Y + dy, bounds.Width - 2f * dx, bounds.Height - 2f * dy);
    }

    private static UiRect Bounds(ReadOnlySpan<Vector2> q)
    {
        var min = Vector2.Min(Vector2.Min(q[0], q[1]), Vector2.Min(q[2], q[3]));
        var max = Vector2.Max(Vector2.Max(q[0], q[1]), Vector2.Max(q[2], q[3]));
        return UiRect.FromMinMax(min, max);
    }

    public void Dispose() => _sprites.Dispose();
}
