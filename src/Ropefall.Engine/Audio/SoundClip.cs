namespace Ropefall.Engine;

/// <summary>
/// A sound made ready to play: samples at <see cref="Mixer.SampleRate"/>, mono or interleaved stereo, on
/// one bus, with a cap on how many copies of it may sound at once.
/// </summary>
public sealed class SoundClip
{
    public SoundClip(string name, float[] samples, int channels = 1, AudioBus bus = AudioBus.Effects, int maxVoices = 4, float volume = 1f)
    {
        ArgumentNullException.ThrowIfNull(samples);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        Name = name;
        Samples = samples;
        Channels = channels;
        Bus = bus;
        MaxVoices = Math.Max(1, maxVoices);
        Volume = volume;
    }

    public string Name { get; }

    /// <summary>Mono samples, or left and right interleaved.</summary>
    public float[] Samples { get; }

    public int Channels { get; }
    public AudioBus Bus { get; }

    /// <summary>How many copies may sound at once; a further play drops the quietest or oldest copy.</summary>
    public int MaxVoices { get; }

    /// <summary>The clip's own loudness, applied under every play's volume.</summary>
    public float Volume { get; }

    public int Frames => Samples.Length / Channels;

    public double Seconds => Frames / (double)Mixer.SampleRate;

    public override string ToString() => Name;
}
