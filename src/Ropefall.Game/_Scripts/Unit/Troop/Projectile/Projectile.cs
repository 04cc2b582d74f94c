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
    private readonly HashSet<Entity> _blasted = new();

    public Entity? Target => _entity;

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
        StartRoutine(MoveObjectToTarget(SceneObject, newTarget.Transform, _speed, _arcHeight));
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

    /// <summary>
    /// The flight. It arrives when its flight time is over or it has come within 0.1 of the aim point;
    /// it never arrives by merely being near where it was last frame, so a short first frame cannot land
    /// a shot in the shooter's hand. A target destroyed in flight makes it land where it is.
    /// </summary>
    public IEnumerator MoveObjectToTarget(SceneObject obj, Transform targetTransform, float arrowSpeed, float baseHeight)
    {
        var moved = obj.Transform;
        if (!targetTransform.Exists() || targetTransform.ChildCount == 0)
        {
            ReturnPool();
            yield break;
        }
        var start = moved.Position;
        float distance = Vector3.Distance(start, AimPoint(targetTransform));
        if (distance < ArrivalDistance || arrowSpeed <= 0f)
        {
            ReturnPool();
            yield break;
        }
        float flightTime = distance / arrowSpeed;
        float height = ArcHeight(distance, baseHeight);
        float elapsed = 0f;
        while (true)
        {
            // Destruction first: a destroyed target has no aim point to read.
            if (!targetTransform.Exists() || targetTransform.ChildCount == 0)
            {
                Hit();
                yield break;
            }
            var aim = AimPoint(targetTransform);
            if (elapsed >= flightTime)
            {
                moved.Position = aim;
                Hit();
                yield break;
            }
            elapsed += Time.DeltaTime;
            float u = Math.Clamp(elapsed / flightTime, 0f, 1f);
            var p = start + u * (aim - start);
            p.Y += height * MathF.Sin(u * MathF.PI);
            var step = p - moved.Position;
            moved.Position = p;
            if (step.LengthSquared() >= 1e-10f)
                moved.Rotation = Rotations.LookRotation(Vector3.Normalize(step), Vector3.UnitY);
            if (Vector3.Distance(p, aim) <= ArrivalDistance)
            {
                Hit();
                yield break;
            }
            yield return null;
        }
    }

    public static Vector3 AimPoint(Transform target) => target.GetChild(0).Position + new Vector3(0f, 1f, 0f);

    public void Hit()
    {
        if (_entity.Exists() && !_entity.IsDead)
        {
            if (_isExplode)
                Blast();
            else if (_freeze && _entity.GetComponent<IFreezable>() is { } freezable)
            {
                EventManager.OnIceWizardHitEnemy?.Invoke();
                freezable.Freeze(_damage, _duration);
            }
            else
            {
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
}
