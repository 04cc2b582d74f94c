/*
 * Builds short synthesised clips for round events and interface actions, one per cue. Make picks a
 * recipe that layers notes and noise into a new SynthBuffer, and Stinger or Ui then levels the
 * result and wraps it as a clip. Hz, Brass, Bell and Pluck are the shared instruments, which
 * MusicComposer also plays into its loops. No state is kept between calls, so designs can be built
 * on several threads at once.
 */
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>The round's stingers and the interface's sounds: short tunes and soft taps rather than effects.</summary>
internal static class RoundSoundDesign
{
    /// <summary>
    /// Gains inside a recipe only set the balance between its layers, since the mix is normalised
    /// afterwards; loudness comes from the volume argument. A cue without an arm throws.
    /// </summary>
    public static SoundClip Make(Cue cue) => cue switch
    {
        Cue.RoundStart => Stinger(cue, 1.4f, 0.75f, b =>
        {
            Brass(b, 0, 0.18f, 62);
            Brass(b, 0.2f, 0.18f, 62);
            Brass(b, 0.4f, 0.7f, 69);
            Brass(b, 0.4f, 0.7f, 66, 0.25f);
            // A third argument above zero makes Tone glide, here from 55 to 40 Hz; zero holds the
            // starting pitch.
            return b.Tone(0.4f, 0.6f, 55, 40, Wave.Sine, 0.6f, 0.002f, 0.2f)
                .Noise(0.4f, 0.8f, 5000, 3000, 0.8f, 0.15f, 0.002f, 0.3f);
        }),
        Cue.SpeedUp => Stinger(cue, 1f, 0.6f, b =>
        {
            for (int i = 0; i < 6; i++)
                Pluck(b, i * 0.08f, 0.25f, 72 + i * 2, 0.3f);
            // The 0.3 s attack lets the hiss swell through half its length while its centre
            // climbs.
            return b.Noise(0, 0.6f, 1500, 7000, 2f, 0.25f, 0.3f, 0.3f);
        }),
        Cue.TimeUp => Stinger(cue, 1.6f, 0.8f, b =>
        {
            Bell(b, 0, 1.2f, 76, 0.5f);
            Bell(b, 0.35f, 1.2f, 72, 0.5f);
            return b.Tone(0.35f, 1.2f, 73.4f, 0, Wave.Sine, 0.3f, 0.01f, 0.5f);
        }),
        Cue.WinStinger => Stinger(cue, 2.6f, 0.8f, b =>
        {
            // The run's last note starts at 0.42 s and ends at 0.58 s, just before the chord at
            // 0.6 s.
            int[] run = { 60, 64, 67, 72 };
            for (int i = 0; i < run.Length; i++)
                Brass(b, i * 0.14f, 0.16f, run[i]);
            foreach (int n in new[] { 72, 76, 79, 84 })
                Brass(b, 0.6f, 1.6f, n, 0.22f);
            Bell(b, 0.6f, 1.8f, 84, 0.3f);
            // The bell rings until 2.4 s, so the second repeat, 0.36 s late, would pass the 2.6 s
            // buffer; the excess is dropped and ToClip fades the cut.
            return b.Tone(0.6f, 1.5f, 65.4f, 0, Wave.Sine, 0.5f, 0.005f, 0.6f)
                .Noise(0.6f, 1.2f, 6000, 4000, 0.8f, 0.12f, 0.002f, 0.4f)
                .Echo(0.18f, 0.25f, 2);
        }),
        Cue.LossStinger => Stinger(cue, 2.6f, 0.75f, b =>
        {
            // Semitone steps 0.35 s apart, so the long 64 at 1.05 s lands as the fourth step down.
            int[] fall = { 67, 66, 65 };
            for (int i = 0; i < fall.Length; i++)
                Brass(b, i * 0.35f, 0.32f, fall[i], 0.4f);
            Brass(b, 1.05f, 1.4f, 64, 0.4f, vibrato: 0.012f);
            Brass(b, 1.05f, 1.4f, 55, 0.25f);
            return b.Tone(1.05f, 1.4f, 41.2f, 0, Wave.Sine, 0.5f, 0.01f, 0.7f).Echo(0.22f, 0.2f, 2);
        }),
        Cue.ButtonClick => Ui(cue, 0.09f, 6, 0.45f, b => b
            .Tone(0, 0.07f, 1400, 900, Wave.Sine, 0.7f, 0.0005f, 0.015f)
            .Noise(0, 0.02f, 4000, 0, 1f, 0.3f, 0.0002f, 0.004f)),
        Cue.PageSwipe => Ui(cue, 0.3f, 2, 0.35f, b => b
            .Noise(0, 0.28f, 800, 3500, 1.5f, 0.8f, 0.08f, 0.08f)),
        Cue.CardPickUp => Ui(cue, 0.16f, 3, 0.5f, b => b
            .Noise(0, 0.12f, 2500, 5000, 1.5f, 0.5f, 0.01f, 0.03f)
            .Tone(0, 0.12f, 600, 900, Wave.Sine, 0.4f, 0.002f, 0.04f)),
        Cue.CardDrop => Ui(cue, 0.2f, 3, 0.5f, b => b
            .Noise(0, 0.12f, 3500, 1500, 1.5f, 0.5f, 0.005f, 0.03f)
            .Tone(0, 0.18f, 700, 420, Wave.Sine, 0.45f, 0.002f, 0.05f)),
        Cue.ChestOpen => Stinger(cue, 1.6f, 0.8f, b =>
        {
            // A wooden creak of the lid, a thump, then a sparkle rising out.
            b.Noise(0, 0.3f, 400, 700, 6f, 0.4f, 0.05f, 0.15f)
             .Tone(0.28f, 0.3f, 110, 60, Wave.Sine, 0.8f, 0.002f, 0.08f)
             .Noise(0.28f, 0.15f, 900, 300, 0.8f, 0.4f, 0.001f, 0.04f, lowPass: true);
            int[] sparkle = { 79, 84, 88, 91, 96 };
            for (int i = 0; i < sparkle.Length; i++)
                Bell(b, 0.34f + i * 0.06f, 0.9f, sparkle[i], 0.22f);
            // Echo works on the whole buffer, so the creak and thump repeat along with the bells.
            return b.Echo(0.12f, 0.25f, 2);
        }, AudioBus.Interface),
        Cue.CardReveal => Ui(cue, 0.7f, 3, 0.6f, b =>
        {
            b.Noise(0, 0.25f, 1500, 6000, 1.5f, 0.4f, 0.1f, 0.1f);
            Bell(b, 0.18f, 0.5f, 83, 0.4f);
            Bell(b, 0.18f, 0.5f, 88, 0.25f);
            return b;
        }),
        Cue.CoinGain => Ui(cue, 0.45f, 4, 0.5f, b =>
        {
            Bell(b, 0, 0.1f, 88, 0.4f);
            Bell(b, 0.07f, 0.38f, 93, 0.5f);
            return b;
        }),
        Cue.GemGain => Ui(cue, 0.7f, 3, 0.5f, b =>
        {
            int[] notes = { 84, 88, 91, 96 };
            // The last note runs from 0.15 to 0.7 s, exactly the clip's length; longer notes need
            // a longer clip.
            for (int i = 0; i < notes.Length; i++)
                b.Tone(i * 0.05f, 0.55f, Hz(notes[i]), 0, Wave.Sine, 0.3f, 0.002f, 0.15f, fmRatio: 4f, fmIndex: 1f, fmDecay: 0.1f);
            return b;
        }),
        Cue.Upgrade => Stinger(cue, 1.3f, 0.7f, b =>
        {
            b.Noise(0, 0.6f, 600, 5000, 2f, 0.3f, 0.4f, 0.3f);
            int[] rise = { 67, 71, 74, 79 };
            for (int i = 0; i < rise.Length; i++)
                Brass(b, 0.1f + i * 0.1f, i == rise.Length - 1 ? 0.8f : 0.12f, rise[i], 0.35f);
            Bell(b, 0.4f, 0.8f, 91, 0.3f);
            return b.Echo(0.15f, 0.2f, 2);
        }, AudioBus.Interface),
        _ => throw new ArgumentOutOfRangeException(nameof(cue), cue, "No design for this sound."),
    };

