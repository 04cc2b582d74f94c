using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// The game's own small synthesiser: a mono buffer that layers enveloped tones (with pitch sweeps and
/// frequency modulation) and filtered noise, then shapes the whole. Every sound and the music are built
/// from these at start-up; nothing is read from disk. With <see cref="Circular"/> a layer that runs past
/// the end carries on from the start, so a music loop has no seam.
/// </summary>
public sealed class SynthBuffer
{
    private const float Rate = Mixer.SampleRate;
    private uint _noise;

    public SynthBuffer(float seconds, int seed = 1, bool circular = false)
    {
        Samples = new float[Math.Max(1, (int)(seconds * Rate))];
        _noise = (uint)seed * 2654435761u | 1u;
        Circular = circular;
    }

    public float[] Samples { get; }
    public bool Circular { get; }
    public float Seconds => Samples.Length / Rate;

    /// <summary>
    /// An oscillator from <paramref name="from"/> Hz sweeping exponentially to <paramref name="to"/> Hz,
    /// rising over <paramref name="attack"/> and dying away with time constant <paramref name="decay"/>;
    /// <paramref name="fmRatio"/> and <paramref name="fmIndex"/> add a modulator for bells and metal.
    /// </summary>
    public SynthBuffer Tone(float at, float length, float from, float to = 0f, Wave wave = Wave.Sine, float gain = 0.5f,
        float attack = 0.005f, float decay = 10f, float fmRatio = 0f, float fmIndex = 0f, float fmDecay = 10f, float vibrato = 0f)
    {
        if (to <= 0f)
            to = from;
        int start = (int)(at * Rate), n = (int)(length * Rate);
        float phase = 0f, modPhase = 0f;
        // Sweeps and decays are exponential, so each sample's value is the last one times a constant.
        float sweep = MathF.Pow(to / from, 1f / Math.Max(1, n));
        float decayStep = MathF.Exp(-1f / (decay * Rate)), fmDecayStep = MathF.Exp(-1f / (fmDecay * Rate));
        float freq = from, level = gain, modLevel = fmIndex / (2f * MathF.PI);
        int attackEnd = Math.Min(n, (int)(attack * Rate)), closeStart = Math.Max(0, n - (int)(0.004f * Rate));
        for (int i = 0; i < n; i++)
        {
            float f = freq;
            if (vibrato > 0f)
                f *= 1f + vibrato * MathF.Sin(2f * MathF.PI * 5.5f * i / Rate);
            float p = phase;
            if (fmIndex > 0f)
                p += modLevel * MathF.Sin(2f * MathF.PI * modPhase);
            float x = Oscillator(wave, p) * level;
            if (i < attackEnd || i >= closeStart)
                x *= Shape(i, n, attack);
            Add(start + i, x);
            phase += f / Rate;
            if (phase >= 1f)
                phase -= 1f;
            modPhase += f * fmRatio / Rate;
            if (modPhase >= 1f)
                modPhase -= 1f;
            freq *= sweep;
            level *= decayStep;
            modLevel *= fmDecayStep;
        }
        return this;
    }

    /// <summary>
    /// Noise through a resonant band-pass whose centre sweeps from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>; a low <paramref name="q"/> gives a broad hiss, a high one a whistle.
    /// </summary>
    public SynthBuffer Noise(float at, float length, float fromHz, float toHz = 0f, float q = 1f, float gain = 0.5f,
        float attack = 0.002f, float decay = 10f, bool lowPass = false)
    {
        if (toHz <= 0f)
            toHz = fromHz;
        int start = (int)(at * Rate), n = (int)(length * Rate);
        float low = 0f, band = 0f;
        float damping = 1f / Math.Max(q, 0.1f);
        float sweep = MathF.Pow(toHz / fromHz, 1f / Math.Max(1, n));
        float decayStep = MathF.Exp(-1f / (decay * Rate));
        float cutoff = fromHz, level = 1f;
        for (int i = 0; i < n; i++)
        {
            float f = 2f * MathF.Sin(MathF.PI * Math.Min(cutoff, Rate / 6f) / Rate);
            float input = NextNoise();
            low += f * band;
            float high = input - low - damping * band;
            band += f * high;
            float x = lowPass ? low : band;
            Add(start + i, x * gain * level * Shape(i, n, attack));
            cutoff *= sweep;
            level *= decayStep;
        }
        return this;
    }

