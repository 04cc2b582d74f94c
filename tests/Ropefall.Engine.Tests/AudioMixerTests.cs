/*
 * Plays generated clips into a Mixer, renders them to memory and measures the samples. Rendered
 * sound is interleaved stereo, so frame f has its left sample at index 2f and its right one at 2f
 * + 1, and the helpers rely on that. Time passes only through RenderSeconds: voices end, fades
 * move and stored volumes apply as samples are rendered. Tests therefore render a short stretch
 * between a change and its measurement.
 */
namespace Ropefall.Engine.Tests;

/// <summary>The mixer rendered offline, listened to as a player would: heard, capped, unclipped, at the store's volumes.</summary>
public class AudioMixerTests : CoreTest
{
    private const int Rate = Mixer.SampleRate;

    /// <summary>A struck tone: a sine that decays over the clip, as a hit does.</summary>
    private static SoundClip Hit(string name = "hit", int maxVoices = 6, AudioBus bus = AudioBus.Effects, float seconds = 0.5f)
    {
        var samples = new float[(int)(seconds * Rate)];
        // The envelope falls from 1 to e^-4, about 0.02, by the end. The sine begins at zero, so
        // neither end of the clip makes a click of its own.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = MathF.Sin(2f * MathF.PI * 330f * i / Rate) * MathF.Exp(-4f * i / samples.Length) * 0.9f;
        return new SoundClip(name, samples, bus: bus, maxVoices: maxVoices);
    }

    /// <summary>
    /// With a constant value each rendered sample is simply that value times the current gain, so a
    /// fade can be read straight from the samples. The length is doubled for two channels.
    /// </summary>
    private static SoundClip Level(float value, float seconds = 2f)
        => new("level", Enumerable.Repeat(value, (int)(seconds * Rate) * 2).ToArray(), channels: 2, bus: AudioBus.Music);

    private static float Peak(ReadOnlySpan<float> s)
    {
        float peak = 0f;
        foreach (float x in s)
            peak = MathF.Max(peak, MathF.Abs(x));
        return peak;
    }

    /// <summary>
    /// Channel 0 measures the left ear, 1 the right, and the default -1 both; an empty span gives
    /// 0.
    /// </summary>
    private static float Rms(ReadOnlySpan<float> s, int channel = -1)
    {
        double sum = 0;
        int n = 0;
        for (int i = 0; i < s.Length; i++)
        {
            if (channel >= 0 && i % 2 != channel)
                continue;
            sum += s[i] * s[i];
            n++;
        }
        return n == 0 ? 0f : (float)Math.Sqrt(sum / n);
    }

