using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// Writes and plays the two music loops into stereo clips: a calm one for the menu and a driving one for
/// the battle. Every part is rendered round the loop, so a note ringing over the end is heard at the
/// start and the loop has no seam.
/// </summary>
public static class MusicComposer
{
    public const string MenuName = "MenuMusic";
    public const string BattleName = "BattleMusic";

    private static float Hz(float note) => RoundSoundDesign.Hz(note);

    /// <summary>About 38 s at 100 beats a minute: a warm pad, a bell tune, a soft bass and a light shaker.</summary>
    public static SoundClip Menu()
    {
        const float beat = 0.6f, bar = beat * 4;
        int[][] chords = { new[] { 48, 52, 55, 59 }, new[] { 45, 48, 52, 55 }, new[] { 41, 45, 48, 52 }, new[] { 43, 47, 50, 55 } };
        float length = bar * 16;
        var song = new Song(length, 21);
        for (int c = 0; c < 8; c++)
        {
            var chord = chords[c % 4];
            float at = c * bar * 2;
            // The chord is spread across the two sides, each note a little detuned: a wide pad at half the work.
            for (int i = 0; i < chord.Length; i++)
                (i % 2 == 0 ? song.PadL : song.PadR).Tone(at, bar * 2 + 0.8f, Hz(chord[i] + 12) * (1f + 0.002f * i), 0, Wave.Triangle, 0.2f, 0.6f, 6f);
            for (int h = 0; h < 4; h++)
                song.Bass.Tone(at + h * beat * 2, beat * 2, Hz(chord[0] - 12), 0, Wave.Sine, 0.5f, 0.01f, 0.8f);
        }
        // The tune: a question over the first eight bars, its answer over the last eight.
        int[] tune = { 72, 76, 79, 76, 74, 72, 69, 72, 77, 76, 74, 72, 74, 71, 67, 0,
                       72, 76, 79, 81, 79, 76, 72, 74, 77, 81, 79, 77, 76, 74, 72, 0 };
        for (int i = 0; i < tune.Length; i++)
        {
            if (tune[i] > 0)
                RoundSoundDesign.Bell(song.Lead, i * beat * 2, beat * 3, tune[i], 0.22f);
        }
        for (int i = 0; i < 64; i++)
        {
            song.Drums.Noise(i * beat * 0.5f + beat * 0.25f, 0.06f, 9000, 0, 1.2f, i % 2 == 0 ? 0.05f : 0.08f, 0.005f, 0.02f);
            if (i % 4 == 0)
                song.Drums.Tone(i * beat, 0.3f, 110, 45, Wave.Sine, 0.35f, 0.002f, 0.09f);
        }
        song.PadL.LowPass(1800);
        song.PadR.LowPass(1800);
        song.Lead.Echo(beat * 0.75f, 0.3f, 3);
        return song.ToClip(MenuName, leadPan: -0.25f);
    }

