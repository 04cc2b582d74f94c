using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content.Servants;

/// <summary>
/// Sits on a servant's animated body and lets the servant lean its spine back in the body's
/// inverse-kinematics pass: after the animator has posed the body (which would undo a lean made earlier
/// in the frame) and before the hands are placed on the rope.
/// </summary>
public sealed class ServantSpineLean : Behaviour, IAnimatorIK
{
    public RopeServant? servant;

    public void OnAnimatorIK(int layerIndex)
    {
        if (servant.Exists())
            servant.LeanSpine();
    }
}
