namespace Ropefall.Render;

/// <summary>Engine colours (float channels) to the byte colours Raylib draws with.</summary>
internal static class ColorConvert
{
    public static Raylib_cs.Color ToRaylib(this Ropefall.Engine.Color c)
        => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);
}
