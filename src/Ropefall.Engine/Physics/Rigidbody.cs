using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A light rigid body: enough for a rock or wall pieces to be pushed, fall, bounce and come to rest.
/// While not kinematic it integrates gravity and velocity at the physics stage and lands on the ground
/// plane (<see cref="PhysicsWorld.GroundHeight"/>) by the lowest point of its object's colliders, with
/// some bounce and friction. It does not collide with other bodies.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private Vector3 _pendingForce;
    private float _mass = 1f;

    public bool IsKinematic { get; set; }
    public bool UseGravity { get; set; } = true;
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about a world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public float Mass
    {
        get => _mass;
        set => _mass = value > 1e-4f ? value : 1e-4f;
    }

    /// <summary>Share of the downward speed kept when landing.</summary>
    public float Bounciness { get; set; } = 0.25f;

    /// <summary>How fast sliding and spinning die down on the ground, per second.</summary>
    public float Friction { get; set; } = 3f;

    public bool IsResting { get; private set; }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!IsFinite(force))
            return;
        IsResting = false;
        switch (mode)
        {
            case ForceMode.Force:
                _pendingForce += force;
                break;
            case ForceMode.Impulse:
                Velocity += force / _mass;
                break;
            default:
                Velocity += force;
                break;
        }
    }

    /// <summary>
    /// A push away from <paramref name="position"/>, fading linearly to nothing at <paramref name="radius"/>
    /// (a radius of 0 pushes at full force at any distance). The push is aimed from a point
    /// <paramref name="upwardsModifier"/> below the blast, which lifts what it throws.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = Transform.Position;
        float distance = Vector3.Distance(center, position);
        if (radius > 0f && distance > radius)
            return;
        var origin = position - new Vector3(0f, upwardsModifier, 0f);
        var direction = center - origin;
        direction = direction.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(direction);
        float falloff = radius > 0f ? 1f - distance / radius : 1f;
        AddForce(direction * force * falloff, mode);
        // Off-centre blasts set pieces tumbling.
        AngularVelocity += Vector3.Cross(Vector3.UnitY, direction) * force * falloff / _mass * 0.05f;
    }

    internal void Integrate(float dt, PhysicsWorld physics)
    {
        if (IsKinematic || dt <= 0f)
        {
            _pendingForce = Vector3.Zero;
            return;
        }
        // A body at rest leaves its transform alone, so its colliders are not rebuilt every frame.
        if (IsResting && _pendingForce == Vector3.Zero && Velocity == Vector3.Zero && AngularVelocity == Vector3.Zero)
            return;
        var velocity = Velocity + _pendingForce / _mass * dt;
        _pendingForce = Vector3.Zero;
        if (UseGravity && !IsResting)
            velocity += physics.Gravity * dt;

        var transform = Transform;
        transform.Position += velocity * dt;
        var spin = AngularVelocity;
        if (spin.LengthSquared() > 1e-10f)
        {
            float angle = spin.Length() * dt;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(spin), angle);
            transform.Rotation = Quaternion.Normalize(turn * transform.Rotation);
        }

        float penetration = physics.GroundHeight - LowestPoint();
        if (penetration > 0f)
        {
            transform.Position += new Vector3(0f, penetration, 0f);
            if (velocity.Y < 0f)
                velocity.Y = velocity.Y < -1f ? -velocity.Y * Bounciness : 0f;
            float keep = MathF.Max(0f, 1f - Friction * dt);
            velocity = new Vector3(velocity.X * keep, velocity.Y, velocity.Z * keep);
            spin *= keep;
            if (velocity.LengthSquared() < 0.0025f && spin.LengthSquared() < 0.0025f)
            {
                velocity = Vector3.Zero;
                spin = Vector3.Zero;
                IsResting = true;
            }
        }
        else if (penetration < -1e-3f)
        {
            IsResting = false;
        }
        Velocity = velocity;
        AngularVelocity = spin;
    }

    private float LowestPoint()
    {
        float lowest = float.PositiveInfinity;
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { IsActiveAndEnabled: true } collider)
                lowest = MathF.Min(lowest, collider.Bounds.Min.Y);
        return float.IsPositiveInfinity(lowest) ? Transform.Position.Y : lowest;
    }

    protected override void OnEnable() => World.GetSystem<PhysicsWorld>().Register(this);

    protected override void OnDisable() => World.FindSystem<PhysicsWorld>()?.Unregister(this);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
