namespace Ropefall.Engine;

/// <summary>
/// Marks an object (a unit, a king) that throws the soft round shadow on the ground. One disc per object
/// reads better from the battle camera than per-part shadows and costs one instanced draw for all of them.
/// </summary>
public sealed class ShadowCaster : Behaviour
{
    private int _registryIndex = -1;

    /// <summary>Radius of the disc on the ground, in world units.</summary>
    public float Radius { get; set; } = 0.6f;

    /// <summary>Darkness of the disc's centre while the object stands on the ground.</summary>
    public float Opacity { get; set; } = 0.35f;

    /// <summary>Height of the ground the disc lies on.</summary>
    public float GroundHeight { get; set; }

    /// <summary>How dark the disc is now: it fades as the object rises, and is gone once it falls below the ground.</summary>
    public float CurrentOpacity
    {
        get
        {
            float height = Transform.Position.Y - GroundHeight;
            if (height < -0.25f)
                return 0f;
            return Opacity * Math.Clamp(1f - height / 4f, 0f, 1f);
        }
    }

    internal int RegistryIndex { get => _registryIndex; set => _registryIndex = value; }

    protected override void OnEnable() => World.GetSystem<RendererRegistry>().Add(this);
    protected override void OnDisable() => World.GetSystem<RendererRegistry>().Remove(this);
}
