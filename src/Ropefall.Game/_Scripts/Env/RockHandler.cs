using System.Collections;
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using _Scripts._Unit;
using Ropefall.Engine;

namespace _Scripts._Env;

/// <summary>
/// The rock between the two towers. It rolls with the sum of the forces pushed into it; once it comes
/// within 5 units of a tower it rushes into it, crushing every unit it touches, and 2 units from the
/// tower it bursts and shatters that tower's wall, scoring for the other side.
/// </summary>
public class RockHandler : Behaviour
{
    public const float RushDistance = 5f;
    public const float BurstDistance = 2f;
    public const float RushSpeed = 50f;
    public const float CrushDamage = 10000f;
    private const float InstantForceSeconds = 0.2f;

    public float _mass = 100f;
    public float _rotationSpeed = 30f;
    public Transform? _rockVisual;
    public Transform? _pusherPointsForPlayer;
    public Transform? _pusherPointsForEnemy;
    public Transform? _playerTower;
    public Transform? _enemyTower;
    public SceneObject? _rockParticle;

    private Rigidbody? _rigidbody;
    private Collider? _collider;
    private Vector3 _velocity;
    private bool _rush;
    private bool _end;

    public bool Rush => _rush;
    public bool End => _end;
    public Vector3 Velocity => _velocity;

    protected override void Awake()
    {
        _rigidbody = GetComponent<Rigidbody>();
        _collider = GetComponent<Collider>();
        if (_collider is not null)
            _collider.Enabled = false;
        if (_rigidbody is not null)
            _rigidbody.IsKinematic = true;
    }

    public void ApplyForce(Vector3 force)
    {
        if (!_rush && !_end)
            _velocity += force;
    }

    public void RemoveForce(Vector3 force)
    {
        if (!_rush && !_end)
            _velocity -= force;
    }

    /// <summary>A shove that lasts 0.2 s; it still counts while the rock rushes.</summary>
    public void ApplyInstantForce(Vector3 force) => StartRoutine(InstantForce(force));

    private IEnumerator InstantForce(Vector3 force)
    {
        _velocity += force;
        yield return Helpers.GetWait(InstantForceSeconds);
        _velocity -= force;
    }

    public PusherPoint? GetPushPointForPlayer() => FirstFreePoint(_pusherPointsForPlayer);

    public PusherPoint? GetPushPointForEnemy() => FirstFreePoint(_pusherPointsForEnemy);

    private static PusherPoint? FirstFreePoint(Transform? parent)
    {
        if (parent is null)
            return null;
        foreach (var child in parent.Children)
            if (child.Children.Count == 0)
                return child.GetComponent<PusherPoint>();
        return null;
    }

    // Pushers hold no state on the rock, so stopping them asks nothing of it.
    public void StopTroop(PusherPoint point)
    {
    }

    public void RemoveAllTroop()
    {
    }

    protected override void Update()
    {
        if (_end)
            return;
        Roll();
        if (CheckTower(_playerTower, towardsPlayer: true))
            return;
        CheckTower(_enemyTower, towardsPlayer: false);
    }

    private void Roll()
    {
        var step = _velocity / _mass * Time.DeltaTime * (_rush ? 5f : 1f);
        Transform.Position += step;
        if (_rockVisual is not null)
            _rockVisual.LocalRotation *= Rotations.Euler(step.Z * _rotationSpeed, 0f, 0f);
    }

    // True once the rock has burst against this tower.
    private bool CheckTower(Transform? tower, bool towardsPlayer)
    {
        if (tower is null)
            return false;
        float distance = Vector3.Distance(tower.Position, Transform.Position);
        if (distance >= RushDistance)
            return false;
        if (!_rush)
        {
            _rush = true;
            _velocity = _velocity with { Z = towardsPlayer ? -RushSpeed : RushSpeed };
            if (_collider is not null)
                _collider.Enabled = true;
        }
        else if (distance <= BurstDistance)
        {
            Burst(tower, towardsPlayer);
            return true;
        }
        return false;
    }

    private void Burst(Transform tower, bool playerTowerHit)
    {
        tower.GetComponentInChildren<WallHandler>()?.EnableWall();
        _rigidbody?.AddExplosionForce(1000f, Transform.Position + new Vector3(0f, 1f, 0f), 2f);
        _rockVisual?.SceneObject.SetActive(false);
        _rockParticle?.SetActive(true);
        _end = true;
        // The bar goes to the side that scored: the player's when the bot's tower is hit.
        EX_UIManager.Instance?.ColorBar(!playerTowerHit);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var unit = other.GetComponentInParent<Entity>();
        if (unit is not null)
            unit.TakeDamage(CrushDamage, true);
    }

    /// <summary>The wait before the result panel once the rock has decided the round; nothing starts it today.</summary>
    public IEnumerator EndRoutine(bool gameOver)
    {
        yield return Helpers.GetWait(2f);
        var ui = EX_UIManager.Instance;
        if (gameOver)
            ui?.ShowGameOverPanel();
        else
            ui?.ShowWinPanel();
    }
}
