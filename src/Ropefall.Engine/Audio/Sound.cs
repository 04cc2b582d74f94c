namespace Ropefall.Engine;

/// <summary>
/// The game's one mixer, reached from anywhere like the settings store. The window's audio output
/// renders it every frame; with no output it stays silent and costs nothing.
/// </summary>
public static class Sound
{
    public static Mixer Mixer { get; private set; } = new();

    public static bool Play(SoundClip? clip, float volume = 1f, float pitch = 1f, float pan = 0f)
        => clip is not null && Mixer.Play(clip, volume, pitch, pan);

    public static void PlayMusic(SoundClip? track, float fadeSeconds = Mixer.DefaultMusicFade) => Mixer.PlayMusic(track, fadeSeconds);

    /// <summary>A fresh mixer (tests start from silence).</summary>
    public static void Reset() => Mixer = new Mixer();
}
