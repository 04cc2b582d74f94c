namespace Ropefall.Engine;

/// <summary>
/// Short vibration patterns a phone would play. The desktop has no vibration motor, so playing a preset
/// only tells <see cref="Played"/> listeners (tests) and shows nothing.
/// </summary>
public static class Haptics
{
    public enum Preset
    {
        Success,
        Failure,
    }

    public static event Action<Preset>? Played;

    public static void Play(Preset preset) => Played?.Invoke(preset);
}
