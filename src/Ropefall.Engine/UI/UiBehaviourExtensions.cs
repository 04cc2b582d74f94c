namespace Ropefall.Engine;

internal static class UiBehaviourExtensions
{
    /// <summary>
    /// Enabled on an active, live object. Unlike <see cref="Behaviour.IsActiveAndEnabled"/> this holds
    /// during a deferred build too, so a builder's own layout and hit tests see what it made.
    /// </summary>
    public static bool IsLive(this Behaviour b) => b.Enabled && !b.IsDestroyed && b.SceneObject.ActiveInHierarchy;
}