    /// <summary>Soft saturation of the whole buffer: thicker, rounder hits.</summary>
    public SynthBuffer Drive(float amount)
    {
        float norm = MathF.Tanh(amount);
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = MathF.Tanh(Samples[i] * amount) / norm;
        return this;
    }

    /// <summary>One-pole low-pass over the whole buffer.</summary>
    public SynthBuffer LowPass(float hz)
    {
        float a = 1f - MathF.Exp(-2f * MathF.PI * hz / Rate);
        float y = 0f;
        // A loop's filter starts in the state its own end leaves, so the seam stays smooth.
        if (Circular)
        {
            for (int i = Math.Max(0, Samples.Length - (int)(20f / a)); i < Samples.Length; i++)
                y += a * (Samples[i] - y);
        }
        for (int i = 0; i < Samples.Length; i++)
            Samples[i] = y += a * (Samples[i] - y);
        return this;
    }

    /// <summary>A few fading repeats: a sense of room for stingers and rewards.</summary>
    public SynthBuffer Echo(float delay, float feedback, int repeats = 3)
    {
        int d = Math.Max(1, (int)(delay * Rate)), n = Samples.Length;
        var dry = (float[])Samples.Clone();
        float gain = 1f;
        for (int r = 1; r <= repeats; r++)
        {
            gain *= feedback;
            for (int i = 0; i < n; i++)
            {
                int from = i - r * d;
                if (from >= 0)
                    Samples[i] += dry[from] * gain;
                else if (Circular)
                    Samples[i] += dry[((from % n) + n) % n] * gain;
            }
        }
        return this;
    }

    /// <summary>Scales the buffer so its loudest sample sits at <paramref name="peak"/>.</summary>
    public SynthBuffer Normalize(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float x in Samples)
            max = MathF.Max(max, MathF.Abs(x));
        if (max > 0f)
        {
            float k = peak / max;
            for (int i = 0; i < Samples.Length; i++)
                Samples[i] *= k;
        }
        return this;
    }

    /// <summary>Fades the last few milliseconds so a one-shot never ends on a step.</summary>
    public SynthBuffer Tail(float seconds = 0.01f)
    {
        int n = Math.Min(Samples.Length, (int)(seconds * Rate));
        for (int i = 0; i < n; i++)
            Samples[Samples.Length - 1 - i] *= i / (float)n;
        return this;
    }

    public SoundClip ToClip(string name, AudioBus bus = AudioBus.Effects, int maxVoices = 4, float volume = 1f)
        => new(name, Tail().Samples, 1, bus, maxVoices, volume);

    private void Add(int index, float value)
    {
        if (Circular)
            Samples[index % Samples.Length] += value;
        else if (index < Samples.Length)
            Samples[index] += value;
    }

    /// <summary>The rise over the attack, and the last 4 ms closing to zero: a layer never starts or stops on a step.</summary>
    private static float Shape(int i, int n, float attack)
    {
        float a = attack > 0f ? Math.Min(1f, i / (attack * Rate)) : 1f;
        return a * Math.Min(1f, (n - i) / (0.004f * Rate));
    }

    private static float Oscillator(Wave wave, float phase)
    {
        phase -= MathF.Floor(phase);
        return wave switch
        {
            Wave.Sine => MathF.Sin(2f * MathF.PI * phase),
            Wave.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
            Wave.Saw => 2f * phase - 1f,
            _ => phase < 0.5f ? 1f : -1f,
        };
    }

    private float NextNoise()
    {
        _noise ^= _noise << 13;
        _noise ^= _noise >> 17;
        _noise ^= _noise << 5;
        return _noise / (float)uint.MaxValue * 2f - 1f;
    }
}
