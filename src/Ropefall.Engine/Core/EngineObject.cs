namespace Ropefall.Engine;

/// <summary>
/// Common base of scene objects and components. A destroyed object reads as missing:
/// <c>if (obj)</c> and <see cref="ObjectExtensions.Exists"/> are false once it is gone,
/// which is how game code asks "does this still exist?".
/// </summary>
public abstract class EngineObject
{
    public bool IsDestroyed { get; internal set; }

    public static implicit operator bool(EngineObject? obj) => obj is not null && !obj.IsDestroyed;
}
