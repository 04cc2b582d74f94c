using _Scripts._Unit;
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Sits on the tank servant's animated body and lets the tank lean its spine back in the body's
/// inverse-kinematics pass: after the animator has posed the body (which would undo a lean made earlier
/// in the frame) and before the hands are placed on the rope.
/// </summary>
public sealed class TankServantSpineLean : Behaviour, IAnimatorIK
{
    public TankServant? tank;

    public void OnAnimatorIK(int layerIndex)
    {
        if (tank.Exists())
            tank.LeanSpine();
    }
}
