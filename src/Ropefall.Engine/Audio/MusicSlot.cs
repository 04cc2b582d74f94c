namespace Ropefall.Engine;

/// <summary>A looping track in the mixer with its place in a cross-fade (0 silent, 1 full).</summary>
internal struct MusicSlot
{
    public SoundClip? Clip;
    public int Position;
    public float Fade;
    /// <summary>Change of <see cref="Fade"/> per frame: up while coming in, down while going out.</summary>
    public float FadeStep;

    /// <summary>Equal-power curve, so two uncorrelated tracks crossing keep the loudness even.</summary>
    public readonly float Gain => MathF.Sin(Math.Clamp(Fade, 0f, 1f) * MathF.PI * 0.5f);
}
