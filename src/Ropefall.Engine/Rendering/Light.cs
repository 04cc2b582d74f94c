using System.Numerics;

namespace Ropefall.Engine;

/// <summary>The sun: a directional light shining along its object's forward axis.</summary>
public sealed class Light : Behaviour
{
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public Color Ambient { get; set; } = new(0.45f, 0.47f, 0.55f);

    public Vector3 Direction => Transform.Forward;
}
