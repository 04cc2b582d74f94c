/*
 * Lays children end to end along one axis and aligns them on the other, with the same arithmetic
 * for rows and columns. Along and Across pick the vector component for each axis from IsVertical,
 * which a subclass supplies. PreferredSize measures the children for whoever sizes this group, and
 * ArrangeChildren places them in the actual rect; both measure through ChildSize, so they agree on
 * sizes before any expansion.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>Children in one row or one column, in sibling order, with spacing between them.</summary>
public abstract class LinearLayout : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>The layout sets each child's width (or height) to its preferred size; otherwise the child keeps its own.</summary>
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }

    /// <summary>Spare room is shared out among the children (they grow when their size is controlled).</summary>
    public bool ForceExpandWidth { get; set; }
    public bool ForceExpandHeight { get; set; }

    protected abstract bool IsVertical { get; }

    public override Vector2 PreferredSize()
    {
        float along = 0f, across = 0f;
        var children = LayoutChildren();
        foreach (var child in children)
        {
            var size = ChildSize(child);
            along += Along(size);
            across = MathF.Max(across, Across(size));
        }
        // Spacing lies only between neighbours, so an empty group asks for its padding alone.
        if (children.Count > 1)
            along += Spacing * (children.Count - 1);
        return IsVertical
            ? new Vector2(across + Padding.Horizontal, along + Padding.Vertical)
            : new Vector2(along + Padding.Horizontal, across + Padding.Vertical);
    }

    protected override void ArrangeChildren(List<RectTransform> children)
    {
        if (children.Count == 0)
            return;
        var rect = RectTransform.Rect.Size;
        var inner = new Vector2(rect.X - Padding.Horizontal, rect.Y - Padding.Vertical);
        float innerAlong = Along(inner), innerAcross = Across(inner);
        bool controlAlong = IsVertical ? ControlChildHeight : ControlChildWidth;
        bool controlAcross = IsVertical ? ControlChildWidth : ControlChildHeight;
        bool expandAlong = IsVertical ? ForceExpandHeight : ForceExpandWidth;
        bool expandAcross = IsVertical ? ForceExpandWidth : ForceExpandHeight;

        float total = Spacing * (children.Count - 1);
        for (int i = 0; i < children.Count; i++)
            total += Along(ChildSize(children[i]));
        // Spare room is split equally, whatever the children's sizes. With 300 inside, children of
        // 100 and 50 and spacing 10, total is 160 and each slot gains 70: slots of 170 and 120,
        // the second starting at 180 and ending at 300.
        float extra = expandAlong ? MathF.Max(0f, innerAlong - total) / children.Count : 0f;
        var align = AlignmentFraction;
        float alignAlong = IsVertical ? align.Y : align.X, alignAcross = IsVertical ? align.X : align.Y;
        // Expanded slots already use up the spare room, so alignment shifts the run only without
        // expansion. When the children overflow, the difference is negative and the alignment
        // fraction decides how much sticks out before the start.
        float cursor = expandAlong ? 0f : (innerAlong - total) * alignAlong;

        for (int i = 0; i < children.Count; i++)
        {
            var size = ChildSize(children[i]);
            float slot = Along(size) + extra;
            float along = controlAlong ? slot : Along(size);
            // Across the axis a child fills the group only if its size is both controlled and
            // expanded; otherwise it keeps its measured size and is aligned.
            float across = controlAcross && expandAcross ? innerAcross : Across(size);
            // A child whose length is not controlled keeps it and is centred in its wider slot.
            float offsetAlong = cursor + (slot - along) * 0.5f;
            float offsetAcross = (innerAcross - across) * alignAcross;
            if (IsVertical)
                Place(children[i], Padding.Left + offsetAcross, Padding.Top + offsetAlong, new Vector2(across, along));
            else
                Place(children[i], Padding.Left + offsetAlong, Padding.Top + offsetAcross, new Vector2(along, across));
            cursor += slot + Spacing;
        }
    }

    protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(Spacing);
        hash.Add(ControlChildWidth);
        hash.Add(ControlChildHeight);
        hash.Add(ForceExpandWidth);
        hash.Add(ForceExpandHeight);
    }

    private Vector2 ChildSize(RectTransform child)
    {
        // Each axis is chosen separately, so a child can take its preferred width and still keep
        // its current height.
        var preferred = Layout.PreferredSize(child);
        var current = child.Rect.Size;
        return new Vector2(ControlChildWidth ? preferred.X : current.X, ControlChildHeight ? preferred.Y : current.Y);
    }

    private float Along(Vector2 v) => IsVertical ? v.Y : v.X;
    private float Across(Vector2 v) => IsVertical ? v.X : v.Y;
}
