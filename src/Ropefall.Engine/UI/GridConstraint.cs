namespace Ropefall.Engine;

public enum GridConstraint
{
    /// <summary>As many columns as fit the rect's width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}
