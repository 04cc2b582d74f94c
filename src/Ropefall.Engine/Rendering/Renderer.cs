namespace Ropefall.Engine;

/// <summary>Anything the host draws in the 3D view.</summary>
public abstract class Renderer : Behaviour
{
    // Made with the first override: most parts of a body never get one, and every copy of a unit has dozens.
    private MaterialPropertyBlock? _block;

    public Material? Material { get; set; }

    /// <summary>Off for objects that should not cast the soft ground shadow.</summary>
    public bool CastShadow { get; set; } = true;

    /// <summary>The colour this renderer shows: its property block's "_BaseColor", else the material's.</summary>
    public Color BaseColor => Override(Shader.BaseColor, Material?.BaseColor ?? Color.White);

    public Color EmissionColor => Override(Shader.EmissionColor, Material?.Emission ?? Color.Black);

    public void GetPropertyBlock(MaterialPropertyBlock into)
    {
        if (_block is null)
            into.Clear();
        else
            into.CopyFrom(_block);
    }

    public void SetPropertyBlock(MaterialPropertyBlock? block)
    {
        if (block is null)
            _block?.Clear();
        else
            (_block ??= new MaterialPropertyBlock()).CopyFrom(block);
    }

    /// <summary>Shortcut for a one-property override without a separate block.</summary>
    public void SetColor(int propertyId, Color color) => (_block ??= new MaterialPropertyBlock()).SetColor(propertyId, color);

    // A stocked copy is about to be coloured for its side the moment it is taken: its block is made now.
    protected internal override void PrepareStocked() => _block ??= new MaterialPropertyBlock();

    private Color Override(int propertyId, Color fallback) => _block is null ? fallback : _block.GetColor(propertyId, fallback);
}
