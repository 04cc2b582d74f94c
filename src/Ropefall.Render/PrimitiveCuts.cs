namespace Ropefall.Render;

public static partial class PrimitiveGeometry
{
    /// <summary>
    /// Facets of one cut: segments around a round shape, latitude rings of a sphere, rings of each
    /// capsule end, and segments of the flat discs and rings (which lie on the ground and show their rim).
    /// </summary>
    private readonly record struct Cut(int Segments, int Rings, int CapRings, int Flat)
    {
        private static readonly Cut Full = new(10, 6, 3, 24);
        private static readonly Cut Coarse = new(8, 4, 2, 16);
        private static readonly Cut Tiny = new(6, 4, 2, 10);
        private static readonly Cut Speck = new(4, 2, 1, 8);

        public static Cut Of(MeshDetail detail) => detail switch
        {
            MeshDetail.Coarse => Coarse,
            MeshDetail.Tiny => Tiny,
            MeshDetail.Speck => Speck,
            _ => Full,
        };
    }
}
