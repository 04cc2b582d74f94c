namespace Ropefall.Engine;

/// <summary>
/// Implemented by a behaviour on the animator's object that places hands, feet or the head.
/// Called once per frame after the animator has posed the body; goals set on the animator inside this
/// call are applied right after it and last for that pass only.
/// </summary>
public interface IAnimatorIK
{
    void OnAnimatorIK(int layerIndex);
}
