namespace Ropefall.Engine;

/// <summary>The player's volume settings as the mixer applies them: each from 0 to 1.</summary>
public readonly record struct MixerVolumes(float Master, float Music, float Effects, float Interface, bool Muted)
{
    public static readonly MixerVolumes Full = new(1f, 1f, 1f, 1f, false);

    /// <summary>Reads the store's keys; a missing key is full volume, an odd value is clamped into range.</summary>
    public static MixerVolumes FromSettings() => new(
        Read(AudioKeys.MasterVolume),
        Read(AudioKeys.MusicVolume),
        Read(AudioKeys.EffectsVolume),
        Read(AudioKeys.InterfaceVolume),
        Settings.GetInt(AudioKeys.Mute, 0) == 1);

    public float Of(AudioBus bus) => Muted ? 0f : Master * bus switch
    {
        AudioBus.Music => Music,
        AudioBus.Effects => Effects,
        _ => Interface,
    };

    private static float Read(string key)
    {
        float value = Settings.GetFloat(key, 1f);
        return float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
    }
}
