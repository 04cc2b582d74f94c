namespace Ropefall.Render.Shaders;

/// <summary>
/// The lit shader the 3D view's parts are drawn with. Drawing is instanced: each instance's model
/// matrix arrives as an attribute, and since model matrices are affine their bottom row is always
/// 0, 0, 0, 1, so it carries the instance's colour instead; the vertex stage puts the row back.
/// That lets one draw call cover every part of a mesh kind whatever its colour. Opaque parts need no
/// alpha, so there the row's last slot carries the part's emission instead (8 bits a channel, packed as
/// an integer-valued float, see <see cref="InstanceBatch.PackEmission"/>): hit flashes then join the same draw.
/// Light is base colour × (ambient, a little more on faces turned to the sky, + lambert from the sun) +
/// emission. It comes in builds with the same result on flat faces: <see cref="PerVertex"/> works
/// the light out at the corners and hands the fragment stage a finished colour, which is exact where a
/// face has one normal (boxes, planes, discs) and cheap for a software GL driver, which pays for every
/// varying at each triangle's set-up and every instruction at each pixel; <see cref="PerPixel"/> lights
/// each pixel with the interpolated normal, which round shapes with few facets need to keep their
/// highlight.
/// </summary>
internal static class LitShaderSource
{
    private const string Inputs = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform vec3 emission;
        uniform int packedEmission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int unlit;

        """;

    // Shared by both builds: the colour, the emission and the world normal of this vertex, and its place.
    private const string Unpack = """
            mat4 model = instanceTransform;
            vec4 base = vec4(model[0][3], model[1][3], model[2][3], model[3][3]);
            vec3 glow = emission;
            if (packedEmission != 0)
            {
                float p = model[3][3];
                glow = vec3(floor(p / 65536.0), mod(floor(p / 256.0), 256.0), mod(p, 256.0)) / 255.0;
                base.a = 1.0;
            }
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            // Rotation times scale: dividing by the squared axis lengths gives the inverse-transpose
            // for normals without a matrix inverse per vertex.
            mat3 m = mat3(model);
            vec3 axisLengths2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            vec3 normal = m * (vertexNormal / max(axisLengths2, vec3(1e-8)));
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));

        """;

    private const string Light = """
        vec3 lit(vec3 base, vec3 normal)
        {
            vec3 n = normalize(normal);
            float lambert = max(dot(n, -lightDirection), 0.0);
            float sky = 0.8 + 0.2 * n.y;
            return base * (ambientColor * sky + lightColor * lambert);
        }

        """;

    /// <summary>
    /// Light worked out at the corners. The faceted form hands the fragment stage the colour of each
    /// triangle's last corner unblended (GL's flat shading), so a box can share its corners between faces
    /// (see <see cref="PrimitiveGeometry"/>); the smooth form blends the corners' colours, which is how
    /// round parts a few pixels across are lit: a highlight that small shows the same either way.
    /// </summary>
    public static class PerVertex
    {
        public static string Vertex(bool faceted) => Inputs + (faceted ? "flat " : "") + """
            out vec4 fragColor;

            """ + Light + """
            void main()
            {
            """ + Unpack + """
                vec3 colour = unlit == 0 ? lit(base.rgb, normal) : base.rgb;
                fragColor = vec4(colour + glow, base.a);
            }
            """;

        public static string Fragment(bool faceted) => "#version 330\n" + (faceted ? "flat " : "") + """
            in vec4 fragColor;

            out vec4 finalColor;

            void main()
            {
                finalColor = fragColor;
            }
            """;
    }

    public static class PerPixel
    {
        public const string Vertex = Inputs + """
            out vec3 fragNormal;
            out vec4 fragColor;
            out vec3 fragEmission;

            void main()
            {
            """ + Unpack + """
                fragNormal = normal;
                fragColor = base;
                fragEmission = glow;
            }
            """;

        public const string Fragment = """
            #version 330
            in vec3 fragNormal;
            in vec4 fragColor;
            in vec3 fragEmission;

            uniform vec3 lightDirection;
            uniform vec3 lightColor;
            uniform vec3 ambientColor;
            uniform int unlit;

            out vec4 finalColor;

            """ + Light + """
            void main()
            {
                vec3 colour = unlit == 0 ? lit(fragColor.rgb, fragNormal) : fragColor.rgb;
                finalColor = vec4(colour + fragEmission, fragColor.a);
            }
            """;
    }
}
