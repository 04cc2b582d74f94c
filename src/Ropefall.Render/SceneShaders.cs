namespace Ropefall.Render;

/// <summary>
/// The shaders of the 3D view: the lit shader lighting each pixel for round shapes and each vertex for
/// flat-faced ones (the same light, see the lit shader), and the soft spot shader for shadows and particles.
/// </summary>
public sealed class SceneShaders : IDisposable
{
    public SceneShaders()
    {
        try
        {
            Round = new LitShader(perPixel: true);
            Flat = new LitShader(perPixel: false);
            Spots = new SoftSpotShader();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public LitShader Round { get; } = null!;
    public LitShader Flat { get; } = null!;
    public SoftSpotShader Spots { get; } = null!;

    public void Dispose()
    {
        Spots?.Dispose();
        Flat?.Dispose();
        Round?.Dispose();
    }
}
