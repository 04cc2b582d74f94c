namespace Ropefall.Engine;

/// <summary>One copy of a clip sounding in the mixer.</summary>
internal struct Voice
{
    public SoundClip? Clip;
    public double Position;
    public double Step;
    public float Volume;
    public float Left;
    public float Right;
    public long Order;
    public float Fade;
    /// <summary>Above zero while the voice fades out after being dropped for a louder or newer one.</summary>
    public float FadeStep;

    public readonly bool IsFree => Clip is null;
    public readonly bool IsStopping => FadeStep > 0f;

    /// <summary>How loud the voice still is, roughly: its volume times the share of the clip left to play.</summary>
    public readonly float Remaining => Clip is null ? 0f : Volume * Fade * (float)Math.Max(0.0, 1.0 - Position / Clip.Frames);
}
