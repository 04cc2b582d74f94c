namespace Ropefall.Engine;

/// <summary>
/// Settings-store keys of the sound volumes. Volumes are floats from 0 to 1 (default 1 for master and the
/// three buses); <see cref="Mute"/> is an int, 1 for muted. The mixer picks up a change on the next frame,
/// whoever writes it (the settings panel, a test, the developer panel).
/// </summary>
public static class AudioKeys
{
    public const string MasterVolume = "MasterVolume";
    public const string MusicVolume = "MusicVolume";
    public const string EffectsVolume = "EffectsVolume";
    public const string InterfaceVolume = "InterfaceVolume";
    public const string Mute = "Mute";
}
