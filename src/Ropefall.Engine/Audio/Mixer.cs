namespace Ropefall.Engine;

/// <summary>
/// The software mixer: copies of clips (voices) with volume, pitch and pan, summed on three buses under
/// the master volume, one looping music track with a cross-fade, and a limiter at the end. It renders
/// into any buffer on demand, so a device, a recording and a test all hear the same thing. Everything
/// runs on the caller's thread (the game's main thread); it allocates nothing once warmed up.
/// </summary>
public sealed class Mixer
{
    public const int SampleRate = 44100;
    public const int DefaultMaxVoices = 24;
    public const float DefaultMusicFade = 0.8f;

    /// <summary>Extra slots for dropped voices that are still fading out; they count against no cap.</summary>
    private const int TailSlots = 16;
    /// <summary>A dropped voice fades over 5 ms: a cut at full level would click.</summary>
    private const int StealFadeFrames = SampleRate / 200;
    private const int BlockFrames = 512;
    private const int BusCount = 3;

    private readonly Voice[] _voices;
    private readonly float[] _buses = new float[BusCount * BlockFrames * 2];
    private readonly float[] _busGains = new float[BusCount];
    private MusicSlot _music;
    private MusicSlot _musicOut;
    private readonly SoftLimiter _limiter = new();
    private long _order;
    private bool _gainsPrimed;

    public Mixer(int maxVoices = DefaultMaxVoices)
    {
        MaxVoices = Math.Max(1, maxVoices);
        _voices = new Voice[MaxVoices + TailSlots];
    }

    /// <summary>How many effect and interface voices may sound at once, whatever their clips.</summary>
    public int MaxVoices { get; }

    /// <summary>When set, every render first reads the volumes from the settings store, so a change there is heard on the next frame.</summary>
    public bool FollowSettings { get; set; } = true;

    /// <summary>The volumes in force; refreshed from the store at each render while <see cref="FollowSettings"/> is set.</summary>
    public MixerVolumes Volumes { get; set; } = MixerVolumes.Full;

    /// <summary>Silence whatever the store says (the launch option), without writing the player's setting.</summary>
    public bool ForceMute { get; set; }

    public long FramesRendered { get; private set; }

    public SoundClip? Music => _music.Clip;

    /// <summary>Voices sounding now, not counting the ones fading out after being dropped.</summary>
    public int ActiveVoices
    {
        get
        {
            int n = 0;
            foreach (ref readonly var v in _voices.AsSpan())
                n += !v.IsFree && !v.IsStopping ? 1 : 0;
            return n;
        }
    }

    public int VoicesOf(SoundClip clip)
    {
        int n = 0;
        foreach (ref readonly var v in _voices.AsSpan())
            n += v.Clip == clip && !v.IsStopping ? 1 : 0;
        return n;
    }

