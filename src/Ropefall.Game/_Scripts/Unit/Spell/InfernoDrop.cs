/*
 * Turns a cast into a delayed area hit. Awake reads radius and damage at the card's stored level,
 * Initialize fixes the side and landing spot and starts the fall, and Explode runs when that tween
 * completes, deals the damage and destroys the object. Explode relies on the side and position
 * Initialize sets up.
 */
using System.Numerics;
using _Scripts._Card;
using _Scripts._Helpers;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// A fireball that falls from high up and off to one side onto the marked spot, then burns every opposing
/// unit strictly inside its radius. Who is hit is decided on landing, so units can still walk out.
/// </summary>
public class InfernoDrop : Behaviour, ITroop
{
    public const float FallSeconds = 1f;
    public const float EffectSeconds = 5f;

    public CardData? _cardData;
    public SceneObject? _indicator;
    public Template? _explosionParticle;
    public SceneObject? _fireBall;
    public float _range;
    public float _damage;
    public Vector3 _targetPos;
    public bool _player;

    protected override void Awake()
    {
        int level = _cardData?.Level ?? 0;
        _range = _cardData?.GetStat(StatType.ExplosionRadius)?.GetValue(level) ?? 0f;
        _damage = _cardData?.GetStat(StatType.ExplosionDamage)?.GetValue(level) ?? 0f;
        if (_indicator is not null)
            _indicator.Transform.LocalScale = new Vector3(_range);
    }

    public void Initialize(bool player)
    {
        SpellCast.StopFollowing(this);
        _player = player;
        // Read before the object is moved, because without an indicator the spot is the object's
        // own position.
        _targetPos = _indicator?.Transform.Position ?? Transform.Position;

        var p = Rng.InsideUnitCircle;
        // With p at (0.6, -0.8), a mark at (2, 0, 3) gives a start at (8, 30, -5).
        Transform.Position = new Vector3(_targetPos.X + 10f * p.X, 30f, _targetPos.Z + 10f * p.Y);
        _fireBall?.SetActive(true);
        _indicator?.SetActive(false);

        Transform.TweenMove(_targetPos, FallSeconds).SetEase(Ease.InQuad).OnComplete(Explode);
    }

    public void Explode()
    {
        var position = Transform.Position;
        // A unit exactly _range away is spared, and a missing radius stat leaves _range at 0,
        // which hits nobody.
        foreach (var unit in SpellCast.Opponents(_player))
            if (unit.Exists() && Vector3.Distance(unit.Transform.Position, position) < _range)
                unit.TakeDamage(_damage, true);
        EventSource.Mark(this);
        EventManager.OnFireSpellHit?.Invoke();
        ScreenPunch.Play(0.5f);

        _fireBall?.SetActive(false);
        SpellCast.PlayEffect(_explosionParticle, new Vector3(position.X, 0.01f, position.Z), EffectSeconds);
        _indicator?.SetActive(true);
        World.Destroy(SceneObject);
    }
}
