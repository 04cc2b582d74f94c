using System.Numerics;
using _Scripts._Card;
using _Scripts._Managers;
using Ropefall.Engine;

namespace _Scripts._Unit;

/// <summary>
/// A jolt on the spot where it is dropped: every opposing unit that can be stunned and stands strictly
/// inside the radius is stunned. It deals no damage, and buildings shrug it off.
/// </summary>
public class StunShock : Behaviour, ITroop
{
    public const float EffectSeconds = 5f;

    public CardData? _cardData;
    public SceneObject? _indicator;
    public Template? _explosionParticle;
    public float _range;
    public float _duration;
    public bool _player;

    protected override void Awake()
    {
        int level = _cardData?.Level ?? 0;
        _range = _cardData?.GetStat(StatType.ExplosionRadius)?.GetValue(level) ?? 0f;
        _duration = _cardData?.GetStat(StatType.StunDuration)?.GetValue(level) ?? 0f;
        if (_indicator is not null)
            _indicator.Transform.LocalScale = new Vector3(_range);
    }

    public void Initialize(bool player)
    {
        SpellCast.StopFollowing(this);
        _player = player;
        _indicator?.SetActive(false);
        Explode();
    }

    public void Explode()
    {
        var position = Transform.Position;
        foreach (var unit in SpellCast.Opponents(_player))
            if (unit.Exists() && unit is IStunnable stunnable && Vector3.Distance(unit.Transform.Position, position) < _range)
                stunnable.Stun(_duration);
        EventSource.Mark(this);
        EventManager.OnStunSpellHit?.Invoke();

        SpellCast.PlayEffect(_explosionParticle, new Vector3(position.X, 0.01f, position.Z), EffectSeconds, _range);
        World.Destroy(SceneObject);
    }
}
