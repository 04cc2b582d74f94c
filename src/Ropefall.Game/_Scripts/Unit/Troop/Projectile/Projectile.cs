using System.Collections;
using System.Numerics;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// An arrow, fire shot or ice shot, taken from the pool by its shooter. It flies in an arc to the
/// target's aim point (one unit above the target's body, read every frame so it follows a moving
/// target), applies its effect there and goes back to the pool: at once, or a second later for an
/// arrow that stays stuck in its target.
/// </summary>
public class Projectile : Behaviour
{
    public const string UnitLayer = "Unit";
    private const float ArrivalDistance = 0.1f;
    private const float StickSeconds = 1f;
    private const float HitEffectSeconds = 1f;

    public Template? _hitEffect;
    public float _arcHeight = 0.2f;
    public float _speed = 20f;
    public float _damage;
    public float _duration;
    public float _radius;
    public TrailRenderer? _trailRenderer;
    public bool _projectileStick;
    public bool _isExplode;
    public bool _freeze;
    public Entity? _entity;
    public bool _player;

    // Reused by every blast, so a fire shot allocates nothing when it lands.
    private readonly Collider[] _overlaps = new Collider[64];
    // Room for a crowded blast up front: a pooled shot's first blast would grow it mid-frame.
    private readonly HashSet<Entity> _blasted = new(32);
    // One flight per copy, aimed afresh for every shot: shots leave several times a second.
    // Made with the shot: a pooled shot's first flight would otherwise make it mid-frame.
    private readonly Flight _flight;
    private RoutineHandle? _flightHandle;

    public Entity? Target => _entity;

    public Projectile() => _flight = new Flight(this);

    protected override void Awake() => _trailRenderer = GetComponentInChildren<TrailRenderer>();

    public void Initialize(Entity newTarget, float damage, bool player, bool projectileStick, bool isExplode)
    {
        if (_trailRenderer is not null)
            _trailRenderer.Emitting = true;
        _entity = newTarget;
        _projectileStick = projectileStick;
        _isExplode = isExplode;
        _player = player;
        _damage = damage;
        StopRoutine(_flightHandle);
        _flight.Aim(newTarget.Transform, _speed, _arcHeight);
        _flightHandle = StartRoutine(_flight);
    }

    public void InitializeFreeze(Entity newTarget, float damage, bool player, float duration)
    {
        _freeze = true;
        _duration = duration;
        Initialize(newTarget, damage, player, projectileStick: false, isExplode: false);
    }

    public void InitializeExplode(Entity newTarget, float damage, bool player, float radius)
    {
        _freeze = false;
        _radius = radius;
        Initialize(newTarget, damage, player, projectileStick: false, isExplode: true);
    }

    /// <summary>Height of the arc over a shot of <paramref name="distance"/>: a tenth of the base point-blank, 2.5 times it from 10 units on.</summary>
    public static float ArcHeight(float distance, float baseHeight)
        => baseHeight * 0.1f + MathF.Min(distance / 10f, 1f) * (baseHeight * 2.5f - baseHeight * 0.1f);

    public static Vector3 AimPoint(Transform target) => target.GetChild(0).Position + new Vector3(0f, 1f, 0f);

    public void Hit()
    {
        if (_entity.Exists() && !_entity.IsDead)
        {
            if (_isExplode)
                Blast();
            else if (_freeze && _entity.GetComponent<IFreezable>() is { } freezable)
            {
                EventSource.Mark(this);
                EventManager.OnIceWizardHitEnemy?.Invoke();
                freezable.Freeze(_damage, _duration);
            }
            else
            {
                EventSource.Mark(this);
                EventManager.OnArrowHitEnemy?.Invoke();
                _entity.TakeDamage(_damage, true);
            }
        }
        if (_entity.Exists())
            Transform.SetParent(_entity.Transform, true);
        if (_hitEffect is not null)
            Pool.Instance?.InstantiatePoolItemWithDelay(_hitEffect, Transform.Position, Quaternion.Identity, HitEffectSeconds);
        ReturnPool();
    }

