namespace Ropefall.Engine;

/// <summary>
/// A procedural clip: a pose function of normalised time (0 at the start, 1 at the end) that writes bone
/// offsets from the bind pose, plus events at normalised times. Clips hold no per-figure state, so one
/// clip serves every animator that plays it.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationEvent> _events = new();
    private readonly Action<float, Pose> _sample;

    public AnimationClip(string name, float duration, bool loop, Action<float, Pose> sample)
    {
        Name = name;
        Duration = duration > 1e-4f ? duration : 1e-4f;
        Loop = loop;
        _sample = sample;
    }

    public string Name { get; }

    /// <summary>Seconds one play lasts at speed 1.</summary>
    public float Duration { get; }

    /// <summary>A looping clip starts over at its end; a one-shot holds its last pose.</summary>
    public bool Loop { get; }

    /// <summary>Sorted by time.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    /// <summary>Adds an event calling <paramref name="functionName"/> at normalised time <paramref name="time"/> (clamped to 0..1).</summary>
    public AnimationClip AddEvent(float time, string functionName)
    {
        var ev = new AnimationEvent(Math.Clamp(time, 0f, 1f), functionName);
        int at = _events.FindLastIndex(e => e.Time <= ev.Time) + 1;
        _events.Insert(at, ev);
        return this;
    }

    internal void Sample(float normalizedTime, Pose pose) => _sample(normalizedTime, pose);

    public override string ToString() => $"AnimationClip({Name})";
}
