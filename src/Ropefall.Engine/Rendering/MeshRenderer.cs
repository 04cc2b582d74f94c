namespace Ropefall.Engine;

/// <summary>Draws one primitive shape with the object's transform (scale sizes the unit shape).</summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveMesh Mesh { get; set; } = PrimitiveMesh.Cube;

    internal int RegistryIndex { get; set; } = -1;

    protected override void OnEnable() => World.GetSystem<RendererRegistry>().Add(this);
    protected override void OnDisable() => World.GetSystem<RendererRegistry>().Remove(this);
}
