namespace Ropefall.Engine;

/// <summary>
/// Which trigger pairs overlap, frame to frame. A pair is a trigger and any other collider (a trigger too)
/// on another object, on layers that collide. A pair that starts overlapping raises
/// <see cref="Behaviour.OnTriggerEnter"/> on every enabled behaviour of both objects, each told of the
/// other collider; it fires again only after the pair has been apart for a physics step.
/// A collider that leaves the physics world forgets its pairs, so coming back counts as a new overlap.
/// </summary>
internal sealed class TriggerContacts
{
    // Sized for a crowded battle's touching pairs up front: growing a pair table mid-frame made up to
    // 49 KB at once. Walking order follows insertion, not size, so the room changes no event's order.
    private const int PairRoom = 2048;
    private Dictionary<ulong, (Collider A, Collider B)> _previous = new(PairRoom);
    private Dictionary<ulong, (Collider A, Collider B)> _current = new(PairRoom);
    private readonly List<(Collider A, Collider B)> _entered = new(64);
    private readonly List<Collider> _candidates = new(64);
    private readonly List<Collider> _triggers = new(64);
    private readonly List<Behaviour> _receivers = new(16);
    private readonly List<ulong> _gone = new(64);

    public void Step(PhysicsWorld physics, World world)
    {
        _current.Clear();
        _entered.Clear();
        _triggers.Clear();
        // By index: walking the read-only view with foreach would box its enumerator every frame.
        var colliders = physics.Colliders;
        for (int i = 0; i < colliders.Count; i++)
            if (colliders[i].IsTrigger)
                _triggers.Add(colliders[i]);

        foreach (var trigger in _triggers)
        {
            ref readonly var shape = ref trigger.Shape;
            _candidates.Clear();
            physics.GatherUnsorted(shape.Bounds, _candidates);
            foreach (var other in _candidates)
            {
                if (other == trigger || other.SceneObject == trigger.SceneObject)
                    continue;
                // Two triggers meet once: from the one registered first.
                if (other.IsTrigger && other.RegistrationOrder < trigger.RegistrationOrder)
                    continue;
                if (!physics.LayersCollide(trigger.SceneObject.Layer, other.SceneObject.Layer))
                    continue;
                if (!ShapeMath.Overlaps(shape, other.Shape))
                    continue;
                ulong key = Key(trigger, other);
                _current[key] = (trigger, other);
                if (!_previous.ContainsKey(key))
                    _entered.Add((trigger, other));
            }
        }
        (_previous, _current) = (_current, _previous);
        if (_entered.Count > 1)
            _entered.Sort(PairOrder);

        foreach (var (a, b) in _entered)
        {
            // A handler may have switched off or destroyed either side already.
            if (a.IsRegistered && b.IsRegistered)
                Deliver(world, a, b);
            if (b.IsRegistered)
                Deliver(world, b, a);
        }
        _candidates.Clear();
    }

    public void Forget(Collider collider)
    {
        if (_previous.Count == 0)
            return;
        // A field list: units leave the physics world with contacts open all battle long.
        _gone.Clear();
        foreach (var (key, pair) in _previous)
            if (pair.A == collider || pair.B == collider)
                _gone.Add(key);
        foreach (var key in _gone)
            _previous.Remove(key);
        _gone.Clear();
    }

    private void Deliver(World world, Collider receiver, Collider other)
    {
        var obj = receiver.SceneObject;
        if (obj.IsDestroyed)
            return;
        _receivers.Clear();
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour behaviour)
                _receivers.Add(behaviour);
        // Guarded inline, as the frame's hooks are, so a contact makes no closure.
        foreach (var behaviour in _receivers)
        {
            if (!behaviour.IsActiveAndEnabled)
                continue;
            try
            {
                behaviour.OnTriggerEnter(other);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, behaviour);
            }
        }
        _receivers.Clear();
    }

    // Events go out in registration order of the trigger, then of the other collider.
    private static readonly Comparison<(Collider A, Collider B)> PairOrder = (x, y) =>
    {
        int byTrigger = x.A.RegistrationOrder.CompareTo(y.A.RegistrationOrder);
        return byTrigger != 0 ? byTrigger : x.B.RegistrationOrder.CompareTo(y.B.RegistrationOrder);
    };

    private static ulong Key(Collider a, Collider b)
    {
        uint lo = (uint)Math.Min(a.Id, b.Id);
        uint hi = (uint)Math.Max(a.Id, b.Id);
        return ((ulong)hi << 32) | lo;
    }
}
