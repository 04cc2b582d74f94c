using _Scripts._Managers;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts;

/// <summary>
/// The tug of war. Pulling units register a signed force (negative pulls for the player, positive for the
/// bot); every frame the sum drags the losing side's throne, and the whole rope line with it, along z
/// towards the hole, while a throne whose opponent is not pulling drifts back to where it started.
/// </summary>
public class RopeManager : Behaviour
{
    public enum PullState
    {
        None = 0,
        PullingPlayer = 1,
        PullingEnemy = 2,
    }

    /// <summary>A throne drifts back at this many units per second.</summary>
    private const float DriftDivisor = 5f;

    /// <summary>Net force per unit of throne speed.</summary>
    private const float ForcePerSpeed = 200f;

    private static RopeManager? _instance;

    /// <summary>The rope that is shown; the pullers' hands grip it.</summary>
    internal Rope? rope;

    internal Transform? _playerThrone;
    internal Transform? _enemyThrone;

    private float _playerThroneStartZ;
    private float _enemyThroneStartZ;
    private PullState _pullState;
    private float _pullForce;
    private readonly Dictionary<Entity, float> _pullers = new();
    private float _enemyForce;
    private float _playerForce;

    static RopeManager() => StaticState.OnReset(() => _instance = null);

    public static RopeManager? Instance => _instance.Exists() ? _instance : null;

    public Rope? Rope => rope;

    public PullState CurrentPullState => _pullState;
    public float PullForce => _pullForce;
    public float PlayerForce => _playerForce;
    public float EnemyForce => _enemyForce;
    public IReadOnlyDictionary<Entity, float> Pullers => _pullers;

    private float _creakIn;

    protected override void Awake()
    {
        if (Instance is not null && Instance != this)
        {
            World.Destroy(SceneObject);
            return;
        }
        _instance = this;
        if (_playerThrone is null || _enemyThrone is null)
        {
            Log.Error("RopeManager: a throne reference is missing; the rope will not move.", this);
            return;
        }
        _playerThroneStartZ = _playerThrone.Position.Z;
        _enemyThroneStartZ = _enemyThrone.Position.Z;
    }

    protected override void Start() => InitializeRope();

    public void InitializeRope()
    {
    }

    protected override void Update()
    {
        if (_playerThrone is null || _enemyThrone is null)
            return;
        if (Singleton<EX_GameManager>.TryGetInstance(out var game) && game.IsGameEnd)
            return;
        float dt = Time.DeltaTime;

        if (_enemyForce <= 0f && MathF.Abs(_playerThrone.Position.Z) < MathF.Abs(_playerThroneStartZ))
            MoveZ(_playerThrone, -dt / DriftDivisor);
        if (_playerForce >= 0f && MathF.Abs(_enemyThrone.Position.Z) < MathF.Abs(_enemyThroneStartZ))
            MoveZ(_enemyThrone, dt / DriftDivisor);

        float step = _pullForce / ForcePerSpeed * dt;
        if (_pullState == PullState.PullingPlayer)
            Drag(_playerThrone, step);
        else if (_pullState == PullState.PullingEnemy)
            Drag(_enemyThrone, step);
        Creak(_pullState == PullState.PullingPlayer ? _playerThrone : _pullState == PullState.PullingEnemy ? _enemyThrone : null, step, dt);
    }

    // The rope creaks now and then while it is dragged, louder the faster it goes.
    private void Creak(Transform? dragged, float step, float dt)
    {
        if (dragged is null || step == 0f || dt <= 0f)
            return;
        _creakIn -= dt;
        if (_creakIn > 0f)
            return;
        _creakIn = 0.9f;
        float speed = MathF.Abs(step) / dt;
        GameAudio.PlayAt(Cue.RopeCreak, dragged.Position, Math.Clamp(0.4f + speed, 0.4f, 1f));
    }

    /// <summary>
    /// Registers or updates a unit's force. A unit already registered has its old value taken out of its
    /// side's sum first, so a slow that starts and ends leaves the sums where they were.
    /// </summary>
    public void ApplyForce(Entity entity, float force)
    {
        if (_pullers.TryGetValue(entity, out float old))
            AddToSide(entity, -old);
        AddToSide(entity, force);
        _pullers[entity] = force;
        CalculatePushForces();
    }

    /// <summary>The unit stays registered with force 0: it no longer pulls but is still carried along.</summary>
    public void RemoveForce(Entity entity)
    {
        if (_pullers.TryGetValue(entity, out float old))
        {
            AddToSide(entity, -old);
            _pullers[entity] = 0f;
        }
        CalculatePushForces();
    }

    public void RemoveEntity(Entity entity)
    {
        if (_pullers.Remove(entity, out float old))
            AddToSide(entity, -old);
        CalculatePushForces();
    }

    /// <summary>Lets go of everybody at once (a king fell); the side sums keep their last values.</summary>
    public void RemoveAllEntities()
    {
        _pullers.Clear();
        CalculatePushForces();
    }

    public void CalculatePushForces()
    {
        float sum = 0f;
        foreach (var force in _pullers.Values)
            sum += force;
        _pullForce = sum;
        if (float.IsNaN(sum))
            return;
        _pullState = sum > 0f ? PullState.PullingPlayer : sum < 0f ? PullState.PullingEnemy : PullState.None;
    }

    /// <summary>How far the side's throne has been dragged from where it started.</summary>
    public float GetThroneDistanceToHole(bool player)
    {
        var throne = player ? _playerThrone : _enemyThrone;
        if (throne is null)
            return 0f;
        return MathF.Abs(throne.Position.Z - (player ? _playerThroneStartZ : _enemyThroneStartZ));
    }

    public void SetKingForce(bool player, float force, bool negative)
    {
        float change = negative ? -force : force;
        if (player)
            _playerForce += change;
        else
            _enemyForce += change;
    }

    private void AddToSide(Entity entity, float force)
    {
        if (entity.IsPlayer)
            _playerForce += force;
        else
            _enemyForce += force;
    }

    // The whole line slides with the dragged throne, so pullers keep their places relative to each other.
    private void Drag(Transform throne, float step)
    {
        MoveZ(throne, step);
        foreach (var puller in _pullers.Keys)
            if (puller.Exists())
                MoveZ(puller.Transform, step);
    }

    private static void MoveZ(Transform transform, float dz)
    {
        var p = transform.Position;
        p.Z += dz;
        transform.Position = p;
    }
}
