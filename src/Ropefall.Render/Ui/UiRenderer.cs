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
        _clip.Begin(viewport);
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            _clip.Set(item.Clip);
            var rect = item.Graphic.RectTransform;
            item.Projection.ScreenCorners(rect, quad);
            try
            {
                switch (item.Graphic)
                {
                    case Engine.Image image:
                        _images.Draw(image, quad);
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

    private static UiRect Bounds(ReadOnlySpan<Vector2> q)
    {
        var min = Vector2.Min(Vector2.Min(q[0], q[1]), Vector2.Min(q[2], q[3]));
        var max = Vector2.Max(Vector2.Max(q[0], q[1]), Vector2.Max(q[2], q[3]));
        return UiRect.FromMinMax(min, max);
    }

    public void Dispose() => _sprites.Dispose();
}
