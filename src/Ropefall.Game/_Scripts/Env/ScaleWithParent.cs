using System.Numerics;
using Ropefall.Engine;

namespace _Scripts._Env;

/// <summary>
/// A flat strip on the ground stretched between two moving objects: centred between them just above the
/// ground, as long as they are apart, and realigned only on frames when either end has moved.
/// </summary>
public class ScaleWithParent : Behaviour
{
    private const float MovedSquared = 1e-10f;
    private const float StripHeight = 0.1f;

    public SceneObject? objA;
    public SceneObject? objB;
    public Vector3 offsetA;
    public Vector3 offsetB;
    public Vector3 lastPosA;
    public Vector3 lastPosB;

    protected override void Start()
    {
        if (objA is null || objB is null)
            return;
        Record();
        Align();
    }

    protected override void LateUpdate()
    {
        if (objA is null || objB is null)
            return;
        if (Vector3.DistanceSquared(objA.Transform.Position, lastPosA) < MovedSquared
            && Vector3.DistanceSquared(objB.Transform.Position, lastPosB) < MovedSquared)
            return;
        Record();
        Align();
    }

    private void Record()
    {
        lastPosA = objA!.Transform.Position;
        lastPosB = objB!.Transform.Position;
    }

    private void Align()
    {
        var a = objA!.Transform.Position + offsetA;
        var b = objB!.Transform.Position + offsetB;
        Transform.Position = new Vector3((a.X + b.X) / 2f, StripHeight, (a.Z + b.Z) / 2f);
        Transform.LocalScale = Transform.LocalScale with { Z = Vector3.Distance(a, b) };
    }
}
