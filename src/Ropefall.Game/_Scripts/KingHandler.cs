using System.Collections;
using System.Numerics;
using _Scripts._Helpers;
using _Scripts._Managers;
using _Scripts._Options;
using _Scripts._UI;
using _Scripts._Unit;
using QuillfenFramework.Scripts;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts;

/// <summary>
/// A king on his throne. He keeps his side supplied with rope servants (one at the start of the round,
/// then one every <see cref="_spawnCooldown"/> seconds, with a fill bar over his head), throws pulling
/// servants off the rope when the throne runs into them, and when the rope has dragged him into the
/// hole he falls: the camera zooms in, the throne tips, the game end is announced, the field is cleared
/// and his side loses the round. Once the round has ended he neither falls again nor sends more servants.
/// </summary>
public class KingHandler : Behaviour, IAttackWithAnimation
{
    public const string Fall = "Fall";
    public const string Kick = "Kick";
    public const string Hole = "Hole";
    public const string Puller = "Puller";

    public static readonly int EmissionColor = Shader.PropertyToID("_EmissionColor");
    public static readonly int BaseColor = Shader.PropertyToID("_BaseColor");

    private static readonly int _kickHash = Animator.StringToHash(Kick);
    private static readonly int _fallHash = Animator.StringToHash(Fall);
    private static readonly int _attackHash = Animator.StringToHash("Attack");

    public bool _player;
    public Transform? _kingThrone;
    public Renderer? _kingRenderer;
    public Template? _projectileTemplate;
    public Transform? _projectileSpawnPoint;
    public float _attackDamage = 20f;
    public float _attackRate = 1.5f;
    public float _attackRange = 10f;
    public SceneObject? _fillBarParent;
    public Image? _fillBar;
    public float _spawnCooldown = 3f;
    public Template? _pullerTemplate;

    /// <summary>
    /// Servants built when the king arrives: one at the start and one per cooldown over a full 120 s
    /// round, so sending one during play builds nothing and leaves no garbage.
    /// </summary>
    public int _stockedServants = 42;

    private Transform? _spine;
    private Transform? _head;
    private Animator? _animator;
    private readonly MaterialPropertyBlock _propertyBlock = new();
    private RoutineHandle? _colorEffectHandle;
    private RoutineHandle? _spawnHandle;
    private Entity? _enemy;
    private bool _isAttacking;
    private float _nextAttackTime;
    private float _startPositonZ;
    private bool _die;
    private bool _roundOver;

    public bool IsPlayer => _player;
    public bool IsDead => _die;
    public bool IsRoundOver => _roundOver;

    protected override void Awake()
    {
        _animator = GetComponentInChildren<Animator>();
        _spine = _animator?.GetBoneTransform(HumanBodyBones.Spine);
        _head = _animator?.GetBoneTransform(HumanBodyBones.Head);
        // The throne the king sits on, unless the scene named another.
        _kingThrone ??= Transform.Parent;
        _nextAttackTime = Time.GameTime;
        _startPositonZ = Transform.Position.Z;
        _fillBarParent?.SetActive(false);
        _flash ??= new Flash(this);
        if (_pullerTemplate is not null)
            World.Stock(_pullerTemplate, _stockedServants - World.StockOf(_pullerTemplate));
    }

    protected override void OnEnable()
    {
        EventManager.OnGameEnd += OnGameEnd;
        EventManager.OnRoundStart += InitializeKing;
        EventManager.OnRoundLoad += OnRoundLoad;
    }

    protected override void OnDisable()
    {
        EventManager.OnGameEnd -= OnGameEnd;
        EventManager.OnRoundStart -= InitializeKing;
        EventManager.OnRoundLoad -= OnRoundLoad;
    }

    /// <summary>The first servant at once, then the timer and the spawn cycle (a second call restarts the cycle).</summary>
    public void InitializeKing()
    {
        if (_roundOver)
            return;
        SpawnServant();
        _fillBarParent?.SetActive(true);
        StopRoutine(_spawnHandle);
        _spawnHandle = StartRoutine(SpawnRoutine());
    }

