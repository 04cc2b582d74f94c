namespace Ropefall.Engine;

public enum AttachmentType
{
    /// <summary>The particles sit on the target every step.</summary>
    Static,
    /// <summary>Kept for authored attachments; with no rigid bodies to push back, it pins like <see cref="Static"/>.</summary>
    Dynamic,
}
