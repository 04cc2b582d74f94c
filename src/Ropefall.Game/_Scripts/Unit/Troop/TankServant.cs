using System.Numerics;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The heavy puller played from a card: it claims a free place on its side of the rope line (it needs
/// more room than a king's servant), walks there, grips the rope and pulls until it dies, a king throws
/// it off or the round ends; it never tires. Freeze and stun take its force away while they last, a slow
/// scales it. The force on the rope follows one rule (<see cref="RefreshRopeForce"/>): only a tank that
/// grips the rope, lives and plays in a running round pulls, and only while nothing holds it still.
/// The slot search is in TankServant.Slot, the effects in TankServant.Effects.
/// </summary>
public partial class TankServant : Entity, ITroop, IKingPushable, ISlowable, IStunnable, IFreezable
{
    public const string PullerTag = "Puller";

    // A tank already standing almost on its place grips at once; one that has to walk grips on arrival.
    private const float IdleReach = 0.2f;
    private const float WalkReach = 0.5f;

    private static readonly Quaternion LeanBack = Rotations.Euler(-15f, 0f, 0f);

    public RopeHandler? _ropeHandler;
    public IKController? _ikController;
    private Vector3 _availablePosition;
    public float _checkRadius = 1f;
    private float _spineLerpFactor;
    private RoutineHandle? _checkPositionHandle;
    private Transform? _spine;
    private RoutineHandle? _slowHandle;
    private RoutineHandle? _stunHandle;

    /// <summary>Parts that wear the side's colour, and the two liveries; the template sets them.</summary>
    public List<Renderer> _liveryRenderers = new();
    public Material? _playerLivery;
    public Material? _enemyLivery;

    // Held on the rope by a grip or by a freeze or stun that caught it there: leaving any of those
    // states lets go of the rope the way leaving Pull does.
    private bool _onRope;
    private bool _isJumping;

    public Vector3 AvailablePosition => _availablePosition;
    public float SpineLerpFactor => _spineLerpFactor;
    public bool IsJumping => _isJumping;

    /// <summary>Unit colliders only: kings, the hole and the thrones are on other layers.</summary>
    public static int UnitMask => LayerMask.Of("Unit");

    private static bool IsGameEnd => Singleton<EX_GameManager>.TryGetInstance(out var game) && game.IsGameEnd;

    protected override void Awake()
    {
        base.Awake();
        _spine = _animator?.GetBoneTransform(HumanBodyBones.Spine);
    }

    public override void Initialize(bool player)
    {
        SetAgentOnNavMesh();
        _player = player;
        PaintLivery();
        base.Initialize(player);
    }

    // Swapping the material (not tinting it) keeps the flash, the grey of death and the frost tint
    // working on the side's colour like on every other part.
    private void PaintLivery()
    {
        var livery = _player ? _playerLivery : _enemyLivery;
        if (livery is null)
            return;
        foreach (var renderer in _liveryRenderers)
            if (renderer.Exists())
                renderer.Material = livery;
    }

    /// <summary>Squared distance to the claimed place on the rope.</summary>
    public float GetDistance() => Vector3.DistanceSquared(Transform.Position, _availablePosition);

    protected override void Update()
    {
        switch (CurrentState)
        {
            case EntityState.Preview:
                UpdatePosition();
                break;
            case EntityState.Idle:
                if (IsGameEnd)
                    return;
                ChangeState(GetDistance() <= IdleReach ? EntityState.Pull : EntityState.Walk);
                break;
            case EntityState.Walk:
                AgentSetDestination(_availablePosition);
                if (GetDistance() <= WalkReach)
                    ChangeState(EntityState.Pull);
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (!_isPushing || IsDead || _spine is null || IsGameEnd)
            return;
        _spineLerpFactor += (1f - _spineLerpFactor) * Math.Clamp(3f * Time.DeltaTime, 0f, 1f);
    }

    /// <summary>
    /// The backward lean while pulling. Called from the body's inverse-kinematics pass, after the animator
    /// has posed the body, so the lean is not overwritten and the hands reach the rope from the leaning pose.
    /// </summary>
    public void LeanSpine()
    {
        if (!_isPushing || IsDead || _spine is null || IsGameEnd)
            return;
        _spine.LocalRotation = Quaternion.Slerp(_spine.LocalRotation, LeanBack, _spineLerpFactor);
    }

    public override void ChangeState(EntityState newState)
    {
        base.ChangeState(newState);
        // A dying tank stays dying: the end of the round does not stop its fall or its sinking.
        if (newState == CurrentState || CurrentState == EntityState.Die)
            return;
        ExitState(CurrentState, newState);
        CurrentState = newState;
        EnterState(newState);
    }

    private void EnterState(EntityState state)
    {
        switch (state)
        {
            case EntityState.Freeze:
                EnterFreezeState();
                break;
            case EntityState.Idle:
                if (_checkPositionHandle is not { IsRunning: true })
                    _checkPositionHandle = StartRoutine(CheckPosition());
                EnterIdleState();
                break;
            case EntityState.Walk:
                EnterWalkState();
                break;
            case EntityState.Pull:
                StopSlotWatch();
                StopAgent();
                DisableAgent();
                _onRope = true;
                if (!_isPushing)
                    StartPull();
                break;
            case EntityState.Die:
                StopOwnRoutines();
                EnterDieState();
                break;
            case EntityState.None:
                // The round is over: nothing the tank was waiting for may act any more.
                StopOwnRoutines();
                break;
        }
    }

    private void ExitState(EntityState state, EntityState next)
    {
        // A tank that dies or is stopped lets go of the rope but does not walk on.
        bool walkOn = next is not (EntityState.Die or EntityState.None);
        switch (state)
        {
            case EntityState.Walk:
                ExitWalkState();
                break;
            case EntityState.Pull:
                LeavePull(walkOn);
                break;
            case EntityState.Freeze or EntityState.Stun when _onRope:
                LeavePull(walkOn);
                break;
        }
    }

    private void LeavePull(bool walkOn)
    {
        _onRope = false;
        if (_ikController is not null)
            _ikController.ikActive = false;
        _isPushing = false;
        _ropeHandler?.DetachRope();
        RopeManager.Instance?.RemoveEntity(this);
        _pushForceVector3 = Vector3.Zero;
        Transform.SetParent(null, true);
        ResetAnimation();
        if (!walkOn)
            return;
        EnableAgent();
        ResumeAgent();
    }

    /// <summary>Steps onto the claimed place facing the hole, grips the rope and puts its force on it.</summary>
    private void StartPull()
    {
        if (_isPushing)
            return;
        _isPushing = true;
        StopSlotWatch();
        // A slow caught while walking ends here as if it had run out: a tank starts pulling at full strength.
        EndSlowOnArrival();

        _visual?.Transform.TweenLocalRotate(new Vector3(0f, -30f, 0f), 0.2f);
        Transform.TweenMove(_availablePosition, 0.2f);
        DoLookAtTarget(Vector3.Zero, 0.2f);

        if (_ikController is not null)
            _ikController.ikActive = true;
        _ropeHandler?.AttachRope();
        SetAnimationTrigger(PushHash);
        RefreshRopeForce();
    }

    /// <summary>The king throws the tank off the rope; it lands two steps on and walks back to its place.</summary>
    public void KingPush()
    {
        if (!_isPushing || IsDead)
            return;
        ApplyColorEffect();
        if (_ikController is not null)
            _ikController.ikActive = false;
        _isPushing = false;
        _ropeHandler?.DetachRope();
        RopeManager.Instance?.RemoveEntity(this);

        float sideways = Rng.Range(-2f, 2f);
        var target = Transform.Position + 2f * Transform.Forward + sideways * Transform.Right;
        _isJumping = true;
        Transform.TweenJump(target, 2f, 1, 1f).OnComplete(OnJumpLanded);
    }

    // Still in Pull during the jump; a freeze or stun caught in the air sends it back to Idle itself
    // when it ends.
    private void OnJumpLanded()
    {
        _isJumping = false;
        if (!IsDead && CurrentState == EntityState.Pull)
            ChangeState(EntityState.Idle);
    }
}