    /// <summary>A new servant two steps in front of the king, somewhere on the half circle facing the field.</summary>
    public void SpawnServant()
    {
        if (_pullerTemplate is null)
        {
            Log.Warning("KingHandler: no servant template is set; no servant is sent.", this);
            return;
        }
        float a = Rng.Range(-90f, 90f) * MathF.PI / 180f;
        var position = Transform.Position + 2f * Transform.Forward + new Vector3(2f * MathF.Cos(a), 0f, 2f * MathF.Sin(a));
        var servant = World.Instantiate(_pullerTemplate, position, Quaternion.Identity).GetComponent<RopeServant>();
        servant?.Initialize(_player);
        GameAudio.PlayAt(Cue.ServantSpawn, position, 0.7f);
    }

    // Game time, so the clock's speed-up brings servants sooner. A king who has fallen starts no new
    // cycle, and once the round is over nobody sends a servant any more.
    private IEnumerator SpawnRoutine()
    {
        while (!_die)
        {
            float elapsed = 0f;
            SetFill(0f);
            while (elapsed < _spawnCooldown)
            {
                elapsed += Time.DeltaTime;
                SetFill(Math.Clamp(elapsed / _spawnCooldown, 0f, 1f));
                yield return null;
            }
            // A tenth larger than the bar is built, and back: the bar's own scale is a small one (it hangs
            // in the world), and a scale of 1.1 outright blew it up over the whole field for a moment.
            if (_fillBarParent is not null)
            {
                var bar = _fillBarParent.Transform;
                Tweens.Scale(bar, bar.LocalScale * 1.1f, 0.1f, 2, LoopType.Yoyo);
            }
            yield return Helpers.GetWait(0.1f);
            if (_roundOver)
                yield break;
            SpawnServant();
            SetFill(0f);
            yield return Helpers.GetWait(0.1f);
        }
    }

    private void SetFill(float amount)
    {
        if (_fillBar is not null)
            _fillBar.FillAmount = amount;
    }

