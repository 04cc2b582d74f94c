namespace Ropefall.Engine;

/// <summary>
/// Pins a group of a rope's particles to a target transform while enabled; added to the rope's own
/// object. Disabling or destroying it lets the particles go, at rest, from where they were held.
/// </summary>
public sealed class RopeAttachment : Behaviour
{
    public Transform? Target { get; set; }
    public ParticleGroup? Group { get; set; }
    public AttachmentType Type { get; set; } = AttachmentType.Static;

    /// <summary>Particles carry no orientation here; kept so authored attachments read as they were made.</summary>
    public bool ConstrainOrientation { get; set; }

    internal bool IsPinning => IsActiveAndEnabled && Target.Exists() && Group is not null;
}
