using System.Collections;
using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using _Scripts._Options;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// Every unit on the field. A copy of a unit's template starts as a placement preview (ghost look,
/// range ring); <see cref="Initialize(bool)"/> makes it a unit of one side that drops in from above and
/// then runs the concrete unit's state machine. Health, damage, flash and death live in Entity.Health,
/// freezing in Entity.Freeze, targeting, turning and the game-end stop in Entity.Behaviour, the agent in
/// Entity.Agent and the pointer-following preview in Entity.Preview.
/// </summary>
public abstract partial class Entity : Behaviour
{
    public const string HOLE = "Hole";

    public static readonly int WalkHash = Animator.StringToHash("Walk");
    public static readonly int PushHash = Animator.StringToHash("Push");
    public static readonly int AttackHash = Animator.StringToHash("Attack");
    public static readonly int DieHash = Animator.StringToHash("Die");
    public static readonly int SpeedHash = Animator.StringToHash("Speed");
    public static readonly int FallHash = Animator.StringToHash("Fall");
    public static readonly int EmissionColor = Shader.PropertyToID("_EmissionColor");
    public static readonly int BaseColor = Shader.PropertyToID("_BaseColor");

    public CardData? _cardData;
    public SceneObject? _visual;
    public Animator? _animator;
    public SceneObject? _hologram;
    public bool ShowHealthBar;
    public SceneObject? _healthBarParent;
    public Image? _healthBar;
    public Image? _healthFillBar;

    /// <summary>The plate behind the health bar, in the side's colour.</summary>
    public Image? _healthBarBack;
    public SceneObject? _indicatorParent;
    public Renderer? _indicator;
    public SceneObject? _rangeIndicatorParent;
    public Renderer? _rangeIndicator;
    protected Collider? _collider;

    public Entity? Enemy;
    public Transform? CurrentTarget;
    public Transform? AttackPoint;

    protected float _maxHealth;
    protected float _attackDamage;
    protected float _pushForceOverTime;
    protected float _attackRate;
    protected float _attackRange;
    protected float _moveSpeed;
    protected float _freezeDuration;
    protected float _pushRange;
    protected float _pushImpulse;
    protected float _explosionRadius;
    protected float _explosionDamage;
    protected float _targetFindRange;
    protected int _level;
    protected float _currentHealth;
    protected float _nextAttackTime;
    protected Vector3 _pushForceVector3;
    protected bool _isFall;
    protected bool _isDead;
    protected bool _player;
    protected bool _isAttacking;
    protected bool _isPushing;
    protected bool _isEnemy;
    private bool _stoppedByGameEnd;

    public EntityState CurrentState = EntityState.Preview;

    protected readonly List<Renderer> _renderers = new();
    protected RoutineHandle? _freezeHandle;
    protected EntityState _previousState;
    // Made with the unit rather than when it goes live: a unit goes live in the middle of play.
    private readonly MaterialPropertyBlock _propertyBlockEmission = new();
    private readonly MaterialPropertyBlock _ropertyBlockBase = new();
    private RoutineHandle? _lookAtHandle;

    /// <summary>Previews, dying units and inert ones are not live units for anybody.</summary>
    public bool IsDead => CurrentState is EntityState.Preview or EntityState.Die or EntityState.None;

    public bool IsPlayer => _player;
    public bool IsPushing => _isPushing;
    public CardData? CardData => _cardData;
    public Collider? Collider => _collider;

    public float CurrentHealth => _currentHealth;
    public float MaxHealth => _maxHealth;
    public float AttackRange => _attackRange;
    public float MoveSpeed => _moveSpeed;
    public float TargetFindRange => _targetFindRange;
    public float AttackDamage => _attackDamage;
    public float AttackRate => _attackRate;
    public bool IsAttacking => _isAttacking;

