using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The names prop parts are given ("CubeProp", "SphereProp", ...), made once per shape: every copy of a
/// unit adds several props, and joining the name anew for each one was garbage.
/// </summary>
public static class PropNames
{
    private static readonly string[] Names = Enum.GetValues<PrimitiveMesh>().Select(mesh => mesh + "Prop").ToArray();

    // The shapes are numbered from 0 without gaps, so a shape's number is its place in the table.
    public static string Of(PrimitiveMesh mesh) => (uint)mesh < (uint)Names.Length ? Names[(int)mesh] : mesh + "Prop";
}
