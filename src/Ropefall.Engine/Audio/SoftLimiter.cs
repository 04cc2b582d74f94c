namespace Ropefall.Engine;

/// <summary>
/// Keeps the summed mix under full scale: the gain drops at once to hold a peak at the ceiling and comes
/// back up over about a fifth of a second, so a pile of hits ducks the mix instead of cracking it.
/// </summary>
internal struct SoftLimiter
{
    public const float Ceiling = 0.89f;
    private static readonly float Release = 1f - MathF.Exp(-1f / (0.2f * Mixer.SampleRate));

    private float _gain;

    public readonly float Gain => _gain == 0f ? 1f : _gain;

    public void Process(Span<float> stereo)
    {
        float gain = Gain;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float l = stereo[i], r = stereo[i + 1];
            // A broken sample must not poison the gain for the rest of the run.
            if (!float.IsFinite(l))
                l = 0f;
            if (!float.IsFinite(r))
                r = 0f;
            gain += (1f - gain) * Release;
            float peak = MathF.Max(MathF.Abs(l), MathF.Abs(r));
            if (peak * gain > Ceiling)
                gain = Ceiling / peak;
            stereo[i] = l * gain;
            stereo[i + 1] = r * gain;
        }
        _gain = gain;
    }
}
