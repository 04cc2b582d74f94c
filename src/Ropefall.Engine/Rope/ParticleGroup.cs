namespace Ropefall.Engine;

/// <summary>Particles an attachment acts on, by solver index (the numbers <see cref="Rope.ActiveParticles"/> lists).</summary>
public sealed class ParticleGroup
{
    public ParticleGroup(params int[] indices) => ParticleIndices = new List<int>(indices);

    public List<int> ParticleIndices { get; }

    public int Count => ParticleIndices.Count;
}
