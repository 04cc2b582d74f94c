/*
 * Works out a column and row count from the number of children, then places each child at its
 * cell. PreferredSize and ArrangeChildren both take their counts from Grid, so the size asked for
 * and the placement follow the same rule. AddSettings feeds the grid's own properties into the
 * base class's signature, so changing one triggers a new arrangement.
 */
using System.Numerics;

namespace Ropefall.Engine;

/// <summary>Children in cells of one size, filled row by row from the top left.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100f, 100f);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;
    public int ConstraintCount { get; set; } = 2;

    public override Vector2 PreferredSize()
    {
        int count = LayoutChildren().Count;
        var (columns, rows) = Grid(count);
        // Three columns of 100 with spacing 10 need 320 plus padding; the Max keeps an empty grid
        // from subtracting a gap.
        return new Vector2(
            Padding.Horizontal + columns * CellSize.X + Math.Max(0, columns - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    protected override void ArrangeChildren(List<RectTransform> children)
    {
        if (children.Count == 0)
            return;
        var (columns, rows) = Grid(children.Count);
        var size = RectTransform.Rect.Size;
        float usedW = columns * CellSize.X + (columns - 1) * Spacing.X;
        float usedH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        var align = AlignmentFraction;
        // The alignment fraction shares out the leftover space: with 80 spare, left starts at 0,
        // centre at 40 and right at 80, plus padding.
        float startX = Padding.Left + (size.X - Padding.Horizontal - usedW) * align.X;
        float startY = Padding.Top + (size.Y - Padding.Vertical - usedH) * align.Y;
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            Place(children[i], startX + column * (CellSize.X + Spacing.X), startY + row * (CellSize.Y + Spacing.Y), CellSize);
        }
    }

    protected override void AddSettings(ref HashCode hash)
    {
        hash.Add(CellSize);
        hash.Add(Spacing);
        hash.Add(Constraint);
        hash.Add(ConstraintCount);
    }

    private (int Columns, int Rows) Grid(int count)
    {
        if (count == 0)
            return (0, 0);
        int n = Math.Max(1, ConstraintCount);
        // Fixed rows round the columns up: 7 children in 3 rows give 3 columns. Flexible adds one
        // spacing because the last column needs no gap: (430 + 10) / 110 gives 4.
        int columns = Constraint switch
        {
            GridConstraint.FixedColumnCount => n,
            GridConstraint.FixedRowCount => (count + n - 1) / n,
            _ => Math.Max(1, (int)MathF.Floor((RectTransform.Rect.Width - Padding.Horizontal + Spacing.X) / MathF.Max(1f, CellSize.X + Spacing.X))),
        };
        columns = Math.Min(columns, count);
        return (columns, (count + columns - 1) / columns);
    }
}
