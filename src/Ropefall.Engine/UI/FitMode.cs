/*
 * Two named choices, with Unconstrained as the type's default value.
 */
namespace Ropefall.Engine;

public enum FitMode
{
    Unconstrained,
    PreferredSize,
}
