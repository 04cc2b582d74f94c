namespace Ropefall.Engine;

/// <summary>
/// A per-world engine facility (tweens, animation, physics, ...) stepped once per frame at its stage.
/// Created on first use through <see cref="World.GetSystem{T}"/>.
/// </summary>
public interface IWorldSystem
{
    FrameStage Stage { get; }

    /// <summary>Order among systems of the same stage; lower runs first.</summary>
    int Order => 0;

    void Step(World world);

    /// <summary>Called when the world loads a scene, after the old scene's objects are gone.</summary>
    void OnSceneUnloaded(World world) { }
}
