namespace Ropefall.Engine;

/// <summary>Anything the host draws in the 3D view.</summary>
public abstract class Renderer : Behaviour
{
    private readonly MaterialPropertyBlock _block = new();

    public Material? Material { get; set; }

    /// <summary>Off for objects that should not cast the soft ground shadow.</summary>
    public bool CastShadow { get; set; } = true;

    /// <summary>The colour this renderer shows: its property block's "_BaseColor", else the material's.</summary>
    public Color BaseColor => _block.GetColor(Shader.BaseColor, Material?.BaseColor ?? Color.White);

    public Color EmissionColor => _block.GetColor(Shader.EmissionColor, Material?.Emission ?? Color.Black);

    public void GetPropertyBlock(MaterialPropertyBlock into) => into.CopyFrom(_block);
    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
            _block.Clear();
        else
            _block.CopyFrom(block);
    }

    /// <summary>Shortcut for a one-property override without a separate block.</summary>
    public void SetColor(int propertyId, Color color) => _block.SetColor(propertyId, color);
}