    /// <summary>The first end of the round marks it over for this king: the timer goes away.</summary>
    public void OnGameEnd()
    {
        _roundOver = true;
        _fillBarParent?.SetActive(false);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(Puller))
        {
            // Rope servants and tank servants alike: whoever grips the rope is thrown off it.
            var puller = other.GetComponent<Entity>();
            if (puller is { IsPushing: true } and IKingPushable pushable)
            {
                ApplyColorEffect();
                pushable.KingPush();
            }
            return;
        }
        if (other.CompareTag(Hole))
            FallIntoHole();
    }

    private void FallIntoHole()
    {
        if (_die || _roundOver)
            return;
        _animator?.Rebind();
        _die = true;
        var camera = Helpers.Camera;
        // Reduced motion keeps the camera still: the throne still tips and the king still drops.
        if (camera is null || PlayerOptions.ReducedMotion)
        {
            Topple();
            return;
        }
        camera.TweenOrthoSize(10f, 0.2f).OnComplete(Topple);
        camera.Transform.TweenLocalMoveY(20f, 0.2f);
    }

    // After the zoom: the throne tips, the king drops into the hole and the round ends against his side.
    private void Topple()
    {
        SetFooter(false);
        _kingThrone?.TweenLocalRotate(new Vector3(20f, 0f, 0f), 0.5f);
        _animator?.SetTrigger(_fallHash);
        Figure.TweenMoveY(-7f, 0.5f).SetDelay(0.5f);
        RoundResultBanner.Instance?.ShowFall(_player);
        GameAudio.PlayAt(Cue.KingFall, Transform.Position);
        EventManager.OnGameEnd?.Invoke();
        RopeManager.Instance?.RemoveAllEntities();
        AIManager.Instance?.DestroyAllEntities();
        bool player = _player;
        Tweens.DelayedCall(2f, () => LoseRound(player), unscaled: true, target: this);
    }

    private static void SetFooter(bool shown)
    {
        if (Singleton<EX_UIManager>.TryGetInstance(out var ui))
            ui.footer?.SetActive(shown);
    }

    /// <summary>The fallen king's side loses the round.</summary>
    private static void LoseRound(bool player) => RoundManager.Instance?.RoundEnd(player);

    private Transform Figure => _animator.Exists() ? _animator.Transform : Transform;

    /// <summary>Undoes a fall, for a round that restarts without reloading the scene.</summary>
    public void OnRoundLoad()
    {
        _animator?.Rebind();
        _die = false;
        var camera = Helpers.Camera;
        if (camera is null)
        {
            Restore();
            return;
        }
        camera.TweenOrthoSize(20f, 0.2f).OnComplete(Restore);
        camera.Transform.TweenLocalMoveY(17f, 0.2f);
    }

    private void Restore()
    {
        Transform.TweenMoveZ(_startPositonZ, 0.2f);
        SetFooter(true);
        _kingThrone?.TweenLocalRotate(Vector3.Zero, 0.5f);
        Figure.TweenLocalMoveY(FigureRestY, 0.5f);
    }

    /// <summary>Where the figure sits under the king when seated; set by the king's template.</summary>
    public float FigureRestY { get; set; }

    public void ApplyColorEffect()
    {
        StopRoutine(_colorEffectHandle);
        _colorEffectHandle = StartRoutine((_flash ??= new Flash(this)).Begin());
    }

    private Flash? _flash;

    // The grey flash as a routine object kept by the king and started again for every push (the last one
    // is stopped first): he throws servants off all round long.
    private sealed class Flash : IEnumerator
    {
        private readonly KingHandler _king;
        private int _stage;

        public Flash(KingHandler king) => _king = king;

        public object? Current { get; private set; }

        public Flash Begin()
        {
            _stage = 0;
            Current = null;
            return this;
        }

        public void Reset() => Begin();

        public bool MoveNext()
        {
            switch (_stage)
            {
                case 0:
                    _stage = 1;
                    _king.SetColor(new Color(0.35f, 0.35f, 0.35f, 1f));
                    Current = Helpers.GetWait(0.1f);
                    return true;
                case 1:
                    _stage = 2;
                    Current = null;
                    _king.SetColor(new Color(0f, 0f, 0f, 1f));
                    return false;
                default:
                    return false;
            }
        }
    }

    public void SetColor(Color color)
    {
        if (!_kingRenderer.Exists())
            return;
        _kingRenderer.GetPropertyBlock(_propertyBlock);
        _propertyBlock.SetColor(EmissionColor, color);
        _kingRenderer.SetPropertyBlock(_propertyBlock);
    }

    public void UpdateEnemyTarget()
    {
        var registry = AIManager.Instance;
        if (registry is null)
            return;
        var position = Transform.Position;
        _enemy = _player ? registry.GetNearestEnemyUnit(position, _attackRange) : registry.GetNearestPlayerUnit(position, _attackRange);
    }

    public bool CanAttack() => !_isAttacking && Time.GameTime > _nextAttackTime;

    public void StartAttack()
    {
        _isAttacking = true;
        _nextAttackTime = Time.GameTime + _attackRate;
        _animator?.SetTrigger(_attackHash);
    }

    /// <summary>The shot of the king's attack (which nothing in this game starts): at the target, or straight back to the pool.</summary>
    public void AttackWithAnimation()
    {
        if (_projectileTemplate is null || _projectileSpawnPoint is null)
            return;
        var pool = Pool.Instance;
        var shot = pool?.InstantiatePoolItem(_projectileTemplate, _projectileSpawnPoint.Position, _projectileSpawnPoint.Rotation, null);
        var projectile = shot?.GetComponent<Projectile>();
        if (projectile is null)
            return;
        if (_enemy.Exists())
            projectile.Initialize(_enemy, _attackDamage, _player, false, false);
        else
            projectile.ReturnPool();
    }

    public void StopAttackWithAnimation() => _isAttacking = false;

    protected override void LateUpdate()
    {
        if (!_enemy.Exists())
            return;
        var target = _enemy.Transform.Position;
        _spine?.LookAt(target);
        _head?.LookAt(target);
    }
}