    /// <summary>
    /// Twelve steps double the frequency: 69 gives 440 Hz, 81 gives 880 and 57 gives 220.
    /// </summary>
    public static float Hz(float midiNote) => 440f * MathF.Pow(2f, (midiNote - 69f) / 12f);

    /// <summary>A bright brass-like note: a saw with a touch of square an octave down, softened later by the buffer's low-pass.</summary>
    internal static void Brass(SynthBuffer b, float at, float length, float note, float gain = 0.35f, float vibrato = 0.006f)
    {
        b.Tone(at, length, Hz(note), 0, Wave.Saw, gain, 0.02f, length * 1.5f, vibrato: vibrato);
        // Slightly sharp of the first saw, so the two drift in and out of phase: at 440 Hz they
        // beat about 1.3 times a second.
        b.Tone(at, length, Hz(note) * 1.003f, 0, Wave.Saw, gain * 0.6f, 0.03f, length * 1.5f);
        b.Tone(at, length, Hz(note - 12), 0, Wave.Square, gain * 0.15f, 0.02f, length);
    }

    /// <summary>
    /// The modulator's 3.5 ratio is not whole, which gives clangorous overtones; they fade faster
    /// than the note, leaving a nearly pure sine.
    /// </summary>
    internal static void Bell(SynthBuffer b, float at, float length, float note, float gain)
        => b.Tone(at, length, Hz(note), 0, Wave.Sine, gain, 0.001f, length * 0.35f, fmRatio: 3.5f, fmIndex: 2.5f, fmDecay: length * 0.15f);

    /// <summary>
    /// The modulation dies over a fixed 0.05 s, so the bright start stays equally short whatever
    /// the note's length.
    /// </summary>
    internal static void Pluck(SynthBuffer b, float at, float length, float note, float gain)
        => b.Tone(at, length, Hz(note), 0, Wave.Triangle, gain, 0.002f, length * 0.3f, fmRatio: 2f, fmIndex: 1.5f, fmDecay: 0.05f);

    /// <summary>
    /// The low-pass must come before Normalize, because filtering changes the peak. One voice is
    /// allowed per clip, and the cue number seeds the noise, so every build sounds the same.
    /// </summary>
    private static SoundClip Stinger(Cue cue, float seconds, float volume, Func<SynthBuffer, SynthBuffer> build, AudioBus bus = AudioBus.Effects)
        => build(new SynthBuffer(seconds, seed: (int)cue + 11)).LowPass(7000).Normalize().ToClip(cue.ToString(), bus, 1, volume);

    /// <summary>
    /// Unlike Stinger it skips the low-pass, keeping taps crisp, and takes a voice limit so that
    /// quick repeats can overlap.
    /// </summary>
    private static SoundClip Ui(Cue cue, float seconds, int maxVoices, float volume, Func<SynthBuffer, SynthBuffer> build)
        => build(new SynthBuffer(seconds, seed: (int)cue + 13)).Normalize().ToClip(cue.ToString(), AudioBus.Interface, maxVoices, volume);
}