    /// <summary>Every unit in the radius takes the blast once, whichever side it is on and however many colliders it has.</summary>
    private void Blast()
    {
        int count = Physics.OverlapSphereNonAlloc(Transform.Position, _radius, _overlaps, UnitMask());
        _blasted.Clear();
        for (int i = 0; i < count; i++)
        {
            var unit = _overlaps[i].GetComponentInParent<Entity>();
            _overlaps[i] = null!;
            if (unit is null || !_blasted.Add(unit))
                continue;
            EventSource.Mark(this);
            EventManager.OnFireWizardHitEnemy?.Invoke();
            unit.TakeDamage(_damage, true);
        }
        _blasted.Clear();
    }

    // The battle's unit layer as the game manager holds it; without one (or with none set) the layer named "Unit".
    private static int UnitMask()
    {
        int mask = Singleton<EX_GameManager>.Instance?.unitLayer ?? 0;
        return mask != 0 ? mask : 1 << Layers.Get(UnitLayer);
    }

    public void ReturnPool()
    {
        _entity = null;
        if (_trailRenderer is not null)
            _trailRenderer.Emitting = false;
        var pool = Pool.Instance;
        if (pool is null)
            SceneObject.SetActive(false);
        else if (_projectileStick)
            pool.ReturnPooledItemDelay(SceneObject, StickSeconds);
        else
            pool.ReturnPooledItem(SceneObject);
    }

    /// <summary>
    /// The flight, one step per frame as a routine. It arrives when its flight time is over or it has come
    /// within 0.1 of the aim point; it never arrives by merely being near where it was last frame, so a
    /// short first frame cannot land a shot in the shooter's hand. A target destroyed in flight makes it
    /// land where it is. The first step runs when the shot leaves, as a routine's first step does.
    /// </summary>
    private sealed class Flight : IEnumerator
    {
        private readonly Projectile _shot;
        private Transform _target = null!;
        private float _speed;
        private float _baseHeight;
        private bool _underWay;
        private Vector3 _start;
        private float _flightTime;
        private float _height;
        private float _elapsed;

        public Flight(Projectile shot) => _shot = shot;

        public object? Current => null;

        public void Aim(Transform target, float speed, float baseHeight)
        {
            _target = target;
            _speed = speed;
            _baseHeight = baseHeight;
            _underWay = false;
        }

        public bool MoveNext() => _underWay ? Fly() : TakeOff();

        public void Reset() => _underWay = false;

        private static bool IsGone(Transform target) => !target.Exists() || target.ChildCount == 0;

        private bool TakeOff()
        {
            if (IsGone(_target))
            {
                _shot.ReturnPool();
                return false;
            }
            _start = _shot.Transform.Position;
            float distance = Vector3.Distance(_start, AimPoint(_target));
            if (distance < ArrivalDistance || _speed <= 0f)
            {
                _shot.ReturnPool();
                return false;
            }
            _flightTime = distance / _speed;
            _height = ArcHeight(distance, _baseHeight);
            _elapsed = 0f;
            _underWay = true;
            return Fly();
        }

        // One frame of flight; false once the shot has landed.
        private bool Fly()
        {
            // Destruction first: a destroyed target has no aim point to read.
            if (IsGone(_target))
                return Land();
            var moved = _shot.Transform;
            var aim = AimPoint(_target);
            if (_elapsed >= _flightTime)
            {
                moved.Position = aim;
                return Land();
            }
            _elapsed += Time.DeltaTime;
            float u = Math.Clamp(_elapsed / _flightTime, 0f, 1f);
            var p = _start + u * (aim - _start);
            p.Y += _height * MathF.Sin(u * MathF.PI);
            var step = p - moved.Position;
            moved.Position = p;
            if (step.LengthSquared() >= 1e-10f)
                moved.Rotation = Rotations.LookRotation(Vector3.Normalize(step), Vector3.UnitY);
            if (Vector3.Distance(p, aim) <= ArrivalDistance)
                return Land();
            return true;
        }

        private bool Land()
        {
            _underWay = false;
            _shot.Hit();
            return false;
        }
    }
}
