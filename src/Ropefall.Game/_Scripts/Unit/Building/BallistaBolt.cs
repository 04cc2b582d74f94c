/*
 * Each Initialize call starts one shot as a coroutine: Fly moves the bolt frame by frame, then Hit
 * applies the damage and either lodges the bolt or hands it to Release. The flight starts from
 * wherever the bolt stands, so it must be placed before Initialize is called. Without a pool, the
 * bolt is destroyed instead of returned.
 */
using System.Collections;
using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The ballista's pooled bolt: flies in a flat arc to the target's chest, hurts it on arrival and, when
/// told to stick, stays lodged in it for a moment before the pool takes it back. A target gone or dead
/// by the time the bolt arrives takes no damage.
/// </summary>
public class BallistaBolt : Behaviour
{
    private const float ChestHeight = 1f;
    private const float StickSeconds = 1f;

    public float _speed = 28f;
    public float _arcHeight = 0.1f;

    private Entity? _target;
    private float _damage;
    private bool _stick;
    private RoutineHandle? _flight;

    public Entity? Target => _target;

    public void Initialize(Entity newTarget, float damage, bool player, bool projectileStick, bool isExplode)
    {
        _target = newTarget;
        _damage = damage;
        _stick = projectileStick;
        // A reused bolt may still have a flight running; two routines would both write its
        // position.
        StopRoutine(_flight);
        _flight = StartRoutine(Fly(newTarget.Transform));
    }

    private IEnumerator Fly(Transform target)
    {
        var start = Transform.Position;
        float distance = Vector3.Distance(start, Aim(target));
        // The floor keeps elapsed / duration finite when the bolt starts on its aim point.
        float duration = MathF.Max(distance / _speed, 0.01f);
        // At distance 20 this is 0.1 + 0.2 = 0.3, the height added at mid-flight, where 4t(1 - t)
        // is 1.
        float arc = _arcHeight + distance * 0.01f;
        float elapsed = 0f;
        while (elapsed < duration)
        {
            if (!target.Exists())
            {
                Release();
                yield break;
            }
            elapsed += Time.DeltaTime;
            float t = Math.Clamp(elapsed / duration, 0f, 1f);
            var previous = Transform.Position;
            // Aim is read again each frame, so the bolt follows a moving target; the arc term is
            // zero at t = 1, ending exactly on the chest.
            var next = Vector3.Lerp(start, Aim(target), t) + new Vector3(0f, 4f * arc * t * (1f - t), 0f);
            Transform.Position = next;
            // Normalizing a near-zero step gives no usable direction, so the last rotation stays.
            if (Vector3.DistanceSquared(next, previous) > 1e-8f)
                Transform.Rotation = Rotations.LookRotation(Vector3.Normalize(next - previous), Vector3.UnitY);
            yield return null;
        }
        Hit(target);
    }

    private static Vector3 Aim(Transform target) => target.Position + new Vector3(0f, ChestHeight, 0f);

    private void Hit(Transform target)
    {
        // Death only skips the damage: a sticking bolt still lodges in a dead target that exists.
        if (_target.Exists() && !_target.IsDead)
            _target.TakeDamage(_damage, true);
        if (_stick && target.Exists())
        {
            Transform.SetParent(target, true);
            Pool.Instance?.ReturnPooledItemDelay(SceneObject, StickSeconds);
            if (Pool.Instance is null)
                World.Destroy(SceneObject, StickSeconds);
            return;
        }
        Release();
    }

    private void Release()
    {
        _target = null;
        if (Pool.Instance is not null)
            Pool.Instance.ReturnPooledItem(SceneObject);
        else
            World.Destroy(SceneObject);
    }
}