    /// <summary>
    /// Compares each sample with the one two places back, the same ear one frame earlier, because
    /// neighbours in the array belong to different ears. A click shows up as a large step.
    /// </summary>
    private static float LargestStep(ReadOnlySpan<float> s)
    {
        float largest = 0f;
        for (int i = 2; i < s.Length; i++)
            largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 2]));
        return largest;
    }

    [Fact]
    public void A_played_clip_is_heard_then_ends_and_pan_moves_it_between_the_ears()
    {
        var mixer = new Mixer();
        var hit = Hit();
        Assert.True(mixer.Play(hit, pan: -1f));
        var heard = mixer.RenderSeconds(0.3);
        Assert.True(Rms(heard, 0) > 0.1f, "the left ear hears the hit");
        Assert.True(Rms(heard, 1) < 0.001f, "hard left leaves the right ear silent");

        // The two renders make 0.6 s, past the end of the 0.5 s clip, so its voice must be gone.
        mixer.RenderSeconds(0.3);
        Assert.Equal(0, mixer.ActiveVoices);
        Assert.Equal(0f, Peak(mixer.RenderSeconds(0.1)));
    }

    [Fact]
    public void A_hundred_simultaneous_hits_keep_to_the_caps_and_never_clip()
    {
        var mixer = new Mixer(maxVoices: 32);
        var hit = Hit(maxVoices: 6);
        for (int i = 0; i < 100; i++)
            mixer.Play(hit, 1f, 1f + i * 0.001f, 0f);
        Assert.Equal(6, mixer.VoicesOf(hit));
        var burst = mixer.RenderSeconds(0.5);
        // Six voices peaking near 0.9 could add up to more than 5, so staying under this bound
        // takes the limiter as well as the voice cap.
        Assert.True(Peak(burst) <= 0.9f, $"peak {Peak(burst)} stays under full scale");
        Assert.True(Rms(burst) > 0.05f, "the burst is still heard");

        // A hundred different sounds at once hit the overall cap instead.
        var many = Enumerable.Range(0, 100).Select(i => Hit($"hit{i}", maxVoices: 4)).ToList();
        foreach (var clip in many)
            mixer.Play(clip);
        Assert.Equal(32, mixer.ActiveVoices);
        Assert.True(Peak(mixer.RenderSeconds(0.5)) <= 0.9f);
    }

    [Fact]
    public void The_limiter_holds_a_loud_passage_at_one_steady_gain_instead_of_squaring_it_off()
    {
        // Silence, then a tone at four times full scale starting on its crest.
        var samples = new float[Rate];
        // At i = Rate / 2 the cosine has completed 100 whole periods, so the tone jumps from
        // silence straight to 4. Only a limiter that looks ahead can have its gain down in time.
        for (int i = Rate / 2; i < samples.Length; i++)
            samples[i] = 4f * MathF.Cos(2f * MathF.PI * 200f * i / Rate);
        var mixer = new Mixer();
        mixer.Play(new SoundClip("burst", samples));
        var heard = mixer.RenderSeconds(1.0);
        Assert.True(Peak(heard) <= SoftLimiter.Ceiling);

        // The mix runs a little late; line each heard sample up with what was played and read the gain.
        float lowest = float.MaxValue, highest = 0f;
        // Stops early so that the delayed index stays inside the one rendered second.
        for (int i = Rate / 2; i < Rate - SoftLimiter.LookAheadFrames; i++)
        {
            // Near a zero crossing the division would magnify tiny errors, so only samples of at
            // least 1 are used.
            if (MathF.Abs(samples[i]) < 1f)
                continue;
            float gain = heard[(i + SoftLimiter.LookAheadFrames) * 2] / samples[i];
            lowest = MathF.Min(lowest, gain);
            highest = MathF.Max(highest, gain);
        }
        Assert.True(highest - lowest < 0.002f, $"the gain wandered from {lowest} to {highest}: the tone is distorted");
        // Gain times 4 is the output peak: it must come within 2% of the ceiling, so turning the
        // tone down too far fails too.
        Assert.InRange(highest * 4f, SoftLimiter.Ceiling * 0.98f, SoftLimiter.Ceiling + 1e-5f);
    }

    [Fact]
    public void A_full_cap_drops_the_quietest_voice_and_refuses_a_quieter_newcomer()
    {
        var mixer = new Mixer();
        var hit = Hit(maxVoices: 2);
        mixer.Play(hit, 0.2f);
        mixer.Play(hit, 0.9f);
        Assert.False(mixer.Play(hit, 0.1f), "quieter than both: not played");
        // The voices are at 0.2 and 0.9, so 0.8 replaces the 0.2 one. The count stays at 2 because
        // the voice that is fading out no longer counts.
        Assert.True(mixer.Play(hit, 0.8f), "louder than the quietest: it makes way");
        Assert.Equal(2, mixer.VoicesOf(hit));

        // The dropped voice fades out instead of being cut, so the swap does not click.
        var swap = mixer.RenderSeconds(0.05);
        Assert.True(LargestStep(swap) < 0.2f, $"largest step {LargestStep(swap)}");
    }

    /// <summary>
    /// The music and interface rows expect 1 because those volumes must not touch the effects bus.
    /// Out-of-range values are clamped, 7 to 1 and -3 to 0, while NaN falls back to full volume.
    /// </summary>
    public static TheoryData<string, float, float> StoreVolumes => new()
    {
        // key, stored value, expected gain on the effects bus
        { AudioKeys.EffectsVolume, 0.5f, 0.5f },
        { AudioKeys.MasterVolume, 0.25f, 0.25f },
        { AudioKeys.MusicVolume, 0f, 1f },
        { AudioKeys.InterfaceVolume, 0f, 1f },
        { AudioKeys.EffectsVolume, 7f, 1f },
        { AudioKeys.EffectsVolume, -3f, 0f },
        { AudioKeys.EffectsVolume, float.NaN, 1f },
    };

    [Theory]
    [MemberData(nameof(StoreVolumes))]
    public void Volumes_written_to_the_store_apply_from_the_next_render(string key, float stored, float expectedGain)
    {
        // Rendered before the store is written, this gives the loudness at full volume that the
        // changed mixer is compared with.
        var reference = new Mixer();
        reference.Play(Hit(), 0.5f);
        float full = Rms(reference.RenderSeconds(0.2));

        var mixer = new Mixer();
        // Gets the mixer running on the old volumes first, so the change must reach a mixer
        // already in use.
        mixer.RenderSeconds(0.01);
        Settings.SetFloat(key, stored);
        // One short render lets the change glide in (a step in gain would click).
        mixer.RenderSeconds(0.02);
        Assert.Equal(expectedGain, mixer.Volumes.Of(AudioBus.Effects), 3);
        mixer.Play(Hit(), 0.5f);
        float heard = Rms(mixer.RenderSeconds(0.2));
        Assert.InRange(heard, full * expectedGain - 0.002f, full * expectedGain + 0.002f);
    }

    [Fact]
    public void Mute_in_the_store_or_from_the_launch_silences_everything_and_unmuting_brings_it_back()
    {
        var mixer = new Mixer();
        // The music and the hit both outlast the renders below, about 0.4 s in all, so silence can
        // only come from muting and the sound can come back.
        mixer.PlayMusic(Level(0.3f, seconds: 4f), fadeSeconds: 0.01f);
        mixer.Play(Hit(seconds: 2f));
        mixer.RenderSeconds(0.05);

        Settings.SetInt(AudioKeys.Mute, 1);
        mixer.RenderSeconds(0.02);
        Assert.Equal(0f, Peak(mixer.RenderSeconds(0.1)));

        Settings.SetInt(AudioKeys.Mute, 0);
        mixer.RenderSeconds(0.02);
        Assert.True(Rms(mixer.RenderSeconds(0.1)) > 0.1f);

        mixer.ForceMute = true;
        mixer.RenderSeconds(0.02);
        Assert.Equal(0f, Peak(mixer.RenderSeconds(0.1)));
        // The launch mute works beside the stored one and must not overwrite the player's setting.
        Assert.Equal(0, Settings.GetInt(AudioKeys.Mute, 0));
    }

    [Fact]
    public void Music_wraps_at_its_seam_without_a_jump()
    {
        // A sine whose loop holds a whole number of periods: the seam is only smooth if the wrap is exact.
        int frames = Rate / 2;
        var samples = new float[frames * 2];
        for (int i = 0; i < frames; i++)
            samples[i * 2] = samples[i * 2 + 1] = 0.5f * MathF.Sin(2f * MathF.PI * 10 * i / frames);
        var track = new SoundClip("loop", samples, channels: 2, bus: AudioBus.Music);
        var mixer = new Mixer();
        mixer.PlayMusic(track, fadeSeconds: 0.001f);
        // The track lasts 0.5 s, so the next render covers 0.4 to 0.6 s with the seam in its
        // middle.
        mixer.RenderSeconds(0.4);
        var seam = mixer.RenderSeconds(0.2);
        float inside = LargestStep(samples);
        Assert.True(LargestStep(seam) <= inside * 1.05f, $"step {LargestStep(seam)} at the seam, {inside} inside the track");
        // Silence would pass the step check too. A sine of amplitude 0.5 has an RMS of about 0.35,
        // so this proves that the track is still playing.
        Assert.True(Rms(seam) > 0.3f);
    }

    [Fact]
    public void Changing_the_track_crosses_over_smoothly_and_asking_for_the_same_track_restarts_nothing()
    {
        var mixer = new Mixer();
        var menu = Level(0.4f);
        var battle = Level(-0.4f);
        mixer.PlayMusic(menu, fadeSeconds: 0.5f);
        var start = mixer.RenderSeconds(1.0);
        Assert.Equal(0f, start[0], 3);
        Assert.Equal(0.4f, start[^1], 3);

        // A restart would fade in from zero again, so finding 0.4 in the very next sample shows
        // that the request was ignored.
        mixer.PlayMusic(menu);
        Assert.Equal(0.4f, mixer.RenderSeconds(0.01)[0], 3);

        mixer.PlayMusic(battle, fadeSeconds: 0.5f);
        var cross = mixer.RenderSeconds(1.0);
        Assert.Equal(0.4f, cross[0], 2);
        // Halfway through the 0.5 s fade both tracks have equal gain, and their opposite levels
        // cancel: 0.4 * 0.5 - 0.4 * 0.5 = 0.
        Assert.Equal(0f, cross[(int)(0.25 * Rate) * 2], 2);
        Assert.Equal(-0.4f, cross[^1], 3);
        Assert.True(LargestStep(cross) < 0.001f, "the crossing has no jump");
        Assert.Same(battle, mixer.Music);
    }

    [Fact]
    public void A_recording_is_a_16_bit_stereo_wav_of_what_was_rendered()
    {
        string path = Path.Combine(Path.GetTempPath(), $"ropefall-mix-{Guid.NewGuid():N}.wav");
        try
        {
            var mixer = new Mixer();
            mixer.Play(Hit());
            // The writer is disposed before the file is read, so the header and data are complete
            // by then.
            using (var wav = new WavWriter(path))
            {
                wav.Write(mixer.RenderSeconds(0.25));
                wav.Write(mixer.RenderSeconds(0.25));
                Assert.Equal(0.5, wav.Seconds, 3);
            }
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
            // The RIFF size leaves out the first 8 bytes. The offsets below are those of a plain
            // 44-byte header: channels at 22, rate at 24, bits at 34, data size at 40.
            Assert.Equal(bytes.Length - 8, BitConverter.ToInt32(bytes, 4));
            Assert.Equal(2, BitConverter.ToInt16(bytes, 22));
            Assert.Equal(Rate, BitConverter.ToInt32(bytes, 24));
            Assert.Equal(16, BitConverter.ToInt16(bytes, 34));
            // Half a second is Rate / 2 frames of 4 bytes each, two channels of 16 bits.
            Assert.Equal(Rate / 2 * 4, BitConverter.ToInt32(bytes, 40));
            Assert.Contains(Enumerable.Range(0, 1000), i => BitConverter.ToInt16(bytes, 44 + i * 2) != 0);
        }
        finally
        {
            File.Delete(path);
        }
        Assert.Equal(short.MaxValue, WavWriter.ToPcm16(3f));
        // Clamping is symmetric, so the lowest result is -32767 and not short.MinValue.
        Assert.Equal(-short.MaxValue, WavWriter.ToPcm16(-3f));
        Assert.Equal(0, WavWriter.ToPcm16(float.NaN));
    }
}
