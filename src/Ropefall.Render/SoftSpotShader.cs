using Raylib_cs;
using Ropefall.Render.Shaders;

namespace Ropefall.Render;

/// <summary>The shader of the soft round spots (ground shadows, particles) and the material that carries it into Raylib's mesh drawing.</summary>
public sealed class SoftSpotShader : IDisposable
{
    private Material _material;
    private bool _loaded;

    public SoftSpotShader()
    {
        var shader = Raylib.LoadShaderFromMemory(SoftSpotShaderSource.Vertex, SoftSpotShaderSource.Fragment);
        if (!Raylib.IsShaderValid(shader))
            throw new InvalidOperationException("The soft spot shader did not compile; the log above says why.");
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shader;
        _loaded = true;
    }

    public Material Material => _material;

    public void Dispose()
    {
        if (!_loaded)
            return;
        _loaded = false;
        // Unloading the material unloads its shader too.
        Raylib.UnloadMaterial(_material);
    }
}
