using System.Collections;
using System.Numerics;
using _Scripts._Card;
using Ropefall.Engine;
using Ropefall.Game.Content;

namespace _Scripts._Unit;

/// <summary>
/// Chills a box of ground: every opposing unit standing in it at the cast takes the damage once and is
/// slowed; latecomers walk over the ice untouched. The ice lingers for the slow's length, in real time,
/// so the field vanishes when the slow wears off even while the clock runs fast.
/// </summary>
public class FrostField : Behaviour, ITroop
{
    public Vector3 _boxSize = new(6f, 4f, 6f);
    public CardData? _cardData;
    public SceneObject? _indicator;
    public ParticleEffect? _frostFieldParticle;
    public Transform? _iceFloor;
    public float _slowDuration;
    public float _slowAmount;
    public float _attackPower;
    public bool _initialized;
    public bool _player;

    protected override void Awake()
    {
        int level = _cardData?.Level ?? 0;
        _slowDuration = Stat(StatType.SlowDuration, level);
        _slowAmount = Stat(StatType.SlowAmount, level);
        _attackPower = Stat(StatType.AttackPower, level);
    }

    public void Initialize(bool player)
    {
        SpellCast.StopFollowing(this);
        _player = player;

        _iceFloor?.TweenScaleZ(0.5f, 0.5f);
        _indicator?.SetActive(false);
        _frostFieldParticle?.SceneObject.SetActive(true);
        _frostFieldParticle?.Play();
        GameAudio.PlayAt(Cue.FrostSpell, Transform.Position);

        foreach (var unit in UnitsInside())
        {
            unit.TakeDamage(_attackPower, true);
            if (unit is ISlowable slowable)
                slowable.Slow(_slowDuration, 1f - _slowAmount / 100f);
        }

        _iceFloor?.TweenLocalMoveY(-1f, 0.5f).SetDelay(2f);
        _frostFieldParticle?.Transform.TweenLocalMoveZ(2.5f, 0.5f).SetDelay(2f);
        StartRoutine(DestroyAfterSlow());
    }

    /// <summary>The opposing units whose colliders overlap the field's box right now, each once.</summary>
    public List<Entity> UnitsInside()
    {
        var hits = Physics.OverlapBox(Transform.Position, _boxSize / 2f, Quaternion.Identity, SpellCast.UnitLayer);
        return SpellCast.OpponentsAmong(hits, _player);
    }

    // Real time, as the speed-up must not shorten the field, but held by a pause like the slow it casts.
    private IEnumerator DestroyAfterSlow()
    {
        for (float left = _slowDuration; left > 0f; left -= Time.Paused ? 0f : Time.UnscaledDeltaTime)
            yield return null;
        World.Destroy(SceneObject);
    }

    private float Stat(StatType type, int level) => _cardData?.GetStat(type)?.GetValue(level) ?? 0f;
}
