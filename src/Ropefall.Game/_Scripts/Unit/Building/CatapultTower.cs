using System.Numerics;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// A tower that loads a goblin on its seat, swings its arm and flings the goblin ten units forward,
/// where it lands and fights for the tower's side. Every tween and delayed call of the cycle carries
/// the tower's own tag, so the tower's end, by death or by being cleared off the field, stops them all:
/// nothing of the cycle runs on a tower or goblin that is gone.
/// </summary>
public class CatapultTower : Tower
{
    public const float ThrowDistance = 10f;
    public const float LandingSearch = 5f;
    public const float JumpHeight = 6f;
    public const float JumpSeconds = 1f;
    public static readonly Vector3 ArmThrown = new(30f, 0f, 0f);
    public static readonly Vector3 ArmLoaded = new(-75f, 0f, 0f);

    private static int s_instances;

    public Transform? _trigger;
    public Transform? _goblinSpawnPoint;
    public Template? goblinTemplate;
    public SceneObject? _goblin;
    public Dwarf? _dwarf;
    public bool _catapultReady;

    private readonly string _tag = "catapult" + Interlocked.Increment(ref s_instances);

    /// <summary>The tag on every tween and delayed call of this tower's cycle.</summary>
    public string TweenTag => _tag;

    protected override void Arm()
    {
        BuildingParts.EnsurePooled(_smokeParticle, 2);
        Log.Info("Catapult Tower initialized", this);
        Tweens.DelayedCall(0.5f, SpawnGoblin, unscaled: true).SetUpdate(true, heldByPause: true).SetId(_tag);
    }

    protected override void OnFall() => DropLoadedGoblin();

    protected override void OnDestroy()
    {
        DropLoadedGoblin();
        base.OnDestroy();
    }

    // The goblin still on the seat, in the air or just landed belongs to the tower and goes with it.
    private void DropLoadedGoblin()
    {
        if (_goblin.Exists())
            World.Destroy(_goblin);
        _goblin = null;
        _dwarf = null;
        Tweens.Kill(_tag);
    }

    protected override void Work()
    {
        UpdateTargets();
        if (_isAttacking)
            return;
        if (Time.GameTime < _nextAttackTime || !_catapultReady)
            return;
        _catapultReady = false;
        ThrowGoblin();
        SwingArm();
        _nextAttackTime = Time.GameTime + _attackRate;
    }

    private void SwingArm()
    {
        if (_trigger is null)
        {
            Tweens.DelayedCall(0.2f + 1.5f + 1f, SpawnGoblin).SetId(_tag);
            return;
        }
        var arm = _trigger;
        arm.TweenLocalRotate(ArmThrown, 0.2f).SetId(_tag).OnComplete(() =>
            arm.TweenLocalRotate(ArmLoaded, 1f).SetDelay(1.5f).SetId(_tag).OnComplete(SpawnGoblin));
    }

    /// <summary>Seats a fresh goblin, inert until thrown; it may be thrown a second later.</summary>
    public void SpawnGoblin()
    {
        if (goblinTemplate is null || _goblinSpawnPoint is null)
            return;
        var rotation = _player ? Quaternion.Identity : Rotations.Euler(0f, 180f, 0f);
        _goblin = World.Instantiate(goblinTemplate, _goblinSpawnPoint.Position, rotation);
        _dwarf = _goblin.GetComponent<Dwarf>();
        _dwarf?.EarlyInitialize();
        // A seated goblin is no placing ghost: its reach ring stays hidden until it fights.
        _dwarf?._rangeIndicatorParent?.SetActive(false);
        Tweens.DelayedCall(1f, () => _catapultReady = true, unscaled: true).SetUpdate(true, heldByPause: true).SetId(_tag);
    }

    public void ThrowGoblin()
    {
        if (goblinTemplate is null || _goblinSpawnPoint is null)
            return;
        EventSource.Mark(this);
        EventManager.OnCatapultFired?.Invoke();
        SetAnimationTrigger(AttackHash);
        if (_goblin.Exists() && _dwarf is not null)
        {
            _dwarf.JumpAnimation();
            JumpGoblin();
        }
    }

    /// <summary>Where a throw lands: the walkable point nearest to ten units ahead of the tower, if one lies within 5.</summary>
    public bool LandingPoint(out Vector3 point)
    {
        var position = Transform.Position;
        var forward = Transform.Forward;
        var aim = new Vector3(position.X + ThrowDistance * forward.X, 0f, position.Z + ThrowDistance * forward.Z);
        return SampleNavMesh(aim, LandingSearch, out point);
    }

    private void JumpGoblin()
    {
        if (!LandingPoint(out var landing))
        {
            Log.Warning("NavMesh üzerinde uygun bir pozisyon bulunamadı!", this);
            return;
        }
        var goblin = _dwarf!;
        goblin.Transform.TweenJump(landing with { Y = 0f }, JumpHeight, 1, JumpSeconds).SetId(_tag).OnComplete(() =>
            Tweens.DelayedCall(1f, () => StartGoblin(goblin), unscaled: true).SetUpdate(true, heldByPause: true).SetId(_tag));
    }

    private void StartGoblin(Dwarf goblin)
    {
        SetAgentOnNavMesh();
        if (!goblin.Exists())
            return;
        goblin.Initialize(_player, _cardData?.Level ?? 0);
        if (_dwarf == goblin)
        {
            _goblin = null;
            _dwarf = null;
        }
    }
}
