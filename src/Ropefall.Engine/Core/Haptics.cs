namespace Ropefall.Engine;

/// <summary>
/// Short vibration patterns a phone would play. The desktop has no vibration motor, so playing a preset
/// only tells <see cref="Played"/> listeners (tests, a future gamepad rumble) and shows nothing.
/// </summary>
public static class Haptics
{
    public enum Preset
    {
        Success,
        Failure,
    }

    /// <summary>Off mutes every preset (a player setting).</summary>
    public static bool Enabled { get; set; } = true;

    public static event Action<Preset>? Played;

    public static void Play(Preset preset)
    {
        if (Enabled)
            Played?.Invoke(preset);
    }
}
