using Ropefall.Engine;

namespace Ropefall.Game.Content.Troops;

/// <summary>Turns its object about the vertical axis (the stun marker's circling stars).</summary>
public class EffectSpin : Behaviour
{
    public float degreesPerSecond = 240f;

    protected override void Update() => Transform.Rotate(System.Numerics.Vector3.UnitY, degreesPerSecond * Time.DeltaTime);
}
