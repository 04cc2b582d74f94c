/*
 * Synthesises the battle cues in code, with no recorded samples. Make picks a recipe by cue and
 * passes it to Clip, which creates a fresh buffer, lets the recipe add its layers, evens out the
 * level and wraps the result as a playable clip. Cues without a recipe here go on to
 * RoundSoundDesign. No state is kept between calls, so each clip depends only on its cue and its
 * recipe's numbers.
 */
using Ropefall.Engine;

namespace Ropefall.Game.Content;

/// <summary>
/// How each battle sound is made: a body (a swept tone), a transient (a burst of noise) and often a
/// tail, layered. Loudness sits in each clip so the cues can play at one volume.
/// </summary>
internal static class BattleSoundDesign
{
    /// <summary>
    /// Each arm gives Clip the length in seconds, the voice limit, the volume and the layers. A
    /// layer opens with its start and duration, and their sum stays within the clip length: the
    /// last KingFall noise runs from 1.2 for 0.95, ending at 2.15 of 2.2. Late starts also tell a
    /// story, as there, where the impact begins just as the 1.2 second fall ends. The three light
    /// swings share one arm and differ in their noise sweep: 900 to 3500 for the knight, 900 to
    /// 5000 for the dancer, 1800 to 3500 for the goblin.
    /// </summary>
    public static SoundClip Make(Cue cue) => cue switch
    {
        Cue.UnitLand => Clip(cue, 0.35f, 4, 0.8f, b => b
            .Tone(0, 0.3f, 110, 45, Wave.Sine, 0.9f, 0.002f, 0.08f)
            .Noise(0, 0.25f, 600, 150, 0.7f, 0.6f, 0.001f, 0.05f, lowPass: true)
            .Noise(0.01f, 0.2f, 2500, 1200, 1f, 0.15f, 0.002f, 0.04f)),
        Cue.UnitDeath => Clip(cue, 0.7f, 3, 0.6f, b => b
            .Tone(0, 0.6f, 420, 90, Wave.Triangle, 0.6f, 0.01f, 0.25f, vibrato: 0.03f)
            .Tone(0, 0.5f, 300, 70, Wave.Sine, 0.4f, 0.01f, 0.2f)
            .Noise(0.05f, 0.5f, 900, 200, 0.8f, 0.25f, 0.02f, 0.15f, lowPass: true)),
        Cue.ServantSpawn => Clip(cue, 0.35f, 3, 0.45f, b => b
            .Tone(0, 0.3f, 520, 880, Wave.Sine, 0.5f, 0.01f, 0.12f)
            .Tone(0.06f, 0.25f, 780, 1320, Wave.Sine, 0.3f, 0.01f, 0.1f)
            .Noise(0, 0.2f, 3000, 6000, 2f, 0.1f, 0.02f, 0.06f)),
        Cue.KnightSwing or Cue.DancerSwing or Cue.GoblinSwing => Clip(cue, 0.25f, 4, 0.35f, b => b
            .Noise(0, 0.22f, cue == Cue.GoblinSwing ? 1800 : 900, cue == Cue.DancerSwing ? 5000 : 3500, 2.5f, 0.9f, 0.06f, 0.07f)),
        Cue.ShadowSwing => Clip(cue, 0.35f, 3, 0.35f, b => b
            .Noise(0, 0.3f, 400, 2400, 4f, 0.8f, 0.08f, 0.1f)
            .Tone(0, 0.3f, 180, 360, Wave.Sine, 0.2f, 0.08f, 0.1f)),
        Cue.GiantSwing => Clip(cue, 0.4f, 3, 0.45f, b => b
            .Noise(0, 0.38f, 250, 900, 2f, 0.9f, 0.12f, 0.12f)),
        Cue.KnightHit => Clip(cue, 0.4f, 5, 0.7f, b => b
            .Tone(0, 0.4f, 1850, 1800, Wave.Sine, 0.35f, 0.001f, 0.09f, fmRatio: 2.76f, fmIndex: 4f, fmDecay: 0.05f)
            .Tone(0, 0.3f, 2430, 2400, Wave.Sine, 0.15f, 0.001f, 0.06f)
            .Noise(0, 0.08f, 4000, 2000, 1f, 0.6f, 0.0005f, 0.02f)
            .Tone(0, 0.15f, 160, 80, Wave.Sine, 0.5f, 0.001f, 0.04f)),
        Cue.DancerHit => Clip(cue, 0.35f, 5, 0.65f, b => b
            .Tone(0, 0.35f, 2600, 2550, Wave.Sine, 0.3f, 0.001f, 0.07f, fmRatio: 3.1f, fmIndex: 3f, fmDecay: 0.04f)
            .Noise(0, 0.1f, 6000, 3000, 1.5f, 0.5f, 0.0005f, 0.025f)
            .Noise(0.05f, 0.1f, 6500, 3500, 1.5f, 0.3f, 0.0005f, 0.02f)),
        Cue.GiantHit => Clip(cue, 0.55f, 4, 1f, b => b
            .Tone(0, 0.5f, 90, 38, Wave.Sine, 1f, 0.002f, 0.14f)
            .Noise(0, 0.4f, 500, 120, 0.8f, 0.9f, 0.001f, 0.08f, lowPass: true)
            .Noise(0, 0.1f, 1800, 600, 1f, 0.3f, 0.001f, 0.03f)
            .Drive(2f)),
        Cue.GoblinHit => Clip(cue, 0.25f, 5, 0.55f, b => b
            .Noise(0, 0.08f, 3000, 1500, 1.2f, 0.7f, 0.0005f, 0.02f)
            .Tone(0, 0.2f, 330, 180, Wave.Triangle, 0.5f, 0.001f, 0.05f)),
        Cue.ShadowHit => Clip(cue, 0.5f, 4, 0.6f, b => b
            .Tone(0, 0.45f, 220, 110, Wave.Saw, 0.3f, 0.002f, 0.12f, fmRatio: 0.5f, fmIndex: 2f, fmDecay: 0.1f)
            .Noise(0, 0.4f, 800, 300, 5f, 0.4f, 0.005f, 0.12f)
            .Tone(0, 0.2f, 120, 60, Wave.Sine, 0.5f, 0.001f, 0.05f)
            .LowPass(3500)),
        Cue.ArrowRelease => Clip(cue, 0.3f, 4, 0.45f, b => b
            .Tone(0, 0.12f, 180, 140, Wave.Triangle, 0.6f, 0.001f, 0.04f)
            .Noise(0.01f, 0.25f, 2500, 5500, 3f, 0.5f, 0.03f, 0.07f)),
        Cue.ArrowHit => Clip(cue, 0.2f, 5, 0.5f, b => b
            .Noise(0, 0.06f, 2500, 1000, 1f, 0.7f, 0.0005f, 0.015f)
            .Tone(0, 0.18f, 520, 300, Wave.Triangle, 0.4f, 0.001f, 0.04f)),
        Cue.BoltRelease => Clip(cue, 0.45f, 3, 0.6f, b => b
            .Tone(0, 0.3f, 110, 70, Wave.Triangle, 0.8f, 0.001f, 0.08f)
            .Tone(0, 0.35f, 440, 420, Wave.Saw, 0.15f, 0.001f, 0.09f)
            .Noise(0.02f, 0.35f, 1500, 4500, 3f, 0.5f, 0.03f, 0.09f)
            .LowPass(6000)),
        Cue.BoltHit => Clip(cue, 0.3f, 4, 0.6f, b => b
            .Noise(0, 0.1f, 1800, 600, 1f, 0.8f, 0.0005f, 0.025f)
            .Tone(0, 0.25f, 200, 90, Wave.Sine, 0.7f, 0.001f, 0.06f)),
        Cue.FireShot => Clip(cue, 0.45f, 3, 0.5f, b => b
            .Noise(0, 0.4f, 500, 2500, 0.8f, 0.9f, 0.02f, 0.12f, lowPass: true)
            .Tone(0, 0.3f, 200, 400, Wave.Saw, 0.1f, 0.02f, 0.1f)
            .LowPass(4000)),
        Cue.FireBlast => Clip(cue, 0.8f, 3, 0.75f, b => b
            .Noise(0, 0.75f, 1200, 150, 0.6f, 1f, 0.002f, 0.2f, lowPass: true)
            .Tone(0, 0.5f, 80, 35, Wave.Sine, 0.7f, 0.002f, 0.15f)
            .Noise(0.02f, 0.6f, 3000, 1200, 1f, 0.15f, 0.05f, 0.2f)
            .Drive(1.5f)),
        Cue.IceShot => Clip(cue, 0.45f, 3, 0.45f, b => b
            .Tone(0, 0.4f, 1800, 2600, Wave.Sine, 0.3f, 0.01f, 0.12f, fmRatio: 1.5f, fmIndex: 1.5f, fmDecay: 0.2f)
            .Noise(0, 0.35f, 5000, 8000, 3f, 0.3f, 0.02f, 0.1f)),
        Cue.IceBlast => Clip(cue, 0.8f, 3, 0.6f, b => b
            .Tone(0, 0.7f, 2200, 2100, Wave.Sine, 0.25f, 0.001f, 0.25f, fmRatio: 3.5f, fmIndex: 5f, fmDecay: 0.1f)
            .Tone(0.03f, 0.6f, 3300, 3200, Wave.Sine, 0.18f, 0.001f, 0.2f, fmRatio: 2.1f, fmIndex: 3f, fmDecay: 0.08f)
            .Noise(0, 0.5f, 6000, 3000, 1.5f, 0.4f, 0.001f, 0.1f)),
        Cue.BomberBlast => Clip(cue, 1.1f, 3, 1f, b => b
            .Tone(0, 0.8f, 70, 28, Wave.Sine, 1f, 0.002f, 0.3f)
            .Noise(0, 1.05f, 1800, 100, 0.5f, 1f, 0.001f, 0.3f, lowPass: true)
            .Noise(0, 0.2f, 3500, 1500, 0.8f, 0.4f, 0.0005f, 0.05f)
            .Drive(2.5f)),
        Cue.CatapultThrow => Clip(cue, 0.6f, 3, 0.6f, b => b
            .Tone(0, 0.2f, 140, 90, Wave.Triangle, 0.6f, 0.001f, 0.05f)
            .Noise(0, 0.1f, 700, 400, 2f, 0.4f, 0.001f, 0.03f)
            .Noise(0.05f, 0.5f, 300, 1200, 2f, 0.6f, 0.1f, 0.15f)
            .Tone(0.1f, 0.3f, 200, 160, Wave.Square, 0.05f, 0.001f, 0.08f)
            .LowPass(3000)),
        Cue.WallCrumble => Clip(cue, 1.2f, 2, 0.85f, b =>
        {
            // The result is dropped here because layers are added to b itself; the loop below
            // relies on the same thing. Its nine stones start at 0.08, 0.203, 0.326, 0.38 and so
            // on, the i % 3 term making the gaps uneven. The last starts at 0.926 with level 0.18
            // and a sweep from 760 down to 700. From a tenth stone on, the sweep would rise
            // instead of fall, and from a fourteenth the level would be negative.
            b.Noise(0, 1.15f, 700, 150, 0.6f, 0.8f, 0.005f, 0.35f, lowPass: true)
             .Tone(0, 0.5f, 65, 40, Wave.Sine, 0.7f, 0.002f, 0.15f);
            // Stones tumbling after the break.
            for (int i = 0; i < 9; i++)
                b.Noise(0.08f + i * 0.1f + (i % 3) * 0.023f, 0.08f, 1400 - i * 80, 700, 1.5f, 0.5f - i * 0.04f, 0.0005f, 0.02f);
            // Drive comes after the break and the stones, so it shapes their sum and not one layer
            // alone.
            return b.Drive(1.4f);
        }),
        Cue.FrostSpell => Clip(cue, 1.4f, 2, 0.6f, b =>
        {
            // A bed of noise under nearly the whole clip, 1.35 of 1.4 seconds, its sweep rising
            // from 4000 to 9000.
            b.Noise(0, 1.35f, 4000, 9000, 2f, 0.35f, 0.15f, 0.5f);
            // Rising pitches in hertz; the last is twice the first, so the run spans exactly one
            // octave.
            float[] notes = { 1568, 1976, 2349, 2637, 3136 };
            // Notes start 0.07 seconds apart but last a full second, so they pile up into a chord.
            // The fifth starts at 0.28 and ends at 1.28, inside the 1.4 second clip; a seventh
            // would end at 1.42 and overrun it.
            for (int i = 0; i < notes.Length; i++)
                b.Tone(i * 0.07f, 1.0f, notes[i], 0, Wave.Sine, 0.22f, 0.002f, 0.3f, fmRatio: 3.01f, fmIndex: 1.2f, fmDecay: 0.2f);
            // The lambda needs a block for its loop, so it must hand the buffer back itself for
            // Clip to finish.
            return b;
        }),
        Cue.InfernoSpell => Clip(cue, 1.4f, 2, 0.9f, b => b
            .Noise(0, 0.35f, 300, 2500, 1f, 0.5f, 0.2f, 0.3f, lowPass: true)
            .Noise(0.3f, 1.05f, 2000, 120, 0.5f, 1f, 0.002f, 0.35f, lowPass: true)
            .Tone(0.3f, 0.8f, 75, 30, Wave.Sine, 1f, 0.002f, 0.25f)
            .Noise(0.32f, 0.9f, 2500, 900, 1.5f, 0.2f, 0.05f, 0.35f)
            .Drive(2f)),
        Cue.StunSpell => Clip(cue, 0.9f, 2, 0.7f, b => b
            .Tone(0, 0.85f, 600, 150, Wave.Square, 0.15f, 0.001f, 0.3f, fmRatio: 7.3f, fmIndex: 6f, fmDecay: 0.2f)
            .Noise(0, 0.6f, 3500, 1500, 4f, 0.5f, 0.001f, 0.15f)
            .Tone(0, 0.3f, 100, 50, Wave.Sine, 0.7f, 0.001f, 0.08f)
            .LowPass(5000)),
        Cue.ThunderSpell => Clip(cue, 1.8f, 2, 1f, b => b
            .Noise(0, 0.12f, 6000, 2500, 0.7f, 1f, 0.0005f, 0.03f)
            .Noise(0.02f, 1.75f, 900, 60, 0.5f, 1f, 0.01f, 0.5f, lowPass: true)
            .Tone(0.02f, 1.2f, 55, 30, Wave.Sine, 0.8f, 0.005f, 0.35f)
            .Noise(0.25f, 1.2f, 500, 80, 0.5f, 0.5f, 0.15f, 0.4f, lowPass: true)
            .Drive(2f)),
        Cue.RopeCreak => Clip(cue, 0.5f, 1, 0.35f, b =>
        {
            // A creak is a rapid train of tiny clicks through a woody resonance.
            for (int i = 0; i < 26; i++)
                b.Noise(i * 0.017f * (1f + 0.02f * (i % 4)), 0.012f, 700 + 40 * (i % 5), 0, 10f, 0.9f * MathF.Sin(MathF.PI * i / 26f), 0.0005f, 0.004f);
            // The 26 clicks above follow half a sine wave: the first has level 0, the fourteenth
            // peaks at 0.9 and the last is back near 0.11, so the creak swells and dies away. This
            // quiet tone joins them underneath, and the low-pass comes last so that it softens
            // clicks and tone together.
            return b.Tone(0, 0.48f, 240, 200, Wave.Triangle, 0.05f, 0.1f, 0.2f).LowPass(2500);
        }),
        Cue.KingFall => Clip(cue, 2.2f, 1, 0.9f, b => b
            .Tone(0, 1.2f, 700, 80, Wave.Triangle, 0.5f, 0.01f, 1.5f, vibrato: 0.04f)
            .Noise(0, 1.2f, 500, 3000, 1.5f, 0.4f, 0.4f, 1f)
            .Tone(1.2f, 0.9f, 60, 30, Wave.Sine, 1f, 0.002f, 0.3f)
            .Noise(1.2f, 0.95f, 900, 100, 0.5f, 0.9f, 0.001f, 0.3f, lowPass: true)
            .Drive(1.5f)),
        _ => RoundSoundDesign.Make(cue),
    };

    /// <summary>
    /// Normalize runs before the volume is applied, so the levels inside a recipe only balance its
    /// layers against each other; to make a cue louder, change the volume argument. The seed comes
    /// from the cue's position in the enum: UnitLand is 9, giving 16. Rebuilding a cue therefore
    /// starts from the same seed, while inserting or reordering enum members shifts the seeds of
    /// those after them and can alter their noise. The buffer that build returns is the one used,
    /// so a recipe must return it. The recipes in this class leave the bus at Effects.
    /// </summary>
    internal static SoundClip Clip(Cue cue, float seconds, int maxVoices, float volume, Func<SynthBuffer, SynthBuffer> build, AudioBus bus = AudioBus.Effects)
        => build(new SynthBuffer(seconds, seed: (int)cue + 7)).Normalize().ToClip(cue.ToString(), bus, maxVoices, volume);
}