    // A stocked unit sizes its renderer list now: collecting them as it wakes would grow the list mid-frame.
    protected override void PrepareStocked()
    {
        _renderers.EnsureCapacity(SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true).Count);
        // Shots that hit stay stuck in the unit a while, as children of its root.
        Transform.EnsureChildCapacity(Transform.ChildCount + 8);
    }

    /// <summary>The preview look: ghost shown, body and side marker hidden, the ring showing the reach.</summary>
    protected override void Awake()
    {
        _collider = GetComponent<Collider>();
        FindAgent();
        if (_collider is not null)
            _collider.Enabled = false;

        // Trails keep their own colours; the unit's flash and grey-out are for its body.
        SceneObject.GetComponentsInChildren(_renderers);
        _renderers.RemoveAll(static renderer => renderer is TrailRenderer);

        _visual?.SetActive(false);
        _hologram?.SetActive(true);
        _indicatorParent?.SetActive(false);
        _rangeIndicatorParent?.SetActive(true);

        int storedLevel = _cardData?.Level ?? 0;
        _targetFindRange = StatAt(StatType.TargetFindRange, storedLevel);
        _attackRange = StatAt(StatType.AttackRange, storedLevel);
        if (_rangeIndicatorParent is not null)
            _rangeIndicatorParent.Transform.LocalScale = new Vector3(_attackRange);
    }

    public virtual void Initialize(bool player)
    {
        GoLive(player);
        CurrentState = EntityState.None;
        DisableAgent();
        StartRoutine(InitializeWithDelay());
        EventSource.Mark(this);
        EventManager.OnUnitLand?.Invoke();
    }

    /// <summary>Live at once, at a forced level, with no drop-in (the catapult's goblin).</summary>
    public virtual void Initialize(bool player, int level)
    {
        _level = level;
        GoLive(player);
        CurrentState = EntityState.None;
        DisableAgent();
        _hologram?.SetActive(false);
        _visual?.SetActive(true);
        EnableAgent();
        ResumeAgent();
        ChangeState(EntityState.Idle);
        EventSource.Mark(this);
        EventManager.OnUnitLand?.Invoke();
    }

    // The shared first steps of both starts: side, colours, stats, full health, registration.
    private void GoLive(bool player)
    {
        _rangeIndicatorParent?.SetActive(false);
        _player = player;
        _indicatorParent?.SetActive(true);
        _isDead = false;

        SetBaseColor(new Color(1f, 1f, 1f, 1f));
        SetColor(new Color(0f, 0f, 0f, 1f));

        InitializeUnitStat();
        _currentHealth = _maxHealth;
        if (_collider is not null)
            _collider.Enabled = true;

        if (_healthFillBar is not null)
            _healthFillBar.FillAmount = GetHealthPercentage();
        HandleHealthBar();
        InitializeIndicatorColor();
        InitializeHealthColor();
    }

    public void InitializeUnitStat()
    {
        int level = _level > 0 ? _level : _cardData?.Level ?? 0;
        _maxHealth = StatAt(StatType.Health, level);
        _attackDamage = StatAt(StatType.AttackPower, level);
        _pushForceOverTime = StatAt(StatType.PullPower, level);
        _attackRate = StatAt(StatType.AttackRate, level);
        _attackRange = StatAt(StatType.AttackRange, level);
        _moveSpeed = StatAt(StatType.MoveSpeed, level);
        _freezeDuration = StatAt(StatType.FreezeDuration, level);
        _pushRange = StatAt(StatType.PushRange, level);
        _pushImpulse = StatAt(StatType.PushImpulse, level);
        _explosionRadius = StatAt(StatType.ExplosionRadius, level);
        _explosionDamage = StatAt(StatType.ExplosionDamage, level);
        _targetFindRange = StatAt(StatType.TargetFindRange, level);
    }

    public void InitializeIndicatorColor()
    {
        ApplySideRing();
        var registry = AIManager.Instance;
        if (registry is null)
            return;
        if (_player)
            registry.RegisterEntityPlayer(this);
        else
            registry.RegisterEntityEnemy(this);
    }

    public void InitializeHealthColor()
    {
        if (_healthBar is not null)
            _healthBar.Color = SidePalette.Health(_player);
        if (_healthBarBack is not null)
            _healthBarBack.Color = SidePalette.HealthBack(_player);
    }

    /// <summary>The ring under the unit in its side's shape and colour; run again when the palette changes.</summary>
    public void ApplySideRing()
    {
        if (_indicator is MeshRenderer ring && ring.Mesh is PrimitiveMesh.Ring or PrimitiveMesh.NotchedRing)
            ring.Mesh = SidePalette.RingShape(_player);
        _indicator?.SetColor(BaseColor, SidePalette.Ring(_player));
    }

    /// <summary>The drop from height 10 that ends with the unit standing live in Idle.</summary>
    public IEnumerator InitializeWithDelay() => DropIn(0f, goLive: true);

    private readonly LookAt _lookAt;
    private readonly Drop _drop;
    private readonly FreezeSpell _freezeSpell;

    // The unit's routines that run every life come with the unit, started again rather than made anew.
    protected Entity()
    {
        _lookAt = new LookAt(this);
        _drop = new Drop(this);
        _freezeSpell = new FreezeSpell(this);
    }

    /// <summary>The same drop onto the height the unit stands at now, without going live (the catapult's goblin on its seat).</summary>
    public IEnumerator EarlyInitializeDelay() => DropIn(Transform.Position.Y, goLive: false);

    // A drop already under way (its routine stopped half way, say) keeps its own object; a new one is made
    // only then.
    private IEnumerator DropIn(float groundY, bool goLive) => (_drop.InUse ? new Drop(this) : _drop).Begin(groundY, goLive);

    // The drop, written out as its steps: the ghost hidden and the body shown, then a fall from height 10
    // whose step per frame grows every frame, so it speeds up a little; landed, the unit goes live.
    private sealed class Drop : IEnumerator
    {
        private readonly Entity _unit;
        private float _groundY;
        private bool _goLive;
        private int _stage;
        private Vector3 _start;
        private float _step;

        public Drop(Entity unit) => _unit = unit;

        public object? Current => null;

        public bool InUse => _stage is 1 or 2;

        public Drop Begin(float groundY, bool goLive)
        {
            _groundY = groundY;
            _goLive = goLive;
            _stage = 0;
            return this;
        }

        public void Reset() => _stage = 0;

        public bool MoveNext()
        {
            var unit = _unit;
            var t = unit.Transform;
            if (_stage == 0)
            {
                _stage = 1;
                unit._hologram?.SetActive(false);
                unit._animator?.SceneObject.SetActive(true);
                _start = t.Position;
                t.Position = new Vector3(_start.X, 10f, _start.Z);
                _step = Time.DeltaTime * 20f;
            }
            if (_stage != 1)
                return false;
            if (t.Position.Y > _groundY)
            {
                _step += 2f * Time.DeltaTime;
                t.Position -= new Vector3(0f, _step, 0f);
                return true;
            }
            t.Position = new Vector3(_start.X, _groundY, _start.Z);
            _stage = 2;
            // A unit still falling when the game ended lands, but stays inert like every other unit.
            if (_goLive && !unit._stoppedByGameEnd)
            {
                unit.EnableAgent();
                unit.ResumeAgent();
                unit.ChangeState(EntityState.Idle);
            }
            _stage = 3;
            return false;
        }
    }

    protected float StatAt(StatType type, int level) => _cardData?.GetStat(type)?.GetValue(level) ?? 0f;

    public virtual void UpdateTargets()
    {
    }

    /// <summary>What a unit does when something asks it into <paramref name="newState"/>; a unit without states ignores it.</summary>
    public virtual void ChangeState(EntityState newState)
    {
    }

    /// <summary>
    /// The change every unit with states makes: asked for the state it is in, nothing; else the old
    /// state's exit, the switch, then the new state's entry.
    /// </summary>
    protected void SwitchState(EntityState newState)
    {
        if (newState == CurrentState)
            return;
        var previous = CurrentState;
        ExitState(previous, newState);
        CurrentState = newState;
        EnterState(newState, previous);
    }

    /// <summary>Leaving <paramref name="state"/> for <paramref name="next"/>, before the switch.</summary>
    protected virtual void ExitState(EntityState state, EntityState next) { }

    /// <summary>Entering <paramref name="state"/> from <paramref name="previous"/>, after the switch.</summary>
    protected virtual void EnterState(EntityState state, EntityState previous) { }
}
