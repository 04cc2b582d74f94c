using System.Numerics;

namespace Ropefall.Engine;

/// <summary>How a sprite shape is filled: one colour, a linear gradient between two points, or a radial one from a centre.</summary>
public readonly struct Paint
{
    private enum Kind { Solid, Linear, Radial }

    private readonly Kind _kind;
    private readonly Color _a, _b;
    private readonly Vector2 _p0, _p1;
    private readonly float _radius;

    private Paint(Kind kind, Color a, Color b, Vector2 p0, Vector2 p1, float radius)
    {
        _kind = kind;
        _a = a;
        _b = b;
        _p0 = p0;
        _p1 = p1;
        _radius = radius;
    }

    public static Paint Solid(Color color) => new(Kind.Solid, color, color, default, default, 0);

    /// <summary>From <paramref name="from"/> at <paramref name="start"/> to <paramref name="to"/> at <paramref name="end"/>.</summary>
    public static Paint Linear(Vector2 start, Vector2 end, Color from, Color to) => new(Kind.Linear, from, to, start, end, 0);

    public static Paint Radial(Vector2 centre, float radius, Color inner, Color outer) => new(Kind.Radial, inner, outer, centre, default, radius);

    public static implicit operator Paint(Color color) => Solid(color);

    public Color At(float x, float y)
    {
        switch (_kind)
        {
            case Kind.Linear:
                var axis = _p1 - _p0;
                float len2 = axis.LengthSquared();
                float t = len2 < 1e-9f ? 0f : Vector2.Dot(new Vector2(x, y) - _p0, axis) / len2;
                return Color.Lerp(_a, _b, t);
            case Kind.Radial:
                float d = Vector2.Distance(new Vector2(x, y), _p0);
                return Color.Lerp(_a, _b, _radius <= 0 ? 1f : d / _radius);
            default:
                return _a;
        }
    }
}
