using Ropefall.Engine;

namespace Ropefall.Render;

/// <summary>What must be equal for parts to share one instanced draw: the mesh and its cut, the per-draw uniforms, and the winding.</summary>
internal readonly record struct BatchKey(PrimitiveMesh Mesh, Color Emission, bool Unlit, bool Mirrored, MeshDetail Detail = MeshDetail.Full);
