using System.Numerics;

namespace Ropefall.Engine;

/// <summary>
/// A decaying wobble around the start value: it swings towards start + punch, back past the start
/// (scaled by elasticity), and settles on the start exactly at the end. Made for hit reactions, which
/// is why it is usually kept with <c>SetAutoKill(false)</c> and restarted on each hit.
/// </summary>
internal sealed class PunchTweener : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly Vector3 _punch;
    private readonly int _vibrato;
    private readonly float _elasticity;
    private Vector3 _start;

    public PunchTweener(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration, Ease.Linear)
    {
        _getter = getter;
        _setter = setter;
        _punch = punch;
        _vibrato = Math.Max(1, vibrato);
        _elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    protected override void CaptureStart() => _start = _getter();

    protected override void Apply(int loop, float eased)
    {
        if (eased <= 0f || eased >= 1f)
        {
            _setter(_start);
            return;
        }
        float swing = MathF.Sin(eased * _vibrato * MathF.PI) * (1f - eased);
        if (swing < 0f)
            swing *= _elasticity;
        _setter(_start + _punch * swing);
    }
}
