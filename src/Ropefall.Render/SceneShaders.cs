namespace Ropefall.Render;

/// <summary>
/// The shaders of the 3D view: the lit shader lighting each pixel for round shapes, each face for
/// flat-faced ones and each corner for round parts a few pixels across (the same light, see the lit
/// shader), and the soft spot shader for shadows and particles.
/// </summary>
public sealed class SceneShaders : IDisposable
{
    public SceneShaders()
    {
        try
        {
            Round = new LitShader(LitShader.Build.PerPixel);
            Flat = new LitShader(LitShader.Build.Faceted);
            Small = new LitShader(LitShader.Build.Smooth);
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
    public LitShader Small { get; } = null!;
    public SoftSpotShader Spots { get; } = null!;

    public void Dispose()
    {
        Spots?.Dispose();
        Small?.Dispose();
        Flat?.Dispose();
        Round?.Dispose();
    }
}
