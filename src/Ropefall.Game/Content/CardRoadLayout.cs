using System.Numerics;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Stacks the road's stops from the bottom up, first child lowest, at the full inner width: the road
/// climbs as the cups grow, while each stop keeps its place in the child order, which is its identity.
/// </summary>
public sealed class CardRoadLayout : LayoutGroup
{
    public float Spacing { get; set; }

    public override Vector2 PreferredSize()
    {
        var children = LayoutChildren();
        float height = Padding.Vertical + Spacing * Math.Max(0, children.Count - 1);
        float width = 0f;
        foreach (var child in children)
        {
            var size = Layout.PreferredSize(child);
            height += size.Y;
            width = MathF.Max(width, size.X);
        }
        return new Vector2(width + Padding.Horizontal, height);
    }

    protected override void ArrangeChildren(List<RectTransform> children)
    {
        float width = RectTransform.Rect.Width - Padding.Horizontal;
        float fromTop = Padding.Top;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            float height = Layout.PreferredSize(children[i]).Y;
            Place(children[i], Padding.Left, fromTop, new Vector2(width, height));
            fromTop += height + Spacing;
        }
    }

    protected override void AddSettings(ref HashCode hash) => hash.Add(Spacing);
}
