/*
 * Turns an interface image into quads placed by fractions of its element. Invisible or empty
 * images are dropped first, then the draw rect becomes fractions of the layout rect, radial fills
 * go off as a pie, and linear fills trim the region before it is drawn as a rounded panel, a plain
 * quad or a sprite.
 */
using System.Numerics;
using Raylib_cs;
using Ropefall.Engine;

namespace Ropefall.Render.Ui;

/// <summary>Draws an image: its sprite or plain colour, rounded corners, fill amount and tint.</summary>
internal sealed class UiImageDrawer
{
    private readonly SpriteCache _sprites;

    public UiImageDrawer(SpriteCache sprites) => _sprites = sprites;

    /// <param name="centreHidden">The next item covers this panel's middle: only its rounded border is drawn.</param>
    public void Draw(Engine.Image image, ReadOnlySpan<Vector2> quad, bool centreHidden = false)
    {
        var colour = image.DrawColor;
        if (colour.A <= 0.003f || image.FillAmount <= 0f)
            return;
        var rect = image.RectTransform.Rect;
        // Also keeps the divisions below from dividing by zero.
        if (rect.Width <= 0f || rect.Height <= 0f)
            return;
        var drawRect = image.DrawRect;
        // For example, a rect at X 10 of width 100 with a draw rect from 30 to 90 gives 0.2 and
        // 0.8.
        float fx0 = (drawRect.X - rect.X) / rect.Width, fx1 = (drawRect.XMax - rect.X) / rect.Width;
        float fy0 = (drawRect.Y - rect.Y) / rect.Height, fy1 = (drawRect.YMax - rect.Y) / rect.Height;
        var sprite = image.Sprite;
        bool plain = sprite is null;
        var texture = plain ? _sprites.RoundedCorner : _sprites.Get(sprite!);

        if (image.FillMethod == FillMethod.Radial360)
        {
            // Degrees run counter-clockwise from the right, so any other origin starts at the top.
            float start = image.FillOrigin switch { FillOrigin.Right => 0f, FillOrigin.Bottom => 270f, FillOrigin.Left => 180f, _ => 90f };
            UiQuads.Radial(quad, fx0, fy0, fx1, fy1, image.FillAmount, start, image.FillClockwise, plain ? null : texture, colour);
            return;
        }

        // The filled part of the region, and the matching part of the texture.
        float a = image.FillAmount;
        float sx0 = 0f, sy0 = 0f, sx1 = 1f, sy1 = 1f;
        if (a < 1f)
        {
            if (image.FillMethod == FillMethod.Horizontal)
            {
                // A fill of 0.25 from the right keeps 0.75 to 1; any other origin keeps 0 to 0.25.
                if (image.FillOrigin == FillOrigin.Right) sx0 = 1f - a; else sx1 = a;
            }
            else if (image.FillOrigin == FillOrigin.Top) sy0 = 1f - a; else sy1 = a;
        }
        float rx0 = fx0 + (fx1 - fx0) * sx0, rx1 = fx0 + (fx1 - fx0) * sx1;
        float ry0 = fy0 + (fy1 - fy0) * sy0, ry1 = fy0 + (fy1 - fy0) * sy1;

        // The corners are cut from the already trimmed region, so a partly filled bar stays
        // rounded at both ends. Sprites ignore the radius.
        if (plain && image.CornerRadius > 0f)
            UiQuads.NineSlice(quad, rx0, ry0, rx1, ry1, rect.Size, image.CornerRadius, texture, SpriteCache.RoundedCornerShare, colour, !centreHidden);
        else if (plain)
            UiQuads.Solid(quad, rx0, ry0, rx1, ry1, colour);
        else
            UiQuads.Quad(quad, rx0, ry0, rx1, ry1, texture, sx0, 1f - sy1, sx1, 1f - sy0, colour);
    }
}
