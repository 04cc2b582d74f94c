namespace Ropefall.Render.Shaders;

/// <summary>
/// Ground shadows and particles: soft round spots drawn as one square each, the roundness and the soft
/// rim worked out per pixel from where the pixel lies in the square. A smooth disc made of triangles
/// takes thirty of them, and a software GL driver pays for each small triangle more than for the few
/// pixels the square adds at its corners. Instances arrive as in <see cref="LitShaderSource"/>: the model
/// matrix's spare bottom row carries the colour, alpha included.
/// </summary>
internal static class SoftSpotShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in mat4 instanceTransform;

        uniform mat4 mvp;

        out vec4 fragColor;
        out vec2 fragSpot;

        void main()
        {
            mat4 model = instanceTransform;
            fragColor = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            // The square spans -0.5..0.5 in its plane; the spot's rim is at distance 1 from its middle.
            fragSpot = vertexPosition.xz * 2.0;
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
        }
        """;

    /// <summary>Full in the middle, easing to 0.9 at a little over half the radius, then fading out to none at the rim.</summary>
    public const string Fragment = """
        #version 330
        in vec4 fragColor;
        in vec2 fragSpot;

        out vec4 finalColor;

        void main()
        {
            float r = length(fragSpot);
            float inner = 1.0 - 0.1 * (r / 0.56);
            float outer = 0.9 * (1.0 - r) / 0.44;
            float a = clamp(r < 0.56 ? inner : outer, 0.0, 1.0);
            finalColor = vec4(fragColor.rgb, fragColor.a * a);
        }
        """;
}
