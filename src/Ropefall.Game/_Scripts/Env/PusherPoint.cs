using _Scripts._Unit;
using Ropefall.Engine;

namespace _Scripts._Env;

/// <summary>One place around the rock where a unit can stand and push. A point is free while nothing hangs under it.</summary>
public class PusherPoint : Behaviour
{
    public Entity? entity;

    public bool IsFree => Transform.Children.Count == 0;
}
