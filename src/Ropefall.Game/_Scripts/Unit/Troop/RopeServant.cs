using System.Collections;
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using QuillfenFramework.Scripts;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// The king's helper: claims a free place on its side of the rope line, walks there, grips the rope and
/// pulls for its pulling time, then dies. While it waits or walks it keeps checking that nobody took its
/// place. Freeze and stun take its force away while they last, a slow scales it; a king it is carried
/// into throws it off, and it walks back and grips again with the time it has left.
/// The force on the rope follows one rule (<see cref="RefreshRopeForce"/>): only a servant that grips the
/// rope, lives and plays in a running round pulls, and only while nothing holds it still.
/// </summary>
public partial class RopeServant : Entity, ITroop, IKingPushable, ISlowable, IStunnable, IFreezable
{
    public const string PullerTag = "Puller";
    private const float SlotReach = 0.5f;
    private const int SlotCandidates = 100;
    private const float FirstSlotZ = 3f;
    private const float SlotStep = 0.5f;

    private static readonly Collider[] Overlaps = new Collider[32];
    private static readonly Quaternion LeanBack = Rotations.Euler(-30f, 0f, 0f);

    public RopeHandler? _ropeHandler;
    public IKController? _ikController;
    public SceneObject? _energyParent;
    public Image? _energyBar;
    public float _energy = 5f;
    private float _currentEnergy;
    private Vector3 _availablePosition;
    public float _checkRadius = 0.5f;
    private RoutineHandle? _checkPositionHandle;
    private Transform? _spine;
    private float _spineLerpFactor;
    private RoutineHandle? _slowHandle;
    private RoutineHandle? _stunHandle;

    // Held on the rope by a grip or by a freeze or stun that caught it there: leaving any of those
    // states lets go of the rope the way leaving Pull does.
    private bool _onRope;
    private bool _isJumping;
    private bool _slowOnRope;

    // Set before an effect's routine first runs (which is at once), so the force it registers sees it.
    private bool _frozen;
    private bool _stunned;
    private float _slowAmount = 1f;

    public Vector3 AvailablePosition => _availablePosition;
    public float CurrentEnergy => _currentEnergy;
    public float Energy => _energy;
    public float SpineLerpFactor => _spineLerpFactor;
    public bool IsFrozen => _frozen;
    public bool IsStunned => _stunned;
    public bool IsSlowed => _slowHandle is { IsRunning: true };
    public bool IsJumping => _isJumping;

    private static int _unitMask;

    /// <summary>Unit colliders only: kings, the hole and the thrones are on other layers.</summary>
    public static int UnitMask => _unitMask != 0 ? _unitMask : _unitMask = LayerMask.Of("Unit");

    private static bool IsGameEnd => Singleton<EX_GameManager>.TryGetInstance(out var game) && game.IsGameEnd;

    protected override void Awake()
    {
        base.Awake();
        _currentEnergy = _energy;
        if (_energyBar is not null)
            _energyBar.FillAmount = 1f;
        _spine = _animator?.GetBoneTransform(HumanBodyBones.Spine);
    }

    public override void Initialize(bool player)
    {
        SetAgentOnNavMesh();
        _player = player;
        base.Initialize(player);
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
                ChangeState(GetDistance() <= SlotReach ? EntityState.Pull : EntityState.Walk);
                break;
            case EntityState.Walk:
                AgentSetDestination(_availablePosition);
                if (GetDistance() <= SlotReach)
                    ChangeState(EntityState.Pull);
                break;
            case EntityState.Pull:
                UpdatePull();
                break;
        }
    }

    // Pulling time runs only in Pull, so a frozen or stunned servant keeps what it has.
    private void UpdatePull()
    {
        _currentEnergy -= Time.DeltaTime;
        if (_energyBar is not null)
            _energyBar.FillAmount = _energy > 0f ? Math.Clamp(_currentEnergy / _energy, 0f, 1f) : 0f;
        if (_currentEnergy <= 0f)
            Die();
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
        // A dying servant stays dying: the end of the round does not stop its fall or its sinking.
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
                _energyParent?.SetActive(true);
                StopSlotWatch();
                StopAgent();
                DisableAgent();
                _onRope = true;
                if (!_isPushing)
                    StartPull();
                break;
            case EntityState.Die:
                _energyParent?.SetActive(false);
                StopOwnRoutines();
                EnterDieState();
                break;
            case EntityState.None:
                // The round is over: nothing the servant was waiting for may act any more.
                StopOwnRoutines();
                break;
        }
    }

    private void ExitState(EntityState state, EntityState next)
    {
        // A servant that dies or is stopped lets go of the rope but does not walk on.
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
        // A slow caught while walking ends here as if it had run out: a pulling servant starts at full strength.
        if (_slowHandle is not null)
        {
            StopRoutine(_slowHandle);
            _slowHandle = null;
            CancelSlowEffect();
        }
        _slowAmount = 1f;

        _visual?.Transform.TweenLocalRotate(new Vector3(0f, -30f, 0f), 0.2f);
        Transform.TweenMove(_availablePosition, 0.2f);
        DoLookAtTarget(Vector3.Zero, 0.2f);

        if (_ikController is not null)
            _ikController.ikActive = true;
        _ropeHandler?.AttachRope();
        SetAnimationTrigger(PushHash);
        RefreshRopeForce();
    }

    /// <summary>The king throws the servant off the rope; it lands two steps towards the hole and walks back.</summary>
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
        // A step onto the place that has not finished yet must not drag the servant back mid-air.
        Tweens.Kill(Transform);
        Transform.TweenJump(target, 2f, 1, 1f).OnComplete(OnJumpLanded);
    }

    // Still in Pull during the jump (its pulling time runs on); a freeze or stun caught in the air
    // sends it back to Idle itself when it ends.
    private void OnJumpLanded()
    {
        _isJumping = false;
        if (!IsDead && CurrentState == EntityState.Pull)
            ChangeState(EntityState.Idle);
    }

    private void StopSlotWatch()
    {
        StopRoutine(_checkPositionHandle);
        _checkPositionHandle = null;
    }

    private void StopOwnRoutines()
    {
        StopSlotWatch();
        StopRoutine(_slowHandle);
        StopRoutine(_stunHandle);
        StopRoutine(_freezeHandle);
        _slowHandle = _stunHandle = _freezeHandle = null;
        _frozen = _stunned = false;
    }
}
