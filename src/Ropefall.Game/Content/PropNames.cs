using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The names prop parts are given ("CubeProp", "SphereProp", ...), made once per shape: every copy of a
/// unit adds several props, and none should join its name anew. Each name is made on its first use, so
/// nothing here costs start-up time or a stall in the first battle frame.
/// </summary>
public static class PropNames
{
    private static readonly string?[] Names = new string?[(int)PrimitiveMesh.NotchedRing + 1];

    public static string Of(PrimitiveMesh mesh)
    {
        if ((uint)mesh >= (uint)Names.Length)
            return mesh + "Prop";
        return Names[(int)mesh] ??= mesh + "Prop";
    }
}
