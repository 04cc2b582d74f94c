using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Sits on a puller's animated body and lets the puller lean its spine back in the body's
/// inverse-kinematics pass: after the animator has posed the body (which would undo a lean made earlier
/// in the frame) and before the hands are placed on the rope.
/// </summary>
public sealed class PullerSpineLean : Behaviour, IAnimatorIK
{
    public RopePuller? puller;

    public void OnAnimatorIK(int layerIndex)
    {
        if (puller.Exists())
            puller.LeanSpine();
    }
}
