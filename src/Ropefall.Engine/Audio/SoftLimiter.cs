namespace Ropefall.Engine;

/// <summary>
/// Keeps the summed mix under full scale without cracking it: the mix runs 1.5 ms late, so the gain can
/// glide down before a peak arrives instead of snapping at it, holds while loud sound keeps coming, and
/// comes back up over about a fifth of a second once nothing in the window needs it low. A pile of hits
/// ducks the mix; it never clips.
/// </summary>
internal sealed class SoftLimiter
{
    public const float Ceiling = 0.89f;
    public const int LookAheadFrames = 64;
    private static readonly float Release = 1f - MathF.Exp(-1f / (0.2f * Mixer.SampleRate));

    private readonly float[] _delay = new float[LookAheadFrames * 2];
    private int _at;
    private float _gain = 1f;
    private float _target = 1f;
    private float _slope;
    private int _hold;

    public float Gain => _gain;

    public void Process(Span<float> stereo)
    {
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            // A broken sample must not poison the gain for the rest of the run.
            if (!float.IsFinite(l))
                l = 0f;
            if (!float.IsFinite(r))
                r = 0f;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            if (peak > Ceiling)
            {
                float need = Ceiling / peak;
                _target = _hold > 0 ? MathF.Min(_target, need) : need;
                // Reach the new level by the time this sample leaves the window, never slower than a
                // glide already under way for an earlier, closer peak.
                _slope = MathF.Max(_slope, (_gain - _target) / LookAheadFrames);
                _hold = LookAheadFrames;
            }

            if (_gain > _target)
            {
                _gain = MathF.Max(_target, _gain - _slope);
                if (_gain == _target)
                    _slope = 0f;
            }
            else if (_hold > 0)
                _hold--;
            else
            {
                _slope = 0f;
                _target = 1f;
                _gain += (1f - _gain) * Release;
            }

            float outL = _delay[_at] * _gain, outR = _delay[_at + 1] * _gain;
            _delay[_at] = l;
            _delay[_at + 1] = r;
            _at += 2;
            if (_at == _delay.Length)
                _at = 0;
            stereo[i] = Math.Clamp(outL, -Ceiling, Ceiling);
            stereo[i + 1] = Math.Clamp(outR, -Ceiling, Ceiling);
        }
    }
}