    /// <summary>
    /// Starts a copy of <paramref name="clip"/>. Pitch is a playback-rate factor (2 is an octave up), pan
    /// runs from -1 (left) to 1 (right). When the clip's own cap or the overall cap is full, the quietest
    /// (and among equals the oldest) voice makes way; a new voice quieter than all of them is not played.
    /// Returns whether it plays.
    /// </summary>
    public bool Play(SoundClip clip, float volume = 1f, float pitch = 1f, float pan = 0f)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.Frames == 0 || !(volume > 0f) || !float.IsFinite(volume) || !float.IsFinite(pitch) || !float.IsFinite(pan))
            return false;
        float loudness = volume * clip.Volume;
        if (!MakeRoom(clip, loudness, sameClipOnly: true) || !MakeRoom(clip, loudness, sameClipOnly: false))
            return false;

        int slot = FreeSlot();
        float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI * 0.25f;
        _voices[slot] = new Voice
        {
            Clip = clip,
            Position = 0,
            Step = Math.Clamp(pitch, 0.25f, 4f),
            Volume = loudness,
            Left = MathF.Cos(angle) * MathF.Sqrt(2f),
            Right = MathF.Sin(angle) * MathF.Sqrt(2f),
            Order = ++_order,
            Fade = 1f,
        };
        return true;
    }

    /// <summary>
    /// Changes the looping music: the new track fades in from its start while the old one fades out over
    /// <paramref name="fadeSeconds"/>; null fades to silence. Asking for the track already playing changes nothing.
    /// </summary>
    public void PlayMusic(SoundClip? track, float fadeSeconds = DefaultMusicFade)
    {
        if (track == _music.Clip && (track is null || _music.FadeStep >= 0f))
            return;
        float step = 1f / (Math.Max(fadeSeconds, 0.001f) * SampleRate);
        // Only one track can be leaving; if one still is, the quieter of the two is the one cut short.
        if (_music.Clip is not null && (_musicOut.Clip is null || _music.Fade >= _musicOut.Fade))
            _musicOut = _music with { FadeStep = -step };
        _music = track is null || track.Frames == 0
            ? default
            : new MusicSlot { Clip = track, Position = 0, Fade = 0f, FadeStep = step };
    }

    /// <summary>Cuts every voice and the music at once (a reset, not a game moment: it may click).</summary>
    public void StopAll()
    {
        Array.Clear(_voices);
        _music = default;
        _musicOut = default;
    }

    /// <summary>Fills <paramref name="stereo"/> (left and right interleaved) with the next stretch of the mix.</summary>
    public void Render(Span<float> stereo)
    {
        if (FollowSettings)
            Volumes = MixerVolumes.FromSettings();
        for (int start = 0; start < stereo.Length / 2; start += BlockFrames)
        {
            int frames = Math.Min(BlockFrames, stereo.Length / 2 - start);
            RenderBlock(stereo.Slice(start * 2, frames * 2));
        }
        if ((stereo.Length & 1) == 1)
            stereo[^1] = 0f;
        _limiter.Process(stereo);
        FramesRendered += stereo.Length / 2;
    }

    /// <summary>Renders the next <paramref name="seconds"/> into a fresh stereo buffer, with no device.</summary>
    public float[] RenderSeconds(double seconds)
    {
        var buffer = new float[Math.Max(0, (int)Math.Round(seconds * SampleRate)) * 2];
        Render(buffer);
        return buffer;
    }

    private bool MakeRoom(SoundClip clip, float loudness, bool sameClipOnly)
    {
        int cap = sameClipOnly ? clip.MaxVoices : MaxVoices;
        int count = 0, quietest = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            ref readonly var v = ref _voices[i];
            if (v.IsFree || v.IsStopping || (sameClipOnly && v.Clip != clip))
                continue;
            count++;
            if (quietest < 0 || v.Remaining < _voices[quietest].Remaining
                || (v.Remaining == _voices[quietest].Remaining && v.Order < _voices[quietest].Order))
                quietest = i;
        }
        if (count < cap)
            return true;
        // Among equals the voice already sounding stays: a burst of the same hit in one frame adds nothing.
        if (_voices[quietest].Remaining >= loudness)
            return false;
        _voices[quietest].FadeStep = 1f / StealFadeFrames;
        return true;
    }

    private int FreeSlot()
    {
        int best = -1;
        for (int i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].IsFree)
                return i;
            if (_voices[i].IsStopping && (best < 0 || _voices[i].Fade < _voices[best].Fade))
                best = i;
        }
        // Caps keep at most MaxVoices sounding, so with the tail slots some slot is free or fading.
        return best < 0 ? 0 : best;
    }

    private void RenderBlock(Span<float> output)
    {
        int frames = output.Length / 2;
        var buses = _buses.AsSpan(0, BusCount * BlockFrames * 2);
        buses.Clear();
        for (int i = 0; i < _voices.Length; i++)
        {
            if (!_voices[i].IsFree)
                MixVoice(ref _voices[i], BusSpan(_voices[i].Clip!.Bus, frames));
        }
        MixMusic(ref _music, BusSpan(AudioBus.Music, frames));
        MixMusic(ref _musicOut, BusSpan(AudioBus.Music, frames));
        SumBuses(output, frames);
    }

    private Span<float> BusSpan(AudioBus bus, int frames) => _buses.AsSpan((int)bus * BlockFrames * 2, frames * 2);

    private static void MixVoice(ref Voice v, Span<float> bus)
    {
        var clip = v.Clip!;
        var s = clip.Samples;
        int length = clip.Frames;
        bool stereo = clip.Channels == 2;
        double pos = v.Position;
        float fade = v.Fade;
        float left = v.Left * v.Volume, right = v.Right * v.Volume;
        int frames = bus.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            int index = (int)pos;
            if (index >= length)
            {
                v = default;
                return;
            }
            float t = (float)(pos - index);
            float l, r;
            if (stereo)
            {
                int at = index * 2;
                float nl = index + 1 < length ? s[at + 2] : 0f, nr = index + 1 < length ? s[at + 3] : 0f;
                l = s[at] + (nl - s[at]) * t;
                r = s[at + 1] + (nr - s[at + 1]) * t;
            }
            else
            {
                float next = index + 1 < length ? s[index + 1] : 0f;
                l = r = s[index] + (next - s[index]) * t;
            }
            bus[i * 2] += l * left * fade;
            bus[i * 2 + 1] += r * right * fade;
            pos += v.Step;
            if (v.FadeStep > 0f)
            {
                fade -= v.FadeStep;
                if (fade <= 0f)
                {
                    v = default;
                    return;
                }
            }
        }
        v.Position = pos;
        v.Fade = fade;
    }

    private static void MixMusic(ref MusicSlot m, Span<float> bus)
    {
        if (m.Clip is null)
            return;
        var s = m.Clip.Samples;
        int length = m.Clip.Frames;
        bool stereo = m.Clip.Channels == 2;
        int frames = bus.Length / 2;
        for (int i = 0; i < frames; i++)
        {
            float gain = m.Gain;
            int at = stereo ? m.Position * 2 : m.Position;
            bus[i * 2] += s[at] * gain;
            bus[i * 2 + 1] += s[stereo ? at + 1 : at] * gain;
            if (++m.Position >= length)
                m.Position = 0;
            m.Fade = Math.Clamp(m.Fade + m.FadeStep, 0f, 1f);
            if (m.Fade <= 0f && m.FadeStep < 0f)
            {
                m = default;
                return;
            }
        }
    }

    private void SumBuses(Span<float> output, int frames)
    {
        var volumes = ForceMute ? Volumes with { Muted = true } : Volumes;
        output.Clear();
        for (int b = 0; b < BusCount; b++)
        {
            float target = volumes.Of((AudioBus)b);
            // The first block starts at the volume in force; after that a change glides over one block
            // (about 12 ms) so a slider dragged while sound plays does not crackle.
            float from = _gainsPrimed ? _busGains[b] : target;
            float step = (target - from) / frames;
            var bus = _buses.AsSpan(b * BlockFrames * 2, frames * 2);
            float gain = from;
            for (int i = 0; i < frames; i++)
            {
                gain += step;
                output[i * 2] += bus[i * 2] * gain;
                output[i * 2 + 1] += bus[i * 2 + 1] * gain;
            }
            _busGains[b] = target;
        }
        _gainsPrimed = true;
    }
}
