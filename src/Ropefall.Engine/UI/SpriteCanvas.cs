/*
 * Rasterises 2D shapes into an in-memory pixel array. The fill and stroke methods reduce a shape
 * to a bounding box and a function giving the signed distance from a point to its edge, negative
 * inside. Shade walks the box, turns distance into coverage and asks the paint for a colour, and
 * Blend composites that into the shared array. Later shapes cover earlier ones, so the order of
 * calls decides the picture; ToRgba then exports it.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A small software canvas painters draw sprites on: RGBA pixels, x right and y down from the top-left
/// corner, shapes edge-smoothed from their distance fields, alpha blended over what is already there.
/// </summary>
public sealed class SpriteCanvas
{
    /// <summary>
    /// Pixel (x, y) is at y * Width + x. Alpha is straight, not premultiplied: Blend divides it out
    /// before storing a colour.
    /// </summary>
    private readonly Color[] _pixels;

    public SpriteCanvas(int width, int height)
    {
        // The clamp keeps the array non-empty, which GetPixel relies on, so Width and Height may
        // differ from what was asked for.
        Width = Math.Clamp(width, 1, 4096);
        Height = Math.Clamp(height, 1, 4096);
        _pixels = new Color[Width * Height];
    }

    public int Width { get; }
    public int Height { get; }

    public Color GetPixel(int x, int y) => _pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void Clear(Color color) => Array.Fill(_pixels, color);

    public void FillRect(float x, float y, float w, float h, Paint paint) => FillRoundedRect(x, y, w, h, 0f, paint);

    public void FillRoundedRect(float x, float y, float w, float h, float radius, Paint paint)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        // A radius over half the shorter side is cut to that half: a 100 by 20 box asked for 30
        // gets 10.
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Shade(x, y, x + w, y + h, paint, p => RoundedBoxDistance(p - centre, half, r));
    }

    public void FillCircle(float cx, float cy, float radius, Paint paint)
        => Shade(cx - radius, cy - radius, cx + radius, cy + radius, paint, p => Vector2.Distance(p, new Vector2(cx, cy)) - radius);

    public void FillEllipse(float cx, float cy, float rx, float ry, Paint paint)
    {
        // This distance is approximate. With radii 20 and 10, a point 1 beyond the short axis
        // gives 1, but 1 beyond the long axis gives 0.5, so the edge is softer there.
        float k = MathF.Min(rx, ry);
        Shade(cx - rx, cy - ry, cx + rx, cy + ry, paint, p =>
        {
            var q = new Vector2((p.X - cx) / rx, (p.Y - cy) / ry);
            return (q.Length() - 1f) * k;
        });
    }

    /// <summary>A closed polygon (even-odd rule), any winding.</summary>
    public void FillPolygon(ReadOnlySpan<Vector2> points, Paint paint)
    {
        if (points.Length < 3)
            return;
        var pts = points.ToArray();
        float x0 = pts.Min(p => p.X), y0 = pts.Min(p => p.Y), x1 = pts.Max(p => p.X), y1 = pts.Max(p => p.Y);
        Shade(x0, y0, x1, y1, paint, p =>
        {
            float d = DistanceToOutline(p, pts, closed: true);
            return Inside(p, pts) ? -d : d;
        });
    }

    public void StrokeCircle(float cx, float cy, float radius, float width, Paint paint)
    {
        float e = radius + width;
        // The stroke is centred on the radius: radius 10 and width 4 cover distances from 8 to 12.
        Shade(cx - e, cy - e, cx + e, cy + e, paint, p => MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - radius) - width / 2);
    }

    public void StrokeRoundedRect(float x, float y, float w, float h, float radius, float width, Paint paint)
    {
        var centre = new Vector2(x + w / 2, y + h / 2);
        var half = new Vector2(w / 2, h / 2);
        float r = MathF.Min(radius, MathF.Min(half.X, half.Y));
        Shade(x - width, y - width, x + w + width, y + h + width, paint, p => MathF.Abs(RoundedBoxDistance(p - centre, half, r)) - width / 2);
    }

    /// <summary>A line through the points, <paramref name="width"/> wide, with round joins and ends.</summary>
    public void Stroke(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = false)
    {
        if (points.Length < 2)
            return;
        var pts = points.ToArray();
        float e = width;
        float x0 = pts.Min(p => p.X) - e, y0 = pts.Min(p => p.Y) - e, x1 = pts.Max(p => p.X) + e, y1 = pts.Max(p => p.Y) + e;
        Shade(x0, y0, x1, y1, paint, p => DistanceToOutline(p, pts, closed) - width / 2);
    }

    /// <summary>The pixels as bytes, row by row from the top, four per pixel (R, G, B, A).</summary>
    public byte[] ToRgba()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            bytes[i * 4] = ToByte(c.R);
            bytes[i * 4 + 1] = ToByte(c.G);
            bytes[i * 4 + 2] = ToByte(c.B);
            bytes[i * 4 + 3] = ToByte(c.A);
        }
        return bytes;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Blends the paint over every pixel of the box whose centre is inside the shape (distance &lt; 0), softened over one pixel.</summary>
    private void Shade(float x0, float y0, float x1, float y1, Paint paint, Func<Vector2, float> distance)
    {
        // The extra pixel on each side keeps the softened rim. Cutting to the canvas lets a shape
        // lie partly outside, or wholly, which leaves the loops empty.
        int ix0 = Math.Max(0, (int)MathF.Floor(x0) - 1), iy0 = Math.Max(0, (int)MathF.Floor(y0) - 1);
        int ix1 = Math.Min(Width - 1, (int)MathF.Ceiling(x1) + 1), iy1 = Math.Min(Height - 1, (int)MathF.Ceiling(y1) + 1);
        for (int y = iy0; y <= iy1; y++)
        {
            for (int x = ix0; x <= ix1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                // A pixel centre on the edge (distance 0) gets half coverage; -0.5 or less gets
                // full, 0.5 or more none.
                float coverage = Math.Clamp(0.5f - distance(p), 0f, 1f);
                if (coverage <= 0f)
                    continue;
                var src = paint.At(p.X, p.Y);
                Blend(x, y, src with { A = src.A * coverage });
            }
        }
    }

    private void Blend(int x, int y, Color src)
    {
        ref var dst = ref _pixels[y * Width + x];
        // Source-over blending. Half-opaque over half-opaque gives a = 0.75 and k = 0.25, so the
        // new colour weighs 0.5 / 0.75, two thirds, and the old one a third.
        float a = src.A + dst.A * (1f - src.A);
        if (a <= 1e-6f)
        {
            dst = Color.Clear;
            return;
        }
        float k = dst.A * (1f - src.A);
        dst = new Color((src.R * src.A + dst.R * k) / a, (src.G * src.A + dst.G * k) / a, (src.B * src.A + dst.B * k) / a, a);
    }

    private static float RoundedBoxDistance(Vector2 p, Vector2 half, float r)
    {
        // Measures to a box shrunk by r, then takes r off, which rounds the corners. For half (10,
        // 10) and r = 4 the centre gives -10, while the square corner gives 5.66 - 4 = 1.66,
        // outside.
        var q = Vector2.Abs(p) - half + new Vector2(r, r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    private static float DistanceToOutline(Vector2 p, Vector2[] pts, bool closed)
    {
        float best = float.MaxValue;
        int segments = closed ? pts.Length : pts.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Length];
            var ab = b - a;
            // Clamping t keeps the nearest point on the segment, which gives strokes their round
            // ends. The lower bound avoids dividing by zero when two points coincide.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(1e-9f, ab.LengthSquared()), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    private static bool Inside(Vector2 p, Vector2[] pts)
    {
        bool inside = false;
        for (int i = 0, j = pts.Length - 1; i < pts.Length; j = i++)
        {
            // Counts the edges crossed by a ray to the right. The Y test also rules out horizontal
            // edges, for which the division below would be by zero.
            if ((pts[i].Y > p.Y) != (pts[j].Y > p.Y) &&
                p.X < (pts[j].X - pts[i].X) * (p.Y - pts[i].Y) / (pts[j].Y - pts[i].Y) + pts[i].X)
                inside = !inside;
        }
        return inside;
    }
}
