using System.Numerics;
using Raylib_cs;
using Ropefall.Render.Shaders;

namespace Ropefall.Render;

/// <summary>One build of the lit instancing shader (see <see cref="LitShaderSource"/>) and the material that carries it into Raylib's mesh drawing.</summary>
public sealed unsafe class LitShader : IDisposable
{
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambient;
    private readonly int _emission;
    private readonly int _unlit;
    private readonly int _packedEmission;
    private Material _material;
    private bool _loaded;

    /// <summary>How a build of the lit shader spreads its light over a triangle.</summary>
    public enum Build
    {
        /// <summary>Each pixel lit from the blended normal: round shapes big enough to show their highlight.</summary>
        PerPixel,
        /// <summary>Each triangle the colour of its last corner: flat faces, boxes with shared corners.</summary>
        Faceted,
        /// <summary>The corners' colours blended: round shapes a few pixels across.</summary>
        Smooth,
    }

    public LitShader(Build build)
    {
        var shader = build == Build.PerPixel
            ? Raylib.LoadShaderFromMemory(LitShaderSource.PerPixel.Vertex, LitShaderSource.PerPixel.Fragment)
            : Raylib.LoadShaderFromMemory(LitShaderSource.PerVertex.Vertex(build == Build.Faceted), LitShaderSource.PerVertex.Fragment(build == Build.Faceted));
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The lit shader did not compile; the log above says why.");
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        _lightDirection = Raylib.GetShaderLocation(shader, "lightDirection");
        _lightColor = Raylib.GetShaderLocation(shader, "lightColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
        _emission = Raylib.GetShaderLocation(shader, "emission");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _packedEmission = Raylib.GetShaderLocation(shader, "packedEmission");
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _loaded = true;
    }

    public Material Material => _material;

    public void SetLight(Vector3 direction, Vector3 color, Vector3 ambient)
    {
        var shader = _material.Shader;
        Raylib.SetShaderValue(shader, _lightDirection, Vector3.Normalize(direction), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _lightColor, color, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _ambient, ambient, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Per-draw surface uniforms. With <paramref name="packedEmission"/> each instance brings its own
    /// emission in its colour's alpha slot and <paramref name="emission"/> is not used.
    /// </summary>
    public void SetSurface(Vector3 emission, bool unlit, bool packedEmission)
    {
        var shader = _material.Shader;
        Raylib.SetShaderValue(shader, _packedEmission, packedEmission ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(shader, _emission, emission, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, _unlit, unlit ? 1 : 0, ShaderUniformDataType.Int);
    }

    public void Dispose()
    {
        if (!_loaded)
            return;
        _loaded = false;
        // Unloading the material unloads its shader too.
        Raylib.UnloadMaterial(_material);
    }
}
