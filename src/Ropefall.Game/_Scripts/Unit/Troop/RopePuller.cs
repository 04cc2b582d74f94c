using System.Numerics;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// What every unit that pulls the rope does the same way: it claims a free place on its side of the rope
/// line, walks there, grips the rope and pulls, and keeps checking that nobody took its place while it
/// waits or walks. Freeze and stun take its force away while they last, a slow scales it; a king it is
/// carried into throws it off, and it walks back and grips again.
/// The force on the rope follows one rule (<see cref="RefreshRopeForce"/>): only a puller that grips the
/// rope, lives and plays in a running round pulls, and only while nothing holds it still.
/// The kinds differ in how far they lean, how close to the place they must stand and what they do while
/// pulling; those are the members they override. Effects are in RopePuller.Effects, the place in RopePuller.Slots.
/// </summary>
public abstract partial class RopePuller : Entity, ITroop, IKingPushable, ISlowable, IStunnable, IFreezable
{
    public const string PullerTag = "Puller";

    // A puller that has to walk grips on arrival once this close (squared distance).
    private const float WalkReach = 0.5f;

    public RopeHandler? _ropeHandler;
    public IKController? _ikController;
    public float _checkRadius = 0.5f;
    private Vector3 _availablePosition;
    private RoutineHandle? _checkPositionHandle;
    private Transform? _spine;
    private float _spineLerpFactor;

    // Held on the rope by a grip or by a freeze or stun that caught it there: leaving any of those
    // states lets go of the rope the way leaving Pull does.
    private bool _onRope;
    private bool _isJumping;

    public Vector3 AvailablePosition => _availablePosition;
    public float SpineLerpFactor => _spineLerpFactor;
    public bool IsJumping => _isJumping;

    /// <summary>How close (squared) a puller standing idle must already be to grip at once.</summary>
    protected abstract float IdleReach { get; }

    /// <summary>The spine's full backward lean while pulling.</summary>
    protected abstract Quaternion LeanBack { get; }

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
        OnSideKnown();
        base.Initialize(player);
    }

    /// <summary>Runs once the side is set and before the unit starts, for what depends on the side.</summary>
    protected virtual void OnSideKnown()
    {
    }

    /// <summary>Every frame in Pull, the jump off a king included.</summary>
    protected virtual void UpdatePull()
    {
    }

    /// <summary>On gripping and on dying, before the shared steps: the pulling time's bar, for one.</summary>
    protected virtual void OnEnterPull()
    {
    }

    protected virtual void OnEnterDie()
    {
    }

    /// <summary>Just before the jump off a king starts.</summary>
    protected virtual void OnThrownOff()
    {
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
            case EntityState.Pull:
                UpdatePull();
                break;
        }
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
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
        // A dying puller stays dying: the end of the round does not stop its fall or its sinking.
        if (CurrentState != EntityState.Die)
            SwitchState(newState);
    }

    protected override void EnterState(EntityState state, EntityState previous)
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
                OnEnterPull();
                StopSlotWatch();
                StopAgent();
                DisableAgent();
                _onRope = true;
                if (!_isPushing)
                    StartPull();
                break;
            case EntityState.Die:
                OnEnterDie();
                StopOwnRoutines();
                EnterDieState();
                break;
            case EntityState.None:
                // The round is over: nothing the puller was waiting for may act any more.
                StopOwnRoutines();
                break;
        }
    }

    protected override void ExitState(EntityState state, EntityState next)
    {
        // A puller that dies or is stopped lets go of the rope but does not walk on.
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
        EndSlowOnArrival();

        if (_visual is not null)
            Tweens.LocalRotate(_visual.Transform, new Vector3(0f, -30f, 0f), 0.2f);
        Tweens.Move(Transform, _availablePosition, 0.2f);
        DoLookAtTarget(Vector3.Zero, 0.2f);

        if (_ikController is not null)
            _ikController.ikActive = true;
        _ropeHandler?.AttachRope();
        SetAnimationTrigger(PushHash);
        RefreshRopeForce();
    }

    /// <summary>The king throws the puller off the rope; it lands two steps on and walks back to its place.</summary>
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
        OnThrownOff();
        Transform.TweenJump(target, 2f, 1, 1f).OnComplete(_onJumpLanded);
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
