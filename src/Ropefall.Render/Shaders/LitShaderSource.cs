namespace Ropefall.Render.Shaders;

/// <summary>
/// The one shader everything in the 3D view is drawn with. Drawing is instanced: each instance's model
/// matrix arrives as an attribute, and since model matrices are affine their bottom row is always
/// 0, 0, 0, 1, so it carries the instance's colour instead; the vertex stage puts the row back.
/// That lets one draw call cover every part of a mesh kind whatever its colour. Opaque parts need no
/// alpha, so there the row's last slot carries the part's emission instead (8 bits a channel, packed as
/// an integer-valued float, see <see cref="InstanceBatch.PackEmission"/>): hit flashes then join the same draw.
/// Light is worked out per vertex and the fragment stage only writes the colour it is handed: a software
/// GL driver pays for every varying at each triangle's set-up and for every instruction at each pixel,
/// and with diffuse light alone on low-poly shapes the result looks the same as lighting each pixel.
/// </summary>
internal static class LitShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        in mat4 instanceTransform;

        uniform mat4 mvp;
        uniform vec3 emission;
        uniform int packedEmission;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform int unlit;

        out vec4 fragColor;

        void main()
        {
            mat4 model = instanceTransform;
            vec4 base = vec4(model[0][3], model[1][3], model[2][3], model[3][3] * vertexColor.a);
            vec3 glow = emission;
            if (packedEmission != 0)
            {
                float p = model[3][3];
                glow = vec3(floor(p / 65536.0), mod(floor(p / 256.0), 256.0), mod(p, 256.0)) / 255.0;
                base.a = vertexColor.a;
            }
            model[0][3] = 0.0;
            model[1][3] = 0.0;
            model[2][3] = 0.0;
            model[3][3] = 1.0;
            vec3 colour = base.rgb;
            if (unlit == 0)
            {
                // Rotation times scale: dividing by the squared axis lengths gives the inverse-transpose
                // for normals without a matrix inverse per vertex.
                mat3 m = mat3(model);
                vec3 axisLengths2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
                vec3 n = normalize(m * (vertexNormal / max(axisLengths2, vec3(1e-8))));
                float lambert = max(dot(n, -lightDirection), 0.0);
                // Faces turned to the sky get a little more ambient than those facing the ground.
                float sky = 0.8 + 0.2 * n.y;
                colour = base.rgb * (ambientColor * sky + lightColor * lambert);
            }
            fragColor = vec4(colour + glow, base.a);
            gl_Position = mvp * (model * vec4(vertexPosition, 1.0));
        }
        """;

    public const string Fragment = """
        #version 330
        in vec4 fragColor;

        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor;
        }
        """;
}