    /// <summary>32 s at 120 beats a minute in A minor: drums, a pumping bass, a pad, a sixteenth-note arpeggio and a horn tune.</summary>
    public static SoundClip Battle()
    {
        const float beat = 0.5f, bar = beat * 4;
        int[][] chords =
        {
            new[] { 45, 48, 52 }, new[] { 41, 45, 48 }, new[] { 48, 52, 55 }, new[] { 43, 47, 50 },
            new[] { 45, 48, 52 }, new[] { 41, 45, 48 }, new[] { 43, 47, 50 }, new[] { 40, 44, 47 },
        };
        float length = bar * 16;
        var song = new Song(length, 37);
        for (int c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            float at = c * bar * 2;
            for (int i = 0; i < chord.Length; i++)
            {
                song.PadL.Tone(at, bar * 2 + 0.3f, Hz(chord[i] + 12), 0, Wave.Saw, 0.06f, 0.3f, 4f);
                song.PadR.Tone(at, bar * 2 + 0.3f, Hz(chord[(i + 1) % chord.Length] + 12) * 0.996f, 0, Wave.Saw, 0.06f, 0.35f, 4f);
            }
            for (int e = 0; e < 16; e++)
            {
                int note = chord[0] - 12 + (e % 4 == 3 ? 12 : 0);
                song.Bass.Tone(at + e * beat * 0.5f, beat * 0.45f, Hz(note), 0, Wave.Saw, 0.3f, 0.003f, 0.12f);
                song.Bass.Tone(at + e * beat * 0.5f, beat * 0.45f, Hz(note), 0, Wave.Sine, 0.35f, 0.003f, 0.2f);
            }
            // The arpeggio joins after the first four bars and climbs through the chord.
            if (c >= 2)
            {
                for (int s = 0; s < 32; s++)
                {
                    int note = chord[s % 3] + 24 + (s % 8 >= 6 ? 12 : 0);
                    RoundSoundDesign.Pluck(song.Arp, at + s * beat * 0.25f, 0.2f, note, s % 4 == 0 ? 0.16f : 0.1f);
                }
            }
        }
        int[] horn = { 69, 0, 72, 71, 69, 0, 65, 67, 64, 0, 67, 69, 71, 0, 68, 0 };
        for (int i = 0; i < horn.Length; i++)
        {
            if (horn[i] > 0)
                RoundSoundDesign.Brass(song.Lead, bar * 8 + i * beat * 2, beat * 1.8f, horn[i], 0.12f, vibrato: 0.004f);
        }
        for (int b = 0; b < 16; b++)
        {
            float at = b * bar;
            Kick(song.Drums, at);
            Kick(song.Drums, at + beat * 2);
            if (b % 2 == 1)
                Kick(song.Drums, at + beat * 2.5f);
            Snare(song.Drums, at + beat);
            Snare(song.Drums, at + beat * 3);
            for (int h = 0; h < 8; h++)
                song.Drums.Noise(at + h * beat * 0.5f, 0.05f, 8500, 0, 1.5f, h % 2 == 1 ? 0.09f : 0.05f, 0.001f, 0.015f);
            // A roll of toms closes every fourth bar and leads back into the top of the loop.
            if (b % 4 == 3)
            {
                for (int t = 0; t < 4; t++)
                    song.Drums.Tone(at + beat * 3 + t * beat * 0.25f, 0.25f, 160 - t * 20, 90 - t * 10, Wave.Sine, 0.45f, 0.002f, 0.08f);
            }
        }
        song.PadL.LowPass(1400);
        song.PadR.LowPass(1400);
        song.Bass.LowPass(900);
        song.Lead.LowPass(3000);
        song.Arp.Echo(beat * 0.75f, 0.25f, 2);
        return song.ToClip(BattleName, leadPan: 0.2f);
    }

    private static void Kick(SynthBuffer b, float at)
        => b.Tone(at, 0.3f, 150, 42, Wave.Sine, 0.9f, 0.001f, 0.12f).Noise(at, 0.02f, 3000, 0, 1f, 0.2f, 0.0005f, 0.005f);

    private static void Snare(SynthBuffer b, float at)
        => b.Noise(at, 0.2f, 1900, 1500, 0.6f, 0.55f, 0.001f, 0.06f).Tone(at, 0.1f, 220, 180, Wave.Triangle, 0.3f, 0.001f, 0.04f);

    /// <summary>The parts of one loop, each a mono layer placed in the stereo field at the end.</summary>
    private sealed class Song(float seconds, int seed)
    {
        public SynthBuffer PadL { get; } = new(seconds, seed, circular: true);
        public SynthBuffer PadR { get; } = new(seconds, seed + 1, circular: true);
        public SynthBuffer Bass { get; } = new(seconds, seed + 2, circular: true);
        public SynthBuffer Drums { get; } = new(seconds, seed + 3, circular: true);
        public SynthBuffer Arp { get; } = new(seconds, seed + 4, circular: true);
        public SynthBuffer Lead { get; } = new(seconds, seed + 5, circular: true);

        public SoundClip ToClip(string name, float leadPan)
        {
            int n = Bass.Samples.Length;
            var stereo = new float[n * 2];
            float peak = 0f;
            for (int i = 0; i < n; i++)
            {
                float centre = Bass.Samples[i] + Drums.Samples[i];
                float l = centre + PadL.Samples[i] + Arp.Samples[i] * 0.6f + Lead.Samples[i] * (1f - leadPan) * 0.7f;
                float r = centre + PadR.Samples[i] + Arp.Samples[i] * 1f + Lead.Samples[i] * (1f + leadPan) * 0.7f;
                stereo[i * 2] = l;
                stereo[i * 2 + 1] = r;
                peak = MathF.Max(peak, MathF.Max(MathF.Abs(l), MathF.Abs(r)));
            }
            // Music sits under the battle: its loudest moment at half scale.
            float k = peak > 0f ? 0.5f / peak : 1f;
            for (int i = 0; i < stereo.Length; i++)
                stereo[i] *= k;
            return new SoundClip(name, stereo, 2, AudioBus.Music, 1, 0.45f);
        }
    }
}
